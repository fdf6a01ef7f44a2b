/*
 * Checks the engine's vectors, rotations, curves and random numbers against known results, against
 * the framework's own functions, and with generated input. Rotations are compared by the angle
 * between them or by what they do to a direction, since different numbers can stand for the same
 * turn.
 */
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
        // The pitch acts first and turns forward to down, which a turn about the vertical leaves
        // alone. In the other order, the yaw gives right, which lies on the pitch's axis and
        // stays.
        Near.Equal(Vector3.Down, yaw * pitch * Vector3.Forward);
        Near.Equal(Vector3.Right, pitch * yaw * Vector3.Forward);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 0.01f);
    }

    [Fact]
    public void EulerAnglesAndLookRotationGiveBackTheRotation() =>
        Gen.Select(Gen.Int[-4, 4], Gen.Float[-360f, 360f], Gen.Float[-360f, 360f]).Sample((pitchSteps, yaw, roll) =>
        {
            // Steps of 22.5 degrees from -90 to 90 make sure that straight up and straight down
            // are tried often. There yaw and roll turn about the same axis, so the angles may come
            // back different though the rotation is the same.
            var rotation = Quaternion.Euler(pitchSteps * 22.5f, yaw, roll);
            var looked = Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up);
            return Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)) < 0.1f && Quaternion.Angle(rotation, looked) < 0.1f;
        });

    [Fact]
    public void WrittenOutRotationAgreesWithTheFrameworks() =>
        Gen.Select(Gen.Float[-1f, 1f].Array[4], Gen.Float[-50f, 50f].Array[3]).Sample((q, v) =>
        {
            // Adding 1.5 keeps W between 0.5 and 2.5, so the length is never zero and can be
            // normalized.
            var turn = Quaternion.Normalize(new Quaternion(q[0], q[1], q[2], q[3] + 1.5f));
            var vector = new Vector3(v[0], v[1], v[2]);
            // The allowed error grows with the vector's length, as float rounding does.
            return Vector3.Distance(Vector3.Transform(vector, turn), turn * vector) <= 1e-5f * (1f + vector.Length());
        });

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    [InlineData(2.5f)]
    public void WrittenOutLerpsAgreeWithTheFrameworksAndHitBothEnds(float t)
    {
        var (a, b) = (new Vector4(-3.1f, 0.7f, 12f, 1f), new Vector4(5.3f, -0.1f, 0.25f, 0f));
        var (a3, b3) = (new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z));

        Assert.True(Vector4.Distance(Vector4.Lerp(a, b, t), Vector4.LerpUnclamped(a, b, t)) < 1e-5f);
        Near.Equal(Vector3.Lerp(a3, b3, t), Vector3.LerpUnclamped(a3, b3, t), 1e-5f);
        Near.Equal(Vector3.Lerp(a3, b3, new Vector3(t, 0f, 1f)), Vector3.LerpUnclamped(a3, b3, new Vector3(t, 0f, 1f)), 1e-5f);
        Assert.True(Vector2.Distance(Vector2.Lerp(a.AsVector2(), b.AsVector2(), t), Vector2.LerpUnclamped(a.AsVector2(), b.AsVector2(), t)) < 1e-5f);
        // The ends must be hit exactly, not just closely: a + (b - a) * t can miss b by a rounding
        // error.
        if (t is 0f or 1f)
            Assert.Equal(t == 0f ? a : b, Vector4.LerpUnclamped(a, b, t));
    }

    [Fact]
    public void DegenerateDirectionsNeverGiveNaN()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-5f, 0f, 0f).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        // Looking straight up runs along the usual up direction, so the two alone do not settle
        // the roll.
        Near.Equal(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward);
        // Opposite directions have no single axis between them; any perpendicular one will do.
        Near.Equal(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
        // Halfway between opposites many directions are right, so only the length is checked.
        Assert.Equal(1f, Vector3.Slerp(Vector3.Left, Vector3.Right, 0.5f).Length(), 1e-3f);
    }

    [Fact]
    public void CurvesFollowTheirTangentsAndHoldTheirEnds()
    {
        // Slopes of 0 at the start and 4 at the end make this cubic exactly t squared, so 0.5
        // gives 0.25.
        var square = new Curve(new Keyframe(0f, 0f), new Keyframe(2f, 4f, InTangent: 4f));

        Assert.Equal(0.25f, square.Evaluate(0.5f), 1e-5f);
        Assert.Equal(4f, square.Evaluate(9f));
        Assert.Equal(2.5f, Curve.Linear(0f, 0f, 4f, 10f).Evaluate(1f), 1e-5f);
        // Slopes of 0.5 and -0.5 taken from the neighbouring keys would give 1.125 here, so 1
        // shows that the curve does not bulge above two equal keys.
        Assert.Equal(1f, Curve.Through((0f, 0f), (1f, 1f), (2f, 1f), (3f, 0f)).Evaluate(1.5f), 1e-5f);
    }

    [Fact]
    public void ASeedRepeatsItsSequenceAndIntegerRangesExcludeTheirTop()
    {
        // With 200 draws from four values, it is next to impossible for one to be missing by
        // chance.
        static int[] Draw(SeededRandom random) => [.. Enumerable.Range(0, 200).Select(_ => random.Range(-1, 3))];

        Assert.Equal(Draw(new SeededRandom(7)), Draw(new SeededRandom(7)));
        Assert.NotEqual(Draw(new SeededRandom(7)), Draw(new SeededRandom(8)));
        Assert.Equal([-1, 0, 1, 2], Draw(new SeededRandom(7)).Distinct().Order());
    }
}
