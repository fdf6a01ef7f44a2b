using System.Text;

namespace Veldrun.Engine.Tests;

public sealed class CheckedFileTests : IDisposable
{
    private static readonly byte[] Saved = Encoding.UTF8.GetBytes("""{"money":1289,"gold":7}""");
    private static readonly byte[] Later = Encoding.UTF8.GetBytes("""{"money":1500,"gold":7}""");

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-copies-");
    private readonly List<LogEntry> _logs = [];

    public CheckedFileTests() => Log.Written += _logs.Add;

    private string File1 => Path.Combine(_folder.FullName, "career.save");

    private IEnumerable<string> Warnings => _logs.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    public void Dispose()
    {
        Log.Written -= _logs.Add;
        _folder.Delete(recursive: true);
    }

    public static TheoryData<string, byte[]> Damages => new()
    {
        { "a bit flipped", Flipped(Saved, 9) },
        { "another value that reads", Later },
        { "cut short", Saved[..5] },
        { "emptied", [] },
        { "random bytes", [0x9C, 0x00, 0xFF, 0x13, 0x37] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_file_changed_while_its_time_stayed_is_restored_from_its_copy_whatever_it_holds(string what, byte[] damaged)
    {
        _ = what;
        CheckedFile.Write(File1, Saved);
        DamageInPlace(damaged);

        var read = CheckedFile.Open(File1)!;

        Assert.True(read.Restored);
        Assert.Equal(Saved, read.Bytes);
        Assert.Equal(Saved, File.ReadAllBytes(File1));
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
        read.ReadWhole();

        DamageInPlace(Flipped(Later, 3));
        Assert.Equal(Later, CheckedFile.Open(File1)!.Bytes);
    }

    [Fact]
    public void A_file_given_a_new_time_and_the_same_bytes_keeps_its_copy_in_step()
    {
        CheckedFile.Write(File1, Saved);
        File.SetLastWriteTimeUtc(File1, File.GetLastWriteTimeUtc(File1) + TimeSpan.FromHours(1));
        CheckedFile.Open(File1)!.ReadWhole();

        DamageInPlace(Flipped(Saved, 2));

        Assert.True(CheckedFile.Open(File1)!.Restored);
    }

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
        Assert.False(read.TryRestore());
    }

    [Fact]
    public void A_copy_that_fails_its_check_in_any_byte_leaves_the_file_as_it_is()
    {
        CheckedFile.Write(File1, Saved);
        var copy = File.ReadAllBytes(CheckedFile.CopyOf(File1));
        DamageInPlace(Later);

        for (var at = 0; at < copy.Length; at++)
        {
            File.WriteAllBytes(CheckedFile.CopyOf(File1), Flipped(copy, at));
            var read = CheckedFile.Open(File1)!;

            Assert.False(read.Restored, $"restored from a copy damaged at byte {at}");
            Assert.False(read.TryRestore());
            Assert.Equal(Later, read.Bytes);
        }

        Assert.False(File.Exists(File1 + ".bad"));
        Assert.Contains("fails its check", Warnings.First());
    }

    [Fact]
    public void A_file_without_a_copy_is_read_as_it_is_and_gains_a_sound_one_once_it_reads()
    {
        File.WriteAllBytes(File1, Saved);

        var read = CheckedFile.Open(File1)!;
        Assert.False(read.TryRestore());
        Assert.Equal(Saved, read.Bytes);
        read.ReadWhole();

        Assert.Empty(Warnings);
        DamageInPlace([]);
        Assert.Equal(Saved, CheckedFile.Open(File1)!.Bytes);
    }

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
        void Kill(string path) => throw new OperationCanceledException($"killed after {path}");
        CheckedFile.BetweenWrites += Kill;
        try
        {
            Assert.Throws<OperationCanceledException>(() => CheckedFile.Write(File1, Later));
        }
        finally
        {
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

    private static byte[] Flipped(byte[] bytes, int at)
    {
        byte[] flipped = [.. bytes];
        flipped[at] ^= 0x10;
        return flipped;
    }

    /// <summary>Changes the file's bytes and puts its time back, as a failing disk would.</summary>
    private void DamageInPlace(byte[] bytes)
    {
        var time = File.GetLastWriteTimeUtc(File1);
        File.WriteAllBytes(File1, bytes);
        File.SetLastWriteTimeUtc(File1, time);
    }

    /// <summary>Writes the file as another program would, later than the game did.</summary>
    private void WriteLater(byte[] bytes)
    {
        var time = File.GetLastWriteTimeUtc(File1);
        File.WriteAllBytes(File1, bytes);
        File.SetLastWriteTimeUtc(File1, time.AddSeconds(5));
    }
}
