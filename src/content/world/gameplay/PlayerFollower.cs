namespace Veldrun.Content.World;

/// <summary>Keeps its node on the player's bike without turning with it.</summary>
internal sealed class PlayerFollower : Component
{
    private PlayerVehicle? _player;

    protected override void OnStart() => _player = Node.Scene?.FindFirst<PlayerVehicle>();

    protected override void OnAfterFrame(float dt)
    {
        if (_player is { IsAlive: true })
            Transform.Position = _player.Transform.Position;
    }
}
