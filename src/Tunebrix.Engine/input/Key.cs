namespace Tunebrix.Engine;

/// <summary>The keys that the game tells apart. Text arrives separately, as typed.</summary>
public enum Key
{
    Escape, Enter, Tab, Space, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>The keys held with another.</summary>
[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Control = 2,
}
