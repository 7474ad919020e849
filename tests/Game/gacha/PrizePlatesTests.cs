/*
 * Checks how a won prize is presented: where the stars of its rarity stand, and that its name
 * arrives on a plate within the display. Both tests build PrizePlates directly on the test screen,
 * without playing a shot first.
 */
using Dolvane.Game.Gacha;
using Dolvane.Tests.Game.Ui;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Tests.Game.Gacha;

public class PrizePlatesTests : UiTest
{
    [Theory]
    [InlineData(Rarity.NORMAL, new[] { 29.4f })]
    [InlineData(Rarity.RARE, new[] { 0.7f, 57.1f })]
    [InlineData(Rarity.SUPER_RARE, new[] { -26.3f, 29.4f, 85.2f })]
    public void EachRarityPutsItsStarsInTheirOwnPlaces(Rarity rarity, float[] places)
    {
        // Takes the first item of the wanted rarity from the game's own list, so the test does not
        // depend on item numbers.
        var itemNo = Enumerable.Range(0, ItemListManager.GetNum()).First(no => ItemListManager.GetRarity(no) == rarity);
        var stars = new PrizePlates(Screen, default).ShowRarity(new GachaItem(GetItemType.ITEM, itemNo));

        Assert.Equal(places, stars.Select(star => MathF.Round(star.LocalX, 2)));
    }

    [Theory]
    [InlineData(GetItemType.UNIFORM, 57, "くろねこ")]
    [InlineData(GetItemType.FORMATION, 5, "スリートップ")]
    [InlineData(GetItemType.ITEM, 9, "守りの手袋")]
    public void EveryPrizeIsNamedOnAPlateThatComesIntoSight(GetItemType kind, int no, string name)
    {
        var plates = new PrizePlates(Screen, (42, 0));
        plates.ShowTexts(new GachaItem(kind, no), seconds: 0.1f);
        Step(12);

        var plate = plates.Root.GetAll<Label>().Single(label => label.Text == name).Backing;
        // Positions are measured from the display's centre, so half the width to either side is
        // the limit.
        Assert.InRange(plate.Position.X - Display.Centre.X, -Display.Width / 2, Display.Width / 2);
    }
}
