namespace Veldrun.Engine;

/// <summary>A list that announces each change after making it.</summary>
public interface IReadOnlyReactiveList<T> : IReadOnlyList<T>
{
    Observable<(int Index, T Value)> Added { get; }

    Observable<(int Index, T Value)> Removed { get; }

    Observable<(int Index, T OldValue, T NewValue)> Replaced { get; }

    Observable<Unit> Cleared { get; }

    Observable<int> CountChanged { get; }
}
