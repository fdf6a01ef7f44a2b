namespace Veldrun.Engine;

/// <summary>The ways in which a host knows to draw a surface.</summary>
public enum ShaderKind
{
    /// <summary>Opaque, lit and shadowed. Any smoothness adds highlights, a rim and sky reflections, at a price.</summary>
    Lit,

    /// <summary>Lit, under a layer of mud.</summary>
    Dirt,

    /// <summary>Lit, and dissolving as its "Alpha" falls.</summary>
    Fade,

    /// <summary>Lit, swaying in the wind and glowing a little against the sun.</summary>
    Foliage,

    /// <summary>Rippling, and reflecting the sky and the sun. Alpha lets the shallows show through.</summary>
    Water,

    /// <summary>Lit, shadowed and blended onto the surface that it lies on: road paint, puddles, tyre marks.</summary>
    Decal,

    /// <summary>Opaque, in its own colour but for the haze.</summary>
    Unlit,

    /// <summary>Unlit and blended by alpha.</summary>
    Transparent,

    /// <summary>Blended by alpha and tinted by the light of the level: dust and smoke.</summary>
    Smoke,

    /// <summary>Unlit, adding its light to what lies behind.</summary>
    Additive,

    /// <summary>Glyphs from a font's distance field.</summary>
    Text,

    /// <summary>A full-screen pass that drains the picture's colour by "_Blend".</summary>
    Greyscale,
}
