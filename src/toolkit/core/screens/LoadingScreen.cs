namespace Tamo.TamoToolKit.UIElements;

/// <summary>A screen shown while the toolkit starts. It outlives scene loads.</summary>
public abstract class LoadingScreen : Component
{
    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    protected override void OnCreate() => Node.MakePersistent();
}
