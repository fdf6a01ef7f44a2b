namespace Veldrun.Playtest;

/// <summary>Does to the game whatever a hand, a window manager or a network can, at the worst moments that chance finds.</summary>
internal sealed class Monkey(Session game, SeededRandom random)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly (int Width, int Height)[] Sizes = [(240, 240), (240, 1200), (540, 960), (1280, 720), (1080, 1920), (3440, 1440)];
    private static readonly string[] Typing = ["a", " ", "Ж", "<size=", "</color>", "\"{0}\\", "\ud83c\udfcd", new('w', 80)];

    private readonly HeadlessHost _host = (HeadlessHost)game.Host;
    private readonly RandomDriver _driver = new(game.Input, random);

    public int Antics { get; private set; }

    private ScriptedPointer Pointer => game.Input.Pointer;

    private Vector2 Anywhere => Screen.Size * new Vector2(random.Range(-0.05f, 1.05f), random.Range(-0.05f, 1.05f));

    /// <summary>Afterwards the window and the network are as they were, and nothing is held down.</summary>
    public void Play(float seconds)
    {
        (int Weight, Action Act)[] repertoire =
        [
            (14, ClickControl), (4, HammerControls), (5, () => Pointer.Click(Anywhere)), (4, Drag), (4, PressKey), (2, Type),
            (2, Resize), (2, ChangeFocus), (3, ChangeNetwork), (1, Stall), (4, Ride), (3, PounceOnChange),
        ];
        List<Action> bag = [.. repertoire.SelectMany(antic => Enumerable.Repeat(antic.Act, antic.Weight))];

        var screen = _host.ScreenInfo;
        for (var end = Time.RealNow + seconds; Time.RealNow < end; Antics++)
        {
            random.Pick(bag)();
            game.Run(random.Chance(0.5f) ? HeadlessHost.FrameSeconds : random.Range(0f, 0.7f));
        }

        _host.Resize(screen.Width, screen.Height);
        _host.Online = true;
        _host.SetPaused(false);
        _host.SetFocus(true);
        Pointer.Release();
        Array.ForEach(Keys, game.Input.Keyboard.Release);
    }

    private void ClickControl()
    {
        if (Player.ControlsInReach() is not { Count: > 0 } controls)
            return;

        // Leaving is nearly all that a race offers, and some races have to reach the line.
        var control = random.Pick(controls);
        if (control.Name is "Exit" or "Leave" && random.Chance(0.85f))
            return;

        Pointer.Release();
        Pointer.Click(control.RectTransform.ScreenCenter);
    }

    /// <summary>Several clicks before the game has had time to answer the first.</summary>
    private void HammerControls()
    {
        for (var clicks = random.Range(2, 7); clicks > 0; clicks--)
        {
            if (random.Chance(0.5f))
                ClickControl();
            else
                Pointer.Click();
            if (random.Chance(0.7f))
                game.Frame();
        }
    }

    private void Drag()
    {
        Pointer.Press(Player.ControlsInReach() is { Count: > 0 } controls ? random.Pick(controls).RectTransform.ScreenCenter : Anywhere);
        var step = random.InsideUnitCircle * 40f;
        game.Run(random.Range(0f, 0.5f), () => Pointer.MoveBy(step));
        if (random.Chance(0.8f))
            Pointer.Release();
    }

    private void PressKey()
    {
        var key = random.Chance(0.5f) ? random.Pick([Key.N, Key.Enter, Key.Escape, Key.Backspace]) : random.Pick(Keys);
        game.Input.Keyboard.Press(key);
        if (random.Chance(0.9f))
            game.Input.Keyboard.Release(key);
    }

    private void Type() => game.Input.Keyboard.Type(random.Pick(Typing));

    private void Resize()
    {
        var (width, height) = random.Pick(Sizes);
        _host.Resize(width, height);
    }

    private void ChangeFocus()
    {
        _host.SetFocus(random.Chance(0.6f));
        _host.SetPaused(!App.IsFocused && random.Chance(0.5f));
    }

    private void ChangeNetwork() => _host.Online = !_host.Online || random.Chance(0.6f);

    private void Stall() => game.Frame(random.Range(0.1f, 4f));

    /// <summary>Rides for a while, or to within a moment of the line.</summary>
    private void Ride()
    {
        var end = Time.RealNow + random.Range(1f, 30f);
        var progress = random.Range(0.995f, 1.002f);
        while (game is { State: GameStateId.Race, Racer: { } racer } && Time.Scale > 0f && Time.RealNow < end
            && racer.TrackProgress01.CurrentValue < progress)
        {
            _driver.Drive(racer.VehicleController);
            game.Frame();
        }
    }

    /// <summary>Strikes just as the game moves on, which is when it is least ready.</summary>
    private void PounceOnChange()
    {
        var (state, end) = (game.State, Time.RealNow + 3f);
        game.RunUntil("a change", () => game.State != state || Time.RealNow > end);
        if (random.Chance(0.3f))
            ChangeNetwork();
        else
            HammerControls();
    }
}
