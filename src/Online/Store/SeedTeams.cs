namespace Dolvane.Online.Store;

/// <summary>The schools that every new store starts with, one per prefecture, so that a lone player finds rivals.</summary>
public static class SeedTeams
{
    const int DesktopPlatform = 2;
    const int Formations = 7;
    const int OrdinaryItems = 17;
    const int MaxStatus = TeamRules.HighestValue;

    // By prefecture. The title is a word, a particle and a word, all of them free from the start.
    static readonly (string Name, int Word1, int Link, int Word2)[] Schools =
    [
        ("流氷台高校", 230, 0, 204), ("りんご坂高校", 228, 0, 208), ("銀河野高校", 146, 7, 226), ("七夕杜高校", 148, 7, 220),
        ("かまくら学園", 230, 0, 227), ("紅花丘高校", 228, 0, 181), ("桃里高校", 75, 0, 23), ("梅香高校", 46, 5, 221),
        ("いちご原高校", 78, 0, 205), ("空っ風高校", 81, 0, 211), ("けやき野高校", 149, 7, 23), ("菜の花浜高校", 145, 7, 225),
        ("摩天楼学院", 153, 7, 21), ("かもめ坂高校", 77, 0, 194), ("稲穂台高校", 212, 7, 217), ("蜃気楼高校", 90, 0, 200),
        ("金箔学園", 212, 0, 214), ("恐竜谷高校", 91, 0, 201), ("ぶどう峡高校", 147, 7, 28), ("雷鳥岳高校", 147, 7, 227),
        ("清流橋高校", 51, 7, 211), ("茶摘台高校", 180, 7, 153), ("しゃち堀高校", 212, 7, 218), ("真珠浦高校", 145, 7, 22),
        ("さざ波高校", 75, 0, 220), ("古都桜学院", 52, 7, 27), ("なにわ橋高校", 86, 0, 221), ("白鷺浜高校", 230, 0, 225),
        ("鹿野園高校", 148, 7, 28), ("みかん山高校", 83, 0, 11), ("砂丘西高校", 47, 7, 208), ("縁結び学園", 50, 7, 221),
        ("白桃台高校", 48, 0, 23), ("もみじ谷高校", 228, 0, 210), ("ふぐ灯台高校", 89, 0, 197), ("うず潮高校", 87, 0, 203),
        ("オリーブ学園", 81, 0, 182), ("湯けむり高校", 86, 0, 54), ("黒潮岬高校", 229, 0, 204), ("飛梅学院", 222, 7, 154),
        ("気球原高校", 146, 7, 21), ("坂の港高校", 141, 7, 26), ("火の国高校", 209, 7, 49), ("湯の里高校", 158, 7, 185),
        ("日向灘高校", 83, 0, 209), ("南火山高校", 87, 0, 210), ("さんご礁高校", 157, 7, 226),
    ];

    static readonly string[] PlayerNames =
    [
        "青木", "赤坂", "朝倉", "天野", "五十嵐", "石黒", "稲葉", "上杉", "江口", "大河内", "小野寺", "風間", "片桐", "神谷", "如月",
        "桐生", "久保田", "黒川", "小早川", "早乙女", "榊", "真田", "椎名", "白石", "杉浦", "瀬戸", "高嶺", "橘", "月島", "椿",
        "寺門", "轟", "鳴海", "二階堂", "野々村", "羽鳥", "早瀬", "日向", "福永", "星野", "牧", "水城", "宗像", "望月", "柳", "結城",
        "若林", "鷲尾",
    ];

    /// <summary>Whether the id is a built-in school's; no id that a game makes can be one, since those have no 0.</summary>
    public static bool IsSeed(string schoolId) =>
        schoolId.Length == TeamKey.SchoolIdLength && schoolId.StartsWith(IdMark, StringComparison.Ordinal)
        && !schoolId.AsSpan(IdMark.Length).ContainsAnyExceptInRange('0', '9') && schoolId.Contains('0');

    const string IdMark = "seed";

    public static IEnumerable<TeamRow> Create()
    {
        var random = new Random(47);
        return Enumerable.Range(0, Schools.Length).Select(prefecture => Create(prefecture, random)).ToList();
    }

    static TeamRow Create(int prefecture, Random random)
    {
        // Strength (0..1) is scattered over the map. A stronger school has more status points and a better record.
        var strength = prefecture * 17 % Schools.Length / (Schools.Length - 1.0);
        var school = Schools[prefecture];

        // The uniforms' eight colours repeat in order, so these numbers spread them evenly and stay below the rewards.
        var profile = new TeamProfile(
            school.Name, prefecture, FoundationDay: random.Next(1900, 2001), TeamString(strength, random),
            Tactics: random.Next(4), UniformNo: prefecture, FormationNo: random.Next(Formations),
            school.Word1, school.Word2, school.Link, NoBattle: 0);

        // Dated at the league's beginning, so that real players always come first in a search.
        var team = TeamRow.Founded($"{IdMark}{prefecture:D16}", profile, GeoPoint.Draw(random), LeagueCalendar.Origin);
        return team with { Platform = DesktopPlatform, Total = Record(strength, random) };
    }

    static Tally Record(double strength, Random random)
    {
        var battles = random.Next(30, 120);
        var wins = (int)(battles * (0.1 + 0.78 * strength));
        var draws = (battles - wins) / 5;
        return new Tally(battles, wins, battles - wins - draws, draws, Score: 0);
    }

    static string TeamString(double strength, Random random)
    {
        var names = PlayerNames.ToArray();
        var shirts = Enumerable.Range(2, TeamRules.HighestShirtNumber - 1).ToArray();
        random.Shuffle(names);
        random.Shuffle(shirts);
        shirts[0] = 1;
        int Item() => random.NextDouble() < strength ? random.Next(OrdinaryItems) : 0;
        var players = Enumerable.Range(0, 5).Select(slot => $"{names[slot]}區/{shirts[slot]}區/{Item()}");

        int[] status = [2, 2, 2, 2];
        while (status.Sum() < 12 + (int)(18 * strength))
        {
            var kind = random.Next(status.Length);
            status[kind] = Math.Min(status[kind] + 1, MaxStatus);
        }
        return $"{string.Join("區,", players)}區|{string.Join("區,", status)}";
    }
}
