/*
 * Passes reads on to a typed getter and tells subscribers when the values can be used. The
 * constructor listens on the bus, starts the back-end and creates the getters. An update arrives
 * by one of two paths, the bus announcement or the timeout that the first subscriber arms, and
 * both end in RaiseConfigUpdate. Dispose drops the bus subscription and cancels a timer that is
 * still held.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The one front through which remote configuration is read. Every read brings its own default.</summary>
public sealed class RemoteConfigManager : IDisposable
{
    private readonly BusSubscriptions _subscriptions = new();
    private readonly IRemoteConfigValueGetter _intValueImplementation;
    private readonly IRemoteConfigValueGetter _floatValueImplementation;
    private readonly IRemoteConfigValueGetter _stringValueImplementation;
    private readonly IRemoteConfigValueGetter _boolValueImplementation;

    private IRemoteConfig _implementation;
    private ConfigUpdatedTimeoutHandler? _timeoutHandler;
    private ConfigUpdatedHandler? _onConfigUpdated;

    /// <param name="abTesting">Accepted for editions that run A/B tests through a second vendor; this one does not.</param>
    public RemoteConfigManager(IRemoteConfig implementation, IRemoteConfig abTesting, IRemoteConfigFactory factory)
    {
        _implementation = implementation;
        // Both handlers are attached before InitAsync, so that an early announcement or failure is
        // not missed.
        _subscriptions.Add(GameLoopEnum.RemoteConfigUpdated, ConfigUpdated);
        implementation.OnConfigFailed += SendConfigFailedEvent;
        implementation.InitAsync().ForgetQuietly();
        _intValueImplementation = factory.CreateGetIntValue();
        _floatValueImplementation = factory.CreateGetFloatValue();
        _stringValueImplementation = factory.CreateGetStringValue();
        _boolValueImplementation = factory.CreateGetBoolValue();
    }

    public delegate void ConfigUpdatedHandler();

    /// <summary>The first subscription arms a timeout, after which the values count as updated as they stand.</summary>
    public event ConfigUpdatedHandler OnConfigUpdated
    {
        add
        {
            _onConfigUpdated += value;
            // While a handler is held, further subscribers share its timer and do not start their
            // own.
            if (_timeoutHandler is not null)
                return;

            _timeoutHandler = new ConfigUpdatedTimeoutHandler();
            _timeoutHandler.OnTimeOut(RaiseConfigUpdate);
        }
        remove => _onConfigUpdated -= value;
    }

    public bool IsConfigUpdated { get; private set; }

    public bool IsRemoteInitialized => _implementation.IsInitialized;

    public string GetConfigVersion() => _implementation.GetConfigVersion();

    public string GetReceivedRemoteConfigJson() => _implementation.GetReceivedRemoteConfigJson();

    /// <summary>
    /// Replaces the back-end only; the getters stay those made in the constructor.
    /// RemoteConfigInited follows the awaited InitAsync, which for FirebaseRemoteConfig means that
    /// the fetch was requested, so reads may still give defaults.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task SetImplementationAndInitAsync(IRemoteConfig implementation)
    {
        _implementation = implementation;
        implementation.OnConfigFailed += SendConfigFailedEvent;
        await implementation.InitAsync();
        RemoteConfigValues.Init();
        Bus.Raise(GameLoopEnum.RemoteConfigInited, []);
    }

    /// <summary>Reads an int, float, string or bool; a value of any other type is read as JSON.</summary>
    public T TryGetValue<T>(string key, T defaultValue)
    {
        if (!IsRemoteInitialized)
            return defaultValue;

        return GetterFor(typeof(T)) is { } getter ? getter.TryGetValue(key, defaultValue) : ReadJson(key, defaultValue);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        _timeoutHandler?.Cancel();
    }

    /// <summary>
    /// Only exact types match: a double or an enum gives null here, and TryGetValue then reads it
    /// as JSON.
    /// </summary>
    private IRemoteConfigValueGetter? GetterFor(Type type) =>
        type == typeof(int) ? _intValueImplementation
        : type == typeof(float) ? _floatValueImplementation
        : type == typeof(string) ? _stringValueImplementation
        : type == typeof(bool) ? _boolValueImplementation
        : null;

    private T ReadJson<T>(string key, T defaultValue)
    {
        // The default travels as JSON, so an absent key gives text that parses back: a list of 1
        // and 2 goes in as [1,2] and returns as an equal list, not the same instance.
        var json = _stringValueImplementation.TryGetValue(key, JsonConvert.SerializeObject(defaultValue));
        try
        {
            return JsonConvert.DeserializeObject<T>(json) ?? defaultValue;
        }
        catch (JsonException e)
        {
            RemoteValueException.Show(nameof(RemoteConfigManager), e, key);
            return defaultValue;
        }
    }

    private void ConfigUpdated(EventPayload? payload)
    {
        // The first outcome wins: if the timeout fired at 30 seconds, an announcement at 35 stops
        // here and does not call the subscribers again.
        if (IsConfigUpdated)
            return;

        _timeoutHandler?.Cancel();
        _timeoutHandler = null;
        RaiseConfigUpdate();
    }

    private void RaiseConfigUpdate()
    {
        Log.Info("RaiseConfigUpdate");
        RemoteConfigValues.Init();
        // Set before the subscribers run, so that they see the configuration as updated.
        IsConfigUpdated = true;
        SendRemoteReceivedEvent();
        _onConfigUpdated?.Invoke();
    }

    private void SendRemoteReceivedEvent()
    {
        // A failure in analytics is only logged, because an exception here would keep
        // RaiseConfigUpdate from reaching its subscribers.
        try
        {
            TamoToolKit.Instance.Context?.analyticsManager?.Technical.SendRemoteReceivedEvent(GetReceivedRemoteConfigJson());
        }
        catch (Exception e)
        {
            Log.Warning($"[RemoteConfigManager] remote_received analytics: {e.Message}");
        }
    }

    /// <summary>
    /// Reports the failure without marking the configuration as updated, so an armed timeout keeps
    /// running and still releases the subscribers.
    /// </summary>
    private static void SendConfigFailedEvent(RemoteConfigFailedWrapper failure) => Bus.Raise(ErrorEventNames.ConfigFailed, new()
    {
        [ErrorEventKeys.SdkName] = failure.SdkName,
        [ErrorEventKeys.ErrorCode] = failure.FailCode,
        [ErrorEventKeys.ErrorMessage] = failure.FailMessage,
        [ErrorEventKeys.InitializationTime] = failure.InitTime,
        [ErrorEventKeys.FallbackUsed] = failure.FallbackUsed,
    });
}
