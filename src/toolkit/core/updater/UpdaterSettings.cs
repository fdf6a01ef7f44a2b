using System.Diagnostics.CodeAnalysis;

namespace TamoToolKitUpdater;

/// <summary>Which branch the toolkit is updated from.</summary>
public sealed class UpdaterSettings
{
    public const string ResourcePath = ConstData.UPDATER_DATA_FILES_NAME + "/UpdaterSettings";

    private static UpdaterSettings? _instance;

    static UpdaterSettings() => ProcessState.OnReset(() => _instance = null);

    /// <summary>The asset, or the defaults when there is none. Setting null lets go of it; anything else is ignored.</summary>
    [AllowNull]
    public static UpdaterSettings Instance
    {
        get => _instance ??= Assets.Load<UpdaterSettings>(ResourcePath) ?? new UpdaterSettings();
        set
        {
            if (value is not null)
                return;

            Assets.Unload(ResourcePath);
            _instance = null;
        }
    }

    public bool UseBetaVersion { get; set; }

    public string GetSelectedBranch() => UseBetaVersion ? ConstData.BETA_BRANCH : ConstData.MAIN_BRANCH;

    public string GetBranchDisplayName() => $"{(UseBetaVersion ? "Beta" : "Stable")} ({GetSelectedBranch()})";
}
