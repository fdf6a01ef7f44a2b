/*
 * Walks once through the stretches of the track and adds the signs, arches, ramps and road paint
 * that belong to each kind of piece. Build picks a Mark method by the type of the piece; those
 * methods work out distances along the track and offsets from its middle, and hand meshes and
 * models to the scenery through Strip, Paint, Astride, Warn and Tinted. A Side is cast to a number
 * to give an offset or an angle its sign. Nothing records what was added, so a second call to
 * Build would add it all again.
 */
namespace Veldrun.Content.World;

/// <summary>
/// Shows the rider what is coming. Each kind of set piece has its own colour, a sign that can be read two seconds ahead, and
/// paint on the road: orange for drifts, blue for take-offs, yellow for danger and violet for morph gates.
/// </summary>
internal sealed class SetPieceBuilder(Grounds grounds)
{
    private const float EdgeLightWidth = 0.7f;

    /// <summary>
    /// Shared by all drift zones, as LaunchColors is by all jumps, so a change to it would show in
    /// each of them.
    /// </summary>
    private static readonly DriftZoneColorConfig DriftColors = new() { InactiveColor = new Color(0.92f, 0.92f, 0.92f) };
    private static readonly ZoneColorConfig LaunchColors = new() { InactiveColor = new Color(0.92f, 0.92f, 0.92f) };

    private readonly TrackLayout _layout = grounds.Layout;
    private readonly Scenery _scenery = grounds.Scenery;

    public void Build()
    {
        foreach (var stretch in _layout.Stretches)
        {
            switch (stretch.Piece)
            {
                case StartPiece:
                    MarkStart();
                    break;
                // Bends that are not drifts match no case and get no marks.
                case BendPiece { IsDrift: true } drift:
                    MarkDrift(stretch, drift);
                    break;
                case JumpPiece jump:
                    MarkJump(stretch, jump);
                    break;
                case RampPiece ramp:
                    MarkRamp(stretch, ramp);
                    break;
                case PatchPiece patch:
                    MarkPatch(stretch, patch);
                    break;
                case MorphPiece morph:
                    MarkMorph(stretch, morph);
                    break;
            }
        }
    }

    private void MarkStart()
    {
        // The constants of StartPiece are used as distances from the start of the whole layout,
        // not of a stretch.
        const float Line = StartPiece.FinishLine;
        // The finish shot looks back at the arch, under the HUD's own FINISH band, so its back does not say it again.
        var finish = Signs.Lettered("FINISH", Paints.White, Paints.Red);
        Astride(Structures.Arch(finish, Paints.White, Paints.Ink, back: Signs.ChequeredFlag), Structures.ArchBoard, Line);
        // The texture holds two squares each way, so 5 by 2 repeats give ten squares across the
        // road and four along it, each 1.3 long.
        Paint(Strip(Line - 2.6f, Line + 2.6f, 0f, 2f * Road.HalfWidth, Color.White, new(5f, 2f)), Signs.Chequers);
        Astride(Structures.Gantry(Signs.Title, grounds.Theme.Livery), Structures.GantryBoard, StartPiece.LastSlot + 14f);

        // The player's slot is added to those of the bots, in the middle of the road, so that it
        // gets the same box.
        foreach (var (distance, offset) in Enumerable.Range(0, StartPiece.BotSlots).Select(StartPiece.BotSlot).Append((StartPiece.PlayerSlot, 0f)))
        {
            Paint(Strip(distance + 1.7f, distance + 2f, offset, 2.4f, Paints.White, Vector2.One), RoadPaint.Plain);
            // The side lines are 0.2 wide and centred 1.1 from the middle, so their outer edges
            // lie at 1.2 and meet the ends of the 2.4 wide front line. The box stays open at the
            // back.
            foreach (var side in Road.Sides)
                Paint(Strip(distance + 0.3f, distance + 1.7f, offset + (int)side * 1.1f, 0.2f, Paints.White, Vector2.One), RoadPaint.Plain);
        }
    }

    private void MarkDrift(Stretch stretch, BendPiece drift)
    {
        Astride(Structures.Gantry(Signs.Lettered("DRIFT", Paints.White, Paints.Orange, drift.Side), Paints.Orange), Structures.GantryBoard, stretch.Start);

        // The printed chevrons point to the right. The width carries the sign of the bend's side,
        // which mirrors them for bends the other way.
        var board = Barriers.Board(Signs.Chevrons, (int)drift.Side * 2.4f, 2f, clearance: 1.5f);
        // A drift 50 long gets boards at 14, 25, 36 and 47; one of 14 or less gets none.
        for (var distance = stretch.Start + 14f; distance < stretch.End; distance += 11f)
        {
            var frame = _layout.At(distance);
            _scenery.Place(board, frame.Point((int)drift.Outside * 9.2f), frame.Heading - (int)drift.Side * 25f);
        }

        // The repeats are rounded to a whole number so that the pattern ends on a full chevron. A
        // length of 50 gives 8 repeats of 6.25 each. The drift has to be longer than 3, or the
        // count rounds to 0.
        var arrows = Strip(stretch.Start, stretch.End, 0f, 3.6f, Color.White.WithAlpha(0.7f), new(1f, MathF.Round(drift.Length / 6f)));
        Tinted(stretch, DriftColors, [(arrows, RoadPaint.Arrows), .. EdgeLights(stretch.Start, stretch.End)]);
    }

    private void MarkJump(Stretch stretch, JumpPiece jump)
    {
        // The planks, arrows and edge lights all stop at the lip, so nothing is painted over the
        // gap or the landing.
        var (foot, lip) = (stretch.Start + LaunchPiece.LeadIn, stretch.Start + jump.Lip);
        _scenery.Add("Kicker", Strip(foot, lip, 0f, 2f * Road.HalfWidth, Paints.Blue * 0.9f, new(3f, 5f)), WorldMaterials.Planks);
        // The arrows are lifted to 0.1, above the planks at the default 0.05, so that the two
        // surfaces do not flicker through each other.
        Paint(Strip(foot, lip, 0f, 9f, Paints.Cyan, new(1f, 4f), lift: 0.1f), RoadPaint.Arrows);
        Tinted(stretch, LaunchColors, EdgeLights(foot, lip));

        var sign = jump.Gap > 0f ? Signs.Lettered("GAP JUMP", Paints.Ink, Paints.Yellow) : Signs.Lettered("JUMP", Paints.White, Paints.Blue);
        var (first, second) = jump.Gap > 0f ? (Paints.Yellow, Paints.Yellow) : (Paints.Blue, Paints.Cyan);
        Astride(Structures.Arch(sign, first, second), Structures.ArchBoard, stretch.Start + 2f);
    }

    private void MarkRamp(Stretch stretch, RampPiece ramp)
    {
        var (foot, offset) = (stretch.Start + LaunchPiece.LeadIn, Road.OffsetOf(ramp.Lane));
        var width = Road.WidthOf(ramp.Lane);
        // Builds a sloping surface over the ramp's lane. Column 0 or 1 gives the left or right
        // edge, so a width of 4 runs from 2 left to 2 right of the lane's middle. The height
        // follows the ramp's profile, and the lift separates layers that share the slope.
        Mesh Deck(float across, float lift, Color color, Vector2 repeats) =>
            GridMesh.Along(_layout, foot, foot + RampPiece.RampLength, 2f, 1, (frame, distance, column) =>
            {
                var progress = (distance - foot) / RampPiece.RampLength;
                var height = RampPiece.Height * RampPiece.Profile.Evaluate(progress) + lift;
                return new(frame.Point(offset + (column - 0.5f) * across, height), color, new Vector2(column, progress) * repeats);
            });

        var deck = Deck(width, 0.03f, Paints.Blue * 0.9f, new(1f, 4f));
        _scenery.Add("Ramp", deck, WorldMaterials.Planks, castsShadows: true);
        // The mesh that is drawn also serves as the ground, so a change to the deck's shape
        // changes both together.
        _scenery.AddGround(deck);
        // The arrows are 1 narrower than the deck, which leaves 0.5 of planks bare on each side,
        // and lie 0.06 above it.
        Paint(Deck(width - 1f, 0.09f, Paints.Cyan, new(1f, 5f)), RoadPaint.Arrows);
        Paint(Strip(stretch.Start, foot, offset, width - 1.6f, Paints.Cyan.WithAlpha(0.8f), new(1f, 3f)), RoadPaint.Arrows);
        _scenery.Place(Structures.RampFrame(width), _layout.At(foot).Point(offset), stretch.Heading);
        Warn(Signs.Lettered("RAMP", Paints.White, Paints.Blue), stretch.Start, ramp.Lane);
    }

    /// <summary>
    /// The sign's text is the name of the surface's enum member in capitals, so renaming a member
    /// changes what the rider reads. The texture is stretched once over the strip, to bring its
    /// ragged rim to the strip's edges.
    /// </summary>
    private void MarkPatch(Stretch stretch, PatchPiece patch)
    {
        // The ragged edge eats into the strip, which is therefore a little larger than the zone.
        var mesh = Strip(stretch.Start + PatchPiece.Margin - 2f, stretch.End - PatchPiece.Margin + 2f,
            Road.OffsetOf(patch.Lane), Road.WidthOf(patch.Lane) + 1.2f, Color.White, Vector2.One);
        Paint(mesh, RoadPaint.Patch(patch.Surface));
        Warn(Signs.Lettered(patch.Surface.ToString().ToUpperInvariant(), Paints.Ink, Paints.Yellow), stretch.Start - 6f, patch.Lane);
    }

    private void MarkMorph(Stretch stretch, MorphPiece morph)
    {
        // Any target other than the ATV reads as a bike.
        var sign = Signs.Lettered(morph.Target == VehicleType.ATV ? "QUAD" : "BIKE", Paints.White, Paints.Violet);
        var gate = stretch.Start + morph.Length / 2f;
        Astride(Structures.Arch(sign, Paints.Violet, Paints.Pink), Structures.ArchBoard, gate);
        Paint(Strip(stretch.Start, gate, 0f, 11f, Paints.Violet.WithAlpha(0.85f), new(1f, 3f)), RoadPaint.Arrows);

        var frame = _layout.At(gate);
        // The veil is painted before it is turned and moved, because the test reads the height
        // within the panel itself. It fades from 0.4 at the bottom to clear at the top.
        var veil = Meshes.Panel(19f, 8.5f).Paint(point => Paints.Violet.WithAlpha(point.Y > 0f ? 0f : 0.4f));
        Paint(Meshes.Of(veil.Rotate(frame.Upright).Move(frame.Position)), RoadPaint.Light);
    }

    private void Warn(Material sign, float distance, Lane lane)
    {
        var board = Barriers.Board(sign, 5.6f, 1.4f, clearance: 2.6f);
        var frame = _layout.At(distance);
        // Keeps the sides whose sign agrees with the lane's offset. A lane off the middle gets one
        // board, on its own side; a lane with offset 0 passes for both and gets two.
        foreach (var side in Road.Sides.Where(side => (int)side * Road.OffsetOf(lane) >= 0f))
            _scenery.Place(board, frame.Point((int)side * 10f), frame.Heading + (int)side * 12f);
    }

    /// <summary>
    /// Each strip is centred 0.5 inside the road's edge and is 0.7 wide, so it covers from 0.85 to
    /// 0.15 inside it and never hangs over.
    /// </summary>
    private IEnumerable<(Mesh, Material)> EdgeLights(float from, float to) => Road.Sides.Select(side =>
        (Strip(from, to, (int)side * (Road.HalfWidth - 0.5f), EdgeLightWidth, Color.White, Vector2.One, lift: 0.1f), RoadPaint.Light));

    /// <summary>Adds paint whose colour follows the player's progress through a piece's zone.</summary>
    private void Tinted(Stretch stretch, ZoneColorConfigBase colors, IEnumerable<(Mesh Mesh, Material Material)> markings)
    {
        // The markings may be a lazy sequence, as from EdgeLights. The array builds their meshes
        // once, here, and not whenever the callback below goes through them.
        var all = markings.ToArray();
        _scenery.Add(root =>
        {
            var zone = root.AddChild($"{stretch.ZoneId} paint");
            foreach (var (mesh, material) in all)
                zone.AddChild("Marking").Add(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = false });
            // The colour target and the controller sit on the parent of the markings, so one pair
            // serves the whole zone.
            zone.Add(new RendererColorTarget());
            zone.Add(new ZoneVisualController { ZoneId = stretch.ZoneId, ColorConfig = colors });
        });
    }

    /// <summary>
    /// Turns a middle and a width into the two edges that RoadPaint.Strip expects: offset 0 and
    /// width 9 become -4.5 and 4.5.
    /// </summary>
    private Mesh Strip(float from, float to, float offset, float width, Color color, Vector2 repeats, float lift = 0.05f) =>
        RoadPaint.Strip(_layout, from, to, offset - width / 2f, offset + width / 2f, color, repeats, lift);

    private void Paint(Mesh mesh, Material material) => _scenery.Add("Paint", mesh, material, maxDistance: 400f);

    /// <summary>Builds over the road, and marks the board as a sign that the HUD keeps clear of.</summary>
    private void Astride(Model model, (Vector3 Centre, Vector3 Size) board, float distance)
    {
        var frame = _layout.At(distance);
        _scenery.Place(model, frame.Position, frame.Heading);
        // The board's centre is given in the model's own space, so it has to be turned by the same
        // heading before the position is added. Only the heading is used, which keeps model and
        // sign upright on a slope.
        var turn = Quaternion.AngleAxis(frame.Heading, Vector3.Up);
        _scenery.Add(root =>
        {
            var sign = root.AddChild("Overhead sign").Add(new OverheadSign { HalfSize = board.Size / 2f }).Transform;
            (sign.LocalPosition, sign.LocalRotation) = (frame.Position + turn * board.Centre, turn);
        });
    }
}
