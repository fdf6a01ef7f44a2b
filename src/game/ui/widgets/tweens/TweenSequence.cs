/*
 * Joins several TweenSettings into one tween for DTAnimation to run: each is appended after those
 * before it, or joined to the one before when IsParallel is set. LoopsCount and LoopType here
 * repeat the whole sequence, on top of each tween's own loops.
 */
namespace TweenComponents;

/// <summary>Plays two or more configured tweens, each after the one before or alongside it.</summary>
public sealed class TweenSequence : DTAnimation
{
    public int LoopsCount { get; init; } = 1;

    public LoopType LoopType { get; init; }

    public List<TweenSettings> Tweens { get; init; } = [];

    /// <summary>
    /// Copying needs an element to copy, as Tweens[^1] throws on an empty list. The copy keeps the
    /// last one's settings, IsParallel included, but not its events.
    /// </summary>
    public void AddNew(bool copyLast) =>
        Tweens.Add(copyLast ? Tweens[^1].GetCopy() : new TweenSettings { IsSequenceElement = true });

    protected override Tween CreateAnimationTween()
    {
        if (Tweens.Count < 2)
            throw new InvalidOperationException("Sequence cann't contains less than 2 tweens!");

        var sequence = Tween.Sequence();
        foreach (var settings in Tweens)
        {
            var tween = TweenFactory.CreateTween(settings);
            sequence = settings.IsParallel ? sequence.Join(tween) : sequence.Append(tween);
        }

        return sequence.SetLoops(LoopsCount, LoopType);
    }
}
