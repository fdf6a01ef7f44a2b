/*
 * A racer's rider is a skin view snapped to one set of bones at a time. The setters only store the
 * view, bones and ragdoll; Init then makes the first snap, so it must come after them.
 * FallCharacter moves the skin to the ragdoll, and ResetCharacter brings it back to the animated
 * bones.
 */
namespace RaceSession;

/// <summary>The root of a racer. It owns the rider, who follows either the bike's animated bones or a ragdoll's.</summary>
public abstract class VehicleBase : Component, IRacerRoot
{
    private CharacterSkinSnapping _snapping = null!;
    private CharacterSkinView? _skinView;
    private Node? _skinParent;
    private CharacterRagdoll? _ragdoll;

    public abstract bool IsPlayer { get; }

    public SplineProgressTracker SplineProgressTracker => field ??= Require<SplineProgressTracker>();

    /// <summary>The bones that the rider's animation moves. Left empty, the factory looks for them.</summary>
    public DriveBonesContainer? DriveBonesContainerAnimated { get; set; }

    public CharacterSkinSet CharacterSkinSet { get; private set; }

    public void Construct(CharacterSkinSnapping snapping) => _snapping = snapping;

    public void SetCharacterSkinSet(CharacterSkinSet skinSet) => CharacterSkinSet = skinSet;

    public void SetCharacterSkinView(CharacterSkinView view)
    {
        _skinView = view;
        // Remembered for the return after a fall, so the view must already hang in its usual
        // place.
        _skinParent = view.Node.Parent;
    }

    public void SetCharacterRagdoll(CharacterRagdoll ragdoll) => _ragdoll = ragdoll;

    public void Init() => SnapSkinTo(DriveBonesContainerAnimated);

    public void FallCharacter(VehicleRagdollStateSettingsSO settings)
    {
        if (_ragdoll is null || DriveBonesContainerAnimated is not { } bones)
            return;

        // Detached first, so that the bike's movement no longer carries the skin while the ragdoll
        // drives it.
        _skinView?.Node.SetParent(null);
        SnapSkinTo(_ragdoll.DriveBonesContainerRagDoll);

        var tracker = SplineProgressTracker;
        // The ragdoll is given the animated bones, along with the track's direction and position.
        _ragdoll.ActivateRagdoll(bones.DriveBones, tracker.TangentWorld, settings, tracker.SplineContainer, tracker.SplineT);
    }

    public void ResetCharacter()
    {
        _ragdoll?.DeactivateRagdoll();
        if (_skinView is null)
            return;

        // The local pose is cleared after reparenting, as it is measured from the parent.
        _skinView.Node.SetParent(_skinParent);
        _skinView.Transform.LocalPosition = Vector3.Zero;
        _skinView.Transform.LocalRotation = Quaternion.Identity;
        SnapSkinTo(DriveBonesContainerAnimated);
    }

    protected override void OnDestroy()
    {
        // A fallen rider's view is no longer under this node, so it is disposed of explicitly.
        if (_skinView is not null)
            _snapping.DisposeSkin(_skinView);
    }

    /// <summary>
    /// Does nothing while either the bones or the view is missing.
    /// </summary>
    private void SnapSkinTo(DriveBonesContainer? bones)
    {
        if (bones is not null && _skinView is not null)
            _snapping.SnapToSkin(bones.DriveBones, _skinView);
    }
}

/// <summary>The root of the player's racer.</summary>
public sealed class PlayerVehicle : VehicleBase
{
    public override bool IsPlayer => true;
}

/// <summary>The root of a bot's racer.</summary>
public sealed class BotVehicle : VehicleBase
{
    public override bool IsPlayer => false;
}
