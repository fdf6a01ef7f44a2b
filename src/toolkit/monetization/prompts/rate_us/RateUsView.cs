namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The rating dialog: stars fill one after another up to the one pressed, and OK submits that rating.
/// Everything runs on unscaled time, as the dialog may open over a paused game.
/// </summary>
public sealed class RateUsView : Component
{
    private const float PopSeconds = 0.3f;
    private const float PopDelaySeconds = 0.2f;

    private Action<int>? _rateUsSubmitted;
    private Action? _rateClosed;
    private Button _okButton = null!;
    private int _currentStarIndex;
    private int _targetStarIndex;
    private bool _fillFinished;
    private bool _isClosing;

    public required RateUsScaleAnimation OkButtonAnimation { get; init; }

    public required RateUsScaleAnimation CloseButtonAnimation { get; init; }

    /// <summary>Left to right.</summary>
    public required IReadOnlyList<StarView> StarViews { get; init; }

    /// <summary>What pops in and out.</summary>
    public required Transform ViewHolder { get; init; }

    /// <summary>The stars pressed so far, as OK would submit them.</summary>
    public int Rating => _targetStarIndex + 1;

    public bool IsClosing => _isClosing;

    public void Show(Action<int>? submitted, Action? closed)
    {
        Node.Active = true;
        _okButton.Interactable = false;
        ViewHolder.LocalScale = Vector3.Zero;
        Pop(1f);
        _fillFinished = true;
        for (var i = 0; i < StarViews.Count; i++)
        {
            StarViews[i].Init(i);
            StarViews[i].RateClicked += OnStarClicked;
        }

        (_rateUsSubmitted, _rateClosed) = (submitted, closed);
    }

    protected override void OnCreate()
    {
        Node.Active = false;
        _okButton = OkButtonAnimation.Require<Button>();
        OkButtonAnimation.AnimationComplete += OnOk;
        CloseButtonAnimation.AnimationComplete += Close;
        Node.MakePersistent();
    }

    private void OnStarClicked(int index)
    {
        if (_isClosing)
            return;

        _okButton.Interactable = true;
        if (!_fillFinished)
            return;

        // OK submits this press's target at once, though the stars take a while to get there.
        _fillFinished = false;
        _targetStarIndex = index;
        Walk(_currentStarIndex, index);
    }

    private void Walk(int from, int to)
    {
        var star = StarViews[from];
        if (from == to)
        {
            _currentStarIndex = to;
            star.PlayLastFilled(() => _fillFinished = true);
        }
        else if (from > to)
        {
            star.PlayEmpty(() => Walk(from - 1, to));
        }
        else if (!star.IsFilled)
        {
            star.PlayFilled(() => Walk(from + 1, to));
        }
        else
        {
            Walk(from + 1, to);
        }
    }

    private void OnOk()
    {
        if (_isClosing)
            return;

        _rateUsSubmitted?.Invoke(Rating);
        Close();
    }

    /// <summary>Once only: the buttons stay on screen while the dialog shrinks away.</summary>
    private void Close()
    {
        if (_isClosing)
            return;

        _isClosing = true;
        _okButton.Interactable = false;
        Pop(0f).OnComplete(() =>
        {
            _rateClosed?.Invoke();
            Node.Destroy();
        });
    }

    private Tween Pop(float scale) =>
        ViewHolder.TweenScale(scale, PopSeconds).SetEase(Ease.InOutQuad).SetDelay(PopDelaySeconds).Unscaled().SetLink(Node);
}
