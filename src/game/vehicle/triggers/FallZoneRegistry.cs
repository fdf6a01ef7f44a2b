using System.Runtime.CompilerServices;

namespace Veldrun.SplineTriggers;

/// <summary>A gap in the track, as its two markers and the span of track parameters between them.</summary>
public readonly record struct FallZonePair(FallZoneTrigger Start, FallZoneTrigger End, float StartT, float EndT)
{
    /// <summary>The gap lies across the seam of a closed track.</summary>
    public bool WrapsAround => StartT > EndT;

    public bool Contains(float t) => WrapsAround ? t >= StartT || t <= EndT : t >= StartT && t <= EndT;
}

/// <summary>Knows where on the track a landing is a fall, and where the fallen racer comes back.</summary>
public sealed class FallZoneRegistry
{
    // Reading the markers searches every loaded scene, which is worth doing once for all the racers on a track.
    private static readonly ConditionalWeakTable<SplineContainer, FallZoneRegistry> ByTrack = [];

    private readonly SplineContainer _track;
    private readonly List<FallZonePair> _pairs = new(4);

    static FallZoneRegistry() => ProcessState.OnReset(ByTrack.Clear);

    private FallZoneRegistry(SplineContainer track)
    {
        _track = track;
        Rebuild();
    }

    /// <summary>The gaps of a track, read the first time any racer on it asks.</summary>
    public static FallZoneRegistry Of(SplineContainer track) => ByTrack.GetValue(track, static track => new FallZoneRegistry(track));

    public bool IsEmpty => _pairs.Count == 0;

    /// <summary>Reads the markers of the loaded scenes again.</summary>
    public void Rebuild()
    {
        _pairs.Clear();
        var paired = new HashSet<FallZoneTrigger>();
        foreach (var marker in Scenes.FindAll<FallZoneTrigger>())
        {
            if (paired.Contains(marker))
                continue;

            if (marker.IsZoneValid && marker.GetStartTrigger() is { } start && marker.GetEndTrigger() is { } end)
            {
                paired.Add(start);
                paired.Add(end);
                _pairs.Add(new FallZonePair(start, end, TrackParameterOf(start), TrackParameterOf(end)));
            }
            else
            {
                Log.Warning($"[FallZoneRegistry] FallZoneTrigger '{marker.Name}' has no valid paired trigger — skipped.");
            }
        }
    }

    public bool TryResolve(float t, out FallZonePair zone)
    {
        foreach (var pair in _pairs)
        {
            if (pair.Contains(t))
            {
                zone = pair;
                return true;
            }
        }

        zone = default;
        return false;
    }

    /// <summary>The pose on the centre line past a gap. It never wraps past the track's end.</summary>
    public bool TryGetRespawnPose(FallZonePair zone, out Pose pose, out float t)
    {
        if (!_track.IsDrivable)
        {
            (pose, t) = (new Pose(Vector3.Zero, Quaternion.Identity), 0f);
            return false;
        }

        t = MathF.Min(zone.EndT + zone.End.RespawnDistanceAfterEnd / _track.Length, 1f);
        pose = _track.PoseAt(t);
        return true;
    }

    private float TrackParameterOf(FallZoneTrigger marker) => _track.FindClosestT(marker.Transform.Position);
}
