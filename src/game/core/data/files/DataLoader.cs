namespace Core.Services.Data;

/// <summary>
/// Reads a model's file, from its checked copy when the file was damaged. One that cannot be used and has no sound copy is
/// kept aside, and the model starts from its defaults.
/// </summary>
public sealed class DataLoader(DataTool tool, SaveTables tables)
{
    public const string DamagedSuffix = CheckedFile.DamagedSuffix;

    private readonly HashSet<Type> _stuckFiles = [];

    public ProgressModel LoadProgressJson(Type type)
    {
        var path = tool.FileOf(type);
        CheckedFile.RemoveTemporaries(path);
        CheckedRead? file = null;
        try
        {
            file = CheckedFile.Open(path);
            if (file is null)
            {
                Log.Info($"File for [{type.Name}] not found, applied default data");
                return New(type);
            }

            var model = Read(type, file);
            Log.Info($"File for [{type.Name}] found, data applied");
            return model;
        }
        catch (Exception error)
        {
            // Whatever the bytes are, the game has to start.
            Log.Warning($"[DataLoader] {Path.GetFileName(path)} cannot be read: {error.Message} It is kept aside, and starts afresh.");
            Log.Info($"Corrupted data for [{type.Name}], set default data. Exception {error.Message}");
            KeepAside(type, path, file, error.Message);
            return New(type);
        }
    }

    /// <summary>False for a file that could be neither read nor moved. It may be the only copy of good progress.</summary>
    public bool MayOverwrite(Type type) => !_stuckFiles.Contains(type);

    /// <summary>The file's model, or its copy's when the file is no save and the copy is sound.</summary>
    private ProgressModel Read(Type type, CheckedRead file)
    {
        (ProgressModel Model, bool HeldNoneOfIt, SaveDomain Domain)? read = null;
        try
        {
            read = ReadJson(type, file.Bytes);
        }
        catch (Exception) when (file.CanRestore)
        {
            // The copy stands in for it, below.
        }

        if (read is not { HeldNoneOfIt: false } && file.TryRestore())
            read = ReadJson(type, file.Bytes);

        var (model, heldNoneOfIt, domain) = read!.Value;

        // Nothing of it is the model's, but it may be someone's: starting afresh over it keeps a copy.
        if (heldNoneOfIt)
        {
            Log.Warning($"[DataLoader] {Path.GetFileName(file.Path)} holds none of the model's fields. It is kept aside, and starts afresh.");
            KeepAside(type, file.Path, file, "it holds none of the model's fields");
        }
        else
        {
            file.ReadWhole();
        }

        model.CheckDomain(domain);
        return model;
    }

    private (ProgressModel Model, bool HeldNoneOfIt, SaveDomain Domain) ReadJson(Type type, byte[] bytes)
    {
        var domain = new SaveDomain(Path.GetFileName(tool.FileOf(type)), tables);
        var (model, heldNoneOfIt) = SaveJson.Read(type, tool.Security.Decrypt(SaveEnvelope.Unwrap(new MemoryStream(bytes))), domain);
        return (model, heldNoneOfIt, domain);
    }

    /// <param name="file">The file as it was opened, when it could be: a restore that did not read is then taken back.</param>
    private void KeepAside(Type type, string path, CheckedRead? file, string why)
    {
        if (!(file?.KeepAside(why) ?? AtomicFile.TryKeepAside(path, why)))
        {
            _stuckFiles.Add(type);
            Log.Warning($"File for [{type.Name}] could not be kept aside and will not be written in this run.");
        }
    }

    private static ProgressModel New(Type type) => (ProgressModel)Activator.CreateInstance(type)!;
}
