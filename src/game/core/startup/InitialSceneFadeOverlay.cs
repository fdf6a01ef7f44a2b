using System.Runtime.CompilerServices;

namespace Core;

/// <summary>Covers the title picture when the game goes from it straight to the track.</summary>
public sealed class InitialSceneFadeOverlay : Component
{
    /// <summary>The image on the same object, unless another is given.</summary>
    public Image? Image { get => field ??= Node.Get<Image>(); init; }

    public float DefaultFadeDuration { get; init; } = 0.35f;

    public Task FadeInAsync(CancellationToken token = default) => FadeInAsync(DefaultFadeDuration, token);

    /// <summary>Fades to opaque on unscaled time. Cancelling leaves the alpha where it is.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task FadeInAsync(float duration, CancellationToken token = default)
    {
        if (Image is { Color.A: var start })
            await UnscaledRamp.RunAsync(duration, t => SetAlpha(Maths.Lerp(start, 1f, t)), token);
    }

    public void SetAlpha(float alpha) => Image?.Color = Image.Color.WithAlpha(alpha);

    protected override void OnCreate()
    {
        SetAlpha(0f);
        Image?.HitTarget = true;
    }
}
