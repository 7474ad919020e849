namespace Dolvane.Game.Ui;

/// <summary>
/// Marks the root of a dialog, so that lists behind it, which watch an area and no hit box, leave its touches alone.
/// </summary>
public sealed class ModalLayer : Component
{
    public static bool Hides(SceneObject target, Vector2 point) =>
        HitBox.At(point)?.Owner.GetInParents<ModalLayer>() is { } layer && !target.IsWithin(layer.Owner);
}
