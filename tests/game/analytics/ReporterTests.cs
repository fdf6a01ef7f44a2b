/*
 * Checks the analytics events that the running game reports for its cold start, for signals of a
 * race and for changes of settings. The constructor boots the whole game to the menu with a
 * recorder in place of the cloud SDK; the tests then read what booting sent, or fire signals and
 * call a reporter and compare the recorded values.
 */
using System.Globalization;

namespace Veldrun.Game.Tests;

public sealed class ReporterTests : IDisposable
{
    /// <summary>
    /// The game must come before the recorder, and neither runs a frame, so the recorder is in
    /// place before the toolkit starts and catches the first events of the boot.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly RecordedAnalytics _events = new();

    public ReporterTests()
    {
        _game.SkipTutorials();
        _game.RunUntil(GameStateId.MainMenu);
    }

    [Fact]
    public void A_cold_start_is_reported_once_and_in_order_with_the_first_quality_choice()
    {
        Assert.Equal(
            ["loading_start", "splash_screen_end", "loading_end"],
            _events.Names.Where(name => name.StartsWith("loading_") || name.StartsWith("splash_")));
        Assert.Equal(["medium 8192"], _events.Values("auto_quality_selected", "quality_level", "ram_mb"));
    }

    [Fact]
    public void Race_signals_carry_the_zone_and_clamped_numbers_in_any_culture()
    {
        var bus = _game.Resolve<ISignalBusService>();
        var zone = new JumpTrigger();
        var culture = CultureInfo.CurrentCulture;
        // An invariant culture with a decimal comma. The recorder formats numbers invariantly, so
        // a comma could only come from a reporter that had already turned its number into text.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            bus.Fire(new ZoneEnteredSignal("z7", zone));
            // Leaving z6 while in z7 must not clear the zone: the first crash still reports z7,
            // and the second, after z7 is left, an empty id.
            bus.Fire(new ZoneExitedSignal("z6", zone));
            bus.Fire(new PlayerCrashStartedSignal());
            bus.Fire(new ZoneExitedSignal("z7", zone));
            bus.Fire(new PlayerCrashStartedSignal());
            // 0.625 is reported as 62 per cent, 1.3 is clamped to 100, and the negative elapsed
            // time below becomes 0.
            bus.Fire(new NitroActivatedSignal(0.625f));
            bus.Fire(new NitroActivatedSignal(1.3f));
            bus.Fire(new CinematicIntroSkippedSignal(-1f, 4.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(["z7", ""], _events.Values("crash_start", "crash_zone_id"));
        Assert.Equal(["62", "100"], _events.Values("nitro_use", "fill_percent"));
        Assert.Equal(["0 4.5"], _events.Values("intro_skipped", "elapsed_sec", "total_sec"));
    }

    [Fact]
    public void Settings_leave_out_repeats()
    {
        var settings = _game.Resolve<ISettingsAnalyticsReporter>();
        // Drops what booting sent, as the whole list of names is compared below.
        _events.Clear();

        // The two music volumes are so close that they give one event, while the sound volume is
        // reported separately although it is nearly the same.
        settings.OnMusicVolumeChanged(0.502f);
        settings.OnMusicVolumeChanged(0.498f);
        settings.OnSoundVolumeChanged(0.5f);
        settings.OnHapticsToggled(false);
        settings.OnHapticsToggled(false);
        settings.OnNicknameEditStarted("Ann");
        // The edits start at 0, 0.1 and 0.3 seconds: the second is left out as a repeat, the third
        // is sent again.
        _game.Host.Run(0.1f);
        settings.OnNicknameEditStarted("Ann");
        _game.Host.Run(0.2f);
        settings.OnNicknameEditStarted("Ann");

        Assert.Equal(
            [
                "settings_music_volume_changed", "settings_sound_volume_changed", "settings_haptics_toggled",
                "nickname_edit_started", "nickname_edit_started",
            ],
            _events.Names);
    }

    public void Dispose() => _game.Dispose();
}
