namespace Dolvane.Engine.Scenes;

/// <summary>A node of the scene: a pose, children, and the components that give it a look and a behaviour.</summary>
/// <remarks>
/// A new object is detached and asleep, so a layout can build and wire a whole subtree. It wakes, children first, inside the
/// call that attaches it to the scene or activates it there.
/// </remarks>
public sealed partial class SceneObject(string name)
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in the scene with itself and all its parents switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Keeps a top-level object when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>Adds an empty child.</summary>
    public SceneObject Child(string name, Point at = default) => Attach(new SceneObject(name) { LocalPosition = at });

    /// <summary>Makes an object the last child of this one, keeping its local pose.</summary>
    public SceneObject Attach(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Makes an object the last child of this one at a local position.</summary>
    public SceneObject Attach(SceneObject child, Point at)
    {
        child.LocalPosition = at;
        return Attach(child);
    }

    public void SetParent(SceneObject parent, bool keepWorldPose = true)
    {
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a child of itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        MarkMoved();
        if (keepWorldPose)
            RestoreWorldPose(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Moves the object among its siblings. At equal depth, later siblings are drawn in front.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is not { } siblings)
            return;

        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Switches the object on or off, and returns it for layouts to chain.</summary>
    public SceneObject SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
        return this;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Stage.Doom(this);

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every matching component of the subtree, active or not, parents first.</summary>
    public IEnumerable<T> GetAll<T>() where T : class => Subtree().SelectMany(member => member.components.OfType<T>());

    /// <summary>The first object of that name below this one.</summary>
    public SceneObject? Find(string name) => Subtree().Skip(1).FirstOrDefault(member => member.Name == name);

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Subtree()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    /// <summary>The object and whatever below it would be active with it, parents first.</summary>
    public IEnumerable<SceneObject> SwitchedOnSubtree() =>
        children.Where(child => child.ActiveSelf).SelectMany(child => child.SwitchedOnSubtree()).Prepend(this);

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>A detached copy of how the subtree looks now: poses, switches and visuals, but no behaviour or tween.</summary>
    public SceneObject Copy()
    {
        var copy = new SceneObject(Name)
        {
            ActiveSelf = ActiveSelf,
            LocalPosition = LocalPosition,
            LocalEuler = LocalEuler,
            LocalScale = LocalScale,
            Space = Space,
            Sorting = Sorting,
            SortOrder = SortOrder,
            Opacity = Opacity,
            ClipArea = ClipArea,
        };
        foreach (var visual in components.OfType<Visual>())
            copy.Add(visual.Copy());
        foreach (var child in children)
            copy.Attach(child.Copy());
        return copy;
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static SceneObject NewRoot() => new("Root") { IsActive = true };

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;

        SetActive(false);
        foreach (var child in children.ToArray())
            child.DestroyNow();
        foreach (var component in components.ToArray())
            component.Dispose();
        IsAlive = false;
        Parent?.children.Remove(this);
        Parent = null;
    }

    void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        // All flags are settled before any callback runs, so that a waking child finds its siblings and parents active.
        var affected = new List<Component>();
        SettleActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    bool ShouldBeActive => IsAlive && ActiveSelf && Parent is { IsActive: true };

    void SettleActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        foreach (var child in children)
            child.SettleActivity(affected);
        affected.AddRange(components);
    }
}
