using Dolvane.Engine.Particles;
using Dolvane.Game.Menus;

namespace Dolvane.Playtest.Gallery;

/// <summary>
/// The rules of every screen that a picture can break without a fault in the log: no text smaller than 22 units; nothing
/// that the player needs within the bottom 100 units of the display, which a banner may cover; a player's name plate,
/// or a scorer's, whole on the display, with no confetti drawn over it; and neither a player's plate nor the guide's words
/// on the ball or on anything marked to be kept clear, such as a key's caption, the key card, a badge, a bracket's slot
/// or the power dial, nor a player's plate on the guide where she is drawn or on her words; and no key's caption nor card
/// thinned to show what is behind it while nobody is there; no plate for a player out of view, nor one on a steered
/// player's ring; and no mark for a player out of view on another player or on anything kept clear, such as a pad.
/// </summary>
public static class HouseRules
{
    public const float SmallestText = 22;
    public const float BannerHeight = 100;

    /// <summary>Rounding in scales and positions.</summary>
    const float Slack = 0.25f;

    /// <summary>
    /// What the game draws smaller or lower on purpose, by the object that holds it. Each stays few and is argued for.
    /// </summary>
    static readonly (string Holder, string Why)[] Exceptions =
    [
        ("NativeAdStrip", "the native ad in the bottom strip stands in for the banner that the strip is kept for"),
        ("NamePlates", "a player's name follows the player, wherever on the pitch the camera shows them"),
        ("PlayerMark0", "in a match of two, the first player's mark stands at the very edge of that player's end"),
    ];

    readonly record struct Shown(SceneObject Owner, Rect Area);

    static readonly DrawOrder<Label> Labels = new();
    static readonly DrawOrder<HitBox> Boxes = new();
    static readonly DrawOrder<Visual> Visuals = new();

    /// <summary>What holds the plates that follow the players, and the start of each plate's name.</summary>
    const string PlatesHolder = "NamePlates";
    const string PlateName = "NamePlate";

    /// <summary>Every break of the rules on the display as it is now, one line each.</summary>
    /// <param name="isScreen">
    /// Whether the display shows the game as a player sees it. A page of samples that the gallery lays out itself keeps
    /// only to the size of text.
    /// </param>
    public static IEnumerable<string> Breaches(bool isScreen = true)
    {
        // The landscape head match takes the banner away before it starts, and its bottom is a side of the display.
        var keepsBannerFree = isScreen && !Display.IsTurned;
        foreach (var (label, area) in ShownLabels())
        {
            // A plate that flips squashes its text for a moment; the larger axis is its size at rest.
            var scale = label.Owner.WorldScale;
            var size = label.SmallestLetter * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            if (size < SmallestText - Slack && !IsExcepted(label.Owner))
                yield return $"text \"{Flat(label.Text)}\" at {size:0.#} units, under {SmallestText}, in {label.Owner}";
            if (keepsBannerFree && area.Y < BannerHeight - Slack && !IsExcepted(label.Owner))
                yield return $"text \"{Flat(label.Text)}\" reaches down to y {area.Y:0}, into the banner's {BannerHeight}, in {label.Owner}";
        }

        foreach (var (box, area) in keepsBannerFree ? ShownBoxes() : [])
        {
            if (area.Y < BannerHeight - Slack && !IsExcepted(box.Owner))
                yield return $"button {box.Owner} reaches down to y {area.Y:0}, into the banner's {BannerHeight}";
        }

        foreach (var breach in isScreen ? PlateBreaches() : [])
            yield return breach;
        foreach (var breach in isScreen ? BubbleBreaches() : [])
            yield return breach;
        foreach (var breach in isScreen ? ThinningBreaches() : [])
            yield return breach;
        foreach (var breach in isScreen ? MarkBreaches() : [])
            yield return breach;
    }

    /// <summary>
    /// A plate is placed before the camera takes its step of the frame, and a ring pulses: the plate keeps this much further
    /// off a ring than it must, so as not to touch it a frame later.
    /// </summary>
    const float RingSlack = 6;

    /// <summary>
    /// A plate for a player out of view or on a steered player's ring, and a mark for a player out of view that lies on
    /// another player or on something kept clear.
    /// </summary>
    static List<string> MarkBreaches()
    {
        if (FieldManager.Existing is not { } field || MainCharacterManager.Existing is not { } players)
            return [];
        var camera = field.Get3dCamera();
        List<string> breaches = [];
        var rings = new[] { 0, 1 }.Select(teamNo => players.GetCursor(teamNo).RingArea(camera)).OfType<Rect>().ToList();
        foreach (var plate in CharacterNameManager.Existing?.plates ?? [])
        {
            if (plate.Named is not { } named || plate.Back.Owner.IsTweened())
                continue;
            var area = KeepClear.DrawnArea(plate.Back.Owner)!.Value;
            if (!NamePlate.FigureArea(named).Overlaps(Display.Bounds))
                breaches.Add($"name plate {plate.Back.Owner.Parent} names {named.name}, who is out of view");
            if (rings.Any(ring => NamePlate.OnRing(ring.Grown(-RingSlack), area)))
                breaches.Add($"name plate {plate.Back.Owner.Parent} lies on a steered player's ring");
        }

        var keptClear = KeepClear.Shown();
        foreach (var mark in Scene.Root.GetAll<CharaMarkArrowManager>().SelectMany(marks => marks.mark).Where(mark => mark.IsActive))
        {
            var pointedAt = players.GetControlChara(mark.Name[^1] - '0');
            var area = KeepClear.DrawnArea(mark)!.Value;
            foreach (var other in players.AllCharas.Where(chara => chara != pointedAt && chara.IsOnShow))
            {
                if (NamePlate.FigureArea(other).Overlaps(area))
                    breaches.Add($"mark {mark} lies on {other.name}, whom it does not point at");
            }
            foreach (var (part, _) in keptClear.Where(kept => !kept.Part.IsWithin(mark) && KeepClear.Overlaps(kept, area)))
                breaches.Add($"mark {mark} lies on {part}, which is kept clear");
        }
        return breaches;
    }

    /// <summary>How far over its thinnest a part may be and still count as thinned, for the frame in which it starts back.</summary>
    const float ThinSlack = 0.05f;

    /// <summary>
    /// A row of key captions thinned while no player on show stands behind it nor behind another row of the same keys, and
    /// a part that thins for what is behind it thinned while neither the ball nor a player on show is there.
    /// </summary>
    static List<string> ThinningBreaches()
    {
        if (FieldManager.Existing is null || MainCharacterManager.Existing is not { } players)
            return [];
        var figures = players.AllCharas.Where(chara => chara.IsOnShow).Select(NamePlate.FigureArea).ToList();
        var ball = NamePlate.BallArea();
        List<string> breaches = [];
        foreach (var row in Scene.Root.GetAll<ClearOfPlayers>().Where(row => row.IsLive))
        {
            var rows = row.Owner.Parent!.Children.Where(each => each.IsActive && each.Get<ClearOfPlayers>() is not null);
            if (row.Owner.Opacity <= ClearOfPlayers.ThinOpacity + ThinSlack
                && !rows.Any(each => KeepClear.DrawnArea(each) is { } drawn && figures.Any(drawn.Overlaps)))
                breaches.Add($"the key captions {row.Owner} are thinned with nobody behind them");
        }
        foreach (var part in Scene.Root.GetAll<SeeThrough>().Where(part => part.IsLive))
        {
            var reach = part.Reach.Transformed(part.Owner.WorldMatrix);
            if (part.Owner.Opacity <= SeeThrough.ThinOpacity + ThinSlack && !figures.Any(reach.Overlaps) && ball?.Overlaps(reach) != true)
                breaches.Add($"{part.Owner} is thinned with nobody behind it");
        }
        return breaches;
    }

    /// <summary>The guide's words on something kept clear that shows through whatever dims it.</summary>
    static List<string> BubbleBreaches()
    {
        if (CharacterManager.Existing is not { wordObj: { IsLive: true } bubble } guide || bubble.Owner.IsTweened())
            return [];
        var area = bubble.Bounds.Transformed(bubble.Owner.WorldMatrix);
        var placed = Visuals.Arrange(Space.Display);
        var bubbleAt = IndexOf(placed, bubble.Owner);
        List<string> breaches = [];
        foreach (var (part, kept) in KeepClear.Shown().Where(kept => IsStrictlyClear(kept.Part) && !kept.Part.IsWithin(guide.Owner)))
        {
            if (kept.Overlaps(area) && ShowsThrough(placed, IndexOf(placed, part), bubbleAt))
                breaches.Add($"the guide's words lie on {part}, which is kept clear");
        }
        return breaches;
    }

    /// <summary>How much of what is drawn first must show through the covers drawn over it before the second.</summary>
    const float SeenThrough = 0.4f;

    /// <summary>Whether what is drawn at one place in the order is still to be seen where the covers over it end.</summary>
    static bool ShowsThrough(ReadOnlySpan<Placed<Visual>> placed, int from, int to)
    {
        var seen = 1f;
        if (from < 0)
            return false;
        for (var index = from + 1; index < to; index++)
        {
            if (placed[index].Item is Sprite cover && Covers(cover.Bounds.Transformed(cover.Owner.WorldMatrix)))
                seen *= 1 - Math.Clamp(cover.Alpha * placed[index].Opacity, 0, 1);
        }
        return seen >= SeenThrough;
    }

    static bool Covers(Rect area) =>
        area.X <= Slack && area.Y <= Slack && area.Max.X >= Display.Width - Slack && area.Max.Y >= Display.Height - Slack;

    /// <summary>The first place in the order at which something of a part is drawn.</summary>
    static int IndexOf(ReadOnlySpan<Placed<Visual>> placed, SceneObject part)
    {
        for (var index = 0; index < placed.Length; index++)
        {
            for (var holder = placed[index].Item.Owner; holder is not null; holder = holder.Parent)
            {
                if (holder == part)
                    return index;
            }
        }
        return -1;
    }

    /// <summary>A name plate that leaves the display, or that confetti is drawn over.</summary>
    static List<string> PlateBreaches()
    {
        var placed = Visuals.Arrange(Space.Display);
        var plates = new Dictionary<SceneObject, (Rect Area, int Last)>();
        for (var index = 0; index < placed.Length; index++)
        {
            if (placed[index] is not { Item: Sprite sprite, Opacity: > 0.05f } || PlateOf(sprite.Owner) is not { } plate)
                continue;
            var area = sprite.Bounds.Transformed(sprite.Owner.WorldMatrix);
            plates[plate] = plates.TryGetValue(plate, out var known)
                ? (known.Area.Union(area), index)
                : (area, index);
        }

        List<string> breaches = [];
        var keptClear = KeepClear.Shown().Where(kept => IsStrictlyClear(kept.Part)).ToList();
        var ball = NamePlate.BallArea();
        foreach (var (plate, (area, last)) in plates)
        {
            if (plate.Parent?.Name == PlatesHolder && !plate.IsTweened())
            {
                foreach (var (part, _) in keptClear.Where(kept => KeepClear.Overlaps(kept, area) && !kept.Part.IsTweened()))
                    breaches.Add($"name plate {plate} lies on {part}, which is kept clear");
                if (ball is { } round && round.Overlaps(area))
                    breaches.Add($"name plate {plate} lies on the ball");
            }
            var inside = area.Intersect(Display.Bounds);
            if ((inside.Width < area.Width - Slack || inside.Height < area.Height - Slack) && !plate.IsTweened())
                breaches.Add($"name plate {plate} at x {area.X:0} to {area.Max.X:0}, y {area.Y:0} to {area.Max.Y:0}, leaves the display");
            for (var index = last + 1; index < placed.Length; index++)
            {
                if (placed[index] is { Item: ParticleSystem system, Opacity: > 0.05f } && IsConfetti(system) && LandsOn(system, area))
                {
                    breaches.Add($"confetti of {system.Owner} is drawn over name plate {plate}");
                    break;
                }
            }
        }
        return breaches;
    }

    static bool IsStrictlyClear(SceneObject part) => part.Get<KeepClear>() is { IsStrict: true };

    /// <summary>A plate that follows a player, or the card of a goal's scorer.</summary>
    static SceneObject? PlateOf(SceneObject owner)
    {
        for (var holder = owner; holder.Parent is { } parent; holder = parent)
        {
            if ((parent.Name == PlatesHolder && holder.Name.StartsWith(PlateName, StringComparison.Ordinal))
                || holder.Name == GoalEffect.ScorerPlate)
                return holder;
        }
        return null;
    }

    static bool IsConfetti(ParticleSystem system) => system.Settings.Picture == Fx.Confetti.Picture;

    static bool LandsOn(ParticleSystem system, Rect area)
    {
        foreach (var particle in system.Particles)
        {
            var at = system.Settings.InWorld ? particle.Position : system.Owner.ToWorld(particle.Position);
            if (particle.Color.A > 0.05f && area.Contains(at.XY))
                return true;
        }
        return false;
    }

    static IEnumerable<(Label Label, Rect Area)> ShownLabels()
    {
        var shown = new List<(Label, Rect)>();
        foreach (var placed in Labels.Arrange(Space.Display))
        {
            var label = placed.Item;
            if (label.Text == "" || placed.Opacity * label.Alpha <= 0.05f || label.Owner.WorldScale is { X: 0 } or { Y: 0 }
                || label.Owner.IsTweened())
                continue;
            var area = label.Area.Transformed(label.Owner.WorldMatrix).Intersect(placed.Clip).Intersect(Display.Bounds);
            if (area.Width > 1 && area.Height > 1)
                shown.Add((label, area));
        }
        return shown;
    }

    /// <summary>
    /// Buttons that a touch can reach, but not the boxes that catch a tap anywhere on a whole screen or most of it: those
    /// can be pressed above the banner too.
    /// </summary>
    static IEnumerable<(HitBox Box, Rect Area)> ShownBoxes()
    {
        var shown = new List<(HitBox, Rect)>();
        foreach (var placed in Boxes.Arrange(Space.Display))
        {
            var box = placed.Item;
            if (!box.IsLive || placed.Opacity <= 0.05f || box.Owner.IsTweened() || GameDriver.TouchPointOf(box.Owner) is null)
                continue;
            var area = box.Area.Transformed(box.Owner.WorldMatrix).Intersect(placed.Clip).Intersect(Display.Bounds);
            if (area.Width > 1 && area.Height > 1 && area.Height < Display.Height / 2)
                shown.Add((box, area));
        }
        return shown;
    }

    static bool IsExcepted(SceneObject owner)
    {
        for (var holder = owner; holder is not null; holder = holder.Parent)
        {
            if (Exceptions.Any(exception => exception.Holder == holder.Name))
                return true;
        }
        return false;
    }

    static string Flat(string text) => text.ReplaceLineEndings(" ");
}
