namespace Veldrun.Engine;

/// <summary>The moments at which a component is called.</summary>
[Flags]
internal enum Callback
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    FixedStep = 1 << 3,
    Frame = 1 << 4,
    Animate = 1 << 5,
    AfterFrame = 1 << 6,
    Camera = 1 << 7,
    Disable = 1 << 8,
    Destroy = 1 << 9,
    EndLifetime = 1 << 10,
}
