/*
 * Announces list changes by overriding the four hooks that Collection routes its public mutators
 * through, so Add, Insert, Remove, RemoveAt, Clear and the indexer need no code here. Each hook
 * changes the list first and then raises its events.
 */
using System.Collections.ObjectModel;

namespace Veldrun.Engine;

/// <inheritdoc cref="IReadOnlyReactiveList{T}"/>
public sealed class ReactiveList<T> : Collection<T>, IReadOnlyReactiveList<T>, IDisposable
{
    private readonly CollectionEvents<int, T> _events = new();

    public ReactiveList()
    {
    }

    /// <summary>
    /// Copies the items into a new list that the base wraps, bypassing InsertItem, so they are not
    /// announced.
    /// </summary>
    public ReactiveList(IEnumerable<T> items) : base([.. items])
    {
    }

    public Observable<(int Index, T Value)> Added => _events.Added;

    public Observable<(int Index, T Value)> Removed => _events.Removed;

    public Observable<(int Index, T OldValue, T NewValue)> Replaced => _events.Replaced;

    public Observable<Unit> Cleared => _events.Cleared;

    public Observable<int> CountChanged => _events.CountChanged;

    public void Dispose() => _events.Dispose();

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        _events.OnAdded(index, item, Count);
    }

    protected override void RemoveItem(int index)
    {
        // Read before removal, because afterwards the index holds the next item or lies past the
        // end.
        var item = this[index];
        base.RemoveItem(index);
        _events.OnRemoved(index, item, Count);
    }

    protected override void SetItem(int index, T item)
    {
        var old = this[index];
        base.SetItem(index, item);
        _events.Replaced.OnNext((index, old, item));
    }

    protected override void ClearItems()
    {
        var countBefore = Count;
        base.ClearItems();
        _events.OnCleared(countBefore);
    }
}
