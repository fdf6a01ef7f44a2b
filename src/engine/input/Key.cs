namespace Veldrun.Engine;

/// <summary>The keys that the game can be told about. Typed text arrives separately, as characters.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    F1,
    F2,

    /// <summary>The key held for shortcuts: Control, or Command on a Mac.</summary>
    Control,
}
