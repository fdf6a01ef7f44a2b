namespace Core.Services.Data;

/// <summary>Loads every model when it is constructed, so that progress is there before anything boots.</summary>
public sealed class DataService : IDataService, IDisposable
{
    private readonly DataSaver _dataSaver;
    private readonly DataLoader _dataLoader;
    private readonly ProgressModelsContainer _modelsContainer;

    public DataService(CoreConfig config, Container container)
    {
        var tool = new DataTool(config.DataSettings);
        _dataSaver = new DataSaver(tool);
        _dataLoader = new DataLoader(tool, new SaveTables(config));
        Directory.CreateDirectory(tool.ModelDirectoriesPath);

        var types = AssemblyTool.GetTypes<ProgressModelAttribute, ProgressModel>().OrderBy(type => type.Name, StringComparer.Ordinal);
        _modelsContainer = new ProgressModelsContainer([.. types.Select(type => Load(type, container))]);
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

    public void Dispose()
    {
        foreach (var model in _modelsContainer.GetAll())
            model.Save -= SaveDemanded;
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
        if (_dataLoader.MayOverwrite(model.GetType()))
            _dataSaver.SaveProgressData(model);
    }
}
