namespace UI.HUD;

/// <summary>The flat action panel, which slides in from its resting place while an action lasts.</summary>
public sealed class ActionHudView : Component
{
    private const float SlideSeconds = 0.25f;

    private float _restingX;
    private Tween? _slide;

    public required RectTransform ActionBody { get; init; }

    public required Label ActionNameText { get; init; }

    public required Label ActionPointsText { get; init; }

    /// <summary>The first stands for one turn.</summary>
    public IReadOnlyList<Node> ActionPointsMultiplyers { get; init; } = [];

    public required UiParticles PointsVfx { get; init; }

    public void InjectDependencies(ActionHudViewModel viewModel)
    {
        _restingX = ActionBody.AnchoredPosition.X;
        viewModel.ActionName.Subscribe(name => ActionNameText.Text = name).AddTo(this);
        // Whole points: a drift earns fractions every frame, and all their digits would flicker past.
        viewModel.ActionPoints.Subscribe(points => ActionPointsText.WritePoints(points)).AddTo(this);
        viewModel.ActionPointsMultiplier.Subscribe(ShowTurns).AddTo(this);
        viewModel.IsActionActive.Subscribe(Slide).AddTo(this);
        viewModel.IsPlayingNitroVfx.Subscribe(PlayEffect).AddTo(this);
    }

    private void ShowTurns(int turns)
    {
        for (var i = 0; i < ActionPointsMultiplyers.Count; i++)
            ActionPointsMultiplyers[i].Active = turns == i + 1;
    }

    private void Slide(bool active)
    {
        _slide?.Kill();
        ActionBody.Node.Active |= active;
        _slide = ActionBody.TweenAnchoredX(active ? 0f : _restingX, SlideSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() => ActionBody.Node.Active = active);
    }

    private void PlayEffect(bool playing)
    {
        if (playing)
            PointsVfx.Play();
        else
            PointsVfx.Stop();
    }
}
