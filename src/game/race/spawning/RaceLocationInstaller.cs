/*
 * Install finds the track, sorts the spawn points into RaceSpawnPoints, creates one camera rig,
 * and then binds these with the factories and services. RaceSpawnService takes the grid, track and
 * rig from those bindings, so they must be filled before it initializes. A scene with no spline
 * provider, or without exactly one player spawn, stops the installation with an exception.
 */
namespace RaceSession;

/// <summary>Wires a race level: finds its track and grid, sets up the camera rig, and binds what makes and runs the racers.</summary>
public sealed class RaceLocationInstaller : Component, IInstaller
{
    private const string CameraVariantKey = "camera_variant";

    public required SceneObjects RaceSpawnPoints { get; init; }

    public required Template<PlayerVehicle> PlayerPrefab { get; init; }

    public required Template<BotVehicle> BotPrefabs { get; init; }

    /// <summary>The rigs that remote configuration chooses from; the first is the default.</summary>
    public required IReadOnlyList<Template<GamePlayCameraVariant>> GamePlayCameraVariantsPrefabs { get; init; }

    public void Install(Binder bind)
    {
        var scene = bind.Container.Scene;
        var track = scene.FindFirst<PlayerSplineProvider>(includeInactive: true)
            ?? throw new InvalidOperationException("[RaceLocationInstaller] No PlayerSplineProvider found in scene.");
        SetUpSpawns(scene.FindAll<SpawnTrigger>(includeInactive: true));
        RaceSpawnPoints.SetSplineContainer(track.SplineContainer);
        bind.Instance(track);
        bind.Instance(RaceSpawnPoints);

        BindCameraRig(bind, bind.Container.Instantiate(SelectCameraVariant(), Node));

        // Both factories get this one node, so player and bots share a parent.
        var racers = scene.Add("Racers");
        bind.Single<PlayerVehicleFactory>().WithArguments(PlayerPrefab, racers);
        bind.Single<BotVehicleFactory>().WithArguments(BotPrefabs, racers);
        bind.Single<NitroPointsModel.Factory>();
        // Bound as itself too, because RaceSpawnService asks for the concrete class.
        bind.AllInterfaces<VehicleCollisionService>().AndSelf();
        // Its interfaces include IInitializable, whose Initialize puts the racers on the grid.
        bind.AllInterfaces<RaceSpawnService>().AndSelf().Eager();
    }

    private void SetUpSpawns(List<SpawnTrigger> spawns)
    {
        var player = spawns.FindAll(spawn => spawn.Type == SpawnType.Player) switch
        {
            [var only] => only,
            [] => throw new InvalidOperationException("[RaceLocationInstaller] No SpawnTrigger with SpawnType.Player found in scene."),
            _ => throw new InvalidOperationException(
                "[RaceLocationInstaller] Multiple SpawnTriggers with SpawnType.Player found in scene."),
        };
        // The name settles equal spawn orders, so the list comes out the same way each time.
        // RaceSpawnService sorts it again by distance ahead of the player, and this order then
        // decides only ties and the logged source index.
        var bots = spawns.Where(spawn => spawn.Type == SpawnType.AI).OrderBy(spawn => spawn.SpawnOrder).ThenBy(spawn => spawn.Name);

        RaceSpawnPoints.ConfigureSpawns(player.Transform, [.. bots.Select(spawn => spawn.Transform)]);
    }

    /// <summary>
    /// A missing toolkit context or configuration manager gives 0. With three rigs, -1 or 3 is
    /// logged and replaced by the first, so the list must hold at least one.
    /// </summary>
    private Template<GamePlayCameraVariant> SelectCameraVariant()
    {
        int variant = TamoToolKit.Instance.Context?.remoteConfigManager?.TryGetValue(CameraVariantKey, 0) ?? 0;
        if (variant >= 0 && variant < GamePlayCameraVariantsPrefabs.Count)
            return GamePlayCameraVariantsPrefabs[variant];

        Log.Error($"Invalid camera variant: {variant}. Using default variant 0.");
        return GamePlayCameraVariantsPrefabs[0];
    }

    private static void BindCameraRig(Binder bind, GamePlayCameraVariant rig)
    {
        bind.Instance(rig);
        bind.Instance(rig.CameraSplineTarget);
        bind.Instance(rig.CameraStateMachine);
        bind.Instance(rig.CameraModifierCompositor);
        bind.Instance(rig.VehicleCameraShake);
        bind.Instance(rig.YawZoneCameraStateTrigger);
        bind.Instance(rig.RaceCamera);
    }
}
