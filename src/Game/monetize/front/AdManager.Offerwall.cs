namespace Dolvane.Game.Monetize;

// The offerwall's currency becomes points one to one, and is spent there so that it counts once.
public sealed partial class AdManager
{
    public const string PREF_WEXLEY_POINT_IGNORE = "PREF_WEXLEY_POINT_IGNORE";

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
        Wexley.Connected += Wexley.RequestContent;
        Wexley.ConnectFailed += Wexley.Connect;
        Wexley.ContentFailed += Wexley.RequestContent;
        Wexley.Dismissed += Wexley.RequestContent;
        Wexley.BalanceReceived += CreditBalance;
        Wexley.Spent += () => wexleyRewardPointRequestWait = false;
        Wexley.Connect();
    }

    void CreditBalance(int balance)
    {
        if (balance <= 0 || wexleyCallMethod is not { } credit)
            return;

        (wexleyRewardPointRequestWait, wexleyCallMethod) = (true, null);

        // The first balance that a device sees may have been earned by an earlier installation.
        if (Prefs.GetFlag(PREF_WEXLEY_POINT_IGNORE))
        {
            credit(balance);
            Log.Debug($"balance = {balance}, HavePoint = {GameSaveData.GetHavePoint()}");
            PointGetProduction.Existing?.Play(balance);
        }

        Prefs.SetFlag(PREF_WEXLEY_POINT_IGNORE, true);
        Wexley.Spend(balance);
    }
}
