using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Downloads the store data once at start-up and keeps it in memory. It always ends ready, with empty data on any failure.</summary>
public sealed class StoreDataDownloadManager(string baseUrl, string gameName, string fileName)
{
    private readonly StoreDataDownloadService _downloadService = new(baseUrl, gameName, fileName);

    public bool IsReady { get; private set; }

    /// <summary>Null until the download has ended.</summary>
    public StoreDataDto? StoreData { get; private set; }

    public RemoteSkuLoadResult LastLoadResult { get; private set; }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task StartDownloadAsync()
    {
        var result = await _downloadService.DownloadAsync();
        // Reported as the first attempt, whichever try ended the download.
        SetLastLoadResult(result.Result, 1, result.ErrorMessage);
        StoreData = ParseAndCacheStoreData(result.Json);
        IsReady = true;
    }

    public void SetLastLoadResult(WebResult result, int attempt, string? errorMessage) =>
        LastLoadResult = new RemoteSkuLoadResult(result, attempt, errorMessage);

    /// <summary>One bad SKU discards the whole file.</summary>
    private static StoreDataDto ParseAndCacheStoreData(string json)
    {
        if (string.IsNullOrEmpty(json))
        {
            TamoGamesLoger.DebugLog("[StoreDataDownloadManager] Cannot parse store data: JSON not downloaded or empty");
            return new StoreDataDto();
        }

        try
        {
            if (JsonConvert.DeserializeObject<StoreDataDto>(json) is not { } data)
            {
                TamoGamesLoger.DebugLog("[StoreDataDownloadManager] Failed to deserialize store data: result is null");
                return new StoreDataDto();
            }

            TamoGamesLoger.DebugLog($"[StoreDataDownloadManager] Store data parsed successfully. Products count: {data.Products.Count}");
            return data;
        }
        catch (Exception exception)
        {
            TamoGamesLoger.DebugLog("[StoreDataDownloadManager] Exception during parsing store data: " + exception.Message);
            return new StoreDataDto();
        }
    }
}
