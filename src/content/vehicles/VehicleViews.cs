namespace Veldrun.Content.Racers;

/// <summary>The vehicles that a racer can ride.</summary>
public static class VehicleViews
{
    /// <summary>The motorcycle is first, so every race starts on it.</summary>
    public static IReadOnlyList<VehicleBridge.VehicleViewEntry> Entries { get; } =
    [
        new(VehicleType.MOTORCYCLE,
            new Template<VehicleView>(() => Build("Motorcycle", Motorcycle.Model, VehicleTuning.Motorcycle))),
        new(VehicleType.ATV, new Template<VehicleView>(() => Build("ATV", Quad.Model, VehicleTuning.Atv))),
    ];

    /// <summary>
    /// Builds every mesh and texture that racers need. It is plain data, so a scene can do it on its worker thread.
    /// </summary>
    public static void Warm() =>
        _ = (Motorcycle.Model, Quad.Model, Mud.Settings, SkinCatalogues.Riders.Items, SkinCatalogues.Vehicles.Sets);

    private static VehicleView Build(string name, VehicleModel model, VehicleTuning tuning)
    {
        var root = new Node(name);
        var body = new VehicleBody(root, model);
        body.AddSkin();
        body.AddWheelVisuals();
        VehicleSounds.AddToView(root, model.IsTwoWheeler ? EngineClips.Motorcycle : EngineClips.Atv);
        AddEffects(root, model);
        return root.Add(new VehicleView
        {
            WheelSuspension = tuning.AddSuspension(root, body.Hubs),
            HandlingSettings = tuning.Handling,
            SpeedSettings = tuning.Speed,
            AerialSettings = tuning.Aerial,
        });
    }

    private static void AddEffects(Node root, VehicleModel model)
    {
        var exhaust = Powertrain.ExhaustTip * RiderRig.Scale;
        Vector3[] rearTyres = [.. model.RearWheels.Select(wheel => wheel.Axle.Flat * RiderRig.Scale)];
        VehicleEffects.AddToView(root, rearTyres, [exhaust, exhaust.WithX(-exhaust.X)]);
    }
}
