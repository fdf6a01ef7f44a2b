namespace Veldrun.Engine;

/// <summary>A clip as an animator plays it. With a time parameter the clip is scrubbed by that parameter, 0..1.</summary>
internal sealed record AnimatorState(string Name, AnimationClip Clip, string? TimeParameter);

/// <summary>A way from one state (or, without <paramref name="From"/>, from any) to another.</summary>
internal sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, float FadeSeconds, When[] Conditions);

/// <summary>The states of an <see cref="Animator"/> and the ways between them. Animators may share one graph.</summary>
public sealed class AnimatorGraph
{
    // Each state's own transitions and those from any state, in the order added: animators look every frame.
    private readonly Dictionary<AnimatorState, AnimatorTransition[]> _waysFrom = new(ReferenceEqualityComparer.Instance);

    internal List<AnimatorState> States { get; } = [];

    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Changes whenever a transition is added.</summary>
    internal int Revision { get; private set; }

    /// <summary>A graph that just plays one clip.</summary>
    public static AnimatorGraph Of(AnimationClip clip) => new AnimatorGraph().State("Default", clip);

    /// <summary>Adds a state; the first is where the animator starts. Without a clip it holds the rest pose.</summary>
    public AnimatorGraph State(string name, AnimationClip? clip = null, string? timeParameter = null)
    {
        States.Add(new AnimatorState(name, clip ?? new AnimationClip(), timeParameter));
        return this;
    }

    /// <summary>Of the transitions whose conditions all hold, the first added is taken.</summary>
    public AnimatorGraph Transition(string from, string to, float fadeSeconds, params When[] conditions)
    {
        AddTransition(new AnimatorTransition(Find(from), Find(to), fadeSeconds, conditions));
        return this;
    }

    /// <summary>A transition from every state. It restarts its own target only when a trigger asks for that.</summary>
    public AnimatorGraph FromAnyState(string to, float fadeSeconds, params When[] conditions)
    {
        AddTransition(new AnimatorTransition(null, Find(to), fadeSeconds, conditions));
        return this;
    }

    /// <summary>The transitions that can leave <paramref name="state"/>, in the order they were added.</summary>
    internal AnimatorTransition[] WaysFrom(AnimatorState state)
    {
        if (!_waysFrom.TryGetValue(state, out var ways))
            _waysFrom[state] = ways = [.. Transitions.Where(way => way.From is null || ReferenceEquals(way.From, state))];
        return ways;
    }

    internal AnimatorState Find(string name)
    {
        foreach (var state in States)
            if (state.Name == name)
                return state;
        throw new ArgumentException($"The animator has no state \"{name}\".", nameof(name));
    }

    private void AddTransition(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        _waysFrom.Clear();
        Revision++;
    }
}
