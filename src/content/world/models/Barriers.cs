/*
 * Makes the models that are repeated along the road and round the sets. A method joins its forms
 * into one mesh in the model's own space and returns a new Model, so callers should build one and
 * place it many times. Feet reach below y = 0 to stay in the ground on a slope.
 */
using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>What lines the road. Rails run along z from their origin; white parts take the tint of each copy.</summary>
internal static class Barriers
{
    /// <summary>
    /// The pitch at which copies join, to be multiplied by their scale: the paddock's fence, at
    /// 0.6, is placed every 2.4 m. A length has a post only at its origin, so the next copy
    /// supplies the other.
    /// </summary>
    public const float RailLength = 4f;
    public const float HoardingLength = 6f;

    public static Model Fence()
    {
        Form Rail(float height) => Beam(new(0f, height, 0f), new(0f, height, RailLength), 0.15f, Paints.Timber);
        return new(Of(Block(0.24f, 2.1f, 0.24f, Paints.DarkTimber).Move(0f, -0.6f, 0f), Rail(0.6f), Rail(1.2f)), WorldMaterials.Matt)
        {
            MaxDistance = 230f,
        };
    }

    public static Model Tape(Color color)
    {
        // The sag is 0 at both ends and 0.125 halfway, so lengths meet at the same height. The
        // four 1 m faces alternate in colour and end on white, so the pattern carries on into the
        // next copy.
        var ribbon = Shapes.Surface(1, 4, (u, v) => new(0f, 0.78f + 0.2f * u - 0.5f * v * (1f - v), v * RailLength))
            .PaintFaces(face => (int)face.Centre.Z % 2 == 0 ? color : Paints.White);
        return new(Of(Beam(new(0f, -0.4f, 0f), new(0f, 1.15f, 0f), 0.1f, Paints.White), ribbon).LitFromAbove(), WorldMaterials.Sheet)
        {
            MaxDistance = 200f,
        };
    }

    /// <summary>A padded wedge of the kind that marks the edge of a motocross course.</summary>
    public static Model Kerb() => new(
        Of(Shapes.Extrude([new(-0.4f, -0.2f), new(0.4f, -0.2f), new(0.2f, 0.5f), new(-0.2f, 0.5f)], RailLength - 0.3f)
            .Move(0f, 0f, RailLength / 2f).Grounded(0.4f, 0.8f)),
        WorldMaterials.Matt);

    public static Model HayBale()
    {
        // The loop stands about 0.015 outside the straw at the sides and 0.02 above its top at
        // 0.73, enough to show.
        Form Twine(float z) => Shapes.Sweep([new(0f, 0.36f, z), new(0f, 0.36f, z + 0.06f)], _ => Outlines.Rectangle(0.93f, 0.78f), capped: false)
            .Paint(Paints.DarkTimber);
        var straw = Block(0.9f, 0.85f, 1.7f, Paints.Straw, bevel: 0.1f).Move(0f, -0.12f, 0f).Flat().Dappled(0.08f).Grounded(0.6f, 0.75f);
        return new(Of(straw, Twine(-0.45f), Twine(0.4f)), WorldMaterials.Matt)
        {
            FarMesh = Of(Block(0.9f, 0.73f, 1.7f, Paints.Straw * 0.92f)),
            FarDistance = 45f,
            MaxDistance = 220f,
        };
    }

    public static Model TyreStack(Color color)
    {
        Form Tyre(int level) => Shapes.Lathe([new(0.5f, 0f), new(0.66f, 0.18f), new(0.5f, 0.36f)], 8)
            .Move(0f, 0.36f * level - 0.1f, 0f).Paint(level == 1 ? Paints.White : level == 2 ? color : Paints.Ink * 1.5f);
        // Three tyres of 0.36, sunk by 0.1, end at y = 0.98, where this dark dish closes the top.
        var hole = Shapes.Lathe([new(0.5f, 0.98f), new(0f, 0.85f)], 8).Paint(Paints.Ink);
        return new(Of(Tyre(0), Tyre(1), Tyre(2), hole), WorldMaterials.Matt) { MaxDistance = 160f };
    }

    /// <summary>A low advertising board that faces -z.</summary>
    public static Model Hoarding(Material face) => Board(face, HoardingLength, HoardingLength / 4f, clearance: 0.15f);

    /// <summary>A board on two posts, printed on both sides; a negative width mirrors the print.</summary>
    public static Model Board(Material face, float width, float height, float clearance)
    {
        var half = MathF.Abs(width) / 2f;
        Form Post(float x) => Beam(new(x, -1.5f, 0f), new(x, clearance, 0f), 0.1f + 0.03f * height, Paints.Ink * 2f);
        // A negative width starts u at 1 and runs it back to 0. The geometry uses the absolute
        // value, since a negative size would turn the panel inside out.
        var print = Panel(2f * half, height).Move(0f, clearance, -0.09f).MapUv(width < 0f ? new Rect(1f, 0f, -1f, 1f) : new Rect(0f, 0f, 1f, 1f));
        var frame = Of(Block(2f * half + 0.12f, height + 0.12f, 0.1f, Paints.White).Move(0f, clearance - 0.06f, 0f), Post(-0.7f * half), Post(0.7f * half));
        return new(frame, WorldMaterials.Matt) { Companion = new(Of(print, print.Clone().Rotate(0f, 180f, 0f)), face) { CastsShadows = false } };
    }

    /// <summary>A tall sail of a flag, which reaches out along x.</summary>
    public static Model FeatherFlag()
    {
        // The width follows sqrt(1.02 - v^4), about 1.16 at the foot and 0.16 at the tip; the 1.02
        // keeps it from closing to nothing. The ripple is multiplied by u, so the edge at the pole
        // stays straight. Both cuts follow y - 0.4x = 1.7 and 2, the limits of the painted stripe,
        // which gives it clean edges.
        var sail = Shapes.Surface(1, 5, (u, v) =>
                new(0.05f + u * 1.15f * MathF.Sqrt(1.02f - v * v * v * v), 1.3f + 4.3f * v, 0.22f * u * MathF.Sin(7f * v)))
            .Cut(new(0f, 1.7f, 0f), new(-0.4f, 1f, 0f)).Cut(new(0f, 2f, 0f), new(-0.4f, 1f, 0f))
            .PaintFaces(face => face.Centre.Y - 0.4f * face.Centre.X is > 1.7f and < 2f ? Paints.Ink * 2.2f : Color.White);
        return new(Of(Beam(new(0f, -0.6f, 0f), new(0f, 5.7f, 0f), 0.08f, Paints.Ink * 2f), sail).LitFromAbove(), WorldMaterials.Cloth);
    }
}
