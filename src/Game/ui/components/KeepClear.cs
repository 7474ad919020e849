namespace Dolvane.Game.Ui;

/// <summary>
/// Marks something that a player must be able to read or find, such as a key's caption or a side's badge: what moves
/// about the display on its own, a player's name plate or the guide's words, keeps off it.
/// </summary>
public sealed class KeepClear : Component
{
    /// <summary>Below this the mark is taken as faded out.</summary>
    const float Unseen = 0.05f;

    static readonly List<KeepClear> live = [];

    /// <summary>Marks a part to be kept clear.</summary>
    /// <returns>The part.</returns>
    public static SceneObject On(SceneObject part)
    {
        part.Add(new KeepClear());
        return part;
    }

    /// <summary>
    /// Marks a part that what moves keeps off wherever it can, but may lie on where it has nowhere else to go near what it
    /// follows, such as a pad in a corner with a player under it.
    /// </summary>
    /// <returns>The part.</returns>
    public static SceneObject Preferably(SceneObject part)
    {
        part.Add(new KeepClear { IsStrict = false });
        return part;
    }

    /// <summary>
    /// Marks a figure drawn on a sheet larger than itself, such as the guide: what moves keeps off where its pictures are
    /// drawn, and may pass over the empty rest of its sheet.
    /// </summary>
    /// <returns>The part.</returns>
    public static SceneObject Shaped(SceneObject part)
    {
        part.Add(new KeepClear { IsShaped = true });
        DrawSilhouettesAhead(part);
        return part;
    }

    /// <summary>Whether nothing that moves may lie on the part at all.</summary>
    public bool IsStrict { get; private init; } = true;

    /// <summary>Whether the part is kept clear only where its pictures are drawn, not over the whole of its rectangle.</summary>
    public bool IsShaped { get; private init; }

    /// <summary>Whether an area of the display lies on a part on show, drawn within its rectangle.</summary>
    public static bool Overlaps((SceneObject Part, Rect Area) kept, Rect area) =>
        kept.Area.Overlaps(area) && (kept.Part.Get<KeepClear>() is not { IsShaped: true } || IsDrawnIn(kept.Part, area));

    /// <summary>Whether any picture or text of a subtree is drawn within an area of the display.</summary>
    static bool IsDrawnIn(SceneObject part, Rect area)
    {
        foreach (var visual in part.GetAll<Visual>())
        {
            if (!visual.IsLive)
                continue;
            if (visual is Label { Text: not "" } label && label.Area.Transformed(label.Owner.WorldMatrix).Overlaps(area))
                return true;
            if (visual is Sprite sprite && IsDrawnIn(sprite, area))
                return true;
        }
        return false;
    }

    static bool IsDrawnIn(Sprite sprite, Rect area)
    {
        var bounds = sprite.Bounds;
        if (!bounds.Transformed(sprite.Owner.WorldMatrix).Overlaps(area)
            || !Matrix4x4.Invert(sprite.Owner.WorldMatrix, out var toSprite))
            return false;
        // A turned sprite is tested over the upright rectangle round the area, which is never less than the area.
        var local = area.Transformed(toSprite);
        var share = Rect.Between((local.Min - bounds.Min) / bounds.Size, (local.Max - bounds.Min) / bounds.Size);
        return Silhouette.Of(sprite.Picture).Reaches(share);
    }

    /// <summary>Where each marked thing on show is drawn on the display.</summary>
    public static List<(SceneObject Part, Rect Area)> Shown() => Shown([]);

    /// <summary>Where each marked thing on show is drawn, into a list that is emptied first, so that it can be kept.</summary>
    public static List<(SceneObject Part, Rect Area)> Shown(List<(SceneObject Part, Rect Area)> shown)
    {
        shown.Clear();
        foreach (var each in live)
        {
            if (each.IsLive && each.IsAlive && Opacity(each.Owner) > Unseen && DrawnArea(each.Owner) is { } area)
                shown.Add((each.Owner, area));
        }
        return shown;
    }

    /// <summary>The rectangle that holds every picture and text shown in a subtree, if any.</summary>
    public static Rect? DrawnArea(SceneObject part)
    {
        Rect? all = null;
        foreach (var visual in part.GetAll<Visual>())
        {
            if (!visual.IsLive)
                continue;
            Rect? area = visual switch
            {
                Sprite sprite => sprite.Bounds.Transformed(sprite.Owner.WorldMatrix),
                Label { Text: not "" } label => label.Area.Transformed(label.Owner.WorldMatrix),
                _ => null,
            };
            if (area is { } some)
                all = all?.Union(some) ?? some;
        }
        return all;
    }

    /// <summary>How much of its colour an object keeps, after its own fade and that of all that holds it.</summary>
    static float Opacity(SceneObject part)
    {
        var opacity = 1f;
        for (var holder = part; holder is not null; holder = holder.Parent)
            opacity *= holder.Opacity;
        return opacity;
    }

    protected override void OnEnable()
    {
        live.Add(this);
        if (IsShaped)
            DrawSilhouettesAhead(Owner);
    }

    /// <summary>Whatever it shows now and when it comes on show, so that its shape is known when something first comes near.</summary>
    static void DrawSilhouettesAhead(SceneObject part)
    {
        foreach (var sprite in part.GetAll<Sprite>())
            Silhouette.DrawAhead(sprite.Picture);
    }

    protected override void OnDisable() => live.Remove(this);

    protected override void OnDestroy() => live.Remove(this);
}
