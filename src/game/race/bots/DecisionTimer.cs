namespace RaceSession;

/// <summary>Spaces out a driver's decisions, which need not be taken every frame.</summary>
internal struct DecisionTimer
{
    private float _elapsed;

    /// <summary>Adds a frame's time, and says whether a decision is due.</summary>
    public bool Tick(float dt)
    {
        _elapsed += dt;
        if (_elapsed < BotAIController.UpdateInterval)
            return false;

        _elapsed = 0f;
        return true;
    }
}
