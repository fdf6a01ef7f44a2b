namespace Veldrun.Content.Tuning;

/// <summary>How racers are thrown and kicked. The impulses suit <see cref="BikeMass"/>.</summary>
public static class MishapTuning
{
    /// <summary>In kilograms.</summary>
    public const float BikeMass = 350f;

    /// <summary>The prop has stopped the bike, so it goes up more than forward.</summary>
    public static readonly VehicleRagdollStateSettingsSO Crash = new()
    {
        ForwardForce = 3600f,
        UpwardMultiplier = 0.55f,
        YawTorque = 700f,
        RollTorque = 350f,
        RollTorqueDelay = 0.15f,
        RandomizeYawSide = true,
        RagdollDuration = 1.8f,

        // Quicker than the bike, so that the rider goes over the bars and tumbles where the camera can see.
        RagdollBaseForce = 150f,
        RagdollUpwardMultiplier = 0.42f,
        RagdollHeadForceMultiplier = 2.4f,
        RagdollRollTargetSpeed = 15f,
        RagdollRollDuration = 2.4f,
        SuspensionRestoreDelay = 0.2f,
    };

    /// <summary>A low slide down the road.</summary>
    public static readonly VehicleRagdollStateSettingsSO Fail = Crash with
    {
        ForwardForce = 4800f,
        UpwardMultiplier = 0.3f,
        RagdollDuration = 1.6f,
        RagdollBaseForce = 170f,
        RagdollUpwardMultiplier = 0.33f,
        RagdollRollTargetSpeed = 18f,
    };

    /// <summary>Away from the player's boot, and down for long enough to have been worth it.</summary>
    public static readonly VehicleRagdollStateSettingsSO Smash = Crash with
    {
        UseHitDirection = true,
        ForwardForce = 4200f,
        RagdollDuration = 2.2f,
    };

    public static readonly VehicleFallStateSettingsSO Fall = new() { FreeFallDuration = 0.8f };

    /// <summary>The boot reaches further than a kick starts, since contact pushes the two apart in between.</summary>
    public static readonly MotobikeKickSettingsSO Kick = new() { HitFieldLateral = 2.4f, HitFieldForward = 2.4f };
}
