namespace Veldrun.SplineVehicle;

/// <summary>Converts between the world and the track parameter T, which runs from 0 to 1 over the track's length.</summary>
public static class TrackGeometry
{
    private const float MinDrivableLength = 0.01f;
    private const int CoarseIntervals = 100;
    private const int RefineIntervals = 20;
    private const int RefinePasses = 3;

    /// <summary>Brings a parameter onto the track: round again on a closed one, held at the ends of an open one.</summary>
    public static float Confine(float t, bool wraps) => wraps ? Maths.Repeat(t, 1f) : Maths.Clamp01(t);

    extension(SplineContainer track)
    {
        /// <summary>The track is long enough to turn metres into a parameter.</summary>
        public bool IsDrivable => track.Length > MinDrivableLength;

        public TrackFrame FrameAt(float t)
        {
            var sample = track.Evaluate(t);
            return TrackFrame.From(sample.Position, sample.Tangent, sample.Up);
        }

        /// <summary>The pose on the centre line, facing along the track.</summary>
        public Pose PoseAt(float t)
        {
            var frame = track.FrameAt(t);
            var forward = frame.Forward == Vector3.Zero ? Vector3.Forward : frame.Forward;
            return new Pose(frame.Point, Quaternion.LookRotation(forward, frame.Up));
        }

        /// <summary>The parameter nearest to a position, to within 0.00025. The search does not cross the seam.</summary>
        public float FindClosestT(Vector3 position)
        {
            var search = new NearestPointSearch(track, position, wraps: false);
            search.Scan(0f, 1f, CoarseIntervals);
            search.Refine(1f / CoarseIntervals, RefineIntervals, RefinePasses);
            return search.BestT;
        }

        /// <summary>A position as a parameter and an offset to the right of the centre line.</summary>
        public (float T, float LateralOffset) Locate(Vector3 position)
        {
            var t = track.FindClosestT(position);
            return (t, track.FrameAt(t).LateralOffsetOf(position));
        }
    }
}
