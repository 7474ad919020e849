namespace Dolvane.Game.Ui;

/// <summary>Questions about whether objects are switched on.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Whether the object and all its parents are switched on.</summary>
    public static bool GetActive(this SceneObject target) => target.IsActive;
}
