/*
 * Listens for sound requests on the signal bus and plays each accepted one on an object borrowed
 * from the pool. A request passes the cooldown check, or skips it, and then PlayAsync spawns,
 * fills, plays and returns the object. Requests do not wait for one another, so sounds can
 * overlap.
 */
using System.Runtime.CompilerServices;

namespace Core.Services;

/// <summary>Plays interface sounds. It has no operations: sounds are requested with <see cref="PlaySfxSignal"/>.</summary>
public interface ISfxService : IService;

/// <summary>Plays each requested effect once on a pooled sound object.</summary>
public sealed class SFXService(SFXContainer catalogue, ISignalBusService signalBus, IObjectPoolService pool)
    : ServiceBase, ISfxService, IDisposable
{
    /// <summary>Seconds of game time during which further requests are dropped, whatever their type.</summary>
    public const float SFX_COOLDOWN = 0.25f;

    private Template<AudioObject>? _audioObjectPrefab;
    private Node? _parent;
    /// <summary>
    /// Negative infinity lets the first request through at any game time.
    /// </summary>
    private float _lastSFXTime = float.NegativeInfinity;

    public void Dispose() => signalBus.Unsubscribe<PlaySfxSignal>(OnRequest);

    protected override void Prepare(Container container, CoreConfig config)
    {
        Log.Info("SFXService PrepareService started");
        _audioObjectPrefab = config.SfxSettings.SFXObject;
        _parent = container.Instantiate(new Template(() => new Node("Sound effects")));
        // Subscribed last, so a request finds the template and the parent node already set.
        signalBus.Subscribe<PlaySfxSignal>(OnRequest);
        Log.Info("SFXService PrepareService completed");
    }

    private void OnRequest(PlaySfxSignal request)
    {
        // A request that ignores the cooldown does not start one either, as the check is then
        // skipped.
        if (request.IgnoreCooldown || TryPassCooldown())
            PlayAsync(request).Forget();
    }

    private bool TryPassCooldown()
    {
        // After a sound at 10.0 s, a request at 10.2 s is dropped and one at 10.3 s passes.
        // Dropped requests do not extend the cooldown.
        if (Time.Now - _lastSFXTime < SFX_COOLDOWN)
            return false;

        _lastSFXTime = Time.Now;
        return true;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PlayAsync(PlaySfxSignal request)
    {
        var template = _audioObjectPrefab ?? throw new InvalidOperationException("SfxSettings names no sound object.");
        var sound = pool.Spawn(template, request.Position, Quaternion.Identity, _parent);
        try
        {
            await catalogue.SetSfx(request.SFXType, request.IsRandom, request.AudioIndex, sound);
            sound.Play(loop: false);
            await Wait.Seconds((float)sound.GetDuration());
        }
        finally
        {
            // The object goes back to the pool even if choosing the clip or waiting fails.
            pool.Despawn(sound);
        }
    }
}
