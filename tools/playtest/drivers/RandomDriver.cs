/*
 * Holds one random whim for 0.05 to 0.9 seconds, then draws another; Drive replays the current one
 * each frame on top of the base driver's hold.
 */
namespace Veldrun.Playtest;

/// <summary>Swerves, taps, lets go and fires nitro on a whim, without looking at the road.</summary>
public sealed class RandomDriver(ScriptedInput input, SeededRandom random) : Driver(input)
{
    private float _whimEnds;
    private float _steer;
    private bool _isCoasting;

    public override void Drive(SplineVehicleController bike)
    {
        if (Time.UnscaledNow >= _whimEnds)
            TakeNewWhim();
        // Returning before base.Drive keeps the finger up, as that would press again.
        if (_isCoasting)
            return;

        base.Drive(bike);
        Steer(_steer);
    }

    private void TakeNewWhim()
    {
        _whimEnds = Time.UnscaledNow + random.Range(0.05f, 0.9f);
        // Up to 1.5 times full steer, or 750 pixels a second.
        _steer = random.Chance(0.25f) ? 0f : random.Range(-1.5f, 1.5f);
        _isCoasting = random.Chance(0.08f);
        if (_isCoasting || random.Chance(0.2f))
            LetGo();
        if (random.Chance(0.15f))
            FireNitro();
    }
}
