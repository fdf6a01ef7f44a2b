namespace Core.Services.Data;

/// <summary>
/// Loads every model when it is constructed, so that progress is there before anything boots. The saves that models
/// demand are written together at the end of the frame, and whatever is still to be written when the game ends.
/// </summary>
public sealed class DataService : IDataService, IDisposable
{
    private readonly DataSaver _dataSaver;
    private readonly DataLoader _dataLoader;
    private readonly ProgressModelsContainer _modelsContainer;
    private readonly SaveBatch _batch;
    private bool _writeScheduled;
    private bool _disposed;

    public DataService(CoreConfig config, Container container)
    {
        var tool = new DataTool(config.DataSettings);
        _dataSaver = new DataSaver(tool);
        _dataLoader = new DataLoader(tool, new SaveTables(config));
        _batch = new SaveBatch(Write);
        MakeFolder(tool.ModelDirectoriesPath);

        var types = AssemblyTool.GetTypes<ProgressModelAttribute, ProgressModel>().OrderBy(type => type.Name, StringComparer.Ordinal);
        _modelsContainer = new ProgressModelsContainer([.. types.Select(type => Load(type, container))]);
        App.Quitting += WritePending;
        Status = ServiceStatusType.PREPARED;
    }

    public ServiceStatusType Status { get; set; }

    public IProgressModelContainer Models => _modelsContainer;

    public Task PrepareService(Container container, CoreConfig config)
    {
        if (Status == ServiceStatusType.PREPARED)
        {
            Log.Info("DataService already prepared — skipping.");
        }
        else
        {
            Log.Info("DataService PrepareService started");
            Log.Info("DataService PrepareService completed");
        }

        return Task.CompletedTask;
    }

    public void SavePurchase(ProgressModel charged, ProgressModel goods)
    {
        _batch.Purchase(charged, goods);
        ScheduleWrite();
    }

    /// <summary>Writes what is still to be written, and no more after it.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;

        WritePending();
        _disposed = true;
        App.Quitting -= WritePending;
        foreach (var model in _modelsContainer.GetAll())
            model.Save -= SaveDemanded;
    }

    /// <summary>A disk that has no room for the folder still lets the game play: its saves are tried again as they come.</summary>
    private static void MakeFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[DataService] The folder '{path}' cannot be made, so the game goes on unsaved until it can: {exception.Message}");
        }
    }

    private ProgressModel Load(Type type, Container container)
    {
        var model = _dataLoader.LoadProgressJson(type);

        // First-run defaults can depend on injected values, and they ask to be saved.
        container.Inject(model);
        model.Save += SaveDemanded;
        model.InitData();
        return model;
    }

    private void SaveDemanded(ProgressModel model)
    {
        _batch.Demand(model);
        ScheduleWrite();
    }

    private void ScheduleWrite()
    {
        if (_writeScheduled || _disposed)
            return;

        _writeScheduled = true;
        Wait.EndOfFrame().OnCompleted(() =>
        {
            _writeScheduled = false;
            if (!_disposed)
                WritePending();
        });
    }

    private void WritePending()
    {
        if (!_batch.IsEmpty)
            _batch.Write();
    }

    /// <summary>A file that could be neither read nor kept aside is never written, and holds back a charge for its goods.</summary>
    private bool Write(ProgressModel model) => _dataLoader.MayOverwrite(model.GetType()) && _dataSaver.TrySave(model);
}
