using System.Runtime.InteropServices;

namespace Dolvane.Engine.Graphics;

/// <summary>A component with what it inherits from the objects above it.</summary>
/// <param name="Solid">The root of the <see cref="Sorting.Solid"/> model that it belongs to.</param>
public readonly record struct Placed<T>(T Item, float Opacity, Rect Clip, SceneObject? Solid);

/// <summary>
/// Lists the live components of one kind from back to front. Drawing and touches share it, so they always agree.
/// </summary>
public sealed class DrawOrder<T> where T : Component
{
    readonly List<Entry> entries = [];
    readonly List<Placed<T>> arranged = [];
    Space space;
    Vector3 away;

    /// <summary>The components of a space, valid until the next call.</summary>
    /// <param name="viewDirection">The way the camera looks; along +z when left out.</param>
    public ReadOnlySpan<Placed<T>> Arrange(Space space, Vector3? viewDirection = null)
    {
        (this.space, away) = (space, viewDirection ?? Vector3.UnitZ);
        arranged.Clear();
        ArrangeGroup(Scene.Root, new Inheritance(Space.Display, 0, 1, Display.Bounds, null));
        return CollectionsMarshal.AsSpan(arranged);
    }

    void ArrangeGroup(SceneObject root, Inheritance state)
    {
        var start = entries.Count;
        Collect(root, state);
        var count = entries.Count - start;
        CollectionsMarshal.AsSpan(entries).Slice(start, count).Sort(static (left, right) => left.Key.CompareTo(right.Key));

        for (var i = start; i < start + count; i++)
        {
            var entry = entries[i];
            if (entry.Item is { } item)
                arranged.Add(new Placed<T>(item, entry.State.Opacity, entry.State.Clip, entry.State.Solid));
            else
                ArrangeGroup(entry.Owner, entry.State);
        }
        entries.RemoveRange(start, count);
    }

    void Collect(SceneObject owner, Inheritance state)
    {
        for (var i = 0; i < owner.Components.Count && state.Space == space; i++)
        {
            if (owner.Components[i] is T { Enabled: true } item)
                Add(owner, item, state);
        }

        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i] is not { IsActive: true } child)
                continue;

            if (child.Sorting == Sorting.Loose || space == Space.World)
                Collect(child, state.Into(child));
            else
                Add(child, null, state.Into(child));
        }
    }

    void Add(SceneObject owner, T? item, Inheritance state) =>
        entries.Add(new Entry((state.Order, -Vector3.Dot(owner.Position, away), entries.Count), owner, item, state));

    /// <summary>A component, or (without one) a group that is still to be opened.</summary>
    readonly record struct Entry((int Order, float Nearness, int Sequence) Key, SceneObject Owner, T? Item, Inheritance State);

    readonly record struct Inheritance(Space Space, int Order, float Opacity, Rect Clip, SceneObject? Solid)
    {
        public Inheritance Into(SceneObject child) => new(
            child.Space == Space.Inherited ? Space : child.Space,
            Order + child.SortOrder,
            Opacity * child.Opacity,
            child.ClipArea is { } area ? Clip.Intersect(area.Transformed(child.WorldMatrix)) : Clip,
            Solid ?? (child.Sorting == Sorting.Solid ? child : null));
    }
}
