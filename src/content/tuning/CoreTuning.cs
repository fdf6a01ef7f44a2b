namespace Veldrun.Content.Tuning;

/// <summary>The settings of the core services, and the gameplay assets that go with them.</summary>
public static class CoreTuning
{
    /// <summary>A new one each time, because booting writes remote values into it.</summary>
    public static CoreConfig Config => new()
    {
        // Never change these digits: every existing save would become unreadable.
        DataSettings = new() { CryptoKey = new CryptoKey(7, 2, 9, 1) },
        DialogsSettings = new() { DialogSortingOrder = UiScene.DialogOrder },
        SceneLoaderSettings = new()
        {
            AIProfiles = BotProfiles.EasiestToHardest,
            LevelBioms = Levels.ByBiome,
            LevelFeatureTutorialConfigs = Levels.FeatureTutorials,
        },
        SfxSettings = new() { SFXObject = SoundCatalogues.SoundObject },
        GameSettingsSettings = new() { AudioMixer = Mix.Current.Mixer },

        // Reachability reads offline until the first sample, so that has to come before the menu does.
        InternetStatusSettings = new() { TrackStatusInterval = 0.1f },
        AnalyticsSettings = new() { LogEvents = false },

        VehicleSpeedSettings = VehicleTuning.Motorcycle.Speed,
        VehiclesStats = UpgradeTuning.Vehicles,
        VehicleBurnoutStateSettings = new(),
        SpeedCameraModifier = CameraTuning.Speed,
        NitroCameraModifier = CameraTuning.Nitro,
        DriftCameraModifier = CameraTuning.Drifting,
        CameraShakeProfile = CameraTuning.Shake,
        CameraStateDefault = CameraTuning.Normal,
        CameraStateDrift = CameraTuning.Drift,
        CameraStateJump = CameraTuning.Airborne,
        CameraStateFall = CameraTuning.Fall,
        CameraStateSpin = CameraTuning.Spin,
        TricksSettings = TrickTuning.Settings,
        PlayerXPSettings = CareerTuning.DefaultExperience,
        SkinsContainer = SkinCatalogues.Riders,
        SFXContainer = SoundCatalogues.Effects(),
        MusicContainer = SoundCatalogues.Music(),
    };
}
