/*
 * Checks the sound from the raw samples up to the mix of a whole race. The first tests work on
 * clips and signals alone; those on engine, nitro, tricks and drift run a race and look at which
 * sources play, at what pitch and volume. Two of these replace the vehicle's view in the middle of
 * an effect, so the new controllers must pick up a state whose start they missed. The last two
 * play a full game, one rendering its audio and the other recording its vibration pulses.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Presentation;

public sealed class SoundTests
{
    /// <summary>
    /// One sixtieth of a second of output, so that each game frame renders its own share of the
    /// mix.
    /// </summary>
    private const int SamplesPerFrame = 2 * AudioOutput.SampleRate / 60;

    [Fact]
    public void EveryLoopClosesWithoutAStep()
    {
        AudioClip[] loops =
        [
            .. EngineClips.Motorcycle.Layers, .. EngineClips.Atv.Layers,
            SurfaceClips.Dirt, SurfaceClips.Sand, SurfaceClips.Mud, SurfaceClips.Water, SurfaceClips.Ice, SurfaceClips.Planks,
            ActionClips.Nitro.Loop, ActionClips.Drift.Loop, ActionClips.Trick.Loop,
        ];

        Assert.All(loops, loop =>
        {
            // As floats, because the square of a step between 16-bit samples can exceed an int:
            // 65535 squared is over four billion.
            var samples = loop.Samples.Select(sample => (float)sample).ToArray();
            var usualStep = MathF.Sqrt(samples.Zip(samples.Skip(1), (a, b) => (a - b) * (a - b)).Average());
            // The jump from the last sample back to the first is judged against the clip's own
            // root mean square step, so a noisy loop is allowed more than a smooth one.
            Assert.True(MathF.Abs(samples[0] - samples[^1]) < 3f * usualStep, loop.Name);
        });
    }

    [Fact]
    public void ASongIsMixedToTheSameSamplesAsWhenItWasMixedWhole()
    {
        // Recorded when the band's tracks were still mixed as song-long arrays (and then rounded to 16 bits as now kept).
        // A song is now mixed, roomed and mastered in blocks, which must not move a bit, across block edges least of all.
        var samples = Songs.Podium.Render().Samples;

        Assert.Equal(1648722, samples.Length);
        // The hash covers the raw bytes, so one changed sample is enough to fail. A deliberate
        // change to the song or its mixing needs a new hash here, and a new length if that moves
        // too.
        Assert.Equal(
            "96D6DABD07839099E21FD0A812CC2F896EC0AC84736C72B4A3438839E8BA6096",
            Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(samples.AsSpan()))));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-0.7f)]
    public void AnOscillatorMixedInPlaceGivesTheSamplesOfOneMadeAndAdded(float gain)
    {
        // The pitch glides from 220 to 490 over the 0.3 s, so the phase has to be accumulated
        // alike in both ways of mixing.
        Wave.Signal glide = t => 220f + 900f * t;
        var made = Wave.Saw(0.3f, glide).Add(Wave.Saw(0.3f, _ => 331f), gain).Add(Wave.Sine(0.3f, glide), gain);
        var mixed = Wave.Saw(0.3f, glide).AddSaw(_ => 331f, gain).AddSine(glide, gain);

        // Compared without tolerance. Float sums depend on their order, so mixing in place must
        // scale and add just as Add does.
        Assert.Equal(made.Samples, mixed.Samples);
    }

    [Fact]
    public void TheEngineClimbsThroughItsLayersAndDropsAtEachShift()
    {
        using var race = RingRace.Started();
        var engine = race.Player.FindInChildren<EngineSoundController>()!;
        List<(AudioSource Layer, float Pitch)> heard = [];
        // Stays pressed for the whole eight seconds, so that the engine is heard all the way up.
        race.Host.Pointer.Press(Screen.Size / 2f);
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            race.Host.Frame();
            heard.Add((engine.ActiveSource!, engine.ActiveSource!.Pitch));
        }

        Assert.Equal(["Motorcycle High", "Motorcycle Max"], heard.Select(sound => sound.Layer.Clip!.Name).Distinct().TakeLast(2));
        // Pitch otherwise moves little from one frame to the next, so a fall of more than 0.3
        // between neighbours is a gear shift.
        Assert.Contains(heard.Zip(heard.Skip(1)), pair => pair.Second.Pitch < pair.First.Pitch - 0.3f);
        Assert.Equal(3f, heard[^1].Pitch, 0.15f);
    }

    [Fact]
    public void AGearAskedForInMidRevRevsOutOfTheOldLayerForItsWholeLength()
    {
        using var race = RingRace.Started();
        var engine = race.Player.FindInChildren<EngineSoundController>()!;
        // Otherwise it would go on choosing gears by itself and interfere with those asked for
        // here.
        race.Player.FindInChildren<VehicleSoundController>()!.Enabled = false;
        engine.ActivateGear(1);
        race.Host.Run(1f);
        var low = engine.ActiveSource!;

        engine.ActivateGear(2);
        // Five frames leave the first rev unfinished when gear 3 is asked for, which is the
        // overlap under test.
        race.Host.Frames(5);
        engine.ActivateGear(3);
        List<bool> revving = [];
        for (var frame = 0; frame < 10; frame++)
        {
            race.Host.Frame();
            revving.Add(low.IsPlaying);
        }

        // The first rev would have ended here and stopped the old layer under the second.
        Assert.All(revving, Assert.True);
        race.Host.Run(1f);
        Assert.Same(engine.OnLoadHigh, engine.ActiveSource);
        // Checks all five layers, so that neither the old one nor the skipped gear 2 is left
        // sounding under the third.
        Assert.Equal([engine.OnLoadHigh], new[] { engine.Idle, engine.OnLoadLow, engine.OnLoadMid, engine.OnLoadHigh, engine.OnLoadMax }.Where(layer => layer!.IsPlaying));
    }

    [Fact]
    public void AViewMadeInMidBurstStillSoundsItsNitroAndTricks()
    {
        using var race = RingRace.Started();
        race.Host.Pointer.Press(Screen.Size / 2f);
        race.Host.Run(3f);
        var bridge = race.Player.Require<VehicleBridge>();
        bridge.NitroController!.AddFuel(100f);
        // The burst begins before the new view exists, so the view's controller gets no start to
        // react to and must read that nitro is on.
        bridge.NitroController.ForceActivate();

        bridge.SwitchToVehicle(VehicleType.ATV);
        race.Host.Run(1f);
        var loop = bridge.FindInChildren<NitroSoundController>()!.Loop;
        Assert.True(loop is { IsPlaying: true, Volume: > 0.1f });

        // Finishes a trick through the race's own model, which shows that the new view has bound
        // itself to the model the player already had.
        race.Game.Resolve<TrickSystem>().TrickModels[race.Player].FinishTrickCommand.Execute(Unit.Default);
        Assert.True(bridge.FindInChildren<TrickSoundController>()!.Outro.IsPlaying);
    }

    [Fact]
    public void AViewMadeInMidDriftSoundsItsSlideAtTheAuthoredVolumes()
    {
        using var race = RingRace.Started(new()
        {
            Bots = 1,
            Profile = new() { ChainCatchUpFinishProgress = 100f, NitroUseThreshold = 2f },
            Furnish = scene => RingRace.AddDriftZone(scene, 300f, 450f),
        });
        var bot = race.Bots[0];
        var bridge = bot.Require<VehicleBridge>();
        // Read from the old view before any drift, as the volumes that the new view has to reach.
        var authored = Volumes(bridge.FindInChildren<DriftSoundController>()!);
        race.Host.RunUntil(() => bot.StateMachine.IsInState<DriftState>());

        bridge.SwitchToVehicle(VehicleType.ATV);
        // The new view joins a slide under way, and three frames in it must already be at full
        // volume with intro and loop both playing.
        race.Host.Frames(3);

        var drift = bridge.FindInChildren<DriftSoundController>()!;
        Assert.True(drift.Intro.IsPlaying && drift.Loop.IsPlaying);
        Assert.Equal(authored, Volumes(drift));

        static (float, float, float) Volumes(DriftSoundController drift) => (drift.Intro.Volume, drift.Loop.Volume, drift.Outro.Volume);
    }

    [Fact]
    public void ARaceMixIsLoudEnoughAndNeverReachesFullScale()
    {
        using var game = TestGame.InMenu();
        game.StartRace();
        // The energy is a double, since a float sum over a race's samples would grow too large to
        // register the small squares.
        var (buffer, peak, energy, count) = (new float[SamplesPerFrame], 0f, 0.0, 0);
        new TestRider(game, isSkilled: true).RideToFinish(() =>
        {
            AudioOutput.Render(buffer);
            foreach (var sample in buffer)
                (peak, energy, count) = (MathF.Max(peak, MathF.Abs(sample)), energy + sample * sample, count + 1);
        });

        Assert.InRange(peak, 0.3f, 0.99f);
        // Mean square in decibels below full scale: 0.01, for example, is -20. The range fails
        // both a faint mix and one that is loud throughout.
        Assert.InRange(10.0 * Math.Log10(energy / count), -22.0, -12.0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALandingPulsesThreeTimesUnlessVibrationIsOff(bool enabled)
    {
        var motor = new Motor();
        using var game = TestGame.InMenu(new HostSettings { Haptics = motor });
        game.StartRace();
        // The switch is static and outlives a game, so each case sets it for itself, after the
        // race has started.
        Haptics.Enabled = enabled;
        var machine = Scenes.FindFirst<PlayerVehicle>()!.Require<VehicleStateMachine>();
        game.Host.Pointer.Press(Screen.Size / 2f);
        game.Host.RunUntil(() => machine.CurrentState is JumpAirborneState);
        game.Host.RunUntil(() => machine.CurrentState is LandState);
        game.Host.Run(0.3f);

        // The landing's three pulses are 1, 0.399 and 0.294, with 0.65 being the one before them.
        // With vibration off the list must be empty altogether, not just free of the landing.
        Assert.Equal(enabled ? [0.65f, 1f, 0.399f, 0.294f] : [], motor.Pulses.TakeLast(4));
    }

    private sealed class Motor : IHaptics
    {
        public List<float> Pulses { get; } = [];

        public bool IsSupported => true;

        /// <summary>
        /// Records the strength instead of playing it, rounded so that the test can compare it with
        /// short decimals exactly.
        /// </summary>
        public void Play(float amplitude, float frequency, float seconds) => Pulses.Add(MathF.Round(amplitude, 3));

        public void Stop()
        {
        }
    }
}
