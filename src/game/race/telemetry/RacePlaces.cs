/*
 * A racer is held in one of two collections: the running list, or the dictionary of locked places
 * once it has finished. RecalculatePositions sorts the running list and deals out the places that
 * no finisher holds, while LockPositionIfNeeded moves a finisher from the list to the dictionary.
 * Either way the result is written into the racer's own Position.
 */
namespace RaceSession;

/// <summary>Gives each racer a place: a finisher keeps the one it crossed the line with, and the rest go by progress.</summary>
internal sealed class RacePlaces
{
    // Sorting with a ready-made delegate allocates nothing; sorting with the comparer itself would, every frame.
    private static readonly Comparison<IRacerTelemetry> SortComparer = new IRacerTelemetryComparer().Compare;

    private readonly List<IRacerTelemetry> _running = [];
    private readonly Dictionary<string, int> _lockedPositionsByRacerId = [];

    private int RacerCount => _running.Count + _lockedPositionsByRacerId.Count;

    public void Add(IRacerTelemetry racer) => _running.Add(racer);

    public void Remove(string racerId)
    {
        _running.RemoveAll(racer => racer.RacerId == racerId);
        _lockedPositionsByRacerId.Remove(racerId);
    }

    public void RecalculatePositions()
    {
        _running.Sort(SortComparer);

        int place = 0;
        foreach (var racer in _running)
        {
            // With place 2 locked, three running racers get 1, 3 and 4.
            place = FirstFreePlaceFrom(place + 1);
            WritePosition(racer, place);
        }
    }

    public void LockPositionIfNeeded(IRacerTelemetry racer)
    {
        if (!racer.IsFinished.CurrentValue || _lockedPositionsByRacerId.ContainsKey(racer.RacerId))
            return;

        // The place last written counts, without a fresh sort. It is 0 if no recalculation has
        // reached the racer yet, and then the first free place is taken.
        int place = racer.Position.CurrentValue;
        if (place < 1 || place > RacerCount || IsLocked(place))
            place = FirstFreePlaceFrom(1);

        _running.Remove(racer);
        _lockedPositionsByRacerId[racer.RacerId] = place;
        WritePosition(racer, place);
    }

    private bool IsLocked(int place) => _lockedPositionsByRacerId.ContainsValue(place);

    private int FirstFreePlaceFrom(int place)
    {
        while (IsLocked(place))
            place++;

        return place;
    }

    private static void WritePosition(IRacerTelemetry racer, int place)
    {
        // A Position backed by another type is passed over silently.
        if (racer.Position is ReactiveProperty<int> position)
            position.Value = place;
    }
}
