namespace UI.HUD;

/// <summary>
/// Keeps a trick's name and points clear of the signs over the road. A sign climbs through the sky as the bike nears it,
/// so when one meets the trick, the action panel drops below it and follows it back up as it climbs out. Dropped that
/// far, the trick stands where the action tab does, which shows the same trick and stands aside meanwhile.
/// </summary>
public sealed class SignDodge : Component
{
    /// <summary>Levels are loaded before the HUD, but a HUD made at boot comes before its level.</summary>
    private const float SearchSeconds = 1f;

    /// <summary>The share of a fade done each second.</summary>
    private const float FadeRate = 8f;

    /// <summary>A move longer than this, in authored units, is made at once and faded in: eased, it would sweep across the sign.</summary>
    private const float HopUnits = 60f;

    private OverheadSign[] _signs = [];
    private float _searched = float.NegativeInfinity;
    private Vector3 _restingPosition;

    public required ActionHud3DView Panel { get; init; }

    /// <summary>The trick's name, whose letters are kept clear.</summary>
    public required Label Title { get; init; }

    /// <summary>The plate of the trick's points, under its name.</summary>
    public required RectTransform Points { get; init; }

    /// <summary>How far the panel may drop, in authored units. A sign that it cannot clear by then goes behind it.</summary>
    public required float MaxDrop { get; init; }

    /// <summary>Over the whole panel, which fades in where it hops to.</summary>
    public required CanvasGroup Fade { get; init; }

    /// <summary>Over the action tab, which fades out while the trick hangs where it stands.</summary>
    public required CanvasGroup Tab { get; init; }

    /// <summary>The drop, in authored units, at which the trick would reach the tab.</summary>
    public required float TabDrop { get; init; }

    /// <summary>Authored units kept between a sign and the trick.</summary>
    public float Margin { get; init; } = 24f;

    /// <summary>How far the panel hangs below where it rests now, in authored units.</summary>
    public float Drop { get; private set; }

    /// <summary>
    /// How far <paramref name="trick"/> must drop to clear <paramref name="sign"/>, with y up as on the screen: nothing
    /// when they are apart, and nothing when clearing it takes more than <paramref name="maxDrop"/>, since part of the
    /// way down would still cover it.
    /// </summary>
    public static float DropToClear(Rect trick, Rect sign, float margin, float maxDrop)
    {
        var isApart = sign.X >= trick.Max.X + margin || sign.Max.X <= trick.X - margin
            || sign.Y >= trick.Max.Y + margin || sign.Max.Y <= trick.Y - margin;
        var drop = trick.Max.Y - sign.Y + margin;
        return isApart || drop > maxDrop ? 0f : drop;
    }

    protected override void OnCreate() => _restingPosition = Panel.ActionBody.Transform.LocalPosition;

    protected override void OnFrame(float dt)
    {
        var body = Panel.ActionBody.Transform;
        var resting = body.Parent is { } parent ? parent.TransformPoint(_restingPosition) : _restingPosition;
        var pixelsPerUnit = MathF.Max(body.WorldScale.Y, 1e-5f);
        var drop = Camera.Main is { } camera ? Clearance(camera, resting.Y - body.Position.Y, pixelsPerUnit) : 0f;
        var target = resting - new Vector3(0f, drop, 0f);
        if (MathF.Abs(target.Y - body.Position.Y) > HopUnits * pixelsPerUnit)
            (body.Position, Fade.Alpha) = (target, 0f);
        else
            Panel.MoveTowards(target);

        Drop = (resting.Y - body.Position.Y) / pixelsPerUnit;
        Fade.Alpha = Maths.MoveTowards(Fade.Alpha, 1f, FadeRate * dt);
        Tab.Alpha = Maths.MoveTowards(Tab.Alpha, Drop > TabDrop ? 0f : 1f, FadeRate * dt);
    }

    /// <summary>In window pixels, from where the panel rests; <paramref name="hanging"/> is how far below that it is now.</summary>
    private float Clearance(Camera camera, float hanging, float pixelsPerUnit)
    {
        FindSigns();
        var trick = Rect.Union(LettersOf(Title), Points.ScreenRect);
        trick = trick with { Y = trick.Y + hanging };
        var drop = 0f;
        foreach (var sign in _signs)
        {
            if (sign.IsAlive && sign.ScreenRect(camera) is { } board)
                drop = MathF.Max(drop, DropToClear(trick, board, Margin * pixelsPerUnit, MaxDrop * pixelsPerUnit));
        }

        return drop;
    }

    /// <summary>The upright box of window pixels that a centred label's letters take up.</summary>
    private static Rect LettersOf(Label label)
    {
        var (rect, half) = (label.RectTransform, label.Layout.Size / 2f);
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 4; corner++)
        {
            var side = new Vector2((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f);
            var pixel = Vector2.Transform(rect.Rect.Center + side * half, rect.LocalToScreen);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.FromCorners(min, max);
    }

    private void FindSigns()
    {
        if ((_signs.Length > 0 && _signs[0].IsAlive) || Time.UnscaledNow - _searched < SearchSeconds)
            return;

        _searched = Time.UnscaledNow;
        _signs = [.. Scenes.FindAll<OverheadSign>()];
    }
}
