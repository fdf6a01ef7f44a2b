/*
 * Supplies DTAnimation with a single tween, which TweenFactory builds from Settings whenever Setup
 * asks.
 */
namespace TweenComponents;

/// <summary>Plays one configured tween.</summary>
public sealed class TweenAnimation : DTAnimation
{
    public required TweenSettings Settings { get; init; }

    protected override Tween CreateAnimationTween() => TweenFactory.CreateTween(Settings);
}
