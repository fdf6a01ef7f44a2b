/*
 * Pairs each value type with one getter class per vendor. The typed methods name a Firebase and a
 * ByteBrew class, and Create passes both, with the dummy getter as the third option, to the Choose
 * method of the settings.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Makes the typed getters that the manager reads through.</summary>
public interface IRemoteConfigFactory
{
    IRemoteConfigValueGetter CreateGetIntValue();

    IRemoteConfigValueGetter CreateGetFloatValue();

    IRemoteConfigValueGetter CreateGetStringValue();

    IRemoteConfigValueGetter CreateGetBoolValue();

    IRemoteConfigValueGetter CreateGetDummyValue();
}

/// <summary>Makes the getters of the vendor that the settings select.</summary>
public sealed class RemoteConfigFactory : IRemoteConfigFactory
{
    public IRemoteConfigValueGetter CreateGetIntValue() => Create<FBIntValue, ByteBrewIntValue>();

    public IRemoteConfigValueGetter CreateGetFloatValue() => Create<FBFloatValue, ByteBrewFloatValue>();

    public IRemoteConfigValueGetter CreateGetStringValue() => Create<FBStringValue, ByteBrewStringValue>();

    public IRemoteConfigValueGetter CreateGetBoolValue() => Create<FBBoolValue, ByteBrewBoolValue>();

    public IRemoteConfigValueGetter CreateGetDummyValue() => new DummyValue();

    public IRemoteConfigValueGetter CreateGetDummyValueForABTesting() => new DummyValue();

    /// <summary>
    /// Choose receives delegates, so a getter is constructed only if its delegate is run. The
    /// settings are consulted at creation: RemoteConfigManager asks once, in its constructor, and
    /// keeps what it gets.
    /// </summary>
    private IRemoteConfigValueGetter Create<TFirebase, TByteBrew>()
        where TFirebase : IRemoteConfigValueGetter, new()
        where TByteBrew : IRemoteConfigValueGetter, new() =>
        SDKSettings.Instance.RemoteConfigSettings.Choose(() => new TFirebase(), () => new TByteBrew(), CreateGetDummyValue);
}
