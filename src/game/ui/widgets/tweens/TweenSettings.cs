namespace TweenComponents;

/// <summary>What a tween animates.</summary>
public enum AnimationType
{
    Move,
    LocalMove,
    Scale,
    Rotate,
    LocalRotate,
    Jump,
    LocalJump,
    UISize,
    UIPosition,
    UIPivot,
    UIColor,
    UIFade,
    Slider,
    BlendShape,
    UICanvasGroupFade,
}

/// <summary>How a rotation gets to its end angles.</summary>
public enum RotateMode
{
    Shortest,
    Beyond360,
    WorldAxisAdd,
    LocalAxisAdd,
}

/// <summary>One tween as data. Each <see cref="AnimationType"/> reads one target and the end value of its own kind.</summary>
public sealed record TweenSettings
{
    public bool IsSequenceElement { get; init; }

    /// <summary>In a sequence: runs alongside the tween before it.</summary>
    public bool IsParallel { get; init; }

    public float Duration { get; init; }

    public float Delay { get; init; }

    public int LoopsCount { get; init; } = 1;

    public LoopType LoopType { get; init; }

    /// <summary><see cref="Ease.Unset"/> selects <see cref="Curve"/>.</summary>
    public Ease Ease { get; init; } = Ease.Linear;

    public bool IsRelative { get; init; }

    public Curve Curve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    public AnimationType Animation { get; init; }

    public RotateMode RotateMode { get; init; }

    public Vector3 Vector3Value { get; init; }

    public Vector2 Vector2Value { get; init; }

    public Transform? TransformValue { get; init; }

    public RectTransform? RectTransformValue { get; init; }

    public SkinnedMeshRenderer? SkinnedMeshValue { get; init; }

    public Slider? SliderValue { get; init; }

    public Graphic? GraphicValue { get; init; }

    public CanvasGroup? CanvasGroupValue { get; init; }

    /// <summary>The end alpha, slider value or blend-shape weight, or the height of a jump.</summary>
    public float FloatValue { get; init; }

    /// <summary>The number of jumps, or the index of the blend shape.</summary>
    public int IntValue { get; init; }

    public Color ColorValue { get; init; } = Color.White;

    /// <summary>Heard only inside a sequence: a lone tween reports through its component's events.</summary>
    public Action? OnStartEvent { get; init; }

    /// <inheritdoc cref="OnStartEvent"/>
    public Action? OnCompleteEvent { get; init; }

    /// <summary>The same tween without its events.</summary>
    public TweenSettings GetCopy() => this with { OnStartEvent = null, OnCompleteEvent = null };
}
