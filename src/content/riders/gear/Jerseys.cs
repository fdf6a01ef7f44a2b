/*
 * Builds the jersey's mesh and paints its texture, with the panels Front, Back and Sleeve as the
 * link: the mesh methods map surfaces into a panel, and the Print methods draw in that panel's
 * coordinates. Plain is the base that the brace and the armour go over. Each Print method passes
 * its torso pattern to PrintTorso, which adds folds and lettering, and then paints the sleeve
 * itself.
 */
namespace Veldrun.Content.Racers;

/// <summary>Race jerseys, with the number on the back where the camera sees it, and what is worn over them.</summary>
internal static class Jerseys
{
    /// <summary>
    /// Covers both figures' torso slices, which lie between 1 and 1.51 in height and within 0.198
    /// of the centre. A wider or taller build could run off the panel.
    /// </summary>
    private static readonly Rect TorsoExtent = new(-0.22f, 0.98f, 0.44f, 0.55f);
    private static readonly TexturePanel Back = new(new Rect(0f, 0.36f, 0.5f, 0.64f), TorsoExtent);
    private static readonly TexturePanel Front = new(new Rect(0.5f, 0.36f, 0.5f, 0.64f), TorsoExtent);

    /// <summary>Round the arm from its outer side, by the sleeve's rings from the neck (0) to the cuff (8).</summary>
    private static readonly TexturePanel Sleeve = new(new Rect(0.02f, 0.08f, 0.2f, 0.26f), new Rect(0f, 0f, 1f, 8f));

    public static void Plain(MeshBuilder mesh, Figure figure, Detail detail)
    {
        // Front faces use the same x as back ones, so the front print is mirrored to a viewer, and
        // PrintTorso writes its text backwards to suit.
        var torso = figure.Torso(detail).Printed(face => face.Centre.Z > 0f ? Front : Back, p => new(p.X, p.Y));
        mesh.Add(torso.Shade(p => float.Lerp(0.86f, 1f, Maths.InverseLerp(1f, 1.2f, p.Y))), Figure.WeighTrunk);
        mesh.AddPair(figure.Sleeve(detail).MapUv(Sleeve.Inside), Figure.WeighArm);
    }

    public static void WithNeckBrace(MeshBuilder mesh, Figure figure, Detail detail)
    {
        Plain(mesh, figure, detail);
        if (detail.IsNear)
            mesh.Add(Shapes.Torus(0.104f, 0.022f, 12, 4).Rotate(14f, 0f, 0f).Move(0f, 1.497f, 0f)
                .Bare(Finish.Plastic), Bone.Chest);
    }

    public static void WithArmour(MeshBuilder mesh, Figure figure, Detail detail)
    {
        Plain(mesh, figure, detail);
        // A cup follows one bone, while the cloth under it is blended between two. At 0.34 along
        // the arm the sleeve is already about 98 per cent forearm, so the elbow cup moves closely
        // with it.
        Form Cup(float along, Vector3 radii, Vector3 offset) => Shapes.Ellipsoid(radii * figure.ArmGirth, detail.Sides(8), 4)
            .Rotate(0f, 0f, 45f).Move(Skeleton.AlongArm(along) + offset);

        mesh.AddPair(Cup(0.03f, new(0.074f, 0.11f, 0.088f), new(0.012f, 0.016f, 0f)).Inked(Ink.Accent), Bone.RightUpperArm);
        if (detail.IsNear)
            mesh.AddPair(Cup(0.34f, new(0.054f, 0.1f, 0.052f), new(0f, 0f, -0.022f)).Bare(Finish.Plastic), Bone.RightForearm);
    }

    public static void PrintChevron(Texture texture, Colourway colours)
    {
        PrintTorso(texture, colours, torso => torso
            .Symmetric(colours.Accent, [new(0f, 1.345f), new(0.22f, 1.395f), new(0.22f, 1.53f), new(0f, 1.53f)])
            .Symmetric(colours.Second, [new(0f, 1.365f), new(0.22f, 1.415f), new(0.22f, 1.53f), new(0f, 1.53f)])
            .Symmetric(colours.Accent, [new(0f, 0.98f), new(0.22f, 0.98f), new(0.22f, 1.2f), new(0.12f, 1.11f), new(0f, 1.07f)])
            .Symmetric(colours.Second,
                [new(0f, 0.98f), new(0.22f, 0.98f), new(0.22f, 1.17f), new(0.12f, 1.085f), new(0f, 1.048f)]));
        new Painter(texture, Sleeve)
            .Band(colours.Second, 0f, 3.2f).Band(colours.Accent, 3.2f, 3.5f)
            .Band(colours.Accent, 6.3f, 6.55f).Band(colours.Second, 6.8f, 8f);
    }

    public static void PrintSlash(Texture texture, Colourway colours)
    {
        PrintTorso(texture, colours, torso =>
        {
            torso.Band(colours.Second, 1.385f, 1.53f);
            // Six slashes, at x from -0.3 to 0.15. The first begins outside the panel's edge at
            // -0.22, but leans 0.07 to the right and so enters the panel at its top.
            for (var x = -0.3f; x < 0.22f; x += 0.09f)
                torso.Polygon(colours.Accent,
                    [new(x, 1.02f), new(x + 0.045f, 1.02f), new(x + 0.115f, 1.12f), new(x + 0.07f, 1.12f)]);
            // Painted after the slashes to cover their feet, which start at 1.02.
            torso.Band(colours.Second, 0.98f, 1.035f);
        });
        new Painter(texture, Sleeve).Fill(colours.Second).Band(colours.Main, 4.6f, 7.4f).Band(colours.Accent, 3.4f, 3.8f)
            .Band(colours.Accent, 4f, 4.4f);
    }

    public static void PrintPanels(Texture texture, Colourway colours)
    {
        PrintTorso(texture, colours, torso => torso
            .Band(colours.Second, 1.38f, 1.53f)
            .Mirrored(colours.Accent,
                [new(0.06f, 0.98f), new(0.135f, 1.2f), new(0.15f, 1.38f), new(0.22f, 1.38f), new(0.22f, 0.98f)])
            .Mirrored(colours.Second,
                [new(0.085f, 0.98f), new(0.152f, 1.2f), new(0.168f, 1.4f), new(0.22f, 1.4f), new(0.22f, 0.98f)]));
        // The sleeve's u wraps round the arm, so the narrow accent boxes at 0 and 1 meet on the
        // outer side as one stripe.
        new Painter(texture, Sleeve).Box(colours.Second, 0.3f, 0f, 0.7f, 8f).Box(colours.Accent, 0f, 0f, 0.05f, 8f)
            .Box(colours.Accent, 0.95f, 0f, 1f, 8f).Band(colours.Second, 0f, 2f);
    }

    private static void PrintTorso(Texture texture, Colourway colours, Action<Painter> pattern)
    {
        var (back, front) = (new Painter(texture, Back), new Painter(texture, Front));
        var ink = Colourway.Legible(colours.Main);
        // The pattern runs once for each side, so it must not keep state between calls. The folds
        // come after it to darken it, and the lettering last to stay unshaded.
        pattern(back);
        pattern(front);
        Crease(back);
        Crease(front);
        // All three patterns paint the second colour across the back at 1.42, so this line is made
        // legible against that and not against the main colour.
        back.Write(Lettering.Series, Colourway.Legible(colours.Second), new(0f, 1.42f), 0.042f)
            .Write(colours.Number, ink, new(0f, 1.235f), 0.165f, outline: Colourway.Legible(ink));
        front.Write(Lettering.Series, ink, new(0f, 1.295f), 0.056f, backwards: true)
            .Write(colours.Number, colours.Accent, new(0f, 1.19f), 0.085f, outline: Dye.Black, backwards: true);
    }

    /// <summary>Shades the folds that a loose jersey falls into above the waist.</summary>
    private static void Crease(Painter torso)
    {
        (float Y, float Reach)[] folds = [(1.03f, 0.02f), (1.085f, 0.06f), (1.15f, 0.1f), (1.24f, 0.125f)];
        // The three wedges of a fold share an upper edge and reach 0.018, 0.036 and 0.054 down at
        // the side, so the faint shade builds up towards that edge. Reach is where a fold starts,
        // measured out from the centre.
        var shade = Color.Black.WithAlpha(0.055f);
        foreach (var (y, reach) in folds)
            for (var depth = 0.012f; depth < 0.04f; depth += 0.012f)
                torso.Mirrored(shade, [new(reach, y), new(0.22f, y + 0.07f), new(0.22f, y + 0.07f - depth * 1.5f)]);
    }
}
