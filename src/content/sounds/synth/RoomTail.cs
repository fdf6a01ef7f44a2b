namespace Veldrun.Content.Sounds;

/// <summary>
/// What a room gives back of a sound, without the sound itself, a sample at a time: so a song-long room takes a few
/// thousand samples of memory instead of copies of the song.
/// </summary>
internal sealed class RoomTail
{
    // No two share a factor, so that their repeats never line up into a pitch.
    private static readonly int[] WallDelays = [941, 1063, 1187, 1301, 1453, 1579];
    private static readonly int[] ScatterDelays = [157, 373];

    private const float Clarity = 200f;
    private const float WallGain = 1f / 6f;

    private readonly Repeats[] _walls;
    private readonly float[][] _scattered = [.. ScatterDelays.Select(frames => new float[frames])];
    private TwoPoleFilter _clarity = TwoPoleFilter.HighPass(Clarity);
    private int _index;

    /// <summary>Rooms of another <paramref name="size"/> give a different tail.</summary>
    public RoomTail(float seconds, float size = 1f) => _walls = [.. WallDelays.Select(frames =>
    {
        var delay = frames * size / Wave.Rate;
        return new Repeats(Wave.FramesIn(delay), MathF.Pow(0.001f, delay / seconds));
    })];

    public float Next(float sample)
    {
        var room = 0f;
        for (var i = 0; i < _walls.Length; i++)
        {
            _walls[i].Next(sample, out var returning);
            room += returning * WallGain;
        }

        foreach (var scattered in _scattered)
        {
            ref var memory = ref scattered[_index % scattered.Length];
            var delayed = memory;
            memory = room + delayed * 0.5f;
            room = delayed - memory * 0.5f;
        }

        _index++;
        return _clarity.Next(room);
    }
}
