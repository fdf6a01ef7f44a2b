namespace Veldrun.Playtest;

internal sealed partial class DamageCommand
{
    /// <summary>How much later than the game a later write comes, well past any file system's grain of time.</summary>
    private static readonly TimeSpan LaterWrite = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Damages of the bytes while the copies stand, each of one file or of its copy. All but a hostile value that a later
    /// write set must lose nothing at all, the damaged value included; that one costs only itself.
    /// </summary>
    private static readonly CopiedDamage[] CopiedDamages =
    [
        (career, file, random) => WholeDamage(career, file, FlipBit, random, later: false),
        (career, file, random) => HostileValue(career, file, random, later: false),
        (career, file, random) => WholeDamage(career, file, CutShort, random, later: random.Range(0, 2) == 1),
        (career, file, random) => WholeDamage(career, file, Empty, random, later: random.Range(0, 2) == 1),
        (career, file, random) => WholeDamage(career, file, RandomBytes, random, later: random.Range(0, 2) == 1),
        CopyDamage,
        (career, file, random) => HostileValue(career, file, random, later: true),
    ];

    private static readonly Damage[] WholeDamages = [FlipBit, CutShort, Empty, RandomBytes];

    /// <summary>One damage of the file chosen, made while the copies stand.</summary>
    private delegate Case CopiedDamage(string career, string file, SeededRandom random);

    /// <summary>So many damages while the copies stand, the kinds by turns, each to a file chosen by the seed.</summary>
    private static IEnumerable<Case> WithCopies(string career, List<string> files, int count, SeededRandom random)
    {
        var first = random.Range(0, CopiedDamages.Length);
        for (var i = 0; i < count; i++)
            yield return CopiedDamages[(first + i) % CopiedDamages.Length](career, files[random.Range(0, files.Count)], random);
    }

    /// <summary>The file's bytes damaged whole, drawn from the career's file so that the seed alone makes the case.</summary>
    private static Case WholeDamage(string career, string file, Damage damage, SeededRandom random, bool later)
    {
        var (bytes, how) = damage(File.ReadAllBytes(Path.Combine(career, file)), random);
        return new Case(file, null, $"{how}, {When(later)}", folder => Rewrite(Path.Combine(folder, file), bytes, later), Nothing(file),
            Whole: true, CopiesStand: true);
    }

    /// <summary>
    /// One hostile value of the file, written back. Put back to the game's time, the copy restores it whole; written later,
    /// it is someone's edit, and costs only itself.
    /// </summary>
    private static Case HostileValue(string career, string file, SeededRandom random, bool later)
    {
        var json = SaveText.Read(Path.Combine(career, file), SaveText.Security);
        var changes = HostileValues.Of(json).ToList();
        var change = changes[random.Range(0, changes.Count)];
        void Apply(string folder)
        {
            var path = Path.Combine(folder, file);
            var edited = SaveText.Read(path, SaveText.Security);
            change.Apply(edited);
            Rewrite(path, SaveText.Bytes(path, edited, SaveText.Security), later);
        }

        return later
            ? new Case(file, change.Path, $"{change.Value}, {When(later)}", Apply, new DamagedNodes(file, change.Damaged),
                DamagedAsRead: new DamagedNodes(file, change.DamagedAsRead), CopiesStand: true)
            : new Case(file, change.Path, $"{change.Value}, {When(later)}", Apply, Nothing(file), Whole: true, CopiesStand: true);
    }

    /// <summary>The copy damaged whole, and the file left as the game wrote it: the file is read, and gains a sound copy.</summary>
    private static Case CopyDamage(string career, string file, SeededRandom random)
    {
        var copy = CheckedFile.CopyOf(file);
        var (bytes, how) = WholeDamages[random.Range(0, WholeDamages.Length)](File.ReadAllBytes(Path.Combine(career, copy)), random);
        return new Case(file, null, $"its copy {how}", folder => File.WriteAllBytes(Path.Combine(folder, copy), bytes), Nothing(file),
            CopiesStand: true);
    }

    /// <summary>Writes the file's new bytes, then gives it back the time the game left, or a later one.</summary>
    private static void Rewrite(string path, byte[] bytes, bool later)
    {
        var time = File.GetLastWriteTimeUtc(path);
        File.WriteAllBytes(path, bytes);
        File.SetLastWriteTimeUtc(path, later ? time + LaterWrite : time);
    }

    private static string When(bool later) => later ? "written later" : "its time put back";

    private static DamagedNodes Nothing(string file) => new(file, []);

    /// <summary>A damaged file stands for an older build's folder, or a reader tested alone, once its copies are gone.</summary>
    private static void RemoveCopies(string folder)
    {
        foreach (var copy in Directory.GetFiles(folder, $"*{CheckedFile.CopySuffix}", SearchOption.AllDirectories))
            File.Delete(copy);
    }

    private static (byte[], string) RandomBytes(byte[] file, SeededRandom random)
    {
        var bytes = new byte[random.Range(1, 2 * file.Length + 1)];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)random.Range(0, 256);
        return (bytes, $"{bytes.Length} random bytes");
    }
}
