/*
 * Swaps a posed rider for a simulated body and keeps it moving along the track. ActivateRagdoll
 * copies the pose, detaches the node, shows it, gives each rigid body an impulse and starts a
 * SplineRoll if the settings ask for one. OnFixedStep then steers that roll until it ends, while
 * DeactivateRagdoll hides the body and hangs it back on the parent remembered in OnCreate.
 * BeginSplineRoll reads _activeSettings, so it starts nothing unless the ragdoll was activated
 * with settings.
 */
namespace Ragdoll;

/// <summary>
/// The jointed body that takes a rider's pose and is thrown down the track in a crash. Between crashes it is hidden.
/// </summary>
public sealed class CharacterRagdoll : Component
{
    private const float ShortestTangentSquared = 0.0001f;
    private const float SmallestSearchRadiusT = 0.0001f;

    private Node? _ragdollParent;
    private Rigidbody[] _rigidbodies = [];
    private Node[] _bones = [];
    private Transform? _pelvisBoneTransform;
    private VehicleRagdollStateSettingsSO? _activeSettings;
    private SplineRoll? _roll;

    public required DriveBonesContainer DriveBonesContainerRagDoll { get; init; }

    public string HeadBoneName { get; init; } = "Head";

    public string PelvisBoneName { get; init; } = "Hip";

    public int RollSearchSteps { get; init; } = 12;

    public float RollSearchRadiusT { get; init; } = 0.03f;

    public void ActivateRagdoll(
        IReadOnlyDictionary<string, Transform> pose,
        Vector3 tangent,
        VehicleRagdollStateSettingsSO? settings,
        SplineContainer? track,
        float splineT)
    {
        _activeSettings = settings;
        // In the ragdoll's own order, parents first: moving a parent afterwards would carry its children off again.
        foreach (var bone in _bones)
            if (pose.TryGetValue(bone.Name, out var source))
                bone.Transform.SetPose(source.Position, source.Rotation);

        // Taken off the vehicle, so that the vehicle's movement no longer carries the body along.
        Node.SetParent(null);
        Node.Active = true;
        if (settings is not null)
            Launch(tangent.LengthSquared() > ShortestTangentSquared ? tangent.Normalized : Vector3.Forward, settings);
        BeginSplineRoll(track, splineT);
    }

    public void DeactivateRagdoll()
    {
        StopSplineRoll();
        _activeSettings = null;
        Node.Active = false;
        Node.SetParent(_ragdollParent);
        // Local to the parent just restored, so it has to follow SetParent.
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>A negative start looks for the place on the track nearest to the rider.</summary>
    public void BeginSplineRoll(SplineContainer? track, float startT)
    {
        StopSplineRoll();
        if (_activeSettings is not { RagdollRollEnabled: true } || track?.Spline is null)
            return;

        // A negative start passes through here and is replaced at once by a search of the whole
        // track.
        _roll = new SplineRoll(track, _activeSettings) { CurrentT = MathF.Min(startT, 1f) };
        if (startT < 0f)
            _roll.FindAnywhere(GetPelvisWorldPosition());
    }

    public void StopSplineRoll() => _roll = null;

    public Vector3 GetPelvisWorldPosition() => (_pelvisBoneTransform ?? Transform).Position;

    protected override void OnCreate()
    {
        _ragdollParent = Node.Parent;
        _rigidbodies = [.. FindAllInChildren<Rigidbody>()];
        _bones = [.. Node.Descendants()];
        _pelvisBoneTransform = Array.Find(_bones, bone => IsNamed(bone, PelvisBoneName))?.Transform;
    }

    protected override void OnFixedStep(float dt)
    {
        // Null, meaning no roll, and false, meaning a finished one, both end here.
        if (_roll?.Advance(dt) != true)
        {
            StopSplineRoll();
            return;
        }

        // The search comes first, since Steer takes the track's direction at CurrentT. With the
        // defaults, 13 samples lie 0.005 apart across 0.06 of the spline. The step count is a
        // divisor in the search, so it must not reach zero.
        _roll.FindNearby(GetPelvisWorldPosition(), MathF.Max(RollSearchRadiusT, SmallestSearchRadiusT),
            Math.Max(RollSearchSteps, 2));
        _roll.Steer(_rigidbodies, dt);
    }

    private void Launch(Vector3 forward, VehicleRagdollStateSettingsSO settings)
    {
        // Level forward with a multiplier of 1 gives a launch 45° upward.
        var launch = (forward + Vector3.Up * settings.RagdollUpwardMultiplier).Normalized;
        var scatter = settings.RagdollForceRandomization;
        foreach (var body in _rigidbodies)
        {
            // A base force of 100 with a scatter of 0.2 gives 80 to 120; the same scatter also
            // bends the direction below.
            var force = settings.RagdollBaseForce * (1f + Rng.Shared.Range(-scatter, scatter));
            if (IsNamed(body.Node, HeadBoneName))
                force *= settings.RagdollHeadForceMultiplier;
            body.AddForce((launch + Rng.Shared.InsideUnitSphere * scatter).Normalized * force, ForceMode.Impulse);

            if (settings.RagdollRandomTorque <= 0f)
                continue;

            // A bias of 0 leaves the axis random, and 1 turns it onto the forward direction.
            var axis = Vector3.Slerp(Rng.Shared.OnUnitSphere, forward, settings.RagdollTangentTorqueBias).Normalized;
            body.AddTorque(axis * settings.RagdollRandomTorque, ForceMode.Impulse);
        }
    }

    private static bool IsNamed(Node bone, string part) =>
        part.Length > 0 && bone.Name.Contains(part, StringComparison.OrdinalIgnoreCase);
}
