/*
 * Presents the chosen item on the turntable and lays out its details. The base's Show fills the
 * counts and then calls Present, which switches to the item's card, fits the two caption plates
 * and restarts the stars. Cards are built on first use and then kept, so going back to an item
 * only switches its card on again.
 */
namespace Dolvane.Game.Menus;

/// <summary>Previews an item as a thick, turning card, with its name, its effect and its stars.</summary>
public sealed class ItemSelectManager : PickerPreview
{
    /// <summary>
    /// The empty choice: it is presented like an item, but its counts, stars and info plate are
    /// hidden.
    /// </summary>
    public const int NoItem = 0;

    /// <summary>How far each face lies from the middle of the plate.</summary>
    public const float OFFSET_ITEM_POS = 15;

    const float PlateHeight = 63;
    const float PlateGap = 10;

    readonly Dictionary<int, SceneObject> cards = [];

    public required Turntable Turntable { get; init; }
    public required MeshVisual itemPlate { get; init; }
    public required RarityStars rarity { get; init; }

    /// <summary>Like the info text, it stands on a plate that is anchored at its left.</summary>
    public required Label itemNameText { get; init; }

    public required Label itemInfoText { get; init; }

    public override int HaveNum(int no) => GameSaveData.GetItemHaveNum(no);

    public override int UseNum(int no) => GameSaveData.GetItemUseNum(no);

    protected override void Present(int no)
    {
        var item = ItemListManager.GetData(no);
        Turntable.Restart(yaw: 0);
        itemPlate.Color = item.panelColor;
        if (!cards.ContainsKey(no))
            cards[no] = BothFaces(no);
        // Every card built so far hangs on the same model, so all but the shown one must be
        // switched off.
        foreach (var (shown, card) in cards)
            card.SetActive(shown == no);

        var namePlate = Fit(itemNameText, item.name, padding: 73, emptyWidth: 189);
        var infoPlate = Fit(itemInfoText, item.info, padding: 75, emptyWidth: 255);
        // The name plate has to be fitted first, since the info plate starts where it ends. A name
        // 120 wide gives a plate of 193, and the info plate begins 203 from the name plate's left
        // edge.
        infoPlate.Owner.LocalX = namePlate.Owner.LocalX + namePlate.Size.X + PlateGap;
        rarity.AnimationRarity(item.rarity);
        foreach (var detail in new[] { Counts.Root, rarity.Owner, infoPlate.Owner })
            detail.SetActive(no != NoItem);
    }

    static Sprite Fit(Label label, string text, float padding, float emptyWidth)
    {
        label.Text = text;
        var plate = label.Backing.Get<Sprite>()!;
        // The label is measured after its text is set; an empty text falls back to a fixed width.
        plate.Size = new Vector2(text == "" ? emptyWidth : label.Size.X + padding, PlateHeight);
        label.Owner.LocalX = plate.Size.X / 2;
        return plate;
    }

    SceneObject BothFaces(int no)
    {
        var card = Turntable.Model.Child($"Card{no}");
        card.Attach(ItemCard.Build(no), (0, 0, -OFFSET_ITEM_POS));
        // The back card is turned half round so that it faces outwards and reads the right way
        // from behind.
        card.Attach(ItemCard.Build(no), (0, 0, OFFSET_ITEM_POS)).LocalEuler = new Vector3(0, 180, 0);
        return card;
    }
}
