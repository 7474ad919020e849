namespace Dolvane.Game.App;

/// <summary>Fixed settings of the game: formats, links, versions and the language switch.</summary>
public static class Define
{
    public const string FORMAT_ZERO_1 = "{0:0}";
    public const string FORMAT_ZERO_2 = "{0:00}";
    public const string FORMAT_ZERO_3 = "{0:000}";
    public const string FORMAT_ZERO_4 = "{0:0000}";
    public const string SHARE_TEXT = "[新作アプリ] 5vs5の白熱プレー！チームとのコンビネーションで勝利をつかみ取れ！\n";
    public const float CAMERA_DEF_SIZE = 60;
    public const int REVIEW_VERSION_NO = 1;
    public const int APP_VERSION_NO_ANDROID = 1;
    public const int APP_VERSION_NO_IOS = 1;
    public const string TEXTURE_ENGLISH_NAME = "_English";

    // The desktop game has one store page, whichever store is asked for.
    public static string URL_ANDROID_STORE => GameSettings.Current.StorePageUrl;
    public static string URL_IOS_STORE => GameSettings.Current.StorePageUrl;

    /// <summary>The system's own language, which only the match display follows.</summary>
    public static bool IsDeviceJapanese => Runtime.Current.Language.TwoLetterISOLanguageName == "ja";

    /// <summary>The language of the menus, which are Japanese everywhere.</summary>
    public static bool IsEnglishLanguage() => false;

    public static int GetLanguage() => Prefs.GetInt("LanguageNo");
}
