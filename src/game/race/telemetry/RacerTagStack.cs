namespace RaceSession;

/// <summary>Turns the rivals' name tags to one camera and keeps them from covering each other on its picture.</summary>
public sealed class RacerTagStack : Component
{
    /// <summary>Room kept between two tags, as a share of the picture's height.</summary>
    private const float GapShare = 0.006f;

    /// <summary>Per second: quick enough to keep up with a pass, and slow enough that a tag glides rather than jumps.</summary>
    private const float LiftRate = 10f;

    private readonly List<RacerInfoCanvas> _tags = [];
    private readonly List<RacerInfoCanvas> _shown = [];
    private TagPlate[] _plates = [];
    private float[] _lifts = [];
    private Camera _camera = null!;

    /// <summary>After the camera director, so that the tags face the camera where this frame is drawn from.</summary>
    public override int Order => 1;

    public static RacerTagStack For(Camera camera) => camera.Node.Get<RacerTagStack>() ?? camera.Node.Add(new RacerTagStack());

    public void Add(RacerInfoCanvas tag)
    {
        if (!_tags.Contains(tag))
            _tags.Add(tag);
    }

    protected override void OnCreate() => _camera = Node.Require<Camera>();

    /// <summary>Lays the tags out for where the camera now is and puts them there at once, as a cut calls for.</summary>
    public void Settle() => Arrange(share: 1f);

    protected override void OnCamera(float dt) => Arrange(Smooth.Factor(LiftRate, dt));

    /// <summary>Moves each tag that share of the way to its place.</summary>
    private void Arrange(float share)
    {
        _tags.RemoveAll(tag => !tag.IsAlive);
        Measure();
        NameTagStacking.Arrange(_plates.AsSpan(0, _shown.Count), _lifts, GapShare * Screen.Height);
        foreach (var tag in _tags)
        {
            var index = _shown.IndexOf(tag);
            tag.Place(_camera, index < 0 ? 0f : _lifts[index], share);
        }
    }

    private void Measure()
    {
        _shown.Clear();
        if (_plates.Length < _tags.Count)
            (_plates, _lifts) = (new TagPlate[_tags.Count], new float[_tags.Count]);

        foreach (var tag in _tags)
        {
            if (tag.TryMeasure(_camera, out var plate))
            {
                _plates[_shown.Count] = plate;
                _shown.Add(tag);
            }
        }
    }
}
