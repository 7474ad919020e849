namespace Dolvane.Engine.Scenes;

/// <summary>Which camera draws an object.</summary>
public enum Space
{
    /// <summary>The same as its parent; the display for top-level objects.</summary>
    Inherited,

    /// <summary>The flat 750 x 1334 display, in front of the world.</summary>
    Display,

    /// <summary>The 3D world, seen through the active <see cref="Camera"/>.</summary>
    World,
}

/// <summary>How a subtree takes its place in the display's back-to-front order.</summary>
public enum Sorting
{
    /// <summary>Every member on its own.</summary>
    Loose,

    /// <summary>As one, at its root's depth: nothing from outside comes between its members.</summary>
    Group,

    /// <summary>As one, and its members hide each other by real depth: a 3D model standing among sprites.</summary>
    Solid,
}

public sealed partial class SceneObject
{
    public Space Space { get; set; }

    public Sorting Sorting { get; set; }

    /// <summary>Added down the tree. Higher is in front; then the smaller z; then whatever comes later in the tree.</summary>
    public int SortOrder { get; set; }

    /// <summary>Multiplies the alpha of everything drawn in the subtree.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>A local rectangle outside which the subtree is neither drawn on the display nor touched.</summary>
    public Rect? ClipArea { get; set; }
}
