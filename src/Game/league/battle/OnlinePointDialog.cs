namespace Dolvane.Game.League;

/// <summary>Sells one more battle once the day's five are used up.</summary>
public sealed class OnlinePointDialog : LeaguePart
{
    public const int Price = 100;
    const float OpenDelay = 0.1f;

    public required LeagueForm dialog { get; init; }
    public required Label pointText { get; init; }

    public static OnlinePointDialog Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlinePointDialog), (640, 720), "もう1試合！");
        form.AddText(230, $"今日の対戦は終わりました。\n{Price}Pを使って対戦しますか？", size: 32);
        var balance = LeagueLayout.Slate(form.Panel, (0, 116), (400, 80), 40);
        Kit.Sprite(form.Panel, (-196, 116), Icons.Coin, 92);
        var offer = form.Owner.Add(new OnlinePointDialog { dialog = form, pointText = balance });
        Kit.Button(form.Panel, (0, -10), Tone.Orange, $"{Price}Pで対戦", form.Press(offer.ClickPoint), (500, 112), Icons.Ball);
        Kit.Button(form.Panel, (0, -136), Tone.Teal, $"動画を見て{GameDataParams.VIDEO_AD_POINT}P", form.Press(offer.PlayVideoAd),
            (500, 100), Icons.Video);
        form.AddButton(0, Tone.Blue, "やめる", offer.Hide);
        return offer;
    }

    public void Show()
    {
        ShowBalance();
        dialog.Open(OpenDelay);
    }

    void Hide()
    {
        dialog.Close();
        sceneOnline.onlineMain.StateType = OnlineMain.STATE_TYPE.NONE;
    }

    void ClickPoint()
    {
        Hide();
        if (GameSaveData.GetHavePoint() < Price)
        {
            DM.Instance.Ask("ポイントが足りません\n無料でポイントを\n獲得しますか？", () => PointGetManager.Instance.OpenDialog());
            return;
        }

        // What is bought is a battle of the day, so a search that fails leaves the next one free. One that the store
        // refused, for a reason it gave, sells nothing: the points come back, and the battle taken back is used again.
        GameSaveData.ReduceHavePoint(Price, save: false);
        var day = DayBattles.TakeOneBack();
        ShowBalance();
        sceneOnline.onlineMain.FindRival(onRefused: () =>
        {
            GameSaveData.AddHavePoint(Price);
            DayBattles.Use(day);
        });
    }

    void PlayVideoAd() => LeagueSound.PlayVideo(CompleteVideoAd, limitless: false);

    void CompleteVideoAd(bool success)
    {
        if (!success)
            return;
        GameSaveData.AddHavePoint(GameDataParams.VIDEO_AD_POINT);
        ShowBalance();
        PointGetProduction.Instance.Play(GameDataParams.VIDEO_AD_POINT);
    }

    void ShowBalance() => pointText.Text = $"{GameSaveData.GetHavePoint()} P";
}
