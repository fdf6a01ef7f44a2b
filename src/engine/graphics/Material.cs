namespace Veldrun.Engine;

/// <summary>How a surface looks. Its albedo is the vertex colour times <see cref="Color"/> times <see cref="Texture"/>.</summary>
public sealed class Material : PropertyBlock
{
    public Material(ShaderKind shader = ShaderKind.Lit)
    {
        Shader = shader;
        Color = Color.White;
    }

    public string Name { get; set; } = "";

    public ShaderKind Shader { get; set; }

    /// <summary>Draws the backs of triangles too, lit as their fronts are.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Among blended surfaces, a higher queue is drawn later whatever its distance. Water and decals precede all others.</summary>
    public int RenderQueue { get; set; }

    /// <summary>How much of the haze this surface takes; less than 1 keeps far mountains readable.</summary>
    public float Haze { get; set; } = 1f;

    public Color Color
    {
        get => GetColor(ShaderProperty.BaseColor);
        set => SetColor(ShaderProperty.BaseColor, value);
    }

    public Texture? Texture
    {
        get => GetTexture(ShaderProperty.BaseMap);
        set => SetTexture(ShaderProperty.BaseMap, value);
    }

    public Vector2 Tiling
    {
        get => GetVector(ShaderProperty.BaseMapTransform, Vector4.One).AsVector2();
        set => SetVector(ShaderProperty.BaseMapTransform, new Vector4(value, 0f, 0f));
    }

    /// <inheritdoc cref="ShaderProperty.Scroll"/>
    public Vector2 Scroll
    {
        get => GetVector(ShaderProperty.Scroll).AsVector2();
        set => SetVector(ShaderProperty.Scroll, new Vector4(value, 0f, 0f));
    }

    /// <summary>0 is matt, and much the cheapest to draw; 1 is polished.</summary>
    public float Smoothness
    {
        get => GetFloat(ShaderProperty.Smoothness);
        set => SetFloat(ShaderProperty.Smoothness, value);
    }

    public float Metallic
    {
        get => GetFloat(ShaderProperty.Metallic);
        set => SetFloat(ShaderProperty.Metallic, value);
    }

    public Color Emission
    {
        get => GetColor(ShaderProperty.EmissionColor);
        set => SetColor(ShaderProperty.EmissionColor, value);
    }

    /// <inheritdoc cref="ShaderProperty.Cutoff"/>
    public float Cutoff
    {
        get => GetFloat(ShaderProperty.Cutoff);
        set => SetFloat(ShaderProperty.Cutoff, value);
    }

    /// <inheritdoc cref="ShaderProperty.Sway"/>
    public float Sway
    {
        get => GetFloat(ShaderProperty.Sway, 0.025f);
        set => SetFloat(ShaderProperty.Sway, value);
    }

    /// <summary>An independent copy, with another shader if one is given.</summary>
    public Material Clone(ShaderKind? shader = null)
    {
        var copy = new Material(shader ?? Shader) { Name = Name, DoubleSided = DoubleSided, RenderQueue = RenderQueue, Haze = Haze };
        copy.CopyPropertiesFrom(this);
        return copy;
    }
}
