/*
 * Tests how dialogs are opened, counted, closed and moved to another parent, and what a failed
 * opening leaves behind. The constructor registers a template for the Note dialog under the
 * address that the service looks up, with a hook that runs while the dialog is being built. Tests
 * use the hook to call the service again or to throw, and compare the counts announced by
 * OnCountChanged.
 */
namespace Veldrun.Game.Tests;

public sealed class DialogServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _counts = [];
    private readonly DialogService _dialogs;
    private Action? _whileBuilding;

    public DialogServiceTests()
    {
        _dialogs = new DialogService(_host.Container, new CoreConfig());
        _dialogs.OnCountChanged += _counts.Add;
        Assets.Register<Template>(DialogService.AddressOf<Note>(), () => new Template<Note>(() =>
        {
            _whileBuilding?.Invoke();
            return Compose.Root("Note").Add(new Note());
        }));
    }

    [Fact]
    public void A_dialog_opens_once_fades_in_during_a_pause_and_is_destroyed_by_closing()
    {
        // With game time stopped, the fade can only advance on unscaled time.
        Time.Scale = 0f;
        _host.Await(_dialogs.CallDialog<Note>(new NoteArgs("first")));
        // The dialog is already open, so this call neither builds another nor replaces the
        // arguments of the first.
        _host.Await(_dialogs.CallDialog<Note>(new NoteArgs("second")));
        var note = Assert.Single(Scenes.FindAll<Note>());
        Assert.Equal("first", note.GetArgs<NoteArgs>()?.Text);
        Assert.InRange(note.Node.Require<CanvasGroup>().Alpha, 0f, 0.2f);

        _host.Run(0.35f);
        Assert.Equal(1f, note.Node.Require<CanvasGroup>().Alpha);

        _dialogs.CloseDialog<Note>();
        // The service counts the dialog as closed at once, but its node is gone only after the
        // next frame.
        Assert.False(_dialogs.HasActiveDialog);
        _host.Frame();
        Assert.False(note.IsAlive);
        Assert.Equal([1, 0], _counts);
    }

    [Fact]
    public void A_call_made_while_the_dialog_is_being_built_opens_no_second_copy()
    {
        _whileBuilding = () =>
        {
            // Cleared first, so that a second build, if one happened, would not call the service
            // again without end.
            _whileBuilding = null;
            _dialogs.CallDialog<Note>().Forget();
        };

        _host.Await(_dialogs.CallDialog<Note>());

        Assert.Single(Scenes.FindAll<Note>());
    }

    [Fact]
    public void A_dialog_destroyed_with_the_fallback_root_counts_as_closed()
    {
        // No parent has been set yet, so this dialog opens under the fallback root. Setting a
        // parent below destroys that root, which must end the waiting task and bring the count
        // back to 0.
        var untilClosed = _dialogs.CallDialogUntilClosedAsync<Note>();
        var parent = new Template(() => Compose.Canvas("Dialogs", 5)).Instantiate();

        _dialogs.SetDialogsParent(parent.RectTransform);
        _host.Await(untilClosed, maxSeconds: 1f);
        _host.Await(_dialogs.CallDialog<Note>());

        Assert.Equal([1, 0, 1], _counts);
        Assert.Equal(parent, _dialogs.GetDialogView<Note>()?.Node.Parent);
    }

    [Fact]
    public void A_failed_opening_fails_its_task_and_can_be_tried_again()
    {
        _whileBuilding = () => throw new IOException();
        // Both failures are in the returned task straight away, without a frame being run and
        // without an exception at the call.
        Assert.True(_dialogs.CallDialog<Note>().IsFaulted);
        Assert.Contains("prefab not found at address", _dialogs.CallDialog<Unregistered>().Exception?.Message);

        _whileBuilding = null;
        _host.Await(_dialogs.CallDialog<Note>());

        // Failed openings are not counted, so the one success gives the only entry.
        Assert.Equal([1], _counts);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Note : DialogView;

    private sealed class Unregistered : DialogView;

    private sealed class NoteArgs(string text) : DialogArgs
    {
        public string Text => text;
    }
}
