namespace Veldrun.Engine;

/// <summary>A dictionary in insertion order that announces each change after making it.</summary>
public interface IReadOnlyReactiveDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
{
    Observable<(TKey Key, TValue Value)> Added { get; }

    Observable<(TKey Key, TValue Value)> Removed { get; }

    Observable<(TKey Key, TValue OldValue, TValue NewValue)> Replaced { get; }

    Observable<Unit> Cleared { get; }

    Observable<int> CountChanged { get; }

    /// <summary>For loops that must not allocate an enumerator.</summary>
    KeyValuePair<TKey, TValue> GetAt(int index);
}
