namespace Veldrun.Content.Screens;

/// <summary>
/// Where the race HUD's cues stand, in authored units down from the top, so that none covers another as they pop in:
/// the strip along the top, a trick's name and points under it, the band that a lesson's title and a takedown's shout
/// share (the shout gives way to the title), and the action tab at the side of the road below them all.
/// </summary>
internal static class HudBands
{
    /// <summary>The top of the trick's name. The strip above ends with the exit button.</summary>
    public const float Trick = 285f;

    /// <summary>The trick's name and points, which swell by a fifth as they pop in.</summary>
    public const float TrickHeight = 230f;

    /// <summary>The middle of a lesson's title and of a takedown's shout.</summary>
    public const float Cue = 650f;

    /// <summary>The top of the action tab, under the lesson's plate.</summary>
    public const float Tab = 780f;

    /// <summary>
    /// How far the trick may drop below a sign over the road: far enough to clear a sign as it climbs into the trick's
    /// way, and not so far that it meets the swipe hints. The tab stands aside for it.
    /// </summary>
    public const float TrickDrop = 400f;
}
