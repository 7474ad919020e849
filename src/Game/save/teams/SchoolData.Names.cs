/*
 * Holds the word lists for names and draws random school and player names from them. A school name
 * grows from a base word, through an optional direction and numbering, to a closing type word, and
 * each step looks at what the name already holds. The school, first and last name lists are read
 * from text assets on first use and then kept.
 */
using Dolvane.Online.Store;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Save;

// The words that school and player names are made of.
public static partial class SchoolData
{
    public const string NAME_OPTION_MANSION = "館";

    public static readonly IReadOnlyList<string> schoolNameTypeList = TeamRules.SchoolTypes;

    /// <summary>A place in this list is the prefecture's number throughout the game.</summary>
    public static readonly IReadOnlyList<string> prefecturesList =
    [
        "北海道", "青森", "岩手", "宮城", "秋田", "山形", "福島", "茨城", "栃木", "群馬", "埼玉", "千葉",
        "東京", "神奈川", "新潟", "富山", "石川", "福井", "山梨", "長野", "岐阜", "静岡", "愛知", "三重",
        "滋賀", "京都", "大阪", "兵庫", "奈良", "和歌山", "鳥取", "島根", "岡山", "広島", "山口", "徳島",
        "香川", "愛媛", "高知", "福岡", "佐賀", "長崎", "熊本", "大分", "宮崎", "鹿児島", "沖縄",
    ];

    /// <summary>
    /// Runs row for row with prefecturesList, so one index gives a prefecture and its city: row 12
    /// is 東京 and 新宿.
    /// </summary>
    public static readonly IReadOnlyList<string> prefectoralCapitalList =
    [
        "札幌", "青森", "盛岡", "仙台", "秋田", "山形", "福島", "水戸", "宇都宮", "前橋", "さいたま", "千葉",
        "新宿", "横浜", "新潟", "富山", "金沢", "福井", "甲府", "長野", "岐阜", "静岡", "名古屋", "津",
        "大津", "京都", "大阪", "神戸", "奈良", "和歌山", "鳥取", "松江", "岡山", "広島", "山口", "徳島",
        "高松", "松山", "高知", "福岡", "佐賀", "長崎", "熊本", "大分", "宮崎", "鹿児島", "那覇",
    ];

    public static readonly IReadOnlyList<string> directionList = ["東", "西", "南", "北"];

    public static readonly IReadOnlyList<string> numberingList = ["第一", "第二", "第三"];

    public static IReadOnlyList<string> schoolNameList => field ??= LoadNameList("SchoolNameList");

    public static IReadOnlyList<string> firstNameList => field ??= LoadNameList("FirstNameList");

    public static IReadOnlyList<string> lastNameList => field ??= LoadNameList("LastNameList");

    /// <summary>An invented name or, except for a <paramref name="tournament"/> team, now and then a place's.</summary>
    public static string GetRandomSchoolName(bool tournament)
    {
        // IsPer(70) is true 71 times in 100, so about 29 in 100 ordinary teams are named after a
        // place; a tournament team never reaches that roll.
        var name = tournament || IsPer(70)
            ? Rand.Pick(schoolNameList) + (IsPer(5) ? NAME_OPTION_MANSION : "")
            : Rand.Pick(IsPer(30) ? prefecturesList : prefectoralCapitalList);
        // A name such as 東京 already contains a direction and gets no second one.
        if (IsPer(20) && !CheckDirectionChar(name))
            name += Rand.Pick(directionList);
        // The numbering words have two characters, so a name has at most eight after one is added.
        if (IsPer(20) && name.Length <= 6)
            name += Rand.Pick(numberingList);

        // A long name gets one of the first three type words, which are short.
        return name + schoolNameTypeList[Rand.Range(0, name.Length >= 5 ? 3 : schoolNameTypeList.Count)];
    }

    public static string GetRandomCharacterName()
    {
        var lastName = GetRandomLastName();
        // Only first names that fit in the room left by the last name are drawn, so the lists must
        // offer a fitting one for even the longest last name.
        return lastName + Rand.Pick([.. firstNameList.Where(name => lastName.Length + name.Length <= CHARACTER_NAME_CHAR_LIMIT)]);
    }

    public static string GetRandomLastName() => Rand.Pick(lastNameList);

    public static string GetRandomFirstName() => Rand.Pick(firstNameList);

    public static bool CheckDirectionChar(string text) => directionList.Any(text.Contains);

    /// <summary>
    /// Lines are not trimmed, and a blank one becomes an empty entry that can be drawn.
    /// </summary>
    static string[] LoadNameList(string name) => Assets.ReadText($"names/{name}.txt").Split('\n');
}
