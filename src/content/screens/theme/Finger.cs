namespace Veldrun.Content.Screens;

/// <summary>The glove that says "press here".</summary>
public static class Finger
{
    private const float HandSize = 200f;

    /// <summary>Taps the middle of its parent from above, which keeps it on screen over the navigation bar.</summary>
    public static Template Template { get; } = new(() =>
    {
        var root = Compose.Root("Finger", At.Center(0f, 0f));
        var ripple = root.Picture(Icons.Circlet, At.Center(170f, 170f));
        ripple.Node.Idles(0.9f, phase =>
        {
            var age = (phase + 0.5f) % 1f;
            (ripple.Transform.LocalScale, ripple.Alpha) = (new Vector3(0.2f + age), 1f - age);
        });

        root.Group("Arm", At.Center(0f, 0f)).Turned(150f)
            .Picture(Icons.Hand, At.Center(HandSize, HandSize, 0.1f * HandSize, -0.42f * HandSize - 50f))
            .Node.Bobs(0f, 50f, seconds: 0.9f);
        return root;
    });
}
