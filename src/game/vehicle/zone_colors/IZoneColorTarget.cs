namespace Veldrun.SplineTriggers.Visual;

/// <summary>Something that a zone tints.</summary>
public interface IZoneColorTarget
{
    void SetColor(Color color);

    void Initialize();
}
