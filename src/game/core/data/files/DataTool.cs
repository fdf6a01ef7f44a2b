namespace Core.Services.Data;

/// <summary>Where save files live and how they are scrambled.</summary>
public sealed class DataTool(DataServiceConfig config)
{
    public string ModelDirectoriesPath { get; } = App.DataFolder + "/Data/Models";
    public string Path => ModelDirectoriesPath + "/";
    public string Extension => ".gamedata";
    public DataSecurity Security { get; } = new(config.CryptoKey);

    public string FileOf(Type model) => Path + model.Name + Extension;
}
