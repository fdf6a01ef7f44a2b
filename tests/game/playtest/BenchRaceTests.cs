/*
 * Rides one race through the bench command and compares the frames and saves it reports with
 * counts that the test takes itself, from the game's end-of-frame event and a hook in the file
 * writer.
 */
using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Playtest;

public sealed class BenchRaceTests
{
    [Fact]
    public void The_race_is_measured_alone_and_every_save_from_its_finish_on_is_timed_after_it()
    {
        var frames = new FrameMeter();
        using var game = BenchCommand.Launch(new HostSettings(), inWindow: false, frames);
        game.QueueLevel(Levels.All[^1]);

        // Counted by the state that the frame began in: the one that crosses the line is the race's last.
        var (inRace, raceFrames, framesAfter, saves) = (false, 0, 0, 0);
        game.FrameEnded += () =>
        {
            if (inRace)
                raceFrames++;
            else if (raceFrames > 0)
                framesAfter++;
            inRace = game.State == GameStateId.Race;
        };
        // Saves made before the race's first frame are left out, as they belong to the launch and
        // the loading.
        Action<string> noteSave = _ => saves += inRace || raceFrames > 0 ? 1 : 0;
        CheckedFile.BetweenWrites += noteSave;

        var (race, raceEnd) = BenchCommand.RideRace(game, frames);
        // The hook is static and would go on counting other games' saves if it stayed.
        CheckedFile.BetweenWrites -= noteSave;

        Assert.Equal(raceFrames, race.Frames);
        Assert.True(framesAfter > 0, "The reward and the way home ran no frame.");
        Assert.True(saves > 0, "The race's end saved nothing.");
        Assert.Equal(saves, raceEnd.Measure().Saves);
    }
}
