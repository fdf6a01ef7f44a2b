namespace RaceSession;

/// <summary>Orders running racers, the furthest round the lap first. Ties go by id, so that places never flicker.</summary>
public sealed class IRacerTelemetryComparer : IComparer<IRacerTelemetry>
{
    public int Compare(IRacerTelemetry? a, IRacerTelemetry? b)
    {
        if (ReferenceEquals(a, b))
            return 0;

        if (a is null || b is null)
            return a is null ? 1 : -1;

        int byProgress = b.TrackProgress01.CurrentValue.CompareTo(a.TrackProgress01.CurrentValue);
        return byProgress != 0 ? byProgress : string.CompareOrdinal(a.RacerId, b.RacerId);
    }
}
