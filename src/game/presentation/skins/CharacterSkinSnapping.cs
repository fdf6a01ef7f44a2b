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
    private sealed class BoneCopy : Component
    {
        private readonly Bone[] _bones;

        // Per bone, this frame: whether the skin's world scale matches the drive's, so that a child's local pose carries over.
        private readonly bool[] _sameScale;

        public BoneCopy((Transform Skin, Transform Drive)[] pairs)
        {
            _bones = new Bone[pairs.Length];
            for (var i = 0; i < pairs.Length; i++)
                _bones[i] = new Bone(pairs[i].Skin, pairs[i].Drive, ParentPair(pairs, i));

            _sameScale = new bool[pairs.Length];
        }

        protected override void OnAfterFrame(float dt)
        {
            for (var i = 0; i < _bones.Length; i++)
            {
                var (skin, drive, parent) = _bones[i];
                if (parent >= 0 && _sameScale[parent] && skin.Parent == _bones[parent].Skin
                    && TryPoseUnder(_bones[parent].Drive, drive, out var position, out var rotation))
                {
                    // Both parents stand in the same place, so the child's local pose is the same too; and it costs no
                    // walk up the skin's hierarchy, which a pose in the world would.
                    skin.LocalPosition = position;
                    skin.LocalRotation = rotation;
                    _sameScale[i] = skin.LocalScale == drive.LocalScale;
                }
                else
                {
                    skin.SetPose(drive.Position, drive.Rotation);
                    _sameScale[i] = skin.WorldScale == drive.WorldScale;
                }
            }
        }

        /// <summary>
        /// The pose of <paramref name="drive"/> relative to <paramref name="ancestor"/>, when that is its parent, or the
        /// parent of an unscaled pivot above it, such as the rig puts above the chest and the head.
        /// </summary>
        private static bool TryPoseUnder(Transform ancestor, Transform drive, out Vector3 position, out Quaternion rotation)
        {
            (position, rotation) = (drive.LocalPosition, drive.LocalRotation);
            if (drive.Parent == ancestor)
                return true;
            if (drive.Parent is not { } pivot || pivot.Parent != ancestor || pivot.LocalScale != Vector3.One)
                return false;

            (position, rotation) = (pivot.LocalPosition + pivot.LocalRotation * position, pivot.LocalRotation * rotation);
            return true;
        }

        /// <summary>The index of the earlier pair that holds both parents of pair <paramref name="child"/>, or -1.</summary>
        private static int ParentPair((Transform Skin, Transform Drive)[] pairs, int child)
        {
            var (skin, drive) = (pairs[child].Skin.Parent, pairs[child].Drive.Parent);
            for (var i = 0; i < child; i++)
            {
                if (pairs[i].Skin == skin && (pairs[i].Drive == drive || pairs[i].Drive == drive?.Parent))
                    return i;
            }

            return -1;
        }

        /// <summary>A skin bone, the bone it copies, and the index of the pair of their parents, if they are a pair too.</summary>
        private readonly record struct Bone(Transform Skin, Transform Drive, int Parent);
    }
}
