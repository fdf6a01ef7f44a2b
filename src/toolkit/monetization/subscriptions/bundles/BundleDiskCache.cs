using System.Security.Cryptography;
using System.Text;

namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>
/// Downloaded bundles on disk, one file per bundle name and version. Names and versions come from remote settings,
/// so a file is named only by a hash of them: no text of theirs ever reaches a path.
/// </summary>
public static class BundleDiskCache
{
    public const string FolderName = "bundle_cache";

    private const string Extension = ".bundle";

    public static string Folder => Path.Combine(App.DataFolder, FolderName);

    /// <summary>The 128-bit version key of a bundle: equal texts give equal keys, and every change of version a new one.</summary>
    public static string VersionKey(string bundleName, string version) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{bundleName}v{version}")).AsSpan(0, 16));

    public static bool IsCached(string bundleName, string version) => File.Exists(PathOf(bundleName, version));

    public static byte[]? TryRead(string bundleName, string version)
    {
        try
        {
            return File.ReadAllBytes(PathOf(bundleName, version));
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            return null;
        }
    }

    /// <summary>A disk that cannot take the file only costs a download next time.</summary>
    public static void TryWrite(string bundleName, string version, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(PathOf(bundleName, version), bytes);
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[BundleDiskCache] Could not store a bundle: {exception.Message}");
        }
    }

    /// <summary>A stored copy that no longer reads as a bundle is dropped, so that it is downloaded again.</summary>
    public static void Delete(string bundleName, string version)
    {
        try
        {
            File.Delete(PathOf(bundleName, version));
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[BundleDiskCache] Could not drop a bundle: {exception.Message}");
        }
    }

    private static string PathOf(string bundleName, string version)
    {
        var identity = $"{bundleName.Length}:{bundleName}|{VersionKey(bundleName, version)}";
        return Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity))) + Extension);
    }
}
