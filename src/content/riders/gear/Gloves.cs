/*
 * Builds a closed hand in wrist space, out of separate pieces. AddPiece carries each one to the
 * right hand's rest pose, where AddPair also makes the left-hand twin. Pieces follow the hand bone
 * alone, so the fingers never bend.
 */
namespace Veldrun.Content.Racers;

/// <summary>Gloved hands, closed as round a grip. They are modelled from the wrist: fingers along z, knuckles up.</summary>
internal static class Gloves
{
    /// <summary>Where the grip runs through the hand.</summary>
    public static readonly Vector3 PalmCentre = new(0f, -0.026f, 0.082f);

    public static void Add(MeshBuilder mesh, Figure figure, Detail detail)
    {
        var wrist = Skeleton.Rest(Bone.RightHand);
        void AddPiece(Form form) => mesh.AddPair(form.Rotate(wrist.Rotation).Move(wrist.Position), Bone.RightHand);

        if (!detail.IsNear)
        {
            AddPiece(Shapes.Box(0.09f, 0.075f, 0.14f).Move(0f, -0.015f, 0.05f).Smooth().Inked(Ink.Main));
            return;
        }

        AddPiece(Shapes.Cone(new(0f, 0f, -0.04f), new(0f, 0f, 0.02f), 0.043f * figure.ArmGirth, 0.031f, 8).Inked(Ink.Second));
        AddPiece(Shapes.Sweep([new(0f, 0f, 0.005f), new(0f, -0.004f, 0.05f), new(0f, -0.008f, 0.095f)],
            t => Outlines.Oval(float.Lerp(0.034f, 0.052f, MathF.Sqrt(t)), 0.027f, 8, 3f)).Smooth(70f).Inked(Ink.Main));
        // The steps -1.5, -0.5, 0.5 and 1.5 give four fingers, 0.0235 apart and centred on the
        // palm. Each curls round PalmCentre, with the arc's x used as z.
        for (var finger = -1.5f; finger < 2f; finger++)
            AddPiece(Shapes.Tube([.. Outlines.Arc(Vector2.Zero, 0.03f, 80f, -140f, 3)
                .Select(at => PalmCentre + new Vector3(finger * 0.0235f, at.Y, at.X))], 0.0145f, 4).Smooth().Inked(Ink.Second));
        Vector3[] thumb = [new(-0.028f, -0.005f, 0.025f), new(-0.055f, -0.035f, 0.052f), new(-0.045f, -0.06f, 0.085f)];
        AddPiece(Shapes.Tube(thumb, 0.016f, 4).Smooth().Inked(Ink.Main));
    }
}
