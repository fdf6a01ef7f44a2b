namespace Veldrun.Content.Racers;

/// <summary>How finely a racer's part is modelled. Each part is described once, and built for near and for far.</summary>
internal readonly record struct Detail(bool IsNear)
{
    /// <summary>Metres from the camera beyond which gloves, rims and the like are a pixel or two, and not drawn.</summary>
    public const float SmallPartDistance = 38f;

    /// <summary>Metres from the camera at which a racer is about a sixth of the screen high.</summary>
    private const float FarDistance = 17f;

    public static Detail Near => new(true);

    public static Detail Far => new(false);

    /// <summary>Segments round a curve, given how many it has up close.</summary>
    public int Sides(int near) => IsNear ? near : Math.Max(4, near / 4 * 2);

    /// <summary>A mesh that carries its own far version.</summary>
    public static Mesh Build(string name, Action<MeshBuilder, Detail> model, Matrix4x4[]? bindPoses = null)
    {
        Mesh At(Detail detail)
        {
            var builder = new MeshBuilder();
            model(builder, detail);
            return builder.Build(name, bindPoses);
        }

        var mesh = At(Near);
        mesh.Far = At(Far);
        mesh.FarDistance = FarDistance;
        return mesh;
    }
}
