namespace UI.MainMenuNavigation;

/// <summary>Answers a press on a locked tab with a rattle and a word.</summary>
public sealed class LockNavButtonView : Component, IPointerDownHandler
{
    public required IReadOnlyList<IAnimation> TweenAnimations { get; init; }

    /// <summary>Plays its state "Soon".</summary>
    public required Animator SoonAnimation { get; init; }

    public void OnPointerDown(PointerEvent pointer)
    {
        foreach (var animation in TweenAnimations)
            animation.Restart();

        SoonAnimation.Play("Soon");
    }
}
