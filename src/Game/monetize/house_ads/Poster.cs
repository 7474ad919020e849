namespace Dolvane.Game.Monetize;

/// <summary>Something to advertise, and its pictures in each size, drawn on first use.</summary>
public sealed class Poster(string name, string line, string motif, Tone tone)
{
    public string Name => name;
    public string Line => line;

    /// <summary>The path of the drawing at its centre.</summary>
    public string Motif => motif;

    public Tone Tone => tone;

    public Picture Icon => field ??= PosterArt.Icon(this);
    public Picture Wide => field ??= PosterArt.Sheet(this, PosterArt.WideSize, withLine: false);
    public Picture Rectangle => field ??= PosterArt.Sheet(this, new Vector2(600, 500), withLine: true);
    public Picture Banner => field ??= PosterArt.Banner(this);
}
