using System.Diagnostics.CodeAnalysis;

namespace Veldrun.Engine;

/// <summary>Downloads over http and https.</summary>
public static class Web
{
    public const float DefaultTimeoutSeconds = 10f;

    private static readonly List<WebRequest> Running = [];

    static Web() => ProcessState.OnReset(() =>
    {
        Running.ForEach(request => request.Abort());
        Running.Clear();
    });

    internal static bool IsBusy => Running.Count > 0;

    /// <summary>Starts a request. One that makes no progress for the time limit ends as a connection error.</summary>
    public static WebRequest Get(string? address, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        var request = new WebRequest(address ?? "", timeoutSeconds);
        Running.Add(request);
        return request;
    }

    /// <summary>Accepts only absolute http and https addresses.</summary>
    public static bool TryParseAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    internal static void Poll()
    {
        for (var i = Running.Count - 1; i >= 0; i--)
            Running[i].Poll();
        Running.RemoveAll(static request => request.IsDone);
    }
}
