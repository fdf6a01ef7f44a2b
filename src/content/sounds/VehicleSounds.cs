/*
 * Creates the audio sources of racers, vehicle views and props, and hands them to the controllers
 * that play them. Speaker makes every source, positioned in the world at first. When a view is
 * bound to its vehicle, Perspective takes the position out of the player's sources and lowers the
 * top pitch of a rival's engine. Tyre sound sits on the racer and the rest on a child of the view,
 * so Perspective has to reach both places.
 */
namespace Veldrun.Content.Sounds;

/// <summary>Fits racers and their vehicle views with sound.</summary>
public static class VehicleSounds
{
    /// <summary>
    /// The distance within which a source is at its loudest, unless the caller gives another;
    /// takedowns and the knocks of props use 9 to carry farther.
    /// </summary>
    private const float FullVolumeMetres = 3f;
    private const float AudibleMetres = 70f;

    /// <summary>The tyres, which go on through a change of vehicle. They belong on the node with the racer's collider.</summary>
    public static void AddToRacer(Node racer) =>
        racer.Add(new SurfaceSoundController { SurfaceSource = Speaker(racer, SurfaceClips.Dirt, 0.6f, Mix.Current.Surfaces, loop: true) });

    public static void AddToView(Node view, EngineClips engine)
    {
        var node = view.AddChild("Sounds");
        // Needs the VehicleSoundController on this same node, but looks for it only in Bind, so
        // adding it first does no harm.
        node.Add(new Perspective());
        var sounds = node.Add(new VehicleSoundController
        {
            EngineSoundController = AddEngine(node, engine),
            LandingSource = Speaker(node, ImpactClips.Landing, 0.6f),
            TrampSource = Speaker(node, ImpactClips.Ramp, 0.5f),
            ScreamSources = [.. ShoutClips.All.Select(shout => Speaker(node, shout, 0.4f))],
        });

        // The numbers are the volumes of intro, loop and outro, in that order. The three variables
        // are filled again for each controller, so each set must be handed over before the next is
        // made.
        var (intro, loop, outro) = Speakers(node, ActionClips.Nitro, 0.5f, 0.26f, 0.35f);
        node.Add(new NitroSoundController { VehicleSoundController = sounds, Intro = intro, Loop = loop, Outro = outro });
        (intro, loop, outro) = Speakers(node, ActionClips.Drift, 0.6f, 0.55f, 0.5f);
        node.Add(new DriftSoundController { VehicleSoundController = sounds, Intro = intro, Loop = loop, Outro = outro });
        (intro, loop, outro) = Speakers(node, ActionClips.Trick, 0.45f, 0.2f, 0.4f);
        node.Add(new TrickSoundController { Intro = intro, Loop = loop, Outro = outro });

        // The names cross here: Intro plays the crash clip, while Crash plays the takedown. Two of
        // the sources have child nodes of their own, which still lie below this node, where
        // Perspective's search finds them.
        node.Add(new FailSoundController
        {
            VehicleSoundController = sounds,
            Intro = Speaker(node.AddChild("Crash"), ImpactClips.Crash, 0.75f),
            Ambience = Speaker(node.AddChild("Daze"), ImpactClips.Daze, 0.45f),
            Crash = Speaker(node, ImpactClips.Takedown, 1f, fullVolumeMetres: 9f),
        });
    }

    /// <summary>Gives a prop its knocks; hand <see cref="CollisionsSFXController.PlayCollisionSFX"/> to its contact event.</summary>
    public static CollisionsSFXController AddToProp(Node prop) => prop.Add(new CollisionsSFXController
    {
        AudioSources = [.. ImpactClips.Props.Select(knock => Speaker(prop, knock, 0.8f, fullVolumeMetres: 9f))],
    });

    /// <summary>
    /// The layer numbers follow the order of the stages in EngineClips, idle to flat out;
    /// reordering that table would put the wrong loop under each load.
    /// </summary>
    private static EngineSoundController AddEngine(Node node, EngineClips clips)
    {
        return node.Add(new EngineSoundController
        {
            Idle = Layer(0, 0.55f),
            OnLoadLow = Layer(1, 0.72f),
            OnLoadMid = Layer(2, 0.72f),
            OnLoadHigh = Layer(3, 0.7f),
            OnLoadMax = Layer(4, 0.66f),
            OnTapSFX = [.. clips.Blips.Select(blip => Speaker(node, blip, 0.5f, Mix.Current.Engines))],
            EngineMixerGroup = Mix.Current.Engines,
        });

        AudioSource Layer(int index, float volume) => Speaker(node, clips.Layers[index], volume, Mix.Current.Engines);
    }

    private static (AudioSource, AudioSource, AudioSource) Speakers(Node node, SustainedClips clips, float intro, float loop, float outro) =>
        (Speaker(node, clips.Intro, intro), Speaker(node, clips.Loop, loop), Speaker(node, clips.Outro, outro));

    /// <summary>
    /// Sources without a group go to the effects, so they follow that volume. A spatial blend of 1
    /// makes a source fully positional, which Perspective undoes for the player.
    /// </summary>
    private static AudioSource Speaker(
        Node node, AudioClip clip, float volume, AudioGroup? group = null, bool loop = false, float fullVolumeMetres = FullVolumeMetres) =>
        node.Add(new AudioSource
        {
            Clip = clip,
            Volume = volume,
            Group = group ?? Mix.Current.Effects,
            Loop = loop,
            SpatialBlend = 1f,
            MinDistance = fullVolumeMetres,
            MaxDistance = AudibleMetres,
        });

    /// <summary>Puts the player's own bike in the player's ears, and tunes each rival's a little apart so that a pack is not one drone.</summary>
    private sealed class Perspective : Component, IVehicleViewBindings
    {
        private const float DetunePerStep = 0.07f;
        private const int DetuneSteps = 9;

        public void Bind(VehicleBridge bridge)
        {
            var sounds = Require<VehicleSoundController>();
            if (!bridge.VehicleStateMachine.IsPlayer)
            {
                // The added 1 keeps a rival at least one step below the set pitch even on a roll
                // of 0; a roll of 3 takes off 0.28. Rivals return here, so their sources stay
                // positional.
                sounds.MaxPitch -= DetunePerStep * (1 + SoundDice.Roll(DetuneSteps));
                return;
            }

            // The player's sources play without distance or direction, whatever the camera does.
            foreach (var source in FindAllInChildren<AudioSource>())
                source.SpatialBlend = 0f;
            // The tyre source hangs on the racer, outside the search above, and is skipped if the
            // racer has none.
            bridge.Get<SurfaceSoundController>()?.SurfaceSource.SpatialBlend = 0f;

            // The group is shared by the whole field, so only the player's fall may fade it.
            sounds.SurfaceMixerGroup = Mix.Current.Surfaces;
        }

        public void Unbind()
        {
        }
    }
}
