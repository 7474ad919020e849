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
        var itemNo = Enumerable.Range(0, ItemListManager.GetNum()).First(no => ItemListManager.GetRarity(no) == rarity);
        var stars = new PrizePlates(Screen, default).ShowRarity(new GachaItem(GetItemType.ITEM, itemNo));

        Assert.Equal(places, stars.Select(star => MathF.Round(star.LocalX, 2)));
    }
}
