namespace TweenComponents;

/// <summary>Chainable control of a tween component. Setting a handler replaces the one before.</summary>
public interface IAnimation
{
    IAnimation Play();

    IAnimation Pause();

    IAnimation Restart();

    IAnimation Kill(bool complete = false);

    IAnimation OnStart(Action handler);

    IAnimation OnComplete(Action handler);

    IAnimation OnKill(Action handler);

    IAnimation OnPause(Action handler);

    IAnimation OnPlay(Action handler);
}
