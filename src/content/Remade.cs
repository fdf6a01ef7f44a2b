namespace Veldrun.Content;

/// <summary>
/// Something large that is made on demand and shared for as long as anything holds it. Once nothing does, it is left to the
/// collector, and made again, the same, when it is next wanted: a rendered song or a painted relief runs to megabytes.
/// </summary>
internal sealed class Remade<T>(Func<T> make)
    where T : class
{
    private readonly Lock _gate = new();
    private readonly WeakReference<T?> _made = new(null);

    /// <summary>Safe on any thread; requests made while it is made wait for it.</summary>
    public T Get()
    {
        lock (_gate)
        {
            if (_made.TryGetTarget(out var made) && made is not null)
                return made;

            made = make();
            _made.SetTarget(made);
            return made;
        }
    }
}
