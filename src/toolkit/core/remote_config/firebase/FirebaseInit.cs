using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts the Firebase app, on which remote configuration, cloud analytics and push messages depend.</summary>
public sealed class FirebaseInit : ISDKInit
{
    static FirebaseInit() => ProcessState.OnReset(() => (IsInited, OnInitComplete) = (false, null));

    /// <summary>A subscriber that comes after the start is never called; <see cref="WhenInited"/> covers both cases.</summary>
    public static event Action? OnInitComplete;

    public static bool IsInited { get; private set; }

    /// <summary>Runs the action once: now if the app has started, otherwise when it does.</summary>
    public static void WhenInited(Action action)
    {
        if (IsInited)
            action();
        else
            OnInitComplete += RunOnce;

        void RunOnce()
        {
            OnInitComplete -= RunOnce;
            action();
        }
    }

    public Task InitializeAsync()
    {
        StartAppAsync().ForgetQuietly();
        return Task.CompletedTask;
    }

    public void DebugInitilize() => Log.Info("[SDKes] FirebaseApp Initilize");

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task StartAppAsync()
    {
        try
        {
            var status = await VendorSdks.CloudApp.CheckDependenciesAsync();
            if (status == DependencyStatus.Available)
                InitInstance();
            else
                Log.Error($"Could not resolve all Firebase dependencies: {status}");
        }
        catch (Exception e)
        {
            // A check that could not be made says nothing about the app itself, which may start all the same.
            Log.Exception(e);
            InitInstance();
        }
    }

    private static void InitInstance()
    {
        VendorSdks.CloudApp.Start();
        IsInited = true;
        OnInitComplete?.Invoke();
        TamoGamesLoger.DebugLog("FirebaseApp Initilized");
    }
}
