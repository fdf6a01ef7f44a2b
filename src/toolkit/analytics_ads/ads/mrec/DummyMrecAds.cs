/*
 * Reports the rectangle as neither available nor visible, even after ShowMrec, yet raises a bus
 * event with an empty payload for each show, hide and focus call, so that listeners such as
 * MrecBannerController still react.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>A medium rectangle that exists only as bus events.</summary>
public class DummyMrecAds : IMrecAd
{
    public bool IsMrecVisible => false;

    public bool IsMrecAvailable(string placementId) => false;

    public void RequestMrecFocus() => Bus.Raise(AdTypes.Mrec, AdActionsEnum.Request, []);

    public void ClearMrecFocus() => Bus.Raise(AdTypes.Mrec, AdActionsEnum.Cancelled, []);

    public virtual void ShowMrec() => Bus.Raise(AdTypes.Mrec, AdActionsEnum.Shown, []);

    public virtual void HideMrec() => Bus.Raise(AdTypes.Mrec, AdActionsEnum.Hidden, []);
}
