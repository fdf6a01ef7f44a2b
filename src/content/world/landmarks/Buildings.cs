/*
 * Assembles houses, roofs, gateways and pennants from extruded outlines, blocks and beams. House
 * is made of the others' parts: it passes its eaves and ridge to Roof, so that walls and roof
 * meet, and sets Opening against the front wall for door and windows.
 */
using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The parts that built landmarks have in common.</summary>
internal static class Buildings
{
    public static Color Glass { get; } = Color.Hex(0x27384A);

    /// <summary>A house whose gable, door and windows face -z.</summary>
    public static Form House(float width, float height, float depth, Color walls, Color roof)
    {
        var (half, ridge) = (width / 2f, height + 0.42f * width);
        // The walls start 2 m below the floor, so that uneven ground leaves no gap under them.
        var body = Shapes.Extrude([new(-half, -2f), new(half, -2f), new(half, height), new(0f, ridge), new(-half, height)], depth).Paint(walls);
        var window = Opening(0.16f * width, 0.3f * height, Glass).Move(0.3f * width, 0.42f * height, -depth / 2f).Symmetric();
        return body.Grounded(height).Append(Roof(half, height, ridge, depth, roof)).Append(window)
            .Append(Opening(0.26f * width, 0.7f * height, Paints.DarkTimber).Move(0f, 0f, -depth / 2f))
            .Append(Opening(0.13f * width, 0.13f * width, Glass).Move(0f, height + 0.05f * width, -depth / 2f));
    }

    public static Form Roof(float halfWidth, float eaves, float ridge, float depth, Color color)
    {
        // Carries the eaves on along the roof's own slope. With a half width of 4, eaves at 5 and
        // a ridge at 8.36, the edge lands at 4.56 and 4.53.
        var overhang = new Vector2(halfWidth, eaves - ridge) * 0.14f;
        var edge = new Vector2(halfWidth, eaves) + overhang;
        return Shapes.Extrude([new(0f, ridge), edge, edge + new Vector2(0f, 0.6f), new(0f, ridge + 0.6f)], depth + 1.6f).Paint(color).Symmetric();
    }

    /// <summary>A door or window in a white frame, for a wall that faces -z.</summary>
    public static Form Opening(float width, float height, Color color) =>
        Block(width + 0.5f, height + 0.5f, 0.2f, Paints.White).Move(0f, -0.25f, 0f).Append(Block(width, height, 0.4f, color));

    /// <summary>A wall across the road with a round-headed way through it.</summary>
    public static Form Gateway(float halfWidth, float height, float depth, float opening, float spring)
    {
        // Runs from left to right to fit the outline below, which goes up one side of the way and
        // down the other. The crown is at spring + 0.7 * opening, 9.6 for 4 and 8, and height must
        // exceed it.
        Vector2[] arch = [.. Outlines.Arc(Vector2.Zero, opening, 180f, 0f, 10).Select(point => new Vector2(point.X, spring + 0.7f * point.Y))];
        return Shapes.Extrude(
            [new(-halfWidth, -3f), new(-opening, -3f), .. arch, new(opening, -3f), new(halfWidth, -3f), new(halfWidth, height), new(-halfWidth, height)],
            depth);
    }

    public static Form Pennant(Vector3 foot, Color color)
    {
        // A single triangle faces one way, so a flipped copy shows the flag from behind.
        var flag = Shapes.Triangle(new(0f, 3f, 0f), new(0f, 5f, 0f), new(4.5f, 4f, 0.5f)).Paint(color);
        return flag.Append(flag.Clone().Flip()).Append(Beam(Vector3.Zero, new(0f, 5f, 0f), 0.2f, Paints.White)).Move(foot);
    }
}
