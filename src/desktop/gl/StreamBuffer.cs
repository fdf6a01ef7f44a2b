namespace Veldrun.Desktop;

/// <summary>A buffer that is filled afresh for every frame and sent to the GPU in one piece.</summary>
internal sealed unsafe class StreamBuffer<T>(int target = GlEnum.ArrayBuffer) : IDisposable
    where T : unmanaged
{
    private T[] _items = new T[1024];

    public uint Name { get; } = Gl.Create(Gl.GenBuffers);

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in T item) => Append(1)[0] = item;

    /// <summary>Makes room for more items. The span is good until the next call.</summary>
    public Span<T> Append(int count)
    {
        if (Count + count > _items.Length)
            Array.Resize(ref _items, (Count + count) * 2);

        Count += count;
        return _items.AsSpan(Count - count, count);
    }

    public void Upload() => Upload(_items.AsSpan(0, Count));

    public void Upload(ReadOnlySpan<T> items)
    {
        if (items.IsEmpty)
            return;

        Gl.BindBuffer(target, Name);
        fixed (T* data = items)
            Gl.BufferData(target, items.Length * sizeof(T), data, GlEnum.StreamDraw);
    }

    public void Dispose() => Gl.Delete(Gl.DeleteBuffers, Name);
}
