namespace RaceSession;

/// <summary>Makes bots with random riders, and paints each bike the next colour in turn.</summary>
public sealed class BotVehicleFactory(Template<BotVehicle> template, Node racers, Container container, SkinsContainer skins)
    : VehicleFactory<BotVehicle>(template, racers, container)
{
    /// <summary>Red is the player's.</summary>
    private static readonly VehicleSkinSet[] BotVehicleSkinCycle =
        [.. Enum.GetValues<VehicleSkinSet>().Except([VehicleSkinSet.None, VehicleSkinSet.Red])];

    private int _cycleIndex;

    protected override CharacterSkinModel CreateSkinModel() => new BotCharacterSkinModel(skins, isRandom: true);

    protected override void Paint(BotVehicle vehicle) => vehicle.FindInChildren<VehicleBridge>(includeInactive: true)
        ?.SetFixedSkinSet(BotVehicleSkinCycle[_cycleIndex++ % BotVehicleSkinCycle.Length]);
}
