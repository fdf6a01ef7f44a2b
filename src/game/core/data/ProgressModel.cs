using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>Marks a class that has a save file. Every subclass of <see cref="ProgressModel"/> inherits it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProgressModelAttribute : Attribute;

/// <summary>A piece of saved progress. The names of its stored fields are the file's keys and must not change.</summary>
[ProgressModel]
[JsonObject(MemberSerialization.OptIn, ItemRequired = Required.DisallowNull)]
public abstract class ProgressModel
{
    [JsonProperty(Order = 1)] private bool _defaultDataInitialized;
    [JsonProperty(Order = 2)] private int _dataVersion;

    private bool _mendedOnRead;

    /// <summary>The model wants its file written.</summary>
    public event Action<ProgressModel>? Save;

    public virtual int CURRENT_DATA_MODEL_VERSION => 1;

    /// <summary>
    /// Brings each stored value into its domain as the file is read, then tells of each value that could not be read and
    /// that no rule has mended. A file that holds no career starts afresh, and its values are about to be replaced.
    /// </summary>
    internal void CheckDomain(SaveDomain domain)
    {
        if (_defaultDataInitialized)
            KeepInDomain(domain);

        domain.TellUnread(() => SaveJson.ToJson(this));
        _mendedOnRead = domain.Mended;
    }

    /// <summary>Gives a new model its defaults, or brings a stored one up to the current version.</summary>
    public void InitData()
    {
        var changed = _defaultDataInitialized ? Migrate() : StartAfresh();
        InitializeGameData();
        if (changed || _mendedOnRead)
            DemandSave();
    }

    public void SetDefaultData()
    {
        for (var version = 0; version < CURRENT_DATA_MODEL_VERSION; version++)
            MigrateStep(version);
    }

    /// <summary>Mends each stored value outside its domain, including what one that could not be read has left: see <see cref="SaveDomain"/>.</summary>
    protected virtual void KeepInDomain(SaveDomain domain)
    {
    }

    /// <summary>Repairs or derives run-time state, after every load.</summary>
    protected virtual void InitializeGameData()
    {
    }

    /// <summary>Applies what the step from this version to the next introduces, and says whether that was anything.</summary>
    protected virtual bool ApplyMigrationDefaults(int fromVersion)
    {
        if (fromVersion != 0)
            return false;

        ApplyFirstRunDefaults();
        return true;
    }

    protected abstract void ApplyFirstRunDefaults();

    protected void DemandSave() => Save?.Invoke(this);

    private bool MigrateStep(int fromVersion) => ApplyMigrationDefaults(fromVersion);

    private bool StartAfresh()
    {
        SetDefaultData();
        _defaultDataInitialized = true;
        _dataVersion = CURRENT_DATA_MODEL_VERSION;
        return true;
    }

    private bool Migrate()
    {
        var changed = false;
        for (; _dataVersion < CURRENT_DATA_MODEL_VERSION; _dataVersion++)
            changed |= MigrateStep(_dataVersion);

        return changed;
    }
}
