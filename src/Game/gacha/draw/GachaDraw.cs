using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Gacha;

/// <summary>The outcome of one purchase. It is settled before the staging, which only shows it.</summary>
/// <param name="isRareDecision">Whether the rare cut-in plays.</param>
public sealed record GachaDraw(IReadOnlyList<GachaItem> Prizes, bool isRareDecision)
{
    // Each chance is in a hundred.
    const int ItemChance = 61;
    const int UniformChance = 33;
    const int FlaggedSuperRareChance = 11;
    const int QuietSuperRareChance = 10;
    const int RareChance = 20;
    const int RareUniformChance = 31;
    const int FiveCutInChance = 26;

    const int MostCopies = 2;

    public bool isFive => Prizes.Count > 1;

    public static GachaDraw Roll(int pulls)
    {
        List<GachaItem> prizes = [];
        while (prizes.Count < pulls)
            prizes.Add(DecisionGetItemType(prizes));

        var hasRare = prizes.Any(prize => prize.isRare);
        return new GachaDraw(prizes, hasRare && (pulls == 1 || CalcManager.IsPerCheck(FiveCutInChance)));
    }

    /// <summary>One of the candidates, and none for a third time while there is another.</summary>
    public static GachaItem Pick(GetItemType kind, IEnumerable<int> candidates, IReadOnlyList<GachaItem> drawn)
    {
        int[] all = [.. candidates];
        int[] fresh = [.. all.Where(no => drawn.Count(prize => (prize.itemType, prize.itemNo) == (kind, no)) < MostCopies)];
        return new GachaItem(kind, Rand.Pick(fresh.Length > 0 ? fresh : all));
    }

    /// <summary>What a capsule holds: in a single draw, whichever one is chosen holds the prize.</summary>
    public GachaItem PrizeIn(int capsuleNo) => Prizes[isFive ? capsuleNo : 0];

    /// <summary>Takes the price and grants the prizes in one save, so that neither can outlast a crash alone.</summary>
    public void Settle(int price)
    {
        GameSaveData.ReduceHavePoint(price, save: false);
        foreach (var prize in Prizes)
        {
            Action<int, int, bool> grant = prize.itemType switch
            {
                GetItemType.ITEM => GameSaveData.AddItemHaveNum,
                GetItemType.UNIFORM => GameSaveData.AddUniformHaveNum,
                _ => GameSaveData.AddFormationHaveNum,
            };
            grant(prize.itemNo, 1, false);
        }
        Prefs.Save();
    }

    static GachaItem DecisionGetItemType(List<GachaItem> drawn) => Rand.Range(0, 100) switch
    {
        < ItemChance => SelectGetItemData(drawn),
        < ItemChance + UniformChance => SelectGetUniformData(drawn),
        _ => SelectGetFormationData(drawn),
    };

    /// <summary>A low roll gives a super-rare item and says so; any other still has a quiet chance of one.</summary>
    static (Rarity Rarity, bool IsFlagged) DecideItemRarity(int roll) => roll < FlaggedSuperRareChance
        ? (Rarity.SUPER_RARE, true)
        : Rand.Range(0, 100) switch
        {
            < QuietSuperRareChance => (Rarity.SUPER_RARE, false),
            < QuietSuperRareChance + RareChance => (Rarity.RARE, false),
            _ => (Rarity.NORMAL, false),
        };

    static GachaItem SelectGetItemData(List<GachaItem> drawn)
    {
        var (rarity, isRare) = DecideItemRarity(Rand.Range(0, 100));

        // Row 0 is carrying nothing.
        var candidates = Rows(1, ItemListManager.GetNum())
            .Where(no => ItemListManager.GetRarity(no) == rarity && !IsRewardItem(no));
        return Pick(GetItemType.ITEM, candidates, drawn) with { isRare = isRare };
    }

    static GachaItem SelectGetUniformData(List<GachaItem> drawn)
    {
        var candidates = Rows(GameSaveData.StarterRows, UniformListManager.GetNum()).Where(no => !IsRewardUniform(no));
        return Pick(GetItemType.UNIFORM, candidates, drawn) with { isRare = CalcManager.IsPerCheck(RareUniformChance) };
    }

    static GachaItem SelectGetFormationData(List<GachaItem> drawn)
    {
        var candidates = Rows(GameSaveData.StarterRows, FormationListManager.GetNum()).Where(no => !IsRewardFormation(no));
        return Pick(GetItemType.FORMATION, candidates, drawn);
    }

    static IEnumerable<int> Rows(int first, int end) => Enumerable.Range(first, end - first);
}
