namespace Dolvane.Game.Monetize;

// The offerwall's currency becomes points one to one, and is spent there so that it counts once.
public sealed partial class AdManager
{
    public const string PREF_WEXLEY_POINT_IGNORE = "PREF_WEXLEY_POINT_IGNORE";
    public const string WEXLEY_OFFERWALL_PLACEMENT_NAME = "OfferWall";

    /// <summary>What was credited or passed over but is not yet known to be spent, so that it is never credited twice.</summary>
    public const string PREF_WEXLEY_POINT_UNSPENT = "PREF_WEXLEY_POINT_UNSPENT";

    bool wexleyConnected;
    bool wexleyRewardPointRequestWait;
    WexleyCallMethod? wexleyCallMethod;

    public delegate void WexleyCallMethod(int points);

    /// <summary>Asks for the offerwall's balance. The receiver gets it later, if there is any.</summary>
    public void GetRewardPoint(WexleyCallMethod method)
    {
        if (!wexleyConnected || wexleyRewardPointRequestWait)
            return;

        wexleyCallMethod = method;
        Wexley.RequestBalance();
    }

    public void ShowWexleyOfferWall()
    {
        Log.Debug(Wexley.IsContentReady ? "offerwall_redy" : "offerwall_not_redy");
        if (Wexley.IsContentReady)
            Wexley.ShowContent();
    }

    void StartWexley()
    {
        Wexley.Connected += () => wexleyConnected = true;
        Wexley.Connected += RequestOfferWall;
        Wexley.ConnectFailed += Wexley.Connect;
        Wexley.ContentFailed += RequestOfferWall;
        Wexley.Dismissed += RequestOfferWall;
        Wexley.BalanceReceived += CreditBalance;
        Wexley.BalanceFailed += reason => Log.Debug($"offerwall balance failed : {reason}");
        Wexley.Spent += OnSpent;
        Wexley.SpendFailed += reason => Log.Debug($"offerwall spend failed : {reason}");
        Wexley.Connect();
    }

    void RequestOfferWall() => Wexley.RequestContent(WEXLEY_OFFERWALL_PLACEMENT_NAME);

    void OnSpent()
    {
        Log.Debug("offerwall spent");
        Prefs.SetInt(PREF_WEXLEY_POINT_UNSPENT, 0, save: true);
        wexleyRewardPointRequestWait = false;
    }

    /// <summary>
    /// Credits what is new in the balance and spends all of it. A spend that fails holds off further balances for this
    /// run; the next launch spends the rest without crediting it again.
    /// </summary>
    void CreditBalance(int balance)
    {
        Log.Debug($"offerwall balance : {balance}");
        if (balance <= 0 || wexleyCallMethod is not { } credit)
            return;

        (wexleyRewardPointRequestWait, wexleyCallMethod) = (true, null);
        var earned = balance - Math.Min(balance, Prefs.GetInt(PREF_WEXLEY_POINT_UNSPENT));

        // The first balance that a device sees may have been earned by an earlier installation.
        if (Prefs.GetFlag(PREF_WEXLEY_POINT_IGNORE) && earned > 0)
        {
            credit(earned);
            Log.Debug($"balance = {earned}, HavePoint = {GameSaveData.GetHavePoint()}");
            PointGetProduction.Existing?.Play(earned);
        }

        Prefs.SetFlag(PREF_WEXLEY_POINT_IGNORE, true);
        Prefs.SetInt(PREF_WEXLEY_POINT_UNSPENT, balance, save: true);
        Wexley.Spend(balance);
    }
}
