/*
 * Walks the stretches of the lap once, leaving out bridges, and dresses the roadside to suit the
 * kind of piece. Each Dress method picks ranges along the lap and hands them to helpers: Rails
 * lays unbroken lines of barriers, Steps spreads out separate objects, and Overhead sets things on
 * the road's own line. Separate roadside objects go through Stand, which may turn a spot down. The
 * random choices share one generator, so adding, dropping or reordering a draw changes the choices
 * after it.
 */
namespace Veldrun.Content.World;

/// <summary>Dresses the lap as a race meeting: barriers that suit each piece, flags, banners, stands and spectators.</summary>
internal sealed class VenueBuilder(Grounds grounds)
{
    private const float FenceOffset = 10.6f;

    private readonly TrackLayout _layout = grounds.Layout;
    private readonly Scenery _scenery = grounds.Scenery;
    private readonly SeededRandom _random = grounds.Random;
    private readonly Color _livery = grounds.Theme.Livery;

    /// <summary>
    /// The models are made once, with the builder, and placed again and again, so a colour that
    /// varies from one placing to the next is passed along with the placing.
    /// </summary>
    private readonly Model _fence = Barriers.Fence();
    private readonly Model _tape = Barriers.Tape(grounds.Theme.Livery);
    private readonly Model _kerb = Barriers.Kerb();
    private readonly Model _bale = Barriers.HayBale();
    private readonly Model _tyres = Barriers.TyreStack(grounds.Theme.Livery);
    private readonly Model _flag = Barriers.FeatherFlag();
    private readonly Model _bunting = Structures.Bunting();
    private readonly Model _stand = Paddock.Grandstand(grounds.Theme.Livery);
    private readonly Model _floodlight = Paddock.Floodlight();
    /// <summary>
    /// One board for each sponsor, in the sponsors' order. Hoardings takes a remainder by this
    /// array's length, so there must be at least one sponsor.
    /// </summary>
    private readonly Model[] _hoardings = [.. Signs.Sponsors.Select(Barriers.Hoarding)];
    private readonly Model[] _billboards = [.. Signs.Sponsors.Select(face => Barriers.Board(face, 10f, 2.5f, clearance: 2.6f))];
    private readonly Model[] _spectators = [Paddock.Spectators(1), Paddock.Spectators(2), Paddock.Spectators(3)];
    private readonly Model[] _camp = [Paddock.Tent(grounds.Theme.Livery), Paddock.Tent(Paints.Yellow), Paddock.Tent(Paints.Blue), Paddock.Van(Paints.Orange)];

    public void Build()
    {
        foreach (var stretch in _layout.Stretches.Where(stretch => stretch.Piece.Setting != Setting.Bridge))
        {
            switch (stretch.Piece)
            {
                case BendPiece bend:
                    DressBend(stretch, bend);
                    break;
                case LaunchPiece launch:
                    DressLaunch(stretch, launch);
                    break;
                case StartPiece:
                    DressArena(stretch);
                    break;
                default:
                    DressStraight(stretch);
                    break;
            }
        }
    }

    /// <summary>
    /// Cuts the range into equal slots of about the given spacing and yields the middle of each.
    /// From 0 to 100 at spacing 26, 100 / 26 = 3.85 gives 4 slots, with middles at 12.5, 37.5, 62.5
    /// and 87.5. A range shorter than the spacing still yields one distance, its middle.
    /// </summary>
    private static IEnumerable<float> Steps(float from, float to, float spacing)
    {
        var count = Math.Max(1, Maths.RoundToInt((to - from) / spacing));
        return Enumerable.Range(0, count).Select(i => float.Lerp(from, to, (i + 0.5f) / count));
    }

    private void DressArena(Stretch stretch)
    {
        var standsEnd = stretch.Start + StartPiece.LastSlot + 50f;
        foreach (var side in Road.Sides)
        {
            Kerbs(stretch.Start, stretch.End, side, _livery);
            Hoardings(stretch.Start, standsEnd, side);
            Flags(stretch.Start, stretch.End, side, spacing: 17f);
            foreach (var distance in Steps(stretch.Start, standsEnd, Paddock.StandLength + 8f))
            {
                // A stand beside the player's place would put them in its shadow.
                if (MathF.Abs(distance - StartPiece.PlayerSlot) < Paddock.StandLength)
                    Camp(distance, side);
                else
                    Stand(_stand, distance, side, 16f, turn: 80f, clearing: 13f);
            }

            Stand(_floodlight, standsEnd, side, 14f, turn: 40f);
            Crowd(standsEnd, standsEnd + 25f, side);
        }

        Overhead(_bunting, stretch.End - 40f, stretch.End - 68f);
    }

    private void DressBend(Stretch stretch, BendPiece bend)
    {
        Kerbs(stretch.Start, stretch.End, bend.Outside, bend.IsDrift ? Paints.Red : _livery);
        Tape(stretch.Start, stretch.End, bend.Side);
        foreach (var distance in Steps(stretch.Start, stretch.End, 26f))
            Stand(_tyres, distance, bend.Side, 9.6f, turn: 0f);
        // In a canyon the outside of the bend gets its kerb and nothing more.
        if (bend.Setting == Setting.Canyon)
            return;

        // On a bend 100 long, hoardings cover 20 to 70, the crowd 30 to 70, the camp centres on 45
        // and flags run from 55 to 100. The crowd's 40 is a fixed length; the other ranges scale
        // with the bend.
        if (bend.IsDrift)
            Bales(stretch.Start, stretch.End, bend.Outside);
        else
            Hoardings(stretch.Start + 0.2f * bend.Length, stretch.Start + 0.7f * bend.Length, bend.Outside);
        Crowd(stretch.Start + 0.3f * bend.Length, stretch.Start + 0.3f * bend.Length + 40f, bend.Outside);
        Flags(stretch.Start + 0.55f * bend.Length, stretch.End, bend.Outside, spacing: 14f);
        Camp(stretch.Start + 0.45f * bend.Length, bend.Outside);
    }

    private void DressLaunch(Stretch stretch, LaunchPiece launch)
    {
        var lip = stretch.Start + launch.Lip;
        // Only a JumpPiece has a gap. For other launches the landing is the lip itself, so the
        // tape takes over just where the kerbs end; with a gap, neither covers the part between.
        var landing = lip + (launch is JumpPiece jump ? jump.Gap : 0f);
        foreach (var side in Road.Sides)
        {
            Kerbs(stretch.Start, lip, side, Paints.Blue);
            Tape(landing, stretch.End, side);
            if (launch.Setting == Setting.Canyon)
                continue;

            Flags(landing + 30f, landing + 100f, side, spacing: 18f);
            Bales(landing + 40f, landing + 75f, side);
            Crowd(landing + 60f, landing + 85f, side);
            Stand(_random.Pick(_billboards), stretch.End - _random.Range(5f, 40f), side, 16f, turn: 20f, clearing: 9f);
        }
    }

    private void DressStraight(Stretch stretch)
    {
        var fenced = _random.Pick(Road.Sides);
        foreach (var side in Road.Sides)
        {
            // The picked side is fenced in every setting. In Open or Ridge country the other side
            // gets the fence as well as its tape, elsewhere the tape alone.
            if (side == fenced || stretch.Piece.Setting is Setting.Open or Setting.Ridge)
                Rails(_fence, stretch.Start, stretch.End, distance => grounds.Beside(distance, (int)side * FenceOffset));
            if (side != fenced)
                Tape(stretch.Start, stretch.End, side);
        }

        // Bunting needs a long enough piece with no sights of its own. At length 100 the pair
        // hangs 35 and 51 from the start.
        if (stretch.Piece is { Length: > 70f, Setting: Setting.Wild or Setting.Grove, Sights.Count: 0 })
            Overhead(_bunting, stretch.Start + 0.35f * stretch.Piece.Length, stretch.Start + 0.35f * stretch.Piece.Length + 16f);
    }

    private void Kerbs(float from, float to, Side side, Color color) =>
        Rails(_kerb, from, to, distance => RoadBuilder.CrestAt(_layout.At(distance), side), color);

    private void Tape(float from, float to, Side side) => Rails(_tape, from, to, distance => RoadBuilder.CrestAt(_layout.At(distance), side));

    /// <summary>
    /// Lays a whole number of rails end to end. Neighbours share a post, so the line has no gaps
    /// and meets both bounds exactly. A range of 4.4 rail lengths gets 4 rails, each covering 1.1
    /// lengths of the lap. Even rails take the given colour and odd ones null, which stripes the
    /// kerbs.
    /// </summary>
    private void Rails(Model rail, float from, float to, Func<float, Vector3> pointAt, Color? everyOther = null)
    {
        var count = Math.Max(1, Maths.RoundToInt((to - from) / Barriers.RailLength));
        Vector3 Post(int i) => pointAt(float.Lerp(from, to, i / (float)count));
        for (var i = 0; i < count; i++)
            _scenery.Span(rail, Barriers.RailLength, Post(i), Post(i + 1), i % 2 == 0 ? everyOther : null);
    }

    /// <summary>
    /// Halving the index shows each face twice running: boards 0 and 1 take the first model, 2 and
    /// 3 the second, and so on, starting over after the last.
    /// </summary>
    private void Hoardings(float from, float to, Side side)
    {
        // Angled like the boards of a saw, because a rider sees little of a board that stands along the road.
        foreach (var (index, distance) in Steps(from, to, Barriers.HoardingLength + 1.5f).Index())
            Stand(_hoardings[index / 2 % _hoardings.Length], distance, side, 11f, turn: 62f, lift: 0.6f);
    }

    private void Flags(float from, float to, Side side, float spacing)
    {
        foreach (var (index, distance) in Steps(from, to, spacing).Index())
            Stand(_flag, distance, side, 9.5f, turn: side == Side.Left ? 180f : 0f, tint: index % 2 == 0 ? _livery : Paints.Yellow);
    }

    private void Bales(float from, float to, Side side)
    {
        // Indices are given before the filter, so the bales left out keep their places as gaps: 0
        // to 4 stand, 5 to 8 are missing, 9 to 13 stand. Bales 1 and 2 of each group carry
        // another, set 1 farther on and higher up, so that it rests across the joint with the next
        // bale.
        foreach (var (index, distance) in Steps(from, to, 2f).Index().Where(step => step.Index % 9 < 5))
        {
            Stand(_bale, distance, side, 10f, turn: _random.Range(-7f, 7f), lift: 0.2f);
            if (index % 9 is 1 or 2)
                Stand(_bale, distance + 1f, side, 10f, turn: _random.Range(-7f, 7f), lift: 0.95f);
        }
    }

    private void Crowd(float from, float to, Side side)
    {
        foreach (var distance in Steps(from, to, 6f))
            Stand(_random.Pick(_spectators), distance, side, _random.Range(12.8f, 14.2f), turn: _random.Range(55f, 80f), clearing: 5f);
    }

    /// <summary>
    /// Two tents or vans stand 10 apart, centred on the distance, with spectators between them and
    /// nearer the road. The spectators reserve no ground.
    /// </summary>
    private void Camp(float distance, Side side)
    {
        Stand(_random.Pick(_camp), distance - 5f, side, 19f, turn: _random.Range(50f, 100f), clearing: 7f);
        Stand(_random.Pick(_camp), distance + 5f, side, 20f, turn: _random.Range(50f, 100f), clearing: 7f);
        Stand(_random.Pick(_spectators), distance, side, 15f, turn: 70f);
    }

    /// <summary>
    /// Unlike Stand, this neither tests the ground nor reserves any.
    /// </summary>
    private void Overhead(Model model, params float[] distances)
    {
        foreach (var distance in distances)
        {
            var frame = _layout.At(distance);
            _scenery.Place(model, frame.Position, frame.Heading);
        }
    }

    /// <summary>Stands a model beside the road, its front turned so many degrees from the oncoming riders towards the road.</summary>
    private void Stand(Model model, float distance, Side side, float away, float turn, float clearing = 0f, float lift = 0f, Color? tint = null)
    {
        // The side's number signs both offset and turn, so the same arguments mirror each other
        // across the road. A refused spot is skipped silently and reserves nothing, but the
        // caller's random draws for it are already spent.
        var ground = grounds.Beside(distance, (int)side * away);
        if (!grounds.IsFirm(ground) || grounds.IsOnPlot(ground.OnMap))
            return;

        _scenery.Place(model, ground + Vector3.Up * lift, _layout.At(distance).Heading + (int)side * turn, tint: tint);
        if (clearing > 0f)
            grounds.Reserve(ground, clearing);
    }
}
