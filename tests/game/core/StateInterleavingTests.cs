/*
 * Plays random scripts of player requests and network changes, generated by CsCheck, against a
 * running game. Each step performs one act and then lets some game time pass, so that requests
 * also land in the middle of transitions. After the script the network is restored and the game is
 * run until it rests. Two things must then hold: each state change had a request made from the
 * state it left, and the loaded scenes are those of the final state.
 */
using CsCheck;
using static Core.GameState.GameStateId;

namespace Veldrun.Game.Tests;

/// <summary>Requests from every state, a network that comes and goes, and the frames between them, in any order.</summary>
public sealed class StateInterleavingTests
{
    private const float SettleSeconds = 15f;
    private const float LongestPassingSeconds = 30f;

    private enum Act
    {
        Start,
        FinishSearch,
        GoToRace,
        PauseAndLeave,
        EndRace,
        LeaveResults,
        ToRaceTab,
        ToGarageTab,
        ToShopTab,
        DropNetwork,
        RestoreNetwork,
    }

    /// <summary>
    /// A script has 6 to 24 steps, each an act, a number from 0 to 30 and a flag that says how that
    /// number is turned into time.
    /// </summary>
    private static readonly Gen<(Act Act, int Frames, bool Long)[]> Scripts =
        Gen.Select(Gen.Enum<Act>(), Gen.Int[0, 30], Gen.Bool).Array[6, 24];

    [Fact]
    public void After_any_interleaving_each_state_moved_on_only_by_its_own_request_and_has_only_its_own_scenes() =>
        Scripts.Sample(script =>
        {
            using var game = TestGame.InMenu();
            var strays = FollowTransitions(game);

            foreach (var (act, frames, isLong) in script)
            {
                Do(game, act);
                // A number of 30 means 7.5 s when long, enough to let loading get on, or 30 frames
                // when short. Zero asks for no time at all, so the next act follows at once.
                game.Host.Run(isLong ? frames * 0.25f : frames * HeadlessHost.FrameSeconds);
            }

            game.Host.Online = true;
            game.Host.Run(SettleSeconds);
            // The settling time may end in a state that the game only passes through, such as the
            // countdown, so it runs on until one that waits for the player or is the race itself.
            game.Host.RunUntil(() => game.State is MainMenu or Garage or Shop or GameStateId.Race or Results, LongestPassingSeconds);

            Assert.Empty(strays);
            // Both sides are sorted, because the order in which scenes were loaded does not
            // matter.
            Assert.Equal(OwnScenes(game).Order(), game.LoadedScenes.Order());
            if (game.State is PreRace or GameStateId.Race or PostRace)
                Assert.NotNull(game.Resolve<IRaceTelemetryHub>().Player.CurrentValue);
        }, iter: 20, threads: 1);

    /// <summary>Each request as the state that makes it would make it; a tab asks wherever the game is.</summary>
    private static void Do(TestGame game, Act act)
    {
        var state = game.State;
        // An act whose guard fails matches no case and does nothing: EndRace drawn in the garage
        // only lets its time pass. The search result and the tabs have no guard and may arrive in
        // any state.
        switch (act)
        {
            case Act.Start when state == MainMenu:
                game.Machine.GoToAsync(MatchMaking).Forget();
                break;
            case Act.FinishSearch:
                game.Resolve<IMatchMakingCoordinator>().NotifySearchFinished();
                break;
            case Act.GoToRace when state == PreRace:
                game.Machine.GoToAsync(GameStateId.Race).Forget();
                break;
            case Act.PauseAndLeave when state is PreRace or GameStateId.Race:
                game.Machine.GoToAsync(Loading).Forget();
                break;
            case Act.EndRace when state == GameStateId.Race:
                game.Machine.GoToAsync(PostRace).Forget();
                break;
            case Act.LeaveResults when state == Results:
                game.Machine.GoToAsync(Loading).Forget();
                break;
            case Act.ToRaceTab:
                game.Machine.GoToAsync(MainMenu).Forget();
                break;
            case Act.ToGarageTab:
                game.Machine.GoToAsync(Garage).Forget();
                break;
            case Act.ToShopTab:
                game.Machine.GoToAsync(Shop).Forget();
                break;
            case Act.DropNetwork:
                game.Host.Online = false;
                break;
            case Act.RestoreNetwork:
                game.Host.Online = true;
                break;
        }
    }

    /// <summary>Every transition that no request from the state it left accounts for.</summary>
    private static List<string> FollowTransitions(TestGame game)
    {
        // A list and not a set, so that the same transition requested twice may also happen twice.
        List<(GameStateId, GameStateId)> requested = [];
        List<string> strays = [];
        game.Machine.OnStateChangePending += transition => requested.Add((transition.From, transition.To));
        var previous = game.State;
        game.Machine.Current.Skip(1).Subscribe(next =>
        {
            // Each change uses up one matching request. After one request from MainMenu to Garage,
            // the first such change is accounted for and a second is a stray. Requests left over
            // are no fault, since a request may be dropped.
            if (!requested.Remove((previous, next)))
                strays.Add($"{previous} -> {next}");
            previous = next;
        });
        return strays;
    }

    /// <summary>
    /// States outside the menu and the results are expected to have the active level's scene beside
    /// the UI.
    /// </summary>
    private static string[] OwnScenes(TestGame game) => game.State switch
    {
        MainMenu or Garage or Shop => [SceneNames.Ui, SceneNames.Home],
        Results => [SceneNames.Ui, SceneNames.RaceResult],
        _ => [SceneNames.Ui, game.Resolve<ILevelProvider>().ActiveSceneName()],
    };
}
