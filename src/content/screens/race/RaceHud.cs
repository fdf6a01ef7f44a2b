/*
 * Builds the whole HUD as one template, split into groups for before, during and after the race,
 * and hands their parts to HUDView. Helpers add each cluster to its group and return just the
 * labels or nodes that the view has to drive. Build order matters, since later siblings draw over
 * earlier ones. Rival markers are a separate template, passed to the view with the container they
 * belong in.
 */
namespace Veldrun.Content.Screens;

/// <summary>
/// The race HUD. It keeps to the top edge, the bottom corners and, while an action lasts, the left edge, which leaves
/// the road and the bike clear.
/// </summary>
public static class RaceHud
{
    private const float ButtonSize = 104f;

    public static Template<HUDView> Template { get; } = new(Build);

    private static Template<Slider> RivalMarker { get; } = new(() => Marker(Compose.Root("Rival"), Tone.Red.Disc, 30f));

    private static HUDView Build()
    {
        var root = Compose.Root("HUD");
        // Added first, so the streaks stay behind the rest of the HUD.
        var speedLines = root.Group("Nitro streaks").Add(new SpeedLines { Color = Color.Hex(0xD8F6FF) }).Node.Hidden();
        var (preRace, race, postRace) = (root.Group("Before"), root.Group("Racing"), root.Group("After").Hidden());
        var (lights, lamps) = StartLights.AddTo(preRace);
        var (locationCard, locationName) = AddLocationCard(preRace);

        var top = race.Group("Top", At.TopBand(230f)).SlidesIn(0f, 260f);
        var (places, otherPlace, totalPlaces) = AddPlace(top);
        var bar = top.Panel("Progress", Theme.Trough, At.Top(500f, 34f, x: 20f, y: 70f));
        // The inset of 16 at each end leaves a track of 468 units, which keeps marker centres off
        // the ends of the trough.
        var track = bar.Group("Track", At.Fill(new Insets(16f, 0f)));
        var finishFlag = bar.Picture(Icons.Flag, At.Right(76f, 76f, x: -42f, y: 26f)).Node.PopsIn();
        // Created before the player's group, so the helmet is drawn over the rivals' discs.
        var rivals = track.Group("Rivals");
        var player = Marker(track.Group("Player"), Icons.Helmet, 78f);
        // The helmet is centred 87 units down and reaches 126, so a clock starting at 134 clears
        // it by 8.
        var clock = top.Panel("Clock", Theme.Plate, At.Top(380f, 60f, x: 20f, y: 134f));

        // The tab is built first, as the argument, because the panel needs its node to fade it
        // when a sign pushes the trick down.
        ActionPanel.AddTo(race, tab: ActionTab.AddTo(race));
        // "Go" hangs from the root, not the group before the race, so hiding that group doesn't
        // hide it. The exit button ends at 156 + 104 = 260, above the trick's band at
        // HudBands.Trick.
        return root.Add(new HUDView
        {
            PreRaceView = preRace,
            RaceView = race,
            PostRaceView = postRace,
            StartCounter = lights,
            CountdownViews = lamps,
            Go = StartLights.AddGo(root),
            LocationNameGO = locationCard,
            LocationNameText = locationName,
            SkipCinematicBtn = preRace.Button("Skip", Tone.Navy, At.BottomRight(270f, 104f, 48f, 56f), "Skip", Icons.Skip),
            Positions = places,
            OtherPositionText = otherPlace,
            TotalPlacesText = totalPlaces,
            ProgressSlider = player,
            FinishIcon = finishFlag,
            OpponentsSliderPrefab = RivalMarker,
            OpponentsSlidersContainer = rivals,
            StopwatchText = clock.Text("", 38f, Theme.Digits, At.Left(220f, 60f, x: 20f)),
            ProgressText = clock.Text("", 38f, Theme.Digits, At.Right(116f, 60f, x: 20f), Palette.Yellow, TextAlign.Right),
            PauseButton = top.IconButton("Pause", Tone.Navy, At.TopRight(ButtonSize, ButtonSize, Theme.Margin, Theme.Margin), Icons.Pause),
            ExitButton = top.IconButton("Exit", Tone.Navy, At.TopRight(ButtonSize, ButtonSize, Theme.Margin, 156f), Icons.Exit),
            SpeedText = AddSpeedometer(race),
            NitroSlider = NitroDial.AddTo(race),
            NitroVFX = speedLines,
            TapToRaceNotify = AddHoldHint(race),
            FinishedPlaceText = AddFinishBanner(postRace),
        });
    }

    /// <summary>
    /// A slider with a handle and no fill, used purely as a position display; it is not
    /// interactable, so it can't be dragged.
    /// </summary>
    private static Slider Marker(Node node, Sprite sprite, float size) =>
        node.Add(new Slider { Handle = node.Picture(sprite, At.Center(size, size)).RectTransform, Interactable = false });

    private static (Node Card, Label Name) AddLocationCard(Node parent)
    {
        var card = parent.Group("Location", At.Top(820f, 150f, y: 130f)).SlidesIn(-1400f, 0f, delay: 0.3f);
        card.Picture(Theme.Plate);
        card.Chequers(At.BottomBand(24f, y: -30f, inset: 24f), rows: 2, Palette.Snow);
        return (card, card.Legend(Icons.Flag, "", 72f, At.Fill(new Insets(40f, 0f))));
    }

    private static (Node[] Places, Label Other, Label Total) AddPlace(Node parent)
    {
        var badge = parent.Group("Place", At.TopLeft(226f, 170f, Theme.Margin, 24f));
        badge.Picture(Theme.Plate, At.Fill(new Insets(10f, 26f, 0f, 12f)));
        // Three medal colours plus snow give the digits 1 to 4, all stacked on one spot, so one at
        // a time should show. The last is also returned as the label for other places, whose text
        // can be replaced.
        Label[] digits = [.. Medals.All.Append(Palette.Snow).Select((color, i) => badge.Heading($"{i + 1}", 150f, At.Left(130f, 170f, x: 12f), color))];
        var total = badge.Heading("", 50f, At.BottomRight(104f, 90f, x: 10f, y: 22f), Palette.Mist, TextAlign.Left).Rich();
        return ([.. digits.Select(digit => digit.Node.PopsIn(from: 1.4f))], digits[^1], total);
    }

    private static Label AddSpeedometer(Node parent)
    {
        var dial = parent.Group("Speed", At.BottomLeft(300f, 190f, Theme.Margin, 48f)).SlidesIn(-380f, 0f);
        dial.Picture(Theme.Plate, At.BottomBand(56f, inset: 44f));
        dial.Text("km/h", 36f, Theme.Name, At.BottomBand(56f), Palette.Cyan);
        // The number reaches 146 units down and the plate starts at 134, so it is added last to
        // lie over the plate.
        return dial.Text("", 140f, Theme.Digits, At.TopBand(160f, y: -14f)).Rich();
    }

    private static Node AddHoldHint(Node parent)
    {
        var hint = parent.Panel("Hold to ride", Theme.Plate, At.Bottom(410f, 92f, y: 60f)).Pulses();
        hint.Legend(Icons.Mouse, "Hold to ride", 42f, At.Fill(new Insets(16f, 0f)));
        return hint;
    }

    private static Label AddFinishBanner(Node parent)
    {
        // The band's bottom is at 450, so a slide of 520 starts it wholly above the window.
        var band = parent.Group("Finish", At.TopBand(220f, y: 230f)).SlidesIn(0f, 520f);
        band.Picture(null, tint: Palette.Ink.WithAlpha(0.82f));
        band.Chequers(At.TopBand(44f), rows: 2, Palette.Snow);
        band.Chequers(At.BottomBand(44f), rows: 2, Palette.Snow);
        band.Heading("Finish", 104f, At.MiddleBand(130f, y: 4f));
        // Plays when the band becomes active, which the hidden group after the race holds back
        // until it is shown.
        band.Cue(HudClips.Finish, 0.5f, playOnEnable: true);
        parent.Confetti(At.Top(700f, 40f, y: 620f));

        // Stands 40 units below the band and outside it, so it pops in on its own delay instead of
        // sliding along. The empty label is returned for the finishing place.
        var place = parent.Tag("", Tone.Gold, At.Top(720f, 150f, y: 490f));
        place.Node.Parent!.PopsIn(delay: 0.35f);
        return place;
    }
}
