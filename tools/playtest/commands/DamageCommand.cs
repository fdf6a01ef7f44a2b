using System.CommandLine;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>
/// Damages the saves of a short career one file at a time, as a failing disk or a bad copy would, and plays on from
/// each. A save that was reset is allowed; a race that never comes, or an error, is the failure.
/// </summary>
internal sealed class DamageCommand() : PlaytestCommand("damage", "Plays on from each save file damaged in turn, without a window.")
{
    private const int CareerRaces = 2;

    /// <summary>Races that the player starts from the menu. The lessons' races, which the game chains, come on top.</summary>
    private const int RacesAfterDamage = 2;

    /// <summary>A reset brings back the first race and the spinning race, and no more.</summary>
    private const int MostLessonRaces = 2;

    /// <summary>
    /// Where the lessons start over with little money. The first race and the spinning race come round again before
    /// the garage lesson and pay their prizes, so the bike is far enough on that even then no upgrade is affordable.
    /// </summary>
    private const int BikeRank = 2, EngineLevel = 3;

    private const int LittleMoney = 20;
    private const string GarageLessonKey = "_isGarageTutorialCompleted";

    private static readonly string Lessons = Path.Combine("Data", "Models", nameof(FTUE_ProgressModel) + ".gamedata");

    private static readonly Damage[] Damages = [Empty, CutShort, FlipBit];

    /// <summary>A damaged copy of a file, and what was done to it.</summary>
    private delegate (byte[] Bytes, string How) Damage(byte[] file, SeededRandom random);

    protected override void Run(ParseResult given, HostSettings settings)
    {
        var scratch = Directory.CreateTempSubdirectory("veldrun-damage-");
        try
        {
            var career = Path.Combine(scratch.FullName, "career");
            var security = PlayCareer(settings with { DataFolder = career });
            var harms = Harms(career, settings, security, new SeededRandom(settings.Seed)).ToList();
            for (var i = 0; i < harms.Count; i++)
            {
                var folder = Path.Combine(scratch.FullName, $"harm{i}");
                Copy(career, folder);
                harms[i].Apply(folder);
                PlayOn(harms[i], settings with { DataFolder = folder });
            }
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <returns>What scrambles the saves, to rewrite one as the game would.</returns>
    private static DataSecurity PlayCareer(HostSettings settings)
    {
        using var game = new Session(settings);
        var (player, driver) = (new Player(game), new SkilledDriver(game.Input));
        var levels = Enumerable.Range(0, CareerRaces).Select(_ => player.PlayRace(driver, multiplied: false).Level).ToList();
        Report.Line(new { Career = levels, game.Errors });
        return new DataSecurity(game.Resolve<CoreConfig>().DataSettings.CryptoKey);
    }

    /// <summary>Each save file damaged in one of the ways by turns, then the two saves known to have trapped a player.</summary>
    private static IEnumerable<Harm> Harms(string career, HostSettings settings, DataSecurity security, SeededRandom random)
    {
        var files = Directory.GetFiles(Path.Combine(career, "Data", "Models"), "*.gamedata")
            .Order(StringComparer.Ordinal)
            .Append(Path.Combine(career, Prefs.FileName))
            .Select(path => Path.GetRelativePath(career, path))
            .ToList();
        var first = random.Range(0, Damages.Length);
        for (var i = 0; i < files.Count; i++)
        {
            var file = files[i];
            var (bytes, how) = Damages[(first + i) % Damages.Length](File.ReadAllBytes(Path.Combine(career, file)), random);
            yield return new Harm(file, how, folder => File.WriteAllBytes(Path.Combine(folder, file), bytes));
        }

        var littleMoney = $"emptied, with {LittleMoney} money left and the bike at rank {BikeRank}, its engine at level {EngineLevel}";
        yield return new Harm(Lessons, littleMoney, LeavesNothingAffordable: true, Apply: folder =>
        {
            LeaveLittleMoney(settings with { DataFolder = folder });
            File.WriteAllBytes(Path.Combine(folder, Lessons), []);
        });
        yield return new Harm(Lessons, $"reads, but lacks {GarageLessonKey}", folder => Rewrite(Path.Combine(folder, Lessons), security, json =>
        {
            if (!json.Remove(GarageLessonKey))
                throw new InvalidDataException($"The lessons' save has no {GarageLessonKey} to take out.");
        }));
    }

    /// <summary>Plays until two races started from the menu have been finished after the damage.</summary>
    private static void PlayOn(Harm harm, HostSettings settings)
    {
        using var game = new Session(settings);
        var reset = Directory.GetFiles(game.Host.DataFolder, $"*{DataLoader.DamagedSuffix}", SearchOption.AllDirectories)
            .Select(Path.GetFileName)
            .ToList();
        _ = new Watchdog(game);
        var (player, driver) = (new Player(game), new SkilledDriver(game.Input));
        var firstMenu = new Offer(game);
        var (menuRaces, lessonRaces) = (new List<string>(), new List<string>());
        var throughMenu = false;
        game.FrameEnded += () => throughMenu |= game.State == GameStateId.MatchMaking;
        try
        {
            while (menuRaces.Count < RacesAfterDamage && lessonRaces.Count <= MostLessonRaces)
            {
                throughMenu = false;
                var (level, _) = player.PlayRace(driver, multiplied: false);
                (throughMenu ? menuRaces : lessonRaces).Add(level);
            }

            if (menuRaces.Count < RacesAfterDamage)
                throw game.Stuck($"The game chains one lesson's race after another: {string.Join(", ", lessonRaces)}.");
        }
        catch (StuckException stuck)
        {
            Report.Fault($"{harm.File}, {harm.How}: {stuck.Message}");
        }

        if (harm.LeavesNothingAffordable && firstMenu.Money >= firstMenu.CheapestUpgrade)
            Report.Fault($"{harm.File}, {harm.How}: the menu came with {firstMenu.Money} money for upgrades from {firstMenu.CheapestUpgrade}.");
        Report.Line(new { harm.File, Damage = harm.How, reset, firstMenu, lessonRaces, menuRaces, game.Errors });
    }

    /// <summary>The garage lesson asks for an upgrade, any upgrade, and this save puts them all out of reach.</summary>
    private static void LeaveLittleMoney(HostSettings settings)
    {
        using var game = new Session(settings);
        game.RankUp(BikeRank - game.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue.Rank.CurrentValue);
        game.RaisePart(VehiclePartType.Engine, EngineLevel);
        game.LeaveMoney(LittleMoney);
    }

    private static void Rewrite(string path, DataSecurity security, Action<JObject> edit)
    {
        byte[] text;
        using (var stream = File.OpenRead(path))
            text = security.Decrypt(SaveEnvelope.Unwrap(stream));

        var json = JObject.Parse(Encoding.UTF8.GetString(text));
        edit(json);
        File.WriteAllBytes(path, SaveEnvelope.Wrap(security.Encrypt(Encoding.UTF8.GetBytes(json.ToString(Formatting.None)))));
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static (byte[], string) Empty(byte[] file, SeededRandom random) => ([], "emptied");

    private static (byte[], string) CutShort(byte[] file, SeededRandom random)
    {
        var length = random.Range(1, file.Length);
        return (file[..length], $"cut to {length} of {file.Length} bytes");
    }

    private static (byte[], string) FlipBit(byte[] file, SeededRandom random)
    {
        var (at, bit) = (random.Range(0, file.Length), random.Range(0, 8));
        var damaged = (byte[])file.Clone();
        damaged[at] ^= (byte)(1 << bit);
        return (damaged, $"bit {bit} of byte {at} flipped");
    }

    /// <summary>One damage to one file of a copy of the career's data folder.</summary>
    /// <param name="LeavesNothingAffordable">When the menu first shows, the money has to be short of every upgrade.</param>
    private sealed record Harm(string File, string How, Action<string> Apply, bool LeavesNothingAffordable = false);

    /// <summary>The money, and the cheapest upgrade, when the menu first shows: where the garage lesson starts.</summary>
    private sealed class Offer
    {
        public Offer(Session game)
        {
            void Look()
            {
                if (game.State != GameStateId.MainMenu)
                    return;

                Money = game.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money].Value;
                CheapestUpgrade = Enum.GetValues<VehiclePartType>().Min(game.NextUpgradePrice);
                game.FrameEnded -= Look;
            }

            game.FrameEnded += Look;
        }

        public int? Money { get; private set; }

        public int? CheapestUpgrade { get; private set; }
    }
}
