namespace Dolvane.Game.Data;

// What is won rather than drawn. Screens walk these tables' keys in order, so every one is an ordered dictionary.
public static partial class GameDataParams
{
    /// <summary>Uniform to the league wins that unlock it.</summary>
    public static readonly IReadOnlyDictionary<int, int> UNIFORM_UNLOCK_NEED_NUM =
        Table((50, 20), (51, 50), (52, 100), (67, 200), (68, 500), (69, 1000));

    public static readonly IReadOnlyDictionary<int, string> UNIFORM_UNLOCK_DESC =
        Describe(UNIFORM_UNLOCK_NEED_NUM, wins => $"全国遠征で{wins}勝すると\n解放されます");

    /// <summary>Uniform to the national titles that unlock it.</summary>
    public static readonly IReadOnlyDictionary<int, int> UNIFORM_TOURNAMENT_UNLOCK_NEED_NUM = Table((53, 5), (66, 10));

    public static readonly IReadOnlyDictionary<int, string> UNIFORM_TOURNAMENT_UNLOCK_DESC =
        Describe(UNIFORM_TOURNAMENT_UNLOCK_NEED_NUM, titles => $"トーナメント全国大会で\n{titles}回優勝すると\n解放されます");

    public static readonly IReadOnlyDictionary<int, string> FORMATION_UNLOCK_DESC = Table<string>();

    public static readonly IReadOnlyDictionary<int, string> FORMATION_TOURNAMENT_UNLOCK_DESC = Table<string>();

    /// <summary>The reward-only items; the tournament awards the first.</summary>
    public static readonly IReadOnlyDictionary<int, string> ITEM_REWORD_UNLOCK_DESC = Table(
        (21, "トーナメント大会で\n全国優勝すると\n報酬で獲得できます"),
        (17, "全国遠征のランキング\n300位以内に入ると\n報酬で獲得できます"),
        (18, "全国遠征のランキング\n100位以内に入ると\n報酬で獲得できます"),
        (19, "全国遠征のランキング\n10位以内に入ると\n報酬で獲得できます"),
        (20, "全国遠征のランキング\n1位になると\n報酬で獲得できます"));

    /// <summary>Lowest weekly place to the points that it earns.</summary>
    public static readonly IReadOnlyDictionary<int, int> RANKING_REWARD_POINT_RANK =
        Table((1, 2000), (10, 1500), (100, 1000), (300, 500));

    /// <summary>Lowest weekly place to the index of the title that it earns.</summary>
    public static readonly IReadOnlyDictionary<int, int> RANKING_REWARD_ACHIEVE_RANK = Table((1, 0), (10, 1), (100, 2));

    /// <summary>Lowest weekly place to the item that it earns.</summary>
    public static readonly IReadOnlyDictionary<int, int> RANKING_REWARD_ITEM_RANK =
        Table((1, 20), (10, 19), (100, 18), (300, 17));

    public static bool IsRewardUniform(int no) =>
        UNIFORM_UNLOCK_DESC.ContainsKey(no) || UNIFORM_TOURNAMENT_UNLOCK_DESC.ContainsKey(no);

    public static bool IsRewardFormation(int no) =>
        FORMATION_UNLOCK_DESC.ContainsKey(no) || FORMATION_TOURNAMENT_UNLOCK_DESC.ContainsKey(no);

    public static bool IsRewardItem(int no) => ITEM_REWORD_UNLOCK_DESC.ContainsKey(no);

    /// <summary>What a weekly place earns from one of the three ranking tables; null beyond its last row.</summary>
    public static int? GetRankingReward(IReadOnlyDictionary<int, int> table, int place) =>
        table.Where(row => place <= row.Key).Select(row => (int?)row.Value).FirstOrDefault();

    static OrderedDictionary<int, T> Table<T>(params IEnumerable<(int Key, T Value)> rows) =>
        new(rows.Select(row => KeyValuePair.Create(row.Key, row.Value)));

    static OrderedDictionary<int, string> Describe(IReadOnlyDictionary<int, int> needs, Func<int, string> text) =>
        Table(needs.Select(need => (need.Key, text(need.Value))));
}
