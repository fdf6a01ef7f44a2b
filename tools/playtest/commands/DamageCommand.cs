using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>
/// Damages the saves of a short career one file at a time, as a failing disk, a bad copy or a hand edit would, and plays
/// on from each. A save that was reset is allowed; a race that never comes, an error or an exception is the failure.
/// </summary>
internal sealed class DamageCommand() : PlaytestCommand(
    "damage", "Plays on from each save file damaged in turn, without a window.", CareerRaces, Values, Jobs, Failures, AsWorker)
{
    /// <summary>About two minutes in all with the damages, at four jobs.</summary>
    private const int SampleSize = 105;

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

    private static readonly Damage[] Damages = [Empty, CutShort, FlipBit];

    private static readonly Option<int> CareerRaces = new("--career")
    {
        HelpName = "N",
        Description = "The races of the career whose saves are damaged.",
        DefaultValueFactory = _ => 2,
    };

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
            var security = PlayCareer(settings with { DataFolder = career }, given.GetValue(CareerRaces));
            var files = SaveFiles(career);
            var harms = Harms(career, files, settings, security, new SeededRandom(settings.Seed)).ToList();
            var values = files.SelectMany(file => ValueCases(career, file, security)).ToList();
            TrySample(given.GetValue(Values), out var size);
            var sample = size is { } count ? Sample(values, count, new SeededRandom(settings.Seed)) : values;
            Report.Line(new { Damages = harms.Count, Values = sample.Count, Of = values.Count, settings.Seed });

            var run = new CaseRun(career, scratch.FullName, settings, given.GetValue(Failures));
            run.All([.. harms, .. sample], Math.Max(1, given.GetValue(Jobs)));
            var seconds = (int)Stopwatch.GetElapsedTime(started).TotalSeconds;
            Report.Line(new { Cases = harms.Count + sample.Count, run.Failed, Seconds = seconds });
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <param name="size">Null for the whole sweep.</param>
    private static bool TrySample(string? values, out int? size)
    {
        size = int.TryParse(values, CultureInfo.InvariantCulture, out var count) && count >= 0 ? count : null;
        return size is not null || values == AllValues;
    }

    /// <returns>What scrambles the saves, to rewrite one as the game would.</returns>
    private static DataSecurity PlayCareer(HostSettings settings, int races)
    {
        using var game = new Session(settings);
        var (player, driver) = (new Player(game), new SkilledDriver(game.Input));
        var levels = Enumerable.Range(0, races).Select(_ => player.PlayRace(driver, multiplied: false).Level).ToList();
        Report.Line(new { Career = levels, game.Errors });
        return new DataSecurity(game.Resolve<CoreConfig>().DataSettings.CryptoKey);
    }

    /// <summary>Every model's file and the preferences, relative to the data folder.</summary>
    private static List<string> SaveFiles(string career) =>
        Directory.GetFiles(Path.Combine(career, "Data", "Models"), "*.gamedata")
            .Order(StringComparer.Ordinal)
            .Append(Path.Combine(career, Prefs.FileName))
            .Select(path => Path.GetRelativePath(career, path))
            .ToList();

    /// <summary>Each save file damaged in one of the ways by turns, then the two saves known to have trapped a player.</summary>
    private static IEnumerable<Case> Harms(
        string career, List<string> files, HostSettings settings, DataSecurity security, SeededRandom random)
    {
        var first = random.Range(0, Damages.Length);
        for (var i = 0; i < files.Count; i++)
        {
            var file = files[i];
            var (bytes, how) = Damages[(first + i) % Damages.Length](File.ReadAllBytes(Path.Combine(career, file)), random);
            yield return new Case(file, null, how, folder => File.WriteAllBytes(Path.Combine(folder, file), bytes));
        }

        var littleMoney = $"emptied, with {LittleMoney} money left and the bike at rank {BikeRank}, its engine at level {EngineLevel}";
        yield return new Case(Lessons, null, littleMoney, LeavesNothingAffordable: true, Apply: folder =>
        {
            LeaveLittleMoney(settings with { DataFolder = folder });
            File.WriteAllBytes(Path.Combine(folder, Lessons), []);
        });
        yield return new Case(Lessons, null, $"reads, but lacks {GarageLessonKey}", folder =>
            Rewrite(Path.Combine(folder, Lessons), security, json =>
            {
                if (!((JObject)json).Remove(GarageLessonKey))
                    throw new InvalidDataException($"The lessons' save has no {GarageLessonKey} to take out.");
            }));
    }

    /// <summary>Every hostile value of every value in the file, each a case of its own.</summary>
    private static IEnumerable<Case> ValueCases(string career, string file, DataSecurity security) =>
        HostileValues.Of(Read(Path.Combine(career, file), security))
            .Select(change =>
                new Case(file, change.Path, change.Value, folder => Rewrite(Path.Combine(folder, file), security, change.Apply)));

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

    /// <summary>Plays until two races started from the menu have been finished after the damage.</summary>
    private static Outcome PlayOn(HostSettings settings)
    {
        var (menu, lessonRaces, menuRaces) = (new Menu(), new List<string>(), new List<string>());
        var (errors, why) = (0, (string?)null);
        Session? game = null;
        try
        {
            game = new Session(settings);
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

        var reset = Directory.GetFiles(settings.DataFolder!, $"*{DataLoader.DamagedSuffix}", SearchOption.AllDirectories)
            .Select(path => Path.GetFileName(path)!)
            .Order(StringComparer.Ordinal)
            .ToList();
        return new Outcome(reset, menu.Money, menu.CheapestUpgrade, lessonRaces, menuRaces, errors, why);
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
        using var game = new Session(settings);
        game.RankUp(BikeRank - game.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue.Rank.CurrentValue);
        game.RaisePart(VehiclePartType.Engine, EngineLevel);
        game.LeaveMoney(LittleMoney);
    }

    /// <summary>A model's file through the game's envelope and scrambling, or the preferences as they are.</summary>
    private static JToken Read(string path, DataSecurity security)
    {
        if (Path.GetFileName(path) == Prefs.FileName)
            return HostileValues.Parse(File.ReadAllText(path));

        using var stream = File.OpenRead(path);
        return HostileValues.Parse(Encoding.UTF8.GetString(security.Decrypt(SaveEnvelope.Unwrap(stream))));
    }

    private static void Rewrite(string path, DataSecurity security, Action<JToken> edit)
    {
        var json = Read(path, security);
        edit(json);
        var text = Encoding.UTF8.GetBytes(HostileValues.Write(json));
        File.WriteAllBytes(path, Path.GetFileName(path) == Prefs.FileName ? text : SaveEnvelope.Wrap(security.Encrypt(text)));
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
    /// <param name="LeavesNothingAffordable">When the menu first shows, the money has to be short of every upgrade.</param>
    private sealed record Case(string File, string? Path, string Change, Action<string> Apply, bool LeavesNothingAffordable = false)
    {
        public override string ToString() => Path is null ? $"{File}, {Change}" : $"{File} {Path} -> {Change}";
    }

    /// <summary>What came of playing on from a damaged save.</summary>
    /// <param name="Why">Null when it played on as it should.</param>
    /// <param name="Faults">All that a worker reported as faults, which the command has yet to report.</param>
    private sealed record Outcome(
        List<string> Reset,
        int? Money,
        int? CheapestUpgrade,
        List<string> LessonRaces,
        List<string> MenuRaces,
        int Errors,
        string? Why,
        string? Faults = null);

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

    /// <summary>
    /// Plays the cases on copies of the career's folder, one after another in this process or at once in processes of
    /// their own, as the game keeps its state in statics. Each case is judged, and reported on one line, as it ends.
    /// </summary>
    private sealed class CaseRun(string career, string scratch, HostSettings settings, string? failures)
    {
        private readonly Lock _gate = new();

        public int Failed { get; private set; }

        public void All(List<Case> cases, int jobs)
        {
            if (jobs == 1)
            {
                for (var i = 0; i < cases.Count; i++)
                {
                    var folder = Path.Combine(scratch, $"case{i}");
                    Play(cases[i], folder, Prepare(cases[i], folder), () => PlayOn(settings with { DataFolder = folder }));
                }

                return;
            }

            // The folders are made here, as making one may take a launch of the game, and one launch runs at a time.
            using var ready = new BlockingCollection<(Case, string, string?)>(boundedCapacity: jobs);
            var workers = Enumerable.Range(0, jobs).Select(_ => Task.Run(() => Work(ready))).ToArray();
            for (var i = 0; i < cases.Count; i++)
            {
                var folder = Path.Combine(scratch, $"case{i}");
                ready.Add((cases[i], folder, Prepare(cases[i], folder)));
            }

            ready.CompleteAdding();
            Task.WaitAll(workers);
        }

        /// <summary>Plays cases in a process of its own, and in a fresh one after any failure.</summary>
        private void Work(BlockingCollection<(Case, string, string?)> ready)
        {
            Worker? worker = null;
            try
            {
                foreach (var (@case, folder, cannot) in ready.GetConsumingEnumerable())
                {
                    Play(@case, folder, cannot, () => (worker ??= new Worker(settings.Seed)).Play(folder));
                    if (worker is { IsDone: true })
                    {
                        worker.Finish();
                        worker = null;
                    }
                }
            }
            finally
            {
                worker?.Finish();
            }
        }

        /// <param name="cannot">Why the case could not be made, if it could not.</param>
        private void Play(Case @case, string folder, string? cannot, Func<Outcome> play)
        {
            var started = Stopwatch.GetTimestamp();
            var outcome = cannot is null ? play() : new Outcome([], null, null, [], [], 0, cannot);
            Judge(@case, outcome, Stopwatch.GetElapsedTime(started).TotalSeconds);
            Directory.Delete(folder, recursive: true);
        }

        /// <returns>Why the case could not be made, if it could not.</returns>
        private string? Prepare(Case @case, string folder)
        {
            try
            {
                Copy(career, folder);
                @case.Apply(folder);
                return null;
            }
            catch (Exception error) when (error is not StuckException)
            {
                return $"The change could not be made. {error.GetType().Name}: {error.Message}";
            }
        }

        private void Judge(Case @case, Outcome outcome, double seconds)
        {
            var why = outcome.Why ?? (@case.LeavesNothingAffordable && outcome.Money >= outcome.CheapestUpgrade
                ? $"The menu came with {outcome.Money} money for upgrades from {outcome.CheapestUpgrade}."
                : null);
            lock (_gate)
            {
                if (outcome.Faults is { Length: > 0 } faults)
                    Report.Fault(faults.TrimEnd());
                Report.Line(new
                {
                    @case.File,
                    @case.Path,
                    @case.Change,
                    outcome.Reset,
                    FirstMenu = new { outcome.Money, outcome.CheapestUpgrade },
                    outcome.LessonRaces,
                    outcome.MenuRaces,
                    outcome.Errors,
                    Seconds = Math.Round(seconds, 1),
                });
                if (why is null)
                    return;

                Failed++;
                Report.Fault($"{@case}: {why}");
                if (failures is not null)
                    File.AppendAllText(failures, $"{@case}: {why}\n");
            }
        }
    }

    /// <summary>A process of the tool that plays the cases it is given one after another, until one fails.</summary>
    private sealed class Worker
    {
        private readonly Process _process;
        private readonly StringBuilder _errors = new();

        public Worker(int seed)
        {
            var tool = Environment.ProcessPath!;
            var start = new ProcessStartInfo(tool)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            if (Path.GetFileNameWithoutExtension(tool) == "dotnet")
                start.ArgumentList.Add(typeof(DamageCommand).Assembly.Location);
            foreach (var argument in new[] { "damage", "--worker", "--seed", seed.ToString(CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(argument);

            _process = Process.Start(start)!;
            _process.ErrorDataReceived += (_, line) =>
            {
                lock (_errors)
                    _errors.AppendLine(line.Data);
            };
            _process.BeginErrorReadLine();
        }

        /// <summary>It takes no more cases.</summary>
        public bool IsDone { get; private set; }

        public Outcome Play(string folder)
        {
            _process.StandardInput.WriteLine(folder);
            _process.StandardInput.Flush();
            var line = _process.StandardOutput.ReadLineAsync();
            IsDone = true;
            if (!line.Wait(LongestCase))
            {
                _process.Kill(entireProcessTree: true);
                return Failure($"The case was still running after {LongestCase.TotalMinutes} minutes.");
            }

            if (line.GetAwaiter().GetResult() is not { } text)
            {
                _process.WaitForExit();
                string errors;
                lock (_errors)
                    errors = _errors.ToString().Trim();
                return Failure($"The worker ended with {_process.ExitCode} and no outcome: {FirstLine(errors)}", errors);
            }

            var outcome = System.Text.Json.JsonSerializer.Deserialize<Outcome>(text, System.Text.Json.JsonSerializerOptions.Web)!;
            IsDone = outcome.Why is not null;
            return outcome;
        }

        public void Finish()
        {
            _process.StandardInput.Close();
            if (!_process.WaitForExit(LongestCase))
                _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            _process.Dispose();
        }

        private static Outcome Failure(string why, string? faults = null) => new([], null, null, [], [], 0, why, faults);
    }
}
