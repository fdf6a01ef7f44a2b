namespace Tutorials;

/// <summary>Measures in real time how long the player takes over a lesson.</summary>
internal readonly record struct LessonTimer(double StartedAt)
{
    public float Seconds => (float)Math.Max(0, Time.RealNow - StartedAt);

    public static LessonTimer Start() => new(Time.RealNow);
}
