using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>
/// One cache-aware fetch of a bundle: the copy on disk when there is one, else a download that is stored once it
/// reads as a bundle. A download that is not a bundle succeeds without one, and is not stored.
/// </summary>
public sealed class CachedBundleRequest
{
    private CachedBundleRequest()
    {
    }

    public WebResult Result { get; private set; }

    public bool IsSuccess => Result == WebResult.Success;

    public int StatusCode { get; private set; }

    public string? Error { get; private set; }

    public int DownloadedBytes { get; private set; }

    /// <summary>Null when the request failed or what came back is not a bundle.</summary>
    public ContentBundle? Bundle { get; private set; }

    /// <summary>Fetches on the frame loop; never fails, and never ends in the frame that began it.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public static async Task<CachedBundleRequest> SendAsync(string address, string bundleName, string version)
    {
        var request = new CachedBundleRequest();
        if (BundleDiskCache.TryRead(bundleName, version) is { } stored)
        {
            await Wait.NextFrame();
            request.Finish(WebResult.Success, 200, null, stored);
            if (request.Bundle is null)
                BundleDiskCache.Delete(bundleName, version);
            return request;
        }

        using var download = Web.Get(address);
        await download.Completion;
        request.Finish(download.Result, download.StatusCode, download.Error, download.Bytes);
        if (request.Bundle is not null)
            BundleDiskCache.TryWrite(bundleName, version, download.Bytes);
        return request;
    }

    private void Finish(WebResult result, int statusCode, string? error, byte[] bytes)
    {
        (Result, StatusCode, Error) = (result, statusCode, error);
        if (result != WebResult.Success)
            return;

        DownloadedBytes = bytes.Length;
        Bundle = ContentBundle.TryRead(bytes, out var unreadable);
        Error = unreadable;
    }
}
