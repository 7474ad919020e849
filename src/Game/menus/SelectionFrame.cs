namespace Dolvane.Game.Menus;

/// <summary>The pink frame that marks what is chosen. Screens attach it to the chosen button.</summary>
public static class SelectionFrame
{
    public static SceneObject Add(SceneObject parent, Point size)
    {
        var frame = Kit.Plate(parent, default, size, Plates.Ring);
        (frame.Color, frame.Owner.Name) = (Palette.Pink, nameof(SelectionFrame));
        frame.Owner.Add(new IdleMotion(period: 1.2f) { Swell = 0.008f });
        return frame.Owner;
    }
}
