/*
 * Builds the matchmaking card with its turning tyre and bobbing flag, and gives MatchMakingView
 * the player count, the progress bar and the closing animator to drive.
 */
namespace Veldrun.Content.Screens;

/// <summary>The lobby, on a card below the rider.</summary>
public static class LobbyScreen
{
    public static Template<MatchMakingView> Template { get; } = new(() =>
    {
        var root = Compose.Root("Lobby");
        root.Blocker();
        root.Picture(Theme.ShadeFromBottom, At.BottomBand(700f));

        // The slide of 620 exceeds the 584 units that the card and its overhanging tag reach (130
        // + 400 + 54), so both start below the window.
        var card = root.Panel("Search", Theme.Panel, At.Bottom(940f, 400f, y: 130f)).SlidesIn(0f, -620f);
        card.Tag("Finding rivals", Tone.Blue, At.Top(680f, 116f, y: -54f));
        card.Picture(Icons.Tyre, At.Left(150f, 150f, x: 70f, y: 44f)).Node.Spins(secondsPerTurn: 0.9f);
        card.Picture(Icons.Flag, At.Right(150f, 150f, x: 70f, y: 44f)).Node.Bobs(0f, 12f, 0.6f);
        return root.Add(new MatchMakingView
        {
            PlayersCountText = card.Legend(Icons.Helmet, "", 110f, At.Center(480f, 160f, y: 40f)),
            ProgressSlider = card.Bar("Progress", Tone.Green, At.BottomBand(64f, y: 62f, inset: 70f)),
            Animator = root.ClosingAnimator(),
        });
    });
}
