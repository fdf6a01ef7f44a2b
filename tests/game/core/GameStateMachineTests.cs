/*
 * Tests the order, queueing and failures of the game's state changes. The test class is itself the
 * factory the machine asks for states, and hands out recording ones that write their entries and
 * exits to a shared list. A test can give a state an entry of its own through _entries and hook
 * into the steps before and after a change; it then makes requests, runs frames and compares the
 * list or the current state.
 */
using static Core.GameState.GameStateId;

namespace Veldrun.Game.Tests;

public sealed class GameStateMachineTests : IGameStateFactory, IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// What a state does on entry; one without an item here completes at once. It is looked up when
    /// the machine asks for the state, so set it before making the request.
    /// </summary>
    private readonly Dictionary<GameStateId, Func<StateContext, Task>> _entries = [];
    private readonly GameStateMachine _machine;

    public GameStateMachineTests() => _machine = new GameStateMachine(this);

    [Fact]
    public void A_transition_runs_its_steps_in_order_and_a_repeated_request_only_announces_itself()
    {
        _host.Await(_machine.GoToAsync(Boot));
        // The change into Boot only sets the scene; its lines are dropped before the handlers are
        // attached.
        _events.Clear();
        _machine.OnStateChangePending += transition => _events.Add($"pending {transition}");
        // Each handler records only after a frame, so "exit Boot" coming after both lines shows
        // that the machine waits for them before it leaves the state.
        _machine.BeforeStateChangeOperations += _ => RecordSlowly("before 1");
        _machine.BeforeStateChangeOperations += _ => RecordSlowly("before 2");
        _machine.AfterStateChangeOperations += _ => RecordSlowly("after");
        _machine.Current.Skip(1).Subscribe(id => _events.Add($"current {id}"));

        _host.Await(_machine.GoToAsync(Loading));
        // Loading is already current: the request is announced as pending, but no handler, exit or
        // entry runs.
        _host.Await(_machine.GoToAsync(Loading));

        Assert.Equal(
            [
                "pending Boot -> Loading", "before 1", "before 2", "exit Boot", "current Loading", "enter Loading from Boot", "after",
                "pending Loading -> Loading",
            ],
            _events);
    }

    [Fact]
    public void A_request_counts_for_nothing_once_the_state_that_made_it_is_being_left()
    {
        // Made by the countdown: the player leaves during it, and the countdown's own go to Race comes after.
        _entries[PreRace] = async _ =>
        {
            await Wait.Seconds(1f);
            _machine.GoToAsync(GameStateId.Race).Forget();
        };

        // The flow of the state that comes next stands, even while the curtain opens on it.
        _entries[Loading] = _ =>
        {
            _machine.GoToAsync(MainMenu).Forget();
            return Task.CompletedTask;
        };

        // Made behind the closing curtain, as a lobby's search that ends on its way out.
        _machine.BeforeStateChangeOperations += async transition =>
        {
            await Wait.NextFrame();
            if (transition.To == Loading)
                _machine.GoToAsync(LevelLoading).Forget();
        };

        _machine.GoToAsync(PreRace).Forget();
        // Enough for the closing curtain's one frame, so PreRace is now in the middle of its
        // one-second countdown.
        _host.Frames(2);
        // All three wait for the countdown to end. The first Loading is carried out; Garage, the
        // second Loading and the countdown's own Race belong to the state being left and are
        // dropped. MainMenu, asked for by Loading itself, stands.
        _machine.GoToAsync(Loading).Forget();
        _machine.GoToAsync(Garage).Forget();
        _machine.GoToAsync(Loading).Forget();
        _host.Run(2f);

        Assert.Equal(
            ["enter PreRace from None", "enter Loading from PreRace", "enter MainMenu from Loading"],
            _events.Where(line => line.StartsWith("enter")));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_state_that_could_not_be_left_keeps_what_it_asked_before_but_not_behind_the_curtain()
    {
        // Keeps Boot's entry running, so that the requests for Shop and Garage below both have to
        // wait.
        _entries[Boot] = _ => Wait.Seconds(1f);
        _machine.BeforeStateChangeOperations += async transition =>
        {
            await Wait.NextFrame();
            if (transition.To != Shop)
                return;

            // Requested while Shop's curtain closes, then the change fails. This request must be
            // dropped even though the old state stays.
            _machine.GoToAsync(WardRobe).Forget();
            throw new IOException();
        };

        _machine.GoToAsync(Boot).Forget();
        _host.Frames(2);
        var refused = _machine.GoToAsync(Shop);
        _machine.GoToAsync(Garage).Forget();
        // Boot finishes, Shop is tried and fails, and Garage, asked for before that attempt, still
        // gets its turn.
        _host.Run(2f);
        // Now nothing else is waiting, so a WardRobe request that survived the failure would be
        // carried out and seen.
        var refusedAgain = _machine.GoToAsync(Shop);
        _host.Run(1f);

        Assert.True(refused.IsFaulted && refusedAgain.IsFaulted);
        Assert.Equal(Garage, _machine.Current.CurrentValue);
        Assert.DoesNotContain("enter WardRobe from Garage", _events);
    }

    [Fact]
    public void A_state_gets_a_copy_of_the_context()
    {
        StateContext? received = null;
        _entries[LevelLoading] = context => Task.FromResult(received = context);
        var request = StateContext.ForLevel("Canyon", payload: 7);

        _host.Await(_machine.GoToAsync(Boot));
        _host.Await(_machine.GoToAsync(LevelLoading, request));

        Assert.Equal(
            ("Canyon", -1, 7, Boot), (received?.LevelSceneName, received?.LevelIndex, received?.PayLoad, received?.PreviousStateId));
        // The machine filled in Boot as the previous state on the copy that the entry received;
        // the caller's object still says None.
        Assert.Equal(None, request.PreviousStateId);
    }

    [Fact]
    public void A_failure_reaches_the_requester_and_frees_the_gate()
    {
        _host.Await(_machine.GoToAsync(Boot));
        // Shop fails before the old state is left, so Boot stays current. Garage fails in its
        // entry, when the current state has already changed, so Garage stays.
        _machine.BeforeStateChangeOperations += transition => transition.To == Shop ? throw new IOException() : Task.CompletedTask;
        _entries[Garage] = _ => throw new IOException();

        Assert.Throws<IOException>(() => _host.Await(_machine.GoToAsync(Shop)));
        Assert.Equal(Boot, _machine.Current.CurrentValue);
        Assert.Throws<IOException>(() => _host.Await(_machine.GoToAsync(Garage)));
        Assert.Equal(Garage, _machine.Current.CurrentValue);

        // Goes through only if the failed changes did not leave the machine blocked.
        _host.Await(_machine.GoToAsync(MainMenu));
        Assert.Equal(MainMenu, _machine.Current.CurrentValue);
    }

    [Fact]
    public void Disposal_lets_the_running_transition_end_and_drops_the_rest()
    {
        _entries[Boot] = _ => Wait.Seconds(1f);
        var running = _machine.GoToAsync(Boot);
        _machine.GoToAsync(Loading).Forget();

        // Boot is still in its one-second entry and Loading is waiting: the first may finish, the
        // second is dropped.
        _machine.Dispose();
        _host.Await(running);
        _host.Frames(5);

        // After disposal a request is ignored and returns a completed task, so late callers get no
        // exception.
        Assert.True(_machine.GoToAsync(MainMenu).IsCompletedSuccessfully);
        Assert.Equal(["enter Boot from None"], _events);
        Assert.Empty(_host.Errors);
    }

    public void Dispose() => _host.Dispose();

    IGameState IGameStateFactory.Get(GameStateId id) => new RecordingState(id, _events, _entries.GetValueOrDefault(id));

    private async Task RecordSlowly(string line)
    {
        await Wait.NextFrame();
        _events.Add(line);
    }

    private sealed class RecordingState(GameStateId id, List<string> events, Func<StateContext, Task>? entry) : IGameState
    {
        public GameStateId Id => id;

        public Task EnterAsync(StateContext context)
        {
            // Recorded before the entry runs, so an entry that throws or takes long is in the list
            // too.
            events.Add($"enter {id} from {context.PreviousStateId}");
            return entry?.Invoke(context) ?? Task.CompletedTask;
        }

        public Task ExitAsync()
        {
            events.Add($"exit {id}");
            return Task.CompletedTask;
        }
    }
}
