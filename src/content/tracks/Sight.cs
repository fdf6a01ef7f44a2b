namespace Veldrun.Content.Tracks;

/// <summary>
/// Where a landmark stands: <paramref name="Along"/> its piece (0 to 1), then so many metres straight <paramref name="Ahead"/>
/// and to the <paramref name="Right"/>.
/// </summary>
public sealed record Sight(Landmark Landmark, float Along, float Ahead, float Right);
