namespace Veldrun.Content.Tracks;

/// <summary>A curved timber ramp in one lane, which racers may take or pass.</summary>
public sealed record RampPiece(Lane Lane) : LaunchPiece(LeadIn + RampLength, new Launch(ExitAngle, Height, Force: 1.45f, Limit: 100f))
{
    public const float RampLength = 22f;
    public const float Height = 3.4f;

    /// <summary>A racer's height follows the profile this far late at racing speed, which would bury it in the deck.</summary>
    private const float TriggerLead = 3.2f;

    public float TriggerMiddle => Lip - RampLength / 2f - TriggerLead;

    private static float ExitAngle => MathF.Atan(2f * Height / RampLength) * Maths.RadToDeg;

    public override string Kind => "ramp";

    /// <summary>The share of the full height, from foot (0) to lip (1): a parabola, which leaves at its steepest.</summary>
    public static Curve Profile { get; } = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));
}
