/*
 * Keeps a list of the spin zones a racer is in and turns a spin rate into a yaw angle. While a
 * zone is listed, the rate moves towards that of the fastest live one; once the list is empty, a
 * damped spring pulls the angle back to zero. Enter and Leave only change the list and tuning, so
 * the angle moves only when Step is called.
 */
namespace Veldrun.SplineVehicle;

/// <summary>The spin in degrees that slippery ground forces on a racer, and the spring that undoes it afterwards.</summary>
internal sealed class ExternalSpin
{
    public const float DefaultAcceleration = 360f;
    public const float DefaultRecoverySpring = 8f;
    public const float DefaultRecoveryDamping = 4f;

    private const float SettledAngle = 0.05f;
    private const float SettledRate = 0.1f;

    private readonly List<ActiveYawZoneData> _zones = new(2);
    private float _rate;
    private float _acceleration = DefaultAcceleration;
    private float _recoverySpring = DefaultRecoverySpring;
    private float _recoveryDamping = DefaultRecoveryDamping;

    public float Angle { get; private set; }

    public bool HasZones => _zones.Count > 0;

    /// <summary>Returns whether this zone begins a spin.</summary>
    public bool Enter(ObstacleYawZone zone, float direction)
    {
        if (IndexOf(zone) >= 0)
            return false;

        _zones.Add(new ActiveYawZoneData(zone, direction));
        // A zone entered while another is still listed joins the spin already under way, so it
        // returns false.
        return _zones.Count == 1;
    }

    /// <summary>Returns whether no zone is left.</summary>
    public bool Leave(ObstacleYawZone zone)
    {
        if (IndexOf(zone) is >= 0 and var index)
            _zones.RemoveAt(index);

        // The last zone to be left sets the spring for the recovery, even if a faster zone had
        // supplied the tuning until then.
        if (!HasZones)
            AdoptTuning(zone);

        return !HasZones;
    }

    public void Clear()
    {
        _zones.Clear();
        (Angle, _rate) = (0f, 0f);
    }

    public void Step(float dt)
    {
        if (HasZones)
            SpinUp(dt);
        else
            SpringBack(dt);

        // The rate is updated before the angle, so this step already turns at the new rate.
        Angle += _rate * dt;
    }

    private void SpinUp(float dt)
    {
        var targetRate = 0f;
        // The fastest zone wins, and the earlier one on a tie. With speeds 90 in direction 1 and
        // 200 in direction -1, the target goes from 0 to 90 to -200, and the second zone's tuning
        // is used.
        foreach (var (zone, direction) in _zones)
        {
            if (!zone.IsAlive || zone.SpinSpeed <= MathF.Abs(targetRate))
                continue;

            targetRate = zone.SpinSpeed * direction;
            AdoptTuning(zone);
        }

        _rate = Maths.MoveTowards(_rate, targetRate, _acceleration * dt);
    }

    /// <summary>
    /// An angle of 350 becomes -10; from rest, with the default spring of 8, the rate then grows by
    /// 80 degrees per second each second, turning the racer towards zero.
    /// </summary>
    private void SpringBack(float dt)
    {
        // Whole turns are dropped, so that the racer straightens the short way round.
        Angle = Maths.DeltaAngle(0f, Angle);

        // Both must be small: a racer swinging fast through zero has a small angle but is not at
        // rest.
        if (MathF.Abs(Angle) < SettledAngle && MathF.Abs(_rate) < SettledRate)
            (Angle, _rate) = (0f, 0f);
        else
            _rate -= (_recoveryDamping * _rate + _recoverySpring * Angle) * dt;
    }

    private void AdoptTuning(ObstacleYawZone zone) =>
        (_acceleration, _recoverySpring, _recoveryDamping) = (zone.SpinAcceleration, zone.RecoverySpring, zone.RecoveryDamping);

    private int IndexOf(ObstacleYawZone zone)
    {
        // The index ends at -1 when the zone is not listed.
        var index = _zones.Count - 1;
        while (index >= 0 && _zones[index].Zone != zone)
            index--;

        return index;
    }

    private readonly record struct ActiveYawZoneData(ObstacleYawZone Zone, float Direction);
}
