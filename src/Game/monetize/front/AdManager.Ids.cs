namespace Dolvane.Game.Monetize;

// The networks' ids. Each platform has a set of its own in the catalogue; the built-in networks refuse what is not set.
public sealed partial class AdManager
{
    static readonly Catalogue<AdIds> idSets = new("ad_ids", "広告IDの番号");

    /// <summary>The set of this platform, chosen when the front is created.</summary>
    public AdIds Ids { get; private set; } = idSets[1];

    /// <summary>Takes the Android set on Android and the iOS set anywhere else, the desktop included.</summary>
    public void SetID() => Ids = idSets[IsAndroid() ? 0 : 1];

    /// <param name="MEDIATION_SDK_KEY">86 letters, digits, "_" or "-"; the mediation network refuses anything else.</param>
    public sealed record AdIds(
        string platform,
        string NATIVE_NET_PUBLISHER_ID,
        string NATIVE_NET_MEDIA_ID,
        string NATIVE_NET_TEXTPOPUP_ID,
        string NATIVE_NET_RECTANGLE_ID,
        string NATIVE_NET_NATIVE_ID_0,
        string NATIVE_NET_NATIVE_ID_1,
        string NATIVE_NET_NATIVE_ID_2,
        string DUNNET_ID,
        string DUNNET_ZONE_ID,
        string MEDIATION_INTERSTITIAL_UNIT_ID,
        string MEDIATION_REWARDED_UNIT_ID,
        string MEDIATION_BANNER_UNIT_ID,
        string MEDIATION_SDK_KEY)
    {
        public string NativeId(int no) => no switch
        {
            0 => NATIVE_NET_NATIVE_ID_0,
            1 => NATIVE_NET_NATIVE_ID_1,
            _ => NATIVE_NET_NATIVE_ID_2,
        };
    }
}
