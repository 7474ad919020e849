namespace Dolvane.Game.Gacha;

/// <summary>The plates that slide in under a prize: its name and, for an item, its effect and its stars.</summary>
public sealed class PrizePlates
{
    public const float STAR_EXPAND_SACLE = 5;

    const float HiddenX = -800;
    const float NameX = -191.1f;
    const float StatusX = 11.1f;
    const float WristbandStatusX = 66.1f;
    const float RarityX = -302.1f;
    const float Height = 63;
    const float StarsCentre = 29.4f;

    /// <summary>Where each star of a rarity stands on its plate, by rarity.</summary>
    static readonly float[][] StarX = [[29.4f], [0.7f, 57.1f], [-26.3f, 29.4f, 85.2f]];

    readonly Label itemNameText;
    readonly Label itemStatusText;
    readonly SceneObject itemRare;
    readonly SceneObject[] rareStar;

    public PrizePlates(SceneObject parent, Point at)
    {
        Root = parent.Child("Plates", at);
        itemNameText = Plate(0, Palette.Paper, TextStyle.Body.Sized(42), maxWidth: 410);
        itemStatusText = Plate(-70, Palette.Teal, TextStyle.OnColor.Sized(30), maxWidth: 214);
        itemRare = Root.Child("Rarity", (HiddenX, 0));
        Kit.Plate(itemRare, (StarsCentre, 0), (184, Height), Plates.Chip(Palette.Board, 28));
        itemRare.SortOrder = 1;
        rareStar = [.. Enumerable.Range(0, 3).Select(_ => Kit.Sprite(itemRare, default, Icons.Star, 56).Owner)];
    }

    public SceneObject Root { get; }

    public void Hide()
    {
        Root.StopTweens(withChildren: true);
        foreach (var plate in Root.Children)
            plate.LocalX = HiddenX;
    }

    /// <summary>The name of any prize; an item's besides its stars, with its effect, and a uniform's in the middle.</summary>
    public void ShowTexts(GachaItem prize, float seconds)
    {
        if (prize.itemType == GetItemType.UNIFORM)
            SlideIn(itemNameText, UniformListManager.GetData(prize.itemNo).Name, padding: 75, x: null, seconds);
        if (prize.itemType == GetItemType.FORMATION)
            SlideIn(itemNameText, FormationListManager.GetName(prize.itemNo), padding: 75, NameX, seconds);
        if (prize.itemType != GetItemType.ITEM)
            return;

        var item = ItemListManager.GetData(prize.itemNo);
        SlideIn(itemNameText, item.name, padding: 75, NameX, seconds);
        SlideIn(itemStatusText, item.info, padding: 79, item.name == "リストバンド" ? WristbandStatusX : StatusX, seconds);
    }

    /// <summary>Slides the rarity plate in, and returns the item's stars, which are the caller's to show.</summary>
    public SceneObject[] ShowRarity(GachaItem prize)
    {
        var places = StarX[(int)prize.Rarity];
        itemRare.MoveTo(x: RarityX).Over(0.2f, Ease.Linear);
        foreach (var (index, star) in rareStar.Index())
            (star.LocalX, star.LocalScale) = (index < places.Length ? places[index] : 0, Vector3.UnitZ);
        return rareStar[..places.Length];
    }

    /// <param name="x">Where the plate's left end stops; without one, it stops in the middle of the screen.</param>
    void SlideIn(Label label, string text, float padding, float? x, float seconds)
    {
        var plate = label.Backing;
        label.Text = text;
        var width = label.Size.X + padding;
        plate.Get<Sprite>()!.Size = new Vector2(width, Height);
        label.Owner.LocalX = width / 2;
        plate.MoveTo(x: x ?? -Root.LocalX - width / 2).Over(seconds, Ease.Linear);
    }

    Label Plate(float y, Color color, TextStyle style, float maxWidth)
    {
        var plate = Kit.Plate(Root, (HiddenX, y), (Height, Height), Plates.Chip(color, 28));
        plate.Anchor = Anchors.Left;
        return Kit.Label(plate.Owner, default, style, maxWidth: maxWidth);
    }
}
