namespace Veldrun.Content.Screens;

/// <summary>Streaks that rush out from the vanishing point past the edges of the window.</summary>
internal sealed class SpeedLines : Graphic
{
    private const int Count = 40;
    private const float StreaksPerSecond = 3.2f;
    private const float HalfWidthRadians = 0.022f;

    private static readonly Paint Fade = new(Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0f));

    private float _clock;

    public override void Draw(DrawList list)
    {
        var rect = RectTransform.Rect;
        var centre = rect.Center + new Vector2(0f, rect.Height * 0.08f);
        for (var i = 0; i < Count; i++)
        {
            // Each streak comes back at a new angle within its own sector.
            var age = _clock * StreaksPerSecond + Perlin.Noise(i * 1.37f, 0.5f) * 7f;
            var angle = (i + 2f * Perlin.Noise(i * 0.71f + 0.5f, MathF.Floor(age) * 1.9f + 0.5f)) / Count * MathF.Tau;
            var head = Maths.Lerp(0.22f, 0.55f, age % 1f);
            var tip = At(angle, head);
            list.AddQuad(tip, tip, At(angle - HalfWidthRadians, head + 0.34f), At(angle + HalfWidthRadians, head + 0.34f), Fade);
        }

        Vector2 At(float radians, float reach) => centre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * rect.Size * reach;
    }

    protected override void OnFrame(float dt) => _clock += dt;
}
