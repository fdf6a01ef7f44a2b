/*
 * Follows whichever state machine the hub publishes as the player's and turns its state changes
 * into fades of one material value. The current blend is the shared state: a fade starts from it,
 * and each frame writes it back through SetBlendImmediate. Entering the Loading or Results game
 * state drops a running fade and resets the blend at once.
 */
namespace RenderFeatures;

/// <summary>Drains the colour from the screen while the player's rider is thrown or falling.</summary>
public sealed class RenderFeatureController : IDisposable
{
    /// <summary>Unscaled seconds of each fade.</summary>
    public const float Duration = 0.5f;

    private readonly Material? _grayScaleFullScreenMaterial;
    private readonly SerialDisposable _transition = new();
    private readonly CompositeDisposable _subscriptions = [];
    private VehicleStateMachine? _playerVehicleStateMachine;
    private float _currentBlend;

    public RenderFeatureController(IRaceTelemetryHub hub, Material? grayScaleFullScreenMaterial, IGameStateMachine gameStateMachine)
    {
        _grayScaleFullScreenMaterial = grayScaleFullScreenMaterial;
        SetBlendImmediate(0f);
        hub.PlayerStateMachine.Subscribe(Follow).AddTo(_subscriptions);
        gameStateMachine.Current
            .Where(state => state is GameStateId.Loading or GameStateId.Results)
            .Subscribe(_ => ClearEffect())
            .AddTo(_subscriptions);
    }

    public void SetBlendImmediate(float value)
    {
        _currentBlend = Maths.Clamp01(value);
        _grayScaleFullScreenMaterial?.SetFloat(ShaderProperty.Blend, _currentBlend);
    }

    public void Dispose()
    {
        Follow(null);
        _transition.Dispose();
        _subscriptions.Dispose();
    }

    private static bool IsDown(VehicleState? state) => state is FailState or CrashState or FallState;

    private void Follow(VehicleStateMachine? machine)
    {
        // Detaches from the old machine first, so that a replaced one can no longer start fades.
        // Dispose passes null to detach without following another.
        _playerVehicleStateMachine?.OnStateChanged -= OnStateChanged;
        _playerVehicleStateMachine = machine;
        _playerVehicleStateMachine?.OnStateChanged += OnStateChanged;
    }

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        if (IsDown(previous))
            FadeTo(0f);
        else if (IsDown(next))
            FadeTo(1f);
    }

    private void ClearEffect()
    {
        // The running fade has to go first, or its next frame would overwrite the 0.
        _transition.Disposable = null;
        SetBlendImmediate(0f);
    }

    private void FadeTo(float target)
    {
        // Starting from the current blend avoids a jump when a fade is interrupted: one cut off at
        // 0.4 returns from 0.4 to 0, still over the full Duration.
        var (start, elapsed) = (_currentBlend, 0f);
        // Assigning here disposes of the previous fade, so two never write the blend together.
        _transition.Disposable = Observable.EveryUpdate().Subscribe(_ =>
        {
            elapsed += Time.UnscaledDelta;
            SetBlendImmediate(elapsed < Duration ? Maths.SmoothStep(start, target, elapsed / Duration) : target);
            if (elapsed >= Duration)
                _transition.Disposable = null;
        });
    }
}
