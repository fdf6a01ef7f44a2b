/*
 * Checks the menu's tab bar and the controls on its screens by clicking in a running game.
 * MenuFixture starts each test on the race tab with the garage open to the player, and the tests
 * then switch tabs, lock them, change money or resize the window. Results are read from the game
 * state, the navigation service and the views in the scene.
 */
namespace Veldrun.Game.Tests;

public sealed class NavigationTests : MenuFixture
{
    [Fact]
    public void TabsSwapScreensAndAPressWithinHalfASecondIsDropped()
    {
        Host.Click("GarageTab");
        Assert.False(CanPress("Start"));
        // This second press comes too soon after the first and is dropped, so the game settles in
        // the garage. The same tab works once the first switch has settled.
        Host.Click("RaceTab");
        Game.Settle();
        Assert.Equal(GameStateId.Garage, Game.State);
        Assert.Empty(Scenes.FindAll<RaceTabView>());

        OpenTab("RaceTab");
        Assert.Equal((GameStateId.MainMenu, null), (Game.State, GarageScreenViewTutorialRegistry.Current));
    }

    [Fact]
    public void AQuickReturnFindsALiveScreen()
    {
        var navigation = Game.Resolve<IMenuNavigation>();
        navigation.Navigate(MenuTab.Garage);
        // Three frames leave the first switch unfinished, so the return catches the race screen in
        // the middle of a change.
        Host.Frames(3);
        navigation.Navigate(MenuTab.Race);
        Game.Settle();

        Assert.True(View<RaceTabView>().StartButton.IsReachable());
        Assert.Equal(
            [false, true, false, false], View<MenuNavView>().NavigationButtons.Select(button => button.ActiveView.Active));
    }

    [Theory]
    [InlineData("ShopTab")]
    [InlineData("WardrobeTab")]
    public void ALockedTabAnswersEveryPressButLeadsNowhere(string tab)
    {
        var bubble = ScriptedClicks.FindReachable(tab)!.FindInChildren<LockNavButtonView>()!.SoonAnimation.Transform;
        // The second round shows that the bubble can play again: it is out half a second after the
        // press and back at zero by the time two seconds have passed.
        for (var press = 0; press < 2; press++)
        {
            Assert.Equal(0f, bubble.LocalScale.X);
            Host.Click(tab);
            Host.Run(0.5f);
            Assert.Equal(1f, bubble.LocalScale.X);
            Host.Run(1.5f);
        }

        Assert.Equal((GameStateId.MainMenu, MenuTab.Race), (Game.State, Game.Resolve<IMenuNavigation>().Current));
    }

    [Fact]
    public void TheTutorialLockLeavesOnlyTheGarageAndIsUndone()
    {
        var bar = MenuNavViewTutorialRegistry.Current!;

        bar.ApplyGarageTutorialNavLock(onlyGarage: true);
        Assert.Equal([false, false, true, false], bar.NavigationButtons.Select(button => button.NavButton.Interactable));
        bar.ClearGarageTutorialNavLock();
        // The second button is the race tab, which is open at the moment and so stays unpressable
        // even without the lock.
        Assert.Equal([true, false, true, true], bar.NavigationButtons.Select(button => button.NavButton.Interactable));
    }

    [Fact]
    public void TheGarageTabIsMarkedWhileAPartIsAffordable()
    {
        var mark = View<MenuNavView>().NavigationButtons.Single(button => button.Tab == MenuTab.Garage).NotificationMark!;
        var cheapest = Game.Resolve<VehicleStatSystem>().UpgradeCosts.Values.Min(cost => cost.CurrentValue);

        // One coin below the lowest upgrade cost and then exactly that cost, so the limit itself
        // counts as affordable. The mark must follow without a frame being run.
        Money = cheapest - 1;
        Assert.False(mark.Active);
        Money = cheapest;
        Assert.True(mark.Active);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(800, 800)]
    [InlineData(400, 1000)]
    public void EveryControlStaysWholeAndUncoveredWhenTheWindowIsResized(int width, int height)
    {
        AssertControlsFit("Settings", "Nickname", "Start", "ShopTab", "GarageTab", "WardrobeTab");
        OpenTab("GarageTab");
        AssertControlsFit("Settings", "Info", "PowerSection", "UpgradeEngine", "UpgradeNitro", "RaceTab");
        OpenTab("Settings");
        AssertControlsFit("Close", "Sound", "Low", "Rider");

        void AssertControlsFit(params string[] names)
        {
            // Ends on 540 by 960, so the next screen is opened at the usual size and both
            // directions of resizing are covered.
            foreach (var window in new[] { new Rect(0, 0, width, height), new Rect(0, 0, 540, 960) })
            {
                Host.Resize((int)window.Width, (int)window.Height);
                Host.Frames(2);
                // A control that is missing or covered gives null, which fails the pattern. One
                // pixel of slack is allowed at each edge.
                Assert.All(names, name => Assert.True(ScriptedClicks.FindReachable(name)?.RectTransform.ScreenRect is { } drawn
                    && window.Contains(drawn.Min + Vector2.One) && window.Contains(drawn.Max - Vector2.One)));
            }
        }
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("GarageTab")]
    public void AButtonIsSquashedOnlyWhileItIsHeld(string name)
    {
        var button = ScriptedClicks.FindReachable(name)!;
        var squashed = Assert.Single(button.Node.FindAllInChildren<ClickButtonAnimation>()).Target;
        // The resting scale need not be 1, so the squash is measured against it. The button's own
        // node must keep its scale, as only the animation's target shrinks.
        var (rest, spot) = (squashed.LocalScale, button.RectTransform.ScreenCenter);

        Host.Pointer.Press(spot);
        Host.Frame();
        Assert.Equal(rest * 0.95f, squashed.LocalScale);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        Host.Pointer.Release();
        Host.Frame();
        Assert.Equal(rest, squashed.LocalScale);
    }
}
