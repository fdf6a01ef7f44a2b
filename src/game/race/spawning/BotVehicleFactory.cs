namespace RaceSession;

/// <summary>Makes bots with random riders, and paints each bike the next colour in turn.</summary>
public sealed class BotVehicleFactory(Template<BotVehicle> template, Node racers, Container container, SkinsContainer skins)
    : VehicleFactory<BotVehicle>(template, racers, container)
{
    /// <summary>Red is the player's.</summary>
    private static readonly VehicleSkinSet[] BotVehicleSkinCycle =
        [.. Enum.GetValues<VehicleSkinSet>().Except([VehicleSkinSet.None, VehicleSkinSet.Red])];

    private readonly List<CharacterSkinModel> _undressed = [];
    private int _cycleIndex;

    /// <summary>Shows the riders of the bots made since the last call: their gear prints side by side.</summary>
    public void DressNewBots()
    {
        CharacterSkinModel.Dress(_undressed);
        _undressed.Clear();
    }

    protected override CharacterSkinModel CreateSkinModel()
    {
        var look = BotCharacterSkinModel.Undressed(skins);
        _undressed.Add(look);
        return look;
    }

    protected override void Paint(BotVehicle vehicle) => vehicle.FindInChildren<VehicleBridge>(includeInactive: true)
        ?.SetFixedSkinSet(BotVehicleSkinCycle[_cycleIndex++ % BotVehicleSkinCycle.Length]);
}
