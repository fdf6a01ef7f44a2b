namespace Veldrun.Engine;

/// <summary>A clip as an animator plays it. With a time parameter the clip is scrubbed by that parameter, 0..1.</summary>
internal sealed record AnimatorState(string Name, AnimationClip Clip, string? TimeParameter);

/// <summary>A way from one state (or, without <paramref name="From"/>, from any) to another.</summary>
internal sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, float FadeSeconds, When[] Conditions);

/// <summary>The states of an <see cref="Animator"/> and the ways between them. Animators may share one graph.</summary>
public sealed class AnimatorGraph
{
    internal List<AnimatorState> States { get; } = [];

    internal List<AnimatorTransition> Transitions { get; } = [];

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
        Transitions.Add(new AnimatorTransition(Find(from), Find(to), fadeSeconds, conditions));
        return this;
    }

    /// <summary>A transition from every state. It restarts its own target only when a trigger asks for that.</summary>
    public AnimatorGraph FromAnyState(string to, float fadeSeconds, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(null, Find(to), fadeSeconds, conditions));
        return this;
    }

    internal AnimatorState Find(string name)
    {
        foreach (var state in States)
            if (state.Name == name)
                return state;
        throw new ArgumentException($"The animator has no state \"{name}\".", nameof(name));
    }
}
