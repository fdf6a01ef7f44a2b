/*
 * Gathers branch names, script defines, folder paths and editor class names as constants, and
 * lists the paths that each of the two exports takes. Paths are built from one another, so
 * changing a base such as PROJECT_SETTINGS_PATH moves each path under it. Constants are compiled
 * into the code that uses them, so other assemblies must be rebuilt after a change.
 */
namespace TamoToolKitUpdater;

/// <summary>The names and project paths that the tool which exports and updates the toolkit works with.</summary>
public static class ConstData
{
    public const string TAMO_TOOLKIT_UPDATER_VERSION = "1.0.9";
    public const string MAIN_BRANCH = "main";
    public const string BETA_BRANCH = "main-dev";

    public const string TAMO_TOOLKIT_SCRIPT_DEFINE = "TAMO_TOOLKIT";
    public const string AMZ_SCRIPT_DEFINE = "AMZ_PLATFORM";
    public const string GP_SCRIPT_DEFINE = "GP_PLATFORM";
    public const string IOS_SCRIPT_DEFINE = "IOS_PLATFORM";
    public const string AMZ_KEY_SCRIPT_DEFINE_LEGACY = "ZELKANSDK";
    public const string GP_KEY_SCRIPT_DEFINE_LEGACY = "GP_MAX_MEDI";
    public const string IOS_KEY_SCRIPT_DEFINE_LEGACY = "IOS_MAX_MEDI";

    public const string TOOLKIT_DATA_FILES_NAME = "ToolkitDataFiles";
    public const string UPDATER_DATA_FILES_NAME = "ToolkitUpdaterDataFiles";
    public const string TOOLKIT_DATA_FILES_NAME_LEGACY = "TamoGames";
    public const string REMOTE_CONFIG_CUSTOM_DATA_FOLDER_NAME = "RemoteConfigCustomData";

    public const string TAMO_TOOLKIT_MAIN_FOLDER = "src/toolkit";
    public const string TAMO_TOOLKIT_UPDATER_MAIN_FOLDER = TAMO_TOOLKIT_MAIN_FOLDER + "/core/updater";
    public const string CONFIGS_PATH = ResourcesFolder + "/" + TOOLKIT_DATA_FILES_NAME;
    public const string UPDATER_CONFIGS_PATH = ResourcesFolder + "/" + UPDATER_DATA_FILES_NAME;
    public const string CONFIGS_PATH_LEGACY = ResourcesFolder + "/" + TOOLKIT_DATA_FILES_NAME_LEGACY;
    /// <summary>
    /// Resolves to src/toolkit/core/updater/resources, under the updater's code folder, while the
    /// other config folders lie under src/content/toolkit.
    /// </summary>
    public const string CONFIGS_TEMP_PATH = TAMO_TOOLKIT_UPDATER_MAIN_FOLDER + "/resources";
    public const string ENCRYPTED_KEYS_PATH = ResourcesFolder + "/ToolkitAssets.cs";
    public const string STORE_CONFIGS_PATH = PROJECT_SETTINGS_PATH + "/stores";
    public const string PROJECT_SETTINGS_PATH = "build";
    public const string PROJECT_SETTINGS_PATH_SO = PROJECT_SETTINGS_PATH + "/ProjectBuildSettings.json";
    public const string BUILD_COMMAND_PATH = PROJECT_SETTINGS_PATH + "/BuildCommand.cs";
    public const string ANDROID_PLUGINS_PATH = "Assets/Plugins/Android";

    /// <summary>
    /// Class and method names held as plain text. The compiler does not check them, so renaming a
    /// class or method named here calls for the same change in its constant.
    /// </summary>
    public const string PRODUCT_CATALOG_EDITOR_CLASS = "Tamo.TamoToolKit.EditorScripts.ProductCatalogEditorWindow";
    public const string APPLY_ALL_SETTINGS_METHOD = "ApplyAllSettings";
    public const string MOVE_SUBS_METHOD = "MoveSubscriptionToSubscriptionDataCatalog";
    public const string OFFERS_DATA_WINDOW_CLASS = "Tamo.TamoToolKit.EditorScripts.OffersDataWindow";
    public const string GENERATE_ALL_DATA_METHOD = "GenerateAllData";

    /// <summary>
    /// CONFIGS_PATH, for example, becomes src/content/toolkit/ToolkitDataFiles.
    /// </summary>
    private const string ResourcesFolder = "src/content/toolkit";

    /// <summary>
    /// Builds a new array on each call, so a caller may change its copy. The last two entries name
    /// single source files, not folders, and the updater's own config folder is left to the other
    /// list.
    /// </summary>
    public static string[] GetAllFilesToExportTamoToolkit() =>
        [TAMO_TOOLKIT_MAIN_FOLDER, CONFIGS_PATH, ENCRYPTED_KEYS_PATH, BUILD_COMMAND_PATH];

    public static string[] GetAllFilesToExportUpdater() => [TAMO_TOOLKIT_UPDATER_MAIN_FOLDER, UPDATER_CONFIGS_PATH];
}
