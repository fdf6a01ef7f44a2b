namespace UI.Settings;

/// <summary>Publishes the end of every press that began on its node.</summary>
public sealed class PointerReleaseListener : Component, IPointerUpHandler
{
    private readonly Subject<Unit> _released = new();

    public Observable<Unit> PointerReleased => _released;

    public void OnPointerUp(PointerEvent pointer) => _released.OnNext(Unit.Default);

    protected override void OnDestroy() => _released.Dispose();
}
