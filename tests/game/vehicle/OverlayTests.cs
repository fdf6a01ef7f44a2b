/*
 * Draws the debug and HUD overlays of a racer at top speed into a text collector, and checks what
 * they say before and after their keys are pressed.
 */
namespace Veldrun.Game.Tests.Vehicle;

public sealed class OverlayTests
{
    [Fact]
    public void OverlaysReadTheRacerAndAnswerTheirKeys()
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer(equip: root =>
        {
            // The equip callback runs once the driving parts are on the node, so the controller
            // can be found here.
            root.Add(new SplineVehicleDebugUI { Vehicle = root.Require<SplineVehicleController>() });
            root.Add(new VehicleHUD());
            root.Add(new NitroProgressBar());
            root.Add(new VehicleUpgradeDebugGUI());
        });
        // Takes the half-full tank from 50 to 12.5 percent.
        player.Nitro.AddFuel(-37.5f);
        ground.GetUpToSpeed(player);
        ground.Run(2f);

        // The speeds are 40 m/s and 2.2 times that; 12.5% of fuel rounds to even.
        Assert.Superset(new HashSet<string> { "Speed: 40.0 m/s", "88", "88.0", "12%", "+", "Assigned" }, Texts());

        ground.Host.Keyboard.Tap(Key.F1);
        ground.Host.Keyboard.Tap(Key.F2);
        ground.Run(0.1f);
        Assert.Empty(Texts().Intersect(["Speed: 40.0 m/s", "КВАДРОЦИКЛ"]));
    }

    private static HashSet<string> Texts()
    {
        HashSet<string> texts = [];
        var gui = new OverlayGui(new DrawList());
        // A set is enough, because the test asks which texts appear, not where or how often.
        gui.TextDrawn += text => texts.Add(text);
        Overlays.Draw(gui);
        return texts;
    }
}
