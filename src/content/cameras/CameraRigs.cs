namespace Veldrun.Content.Cameras;

/// <summary>The race's camera rigs; the remote setting picks one by its index.</summary>
public static class CameraRigs
{
    public static IReadOnlyList<Template<GamePlayCameraVariant>> All { get; } = [new(Trackside)];

    private static GamePlayCameraVariant Trackside()
    {
        var root = new Node("Camera rig");
        root.AddChild("Grid camera", new Vector3(0f, 3f, StartPiece.PlayerSlot - 7f)).Add(new VirtualCamera { Priority = 10 });

        var eye = root.AddChild("Camera");
        eye.Add(new CameraDirector());
        eye.Add(new AudioListener());
        return root.Add(new GamePlayCameraVariant { RaceCamera = eye.Add(new Camera()) });
    }
}
