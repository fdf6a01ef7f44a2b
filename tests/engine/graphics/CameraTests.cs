/*
 * Checks framing, blending between shots, following and shake by reading the camera's transform or
 * WorldToScreen. The constructor puts a Camera and a CameraDirector with a default blend of one
 * second on the same node, and Shot adds virtual cameras for the director to choose from. Tests of
 * the director run frames before they read the camera, because it is during these that the chosen
 * shot is applied.
 */
namespace Veldrun.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public CameraTests()
    {
        _camera = Node.Create("Eye").Add(new Camera());
        _camera.Node.Add(new CameraDirector { DefaultBlend = 1f });
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(300, 960)]
    public void AnyWindowShowsAtLeastTheFramedPictureUndistorted(int width, int height)
    {
        _host.Resize(width, height);
        // Half the height of a 60 degree view at depth 10, about 5.77, which makes the projected
        // point the top right corner of the framed picture.
        var halfHeight = 10f * MathF.Tan(30f * Maths.DegToRad);
        var topRight = _camera.WorldToScreen(new Vector3(halfHeight * Camera.FramedAspect, halfHeight, 10f));

        Assert.InRange(topRight.X, width / 2f + 1f, width + 0.1f);
        Assert.InRange(topRight.Y, height / 2f + 1f, height + 0.1f);
        // Measured from the centre, the corner keeps its aspect only if both axes are scaled
        // alike.
        Assert.Equal(Camera.FramedAspect, (topRight.X - width / 2f) / (topRight.Y - height / 2f), 0.001f);
        Assert.True(_camera.WorldToScreen(Vector3.Back).Z < 0f);
    }

    [Fact]
    public void TheDirectorBlendsToTheHighestPriorityAndGoesOnFromAnInterruptedBlend()
    {
        Shot(x: 0f, new VirtualCamera { Priority = 10 });
        var intro = Shot(x: 10f, new VirtualCamera());
        var finish = Shot(x: -50f, new VirtualCamera { BlendIn = 0f });
        _host.Frame();
        Assert.Equal(0f, _camera.Transform.Position.X);

        intro.Priority = 20;
        _host.Run(0.5f);
        // Half of the default one-second blend from 0 to 10.
        Assert.Equal(5f, _camera.Transform.Position.X, 0.01f);

        intro.Priority = 0;
        _host.Frame();
        // The way back starts from the 5 on show, not from the intro's own place at 10, and one
        // frame moves it only slightly.
        Assert.Equal(5f, _camera.Transform.Position.X, 0.05f);

        // This shot's BlendIn of 0 takes the place of the director's default, so a single frame is
        // enough to cut to it.
        finish.Priority = 30;
        _host.Frame();
        Assert.Equal(-50f, _camera.Transform.Position.X);
    }

    [Fact]
    public void AFollowingCameraFramesItsTargetAndStaysOutOfTheGround()
    {
        var hill = Node.Create("Hill");
        hill.Layer = Layer.Ground;
        hill.Add(new BoxCollider { Size = new Vector3(4f, 6f, 4f), Center = new Vector3(-6f, 0f, 0f) });
        var target = Node.Create("Target").Transform;
        target.Rotation = Quaternion.Euler(0f, 90f, 0f);
        Shot(0f, new VirtualCamera
        {
            Follow = target,
            LookAt = target,
            Body = new ThirdPersonFollow { CameraDistance = 6f, GroundClearance = 0.5f },
            Composer = new RotationComposer { ScreenPosition = new Vector2(0.5f, 0.3f) },
        });

        _host.Frames(3);
        // The target faces +X, so the camera hangs 6 behind it at X -6, above the hill. The box is
        // 6 high around Y 0, which puts its top at 3, and the clearance of 0.5 makes 3.5.
        Near.Equal(new Vector3(-6f, 3.5f, 0f), _camera.Transform.Position);
        // The screen position is a share of the window: 0.5 of 540 is 270 and 0.3 of 960 is 288.
        Near.Equal(new Vector3(270f, 288f, 0f), _camera.WorldToScreen(Vector3.Zero).WithZ(0f), tolerance: 0.5f);
    }

    [Fact]
    public void AnImpulseThrowsTheCameraAndLeavesItWhereItWas()
    {
        Shot(0f, new VirtualCamera { ImpulseGain = 1f });
        new CameraImpulse { Duration = 0.4f, Swings = 1f }.Emit(Vector3.Zero, Vector3.Down);

        _host.Run(0.1f);
        Assert.True(_camera.Transform.Position.Y < -0.3f);

        // By now 0.5 seconds have passed and the impulse of 0.4 is over. The comparison is exact,
        // so the shake must not leave a remainder in the transform.
        _host.Run(0.4f);
        Assert.Equal(Vector3.Zero, _camera.Transform.Position);
    }

    private static VirtualCamera Shot(float x, VirtualCamera camera)
    {
        var node = Node.Create("Shot");
        node.Transform.Position = Vector3.Right * x;
        return node.Add(camera);
    }
}
