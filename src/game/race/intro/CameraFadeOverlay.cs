/*
 * Fades and covers the screen through one canvas group, built under the parent node when something
 * first needs it. The fades and covers reach it through Group, which creates it, while Alpha and
 * DestroyFadeOverlay use the field and so never build a sheet just to inspect or remove it. After
 * it is destroyed, the next fade or cover builds a new one.
 */
using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>A sheet of black over the whole screen, made when it is first needed.</summary>
internal sealed class CameraFadeOverlay(Node parent)
{
    private const int SortingOrder = 1000;

    private CanvasGroup? _group;

    public float Alpha => _group?.Alpha ?? 0f;

    private CanvasGroup Group => _group ??= CreateFadeOverlay();

    public void Cover() => Group.Alpha = 1f;

    /// <summary>Covers the screen, and keeps the player from pressing what is hidden.</summary>
    public void CoverAndBlock()
    {
        Cover();
        Group.BlocksHits = true;
    }

    public Task FadeToBlack(float seconds, CancellationToken token) => LerpFadeAlpha(0f, 1f, seconds, token);

    public Task FadeFromBlack(float seconds, CancellationToken token) => LerpFadeAlpha(1f, 0f, seconds, token);

    /// <summary>
    /// This is also what lets presses through again after CoverAndBlock, as the fades leave
    /// BlocksHits alone.
    /// </summary>
    public void DestroyFadeOverlay()
    {
        _group?.Alpha = 0f;
        _group?.Node.Destroy();
        _group = null;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task LerpFadeAlpha(float from, float to, float seconds, CancellationToken token)
    {
        // Checked before Group is read, so a fade that is already cancelled builds no overlay.
        token.ThrowIfCancellationRequested();
        var group = Group;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.Delta;
            group.Alpha = Maths.Lerp(from, to, elapsed / seconds);
            await Wait.NextFrame(token);
        }

        // Lands exactly on the target after the last uneven frame. With zero seconds the loop is
        // skipped, which avoids the division and makes the change immediate.
        group.Alpha = to;
    }

    private CanvasGroup CreateFadeOverlay()
    {
        var overlay = new Node("CameraFadeOverlay", new RectTransform());
        overlay.Add(new Canvas { SortingOrder = SortingOrder });
        var group = overlay.Add(new CanvasGroup { Alpha = 0f, BlocksHits = false, Interactable = false });

        var sheet = new RectTransform();
        overlay.Attach(new Node("BlackBackground", sheet)).Add(new Image { Color = Color.Black });
        sheet.Stretch();

        parent.Attach(overlay);
        return group;
    }
}
