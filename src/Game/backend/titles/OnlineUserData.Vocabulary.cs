namespace Dolvane.Game.Backend;

// The store and other players' games know these words only by their places in the tables, so the order must never change.
public sealed partial class OnlineUserData
{
    /// <summary>The title of prefecture 0; the others follow in order.</summary>
    public const int FirstPrefectureTitle = 92;

    /// <summary>The unlock text of the titles that every team may choose from the start.</summary>
    public const string FreeText = "[最初から選択可]";

    public static readonly string[] AddressList = [.. SchoolData.prefecturesList];

    public static readonly string[] TacticsList =
        ["バランスよく戦おう！", "ガンガン攻めよう！", "慎重に対処！", "テクニックで翻弄！"];

    /// <summary>The particles that join two title words.</summary>
    public static readonly string[] AchiveLinkList =
        ["", "か", "が", "で", "と", "な", "に", "の", "は", "も", "や", "を", "から", "ほど", "より", "&"];

    public static readonly string[] SubjectList =
        ["国語", "数学", "社会", "英語", "理科", "音楽", "美術", "体育", "技術", "家庭", "道徳"];

    public static readonly string[] ClubList =
    [
        "野球部", "サッカー部", "テニス部", "卓球部", "陸上部", "柔道部", "水泳部", "バレー部", "バスケ部", "吹奏楽部",
        "美術部", "演劇部", "書道部", "帰宅部", "生徒会執行部", "漫画アニメ部", "情報処理部", "軽音部", "剣道部",
    ];

    /// <summary>The words from which a new team's first title is drawn.</summary>
    public static readonly int[] InitialAchiveList = [1, 11, 13, 15, 19, 21, 23, 25, 46, 47];

    /// <summary>The titles for a first place in a weekly ranking, which are shown in a colour of their own.</summary>
    public static readonly int[] rankingRewardDifferentColorNo = [164, 167];

    static readonly (string Word, string UnlockText)[] Titles =
    [
        .. Free(
            "", "初心者", "小学生", "中学生", "高校生", "大学生", "社会人", "無職", "青年", "中年", "老人", "少年",
            "少女", "男", "女", "お兄さん", "お姉さん", "おじさん", "おばさん", "紳士", "淑女", "王", "姫", "ヒーロー",
            "ヒロイン", "アイドル", "友達", "ライバル", "精霊"),
        .. Earned(
            "[強化アイテムを#種類解放]",
            ("かけだし", 5), ("コレクター", 10), ("マニア", 15), ("博士", 20)),
        .. Earned(
            "[ユニフォームを#種類解放]",
            ("ルーキー", 5), ("アマチュア", 10), ("プロ", 20), ("レジェンド", 30)),
        .. Earned(
            "[全国遠征を#回行う]",
            ("見習い", 10), ("戦士", 20), ("隊長", 50), ("将軍", 100), ("勇者", 200), ("英雄", 500),
            ("伝説", 1000), ("神", 3000), ("最高神", 5000)),
        .. Free("平凡", "修行中", "自称", "化身", "奇跡", "魔法", "永遠", "通称", "集い"),
        .. Earned(
            "[全国遠征で#勝]",
            ("努力", 10), ("常連", 30), ("手練れ", 60), ("百戦錬磨", 100), ("豪傑", 300), ("最強", 600),
            ("ラッキー", 777), ("一騎当千", 1000), ("無敵", 1500), ("天下無双", 3000), ("古今万勝", 5000)),
        .. Earned(
            "[全国遠征で#敗]",
            ("逆境", 10), ("不屈", 30), ("闇", 60), ("修羅", 100), ("不死", 300), ("ゾンビ", 600),
            ("死神", 1000)),
        .. Free(
            "強い", "弱い", "やさしい", "怖い", "かっこいい", "可愛い", "良い", "悪い", "速い", "遅い", "明るい", "暗い",
            "好き", "楽しい", "すごい", "めずらしい", "危ない", "怪しい", "恐ろしい"),
        .. AddressList.Append("海外").Select(place => (place, $"[{place}を選択]")),
        .. Free(
            "日本", "世界", "魔界", "異世界", "地上", "海", "空", "山", "森", "町", "園", "社交場", "砦", "都", "頂点",
            "修行場", "戦場", "楽園", "地獄", "たまり場", "学び舎", "育成所", "エデン", "スクール"),
        ("キング", "[全国遠征 週間勝利数1位]"),
        ("エース", "[全国遠征 週間勝利数10位以内]"),
        ("新星", "[全国遠征 週間勝利数100位以内]"),
        ("得点王", "[全国遠征 週間得点率1位]"),
        ("MVP", "[全国遠征 週間得点率10位以内]"),
        ("MOM", "[全国遠征 週間得点率100位以内]"),
        ("優勝校", "[トーナメント 都道府県大会優勝]"),
        .. Earned(
            "[トーナメント 全国大会#回優勝]",
            ("全国制覇", 1), ("常連", 5), ("古豪", 10), ("名門", 15), ("強豪", 20), ("王者", 50)),
        .. Earned(
            "[トーナメント 全国大会#連続優勝]",
            ("連覇", 2), ("常勝", 3), ("覇者", 5)),
        .. Free(
            "フットサル", "ピヴォ", "アラ", "ジレイト", "エスケルド", "ゴレイロ", "フィクソ", "ベッキ", "決める",
            "パラレラ", "シャゴナウ", "セグンド", "パウ", "ピッチ", "プレイヤー", "格上", "格下", "トリック", "ヒール",
            "リフト", "フェイント", "フィジカル", "スウィープ", "シザース", "サムライ", "ファイブ", "ボール",
            "フィールド", "ドリブラー", "ゴール", "シュート", "パス", "黄金", "プラチナ", "世代", "手", "足", "右足",
            "左足", "ジャパン", "司令塔", "コンビ", "アジア", "なでしこ", "ミラクル", "王子", "魔術師", "守護神", "赤い",
            "黒い", "白い"),
    ];

    /// <summary>Every title: its word in column 0, how it is unlocked in column 1.</summary>
    public static readonly string[,] AchiveList = Table(Titles);

    // The pages of the title picker.
    public static readonly string[,] AchiveTag0 = Table(Titles[..46]);
    public static readonly string[,] AchiveTag1 = Table(Titles[46..73]);
    public static readonly string[,] AchiveTag2 = Table(Titles[73..92]);
    public static readonly string[,] AchiveTag3 = Table(Titles[92..164]);
    public static readonly string[,] AchiveTag4 = Table(Titles[164..180]);
    public static readonly string[,] AchiveTag5 = Table(Titles[180..]);

    /// <summary>A title as plain text; a number outside its table adds nothing.</summary>
    public static string TitleText(int achieve1, int achieveLink, int achieve2) =>
        Titles.ElementAtOrDefault(achieve1).Word + AchiveLinkList.ElementAtOrDefault(achieveLink)
        + Titles.ElementAtOrDefault(achieve2).Word;

    static IEnumerable<(string, string)> Free(params string[] words) => words.Select(word => (word, FreeText));

    static IEnumerable<(string, string)> Earned(string text, params (string Word, int Count)[] steps) =>
        steps.Select(step => (step.Word, text.Replace("#", $"{step.Count}")));

    static string[,] Table((string Word, string UnlockText)[] titles)
    {
        var table = new string[titles.Length, 2];
        for (var row = 0; row < titles.Length; row++)
            (table[row, 0], table[row, 1]) = titles[row];
        return table;
    }
}
