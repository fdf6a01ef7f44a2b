namespace CharacterSkin;

/// <summary>Lays each rider's skin over one animated skeleton at a time: the rig, the ragdoll, or a posed figure.</summary>
public sealed class CharacterSkinSnapping
{
    private readonly Dictionary<CharacterSkinView, BoneCopy> _skinSnapings = [];

    public void SnapToSkin(IReadOnlyDictionary<string, Transform> driveBones, CharacterSkinView view)
    {
        DisposeSkin(view);
        var pairs = view.SnappedBones
            .Where(bone => driveBones.ContainsKey(bone.Key))
            .Select(bone => (bone.Value.Transform, driveBones[bone.Key]));
        _skinSnapings[view] = view.Node.Add(new BoneCopy([.. pairs]));
    }

    public void DisposeSkin(CharacterSkinView? view)
    {
        if (view is null || !_skinSnapings.Remove(view, out var copy))
            return;

        copy.Enabled = false;
        copy.Destroy();
    }

    /// <summary>
    /// Copies after the frame, when the bike and the limbs have settled; any earlier and the hands would trail the grips.
    /// </summary>
    private sealed class BoneCopy((Transform Skin, Transform Drive)[] pairs) : Component
    {
        protected override void OnAfterFrame(float dt)
        {
            foreach (var (skin, drive) in pairs)
                skin.SetPose(drive.Position, drive.Rotation);
        }
    }
}
