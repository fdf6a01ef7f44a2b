using System.Collections.Concurrent;
using System.Diagnostics;

namespace Veldrun.Playtest;

internal sealed partial class DamageCommand
{
    /// <summary>A case's copy of the career, made and damaged, and the saves before and after the damage.</summary>
    /// <param name="NotASave">Why the damaged file is not a save at all, which alone lets the game keep it aside.</param>
    /// <param name="Cannot">Why the case could not be made, if it could not.</param>
    private sealed record Prepared(
        Case Case,
        string Folder,
        IReadOnlyDictionary<LeafAt, string> Before,
        IReadOnlyDictionary<LeafAt, string> Damaged,
        string? NotASave,
        string? Cannot);

    /// <summary>
    /// Plays the cases on copies of the career's folder, one after another in this process or at once in processes of
    /// their own, as the game keeps its state in statics. Each case is judged, and reported on one line, as it ends.
    /// </summary>
    /// <param name="leaves">The career's saves, before any damage.</param>
    /// <param name="read">The career's models as a plain launch read them.</param>
    private sealed class CaseRun(
        string career,
        string scratch,
        HostSettings settings,
        string? failures,
        IReadOnlyDictionary<LeafAt, string> leaves,
        IReadOnlyDictionary<LeafAt, string> read,
        KeptCheck kept,
        DataSecurity security)
    {
        private readonly Lock _gate = new();

        public int Failed { get; private set; }

        /// <summary>Cases in which the game started afresh a save that it should have read, or restored from its copy.</summary>
        public int SetAside { get; private set; }

        /// <summary>Cases whose launch lost more than the damage explains.</summary>
        public int NotKept { get; private set; }

        /// <summary>Cases whose models, as the launch read them, lost more than the damage explains.</summary>
        public int NotRead { get; private set; }

        /// <summary>Cases in which a sum near the top wrapped, was refused, or came back to 0.</summary>
        public int Overflowed { get; private set; }

        public void All(List<Case> cases, int jobs)
        {
            if (jobs == 1)
            {
                for (var i = 0; i < cases.Count; i++)
                {
                    var prepared = Prepare(cases[i], Path.Combine(scratch, $"case{i}"));
                    Play(prepared, () => PlayOn(settings with { DataFolder = prepared.Folder }));
                }

                return;
            }

            // The folders are made here, as making one may take a launch of the game, and one launch runs at a time.
            using var ready = new BlockingCollection<Prepared>(boundedCapacity: jobs);
            var workers = Enumerable.Range(0, jobs).Select(_ => Task.Run(() => Work(ready))).ToArray();
            for (var i = 0; i < cases.Count; i++)
                ready.Add(Prepare(cases[i], Path.Combine(scratch, $"case{i}")));

            ready.CompleteAdding();
            Task.WaitAll(workers);
        }

        /// <summary>Plays cases in a process of its own, and in a fresh one after any failure.</summary>
        private void Work(BlockingCollection<Prepared> ready)
        {
            Worker? worker = null;
            try
            {
                foreach (var prepared in ready.GetConsumingEnumerable())
                {
                    Play(prepared, () => (worker ??= new Worker(settings.Seed)).Play(prepared.Folder));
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

        private void Play(Prepared prepared, Func<Outcome> play)
        {
            var started = Stopwatch.GetTimestamp();
            var outcome = prepared.Cannot is null ? play() : Outcome.Failure(prepared.Cannot);
            var launched = Launched(prepared.Folder);
            var launchedLeaves = Directory.Exists(launched) ? SaveLeaves.Of(launched, security) : null;
            var verdict = launchedLeaves is null ? null : kept.Judge(prepared.Case.Damaged, prepared.Before, launchedLeaves);
            var overflows = Overflows(prepared, outcome, launchedLeaves);
            var verdicts = new Verdicts(verdict, AsRead(prepared, outcome), SetAsideSaves(prepared, outcome));
            Judge(prepared.Case, outcome, verdicts, overflows, Stopwatch.GetElapsedTime(started).TotalSeconds);
            Directory.Delete(prepared.Folder, recursive: true);
            if (Directory.Exists(launched))
                Directory.Delete(launched, recursive: true);
        }

        /// <summary>
        /// The models as the case's launch read them, against those of a plain launch of the undamaged career. A case that
        /// changes the career before its damage has no such match.
        /// </summary>
        private KeptVerdict? AsRead(Prepared prepared, Outcome outcome) => outcome.Models is { } models && prepared.Case.Setup is null
            ? kept.Judge(prepared.Case.DamagedAsRead ?? prepared.Case.Damaged, read, ModelsAsRead.Leaves(models))
            : null;

        /// <summary>
        /// The files started afresh without cause: any but the damaged one, and that one too if it is still a save or its
        /// copy stands, which holds all of it.
        /// </summary>
        private static List<string> SetAsideSaves(Prepared prepared, Outcome outcome)
        {
            var mayBe = !prepared.Case.CopiesStand && (prepared.Case.Whole || prepared.NotASave is not null);
            return [.. outcome.Reset.Where(file => !mayBe || file != prepared.Case.File)];
        }

        /// <summary>What each payment near the top made of the balance, and what the launch and then the races left of each sum.</summary>
        private List<string> Overflows(Prepared prepared, Outcome outcome, IReadOnlyDictionary<LeafAt, string>? launched)
        {
            var atLaunch = launched is null ? [] : OverflowCheck.Faults(prepared.Damaged, launched, "at the launch");
            var afterRaces = OverflowCheck.Faults(prepared.Damaged, SaveLeaves.Of(prepared.Folder, security), "after the races");
            return [.. outcome.Payments.Concat(atLaunch).Concat(afterRaces).Distinct()];
        }

        private Prepared Prepare(Case @case, string folder)
        {
            try
            {
                Copy(career, folder);
                @case.Setup?.Invoke(folder);
                var before = @case.Setup is null ? leaves : SaveLeaves.Of(folder, security);
                if (!@case.CopiesStand)
                    RemoveCopies(folder);
                @case.Apply(folder);
                var notASave = @case.Whole ? null : NotASave.Why(folder, @case.File, security);
                return new Prepared(@case, folder, before, SaveLeaves.Of(folder, security), notASave, null);
            }
            catch (Exception error) when (error is not StuckException)
            {
                var cannot = $"The change could not be made. {error.GetType().Name}: {error.Message}";
                return new Prepared(@case, folder, leaves, new Dictionary<LeafAt, string>(), null, cannot);
            }
        }

        private void Judge(Case @case, Outcome outcome, Verdicts verdicts, List<string> overflows, double seconds)
        {
            var (verdict, asRead, setAside) = verdicts;
            var why = outcome.Why
                ?? (@case.LeavesNothingAffordable && outcome.Money >= outcome.CheapestUpgrade
                    ? $"The menu came with {outcome.Money} money for upgrades from {outcome.CheapestUpgrade}."
                    : null)
                ?? (setAside.Count > 0 ? $"The game started afresh a save that it should have read: {string.Join(", ", setAside)}." : null)
                ?? (verdict is { Kept: false } ? $"The launch kept less than the damage explains: {verdict.Why}" : null)
                ?? (asRead is { Kept: false } ? $"The launch read less than the damage explains: {asRead.Why}" : null)
                ?? (overflows.Count > 0 ? $"A sum did not stop at the top: {string.Join("; ", overflows)}" : null);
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
                    outcome.Restored,
                    verdict?.Kept,
                    Lost = verdict?.Unexplained.Select(change => change.ToString()),
                    Read = asRead?.Kept,
                    LostAsRead = asRead?.Unexplained.Select(change => change.ToString()),
                    Overflows = overflows,
                    FirstMenu = new { outcome.Money, outcome.CheapestUpgrade },
                    outcome.LessonRaces,
                    outcome.MenuRaces,
                    outcome.Errors,
                    Seconds = Math.Round(seconds, 1),
                });
                SetAside += setAside.Count > 0 ? 1 : 0;
                NotKept += verdict is { Kept: false } ? 1 : 0;
                NotRead += asRead is { Kept: false } ? 1 : 0;
                Overflowed += overflows.Count > 0 ? 1 : 0;
                if (why is null)
                    return;

                Failed++;
                Report.Fault($"{@case}: {why}");
                if (failures is not null)
                    File.AppendAllText(failures, $"{@case}: {why}\n");
            }
        }
    }

    /// <summary>What a case's launch kept of its files and of its models, null where it got no further, and the saves it kept aside.</summary>
    private sealed record Verdicts(KeptVerdict? Files, KeptVerdict? AsRead, List<string> SetAside);
}
