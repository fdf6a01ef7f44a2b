namespace RaceSession;

/// <summary>Fills a race scene's grid with the player and the level's bots, and points the cameras at the player.</summary>
public sealed class RaceSpawnService(
    SceneObjects scene,
    PlayerVehicleFactory playerFactory,
    BotVehicleFactory botFactory,
    NitroPointsModel.Factory nitroPointsFactory,
    GamePlayCameraVariant cameraRig,
    CoreConfig coreConfig,
    ILevelProvider levelProvider,
    VehicleCollisionService collisionService,
    VehicleStatSystem statSystem,
    IGameStateMachine gameStateMachine,
    IDataService dataService) : IInitializable
{
    private const string DefaultPlayerId = "Player";
    private const int FallbackDifficulty = 5;
    private const float LowestWheelieScale = 0.3f;

    private readonly List<BotAIController> _spawnedBotAIs = [];
    private readonly List<SplineVehicleController> _allRacers = [];

    /// <summary>A bot's place on the grid, with its distance ahead of the player as a share of the lap.</summary>
    private readonly record struct BotSpawnCandidate(Transform SpawnPoint, int SourceIndex, float ForwardDistance01);

    private SceneLoaderServiceConfig Config => coreConfig.SceneLoaderSettings;

    /// <summary>The scene was opened by itself, so no game state will come to start the racers.</summary>
    private bool IsDirectPlayMode => gameStateMachine.Current.CurrentValue is not (GameStateId.LevelLoading or GameStateId.PreRace);

    public void Initialize()
    {
        var level = LoadLevelConfig();
        if (IsDirectPlayMode)
            Log.Info("[RaceSpawnService] Direct play mode — vehicles will auto-start.");

        var player = SpawnPlayer();
        if (level is { BotCount: > 0 })
            SpawnBots(level, player);
        else
            Log.Warning("[RaceSpawnService] LevelConfig has 0 bots configured — no bots will spawn.");

        ConfigureBotRacers(player.VehicleController);
    }

    /// <summary>The ranks from 0 up, shuffled, so that the order of the pack owes nothing to the grid.</summary>
    public static List<int> BuildRandomTargetRanks(int botCount)
    {
        var ranks = Enumerable.Range(0, botCount).ToList();
        for (int last = botCount - 1; last >= 1; last--)
        {
            int other = Rng.Shared.Range(0, last + 1);
            (ranks[last], ranks[other]) = (ranks[other], ranks[last]);
        }

        return ranks;
    }

    private LevelConfig? LoadLevelConfig()
    {
        var level = LevelOfThisScene(scene.Node.Scene?.Name ?? "");
        if (level is null)
        {
            Log.Warning("[RaceSpawnService] No LevelConfig for this scene — no bots will spawn.");
            return null;
        }

        Log.Info($"[RaceSpawnService] Loaded LevelConfig '{level.DisplayName}' "
            + $"(difficulty {level.Difficulty}, bots {level.BotCount})");
        return level;
    }

    /// <summary>
    /// The field is the one of the level that is loaded: the provider's race when this is its scene, and otherwise the scene's
    /// own, as when it was opened by itself. Another level loaded for the provider's race is the loader's fault, and said so.
    /// </summary>
    private LevelConfig? LevelOfThisScene(string sceneName)
    {
        var active = levelProvider.ActiveLevel;
        if (active is not null && string.Equals(active.SceneName, sceneName, StringComparison.OrdinalIgnoreCase))
            return active;

        if (!IsDirectPlayMode)
            Log.Error($"[RaceSpawnService] Scene '{sceneName}' came up for the race of '{active?.SceneName}'.");
        return Config.LevelOfScene(sceneName) ?? active;
    }

    private RacerTelemetrySource SpawnPlayer()
    {
        string? name = dataService.Models.Resolve<PlayerAccountModel>().Name.CurrentValue;
        var player = PutOnGrid(playerFactory.Create(scene.PlayerSpawn.Pose), string.IsNullOrEmpty(name) ? DefaultPlayerId : name);

        if (IsDirectPlayMode)
            player.VehicleController.Nitro?.ForceRaceActive = true;

        BindCameras(player.VehicleController, player.StateMachine);
        return player;
    }

    private void BindCameras(SplineVehicleController vehicle, VehicleStateMachine machine)
    {
        cameraRig.CameraSplineTarget.SetVehicle(vehicle);
        cameraRig.CameraStateMachine.Initialize(machine);
        cameraRig.CameraModifierCompositor.Initialize(vehicle, vehicle.Nitro);
        cameraRig.VehicleCameraShake.Initialize(machine, vehicle.Nitro);
        cameraRig.YawZoneCameraStateTrigger.Initialize(vehicle);
    }

    private void SpawnBots(LevelConfig level, RacerTelemetrySource player)
    {
        var spawns = BuildSortedBotSpawnCandidates(CountBots(level), player.VehicleController.SplineProgress);
        var targetRanks = BuildRandomTargetRanks(spawns.Count);
        var ids = new RacerIds(Config, player.RacerId, spawns.Count, raceSeed: Rng.Shared.Range(int.MinValue, int.MaxValue));
        var profile = Config.GetProfileForLevel(level) ?? FallbackProfile();

        foreach (var (index, spawn) in spawns.Index())
        {
            var bot = PutOnGrid(botFactory.Create(spawn.SpawnPoint.Pose), ids.TakeForBot(index));
            bot.Node.Name = bot.RacerId;
            bot.StateMachine.SetBurnoutWheeliePitchScale(Rng.Shared.Range(LowestWheelieScale, 1f));
            _allRacers.Add(bot.VehicleController);
            if (bot.VehicleController.Get<BotAIController>() is not { } driver)
                continue;

            driver.Initialize(profile, player.VehicleController);
            driver.SetChainTargetRank(targetRanks[index]);
            _spawnedBotAIs.Add(driver);
            Log.Info($"[RaceSpawnService] Bot '{bot.RacerId}' initialized with shared level profile "
                + $"(difficulty {level.Difficulty}, spawnRank {index}, targetRank {targetRanks[index]}, "
                + $"spawnSource {spawn.SourceIndex}, forward {spawn.ForwardDistance01:P1})");
        }

        // Each bot's gear was drawn as it was made; printing it all at once costs about as much as one bot's.
        botFactory.DressNewBots();
    }

    private BotAIProfile? FallbackProfile() =>
        Config.AIProfiles.Count > 0 ? Config.GetInterpolatedProfile(FallbackDifficulty, "FallbackLevelProfile") : null;

    private int CountBots(LevelConfig level)
    {
        int places = scene.BotSpawns.Count;
        if (places >= level.BotCount)
            return level.BotCount;

        Log.Warning($"[RaceSpawnService] LevelConfig has {level.BotCount} bots but only {places} spawn points. Spawning {places}.");
        return places;
    }

    /// <summary>The grid fills from the front, so the places left empty are the furthest back.</summary>
    private List<BotSpawnCandidate> BuildSortedBotSpawnCandidates(int count, float playerT) =>
    [
        .. scene.BotSpawns
            .Select((point, index) => new BotSpawnCandidate(
                point, index, LapMaths.SignedProgressDelta01(playerT, scene.SplineContainer.FindClosestT(point.Position))))
            .OrderByDescending(candidate => candidate.ForwardDistance01)
            .Take(count),
    ];

    private RacerTelemetrySource PutOnGrid(VehicleBase vehicle, string racerId)
    {
        var racer = vehicle.FindInChildren<RacerTelemetrySource>()
            ?? throw new InvalidOperationException($"[RaceSpawnService] '{vehicle.Name}' has no {nameof(RacerTelemetrySource)}.");

        vehicle.SplineProgressTracker.SplineContainer = scene.SplineContainer;
        var (t, lateralOffset) = scene.SplineContainer.Locate(vehicle.Transform.Position);
        racer.VehicleController.SetInitialSplinePosition(t, lateralOffset);

        racer.StateMachine.EnsureBurnoutSettings(coreConfig.VehicleBurnoutStateSettings);
        if (!IsDirectPlayMode)
            racer.StateMachine.AutoStart = false;

        ApplyUpgrades(racer.VehicleController.SpeedController, racer.VehicleController.Nitro);

        var nitroPoints = nitroPointsFactory.Create();
        racer.Setup(racerId, vehicle.IsPlayer, vehicle.CharacterSkinSet, nitroPoints);
        racer.SetInfo(cameraRig.RaceCamera);
        nitroPoints.SetOwner(racer);
        return racer;
    }

    /// <summary>Bots ride on the player's upgrades too, which keeps the pack close at every rank.</summary>
    private void ApplyUpgrades(SplineVehicleSpeedController? speed, NitroController? nitro)
    {
        if (speed?.SpeedSettings is not { } tuning)
        {
            Log.Warning("[RaceSpawnService] SpeedSettings SO not assigned on player vehicle!");
            return;
        }

        var stats = statSystem.GetCurrentVehicleStats();
        speed.SetRuntimeParams(new StatDerivedVehicleParams(stats, tuning, statSystem.GetCurrentVehicleSetup()));
        nitro?.SetFuelDuration(stats.NitroDuration);
        nitro?.SetMaxDuration(0f);
    }

    private void ConfigureBotRacers(SplineVehicleController player)
    {
        _allRacers.Add(player);
        collisionService.SetRacers(_allRacers);
        foreach (var driver in _spawnedBotAIs)
        {
            driver.SetRacers(_allRacers);
            driver.SetBotAIs(_spawnedBotAIs);
        }
    }
}
