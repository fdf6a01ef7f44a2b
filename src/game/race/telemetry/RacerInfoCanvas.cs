namespace RaceSession;

/// <summary>The name and place that float over a rival, always facing the camera.</summary>
public sealed class RacerInfoCanvas : Component
{
    private Camera? _raceCamera;

    public required WorldLabel NameText { get; init; }

    public required WorldLabel PositionText { get; init; }

    public void Setup(Camera camera, string racerName, bool isPlayer, Observable<int> position)
    {
        _raceCamera = camera;
        NameText.Text = racerName;
        position.Subscribe(place => PositionText.Text = place.ToString()).AddTo(this);
        if (isPlayer)
            Node.Active = false;
    }

    protected override void OnAfterFrame(float dt)
    {
        if (_raceCamera is { IsAlive: true })
            Transform.Rotation = _raceCamera.Transform.Rotation;
    }
}
