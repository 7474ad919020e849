namespace Dolvane.Game.Monetize;

// The invitation to the publisher's messaging channel, whose link pays once.
public sealed partial class HouseAdManager
{
    public const string PREF_LINE_FRIEND_REGISTER = "PREF_LINE_FRIEND_REGISTER";
    public const int FriendPoints = 1000;

    const float RewardYAfterPanel = 260;

    static readonly PromptCounter FriendPrompt = new(Number: 0, FirstChance: 3, Interval: 10);

    public static bool LineFriendRegister
    {
        get => Prefs.GetFlag(PREF_LINE_FRIEND_REGISTER);
        set => Prefs.SetFlag(PREF_LINE_FRIEND_REGISTER, value);
    }

    /// <summary>Counts a chance to invite the player, and tells whether the invitation came up.</summary>
    public bool CheckShowLineFriendRegister()
    {
        if (LineFriendRegister || !FriendPrompt.CountChance())
            return false;

        showRecommendNativeNo = (int)HouseAdType.CHANNEL;
        adObj.Fill(GetAppData(HouseAdType.CHANNEL));
        ShowRecommendNative(true);
        return true;
    }

    /// <summary>Opens the link of a house ad, and pays for it if it is the channel's.</summary>
    public void OpenAdLink(string? url)
    {
        Links.Open(url);
        if (url == GetAppUrl(HouseAdType.CHANNEL))
            PresentLineFriendRegister();
    }

    public void PresentLineFriendRegister()
    {
        if (LineFriendRegister)
            return;

        LineFriendRegister = true;
        GameSaveData.AddHavePoint(FriendPoints);
        StartRoutine(_PlayPointGetProduction());
    }

    IEnumerable<Wait> _PlayPointGetProduction()
    {
        var posY = IsShowNative() ? RewardYAfterPanel : 0;
        yield return Wait.Until(() => !IsShowNative());
        PointGetProduction.Instance.Play(FriendPoints, posY: posY);
    }
}
