namespace Core.Services;

public enum GameplayVariant
{
    /// <summary>The player starts drifts and tricks.</summary>
    Default = 0,

    /// <summary>Drifts and tricks happen by themselves.</summary>
    AutoMode = 1,
}

/// <summary>Says which variant of the driving rules is in force.</summary>
public interface IGameplayVariantService : IService
{
    GameplayVariant GameplayVariant { get; }

    void SetRemoteData(bool isAutoMode);
}
