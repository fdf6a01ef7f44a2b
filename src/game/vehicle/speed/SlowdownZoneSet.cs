namespace Veldrun.SplineVehicle;

/// <summary>The slow-down zones that a racer is in. Together they act with the harshest rate and the harshest target.</summary>
internal sealed class SlowdownZoneSet
{
    private readonly List<ObstacleSlowdownZone> _zones = new(4);

    public bool IsEmpty => _zones.Count == 0;

    public void Add(ObstacleSlowdownZone zone)
    {
        if (zone.IsAlive && !_zones.Contains(zone))
            _zones.Add(zone);
    }

    public void Remove(ObstacleSlowdownZone zone) => _zones.Remove(zone);

    public void Clear() => _zones.Clear();

    public (float Rate, float TargetSpeedRatio) Harshest()
    {
        var (rate, ratio) = (0f, 1f);
        foreach (var zone in _zones)
        {
            if (zone.IsAlive)
                (rate, ratio) = (MathF.Max(rate, zone.SlowdownRate), MathF.Min(ratio, zone.TargetSpeedRatio));
        }

        return (rate, ratio);
    }
}
