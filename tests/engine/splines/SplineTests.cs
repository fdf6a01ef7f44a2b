/*
 * Checks that a closed Spline moves evenly along its length, on a circle with unevenly spaced
 * knots whose length and directions are known from geometry.
 */
namespace Veldrun.Engine.Tests;

public sealed class SplineTests
{
    [Fact]
    public void EqualStepsOfTAreEqualDistancesHoweverTheKnotsAreSpaced()
    {
        const float radius = 100f;
        float[] degrees = [0, 5, 12, 40, 70, 75, 105, 135, 140, 170, 200, 230, 233, 260, 290, 320, 345];
        var knots = degrees.Select(angle => new SplineKnot(Quaternion.Euler(0f, angle, 0f) * Vector3.Forward * radius));
        var circle = new Spline([.. knots], closed: true);

        Assert.Equal(MathF.Tau * radius, circle.Length, 0.5f);
        Near.Equal(circle.Position(0f), circle.Position(1f));
        for (var i = 0; i < 1000; i++)
        {
            var step = circle.Position((i + 1) / 1000f) - circle.Position(i / 1000f);
            // Sampled halfway through the step, where a circle's tangent is parallel to the chord.
            var sample = circle.Evaluate((i + 0.5f) / 1000f);
            Assert.Equal(circle.Length / 1000f, step.Length(), 0.002f);
            Near.Equal(step.Normalized, sample.Tangent, 0.01f);
            // Growing yaw runs clockwise seen from above, so the centre lies to the right.
            Near.Equal(-sample.Position.Normalized, sample.Right, 0.02f);
        }
    }
}
