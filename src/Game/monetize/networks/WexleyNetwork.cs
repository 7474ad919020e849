namespace Dolvane.Game.Monetize;

/// <summary>The built-in offerwall: a few offers, each of which adds once to a balance of its own.</summary>
public sealed class WexleyNetwork(AdHost host)
{
    const string BalanceKey = "OFFERWALL_BALANCE";
    const string DoneKey = "OFFERWALL_DONE_";

    /// <summary>The game never credits the first balance that it sees, and this keeps that from being a real offer.</summary>
    const int OpeningBalance = 1;

    bool isOpen;

    public event Action? Connected;
    public event Action? ConnectFailed;
    public event Action? ContentFailed;
    public event Action? Dismissed;
    public event Action<int>? BalanceReceived;
    public event Action? Spent;
    public event Action<string>? BalanceFailed;
    public event Action<string>? SpendFailed;

    public static IReadOnlyList<Offer> Offers { get; } =
    [
        new("milk", Products.Milk, "アンケートに答える", 100),
        new("lunch", Products.Lunch, "新メニューに投票する", 150),
        new("drink", Products.Drink, "試供品をもらう", 200),
        new("boots", Products.Boots, "ためしにはいてみる", 300),
    ];

    /// <summary>While off, connecting, asking for the list, the balance and spending all fail.</summary>
    public bool IsAvailable { get; set; } = true;

    public bool IsContentReady { get; private set; }

    static int Balance
    {
        get => Prefs.GetInt(BalanceKey, OpeningBalance);
        set => Prefs.SetInt(BalanceKey, value, save: true);
    }

    public static bool IsDone(Offer offer) => Prefs.GetFlag(DoneKey + offer.Id);

    public static void Complete(Offer offer)
    {
        if (IsDone(offer))
            return;

        Prefs.SetFlag(DoneKey + offer.Id, true);
        Balance += offer.Points;
    }

    public void Connect() => host.Later(IsAvailable ? Connected : ConnectFailed);

    /// <summary>Readies the list of the one placement that this network has.</summary>
    public void RequestContent(string placement) =>
        host.Later(IsAvailable && placement == AdManager.WEXLEY_OFFERWALL_PLACEMENT_NAME ? () => IsContentReady = true : ContentFailed);

    public void ShowContent()
    {
        if (!host.TryShow(OfferwallLayout.Build))
            return;

        (isOpen, IsContentReady) = (true, false);
        host.Shown!.Closed += _ =>
        {
            isOpen = false;
            Dismissed?.Invoke();
        };
    }

    /// <summary>Earnings are held back while the list is open, where it would hide their arrival.</summary>
    public void RequestBalance() => host.Later(() =>
    {
        if (IsAvailable)
            BalanceReceived?.Invoke(isOpen ? 0 : Balance);
        else
            BalanceFailed?.Invoke("offline");
    });

    public void Spend(int amount) => host.Later(() =>
    {
        if (!IsAvailable || amount > Balance)
        {
            SpendFailed?.Invoke(IsAvailable ? "not enough currency" : "offline");
            return;
        }

        Balance -= amount;
        Spent?.Invoke();
    });

    public sealed record Offer(string Id, Poster Product, string Task, int Points);
}
