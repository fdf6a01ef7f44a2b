using Tamo.TamoToolKit.Runtime.Vendors;

namespace Veldrun.Playtest;

/// <summary>Finds the way through the screens by clicking what is on them, and hands the races to a driver.</summary>
internal sealed class Player(Session game)
{
    private const float SecondsBetweenClicks = 0.3f;
    private const float ScreenSettleSeconds = 1.5f;
    private const float LongestRaceSeconds = 400f;

    private static readonly string[] Dismissals = ["Claim", "Accept", "Close"];

    private static readonly string[] Purchases =
    [
        "RankUp",
        .. Enum.GetValues<VehiclePartType>().Select(part => $"Upgrade{part}"),
        .. Enum.GetValues<VehiclePartType>().Select(part => $"Watch{part}"),
    ];

    /// <summary>The last two are reached only when the garage tutorial has covered all the others.</summary>
    private static readonly string[] WayToRace = [.. Dismissals, "Continue", "Skip", "Start", "RaceTab", "GarageTab", "UpgradeEngine"];

    private static bool IsVideoPlaying => Scenes.FindFirst<VideoCard>() is not null;

    public static List<Control> ControlsInReach() => Scenes.FindAll<Control>().FindAll(control => control.IsReachable());

    /// <summary>Clicks the first of these controls that can be reached, if any can.</summary>
    public bool TryClick(params string[] names)
    {
        if (FirstInReach(names) is not { } target)
            return false;

        game.Input.Pointer.Click(target.RectTransform.ScreenCenter);
        game.Run(SecondsBetweenClicks);
        return true;
    }

    public void Click(string name) => game.RunUntil($"the control {name}", () => TryClick(name));

    /// <summary>Closes the dialogs that are open.</summary>
    public void Dismiss()
    {
        game.Run(ScreenSettleSeconds);
        game.RunUntil("the dialogs to close", () => !TryClick(Dismissals));
    }

    /// <summary>Heads for the next race from wherever the game is, and stops at that state on the way.</summary>
    public void GoTo(GameStateId state) => ClickUntil(state, WayToRace);

    public void RideUntil(string goal, Driver driver, Func<bool> isReached) =>
        game.RunUntil(goal, isReached, () => driver.Drive(game.Racer!.VehicleController), LongestRaceSeconds);

    public void RideToFinish(Driver driver)
    {
        RideUntil("the finish", driver, () => game.State != GameStateId.Race);
        driver.LetGo();
        if (game.State != GameStateId.PostRace)
            throw game.Stuck("The race ended short of the finish.");
    }

    /// <summary>From wherever the game is: the next race, its prize, and the garage if the menu comes next.</summary>
    /// <returns>The race's level and the player's place in it.</returns>
    public (string Level, int Place) PlayRace(Driver driver, bool multiplied)
    {
        GoTo(GameStateId.Race);
        var level = Scenes.Active.Name;
        RideToFinish(driver);
        var place = game.Racer!.Position.CurrentValue;
        TakeReward(multiplied);

        game.RunUntil("the menu or a tutorial race", () => game.State is GameStateId.MainMenu or GameStateId.PreRace);
        if (game.State == GameStateId.MainMenu)
            Shop();
        return (level, place);
    }

    /// <summary>Takes the prize, and waits for the result screen to go.</summary>
    public void TakeReward(bool multiplied)
    {
        Click(multiplied ? "Multiply" : "Continue");
        game.RunUntil("the result screen to go", () => game.State != GameStateId.Results);
    }

    /// <summary>From the home screen: buys all that the money and the videos on offer allow.</summary>
    public void Shop()
    {
        Dismiss();
        ClickUntil(GameStateId.Garage, [.. Dismissals, "GarageTab"]);
        game.Run(ScreenSettleSeconds);
        while (TryClick([.. Dismissals, .. Purchases]))
        {
            game.Run(ScreenSettleSeconds);
            game.RunUntil("the video to end", () => !IsVideoPlaying);
            game.Run(ScreenSettleSeconds);
        }
    }

    private static Control? FirstInReach(string[] names) =>
        ControlsInReach().Where(control => names.Contains(control.Name)).MinBy(control => Array.IndexOf(names, control.Name));

    private void ClickUntil(GameStateId state, string[] names)
    {
        var nextLook = 0.0;
        game.RunUntil($"the state {state}", () => game.State == state, () =>
        {
            if (Time.RealNow < nextLook)
                return;

            nextLook = Time.RealNow + SecondsBetweenClicks;
            if (FirstInReach(names) is { } control)
                game.Input.Pointer.Click(control.RectTransform.ScreenCenter);
        });
    }
}
