namespace Dolvane.Engine.Inputs;

/// <summary>A rectangle of the display that takes touches, visible or not. Only the nearest one under a finger gets it.</summary>
public sealed class HitBox(Point size, Point centre = default) : Component
{
    static readonly DrawOrder<HitBox> Order = new();

    public Rect Area { get; set; } = Rect.Centred(size, centre);

    /// <summary>The nearest live box at a point of the display.</summary>
    public static HitBox? At(Vector2 point)
    {
        var boxes = Order.Arrange(Space.Display);
        for (var i = boxes.Length - 1; i >= 0; i--)
        {
            if (boxes[i].Clip.Contains(point) && boxes[i].Item.Covers(point))
                return boxes[i].Item;
        }
        return null;
    }

    /// <summary>Whether a point of the display lies in this box, whatever is in front of it.</summary>
    public bool Covers(Vector2 point)
    {
        var world = Owner.WorldMatrix;
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        return Matrix3x2.Invert(flat, out var toLocal) && Area.Contains(Vector2.Transform(point, toLocal));
    }
}
