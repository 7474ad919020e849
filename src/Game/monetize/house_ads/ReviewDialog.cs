namespace Dolvane.Game.Monetize;

/// <summary>Asks for a rating at some moments of success, until the player has once agreed.</summary>
public static class ReviewDialog
{
    public const string APPLI_NAME_JP = "タヴリン";
    public const string APPLI_NAME_EN = "Dolvane";

    const string Japanese = $"<color=#FF8A1FFF>{APPLI_NAME_JP}をプレイしていただき\nありがとうございます！</color>\n\n"
        + "アプリを楽しいと思って\nいただけましたら、\n評価にて☆5を付けて\nもらえると光栄です！";

    const string English =
        $"If you enjoy playing {APPLI_NAME_EN},\nplease take a moment\nto rate the app.\nThank you for your support!";

    static readonly PromptCounter Prompt = new(Number: 1, FirstChance: 3, Interval: 6);

    static Message? shown;

    /// <summary>Counts a chance. The invitation to the messaging channel goes first, and so does any open message.</summary>
    public static void Show()
    {
        if (!HouseAdManager.Instance.CheckShowLineFriendRegister() && !DM.Instance.IsOpen() && Prompt.CountChance())
            ShowDialog();
    }

    /// <summary>Whether this prompt or the recommendation panel is up.</summary>
    public static bool IsOpen() =>
        (DM.Instance.Panel.IsShown && ReferenceEquals(DM.Instance.Shown, shown)) || HouseAdManager.Instance.IsShowNative();

    public static void ShowDialog()
    {
        var (text, now, later) = Define.IsEnglishLanguage() ? (English, "Rate now", "Not now") : (Japanese, "今すぐ評価", "あとで");
        shown = new Message(text, new Choice(now, OpenStore), new Choice(later))
        {
            ButtonCharSize = 6,
            Width = 630,
            Height = 540,
            Picture = Picture.Load("monetize/review"),
        };
        DM.Instance.Open(shown);
    }

    static void OpenStore()
    {
        Links.Open(Define.URL_ANDROID_STORE);
        Prompt.Stop();
    }
}
