/*
 * Keeps one view instantiated under the racer's node and replaces it when another vehicle is
 * chosen, by key press or by type. Both ways end in Show, which removes the old view, creates the
 * new one, hands over its tuning, binds the rig and the view, publishes the type and paints the
 * skin, in that order. InjectDependencies must come before OnCreate, because the first view is
 * already created there with the container.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Owns a racer's swappable vehicle view, and connects it to the racer's driving components.</summary>
public sealed class VehicleBridge : Component, IVehicleSwitcher
{
    private readonly InputAction _switchVehicleAction = new("SwitchVehicle", InputActionType.Button, "<Keyboard>/space");
    private readonly ReactiveProperty<VehicleType> _currentVehicleType = new(VehicleType.None);
    private Container _instantiator = null!;
    private VehicleView? _currentVehicleView;
    private VehicleSkinSet? _fixedVehicleSkinSet;
    private int _currentIndex;

    public required SplineVehicleController VehicleController { get; init; }

    public required VehicleStateMachine VehicleStateMachine { get; init; }

    public VehicleInput? VehicleInput { get; init; }

    public NitroController? NitroController { get; init; }

    /// <summary>Settable, because the telemetry refers back to the bridge.</summary>
    public RacerTelemetrySource? RacerTelemetrySource { get; set; }

    /// <summary>The rider's hand targets, which follow the grips of the live view.</summary>
    public IReadOnlyList<Transform> HandleConstraints { get; init; } = [];

    public RigController? RigController { get; init; }

    /// <summary>The views in cycling order; the racer starts with the first.</summary>
    public IReadOnlyList<VehicleViewEntry> VehicleViewEntries { get; init; } = [];

    public ReadOnlyReactiveProperty<VehicleType> CurrentVehicleType => _currentVehicleType;

    public void InjectDependencies(Container instantiator) => _instantiator = instantiator;

    public void SwitchToVehicle(VehicleType type)
    {
        if (type == VehicleType.None)
            return;

        if (FindTemplate(type) is null)
        {
            Log.Warning($"[VehicleBridge] Vehicle type {type} is not configured.");
            return;
        }

        // The number of entries before the first match is that entry's index, and the check above
        // has made sure that a match exists. If the type is third in the list, two entries are
        // counted and Show(2) follows.
        if (type != _currentVehicleType.Value)
            Show(VehicleViewEntries.TakeWhile(entry => entry.VehicleType != type).Count());
    }

    /// <summary>Paints this and every later view in one colour set, in place of the player's saved one.</summary>
    public void SetFixedSkinSet(VehicleSkinSet set)
    {
        _fixedVehicleSkinSet = set;
        // Repaints a view that is already shown. Before the first view exists this does nothing,
        // and Show applies the stored set later.
        ApplyVehicleSkin();
    }

    protected override void OnCreate()
    {
        Show(0);
        _switchVehicleAction.Performed += CycleVehicle;
        _switchVehicleAction.Enable();
    }

    protected override void OnDestroy()
    {
        _switchVehicleAction.Performed -= CycleVehicle;
        _switchVehicleAction.Dispose();
        _currentVehicleView?.Unbind();
        RigController?.Unbind();
    }

    private void CycleVehicle(InputContext context) => Show(_currentIndex + 1);

    private void Show(int index)
    {
        if (VehicleViewEntries.Count == 0)
            return;

        // Wraps past the end, so with three entries index 3 becomes 0. The index is stored before
        // the template is checked, so an entry without a template costs one key press but doesn't
        // block the cycle.
        _currentIndex = index % VehicleViewEntries.Count;
        var type = VehicleViewEntries[_currentIndex].VehicleType;
        // Checked before RemoveView, so that the racer keeps its present view when the entry has
        // no template.
        if (FindTemplate(type) is not { } template)
            return;

        RemoveView();
        var view = _currentVehicleView = _instantiator.Instantiate(template, Node);
        // The tuning goes in before anything is bound, so bindings that read the controllers find
        // the new vehicle's values.
        HandOverTuning(view);
        RigController?.SetWheelSuspension(view.WheelSuspension);
        RigController?.Bind(this);
        view.Bind(this);
        // Published after binding, so that subscribers find the new view connected; its skin is
        // painted only afterwards.
        _currentVehicleType.Value = type;
        ApplyVehicleSkin();
    }

    /// <summary>
    /// An unlisted type gives the default entry, whose view is null, so it looks the same to
    /// callers as an entry without a template.
    /// </summary>
    private Template<VehicleView>? FindTemplate(VehicleType type) =>
        VehicleViewEntries.LastOrDefault(entry => entry.VehicleType == type).VehicleView;

    private void RemoveView()
    {
        if (_currentVehicleView is null)
            return;

        // The rig and the view let go while the view's node still exists.
        RigController?.Unbind();
        _currentVehicleView.Unbind();
        _currentVehicleView.Node.Destroy();
    }

    private void HandOverTuning(VehicleView view)
    {
        // The suspension is handed over even when it is null, whereas a missing settings asset is
        // skipped and the controller keeps what it had.
        VehicleController.SetWheelSuspension(view.WheelSuspension);
        if (view.HandlingSettings is { } handling)
            VehicleController.SetHandlingSettings(handling);
        if (view.AerialSettings is { } aerial)
            VehicleController.SetAerialSettings(aerial);
        if (view.SpeedSettings is { } speed && VehicleController.SpeedController is { } speedController)
            speedController.SpeedSettings = speed;
    }

    private void ApplyVehicleSkin()
    {
        // Inactive children are searched too, so a hidden skin component is still painted. Without
        // a view or a skin component there is nothing to do.
        if (_currentVehicleView?.FindInChildren<VehicleSkinVew>(includeInactive: true) is not { } skinView)
            return;

        if (_fixedVehicleSkinSet is { } set)
            skinView.SetFixedSkinSet(set);
        else
            skinView.ApplyPlayerSkinFromProgress();
    }

    /// <summary>The view template of one kind of vehicle.</summary>
    public readonly record struct VehicleViewEntry(VehicleType VehicleType, Template<VehicleView>? VehicleView);
}
