namespace Dolvane.Playtest;

/// <summary>A script could not go on, or the game logged a fault while it ran.</summary>
public sealed class DeadEndException(string message) : Exception(message);
