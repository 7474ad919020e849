/*
 * Checks the balance for a draw, then either charges for it and hands it to the staging or offers
 * a way to more points. StartGacha decides between the two, and Buy settles the draw, refreshes
 * the shown balance and changes the state. The bought draw stays in Draw, which makes Press turn
 * down further buttons.
 */
namespace Dolvane.Game.Gacha;

// Paying for a draw, and the ways to more points.
public sealed partial class Scene_Gacha
{
    public const int PLAY_POINT = 500;
    public const int PLAY_POINT_FIVE = 2200;
    public const int FIVE = 5;

    /// <summary>For development: draws cost nothing.</summary>
    public bool PLAY_FREE { get; set; }

    /// <summary>For development: the rare cut-in always plays.</summary>
    public bool forceRareEffectDebug { get; set; }

    /// <summary>What was bought on this visit.</summary>
    public GachaDraw? Draw { get; private set; }

    /// <summary>
    /// Only 5 gets the bundle price, 2200 instead of 5 * 500 = 2500. Any other count costs 500 in
    /// all, so this suits pulls of 1 and 5 alone.
    /// </summary>
    public static int PriceOf(int pulls) => pulls == FIVE ? PLAY_POINT_FIVE : PLAY_POINT;

    public static void GetPoint(Action updateHavePoint) => PointGetManager.Instance.OpenDialog(updateHavePoint);

    public static void OpenNotEnoughPointDialog(AdManager.CompleteVideoAdCallBack completeVideoAd, Action updateHavePoint)
    {
        if (AdManager.IsAndroid())
            Offer("無料でポイントを", () => GetPoint(updateHavePoint));
        else if (AdManager.Instance.IsCanPlayVideoAds())
            Offer("動画を見てポイントを", () => AdManager.Instance.PlayVideoAds(completeVideoAd));
        else
            DM.Instance.Open(new Message("ポイントが足りません"));

        static void Offer(string way, Action onYes) => DM.Instance.Ask($"ポイントが足りません\n{way}\n獲得しますか？", onYes);
    }

    public bool CanAfford(int pulls) => PLAY_FREE || GameSaveData.GetHavePoint() >= PriceOf(pulls);

    /// <summary>Charges for a draw, grants its prizes and starts its staging.</summary>
    public void Buy(GachaDraw draw)
    {
        // The forced flag goes into the copy kept in Draw, while the draw as rolled is the one
        // settled.
        Draw = forceRareEffectDebug ? draw with { isRareDecision = true } : draw;
        draw.Settle(PLAY_FREE ? 0 : PriceOf(draw.Prizes.Count));
        havePointDisplay.UpdateDisplay();
        SetState(gachaManager.StatePlayGachaPerformanceInit, null);
    }

    void StartGacha(int pulls)
    {
        if (CanAfford(pulls))
            Buy(GachaDraw.Roll(pulls));
        else
            OpenNotEnoughPointDialog(CompleteVideoAd, havePointDisplay.UpdateDisplay);
    }

    void CompleteVideoAd(bool success)
    {
        havePointDisplay.RewardVideo(success);
        // The video can end after the screen has gone, and then its tune must not start.
        if (IsAlive)
            PlayTune();
    }
}
