namespace Veldrun.SplineTriggers.Visual;

/// <summary>Tints the listed components, or with none listed, all of their kind on its node and its active children.</summary>
public abstract class ZoneColorTarget<T> : Component, IZoneColorTarget where T : Component
{
    protected T[] Tinted { get; set; } = [];

    public virtual void Initialize()
    {
        if (Tinted.Length == 0)
            Tinted = [.. FindAllInChildren<T>()];
    }

    public void SetColor(Color color)
    {
        foreach (var target in Tinted)
            Tint(target, color);
    }

    protected abstract void Tint(T target, Color color);
}
