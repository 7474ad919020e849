namespace Dolvane.Game.Art;

/// <summary>The colours that buttons come in.</summary>
public enum Tone
{
    Orange,
    Blue,
    Pink,
    Teal,
    Green,
    Yellow,
    Purple,
    Grey,
    Paper,
}
