/*
 * Tallies the player's state changes as they come and folds the racers' positions into one running
 * hash at each frame's end, so equal paths give equal hashes. It must be made while the player has
 * a racer, and it follows the racers that the hub holds then.
 */
namespace Veldrun.Playtest;

/// <summary>Watches one race from its start: what the player's bike goes through, and a hash of every racer's path.</summary>
internal sealed class RaceRecord : IDisposable
{
    private const ulong FnvOffset = 14695981039346656037, FnvPrime = 1099511628211;

    private readonly Session _game;
    private readonly RacerTelemetrySource[] _racers;

    public RaceRecord(Session game)
    {
        _game = game;
        _racers = [.. game.Hub.Racers.Values.Cast<RacerTelemetrySource>()];
        Racer = game.Racer!;
        Racer.StateMachine.OnStateChanged += Count;
        game.FrameEnded += HashPositions;
    }

    public RacerTelemetrySource Racer { get; }

    public int Racers => _racers.Length;

    public int Drifts { get; private set; }

    public int Jumps { get; private set; }

    /// <summary>Times the rider was thrown or fell into a gap.</summary>
    public int Crashes { get; private set; }

    public ulong Hash { get; private set; } = FnvOffset;

    public void Dispose() => _game.FrameEnded -= HashPositions;

    private void Count(VehicleState? previous, VehicleState next)
    {
        Drifts += next is DriftState ? 1 : 0;
        Jumps += next is JumpAirborneState ? 1 : 0;
        Crashes += next is RagdollEjectionState or FallState ? 1 : 0;
    }

    private void HashPositions()
    {
        foreach (var racer in _racers)
        {
            var position = racer.Transform.Position;
            // One NaN or infinite coordinate makes the sum of squares non-finite, which stops the
            // run before it is hashed.
            if (!float.IsFinite(position.LengthSquared()))
                throw _game.Stuck($"{racer.RacerId} is at {position}.");

            // The exact bits are mixed in, so 0 and -0 differ, and the order of racers and axes
            // counts.
            for (var axis = 0; axis < 3; axis++)
                Hash = (Hash ^ BitConverter.SingleToUInt32Bits(position[axis])) * FnvPrime;
        }
    }
}
