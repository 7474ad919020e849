namespace Dolvane.Engine.Inputs;

/// <summary>The keys that a game can ask about.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Up, Down, Left, Right,
    Space, Enter, Escape, Backspace, Delete, Home, End,
    LeftShift, RightShift,
    F12,
}
