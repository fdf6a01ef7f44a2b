namespace Veldrun.Desktop;

/// <summary>
/// Two squares seen from the sun: a small sharp one around whatever is right before the camera, and a wide one ahead of it.
/// They share their axes and depth, so the far one is only a scale and an offset from the near one.
/// </summary>
internal readonly struct ShadowCascades
{
    private const float NearRadius = 6.5f;

    /// <summary>Metres along the sun's rays, either side of the camera, within which depths are told apart.</summary>
    private const float DepthReach = 180f;

    /// <summary>A cascade's middle lies this share of its radius ahead of the camera.</summary>
    private const float Lead = 0.8f;

    private const float BiasTexels = 1.5f;

    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Square _near;
    private readonly Square _far;
    private readonly int _size;

    public ShadowCascades(in ViewFrustum view, Atmosphere atmosphere, QualityProfile quality)
    {
        var light = Quaternion.LookRotation(-atmosphere.ToSun);
        (_right, _up, _size) = (light * Vector3.Right, light * Vector3.Up, quality.ShadowSize);
        _near = Fit(view, NearRadius * MathF.Sqrt(atmosphere.ShadowReach));
        _far = Fit(view, MathF.Max(quality.ShadowRadius * atmosphere.ShadowReach, _near.Radius * 2f));

        var along = light * Vector3.Forward;
        LightZ = new Vector4(along, -Vector3.Dot(along, view.Eye.Position)) / DepthReach;
    }

    public Vector4 LightX => new Vector4(_right, -_near.Centre.X) / _near.Radius;

    public Vector4 LightY => new Vector4(_up, -_near.Centre.Y) / _near.Radius;

    public Vector4 LightZ { get; }

    /// <summary>The offset (x, y) and scale (z) from the near cascade to the far one, and the size of a texel (w).</summary>
    public Vector4 NearToFar => new((_near.Centre - _far.Centre) / _far.Radius, _near.Radius / _far.Radius, 1f / _size);

    /// <summary>How far, in each cascade, a surface is lifted along its normal so as not to shadow itself.</summary>
    public Vector4 Bias => new Vector4(_near.Radius, _far.Radius, 0f, 0f) * (2f * BiasTexels / _size);

    /// <summary>Which cascades a sphere must be drawn into.</summary>
    public (bool Near, bool Far) Touched(Vector3 centre, float radius)
    {
        var spot = SeenFromSun(centre);
        var fromNear = _near.Distance(spot);
        var onlyNear = fromNear + radius < _near.Radius * 0.9f;
        return (fromNear - radius < _near.Radius, !onlyNear && _far.Distance(spot) - radius < _far.Radius);
    }

    private Vector2 SeenFromSun(Vector3 point) => new(Vector3.Dot(point, _right), Vector3.Dot(point, _up));

    private Square Fit(in ViewFrustum view, float radius)
    {
        // Moving by whole texels only keeps the edges of shadows from crawling.
        var texel = 2f * radius / _size;
        var middle = SeenFromSun(view.Eye.Position + view.Forward * (radius * Lead));
        return new Square(Vector2.Round(middle / texel) * texel, radius);
    }

    private readonly record struct Square(Vector2 Centre, float Radius)
    {
        public float Distance(Vector2 spot) => MathF.Max(MathF.Abs(spot.X - Centre.X), MathF.Abs(spot.Y - Centre.Y));
    }
}
