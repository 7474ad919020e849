namespace Dolvane.Game.Ui;

/// <summary>A sprite of which only a region shows, given in shares of its size from the lower left.</summary>
public sealed class GlintClippedController(Picture picture) : GlintSpriteController(picture)
{
    public float RegionX { get => Clip.X; set => Clip = Clip with { X = value }; }
    public float RegionY { get => Clip.Y; set => Clip = Clip with { Y = value }; }
    public float RegionW { get => Clip.Width; set => Clip = Clip with { Width = value }; }
    public float RegionH { get => Clip.Height; set => Clip = Clip with { Height = value }; }
}
