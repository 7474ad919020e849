/*
 * Builds an item's card as a scene object with two sprites, the plate and the item's picture.
 * Build makes new scene objects on each call, but gets the plate through PanelOf, which keeps
 * finished plates in Panels. DrawPanel chooses frame, rays and studs by rarity and composes them
 * into one SVG drawing.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Data;

/// <summary>An item's model: its drawing on a flat panel, which is the richer the rarer the item is.</summary>
public static class ItemCard
{
    /// <summary>The card's width and height at scale 1.</summary>
    public const float Size = 400;

    /// <summary>
    /// ItemData is a record, so keys compare by value and equal rows share a plate.
    /// </summary>
    static readonly Dictionary<ItemData, Picture> Panels = [];

    public static SceneObject Build(int itemNo)
    {
        var item = ItemListManager.GetData(itemNo);
        var card = new SceneObject($"Item_{item.picture}");
        card.Child("Panel").Add(new Sprite(PanelOf(item)));
        card.Child("Picture", new Vector3(0, 0, -0.5f)).Add(new Sprite(Picture.Load($"items/{item.picture}")));
        return card;
    }

    /// <summary>The plate alone, in the item's colour.</summary>
    public static Picture PanelOf(ItemData item) => Panels.GetOrAdd(item, DrawPanel);

    static Picture DrawPanel(ItemData item)
    {
        var (frame, frameShade, rays, studs) = item.rarity switch
        {
            Rarity.SUPER_RARE => ("#FFD93B", "#E09A12", Rays(16), Studs(scale: 1.25f, Palette.Pink)),
            Rarity.RARE => ("#E9F0F7", "#9FB2C6", Rays(8), Studs(scale: 0.8f, Palette.Blue)),
            _ => (Palette.Paper.ToString(), "#E6D5B4", "", ""),
        };
        // Later shapes cover earlier ones. The frame is 10 narrower and 12 shorter than the shade
        // beneath it, which leaves a darker edge at the right and bottom. The rays overshoot the
        // face and need the clip path to trim them.
        return Picture.Draw($"item_panel_{item.picture}", Size, Size, $"""
            <clipPath id="face"><rect x="28" y="28" width="344" height="344" rx="34"/></clipPath>
            <rect x="4" y="4" width="392" height="392" rx="54" fill="{frameShade}"/>
            <rect x="4" y="4" width="382" height="380" rx="54" fill="{frame}"/>
            <g clip-path="url(#face)">
              <rect width="400" height="400" fill="{item.panelColor}"/>
              <g fill="{item.panelColor.Lighter(0.22f)}">{rays}</g>
              <circle cx="200" cy="200" r="142" fill="#FFFFFF" opacity="0.3"/>
            </g>
            <g fill="none" stroke="{Palette.Ink}">
              <rect x="4" y="4" width="392" height="392" rx="54" stroke-width="8"/>
              <rect x="28" y="28" width="344" height="344" rx="34" stroke-width="5"/>
              {studs}
            </g>
            """);
    }

    /// <summary>
    /// Each ray is a triangle from the centre that narrows as the count grows, so rays and gaps
    /// stay about equal: 8 rays are 117.5 wide at the far end and 45 degrees apart, 16 are 58.75
    /// wide and 22.5 apart. Invariant formatting keeps a decimal comma out of the path.
    /// </summary>
    static string Rays(int count) => string.Concat(Enumerable.Range(0, count).Select(i => FormattableString.Invariant(
        $"""<path d="M0 0L{-470f / count} -300H{470f / count}Z" transform="translate(200 200) rotate({360f * i / count})"/>""")));

    /// <summary>
    /// A stud is scaled, moved to (38, 38) and then turned about the centre, so corner 1 lands at
    /// (362, 38).
    /// </summary>
    static string Studs(float scale, Color color) =>
        string.Concat(Enumerable.Range(0, 4).Select(corner => FormattableString.Invariant($"""
        <g transform="rotate({90 * corner} 200 200) translate(38 38) scale({scale})">
          <circle r="15" fill="{color}" stroke-width="4.5"/><circle cx="-4" cy="-4" r="4" fill="#FFFFFF" stroke="none"/>
        </g>
        """)));
}
