namespace Core.Services.Data;

/// <summary>Reads a model's file. One that cannot be used is kept aside, and the model starts from its defaults.</summary>
public sealed class DataLoader(DataTool tool, SaveTables tables)
{
    public const string DamagedSuffix = ".bad";

    private readonly HashSet<Type> _stuckFiles = [];

    public ProgressModel LoadProgressJson(Type type)
    {
        var path = tool.FileOf(type);
        if (!File.Exists(path))
        {
            Log.Info($"File for [{type.Name}] not found, applied default data");
            return New(type);
        }

        try
        {
            var model = Read(type, path);
            Log.Info($"File for [{type.Name}] found, data applied");
            return model;
        }
        catch (Exception error)
        {
            // Whatever the bytes are, the game has to start.
            Log.Warning($"[DataLoader] {Path.GetFileName(path)} cannot be read: {error.Message} It is kept aside, and starts afresh.");
            Log.Info($"Corrupted data for [{type.Name}], set default data. Exception {error.Message}");
            KeepAside(type, path);
            return New(type);
        }
    }

    /// <summary>False for a file that could be neither read nor moved. It may be the only copy of good progress.</summary>
    public bool MayOverwrite(Type type) => !_stuckFiles.Contains(type);

    private ProgressModel Read(Type type, string path)
    {
        byte[] text;
        using (var stream = File.OpenRead(path))
            text = tool.Security.Decrypt(SaveEnvelope.Unwrap(stream));

        var name = Path.GetFileName(path);
        var domain = new SaveDomain(name, tables);
        var (model, heldNoneOfIt) = SaveJson.Read(type, text, domain);

        // Nothing of it is the model's, but it may be someone's: starting afresh over it keeps a copy.
        if (heldNoneOfIt)
        {
            Log.Warning($"[DataLoader] {name} holds none of the model's fields. It is kept aside, and starts afresh.");
            KeepAside(type, path);
        }

        model.CheckDomain(domain);
        return model;
    }

    private void KeepAside(Type type, string path)
    {
        try
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _stuckFiles.Add(type);
            Log.Warning($"File for [{type.Name}] could not be kept aside and will not be written in this run. {error.Message}");
        }
    }

    private static ProgressModel New(Type type) => (ProgressModel)Activator.CreateInstance(type)!;
}
