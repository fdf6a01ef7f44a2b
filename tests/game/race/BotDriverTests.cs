/*
 * Checks how bots keep their place, steer round others, drift, burn nitro and take a smash, and
 * that the debug overlay lists them. Tests of riding use a race already started, with profile
 * values that bring out the behaviour in question. Tests that place racers by hand use
 * OneBotOnTheGrid, where the drivers already work out speed and steering while the vehicles stand
 * still. They then run the host for a set time and read what the bot has settled on.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class BotDriverTests
{
    [Fact]
    public void ThePackSettlesIntoItsChainAroundThePlayer()
    {
        // A catch-up that would finish only at progress 100 hardly moves the chain within the
        // race, so the expected leads stay constant.
        using var race = RingRace.Started(new() { Profile = new() { ChainCatchUpFinishProgress = 100f, NitroUseThreshold = 2f } });

        race.Host.Pointer.Press(Screen.Size / 2f);
        race.Host.Run(30f);

        // With three bots the player's place in the chain is 2.75 and the spacing is 12, so rank 0
        // should lead by 33 and rank 2 by 9.
        Assert.All(race.Bots, bot => Assert.Equal(12f * (2.75f - bot.ChainTargetRank), bot.ActualLead, 5f));
        Assert.All(race.Bots, bot => Assert.Equal(bot.ChainTargetRank, bot.ChainRank));
    }

    [Theory]
    [InlineData(300f, -6f, true)]
    [InlineData(10f, 6f, false)]
    public void ABotFarFromItsPlaceChangesPaceByNoMoreThanTheMargin(float botMetres, float change, bool brakes)
    {
        using var race = OneBotOnTheGrid(out var bot);
        RingRace.Move(race.Player.VehicleController, 150f);
        RingRace.Move(bot.VehicleController, botMetres);

        race.Host.Run(2f);

        // The bot is 150 ahead or 140 behind, yet its speed differs from the player's by only 6;
        // the distance does not raise the margin further.
        Assert.Equal(race.Player.VehicleController.MaxSpeed + change, bot.SmoothedMaxSpeed, 0.6f);
        Assert.Equal(brakes, bot.IsBraking);
    }

    /// <summary>
    /// On the centre line the bot steers away from the racer. Off the line it steers back towards
    /// it, even when the racer is on that side: from -0.3, with the racer at 0.2, it steers 0.6. No
    /// steering is expected for a racer 8.5 ahead, one behind, or one 3.5 to the side.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 0f, 0.2f, -0.6f)]
    [InlineData(7.5f, -0.3f, 0.2f, 0.6f)]
    [InlineData(7.5f, 0f, -1f, 0.6f)]
    [InlineData(7.5f, 3f, 0.7f, -0.6f)]
    [InlineData(7.5f, -3f, -0.4f, 0.6f)]
    [InlineData(7.5f, -2.7f, -4f, 0.6f)]
    [InlineData(7.5f, 2.7f, 4f, -0.6f)]
    [InlineData(8.5f, 0f, 0f, null)]
    [InlineData(-5f, 0f, 0f, null)]
    [InlineData(7.5f, -2f, 1.5f, null)]
    public void ABotSteersRoundARacerCloseAhead(float gap, float botLateral, float racerLateral, float? steer)
    {
        using var race = OneBotOnTheGrid(out var bot);
        RingRace.Move(bot.VehicleController, 100f, botLateral);
        RingRace.Move(race.Player.VehicleController, 100f + gap, racerLateral);

        race.Host.Run(1f);

        Assert.Equal(steer is not null, bot.IsAvoiding);
        // Without avoidance the bot may still steer a little along its way, hence the wider
        // tolerance.
        Assert.Equal(steer ?? 0f, bot.SmoothInput, steer is null ? 0.2f : 0.001f);
    }

    [Theory]
    [InlineData(0.3f, 0.18f)]
    [InlineData(1f, 0.6f)]
    public void ABotDriftsAfterItsReactionTimeAndBurnsTheFuelItEarns(float reaction, float delay)
    {
        using var race = RingRace.Started(new()
        {
            Bots = 1,
            Profile = new() { DriftReactionNormalized = reaction, ChainCatchUpFinishProgress = 100f, NitroUseThreshold = 0.6f },
            Furnish = scene => RingRace.AddDriftZone(scene, 300f, 450f),
        });
        var bot = race.Bots[0];
        race.Host.RunUntil(() => bot.StateMachine.IsInState<DriftPrepareState>());
        float entered = Time.Now;
        Assert.False(bot.IsNitroBurstActive);

        race.Host.RunUntil(() => bot.StateMachine.IsInState<DriftState>());
        // The delay is 0.6 seconds times the reaction value: 0.3 gives 0.18.
        Assert.Equal(delay, Time.Now - entered, 0.05f);
        Assert.Equal(0f, bot.SmoothInput);

        race.Host.RunUntil(() => bot.IsNitroBurstActive, 6f);
        // Rank 5 asks for a place far behind, so the bot is suddenly too far ahead and its burst
        // has to end early.
        bot.SetChainTargetRank(5);
        race.Host.Run(0.3f);
        Assert.False(bot.VehicleController.IsNitroActive);
    }

    [Fact]
    public void ASmashThrowsARacingBotOnlyAndItsRiderComesBack()
    {
        using var race = OneBotOnTheGrid(out var bot);
        var rider = bot.FindInChildren<CharacterSkinView>()!.Node;
        // On the grid a smash must leave the bot idle; the same call during the race throws it.
        bot.HandlePlayerSmashImpact(Vector3.Right);
        Assert.IsType<IdleState>(bot.StateMachine.CurrentState);

        race.Game.RunUntil(GameStateId.Race);
        race.Host.Run(3f);
        bot.HandlePlayerSmashImpact(Vector3.Right);
        Assert.IsType<SmashState>(bot.StateMachine.CurrentState);
        Assert.Null(rider.Parent);

        race.Host.RunUntil(() => bot.StateMachine.IsInState<NormalState>());
        Assert.Same(bot.Node, rider.Parent);
        // Taking the rider off and putting it back must not change its scale.
        Assert.Equal(1.18f, rider.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheOverlayListsEveryBotUntilItIsToggledOff()
    {
        using var race = RingRace.Started(new() { Furnish = scene => scene.Add("Overlay").Add(new BotAIDebugOverlay()) });
        var texts = new List<string>();
        var gui = new OverlayGui(new DrawList());
        gui.TextDrawn += texts.Add;

        Overlays.Draw(gui);
        Assert.Contains("AI DEBUG OVERLAY   (F1 to toggle)", texts);
        Assert.Equal(3, texts.Count(text => text == "Level__AI"));

        texts.Clear();
        race.Host.Keyboard.Tap(Key.F1);
        // The tap takes effect only once a frame has run.
        race.Host.Frame();
        Overlays.Draw(gui);
        Assert.Empty(texts);
    }

    /// <summary>Drivers think before the start too, while nobody moves.</summary>
    private static RingRace OneBotOnTheGrid(out BotAIController bot)
    {
        // Five seconds of countdown outlast the one or two that the pacing and steering tests run.
        var race = new RingRace(new() { Bots = 1, Director = _ => new RaceCameraDirector { CountdownSeconds = 5 } });
        race.Load();
        bot = race.Bots[0];
        return race;
    }
}
