using Veldrun.Content.Tracks;

namespace Veldrun.Game.Tests;

public sealed class TrackTests
{
    public static TheoryData<string> LevelNames => [.. Levels.All.Select(level => level.Track.Name)];

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void EveryLevelIsASmoothClosedLapOfAboutAMinute(string name)
    {
        var layout = TrackLayout.Of(Levels.All.Single(level => level.Track.Name == name).Track);

        Assert.InRange(layout.Length, 2300f, 3000f);
        foreach (var stretch in layout.Stretches)
        {
            var (end, next) = (stretch.FrameAt(stretch.Piece.Length), layout.At(stretch.End + 0.001f));
            Assert.InRange(Vector3.Distance(end.Position, next.Position), 0f, 0.05f);
            Assert.InRange(Quaternion.Angle(end.Rotation, next.Rotation), 0f, 0.5f);
        }
    }
}
