namespace Dolvane.Game.HeadMatch;

// Ways to the points that a match costs.
public sealed partial class Scene_RandomMatch
{
    const string NotEnoughPoints = "ポイントが足りません";

    public required HavePointDisplay havePointDisplay { get; init; }

    public void ClickGetPointBtn()
    {
        if (!CheckButton())
            return;

        PointGetManager.Instance.OpenDialog(UpdateHavePoint);
        AudioManager.PlayClick();
    }

    /// <summary>Offers a video for the missing points. No button is bound to it.</summary>
    public void OpenNotEnoughPointDialog()
    {
        if (AdManager.Instance.IsCanPlayVideoAds())
            DM.Instance.Ask($"{NotEnoughPoints}\n動画を見てポイントを\n獲得しますか？", () => AdManager.Instance.PlayVideoAds(CompleteVideoAd));
        else
            DM.Instance.Tell(NotEnoughPoints);
    }

    public void UpdateHavePoint()
    {
        Log.Debug("所持ポイント表示更新");
        havePointDisplay.UpdateDisplay();
    }

    void CompleteVideoAd(bool success) => havePointDisplay.RewardVideo(success);
}
