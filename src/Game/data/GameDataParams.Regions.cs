/*
 * Maps a prefecture number to its region and full name. FindPrefecture takes the short name from
 * SchoolData and searches the regions in order for a full name that begins with it; the public
 * lookups return parts of that result.
 */
namespace Dolvane.Game.Data;

// The eight regions of the regional competition.
public static partial class GameDataParams
{
    public static readonly IReadOnlyList<string> REGIONAL_LIST = ["東北", "関東", "北信越", "東海", "近畿", "中国", "四国", "九州"];

    /// <summary>
    /// The keys are indexes into REGIONAL_LIST, so the two must stay in step.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string[]> REGIONAL_DATA_LIST = Table<string[]>(
        (0, ["北海道", "青森県", "岩手県", "宮城県", "秋田県", "山形県", "福島県"]),
        (1, ["茨城県", "栃木県", "群馬県", "埼玉県", "千葉県", "東京都", "神奈川県", "山梨県"]),
        (2, ["富山県", "石川県", "福井県", "長野県", "新潟県"]),
        (3, ["愛知県", "岐阜県", "三重県", "静岡県"]),
        (4, ["大阪府", "京都府", "兵庫県", "奈良県", "滋賀県", "和歌山県"]),
        (5, ["鳥取県", "島根県", "岡山県", "広島県", "山口県"]),
        (6, ["徳島県", "香川県", "愛媛県", "高知県"]),
        (7, ["福岡県", "佐賀県", "長崎県", "熊本県", "大分県", "宮崎県", "鹿児島県", "沖縄県"]));

    public static int CheckRegional(int prefecturalNo) => FindPrefecture(prefecturalNo).Region;

    public static string GetRegionalName(int prefecturalNo) => REGIONAL_LIST[CheckRegional(prefecturalNo)];

    public static string GetPrefecturalFullName(int prefecturalNo) => FindPrefecture(prefecturalNo).FullName;

    static (int Region, string FullName) FindPrefecture(int prefecturalNo)
    {
        var shortName = SchoolData.prefecturesList[SchoolData.PrefectureOrFirst(prefecturalNo)];
        // Matching only the beginning matters: 東京都 contains 京都 and comes earlier, so a looser
        // search would put 京都 in region 1 instead of 4. First throws when nothing matches.
        return REGIONAL_DATA_LIST
            .SelectMany(region => region.Value, (region, fullName) => (region.Key, fullName))
            .First(entry => entry.fullName.StartsWith(shortName, StringComparison.Ordinal));
    }
}
