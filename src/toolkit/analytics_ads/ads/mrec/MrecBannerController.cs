/*
 * Ties the box's visibility to the Shown and Hidden bus events, and the ad focus to the selection
 * of the box. OnCreate hooks both up and OnDestroy undoes them, while _hadFocus remembers whether
 * a focus request still has to be cleared.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Keeps room for the medium rectangle while one is shown, and gives it the focus while that room is selected.</summary>
public sealed class MrecBannerController : Component
{
    private readonly BusSubscriptions _subscriptions = new();

    private SelectableItem? _selectableItem;
    private bool _hadFocus;

    public required Node MrecBox { get; init; }

    private static AdManager? Ads => TamoToolKit.Instance.Context?.adManager;

    protected override void OnCreate()
    {
        _selectableItem = MrecBox.Get<SelectableItem>();
        // A box without a SelectableItem still opens and closes, but never asks for the focus.
        _selectableItem?.OnSelectTrigger += RequestFocus;
        _selectableItem?.OnDeselectTrigger += ReleaseFocus;
        _subscriptions.Add(AdTypes.Mrec, AdActionsEnum.Shown, _ => MrecBox.Active = true);
        _subscriptions.Add(AdTypes.Mrec, AdActionsEnum.Hidden, _ => MrecBox.Active = false);
        MrecBox.Active = false;
    }

    protected override void OnDestroy()
    {
        _selectableItem?.OnSelectTrigger -= RequestFocus;
        _selectableItem?.OnDeselectTrigger -= ReleaseFocus;
        _subscriptions.Dispose();
        // The deselect listener is already gone, so a focus still held has to be given back here.
        ReleaseFocus();
        MrecBox.Active = false;
    }

    private void RequestFocus()
    {
        Ads?.RequestMrecFocus();
        _hadFocus = true;
    }

    private void ReleaseFocus()
    {
        // Keeps a deselect or a destroy with no earlier request from cancelling a focus that was
        // never asked for.
        if (_hadFocus)
            Ads?.ClearMrecFocus();
        _hadFocus = false;
    }
}
