namespace Veldrun.Engine;

/// <summary>How a push is measured.</summary>
public enum ForceMode
{
    /// <summary>Newtons, for one fixed step.</summary>
    Force,

    /// <summary>Newton seconds, at once.</summary>
    Impulse,

    /// <summary>Metres per second squared, for one fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Metres per second, at once, whatever the mass.</summary>
    VelocityChange,
}
