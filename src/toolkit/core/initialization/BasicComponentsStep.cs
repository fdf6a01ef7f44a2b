/*
 * Opens start-up by waiting for a connection and filling the context with the loading screen, the
 * game statistic and the SDK list. ManagersCreationStep reads the last two, so this step has to
 * come before it.
 */
using System.Runtime.CompilerServices;
using Tamo.TamoToolKit.UIElements;

namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Holds start-up while the device is offline, then counts the launch and lists the vendors to start.</summary>
public sealed class BasicComponentsStep : BaseInitializationStep
{
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public override async Task<bool> Execute()
    {
        Context.IsInitializeStarted = true;
        if (!ApplicationStatus.IsInternetReachable)
            await WhileNoInternet();

        Context.LoadingScreen = TryCreateLoadingScreen();
        Context.GameStatistic = new GameStatistic();
        Context.SdksToInit = ImplementationsFactory.CreateSDKinits();
        return true;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task WhileNoInternet()
    {
        // Without a template there is nothing to show, so the method returns at once and start-up
        // goes on while still offline.
        if (SDKSettings.Instance.NoInternetConnectionSettings.NoInternetPrefab is not { } template)
        {
            TamoGamesLoger.DebugError("NoInternetConnectionSettings: NoInternetPrefab is null");
            return;
        }

        var screen = template.Instantiate();
        // There is no time limit: the screen stays until the device is reachable.
        await Wait.Until(() => ApplicationStatus.IsInternetReachable);
        screen.Destroy();
    }

    private static LoadingScreen? TryCreateLoadingScreen()
    {
        // One pattern covers missing settings, a disabled screen and a missing template. In each
        // case the result is null, which FinalizationStep allows for when it hides the screen.
        if (SDKSettings.Instance.LoadingScreenSettings is not { IsLoadingScreenEnabled: true, LoadingScreen: { } template })
            return null;

        var screen = template.Instantiate();
        screen.Show();
        return screen;
    }
}
