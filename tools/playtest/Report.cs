using System.Text.Json;

namespace Veldrun.Playtest;

/// <summary>Results go to standard output, one JSON object a line. Faults go to standard error, and fail the run.</summary>
internal static class Report
{
    private static TextWriter _results = Console.Out;

    public static int Faults { get; private set; }

    public static bool HasFaults => Faults > 0;

    /// <summary>Keeps standard output for the results alone; a window would print the game's log there.</summary>
    public static void Open()
    {
        _results = Console.Out;
        Console.SetOut(TextWriter.Null);
        Faults = 0;
    }

    public static void Line(object result) => _results.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));

    public static void Fault(string description)
    {
        Faults++;
        Console.Error.WriteLine(description);
    }

    /// <summary>Worth knowing, and no failure.</summary>
    public static void Warning(string description) => Console.Error.WriteLine(description);

    /// <summary>False, with the fault reported, if the game got stuck.</summary>
    public static bool Attempt(Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (StuckException stuck)
        {
            Fault(stuck.Message);
            return false;
        }
    }
}
