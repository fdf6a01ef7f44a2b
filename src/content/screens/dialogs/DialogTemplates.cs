namespace Veldrun.Content.Screens;

/// <summary>Puts every dialog's template at the address where the dialog service looks for it.</summary>
public static class DialogTemplates
{
    public static void Register()
    {
        Register(NoticeDialogs.Error);
        Register(NoticeDialogs.NoInternet);
        Register(RiderDialog.Build);
        Register(SettingsDialogs.InMenu);
        Register(TutorialDialogs.Overlay);
        Register(TutorialDialogs.Tip);
        Register(SettingsDialogs.InRace);
        Register(UnlockDialog.Build);
    }

    private static void Register<TView>(Func<TView> build) where TView : DialogView =>
        Assets.Register<Template>(DialogService.AddressOf<TView>(), () => new Template<TView>(build));
}
