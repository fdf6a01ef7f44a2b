namespace Veldrun.Engine;

/// <summary>Leaves a fading ribbon behind its node. Its texture's v runs along the ribbon, in metres.</summary>
public sealed class TrailRenderer : QuadRenderer
{
    private const int Capacity = 96;

    /// <summary>A longer step than this is a teleport, and starts a new ribbon.</summary>
    private const float LongestStep = 12f;

    private readonly Point[] _points = new Point[Capacity];
    private int _oldest;
    private bool _joined;
    private float _clock;

    public bool Emitting { get; set; } = true;

    /// <summary>Seconds that a stretch of the ribbon lasts.</summary>
    public float Life { get; init; } = 1f;

    public float Width { get; init; } = 0.2f;

    /// <summary>The width at the fading end, as a multiple of <see cref="Width"/>.</summary>
    public float Taper { get; init; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Metres between the points of the ribbon.</summary>
    public float Spacing { get; init; } = 0.8f;

    /// <summary>The ribbon lies level, as a mark on the ground does, instead of facing the eye.</summary>
    public bool LiesFlat { get; init; }

    public int PointCount { get; private set; }

    /// <summary>After whatever carries the trail has taken its place for the frame.</summary>
    public override int Order => 1000;

    public void Clear()
    {
        PointCount = 0;
        _joined = false;
    }

    public override void Build(QuadBatch quads, Pose eye)
    {
        (QuadVertex Left, QuadVertex Right) behind = default;
        for (var i = 0; i < PointCount; i++)
        {
            var edge = EdgeAt(i, eye.Position);
            if (i > 0 && At(i).JoinsPrevious)
                quads.Add(behind.Left, edge.Left, edge.Right, behind.Right);

            behind = edge;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnAfterFrame(float dt)
    {
        _clock += dt;
        while (PointCount > 0 && _clock - At(Math.Min(1, PointCount - 1)).Birth > Life)
            DropOldest();

        if (Emitting)
            Extend(Transform.Position);

        _joined = Emitting;
    }

    private ref Point At(int index) => ref _points[(_oldest + index) % Capacity];

    private void DropOldest()
    {
        _oldest = (_oldest + 1) % Capacity;
        PointCount--;
    }

    /// <summary>The newest point rides on the node until it is a full spacing from the one before.</summary>
    private void Extend(Vector3 position)
    {
        if (!_joined || PointCount == 0 || Vector3.Distance(At(PointCount - 1).Position, position) > LongestStep)
        {
            Append(new Point(position, _clock, 0f, JoinsPrevious: false));
            return;
        }

        if (PointCount > 1 && At(PointCount - 1).JoinsPrevious && At(PointCount - 1).Metres - At(PointCount - 2).Metres < Spacing)
            PointCount--;

        var anchor = At(PointCount - 1);
        Append(new Point(position, _clock, anchor.Metres + Vector3.Distance(anchor.Position, position), JoinsPrevious: true));
    }

    private void Append(Point point)
    {
        if (PointCount == Capacity)
            DropOldest();

        At(PointCount++) = point;
    }

    private (QuadVertex Left, QuadVertex Right) EdgeAt(int index, Vector3 eye)
    {
        var point = At(index);
        var before = index > 0 && point.JoinsPrevious ? At(index - 1) : point;
        var after = index + 1 < PointCount && At(index + 1).JoinsPrevious ? At(index + 1) : point;
        var age = Maths.Clamp01((_clock - point.Birth) / Life);
        var facing = LiesFlat ? Vector3.Up : eye - point.Position;
        var side = Vector3.Cross(facing, after.Position - before.Position).Normalized * (Width * Maths.Lerp(1f, Taper, age) / 2f);
        var color = Color.WithAlpha(point.JoinsPrevious ? Color.A * (1f - age) : 0f);
        return (new QuadVertex(point.Position - side, new Vector2(0f, point.Metres), color),
            new QuadVertex(point.Position + side, new Vector2(1f, point.Metres), color));
    }

    private readonly record struct Point(Vector3 Position, float Birth, float Metres, bool JoinsPrevious);
}
