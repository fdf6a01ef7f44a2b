/*
 * Gathers the camera modifiers once in OnCreate, then after each frame steps them all with the
 * same context and publishes the sum as CombinedOutput. Initialize supplies the vehicle, and until
 * it does the output stays zero. Modifiers created later have to be added through
 * RegisterModifier.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Steps the camera modifiers on and below its node, and sums what they add.</summary>
public sealed class CameraModifierCompositor : Component
{
    private readonly List<ICameraModifier> _modifiers = [];
    private SplineVehicleController? _vehicle;
    private NitroController? _nitroController;

    public CameraStateMachine? CameraStateMachine { get; set; }

    /// <summary>Also binds the compositor to the scene's first vehicle, so that a rig can be tried without a spawner.</summary>
    public bool DebugLog { get; init; }

    public CameraModifierOutput CombinedOutput { get; private set; }

    public int ModifierCount => _modifiers.Count;

    public void Initialize(SplineVehicleController? vehicle, NitroController? nitroController)
    {
        (_vehicle, _nitroController) = (vehicle, nitroController);
        // Offsets eased for the previous vehicle must not carry over to the new one.
        foreach (var modifier in _modifiers)
            modifier.ResetModifier();

        CombinedOutput = CameraModifierOutput.Zero;
        Trace($"Initialized with {ModifierCount} modifiers");
    }

    public void RegisterModifier(ICameraModifier? modifier)
    {
        // A modifier listed twice would be stepped twice a frame and counted twice in the sum.
        if (modifier is null || _modifiers.Contains(modifier))
            return;

        _modifiers.Add(modifier);
        Trace($"Registered: {modifier.GetType().Name}");
    }

    public void UnregisterModifier(ICameraModifier modifier)
    {
        // What the modifier was adding vanishes from the next sum at once, without easing.
        if (_modifiers.Remove(modifier))
            Trace($"Unregistered: {modifier.GetType().Name}");
    }

    protected override void OnCreate()
    {
        // Drops anything registered before this point, unless the search below finds it again.
        _modifiers.Clear();
        _modifiers.AddRange(FindAllInChildren<ICameraModifier>(includeInactive: true));
        Trace($"Collected {ModifierCount} modifiers");
        if (DebugLog)
            Initialize(Scenes.FindFirst<SplineVehicleController>(), Scenes.FindFirst<NitroController>());
    }

    protected override void OnAfterFrame(float dt)
    {
        // Losing the vehicle zeroes the output at once and leaves the modifiers unstepped. A frame
        // with no elapsed time keeps the last sum.
        if (_vehicle is not { IsAlive: true })
            CombinedOutput = CameraModifierOutput.Zero;
        else if (dt > 0f)
            Combine(_vehicle, dt);
    }

    private void Combine(SplineVehicleController vehicle, float dt)
    {
        var state = CameraStateMachine?.CurrentStateType ?? CameraStateType.Normal;
        var context = new CameraModifierContext(vehicle.CurrentSpeed, vehicle.MaxSpeed, state, _nitroController is { IsActive: true });
        var sum = CameraModifierOutput.Zero;
        // Modifiers must not register or unregister from within UpdateModifier, because changing
        // the list breaks this enumeration. With default settings, a full drift at top speed
        // settles at 1 + 2 = 3 metres and 4 + 6 = 10 degrees of view.
        foreach (var modifier in _modifiers)
        {
            modifier.UpdateModifier(context, dt);
            sum += modifier.Output;
        }

        CombinedOutput = sum;
        if (DebugLog && sum.DistanceOffset != 0f)
            Trace($"Combined: dist={sum.DistanceOffset:F2}, fov={sum.FovOffset:F2}, pitch={sum.PitchOffset:F2}");
    }

    private void Trace(string message)
    {
        if (DebugLog)
            Log.Info($"[CameraModifierCompositor] {message}");
    }
}
