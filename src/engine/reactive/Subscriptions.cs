namespace Veldrun.Engine;

/// <summary>Ties subscriptions to the life of a component.</summary>
public static class Subscriptions
{
    /// <summary>Disposes <paramref name="disposable"/> when <paramref name="owner"/> is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable
    {
        owner.Lifetime.Register(static state => ((IDisposable)state!).Dispose(), disposable);
        return disposable;
    }
}
