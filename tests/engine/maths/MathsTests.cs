using CsCheck;

namespace Veldrun.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void SpaceIsLeftHandedAndProductsApplyTheRightFactorFirst()
    {
        var (yaw, pitch) = (Quaternion.Euler(0f, 90f, 0f), Quaternion.Euler(90f, 0f, 0f));

        Near.Equal(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));
        Near.Equal(Vector3.Right, yaw * Vector3.Forward);
        Near.Equal(Vector3.Down, pitch * Vector3.Forward);
        Near.Equal(Vector3.Left, Quaternion.Euler(0f, 0f, 90f) * Vector3.Up);
        Near.Equal(Vector3.Down, yaw * pitch * Vector3.Forward);
        Near.Equal(Vector3.Right, pitch * yaw * Vector3.Forward);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 0.01f);
    }

    [Fact]
    public void EulerAnglesAndLookRotationGiveBackTheRotation() =>
        Gen.Select(Gen.Int[-4, 4], Gen.Float[-360f, 360f], Gen.Float[-360f, 360f]).Sample((pitchSteps, yaw, roll) =>
        {
            var rotation = Quaternion.Euler(pitchSteps * 22.5f, yaw, roll);
            var looked = Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up);
            return Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)) < 0.1f && Quaternion.Angle(rotation, looked) < 0.1f;
        });

    [Fact]
    public void DegenerateDirectionsNeverGiveNaN()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-5f, 0f, 0f).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Near.Equal(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward);
        Near.Equal(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
        Assert.Equal(1f, Vector3.Slerp(Vector3.Left, Vector3.Right, 0.5f).Length(), 1e-3f);
    }

    [Fact]
    public void CurvesFollowTheirTangentsAndHoldTheirEnds()
    {
        var square = new Curve(new Keyframe(0f, 0f), new Keyframe(2f, 4f, InTangent: 4f));

        Assert.Equal(0.25f, square.Evaluate(0.5f), 1e-5f);
        Assert.Equal(4f, square.Evaluate(9f));
        Assert.Equal(2.5f, Curve.Linear(0f, 0f, 4f, 10f).Evaluate(1f), 1e-5f);
        Assert.Equal(1f, Curve.Through((0f, 0f), (1f, 1f), (2f, 1f), (3f, 0f)).Evaluate(1.5f), 1e-5f);
    }

    [Fact]
    public void ASeedRepeatsItsSequenceAndIntegerRangesExcludeTheirTop()
    {
        static int[] Draw(SeededRandom random) => [.. Enumerable.Range(0, 200).Select(_ => random.Range(-1, 3))];

        Assert.Equal(Draw(new SeededRandom(7)), Draw(new SeededRandom(7)));
        Assert.NotEqual(Draw(new SeededRandom(7)), Draw(new SeededRandom(8)));
        Assert.Equal([-1, 0, 1, 2], Draw(new SeededRandom(7)).Distinct().Order());
    }
}
