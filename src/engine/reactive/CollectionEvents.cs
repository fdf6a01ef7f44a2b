/*
 * Carries the change announcements of ReactiveList and ReactiveDictionary. Both alter their
 * storage first and then call in with the resulting count, which follows the item's own event;
 * replacements go straight to their subject because they leave the count as it was.
 */
namespace Veldrun.Engine;

/// <summary>What reactive lists and dictionaries announce; the key of a list's item is its index.</summary>
internal sealed class CollectionEvents<TKey, TValue> : IDisposable
{
    public Subject<(TKey, TValue)> Added { get; } = new();

    public Subject<(TKey, TValue)> Removed { get; } = new();

    public Subject<(TKey, TValue, TValue)> Replaced { get; } = new();

    public Subject<Unit> Cleared { get; } = new();

    public Subject<int> CountChanged { get; } = new();

    public void OnAdded(TKey key, TValue value, int count)
    {
        Added.OnNext((key, value));
        CountChanged.OnNext(count);
    }

    public void OnRemoved(TKey key, TValue value, int count)
    {
        Removed.OnNext((key, value));
        CountChanged.OnNext(count);
    }

    public void OnCleared(int countBefore)
    {
        Cleared.OnNext(Unit.Default);
        // Clearing an empty collection still raises Cleared, but its count stays 0, so
        // CountChanged is silent.
        if (countBefore > 0)
            CountChanged.OnNext(0);
    }

    public void Dispose() => Disposable.Dispose(Added, Removed, Replaced, Cleared, CountChanged);
}
