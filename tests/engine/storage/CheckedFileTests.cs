/*
 * Tests CheckedFile, which keeps a checked copy beside a save, on real files in a temporary
 * folder. A test writes a save, harms the file, its copy or the moment between the two writes, and
 * opens it again to see whether the file is kept or restored. The last-write time decides much:
 * other bytes under the recorded time count as damage, other bytes under a new time as somebody's
 * write. ReadWhole tells that the bytes were good, and brings the copy in step with them. The log,
 * clock and BetweenWrites hooks are static, so tests must detach what they attach.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Veldrun.Engine.Tests;

public sealed class CheckedFileTests : IDisposable
{
    /// <summary>
    /// Both saves are valid JSON of 23 bytes, so neither length nor parsing tells one from the
    /// other.
    /// </summary>
    private static readonly byte[] Saved = Encoding.UTF8.GetBytes("""{"money":1289,"gold":7}""");
    private static readonly byte[] Later = Encoding.UTF8.GetBytes("""{"money":1500,"gold":7}""");

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-copies-");
    private readonly List<LogEntry> _logs = [];

    public CheckedFileTests()
    {
        // Tests below count incidents and warnings exactly, so nothing may be left over from an
        // earlier test in the same process.
        ProcessState.Reset();
        Log.Written += _logs.Add;
    }

    private string File1 => Path.Combine(_folder.FullName, "career.save");

    /// <summary>
    /// Evaluated anew at each use, so it follows entries added to _logs and the Clear between two
    /// launches.
    /// </summary>
    private IEnumerable<string> Warnings => _logs.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    private string File2 => Path.Combine(_folder.FullName, "garage.save");

    public void Dispose()
    {
        // Delegates with the same target and method are equal, so this removes the handler the
        // constructor added.
        Log.Written -= _logs.Add;
        // StandStill sets this for the whole process; left in place, the stopped clock would reach
        // the next test.
        AtomicFile.Clock = null;
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Clocks that give two writes in a row one time: whole seconds, two seconds (FAT), a 16 ms tick; and FAT through FUSE,
    /// which also puts a file's time back at the rename to the time of its last data write.
    /// </summary>
    public static TheoryData<int, bool> CoarseClocks => new() { { 1000, false }, { 2000, false }, { 16, false }, { 2000, true }, { 1000, true } };

    /// <summary>Grids that a folder copied, backed up or restored onto another disk may have its times cut to.</summary>
    public static TheoryData<int> CoarserDisks => new() { 1000, 2000 };

    /// <summary>
    /// Index 9 is the 1 of 1289, which the flip turns into an exclamation mark, so that case no
    /// longer parses. The second case parses well, and only comparison with the copy can show it as
    /// damage.
    /// </summary>
    public static TheoryData<string, byte[]> Damages => new()
    {
        { "a bit flipped", Flipped(Saved, 9) },
        { "another value that reads", Later },
        { "cut short", Saved[..5] },
        { "emptied", [] },
        { "random bytes", [0x9C, 0x00, 0xFF, 0x13, 0x37] },
    };

    /// <summary>
    /// The file keeps the time its copy recorded while its bytes differ, so Open restores it at
    /// once, without the caller having to find it unreadable.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_file_changed_while_its_time_stayed_is_restored_from_its_copy_whatever_it_holds(string what, byte[] damaged)
    {
        // The text only names the case in the test results.
        _ = what;
        CheckedFile.Write(File1, Saved);
        DamageInPlace(damaged);

        var read = CheckedFile.Open(File1)!;

        Assert.True(read.Restored);
        Assert.Equal(Saved, read.Bytes);
        Assert.Equal(Saved, File.ReadAllBytes(File1));
        // The damaged bytes are set aside, not lost, when the file is restored.
        Assert.Equal(damaged, File.ReadAllBytes(File1 + ".bad"));
        var warning = Assert.Single(Warnings);
        Assert.Contains(File1, warning);
        Assert.Contains("its time stayed", warning);

        // The restored file has a copy of its own again, and the next launch reads it as it is.
        _logs.Clear();
        Assert.False(CheckedFile.Open(File1)!.Restored);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_file_that_something_else_wrote_is_read_when_it_reads_and_becomes_the_one_to_restore_to()
    {
        CheckedFile.Write(File1, Saved);
        WriteLater(Later);

        var read = CheckedFile.Open(File1)!;
        Assert.False(read.Restored);
        Assert.Equal(Later, read.Bytes);
        // Renews the copy from the new bytes, so the damage below goes back to Later and not to
        // Saved.
        read.ReadWhole();

        DamageInPlace(Flipped(Later, 3));
        Assert.Equal(Later, CheckedFile.Open(File1)!.Bytes);
    }

    /// <summary>
    /// The copy still records the old time after the file's time moves. ReadWhole must bring that
    /// up to date even though the bytes are equal, or the damage that follows would pass for
    /// another program's write and not be restored.
    /// </summary>
    [Fact]
    public void A_file_given_a_new_time_and_the_same_bytes_keeps_its_copy_in_step()
    {
        CheckedFile.Write(File1, Saved);
        File.SetLastWriteTimeUtc(File1, File.GetLastWriteTimeUtc(File1) + TimeSpan.FromHours(1));
        CheckedFile.Open(File1)!.ReadWhole();

        DamageInPlace(Flipped(Saved, 2));

        Assert.True(CheckedFile.Open(File1)!.Restored);
    }

    /// <summary>
    /// A new time means that Open leaves the bytes alone. It is the caller who finds that they do
    /// not parse and asks for the copy with TryRestore.
    /// </summary>
    [Fact]
    public void A_file_that_something_else_wrote_and_that_does_not_read_is_restored()
    {
        CheckedFile.Write(File1, Saved);
        WriteLater(Saved[..7]);

        var read = CheckedFile.Open(File1)!;
        Assert.False(read.Restored);
        Assert.True(read.TryRestore());

        Assert.Equal(Saved, read.Bytes);
        Assert.Equal(Saved, File.ReadAllBytes(File1));
        Assert.Equal(Saved[..7], File.ReadAllBytes(File1 + ".bad"));
        Assert.Contains("cannot be read", Assert.Single(Warnings));
        // The copy has been used already, so a second request has nothing more to give.
        Assert.False(read.TryRestore());
    }

    [Fact]
    public void A_copy_that_fails_its_check_in_any_byte_leaves_the_file_as_it_is()
    {
        CheckedFile.Write(File1, Saved);
        var copy = File.ReadAllBytes(CheckedFile.CopyOf(File1));
        // The time still matches the copy, so a sound copy would bring Saved back; keeping Later
        // therefore proves that the copy was refused.
        DamageInPlace(Later);

        // Flips one bit in each byte of the copy in turn, so header, content and closing hash are
        // all covered.
        for (var at = 0; at < copy.Length; at++)
        {
            File.WriteAllBytes(CheckedFile.CopyOf(File1), Flipped(copy, at));
            var read = CheckedFile.Open(File1)!;

            Assert.False(read.Restored, $"restored from a copy damaged at byte {at}");
            Assert.False(read.TryRestore());
            Assert.Equal(Later, read.Bytes);
        }

        // Nothing was restored, so nothing may have been set aside either.
        Assert.False(File.Exists(File1 + ".bad"));
        Assert.Contains("fails its check", Warnings.First());
    }

    [Fact]
    public void A_file_without_a_copy_is_read_as_it_is_and_gains_a_sound_one_once_it_reads()
    {
        File.WriteAllBytes(File1, Saved);

        var read = CheckedFile.Open(File1)!;
        // There is no copy to restore from yet; ReadWhole makes the first one, and the emptied
        // file below comes back from it.
        Assert.False(read.TryRestore());
        Assert.Equal(Saved, read.Bytes);
        read.ReadWhole();

        Assert.Empty(Warnings);
        DamageInPlace([]);
        Assert.Equal(Saved, CheckedFile.Open(File1)!.Bytes);
    }

    /// <summary>
    /// A missing file means a reset, so Open returns null and does not bring the save back from the
    /// copy that is still there.
    /// </summary>
    [Fact]
    public void A_deleted_file_starts_afresh_whatever_its_copy_holds()
    {
        CheckedFile.Write(File1, Saved);
        File.Delete(File1);

        Assert.Null(CheckedFile.Open(File1));
        Assert.False(File.Exists(File1));
    }

    [Fact]
    public void A_kill_between_the_file_and_its_copy_reads_the_file_that_was_written()
    {
        CheckedFile.Write(File1, Saved);
        // BetweenWrites is raised when the new file is in place and its copy is not yet written,
        // so throwing here leaves the disk as a killed process would.
        void Kill(string path) => throw new OperationCanceledException($"killed after {path}");
        CheckedFile.BetweenWrites += Kill;
        try
        {
            Assert.Throws<OperationCanceledException>(() => CheckedFile.Write(File1, Later));
        }
        finally
        {
            // The event is static, so the handler must go even when the assertion fails, or later
            // writes would be killed too.
            CheckedFile.BetweenWrites -= Kill;
        }

        var read = CheckedFile.Open(File1)!;
        Assert.False(read.Restored);
        Assert.Equal(Later, read.Bytes);
        Assert.Empty(Warnings);

        // Reading it whole catches the copy up, so that damage to it now goes back to this save, not the one before.
        read.ReadWhole();
        DamageInPlace(Saved[..3]);
        Assert.Equal(Later, CheckedFile.Open(File1)!.Bytes);
    }

    [Theory]
    [MemberData(nameof(CoarseClocks))]
    public void On_a_coarse_clock_a_kill_between_the_file_and_its_copy_still_reads_the_file_that_was_written(int gridMs, bool putsBack)
    {
        var clock = StandStill(gridMs, putsBack);
        CheckedFile.Write(File1, Saved);
        // The first save bears the clock's time as the grid keeps it. The second is made in the
        // same tick, and if it bore that time too, Later would look like Saved damaged in place
        // and be undone.
        Assert.Equal(clock.Keep(clock.Now), File.GetLastWriteTimeUtc(File1));

        KillBetweenWrites(() => CheckedFile.Write(File1, Later));

        var read = CheckedFile.Open(File1)!;
        Assert.False(read.Restored);
        Assert.Equal(Later, read.Bytes);
        Assert.Empty(Warnings);
        Assert.Empty(SaveIncidents.All);
        Assert.False(File.Exists(File1 + ".bad"));
    }

    [Theory]
    [MemberData(nameof(CoarseClocks))]
    public void On_a_coarse_clock_saves_in_one_tick_still_find_damage_that_keeps_the_time(int gridMs, bool putsBack)
    {
        StandStill(gridMs, putsBack);
        // Saves that alternate within one tick must each leave file and copy in step. Telling them
        // apart by time must not cost the detection of damage, which is checked after the last.
        foreach (var content in new[] { Saved, Later, Saved, Later })
        {
            CheckedFile.Write(File1, content);
            Assert.Equal(content, CheckedFile.Open(File1)!.Bytes);
        }

        DamageInPlace(Flipped(Later, 4));

        var read = CheckedFile.Open(File1)!;
        Assert.True(read.Restored);
        Assert.Equal(Later, read.Bytes);
        Assert.Equal(SaveIncidentKind.Restored, Assert.Single(SaveIncidents.All).Kind);
    }

    /// <summary>
    /// The copy itself is sound but names garage.save. Restoring from it would put one save's
    /// content into another, so it is treated as if there were none.
    /// </summary>
    [Fact]
    public void A_copy_made_of_another_file_counts_as_missing_and_brings_none_of_its_bytes_in()
    {
        CheckedFile.Write(File1, Saved);
        CheckedFile.Write(File2, Later);
        File.Copy(CheckedFile.CopyOf(File2), CheckedFile.CopyOf(File1), overwrite: true);
        DamageInPlace(Saved[..6]);

        var read = CheckedFile.Open(File1)!;

        Assert.False(read.Restored);
        Assert.False(read.TryRestore());
        Assert.Equal(Saved[..6], read.Bytes);
        Assert.Contains("made of 'garage.save'", Assert.Single(Warnings));
    }

    [Fact]
    public void Swapped_copies_cost_nothing_and_each_file_gains_its_own_again()
    {
        CheckedFile.Write(File1, Saved);
        CheckedFile.Write(File2, Later);
        var (copy1, copy2) = (CheckedFile.CopyOf(File1), CheckedFile.CopyOf(File2));
        // A third name is needed for the swap, since File.Move does not overwrite an existing
        // file.
        File.Move(copy1, copy1 + ".swap");
        File.Move(copy2, copy1);
        File.Move(copy1 + ".swap", copy2);

        foreach (var (path, content) in new[] { (File1, Saved), (File2, Later) })
        {
            var read = CheckedFile.Open(path)!;
            Assert.Equal(content, read.Bytes);
            // The files were never harmed, so they read as they are, and this call replaces the
            // foreign copy with one of their own. The damage below proves it for File1.
            read.ReadWhole();
        }

        DamageInPlace([]);
        Assert.Equal(Saved, CheckedFile.Open(File1)!.Bytes);
    }

    [Fact]
    public void A_copy_of_the_first_version_is_the_one_of_the_file_beside_it_until_it_is_written_again()
    {
        File.WriteAllBytes(File1, Saved);
        var time = File.GetLastWriteTimeUtc(File1);
        // The old format names no file, so it is accepted for the file it lies beside; its
        // recorded time equals the file's, which lets the damage be found.
        File.WriteAllBytes(CheckedFile.CopyOf(File1), UnnamedCopy(Saved, time));
        DamageInPlace(Flipped(Saved, 3));

        var read = CheckedFile.Open(File1)!;
        Assert.True(read.Restored);
        Assert.Equal(Saved, read.Bytes);

        // Its next copy names the file, so that the old copy of it beside another file counts for nothing there.
        read.ReadWhole();
        File.Copy(CheckedFile.CopyOf(File1), CheckedFile.CopyOf(File2));
        File.WriteAllBytes(File2, Later);
        // With File1's time on File2, the name in the copy is all that tells them apart. Were it
        // ignored, Later would count as damage and be replaced by Saved.
        File.SetLastWriteTimeUtc(File2, File.GetLastWriteTimeUtc(File1));
        Assert.False(CheckedFile.Open(File2)!.Restored);
    }

    [Fact]
    public void A_copy_older_than_its_file_that_is_restored_is_told_of_as_an_older_save()
    {
        CheckedFile.Write(File1, Saved);
        // Leaves Later in the file and Saved in the copy. When the file is then emptied, the copy
        // can only give back the save before the last, and the incident has to say so.
        KillBetweenWrites(() => CheckedFile.Write(File1, Later));
        WriteLater([]);

        var read = CheckedFile.Open(File1)!;
        Assert.True(read.TryRestore());

        Assert.Equal(Saved, read.Bytes);
        var incident = Assert.Single(SaveIncidents.All);
        Assert.Equal((SaveIncidentKind.RestoredOlder, File1 + ".bad"), (incident.Kind, incident.KeptAs));
        Assert.Contains("an older save", Assert.Single(Warnings));
    }

    /// <summary>
    /// A read error with a copy at hand restores the save, but there are no bytes to set aside, so
    /// KeptAs is null. Without a copy the error reaches the caller: returning null would look like
    /// a deleted file and start the player afresh.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_read_is_restored_from_its_copy_and_without_one_fails_to_open()
    {
        CheckedFile.Write(File1, Saved);
        Unreadable(File1);

        var read = CheckedFile.Open(File1)!;

        Assert.True(read.Restored);
        Assert.Equal(Saved, read.Bytes);
        Assert.Equal(Saved, File.ReadAllBytes(File1));
        var incident = Assert.Single(SaveIncidents.All);
        Assert.Null(incident.KeptAs);
        Assert.Contains("cannot be read", incident.Why);
        Assert.False(CheckedFile.Open(File1)!.Restored);

        File.Delete(CheckedFile.CopyOf(File1));
        Unreadable(File1);
        Assert.ThrowsAny<IOException>(() => CheckedFile.Open(File1));
    }

    [Fact]
    public void Each_damage_is_kept_aside_and_the_oldest_of_a_few_is_dropped()
    {
        // One more damage than is kept, each flipped at another index so that they can be told
        // apart.
        var damages = Enumerable.Range(0, AtomicFile.DamagedKept + 1).Select(index => Flipped(Saved, index)).ToArray();
        CheckedFile.Write(File1, Saved);
        foreach (var damaged in damages)
        {
            DamageInPlace(damaged);
            Assert.True(CheckedFile.Open(File1)!.Restored);
        }

        // Age 1 is the newest. With n kept, flips 0 to n were made, and n down to 1 remain while
        // flip 0 is dropped.
        var kept = Enumerable.Range(1, AtomicFile.DamagedKept).Select(age => File.ReadAllBytes(AtomicFile.DamagedPath(File1, age)));
        Assert.Equal(damages.Reverse().Take(AtomicFile.DamagedKept), kept);
        Assert.Equal(AtomicFile.DamagedKept, Directory.GetFiles(_folder.FullName, "*.bad").Length);
        Assert.Equal(damages.Length, SaveIncidents.All.Count);

        // A file set aside keeps the ones before it too.
        File.WriteAllBytes(File2, Saved);
        Assert.True(AtomicFile.TryKeepAside(File2, "first"));
        File.WriteAllBytes(File2, Later);
        Assert.True(AtomicFile.TryKeepAside(File2, "second"));
        Assert.Equal([Later, Saved], [File.ReadAllBytes(File2 + ".bad"), File.ReadAllBytes(File2 + ".2.bad")]);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_file_and_no_temporary_and_is_told_of_once_until_it_writes_again()
    {
        CheckedFile.Write(File1, Saved);
        // Moved aside, not deleted, so that the same file can return once the path is free.
        // Meanwhile the folder at its path makes the write fail.
        var blocked = File1 + ".blocked";
        File.Move(File1, blocked);
        Directory.CreateDirectory(File1);

        Assert.False(CheckedFile.TryWrite(File1, Later));
        // A repeated failure adds no second warning. The successful write below ends that silence,
        // so the failure after it is told again, which makes two in all.
        Assert.False(CheckedFile.TryWrite(File1, Later));
        Assert.Single(Warnings);
        Assert.False(File.Exists(File1 + ".tmp"));

        Directory.Delete(File1);
        File.Move(blocked, File1);
        Assert.True(CheckedFile.TryWrite(File1, Later));
        Assert.Equal(Later, CheckedFile.Open(File1)!.Bytes);

        File.Delete(File1);
        Directory.CreateDirectory(File1);
        Assert.False(CheckedFile.TryWrite(File1, Saved));
        Assert.Equal(2, Warnings.Count());
    }

    [Fact]
    public void A_copy_that_cannot_be_replaced_costs_the_save_nothing()
    {
        CheckedFile.Write(File1, Saved);
        var copy = CheckedFile.CopyOf(File1);
        File.Delete(copy);
        // A folder where the copy belongs makes only the copy's write fail. The save itself
        // succeeds, by TryWrite and Write alike, and the two failures give one warning.
        Directory.CreateDirectory(copy);

        Assert.True(CheckedFile.TryWrite(File1, Later));
        CheckedFile.Write(File1, Later);
        Assert.Contains("Could not write the copy", Assert.Single(Warnings));
        Assert.False(File.Exists(copy + ".tmp"));

        var read = CheckedFile.Open(File1)!;
        Assert.Equal(Later, read.Bytes);
        Directory.Delete(copy);
        // With the path free again, this writes the copy that the saves could not, and the emptied
        // file is restored from it.
        read.ReadWhole();
        DamageInPlace([]);
        Assert.Equal(Later, CheckedFile.Open(File1)!.Bytes);
    }

    [Theory]
    [MemberData(nameof(CoarserDisks))]
    public void A_folder_copied_onto_a_coarser_disk_finds_damage_at_its_first_launch_there_and_keeps_a_save_cut_by_a_kill(int gridMs)
    {
        // Written on a fine clock, then copied with its times cut to the grid, as `cp -a` onto such a disk does.
        var fine = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1_234_567);
        var grid = TimeSpan.FromMilliseconds(gridMs);
        // A grid of one tick, 100 ns, keeps the time whole, so the copies record fractions of a
        // second that the coarser disk cannot hold.
        StandStill(TimeSpan.FromTicks(1), now: fine);
        CheckedFile.Write(File1, Saved);
        CheckedFile.Write(File2, Saved);
        var coarse = StandStill(grid, now: fine);
        // Now the files' times differ from those in their copies although nobody wrote them. Open
        // has to see a cut time as the recorded one, or damage would pass for a new save.
        foreach (var path in new[] { File1, File2 })
            File.SetLastWriteTimeUtc(path, coarse.Keep(fine));

        DamageInPlace(Flipped(Saved, 5));
        var damaged = CheckedFile.Open(File1)!;
        Assert.True(damaged.Restored);
        Assert.Equal(Saved, damaged.Bytes);
        Assert.Equal(SaveIncidentKind.Restored, Assert.Single(SaveIncidents.All).Kind);

        // Saved again there in the same tick, the new file must not take the cut time that stands for the old one.
        KillBetweenWrites(() => CheckedFile.Write(File2, Later));
        var killed = CheckedFile.Open(File2)!;
        Assert.False(killed.Restored);
        Assert.Equal(Later, killed.Bytes);
    }

    [Fact]
    public void A_later_write_on_a_fine_clock_in_the_second_of_the_copys_time_is_never_undone()
    {
        var fine = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1_234_567);
        StandStill(TimeSpan.FromTicks(1), now: fine);
        CheckedFile.Write(File1, Saved);

        File.WriteAllBytes(File1, Later);
        // The copy records 7.1234567 s and this sets 7.001 s: the same second, and even earlier,
        // but neither the recorded time nor that time cut to the second. It is therefore another
        // write, and must be kept.
        File.SetLastWriteTimeUtc(File1, fine.AddTicks(-(fine.Ticks % TimeSpan.TicksPerSecond)).AddMilliseconds(1));

        var read = CheckedFile.Open(File1)!;
        Assert.False(read.Restored);
        Assert.Equal(Later, read.Bytes);
    }

    /// <summary>A sync conflict or a hand's mistake leaves a folder at the path; a link can point where nothing is.</summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to nowhere")]
    public void Anything_at_a_files_path_that_is_not_a_file_that_reads_is_restored_from_its_copy_until_the_path_is_free(string what)
    {
        CheckedFile.Write(File1, Saved);
        File.Delete(File1);
        if (what == "a folder")
            Directory.CreateDirectory(File1);
        else
            File.CreateSymbolicLink(File1, Path.Combine(_folder.FullName, "nowhere"));

        for (var launch = 0; launch < 2; launch++)
        {
            var read = CheckedFile.Open(File1)!;
            Assert.Equal(Saved, read.Bytes);
            read.ReadWhole();
        }

        // Neither holds a save of its own, so what the copy restores is no older one. A link gives way to the file at once,
        // while a folder stands, and is read past at each launch.
        var restores = what == "a folder" ? 2 : 1;
        Assert.Equal(
            Enumerable.Repeat((SaveIncidentKind.Restored, $"{what} stands at its path"), restores),
            SaveIncidents.All.Select(incident => (incident.Kind, incident.Why)));

        if (what == "a link to nowhere")
        {
            // No link target means that a regular file now stands where the link was.
            Assert.Null(new FileInfo(File1).LinkTarget);
            Assert.Equal(Saved, File.ReadAllBytes(File1));
            Assert.True(CheckedFile.TryWrite(File1, Later));
        }
        else
        {
            // Saves made while the path is taken fail, told of once, and leave the copy as the save it holds.
            Assert.False(CheckedFile.TryWrite(File1, Later));
            Assert.False(CheckedFile.TryWrite(File1, Later));
            Assert.Single(Warnings, warning => warning.Contains("Could not save", StringComparison.Ordinal));
            // The path is now empty, as after a deletion, yet the save must come back: it could
            // not be put in its place at the last read, so its absence is no reset by the player.
            Directory.Delete(File1);
            Assert.Equal(Saved, CheckedFile.Open(File1)!.Bytes);
            Assert.Equal(Saved, File.ReadAllBytes(File1));
            var back = SaveIncidents.All[^1];
            Assert.Equal((SaveIncidentKind.Restored, "it could not be written at its path when it was last read"), (back.Kind, back.Why));
        }

        // Once the file is in its place again, deleting it is the player's reset once more.
        Assert.False(CheckedFile.Open(File1)!.Restored);
        File.Delete(File1);
        Assert.Null(CheckedFile.Open(File1));
    }

    [Fact]
    public void Temporaries_that_a_kill_left_are_removed()
    {
        // The leftovers of three writes: of the file, of its copy and of a damaged file set aside.
        // Nothing else is in the folder, so it must end up empty.
        string[] left = [File1 + ".tmp", CheckedFile.CopyOf(File1) + ".tmp", File1 + ".bad.tmp"];
        foreach (var path in left)
            File.WriteAllBytes(path, []);

        CheckedFile.RemoveTemporaries(File1);

        Assert.Empty(Directory.GetFiles(_folder.FullName));
    }

    /// <summary>
    /// Works on a new array, because Saved and Later are shared by the tests. Flipping one bit
    /// keeps the length and always gives other bytes; the index must lie within the array.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int at)
    {
        byte[] flipped = [.. bytes];
        flipped[at] ^= 0x10;
        return flipped;
    }

    /// <summary>A file system whose clock stands still, on a grid of that many milliseconds.</summary>
    private static FileClock StandStill(int gridMs, bool putsBack = false) => StandStill(TimeSpan.FromMilliseconds(gridMs), putsBack);

    /// <summary>
    /// Installs the clock for the whole process until Dispose clears it; a second call replaces the
    /// first, as when a folder moves to a coarser disk. The default time ends on an even second, a
    /// point on both the one-second and the two-second grid.
    /// </summary>
    private static FileClock StandStill(TimeSpan grid, bool putsBack = false, DateTime? now = null)
    {
        var clock = new FileClock(now ?? new DateTime(2026, 3, 4, 5, 6, 8, DateTimeKind.Utc), grid) { PutsBackAtRename = putsBack };
        AtomicFile.Clock = clock;
        return clock;
    }

    /// <summary>
    /// Runs a write that must be cut off after the file and before its copy, and fails the test if
    /// the write gets through. The file then holds the new save and the copy the one before.
    /// </summary>
    private static void KillBetweenWrites(Action write)
    {
        void Kill(string path) => throw new OperationCanceledException($"killed after {path}");
        CheckedFile.BetweenWrites += Kill;
        try
        {
            Assert.Throws<OperationCanceledException>(write);
        }
        finally
        {
            CheckedFile.BetweenWrites -= Kill;
        }
    }

    /// <summary>
    /// A file whose every read fails with an I/O error, as a bad sector's does. A link to itself is one that even a
    /// process run as root cannot read, and whose time is the link's own.
    /// </summary>
    private static void Unreadable(string path)
    {
        // The path must be free, as a link cannot be created over an existing file.
        File.Delete(path);
        File.CreateSymbolicLink(path, path);
    }

    /// <summary>A copy as the first version wrote it, which names no file.</summary>
    private static byte[] UnnamedCopy(byte[] content, DateTime time)
    {
        // The head is 49 bytes: 4 of letters, a byte of 1, 8 for the time, 32 for the content's
        // hash and 4 for its length. The time therefore starts at 4 + 1 = 5 and the length fills
        // the last four bytes, from 45.
        byte[] head = [.. "VCPY"u8, 1, .. new byte[sizeof(long)], .. SHA256.HashData(content), .. new byte[sizeof(int)]];
        BinaryPrimitives.WriteInt64LittleEndian(head.AsSpan(5), time.Ticks);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(head.Length - sizeof(int)), content.Length);
        byte[] sealedPart = [.. head, .. content];
        // The closing hash covers head and content together, so a change in either is found. For
        // the 23 bytes of Saved the whole copy is 49 + 23 + 32 = 104 bytes.
        return [.. sealedPart, .. SHA256.HashData(sealedPart)];
    }

    /// <summary>Changes the file's bytes and puts its time back, as a failing disk would.</summary>
    private void DamageInPlace(byte[] bytes)
    {
        // Read before the write, which would change it. The file must exist, and it is always
        // File1.
        var time = File.GetLastWriteTimeUtc(File1);
        File.WriteAllBytes(File1, bytes);
        File.SetLastWriteTimeUtc(File1, time);
    }

    /// <summary>Writes the file as another program would, later than the game did.</summary>
    private void WriteLater(byte[] bytes)
    {
        var time = File.GetLastWriteTimeUtc(File1);
        File.WriteAllBytes(File1, bytes);
        // Five seconds is more than the two-second steps of a coarse disk, so the new time differs
        // from the copy's there too.
        File.SetLastWriteTimeUtc(File1, time.AddSeconds(5));
    }
}
