/*
 * Starts the tool again as a child process in worker mode and talks to it over pipes: one folder
 * path per line goes in, one line of JSON comes back as the outcome. Play runs one case at a time,
 * IsDone tells after each whether another may follow, and Finish ends the child.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Veldrun.Playtest;

internal sealed partial class DamageCommand
{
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
            // Under the dotnet host the process path names the host, so the tool's assembly must
            // be the first argument.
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
            // Draining stderr all along keeps the child from blocking on a full pipe while Play
            // waits for stdout.
            _process.BeginErrorReadLine();
        }

        /// <summary>It takes no more cases.</summary>
        public bool IsDone { get; private set; }

        public Outcome Play(string folder)
        {
            _process.StandardInput.WriteLine(folder);
            _process.StandardInput.Flush();
            var line = _process.StandardOutput.ReadLineAsync();
            // Set before the wait, so that a timeout, an ended process or unreadable JSON leaves
            // the worker done; only an outcome without a Why clears it.
            IsDone = true;
            if (!line.Wait(LongestCase))
            {
                _process.Kill(entireProcessTree: true);
                return Outcome.Failure($"The case was still running after {LongestCase.TotalMinutes} minutes.");
            }

            if (line.GetAwaiter().GetResult() is not { } text)
            {
                // Without a timeout this also waits for the end of stderr, so the errors read
                // below are complete.
                _process.WaitForExit();
                string errors;
                lock (_errors)
                    errors = _errors.ToString().Trim();
                return Outcome.Failure($"The worker ended with {_process.ExitCode} and no outcome: {FirstLine(errors)}", errors);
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

    }
}
