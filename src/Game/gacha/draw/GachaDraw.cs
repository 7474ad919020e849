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

    /// <summary>
    /// The prizes of the last draw while its staging has yet to show them, as kind and row, kind and row...; empty once it
    /// has, as a save keeps every key that it held.
    /// </summary>
    public const string UnshownKey = "PREF_GACHA_UNSHOWN";

    /// <summary>What the title says of a draw whose game ended before it showed, above the prizes' names.</summary>
    public const string WonUnseen = "ガチャの結果の前に\nゲームが終わっていました\n手に入れたもの：";

    /// <summary>
    /// Takes the price and grants the prizes in one save, so that neither can outlast a crash alone; the same save notes
    /// them as not shown yet, so that a game that ends before the staging shows them tells them at the next start.
    /// </summary>
    public void Settle(int price)
    {
        Prefs.SetString(
            UnshownKey, NumberText.Join(",", Prizes.SelectMany(prize => new[] { (int)prize.itemType, prize.itemNo })));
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

    /// <summary>The staging has shown every prize of the draw.</summary>
    public static void MarkShown()
    {
        if (Prefs.GetString(UnshownKey) == "")
            return;

        Prefs.SetString(UnshownKey, "", save: true);
    }

    /// <summary>Tells, at the start, the prizes of a draw that the last game granted and ended before it showed.</summary>
    public static void TellUnshown()
    {
        if (Prefs.GetString(UnshownKey) == "")
            return;

        var names = NamesOf(Prefs.GetString(UnshownKey));
        Log.Warning($"The last gacha draw ended before it showed its {names.Count} prizes; the title tells them");
        if (names.Count > 0)
            LossNotice.Add(WonUnseenText(names));
        MarkShown();
    }

    /// <summary>What the title says of the prizes of a draw that it did not show: their names, two to a line.</summary>
    public static string WonUnseenText(IEnumerable<string> names) =>
        $"{WonUnseen}\n{string.Join("\n", names.Chunk(2).Select(pair => string.Join("、", pair)))}";

    /// <summary>The names of the prizes that a mark holds, leaving out any pair that names no prize.</summary>
    static List<string> NamesOf(string mark)
    {
        var numbers = NumberText.ParseAll(mark.Split(',')) ?? [];
        List<string> names = [];
        foreach (var pair in numbers.Chunk(2).Where(pair => pair.Length == 2))
        {
            var (kind, no) = ((GetItemType)pair[0], pair[1]);
            var name = kind switch
            {
                GetItemType.ITEM when no >= 0 && no < ItemListManager.GetNum() => ItemListManager.GetName(no),
                GetItemType.UNIFORM when no >= 0 && no < UniformListManager.GetNum() => UniformListManager.GetData(no).Name,
                GetItemType.FORMATION when no >= 0 && no < FormationListManager.GetNum() => FormationListManager.GetName(no),
                _ => null,
            };
            if (name is not null)
                names.Add(name);
        }
        return names;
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
