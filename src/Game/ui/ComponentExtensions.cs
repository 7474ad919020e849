namespace Dolvane.Game.Ui;

/// <summary>Operations on everything below an object.</summary>
public static class ComponentExtensions
{
    /// <summary>All objects below the component's own, depth first.</summary>
    public static SceneObject[] GetChildren(this Component self, bool includeInactive = false) =>
        [.. (includeInactive ? self.Owner.Subtree() : self.Owner.SwitchedOnSubtree()).Skip(1)];

    /// <summary>Puts every collider of the subtree, active or not, on a layer.</summary>
    public static void SetLayerRecursively(this SceneObject self, CollisionLayer layer)
    {
        foreach (var collider in self.GetAll<Collider>())
            collider.Layer = layer;
    }
}
