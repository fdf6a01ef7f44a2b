namespace Veldrun.Engine.Hosting;

/// <summary>A reason why the game cannot start, worded as one line for the person who launched it.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
