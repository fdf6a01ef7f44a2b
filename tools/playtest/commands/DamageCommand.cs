using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>
/// Damages the saves of a short career one file at a time, as a failing disk, a bad copy or a hand edit would, and plays
/// on from each. While the checked copies stand, damage to the bytes must lose nothing, but for a value that a later write
/// set, which may cost itself. With the copies removed, the reader is tested alone: a file damaged whole may be reset, and
/// one changed in a value or a key only if it is no longer a save. A race that never comes, an error or an exception is the
/// failure. So is a launch that loses more than the damage explains, in the files it leaves or in the models it reads,
/// and a sum that wraps or is refused at the top.
/// </summary>
internal sealed partial class DamageCommand() : PlaytestCommand(
    "damage", "Plays on from each save file damaged in turn, without a window.", CareerOption, Values, Harmed, Named, Jobs, Failures, AsWorker)
{
    /// <summary>About two minutes in all with the damages and the two launches of each case, at the default four jobs.</summary>
    private const int SampleSize = 140;

    private const string AllValues = "all";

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

    /// <summary>Far more than two races and a boot take; a case past it has hung outside the game's frames.</summary>
    private static readonly TimeSpan LongestCase = TimeSpan.FromMinutes(10);

    private static readonly string Lessons = Path.Combine("Data", "Models", nameof(FTUE_ProgressModel) + ".gamedata");

    /// <summary>Each kind of damage while the copies stand comes twice.</summary>
    private const int DamagesWithCopies = 14;

    private static readonly Option<string> CareerOption = new("--career")
    {
        HelpName = "N|DIR",
        Description = "The races of the career whose saves are damaged, played as the career command plays them, or its data folder.",
        DefaultValueFactory = _ => "2",
        Validators =
        {
            result =>
            {
                var career = result.GetValueOrDefault<string>();
                if (!IsRaces(career, out _) && !Directory.Exists(career))
                    result.AddError("--career takes a number of races or a data folder.");
            },
        },
    };

    private static readonly CaseOption Named = new();

    private static readonly Option<string> Values = new("--values")
    {
        HelpName = "all|N",
        Description = "Every hostile value in every save file, or a sample of that many chosen by the seed.",
        DefaultValueFactory = _ => SampleSize.ToString(CultureInfo.InvariantCulture),
        Validators =
        {
            result =>
            {
                if (!TrySample(result.GetValueOrDefault<string>(), out _))
                    result.AddError("--values takes all or a number.");
            },
        },
    };

    private static readonly Option<int> Harmed = new("--damages")
    {
        HelpName = "N",
        Description = "Damages to the bytes while the copies stand, each of a file or its copy chosen by the seed, the kinds by turns.",
        DefaultValueFactory = _ => DamagesWithCopies,
    };

    private static readonly Option<int> Jobs = new("--jobs")
    {
        HelpName = "N",
        Description = "Cases played at once, each in a process of its own; with 1, one after another in this one.",
        DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount / 2, 1, 4),
    };

    private static readonly Option<string?> Failures = new("--failures")
    {
        HelpName = "FILE",
        Description = "Appends each failing case to this file, one a line, as it comes.",
    };

    /// <summary>Makes the command a worker of another: it plays on from each damaged folder named on standard input.</summary>
    private static readonly Option<bool> AsWorker = new("--worker") { Hidden = true };

    /// <summary>A damaged copy of a file, and what was done to it.</summary>
    private delegate (byte[] Bytes, string How) Damage(byte[] file, SeededRandom random);

    protected override void Run(ParseResult given, HostSettings settings)
    {
        if (given.GetValue(AsWorker))
        {
            Serve(settings);
            return;
        }

        var started = Stopwatch.GetTimestamp();
        var scratch = Directory.CreateTempSubdirectory("veldrun-damage-");
        try
        {
            var career = Path.Combine(scratch.FullName, "career");
            MakeCareer(given.GetValue(CareerOption)!, settings with { DataFolder = career });
            var (security, files) = (SaveText.Security, SaveText.FilesOf(career));
            var leaves = SaveLeaves.Of(career, security);
            var (kept, read) = PlainLaunch(career, Path.Combine(scratch.FullName, "plain"), settings, leaves, security);
            if (Chosen(given, career, files, settings, security) is not { } cases)
                return;

            var run = new CaseRun(career, scratch.FullName, settings, given.GetValue(Failures), leaves, read, kept, security);
            run.All(cases, Math.Max(1, given.GetValue(Jobs)));
            var seconds = (int)Stopwatch.GetElapsedTime(started).TotalSeconds;
            Report.Line(new { Cases = cases.Count, run.Failed, run.SetAside, run.NotKept, run.NotRead, run.Overflowed, Seconds = seconds });
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>The cases named on the command line, or else the damages and the sample of hostile values.</summary>
    /// <returns>Null, with the fault reported, when a named case cannot be made.</returns>
    private static List<Case>? Chosen(ParseResult given, string career, List<string> files, HostSettings settings, DataSecurity security)
    {
        if (Named.Chosen(given) is { Count: > 0 } named)
        {
            try
            {
                var cases = named.Select(each => NamedValue(career, each.FileIn(files), each, security)).ToList();
                Report.Line(new { Damages = 0, Values = cases.Count, Of = cases.Count, settings.Seed });
                return cases;
            }
            catch (ArgumentException error)
            {
                Report.Fault(error.Message);
                return null;
            }
        }

        var random = new SeededRandom(settings.Seed);
        var harms = WithCopies(career, files, Math.Max(0, given.GetValue(Harmed)), random).Concat(Harms(settings, security)).ToList();
        var values = files.SelectMany(file => ValueCases(career, file, security)).ToList();
        TrySample(given.GetValue(Values), out var size);
        var sample = size is { } count ? Sample(values, count, new SeededRandom(settings.Seed)) : values;
        Report.Line(new { Damages = harms.Count, Values = sample.Count, Of = values.Count, settings.Seed });
        return [.. harms, .. sample];
    }

    private static bool IsRaces(string? career, out int races) =>
        int.TryParse(career, CultureInfo.InvariantCulture, out races) && races >= 0;

    /// <summary>Plays a career of so many races into the folder, or copies the one in the folder named.</summary>
    private static void MakeCareer(string career, HostSettings settings)
    {
        if (IsRaces(career, out var races))
            PlayCareer(settings, races);
        else
            Copy(career, settings.DataFolder!);
    }

    /// <summary>
    /// What a launch of the undamaged career changes anyway, in its files or in its models as read: the launch's time, the
    /// counts of launches, and so on. And the models as that launch read them, which each case's are held to.
    /// </summary>
    private static (KeptCheck Check, Dictionary<LeafAt, string> Read) PlainLaunch(
        string career, string folder, HostSettings settings, Dictionary<LeafAt, string> leaves, DataSecurity security)
    {
        Copy(career, folder);
        Dictionary<LeafAt, string> read;
        using (var game = SteadyMachine.Launch(settings with { DataFolder = folder }))
        {
            TakeOver.Boot(game);
            read = ModelsAsRead.Leaves(ModelsAsRead.Of(game));
        }

        var changes = LeafDiff.Between(leaves, SaveLeaves.Of(folder, security)).Concat(LeafDiff.Between(Models(leaves), read));
        var check = new KeptCheck([.. changes.Distinct()]);
        Report.Line(new { PlainLaunch = check.PlainLaunch.Select(change => change.ToString()) });
        Directory.Delete(folder, recursive: true);
        return (check, read);
    }

    /// <summary>The leaves of the models' files, without the preferences.</summary>
    private static Dictionary<LeafAt, string> Models(Dictionary<LeafAt, string> leaves) =>
        leaves.Where(leaf => !SaveText.IsPreferences(leaf.Key.File)).ToDictionary();

    /// <param name="size">Null for the whole sweep.</param>
    private static bool TrySample(string? values, out int? size)
    {
        size = int.TryParse(values, CultureInfo.InvariantCulture, out var count) && count >= 0 ? count : null;
        return size is not null || values == AllValues;
    }

    /// <summary>Plays as the career command does, so that the same races and seed make the same career.</summary>
    private static void PlayCareer(HostSettings settings, int races)
    {
        using var game = SteadyMachine.Launch(settings);
        var career = new Career(game, settings.Seed);
        var levels = Enumerable.Range(0, races).Select(_ => career.PlayRace().Level).ToList();
        game.Season();
        Report.Line(new { Career = levels, game.Errors });
    }

    /// <summary>The two saves known to have trapped a player, read without their copies as the build before wrote them.</summary>
    private static IEnumerable<Case> Harms(HostSettings settings, DataSecurity security)
    {
        var littleMoney = $"emptied, with {LittleMoney} money left and the bike at rank {BikeRank}, its engine at level {EngineLevel}";
        yield return new Case(Lessons, null, littleMoney, LeavesNothingAffordable: true,
            Setup: folder => LeaveLittleMoney(settings with { DataFolder = folder }),
            Apply: folder => File.WriteAllBytes(Path.Combine(folder, Lessons), []),
            Damaged: DamagedNodes.WholeFile(Lessons), Whole: true);
        yield return new Case(Lessons, null, $"reads, but lacks {GarageLessonKey}", folder =>
            SaveText.Rewrite(Path.Combine(folder, Lessons), security, json =>
            {
                if (!((JObject)json).Remove(GarageLessonKey))
                    throw new InvalidDataException($"The lessons' save has no {GarageLessonKey} to take out.");
            }), new DamagedNodes(Lessons, [GarageLessonKey]));
    }

    /// <summary>Every hostile value of every value in the file, and then every hostile key, each a case of its own.</summary>
    private static IEnumerable<Case> ValueCases(string career, string file, DataSecurity security)
    {
        var json = SaveText.Read(Path.Combine(career, file), security);
        return HostileValues.Of(json).Concat(HostileKeys.Of(json)).Select(change => ValueCase(file, change, security));
    }

    /// <exception cref="ArgumentException">The file has no such value, or the value does not read.</exception>
    private static Case NamedValue(string career, string file, NamedCase named, DataSecurity security) =>
        ValueCase(file, HostileValues.Named(SaveText.Read(Path.Combine(career, file), security), named.Path, named.Value), security);

    private static Case ValueCase(string file, HostileChange change, DataSecurity security) =>
        new(file, change.Path, change.Value, folder => SaveText.Rewrite(Path.Combine(folder, file), security, change.Apply),
            new DamagedNodes(file, change.Damaged), DamagedAsRead: new DamagedNodes(file, change.DamagedAsRead));

    /// <summary>So many cases chosen by the seed, in the order of the whole list.</summary>
    private static List<Case> Sample(List<Case> cases, int size, SeededRandom random)
    {
        var order = Enumerable.Range(0, cases.Count).ToArray();
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        return [.. order.Take(size).Order().Select(i => cases[i])];
    }

    /// <summary>
    /// Launches as far as the player taking over, keeps a copy of the saves as that left them, then plays until two races
    /// started from the menu have been finished after the damage.
    /// </summary>
    private static Outcome PlayOn(HostSettings settings)
    {
        var (menu, lessonRaces, menuRaces, rewards) = (new Menu(), new List<string>(), new List<string>(), new List<string>());
        var incidents = new List<SaveIncident>();
        Dictionary<string, string>? models = null;
        var launch = Attempt(settings, rewards, incidents, game =>
        {
            TakeOver.Boot(game);
            models = ModelsAsRead.Of(game);
        });
        var play = (Errors: 0, Why: (string?)null);
        if (launch.Why is null)
        {
            Copy(settings.DataFolder!, Launched(settings.DataFolder!));
            play = Attempt(settings, rewards, incidents, game => PlayRaces(game, menu, lessonRaces, menuRaces));
        }

        // As the game recorded it: a restore keeps its damaged file aside too, and costs nothing.
        var reset = SaveVerdict.Files(incidents, settings.DataFolder!, SaveIncidentKind.StartedAfresh);
        var restored = SaveVerdict.Files(incidents, settings.DataFolder!, SaveIncidentKind.Restored, SaveIncidentKind.RestoredOlder);
        var (errors, why) = (launch.Errors + play.Errors, launch.Why ?? play.Why);
        return new Outcome(reset, menu.Money, menu.CheapestUpgrade, lessonRaces, menuRaces, errors, why, rewards, models, Restored: restored);
    }

    /// <summary>Where a case keeps the saves as its launch left them.</summary>
    private static string Launched(string folder) => folder + ".launched";

    private static void PlayRaces(Session game, Menu menu, List<string> lessonRaces, List<string> menuRaces)
    {
        _ = new Watchdog(game);
        var (player, driver) = (new Player(game), new SkilledDriver(game.Input));
        menu.Watch(game);
        var throughMenu = false;
        game.FrameEnded += () => throughMenu |= game.State == GameStateId.MatchMaking;
        while (menuRaces.Count < RacesAfterDamage && lessonRaces.Count <= MostLessonRaces)
        {
            throughMenu = false;
            var (level, _) = player.PlayRace(driver, multiplied: false);
            (throughMenu ? menuRaces : lessonRaces).Add(level);
        }

        if (menuRaces.Count < RacesAfterDamage)
            throw game.Stuck($"The game chains one lesson's race after another: {string.Join(", ", lessonRaces)}.");
    }

    /// <summary>
    /// One launch of the game, played as far as it is told, with what each payment into a balance made of it and what
    /// became of each save that it could not read as the game left it.
    /// </summary>
    /// <returns>The errors in its log, and what went wrong, if anything.</returns>
    private static (int Errors, string? Why) Attempt(
        HostSettings settings, List<string> rewardFaults, List<SaveIncident> incidents, Action<Session> play)
    {
        var (errors, why) = (0, (string?)null);
        Session? game = null;
        RewardWatch? rewards = null;
        try
        {
            game = SteadyMachine.Launch(settings);
            rewards = new RewardWatch(game);
            play(game);
        }
        catch (StuckException stuck)
        {
            Report.Fault(stuck.Message);
            var warning = game?.LastWarning is { } last ? $" The last warning: {FirstLine(last.ToString())}" : "";
            why = FirstLine(stuck.Message) + warning;
        }
        catch (Exception error)
        {
            Report.Fault(error.ToString());
            why = $"{error.GetType().Name}: {FirstLine(error.Message)}";
        }
        finally
        {
            errors = game?.Errors ?? 0;
            why ??= game?.FirstError is { } first ? $"Errors: {errors}, the first: {FirstLine(first)}" : null;
            rewardFaults.AddRange(rewards?.Faults ?? []);

            // Closing the game forgets them.
            incidents.AddRange(SaveIncidents.All);
            try
            {
                game?.Dispose();
            }
            catch (Exception error)
            {
                Report.Fault(error.ToString());
                why ??= $"On closing, {error.GetType().Name}: {FirstLine(error.Message)}";
            }
        }

        return (errors, why);
    }

    private static string FirstLine(string text) => text.Split('\n')[0].TrimEnd();

    /// <summary>Plays on from each folder named on standard input, and prints each outcome with its faults on one line.</summary>
    private static void Serve(HostSettings settings)
    {
        var errors = Console.Error;
        while (Console.In.ReadLine() is { } folder)
        {
            var faults = new StringWriter();
            Console.SetError(faults);
            Outcome outcome;
            try
            {
                outcome = PlayOn(settings with { DataFolder = folder });
            }
            finally
            {
                Console.SetError(errors);
            }

            Report.Line(outcome with { Faults = faults.ToString() });

            // What a failed case left in the game's statics is not to be trusted by the next.
            if (outcome.Why is not null)
                return;
        }
    }

    /// <summary>The garage lesson asks for an upgrade, any upgrade, and this save puts them all out of reach.</summary>
    private static void LeaveLittleMoney(HostSettings settings)
    {
        using var game = SteadyMachine.Launch(settings);
        game.RankUp(BikeRank - game.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue.Rank.CurrentValue);
        game.RaisePart(VehiclePartType.Engine, EngineLevel);
        game.LeaveMoney(LittleMoney);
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

    /// <summary>One change to one file of a copy of the career's data folder.</summary>
    /// <param name="Path">Where in the file a value was changed, for a change of one value.</param>
    /// <param name="Damaged">What the change may lose at the launch.</param>
    /// <param name="Whole">The file is damaged whole, not as a save, and may be kept aside.</param>
    /// <param name="DamagedAsRead">What the models as read may lose, when less than what the file may.</param>
    /// <param name="LeavesNothingAffordable">When the menu first shows, the money has to be short of every upgrade.</param>
    /// <param name="Setup">What makes the career the one the change is made to, when the played one is not.</param>
    /// <param name="CopiesStand">The damage is made while the checked copies stand; else they are removed first, and the reader is tested alone.</param>
    private sealed record Case(
        string File,
        string? Path,
        string Change,
        Action<string> Apply,
        DamagedNodes Damaged,
        bool LeavesNothingAffordable = false,
        Action<string>? Setup = null,
        bool Whole = false,
        DamagedNodes? DamagedAsRead = null,
        bool CopiesStand = false)
    {
        public override string ToString() => Path is null ? $"{File}, {Change}" : $"{File} {Path} -> {Change}";
    }

    /// <summary>What came of playing on from a damaged save.</summary>
    /// <param name="Why">Null when it played on as it should.</param>
    /// <param name="Payments">Each payment that should have filled a balance to the top and did not.</param>
    /// <param name="Models">Each model as the launch read it, by its file; null when it did not get as far as the player taking over.</param>
    /// <param name="Faults">All that a worker reported as faults, which the command has yet to report.</param>
    /// <param name="Reset">The saves, by their paths in the data folder, that were kept aside and started afresh.</param>
    /// <param name="Restored">Those restored from their copies, which lost nothing by it.</param>
    private sealed record Outcome(
        List<string> Reset,
        int? Money,
        int? CheapestUpgrade,
        List<string> LessonRaces,
        List<string> MenuRaces,
        int Errors,
        string? Why,
        List<string> Payments,
        Dictionary<string, string>? Models = null,
        string? Faults = null,
        List<string>? Restored = null)
    {
        public static Outcome Failure(string why, string? faults = null) => new([], null, null, [], [], 0, why, [], Faults: faults);
    }

    /// <summary>The money, and the cheapest upgrade, when the menu first shows: where the garage lesson starts.</summary>
    private sealed class Menu
    {
        public int? Money { get; private set; }

        public int? CheapestUpgrade { get; private set; }

        public void Watch(Session game)
        {
            void Look()
            {
                if (game.State != GameStateId.MainMenu)
                    return;

                Money = game.Model<PlayerCurrencyModel>().Currencies.GetValueOrDefault(InGameCurrencyType.Money)?.Value;
                CheapestUpgrade = Cheapest(game);
                game.FrameEnded -= Look;
            }

            game.FrameEnded += Look;
        }

        /// <summary>Only over what the save holds: looking must not fail where the game itself might not.</summary>
        private static int? Cheapest(Session game)
        {
            var vehicle = game.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue;
            var hasSetup = vehicle is not null && game.Resolve<VehiclesStatsContainer>().GetVehicleSetup(vehicle.VehicleId) is not null;
            var parts = Enum.GetValues<VehiclePartType>().Where(part => hasSetup && vehicle!.Parameters.ContainsKey(part)).ToList();
            return parts.Count > 0 ? parts.Min(game.NextUpgradePrice) : null;
        }
    }
}
