/*
 * Connects the dialog service to the menu scene's container and dialog parent, then registers the
 * menu's models, view models and services in that container. Install borrows the dialog service
 * and does not bind it.
 */
namespace Core.Installers;

/// <summary>Binds the view models of the menus, and makes its scene the home of dialogs.</summary>
public sealed class HomeMenuInstaller : Component, IInstaller
{
    public required RectTransform DialogsParent { get; init; }

    public void Install(Binder bind)
    {
        // The service has to be resolvable before this installer runs, because it is needed here
        // at once and not when some later class asks for it.
        var dialogs = bind.Container.Resolve<IDialogService>();
        dialogs.SetUiContainer(bind.Container);
        dialogs.SetDialogsParent(DialogsParent);

        bind.Single<IMenuNavigation, MenuNavigationService>();
        bind.Single<MenuNavViewModel>();
        bind.AllInterfaces<GarageTutorialCoordinator>().AndSelf().Eager();
        bind.Single<RaceTabViewModel>();
        bind.Single<PlayerXpViewModel>();
        bind.Single<MatchMakingModel>();
        bind.Single<MatchMakingViewModel>();
        bind.Single<RouletteModel>();
        bind.Single<ResultScreenViewModel>();
        bind.Single<SettingsDialogViewModel>();
        bind.AllInterfaces<GarageNotificationService>().AndSelf().Eager();
        bind.Single<GarageScreenViewModel>();
        bind.Single<VehicleStatsViewModel>();
        bind.Single<ErrorDialogViewModel>();
        bind.AllInterfaces<MenuStateMachineController>();
    }
}
