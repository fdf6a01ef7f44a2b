namespace Veldrun.SplineTriggers;

/// <summary>A pad that launches racers at a fixed angle.</summary>
public sealed class JumpTrigger : LaunchTrigger
{
    public JumpTrigger() => TriggerSize = new Vector3(17f, 3f, 10f);

    /// <summary>Degrees above the trigger's forward axis, 0 to 90.</summary>
    public float JumpAngle { get; init => field = Maths.Clamp(value, 0f, 90f); } = 30f;

    public override string TriggerTypeName => "Jump";

    public override Vector3 LaunchDirection => GetWorldJumpDirection();

    public Vector3 GetJumpDirection() => Elevated(JumpAngle);

    public Vector3 GetWorldJumpDirection() => Transform.TransformDirection(GetJumpDirection());

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        Log.Info($"[JumpTrigger] Vehicle entered jump trigger! Angle: {JumpAngle}°, Force: {JumpForce}");
    }
}
