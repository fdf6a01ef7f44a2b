/*
 * Parses the command line, then either refuses it with the first error or invokes it, which leads
 * through LaunchCommand back to Launch and the game's window.
 */
using System.Runtime.InteropServices;
using Veldrun.Content;
using Veldrun.Engine.Hosting;

namespace Veldrun.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var given = new LaunchCommand(Launch).Parse(arguments);
        if (given.Errors is not [var error, ..])
            return given.Invoke(new() { EnableDefaultExceptionHandler = false });

        return HostRun.RefuseCommandLine(error.Message, Console.Error);
    }

    private static int Launch(HostSettings settings)
    {
        // Being told to stop is treated as closing the window, so that progress is still saved.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        return HostRun.Guard(
            () =>
            {
                using var host = new DesktopHost(VeldrunGame.Build, settings);
                host.Play(stop.Token);
            },
            Console.Error);

        void Close(PosixSignalContext signal)
        {
            // The first signal suppresses the system's own ending and lets Play leave its loop, so
            // the host is disposed. A second finds the stop already requested and ends the process
            // at once. The test must therefore come before Cancel.
            signal.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        }
    }
}
