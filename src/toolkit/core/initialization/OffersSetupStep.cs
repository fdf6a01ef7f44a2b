using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Configures the offer engine and arranges for the start-up placement to run once the toolkit is up.</summary>
public sealed class OffersSetupStep : BaseInitializationStep
{
    public const string StartupPlacement = "app_startup";

    private const float PollSeconds = 0.1f;

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public override async Task<bool> Execute()
    {
        while (!TamoToolKit.Instance.remoteConfigManager.IsConfigUpdated)
            await Wait.RealSeconds(PollSeconds);

        SetupOffersManager();
        await InitializeRemoteViews();
        return true;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task InitializeRemoteViews()
    {
        await Context.RemoteOffersInit.InitializeAsync();
        await Context.RemoteOffersInit.DownloadAsync();
    }

    private void SetupOffersManager()
    {
        if (!OffersParser.TryParseOffersFromJson(Context.OffersConfigLoader.GetConfig(), out var offers))
            offers = new OffersDataContainer();

        Context.OffersManager.Initialize(offers);
        Trace($"OffersManager setup completed. IsReady: {Context.OffersManager.IsReady}");
        Context.Initialized += OnTamoToolkitInitialized;
    }

    private void OnTamoToolkitInitialized()
    {
        Context.OffersManager.ValidateOffersActivity();

        // Logged, unlike the toolkit's other unawaited work: a run that fails here also leaves the banner unasked for.
        HandleStartupPlacement().Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task HandleStartupPlacement()
    {
        await Context.OffersManager.ShowOffersAsync(StartupPlacement);
        if (!AdManager.UseCustomBannerAndInterControl)
            TamoToolKit.Instance.adManager.ShowBanner();
    }
}
