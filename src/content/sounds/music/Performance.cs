/*
 * Turns a song into PCM in two passes. Play walks the sections with a running step count, and the
 * PlayX methods and Strike turn patterns into entries in _placements, taking pitched waves from
 * the cache in Note. Master then goes through the clip in blocks, calling Mix for each and adding
 * room, filter, fade and limiting. Play may run only once per instance, because placements pile
 * up; Song.Render makes a new one each time.
 */
namespace Veldrun.Content.Sounds;

/// <summary>
/// Plays a <see cref="Song"/> into a stereo clip. Each distinct note is synthesised once. The notes are written down where
/// they fall and mixed, roomed and mastered a block at a time, so that the clip is the only song-long array: the band's
/// tracks would be three more, each as large as one of its channels.
/// </summary>
internal sealed class Performance
{
    private const int StepsPerBar = 16;
    private const float RingOutSeconds = 0.6f;
    private const int LowestBassNote = 33;
    private const int LowestKeysNote = 55;

    // The second guitar comes in a hair late, as a second take would, which is what makes the pair sound wide.
    private const float DoubleTrackSeconds = 0.013f;

    /// <summary>
    /// Affects memory and speed but not the sound, since rooms and filters carry on from block to
    /// block.
    /// </summary>
    private const int BlockFrames = 8192;
    private const float RoomSeconds = 1.3f;
    private const float FadeInSeconds = 0.002f;
    private const float LowestHertz = 30f;

    private readonly Song _song;
    private readonly float _stepSeconds;
    private readonly int _frames;
    private readonly List<Placement> _placements = [];
    /// <summary>
    /// Delegates to the same static method compare equal, so Instruments.Bass finds its entry again
    /// although it is converted anew at each call.
    /// </summary>
    private readonly Dictionary<(Instrument, int Note, int Steps), Wave> _notes = [];

    public Performance(Song song)
    {
        _song = song;
        // A beat is 60 / BPM seconds and holds four steps: 0.125 s a step at 120.
        _stepSeconds = 15f / song.BeatsPerMinute;
        // Chord names count the bars, so a tune or pattern that runs longer does not lengthen the
        // clip. Paddock has 21 bars, about 46.7 s, plus the ring-out.
        var seconds = song.Sections.Sum(section => Words(section.Chords).Length) * StepsPerBar * _stepSeconds + RingOutSeconds;
        _frames = Wave.FramesIn(seconds);
    }

    public AudioClip Play()
    {
        var step = 0;
        foreach (var section in _song.Sections)
        {
            // The tune is laid down for the whole section at once, with its own copy of step; only
            // the bar loop moves this one.
            PlayTune(section.Tune, step);
            Strike('C', step);
            var chords = Words(section.Chords);
            for (var bar = 0; bar < chords.Length; bar++, step += StepsPerBar)
            {
                // A section without a Fill keeps its ordinary drums in the last bar.
                PlayDrums(bar == chords.Length - 1 ? section.Fill ?? section.Drums : section.Drums, step);
                PlayChord(section, chords[bar], step);
            }
        }

        return Master();
    }

    private static string[] Words(string text) => text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Shifts a note by octaves into the twelve from lowest up. The second % is there because C#
    /// keeps the sign: for 33 and 28, -5 becomes 7, giving 40.
    /// </summary>
    private static int AtOrAbove(int lowest, int note) => lowest + ((note - lowest) % 12 + 12) % 12;

    private static IEnumerable<(int Step, int Interval, int Steps)> NotesOf(string pattern) =>
        from step in Enumerable.Range(0, pattern.Length)
        where pattern[step] is not ('.' or '-')
        let interval = pattern[step] switch { '5' => 7, '8' => 12, _ => 0 }
        /// <summary>
        /// Each '-' right after a mark adds a step, so "x--x" gives a note of 3 steps and one of 1.
        /// A hold cannot cross the bar line, since each bar is read alone.
        /// </summary>
        select (step, interval, 1 + pattern.Skip(step + 1).TakeWhile(mark => mark == '-').Count());

    private void PlayDrums(string[] lines, int barStep)
    {
        foreach (var line in lines)
        {
            for (var step = 0; step < line.Length; step++)
            {
                if (line[step] != '.')
                    Strike(line[step], barStep + step);
            }
        }
    }

    private void Strike(char drum, int step)
    {
        var (sound, gain, pan) = DrumKit.Hit(drum);
        // Bars start at multiples of 16, so step % 4 finds the beats; hits between them are
        // softer. The kick stays out of the room.
        Place(sound, step * _stepSeconds, step % 4 == 0 ? gain : gain * 0.82f, pan, room: drum == 'K' ? 0f : 0.3f);
    }

    private void PlayChord(Section section, string chord, int barStep)
    {
        // The octave "2" only completes the name, as AtOrAbove then folds the root into 33 to 44.
        var root = AtOrAbove(LowestBassNote, Pitch.Of(chord.TrimEnd('m') + "2"));
        foreach (var (step, interval, steps) in NotesOf(section.Bass))
            Place(Note(Instruments.Bass, root + interval, steps), (barStep + step) * _stepSeconds, 0.36f, 0f, room: 0f);

        foreach (var (step, interval, steps) in NotesOf(section.Guitar))
        {
            var strum = Note(Instruments.Guitar, root + 12 + interval, steps);
            Place(strum, (barStep + step) * _stepSeconds, 0.11f, -0.9f, room: 0.1f);
            Place(strum, (barStep + step) * _stepSeconds + DoubleTrackSeconds, 0.11f, 0.9f, room: 0.1f);
        }

        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        foreach (var (step, _, steps) in NotesOf(section.Keys))
        {
            for (var finger = 0; finger < triad.Length; finger++)
            {
                // Each finger is folded separately, so chords turn into inversions within 55 to
                // 66: root 40, minor, gives 64, 55 and 59. The pattern supplies only rhythm here,
                // and '5' and '8' sound like 'x'.
                var key = Note(Instruments.Keys, AtOrAbove(LowestKeysNote, root + triad[finger]), steps);
                Place(key, (barStep + step) * _stepSeconds, 0.11f, (finger - 1) * 0.5f, room: 0.5f);
            }
        }
    }

    private void PlayTune(string tune, int step)
    {
        foreach (var word in Words(tune))
        {
            var (name, steps) = (word[..word.IndexOf(':')], int.Parse(word[(word.IndexOf(':') + 1)..]));
            if (name != "r")
            {
                var note = Note(_song.Lead, Pitch.Of(name), steps);
                Place(note, step * _stepSeconds, 0.34f, 0f, room: 0.6f);
                // Two quiet repeats, three and six steps late, one on each side.
                Place(note, (step + 3) * _stepSeconds, 0.055f, -0.8f, room: 0.6f);
                Place(note, (step + 6) * _stepSeconds, 0.03f, 0.8f, room: 0.6f);
            }

            step += steps;
        }
    }

    private Wave Note(Instrument instrument, int note, int steps)
    {
        if (!_notes.TryGetValue((instrument, note, steps), out var wave))
            _notes[(instrument, note, steps)] = wave = instrument(note, steps * _stepSeconds);
        return wave;
    }

    /// <summary>
    /// Squared side gains always sum to twice the squared gain, so loudness holds as pan moves; pan
    /// must stay within -1 to 1 for the roots. Samples are kept by reference and must not change
    /// afterwards.
    /// </summary>
    private void Place(Wave sound, float at, float gain, float pan, float room) =>
        _placements.Add(new(sound.Samples, Wave.FramesIn(at), gain * MathF.Sqrt(1f - pan), gain * MathF.Sqrt(1f + pan), gain * room));

    private AudioClip Master()
    {
        var stereo = new short[_frames * 2];
        var (left, right, toRoom) = (new float[BlockFrames], new float[BlockFrames], new float[BlockFrames]);
        // One mono send feeds two rooms of different size, so the tails differ left and right.
        var (leftRoom, rightRoom) = (new RoomTail(RoomSeconds, 1f), new RoomTail(RoomSeconds, 1.09f));
        var (leftFilter, rightFilter) = (TwoPoleFilter.HighPass(LowestHertz), TwoPoleFilter.HighPass(LowestHertz));
        var seconds = (float)_frames / Wave.Rate;
        for (var first = 0; first < _frames; first += BlockFrames)
        {
            var count = Math.Min(BlockFrames, _frames - first);
            Mix(first, count, left, right, toRoom);
            for (var i = 0; i < count; i++)
            {
                var fade = Wave.Fade((float)(first + i) / Wave.Rate, seconds, FadeInSeconds, RingOutSeconds);
                var l = leftFilter.Next(left[i] + leftRoom.Next(toRoom[i])) * fade;
                var r = rightFilter.Next(right[i] + rightRoom.Next(toRoom[i])) * fade;

                // Rounding off the drums' peaks glues the band together and keeps it under full scale.
                (stereo[(first + i) * 2], stereo[(first + i) * 2 + 1]) = (AudioClip.ToPcm(0.9f * MathF.Tanh(l * 0.8f)), AudioClip.ToPcm(0.9f * MathF.Tanh(r * 0.8f)));
            }
        }

        return new AudioClip(_song.Name, stereo, 2, Wave.Rate);
    }

    /// <summary>Mixes what sounds in the frames from <paramref name="first"/> into the tracks, in the order it was placed.</summary>
    private void Mix(int first, int count, float[] left, float[] right, float[] toRoom)
    {
        foreach (var track in (float[][])[left, right, toRoom])
            Array.Clear(track, 0, count);

        var end = first + count;
        foreach (var (sound, start, leftGain, rightGain, roomGain) in _placements)
        {
            // Only the overlap with the block is mixed; if there is none, from is not below to and
            // the loop is skipped. A sound of 1000 frames starting at 8000 gives the block at 8192
            // its samples 192 to 999.
            var (from, to) = (Math.Max(first, start), Math.Min(end, start + sound.Length));
            for (var frame = from; frame < to; frame++)
            {
                var sample = sound[frame - start];
                left[frame - first] += sample * leftGain;
                right[frame - first] += sample * rightGain;
                toRoom[frame - first] += sample * roomGain;
            }
        }
    }

    private readonly record struct Placement(float[] Sound, int Start, float Left, float Right, float Room);
}
