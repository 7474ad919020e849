namespace Dolvane.Engine.Audio;

/// <summary>Sounds one note, held for <paramref name="seconds"/>; it may ring on for longer.</summary>
public delegate Signal Instrument(double hz, double seconds);
