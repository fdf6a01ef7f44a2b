/*
 * Plays one race in a session and captures its sound as the game runs. Run hooks Recording.Take to
 * the end of each frame, drives the player from the menu through the race and reward, then unhooks
 * it and writes the samples and log lines. Take renders as much audio as the frame's time calls
 * for, so sound and log share one clock, counted in samples.
 */
using System.CommandLine;
using System.Globalization;
using Audio.NitroSoundController;

namespace Veldrun.Playtest;

/// <summary>
/// Records what a player hears from the menu through one race and its reward back to the menu: the whole mix as a WAV
/// file, and beside it, frame by frame, the game's state, the bike's speed and the engine loop that sounds, so that
/// clipping, clicks and the engine's pitch can be judged afterwards.
/// </summary>
internal sealed class MixCommand() : PlaytestCommand("mix", "Renders a race's sound to a WAV file.", Output, Level, DriverOption)
{
    private const short FullScale = short.MaxValue;
    private const float MenuSeconds = 4f;
    private const float ResultSeconds = 4f;

    private static readonly Option<string> Output = new("--out")
    {
        HelpName = "FILE",
        Description = "The WAV file; the frame log goes beside it as .csv.",
        Required = true,
    };

    private static readonly Option<string> Level = new("--level")
    {
        HelpName = "NAME",
        Description = "A level's scene name.",
        DefaultValueFactory = _ => Levels.All[^1].SceneName,
    };

    private static readonly Option<DriverKind> DriverOption = new("--driver")
    {
        HelpName = "skilled|idle|random",
        Description = "Who rides; the random one crashes now and then.",
    };

    protected override void Run(ParseResult given, HostSettings settings)
    {
        var wav = Path.GetFullPath(given.GetRequiredValue(Output));
        // Single throws unless exactly one level bears the name, so a misspelt one stops the
        // command before a session starts.
        var level = Levels.All.Single(level => level.SceneName == given.GetValue(Level));
        using var game = new Session(settings);
        game.QueueLevel(level);
        var player = new Player(game);
        var recording = new Recording(game);
        // Hooked before the first frame runs, so that the recording begins with the menu.
        game.FrameEnded += recording.Take;
        game.Run(MenuSeconds);
        player.GoTo(GameStateId.Race);
        player.RideToFinish(Driver.Of(given.GetValue(DriverOption), game.Input, settings.Seed));
        game.RunUntil("the result screen", () => game.State == GameStateId.Results, maxSeconds: 30f);
        game.Run(ResultSeconds);
        player.TakeReward(multiplied: false);
        game.Run(MenuSeconds);
        game.FrameEnded -= recording.Take;

        WriteWav(wav, recording.Samples);
        File.WriteAllLines(Path.ChangeExtension(wav, ".csv"), recording.Lines);
        // The peak comes from the unclamped samples, so a value above 1 shows that the WAV was
        // clipped.
        Report.Line(new
        {
            level = level.SceneName,
            seconds = Math.Round(recording.Samples.Count / 2.0 / AudioOutput.SampleRate, 2),
            peak = Math.Round(recording.Samples.Max(MathF.Abs), 4),
            wav,
        });
    }

    /// <summary>
    /// Writes 16-bit PCM from interleaved left and right samples. BinaryWriter is little-endian, as
    /// RIFF requires, and the u8 literals go out as bare bytes without a length prefix.
    /// </summary>
    private static void WriteWav(string file, List<float> stereo)
    {
        const int Channels = 2, BytesPerSample = 2;
        using var writer = new BinaryWriter(File.Create(file));
        var dataBytes = stereo.Count * BytesPerSample;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 bytes of header less 8 is 36, plus
        // the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Channels);
        writer.Write(AudioOutput.SampleRate);
        writer.Write(AudioOutput.SampleRate * Channels * BytesPerSample);
        writer.Write((short)(Channels * BytesPerSample));
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // A sample beyond full scale, such as 1.2, would come to 39320 and not fit in a short;
        // clamped, it becomes 32767.
        foreach (var sample in stereo)
            writer.Write((short)MathF.Round(Maths.Clamp(sample, -1f, 1f) * FullScale));
    }

    /// <summary>Pulls the mix out frame by frame, as a sound device would, carrying the odd part of a sample over.</summary>
    private sealed class Recording(Session game)
    {
        private float[] _buffer = [];
        /// <summary>
        /// The fraction of a sample frame, below 1, that is still due from earlier game frames.
        /// </summary>
        private double _owedFrames;

        public List<float> Samples { get; } = [];

        public List<string> Lines { get; } = ["seconds,state,speed_kmh,layer,pitch"];

        public void Take()
        {
            // Dropping the fraction each time would let the sound fall behind the game. With 100.4
            // sample frames due per game frame, successive calls render 100, 100 and 101.
            _owedFrames += (double)Time.UnscaledDelta * AudioOutput.SampleRate;
            var frames = (int)_owedFrames;
            _owedFrames -= frames;
            // The whole buffer is rendered and appended, so its length must match exactly: two
            // floats for each sample frame.
            if (_buffer.Length != 2 * frames)
                _buffer = new float[2 * frames];

            AudioOutput.Render(_buffer);
            Samples.AddRange(_buffer);
            LogEngine();
        }

        private void LogEngine()
        {
            // Halved because the list holds two samples per moment; this frame's sound is already
            // in it, so the time is that of the frame's end.
            var seconds = Samples.Count / 2.0 / AudioOutput.SampleRate;
            var racer = game.Racer;
            var layer = racer?.FindInChildren<EngineSoundController>()?.ActiveSource;
            // The invariant culture keeps a decimal comma from splitting a column. Without a racer
            // or a sounding layer the fields stay empty, and the column count holds.
            Lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"{seconds:F3},{game.State},{racer?.SpeedKmh.CurrentValue:F1},{layer?.Clip?.Name},{layer?.Pitch:F3}"));
        }
    }
}
