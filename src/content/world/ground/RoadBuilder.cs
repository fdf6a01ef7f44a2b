/*
 * Walks the lap's stretches and lays each as plain dirt, as dirt broken by a gap, or as a timber
 * deck. Dirt goes through LayDirt, which cuts a range into chunks and has DirtPoint shape every
 * grid point from the road's frame, the berm and the terrain. Road and deck meshes are handed over
 * twice, once to be drawn and once as ground. Terrain heights must be ready before Build, because
 * the dirt's outer edges are sunk beneath them.
 */
namespace Veldrun.Content.World;

/// <summary>Lays the road: dirt between berms, timber over lakes, and a wall of logs wherever it breaks off at a gap.</summary>
internal sealed class RoadBuilder(Grounds grounds)
{
    private const float ChunkLength = 64f;
    private const float BermCrest = 7.7f;
    private const float BermHeight = 0.42f;
    private const float BermHeightPerBankDegree = 0.1f;
    private const float DeckHalfWidth = 7.2f;
    private const float BaySpacing = 8f;

    /// <summary>
    /// Symmetric about 0, so that DirtPoint can tell a column's part in the profile by counting
    /// from the nearer end, on either side.
    /// </summary>
    private static readonly float[] Offsets = [-9.9f, -8.6f, -BermCrest, -6.6f, -3.3f, 0f, 3.3f, 6.6f, BermCrest, 8.6f, 9.9f];

    private readonly TrackLayout _layout = grounds.Layout;

    /// <summary>The spacing of the road's rows on a piece. Paint laid on the road uses the same, to lie flush.</summary>
    public static float RowSpacingOn(TrackPiece piece) => piece is JumpPiece ? 2f : 4f;

    /// <summary>The top of the berm, which is higher on the outside of a bend.</summary>
    public static Vector3 CrestAt(RoadFrame frame, Side side) =>
        frame.Point((int)side * BermCrest, BermHeight + BermHeightPerBankDegree * MathF.Max(0f, -(int)side * frame.Bank));

    public void Build()
    {
        foreach (var stretch in _layout.Stretches)
        {
            // The gap is tested first, so a broken jump gets its gap whatever its setting.
            if (stretch.Piece is JumpPiece { Gap: > 0f } jump)
                LayGap(stretch, jump);
            else if (stretch.Piece.Setting == Setting.Bridge)
                LayBridge(stretch);
            else
                LayDirt(stretch.Piece, stretch.Start, stretch.End);
        }
    }

    private void LayDirt(TrackPiece piece, float from, float to)
    {
        // The 0.01 m of slack keeps rounding from adding a sliver at the end. A range of 150 m
        // gives chunks of 64, 64 and 22 m; an empty one gives none.
        for (var start = from; start < to - 0.01f; start += ChunkLength)
        {
            var mesh = GridMesh.Along(_layout, start, MathF.Min(start + ChunkLength, to), RowSpacingOn(piece), Offsets.Length - 1, DirtPoint);
            grounds.Scenery.Add("Road", mesh, grounds.Dirt);
            grounds.Scenery.AddGround(mesh);
        }
    }

    private GridPoint DirtPoint(RoadFrame frame, float distance, int column)
    {
        var offset = Offsets[column];
        var position = frame.Point(offset);
        var lumps = position.OnMap.Mottle(6f, grounds.Seed, octaves: 1);
        var berm = CrestAt(frame, offset < 0f ? Side.Left : Side.Right).Y - frame.Point(MathF.CopySign(BermCrest, offset)).Y + 0.12f * lumps;
        // Counted from either edge: 0 is buried under both road and terrain so that no gap shows
        // beside the berm, 1 is its outer slope, 2 its crest, and the rest is the flat road.
        position.Y = Math.Min(column, Offsets.Length - 1 - column) switch
        {
            0 => MathF.Min(position.Y - 0.5f, grounds.Terrain.Ground(position).Y - 0.2f),
            1 => position.Y + 0.7f * berm,
            2 => position.Y + berm,
            _ => position.Y,
        };

        // A whole number of tiles to the lap, so that the texture meets itself at the seam.
        var tiles = MathF.Round(_layout.Length / DirtTexture.Tile);
        var damp = 0.92f + 0.08f * position.OnMap.Mottle(9f, grounds.Seed + 3);
        return new(position, Color.White * damp, new(0.5f + offset / DirtTexture.Tile, distance / _layout.Length * tiles));
    }

    private void LayGap(Stretch stretch, JumpPiece jump)
    {
        var (lip, landing) = (stretch.Start + jump.Lip, stretch.Start + jump.Lip + jump.Gap);
        LayDirt(jump, stretch.Start, lip);
        LayDirt(jump, landing, stretch.End);

        var wall = Structures.LogWall();
        grounds.Scenery.Place(wall, _layout.At(lip).Position, stretch.Heading + 180f);
        grounds.Scenery.Place(wall, _layout.At(landing).Position, stretch.Heading);
    }

    private void LayBridge(Stretch stretch)
    {
        var deck = GridMesh.Along(_layout, stretch.Start, stretch.End, RowSpacingOn(stretch.Piece), 1, (frame, distance, column) =>
            new(frame.Point((2 * column - 1) * DeckHalfWidth), Paints.Timber * 1.2f, new(3f * column, distance / 5f)));
        grounds.Scenery.Add("Deck", deck, WorldMaterials.Planks);
        grounds.Scenery.AddGround(deck);

        var bay = Structures.BridgeBay(DeckHalfWidth, BaySpacing, grounds.Theme.Livery);
        // Whole bays share the length evenly: 50 m gives 6 bays of 8.33 m. Under 4 m there are
        // none, and Pier, which divides by the count, is not called.
        var bays = Maths.RoundToInt(stretch.Piece.Length / BaySpacing);
        Vector3 Pier(int index) => stretch.PositionAt(stretch.Piece.Length * index / bays);
        for (var i = 0; i < bays; i++)
            grounds.Scenery.Span(bay, BaySpacing, Pier(i), Pier(i + 1));
    }
}
