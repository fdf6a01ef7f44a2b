namespace Veldrun.Desktop;

internal static class Program
{
    private static void Main()
    {
    }
}
