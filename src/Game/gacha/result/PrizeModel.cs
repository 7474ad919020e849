/*
 * Builds the model of one prize and attaches it to the caller's object; PrizeDetail, for one,
 * destroys it when its page closes. Build picks a maker by the kind of prize, and each maker fills
 * the empty model around its origin, so that turning the model turns the prize about its middle.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Game.Gacha;

/// <summary>A prize as something to look at: about 400 units across, and turning about its middle.</summary>
static class PrizeModel
{
    const float CardSize = 360;
    const float OFFSET_ITEM_POS = 17;
    const float FigureHeight = 430;
    const float FieldScale = 0.82f;

    static readonly Material PlateMaterial = new() { Outline = 4 };
    /// <summary>
    /// The tile is 2 * 17 - 2 = 32 thick and the cards stand 34 apart, which keeps each card one
    /// unit clear of the face behind it.
    /// </summary>
    static readonly Mesh PlateMesh =
        new MeshBuilder().Prism(RoundedSquare(CardSize / 2 - 6, radius: 46), 2 * OFFSET_ITEM_POS - 2).Build();

    public static SceneObject Build(SceneObject parent, Point at, GachaItem prize)
    {
        var isFlat = prize.itemType == GetItemType.FORMATION;
        var model = new SceneObject("Prize") { Sorting = isFlat ? Sorting.Group : Sorting.Solid };
        Action<SceneObject, int> create = prize.itemType switch
        {
            GetItemType.ITEM => CreateItem,
            GetItemType.UNIFORM => CreateUniform,
            _ => CreateFormationField,
        };
        create(model, prize.itemNo);
        return parent.Attach(model, at);
    }

    /// <summary>A thick tile with the item's card on either face.</summary>
    static void CreateItem(SceneObject model, int itemNo)
    {
        model.Add(new MeshVisual(PlateMesh, PlateMaterial) { Color = ItemListManager.GetData(itemNo).panelColor });
        foreach (var side in Sculptor.Sides)
        {
            // The second card is turned half round, so that it faces outward too when the tile is
            // seen from behind.
            var card = model.Attach(ItemCard.Build(itemNo), (0, 0, side * OFFSET_ITEM_POS));
            (card.LocalScale, card.LocalEuler) = (new Vector3(CardSize / ItemCard.Size), new Vector3(0, side < 0 ? 0 : 180, 0));
        }
    }

    static void CreateUniform(SceneObject model, int uniformNo)
    {
        // Lowered by 430 * 0.52 = 223.6, a little over half the figure's height, to bring its
        // middle near the model's origin.
        var stand = model.Child("Figure", (0, -FigureHeight * 0.52f));
        stand.LocalScale = new Vector3(FigureHeight / PlayerFigure.Height);
        stand.LocalEuler = new Vector3(0, FigureStand.FacingViewer, 0);
        var figure = PlayerFigure.Build(stand, isCloseUp: true);
        (figure.ShoulderL.Roll, figure.ShoulderR.Roll) = (-18, 18);
        stand.Add(new CharaUniform { Figure = figure }).SetUniform(uniformNo);
    }

    static void CreateFormationField(SceneObject model, int formationNo)
    {
        var field = FormationFieldView.Build(model, default);
        field.ShowField(formationNo);
        field.Owner.LocalScale = new Vector3(FieldScale);
    }

    /// <summary>
    /// Walks the corners counterclockwise, five points to each quarter circle; joining them gives
    /// the straight sides. With half 174 and radius 46, corner 0 is centred on (128, 128) and runs
    /// from (174, 128) to (128, 174), and corner 1 starts at (-128, 174).
    /// </summary>
    static Vector2[] RoundedSquare(float half, float radius) =>
    [
        .. from corner in Enumerable.Range(0, 4)
           let centre = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1) * (half - radius)
           from step in Enumerable.Range(0, 5)
           let angle = (corner + step / 4f) / 2
           select centre + new Vector2(float.CosPi(angle), float.SinPi(angle)) * radius,
    ];
}
