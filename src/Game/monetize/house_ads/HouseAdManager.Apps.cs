/*
 * Ties each app's number to its texts, its pictures and the address that a click opens. The draws
 * and show lists of the other parts of HouseAdManager work with plain numbers, which index the
 * catalogue here. An AppData then supplies the pictures through a Poster of its own and picks its
 * address by platform.
 */
namespace Dolvane.Game.Monetize;

// The list of the publisher's apps. The server's show lists name its entries by number.
public sealed partial class HouseAdManager
{
    static readonly Catalogue<AppData> appDataList = new("house_ads", "アプリ番号");

    /// <summary>
    /// A member's position is its number: RICE_BALL is 0, CHANNEL 22. Show lists, also those kept
    /// on the device, hold such numbers, so a member put in the middle would make them point at
    /// other apps.
    /// </summary>
    public enum HouseAdType
    {
        RICE_BALL,
        PAPER_PLANE,
        STOPWATCH,
        CHEER_SQUAD,
        LUNCH_PUZZLE,
        SLIPPER_KICK,
        MILK_FARM,
        CHARM_SHOP,
        FIRE_DODGE,
        NAPPING_CAT,
        TINY_KING,
        SHIELD_KNIGHT,
        FLAG_RACE,
        SPORTS_DAY,
        SKY_RUNNER,
        SCRAP_ROBOT,
        MEDAL_DROP,
        GLOVE_CATCH,
        PENCIL_DUEL,
        GLOBE_QUIZ,
        DETECTIVE,
        WHISTLE,
        CHANNEL,
        SODA_LAB,
        STAR_HUNT,
        CAPSULE_TOWN,
        CLOCK_TOWER,
        KIT_DESIGNER,
        SECRET_BASE,
        LOCK_PUZZLE,
        THUNDER_DASH,
        HUMMING,
        DOLVANE,
        /// <summary>
        /// Comes to 33, the count of the apps above, and so bounds the checks and draws; it must
        /// stay last.
        /// </summary>
        MAX,
    }

    public enum AdType
    {
        APP_ICON,
        /// <summary>
        /// Fails IsIcon, which keeps the app off the title's button but not out of the posters.
        /// </summary>
        NATIVE_ONLY,
    }

    public static AppData GetAppData(HouseAdType appType) => appDataList[(int)appType];

    /// <summary>
    /// A non-empty otherURL wins over both store pages.
    /// </summary>
    public sealed record AppData(
        string appName, string appDesc, string packageId, string Motif, Tone Tone, bool isReleased, AdType adType,
        string otherURL = "", string appleId = "")
    {
        readonly Poster poster = new(appName, appDesc, Motif, Tone);

        public Picture iconTex => poster.Icon;
        public Picture nativeAdTex => poster.Wide;

        /// <summary>The desktop has no store app, so it takes the Android store's web page.</summary>
        public string GetUrl() => otherURL != "" ? otherURL : AdManager.IsIOS() ? GetUrliOS() : GetUrlAndroid();

        public string GetUrlAndroid() => GameSettings.Current.AppPagePrefix + packageId;

        public string GetUrliOS() => GameSettings.Current.AppPageIosPrefix + appleId;
    }
}
