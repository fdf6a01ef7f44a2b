namespace Veldrun.Content.Tracks;

/// <summary>
/// A lap written as a page of set pieces, in metres and degrees. The figures need only be roughly right:
/// <see cref="TrackLayout"/> bends and stretches the plain pieces until the loop closes.
/// </summary>
public sealed class Track
{
    /// <summary>Keeps the fastest flight from an ordinary jump within a straight of sensible length.</summary>
    private const float UsualFlightLimit = 115f;

    private readonly List<TrackPiece> _pieces = [new StartPiece { Setting = Setting.Arena }];

    private Track(string name, LevelBiom biome) => (Name, Biome) = (name, biome);

    public string Name { get; }

    public LevelBiom Biome { get; }

    public IReadOnlyList<TrackPiece> Pieces => _pieces;

    /// <summary>Begins a lap with the finish line, the grid and the straight that they stand on.</summary>
    public static Track Loop(string name, LevelBiom biome) => new(name, biome);

    public Track Straight(float length) => Then(new StraightPiece(length));

    public Track Climb(float length, float rise) => Then(new StraightPiece(length) { Rise = rise });

    public Track Descend(float length, float drop) => Climb(length, -drop);

    public Track Rollers(float length, int humps, float height = 1.6f) =>
        Then(new StraightPiece(length) { Humps = humps, HumpHeight = height });

    public Track Bend(Side side, float radius, float degrees, float rise = 0f) => Arc(side, radius, degrees, rise, drift: false);

    public Track DriftBend(Side side, float radius, float degrees, float rise = 0f) => Arc(side, radius, degrees, rise, drift: true);

    public Track Jump(float angle, float gap = 0f, float drop = 0f) => Then(new JumpPiece(angle, gap, drop, UsualFlightLimit));

    /// <summary>A jump with no limit on its flight, and a landing long enough for that.</summary>
    public Track BigAir(float angle, float drop) => Then(new JumpPiece(angle, gap: 0f, drop, limit: 0f));

    public Track Ramp(Lane lane) => Then(new RampPiece(lane));

    public Track Mud(float length, Lane lane) => Then(new PatchPiece(Surface.Mud, length, lane));

    public Track Sand(float length, Lane lane) => Then(new PatchPiece(Surface.Sand, length, lane));

    public Track Ford(float length, Lane lane) => Then(new PatchPiece(Surface.Water, length, lane));

    public Track Ice(float length, Lane lane) => Then(new PatchPiece(Surface.Ice, length, lane));

    public Track Oil(float length, Lane lane) => Then(new PatchPiece(Surface.Oil, length, lane));

    public Track MorphGate(VehicleType target) => Then(new MorphPiece(target));

    /// <summary>Stands props on the last piece, one after another.</summary>
    public Track With(params Prop[] props) => Amend(_pieces[^1] with { Props = props });

    /// <summary>Sets the country that the last piece runs through.</summary>
    public Track In(Setting setting) => Amend(_pieces[^1] with { Setting = setting });

    /// <summary>Stands a landmark dead ahead of the last piece, where a narrow view cannot miss it.</summary>
    public Track Facing(Landmark landmark, float beyond, float right = 0f) => Show(new Sight(landmark, 1f, beyond, right));

    /// <summary>Stands a landmark beside the last piece.</summary>
    public Track Passing(Landmark landmark, Side side, float away, float along = 0.7f) =>
        Show(new Sight(landmark, along, 0f, (int)side * away));

    /// <summary>Stands a landmark astride the last piece.</summary>
    public Track Under(Landmark landmark, float along = 0.6f) => Show(new Sight(landmark, along, 0f, 0f));

    private Track Arc(Side side, float radius, float degrees, float rise, bool drift) =>
        Then(new BendPiece(radius * degrees * Maths.DegToRad, drift) { Turn = (int)side * degrees, Rise = rise });

    private Track Show(Sight sight) => Amend(_pieces[^1] with { Sights = [.. _pieces[^1].Sights, sight] });

    private Track Then(TrackPiece piece)
    {
        _pieces.Add(piece);
        return this;
    }

    private Track Amend(TrackPiece last)
    {
        _pieces[^1] = last;
        return this;
    }
}
