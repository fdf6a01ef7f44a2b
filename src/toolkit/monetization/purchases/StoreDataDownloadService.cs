/*
 * Downloads one JSON file over HTTP and hands back its text, outcome and error message together as
 * one value. DownloadAsync builds the address once and then loops: a success or a 404 returns from
 * inside the loop, while any other outcome is kept in a local, reported, and followed by a pause
 * if tries remain. Each try goes to analytics through Report. StoreDataDownloadManager parses the
 * text it gets back and treats an empty one as no data.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Fetches this application's store data file, trying up to three times and reporting every try.</summary>
public sealed class StoreDataDownloadService(string baseUrl, string gameName, string fileName)
{
    public const int MaxDownloadAttempts = 3;
    public const int RetryDelayMs = 500;

    private const int NotFound = 404;

    /// <summary>Always the one platform whose store data is published.</summary>
    public static string GetCurrentPlatform() => "GooglePlay";

    /// <summary>Ends with the first success or missing file, else with the last failure. Never throws.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<StoreDataDownloadResult> DownloadAsync()
    {
        var url = BuildStoreDataUrl();
        // The first pass of the loop overwrites this value, because MaxDownloadAttempts is above
        // zero.
        var last = new StoreDataDownloadResult("", WebResult.InProgress, "");
        TamoGamesLoger.DebugLog("[StoreDataDownloadService] Starting download from: " + url);

        for (var attempt = 1; attempt <= MaxDownloadAttempts; attempt++)
        {
            try
            {
                using var request = Web.Get(url);
                await request.Completion;
                if (request.Result == WebResult.Success)
                {
                    var body = request.Text;
                    last = new StoreDataDownloadResult(body, WebResult.Success, "");
                    Report(last, attempt);
                    TamoGamesLoger.DebugLog("[StoreDataDownloadService] Downloaded Store Data JSON:\n" + body);
                    return last;
                }

                // A 404 is a definite answer, so it ends the loop without using up the remaining
                // tries.
                if (request is { Result: WebResult.ProtocolError, StatusCode: NotFound })
                {
                    last = new StoreDataDownloadResult("", request.Result, "File not found!");
                    Report(last, attempt);
                    TamoGamesLoger.DebugLog($"[StoreDataDownloadService] Store Data file not found (HTTP {request.StatusCode}). URL: {url}");
                    return last;
                }

                last = new StoreDataDownloadResult("", request.Result, request.Error ?? "");
                TamoGamesLoger.DebugLog(
                    $"[StoreDataDownloadService] Failed to download Store Data JSON (attempt {attempt}/{MaxDownloadAttempts}). Error: {last.ErrorMessage}");
            }
            catch (Exception exception)
            {
                // An exception brings no WebResult of its own, so whatever the cause it counts as
                // a connection error and leads to another try.
                last = new StoreDataDownloadResult("", WebResult.ConnectionError, exception.Message);
                TamoGamesLoger.DebugLog(
                    $"[StoreDataDownloadService] Exception during download (attempt {attempt}/{MaxDownloadAttempts}): {exception.Message}");
            }

            Report(last, attempt);
            // No pause follows the last try. 500 / 1000f gives 0.5 seconds, so three failures wait
            // twice, one second in total; integer division would give 0.
            if (attempt < MaxDownloadAttempts)
                await Wait.RealSeconds(RetryDelayMs / 1000f);
        }

        return last;
    }

    /// <summary>The base address is expected to end with a slash.</summary>
    private string BuildStoreDataUrl() => baseUrl + gameName + "/storeData/" + GetCurrentPlatform() + "/" + fileName;

    private static void Report(StoreDataDownloadResult result, int attempt)
    {
        // Without a toolkit context or an analytics manager the try goes unreported, and the
        // download carries on.
        if (TamoToolKit.Instance.Context?.analyticsManager is { } analytics)
            analytics.Technical.SendRemoteSkuEvent(result.Result, attempt, result.ErrorMessage);
    }
}
