namespace Veldrun.Content.Racers;

/// <summary>Hangs forms on the rider's skeleton.</summary>
internal static class Skinning
{
    extension(MeshBuilder mesh)
    {
        public MeshBuilder Add(Form form, Bone bone) => mesh.Add(form, _ => new BoneBlend((int)bone));

        /// <summary>Adds a form of the right side, and its twin on the left side's bones.</summary>
        public MeshBuilder AddPair(Form right, Func<Vector3, BoneBlend> weigh)
        {
            static int Left(int bone) => (int)Skeleton.LeftOf((Bone)bone);
            static BoneBlend Twin(BoneBlend blend) => blend with { Bone = Left(blend.Bone), OtherBone = Left(blend.OtherBone) };

            mesh.Add(right, weigh);
            using (mesh.At(Matrix4x4.CreateScale(-1f, 1f, 1f)))
                return mesh.Add(right, point => Twin(weigh(point)));
        }

        public MeshBuilder AddPair(Form right, Bone bone) => mesh.AddPair(right, _ => new BoneBlend((int)bone));
    }
}
