using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Playtest;

public sealed class BenchRaceTests
{
    [Fact]
    public void The_race_figures_are_measured_over_the_frames_of_the_race_alone()
    {
        var frames = new FrameMeter();
        using var game = BenchCommand.Launch(new HostSettings(), inWindow: false, frames);
        game.QueueLevel(Levels.All[^1]);
        var (inRace, raceFrames, framesAfter) = (false, 0, 0);
        game.FrameEnded += () =>
        {
            // Counted by the state that the frame began in: the one that crosses the line is the race's last.
            if (inRace)
                raceFrames++;
            else if (raceFrames > 0)
                framesAfter++;
            inRace = game.State == GameStateId.Race;
        };

        var (race, _) = BenchCommand.RideRace(game, frames);

        Assert.Equal(raceFrames, race.Frames);
        Assert.True(framesAfter > 0, "The reward and the way home ran no frame.");
    }
}
