namespace Veldrun.Engine;

/// <summary>The tracks of a graph bound to one tree of nodes, with the rest pose that shows wherever a clip is silent.</summary>
internal sealed class AnimatedPose
{
    private readonly List<Channel> _channels = [];
    private readonly Dictionary<AnimationClip, List<(Channel Channel, AnimationTrack Track)>> _bindings = [];

    public AnimatedPose(Node root, AnimatorGraph graph)
    {
        foreach (var clip in graph.States.Select(state => state.Clip).Distinct())
        {
            var bindings = _bindings[clip] = [];
            foreach (var track in clip.Tracks)
                if (track.FindTarget(root) is { } target)
                    bindings.Add((ChannelFor(target, track.Property), track));
        }
    }

    /// <summary>Fades start from what was last shown, so that one which interrupts another does not jump.</summary>
    public void BeginFade()
    {
        foreach (var channel in _channels)
            channel.FadeFrom = channel.Value;
    }

    public void Apply(AnimationClip clip, float time, float fade)
    {
        foreach (var channel in _channels)
            channel.Value = channel.Rest;
        foreach (var (channel, track) in _bindings[clip])
            channel.Value = track.ValueAt(time);

        foreach (var channel in _channels)
        {
            if (float.IsNaN(channel.Value.X) || !channel.Target.IsAlive)
                continue;
            if (fade < 1f && !float.IsNaN(channel.FadeFrom.X))
                channel.Value = channel.Property.Blend(channel.FadeFrom, channel.Value, fade);
            channel.Property.Write(channel.Target, channel.Value);
        }
    }

    private Channel ChannelFor(Node target, AnimatedProperty property)
    {
        if (_channels.Find(channel => channel.Target == target && channel.Property == property) is { } known)
            return known;

        var rest = property.Read(target);
        _channels.Add(new Channel(target, property, rest) { Value = rest });
        return _channels[^1];
    }

    /// <summary>
    /// One property of one node. A property that cannot be read has a rest value of NaN, and is not written at rest.
    /// </summary>
    private sealed record Channel(Node Target, AnimatedProperty Property, Vector4 Rest)
    {
        public Vector4 Value { get; set; }

        public Vector4 FadeFrom { get; set; }
    }
}
