namespace Veldrun.Engine.Ui;

/// <summary>One line of text that the player edits. A press starts the edit; Enter, Escape or a press elsewhere ends it.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 0.5f;

    private string _text = "";
    private int _caret;
    private bool _allSelected;
    private float _blinkTime;

    static TextField() => ProcessState.OnReset(() => Focused = null);

    public event Action<string>? ValueChanged;

    public event Action? EditStarted;

    public event Action<string>? EditEnded;

    /// <summary>The field that the keyboard types into.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>Shows the text. It is never read as rich text.</summary>
    public required Label Label { get; init; }

    /// <summary>A thin child of the label, moved to where the next character goes.</summary>
    public RectTransform? Caret { get; init; }

    /// <summary>A child of the label, stretched over the text while all of it is selected.</summary>
    public RectTransform? Selection { get; init; }

    public int CharacterLimit { get; set; } = int.MaxValue;

    /// <summary>Says which typed or pasted characters are kept.</summary>
    public Func<char, bool>? Validator { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            if (value == _text)
                return;

            SetTextWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetTextWithoutNotify(string text)
    {
        Label.RichText = false;
        Label.Text = _text = text;
        _caret = Math.Min(_caret, text.Length);
    }

    public void EndEdit()
    {
        if (Focused != this)
            return;

        (Focused, _allSelected) = (null, false);
        Guard.Raise(EditEnded, _text);
    }

    internal void Handle(InputEvent input)
    {
        _blinkTime = 0f;
        if (input.Kind == InputEventKind.Text)
            Insert([input.Character]);
        else if (input.Kind == InputEventKind.KeyDown)
            Handle(input.Key, Input.IsHeld(Key.Control));
    }

    protected override void OnPress(PointerEvent pointer)
    {
        // The first press selects everything, so that typing replaces the text.
        _allSelected = Focused != this;
        _caret = _allSelected ? _text.Length : CaretAt(Label.RectTransform.ScreenToLocal(pointer.Position).X);
        if (Focused == this)
            return;

        Focused = this;
        Guard.Raise(EditStarted);
    }

    protected override void OnAfterFrame(float dt)
    {
        _blinkTime += Time.UnscaledDelta;
        var showsSelection = _allSelected && _text.Length > 0;
        Selection?.Node.Active = showsSelection;
        Caret?.Node.Active = Focused == this && !showsSelection && _blinkTime % (2f * BlinkSeconds) < BlinkSeconds;
        if (Focused != this)
            return;

        Caret?.LocalPosition = Caret.LocalPosition.WithX(EdgeBefore(_caret));
        Selection?.SizeDelta = Selection.SizeDelta with { X = EdgeBefore(_text.Length) - EdgeBefore(0) };
        Selection?.LocalPosition = Selection.LocalPosition.WithX((EdgeBefore(0) + EdgeBefore(_text.Length)) / 2f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private void Handle(Key key, bool shortcut)
    {
        switch (key)
        {
            case Key.Enter or Key.Escape: EndEdit(); break;
            case Key.Backspace: Replace(Math.Max(_caret - 1, 0), _caret, ""); break;
            case Key.Delete: Replace(_caret, Math.Min(_caret + 1, _text.Length), ""); break;
            case Key.Left: MoveCaret(_allSelected ? 0 : _caret - 1); break;
            case Key.Right: MoveCaret(_caret + 1); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(_text.Length); break;
            case Key.A when shortcut: (_allSelected, _caret) = (true, _text.Length); break;
            case Key.V when shortcut: Insert(App.Clipboard); break;
        }
    }

    private void Insert(IEnumerable<char> characters)
    {
        var room = CharacterLimit - (_allSelected ? 0 : _text.Length);
        var kept = string.Concat(characters.Where(c => !char.IsControl(c) && Validator?.Invoke(c) != false).Take(room));
        if (kept.Length > 0)
            Replace(_caret, _caret, kept);
    }

    /// <summary>Replaces a range of the text, or all of it while all is selected.</summary>
    private void Replace(int start, int end, string replacement)
    {
        if (_allSelected)
            (start, end) = (0, _text.Length);

        (_caret, _allSelected) = (start + replacement.Length, false);
        Text = _text[..start] + replacement + _text[end..];
    }

    private void MoveCaret(int index) => (_caret, _allSelected) = (Math.Clamp(index, 0, _text.Length), false);

    private int CaretAt(float x) => Enumerable.Range(0, _text.Length + 1).MinBy(index => MathF.Abs(EdgeBefore(index) - x));

    /// <summary>The x, in the label's space, of the gap before a character.</summary>
    private float EdgeBefore(int index)
    {
        var rect = Label.RectTransform.Rect;
        return rect.X + Label.Layout.Glyphs switch
        {
            [] => rect.Width * (int)Label.Align / 2f,
            var glyphs when index < glyphs.Length => glyphs[index].Position.X,
            [.., var last] => last.Position.X + last.Advance,
        };
    }
}
