using System.Diagnostics;

namespace Veldrun.Playtest;

/// <summary>
/// What saving a race's end costs: the files that the finish, the reward and the way back to the menu write, each written
/// again as the game writes it, with its checked copy, and as it was written before there were copies.
/// </summary>
internal sealed class RaceEndSaves
{
    /// <summary>Enough rounds that one slow flush to the disk does not decide the figure.</summary>
    private const int Rounds = 20;

    private readonly List<string> _written = [];

    /// <summary>Notes each file that a save writes from now on, until <see cref="Measure"/>.</summary>
    public RaceEndSaves() => CheckedFile.BetweenWrites += _written.Add;

    /// <returns>The saves of the race's end, and the milliseconds that writing them all takes with copies and without.</returns>
    public (int Saves, double Ms, double MsWithoutCopies) Measure()
    {
        CheckedFile.BetweenWrites -= _written.Add;
        var files = _written.Select(path => (Path: path, Bytes: File.ReadAllBytes(path))).ToList();
        var withCopies = Time(files, file => CheckedFile.Write(file.Path, file.Bytes));
        var without = Time(files, file => AtomicFile.Write(file.Path, file.Bytes));
        return (files.Count, withCopies, without);
    }

    private static double Time(List<(string Path, byte[] Bytes)> files, Action<(string Path, byte[] Bytes)> write)
    {
        var started = Stopwatch.GetTimestamp();
        for (var round = 0; round < Rounds; round++)
            files.ForEach(write);
        return Math.Round(Stopwatch.GetElapsedTime(started).TotalMilliseconds / Rounds, 2);
    }
}
