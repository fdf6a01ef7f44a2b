namespace Tamo.TamoToolKit.Runtime;

/// <summary>How one download of the store data ended. Empty texts are empty strings.</summary>
public readonly record struct StoreDataDownloadResult(string Json, WebResult Result, string ErrorMessage);

/// <summary>How the store data download ended, as start-up reports it.</summary>
public readonly record struct RemoteSkuLoadResult(WebResult Result, int LoadAttempt, string? ErrorMessage);
