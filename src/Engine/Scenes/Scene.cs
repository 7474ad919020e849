namespace Dolvane.Engine.Scenes;

/// <summary>The live object tree.</summary>
public static class Scene
{
    /// <summary>The parent of all top-level objects.</summary>
    public static SceneObject Root => Runtime.Current.Stage.Root;

    /// <summary>The name of the object that the last load built.</summary>
    public static string Name => Runtime.Current.Stage.SceneName;

    /// <summary>At the end of the frame, destroys all top-level objects that do not survive loads and builds another.</summary>
    public static void Load(Func<SceneObject> build) => Runtime.Current.Stage.RequestScene(build);

    /// <summary>The first component of a type on an active object.</summary>
    public static T? Find<T>() where T : class => Find<T>(Root);

    static T? Find<T>(SceneObject parent) where T : class
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is { IsActive: true } child && (child.Get<T>() ?? Find<T>(child)) is { } found)
                return found;
        }
        return null;
    }
}
