namespace RaceSession;

/// <summary>The name and place that float over a rival, always facing the camera and clear of the other rivals' tags.</summary>
public sealed class RacerInfoCanvas : Component
{
    /// <summary>
    /// Metres that a lifted tag counts as farther than it is, so that two rivals riding abreast do not swap their tags' places at
    /// every wobble.
    /// </summary>
    private const float LiftedBias = 1.5f;

    /// <summary>Room around a line's capitals for descenders, outline and shadow, in ems.</summary>
    private static readonly Vector2 LinePadding = new(0.15f, 0.3f);

    private Vector3 _rest;
    private float _lift;
    private bool _isLifted;
    private float _pixelsPerMetre;

    public required WorldLabel NameText { get; init; }

    public required WorldLabel PositionText { get; init; }

    /// <summary>Where the tag stands over its bike before any lift, in the world.</summary>
    private Vector3 RestPosition => Transform.Parent?.TransformPoint(_rest) ?? _rest;

    public void Setup(Camera camera, string racerName, bool isPlayer, Observable<int> position)
    {
        NameText.Text = racerName;
        position.Subscribe(place => PositionText.Text = place.ToString()).AddTo(this);
        if (isPlayer)
            Node.Active = false;
        else
            RacerTagStack.For(camera).Add(this);
    }

    /// <summary>Where the tag would show on the camera's picture if it stood at rest. False while it does not show.</summary>
    internal bool TryMeasure(Camera camera, out TagPlate plate)
    {
        var rest = RestPosition;
        var screen = camera.WorldToScreen(rest);
        _pixelsPerMetre = camera.WorldToScreen(rest + camera.Transform.Up).Y - screen.Y;
        var (bottom, top, width) = Bounds();
        var depth = screen.Z + (_isLifted ? LiftedBias : 0f);
        plate = new TagPlate(new Vector2(screen.X, screen.Y + (bottom + top) / 2f * _pixelsPerMetre), new Vector2(width, top - bottom) * _pixelsPerMetre, depth);
        return IsActiveAndEnabled && screen.Z > camera.NearPlane && NameText.OpacityAt(Vector3.Distance(camera.Transform.Position, rest)) > 0f;
    }

    /// <summary>Faces the camera, and goes that share of the way to so many pixels of lift over the place where the tag stands at rest.</summary>
    internal void Place(Camera camera, float liftPixels, float share)
    {
        _isLifted = liftPixels > 0f;
        var target = _pixelsPerMetre > 0f ? liftPixels / _pixelsPerMetre : 0f;
        _lift += (target - _lift) * share;
        Transform.SetPose(RestPosition + camera.Transform.Up * _lift, camera.Transform.Rotation);
    }

    protected override void OnCreate() => _rest = Transform.LocalPosition;

    /// <summary>The bottom, top and width of both lines, in metres about the tag's node.</summary>
    private (float Bottom, float Top, float Width) Bounds()
    {
        var (bottom, top, width) = (float.PositiveInfinity, float.NegativeInfinity, 0f);
        foreach (var line in (ReadOnlySpan<WorldLabel>)[NameText, PositionText])
        {
            var half = (line.Extent + LinePadding * line.Size * 2f) / 2f;
            var middle = line.Transform.LocalPosition.Y;
            (bottom, top, width) = (MathF.Min(bottom, middle - half.Y), MathF.Max(top, middle + half.Y), MathF.Max(width, half.X * 2f));
        }

        return (bottom, top, width);
    }
}
