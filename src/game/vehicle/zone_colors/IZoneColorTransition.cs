namespace Veldrun.SplineTriggers.Visual;

/// <summary>The colour of one zone as it follows the player's passage.</summary>
public interface IZoneColorTransition
{
    Color CurrentColor { get; }

    bool IsComplete { get; }

    void OnZoneEntered();

    void OnZoneExited();

    void OnDriftStarted();

    void Update(float deltaTime);

    void Reset();
}
