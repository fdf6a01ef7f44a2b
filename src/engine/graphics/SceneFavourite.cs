namespace Veldrun.Engine;

/// <summary>Picks one of several enabled components: the active scene's, or failing that the one enabled last.</summary>
internal sealed class SceneFavourite<T>
    where T : Component
{
    private readonly List<T> _candidates = [];

    public SceneFavourite() => ProcessState.OnReset(_candidates.Clear);

    public T? Current
    {
        get
        {
            for (var i = _candidates.Count - 1; i >= 0; i--)
            {
                if (_candidates[i].Node.Scene == Scenes.Active)
                    return _candidates[i];
            }

            return _candidates.Count > 0 ? _candidates[^1] : null;
        }
    }

    public void Add(T candidate) => _candidates.Add(candidate);

    public void Remove(T candidate) => _candidates.Remove(candidate);
}
