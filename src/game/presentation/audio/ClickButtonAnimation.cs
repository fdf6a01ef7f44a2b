/*
 * Pressing scales the target to 95% of the size it had at start, and releasing restores that size.
 */
namespace Audio;

/// <summary>Squashes a button for as long as it is held.</summary>
public sealed class ClickButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.95f;

    private Vector3 _originalScale = Vector3.One;

    public required Transform Target { get; init; }

    /// <summary>
    /// Works from the stored scale, so repeated presses do not compound.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) => Target.LocalScale = _originalScale * PressedScale;

    public void OnPointerUp(PointerEvent pointer) => Target.LocalScale = _originalScale;

    protected override void OnStart() => _originalScale = Target.LocalScale;
}
