/*
 * Keeps entries in an OrderedDictionary and reports changes through CollectionEvents. Each mutator
 * finishes its change before announcing it, so handlers read the new state. The indexer's setter
 * either replaces in place or hands over to Add.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Veldrun.Engine;

/// <inheritdoc cref="IReadOnlyReactiveDictionary{TKey, TValue}"/>
public sealed class ReactiveDictionary<TKey, TValue> : IReadOnlyReactiveDictionary<TKey, TValue>, IDisposable where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _items = [];
    private readonly CollectionEvents<TKey, TValue> _events = new();

    public ReactiveDictionary()
    {
    }

    /// <summary>
    /// The starting entries are copied in without announcements; a duplicate key throws.
    /// </summary>
    public ReactiveDictionary(IEnumerable<KeyValuePair<TKey, TValue>> items) => _items = new(items);

    public Observable<(TKey Key, TValue Value)> Added => _events.Added;

    public Observable<(TKey Key, TValue Value)> Removed => _events.Removed;

    public Observable<(TKey Key, TValue OldValue, TValue NewValue)> Replaced => _events.Replaced;

    public Observable<Unit> Cleared => _events.Cleared;

    public Observable<int> CountChanged => _events.CountChanged;

    public int Count => _items.Count;

    public IEnumerable<TKey> Keys => _items.Keys;

    public IEnumerable<TValue> Values => _items.Values;

    public TValue this[TKey key]
    {
        get => _items[key];
        set
        {
            if (!_items.TryGetValue(key, out var old))
            {
                Add(key, value);
                return;
            }

            // The entry keeps its position. Replaced is raised even when the new value equals the
            // old one.
            _items[key] = value;
            _events.Replaced.OnNext((key, old, value));
        }
    }

    public void Add(TKey key, TValue value)
    {
        // Throws on a key already present, before anything is announced.
        _items.Add(key, value);
        _events.OnAdded(key, value, Count);
    }

    public bool Remove(TKey key)
    {
        if (!_items.Remove(key, out var value))
            return false;

        _events.OnRemoved(key, value, Count);
        return true;
    }

    /// <summary>
    /// Removes every entry whose key the test picks, in one pass however many go, and gives their keys in order; taking
    /// them out one at a time would shift the rest each time.
    /// </summary>
    public List<TKey> RemoveWhere(Func<TKey, bool> remove)
    {
        // The test sees every key before anything changes, so if it throws, the dictionary is left
        // intact.
        var (kept, removed) = (new List<KeyValuePair<TKey, TValue>>(_items.Count), new List<KeyValuePair<TKey, TValue>>());
        foreach (var entry in _items)
            (remove(entry.Key) ? removed : kept).Add(entry);
        if (removed.Count == 0)
            return [];

        // Adding the kept entries back in their old order preserves the insertion order.
        _items.Clear();
        foreach (var (key, value) in kept)
            _items.Add(key, value);

        // Works back to the count before the removal, so each announcement carries the count as if
        // entries went one by one. With 2 of 5 removed, Count is already 3, count starts at 5, and
        // the handlers are given 4 and then 3.
        var count = Count + removed.Count;
        foreach (var (key, value) in removed)
            _events.OnRemoved(key, value, --count);
        return [.. removed.Select(entry => entry.Key)];
    }

    public void Clear()
    {
        // Read before clearing, since OnCleared needs it to tell whether the count changed. The
        // entries are not announced through Removed.
        var countBefore = Count;
        _items.Clear();
        _events.OnCleared(countBefore);
    }

    public KeyValuePair<TKey, TValue> GetAt(int index) => _items.GetAt(index);

    public bool ContainsKey(TKey key) => _items.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _items.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => _events.Dispose();
}
