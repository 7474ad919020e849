namespace Dolvane.Game.Ui;

/// <summary>Questions about whether objects are switched on.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Whether the object and all its parents are switched on.</summary>
    public static bool GetActive(this SceneObject target) => target.IsActive;

    /// <summary>The object and whatever below it would be active with it, parents first.</summary>
    public static IEnumerable<SceneObject> SwitchedOnSubtree(this SceneObject root) =>
        root.Children.Where(child => child.ActiveSelf).SelectMany(SwitchedOnSubtree).Prepend(root);
}
