namespace Signals;

/// <summary>Marks a record that may travel on the signal bus.</summary>
[AttributeUsage(AttributeTargets.Struct | AttributeTargets.Class)]
public sealed class SignalAttribute : Attribute;

/// <summary>The base that the search for signal records leaves out.</summary>
[Signal]
public class Signal;
