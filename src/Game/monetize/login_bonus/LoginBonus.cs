using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.Monetize;

/// <summary>Asks for the server's date, pays the day's bonus, stamps it on the calendar and offers to double it.</summary>
public sealed class LoginBonus : Behaviour
{
    const float StampDelay = 2;
    const float StampSeconds = 0.2f;
    const float PanelDelay = 0.5f;
    const float OpenSeconds = 0.4f;
    const float CloseSeconds = 0.2f;
    const float PanelLockSeconds = 1;

    int saveGetPoint;
    bool isCanClose;
    bool isWatchedVideoAd;

    public required SceneObject listDialog { get; init; }
    public required SceneObject dialogBack { get; init; }
    public required Sprite monthSprite { get; init; }
    public required SceneObject cellParentObj { get; init; }
    public required ParticleSystem checkEffect { get; init; }

    /// <summary>Keeps touches from the calendar until the bonus panel has shown.</summary>
    public required SceneObject lockCloseFade { get; init; }

    public required SceneObject getPointDialog { get; init; }
    public required SceneObject getPointFade { get; init; }
    public required Sprite Frame { get; init; }
    public required Label getPointText { get; init; }
    public required SceneObject getPointInfo { get; init; }

    /// <summary>What the panel loses once the bonus is doubled: the video's button and lines, and the close button.</summary>
    public required SceneObject VideoOffer { get; init; }

    /// <summary>What the smaller panel wears in its place, so that the doubled bonus still looks like a present.</summary>
    public required SceneObject DoubledMark { get; init; }

    /// <summary>Runs once, when the bonus is over or none is due; never before the dialog's first frame.</summary>
    public Action? callBackEndProcess { get; set; }

    public void SetCallBackEndProcess(Action? callBack) => callBackEndProcess = callBack;

    /// <summary>Runs after the callbacks that are already set.</summary>
    public void AddCallBackEndProcess(Action callBack) => callBackEndProcess += callBack;

    public void ResetCallBackEndProcess() => callBackEndProcess = null;

    public bool isCanCloseGetPointDialog { get; private set; }

    /// <summary>The video has doubled the bonus, and the panel is a notice that any click closes.</summary>
    public bool IsDoubled => isWatchedVideoAd && getPointDialog.ActiveSelf;
    public bool IsOver { get; private set; }

    public void ClickVideoAdButton()
    {
        if (BraskNetwork.IsReachable && AdManager.Instance.IsCanPlayVideoAds())
            AdManager.Instance.PlayVideoAds(CallBackCompleteVideoAd, limitless: true);
        else
            TellFailure();
    }

    public void ClickCloseGetPointDialog()
    {
        if (!isCanCloseGetPointDialog)
            return;

        isCanCloseGetPointDialog = false;
        getPointDialog.ScaleTo(0, 0).Over(CloseSeconds, Ease.OutQuad).Then(CompleteClosePointGetDialog);
        PlayClick();
    }

    public void CloseListDialog()
    {
        if (!isCanClose)
            return;

        isCanClose = false;
        listDialog.ScaleTo(0, 0).Over(CloseSeconds, Ease.Linear).Then(CompleteCloseDialog);
        PlayClick();
    }

    protected override void OnStart()
    {
        if (BraskNetwork.IsReachable)
            BraskNetwork.Instance.CallTime(CallbackTime);
        else
            CompleteCloseDialog();
    }

    protected override void OnDisable()
    {
        // The title is kept, and must not come back under a calendar whose routine has ended.
        if (dialogBack.ActiveSelf && SceneManager.Existing?.GetFadeFlg() == true)
            CompleteCloseDialog();
    }

    static void TellFailure() => DM.Instance.Open(new Message("通信に失敗しました"));

    static void HandOverHouseAds(BraskNetwork.ReturnData.ServerData server)
    {
        var ads = HouseAdManager.Instance;
        ads.showRecommendAppNo = server.appNum;
        ads.showRecommendTextNo = server.appTextNum;
        ads.showRecommendNativeNo = server.nativeNum;
        ads.ShowAppData = server.showAppData;
        ads.ShowNativeData = server.shownativeData;
    }

    static Tween PopUp(SceneObject panel)
    {
        panel.SetActive(true).LocalScale = Vector3.UnitZ;
        return panel.ScaleTo(1, 1).Over(OpenSeconds, Ease.OutBounce);
    }

    /// <summary>Kept across visits of the title, so that a bonus paid ahead is told once a launch.</summary>
    static bool hasToldPaidAhead;

    void CallbackTime(BraskNetwork.ReturnData data)
    {
        if (!IsAlive)
            return;
        if (data.result != BraskNetwork.RESULT.FALSE)
            HandOverHouseAds(data.serverData);

        // After a refusal the clock may still be the device's, which must not decide the day.
        var clock = BraskNetwork.GetClock();
        if (IsLive && data.Succeeded && LoginCalendar.GiveRoginBonus(clock) is { } today)
        {
            StartRoutine(ShowCalendar(clock.Month, today));
            return;
        }
        // Told with what the title tells, once it has greeted the player, and once a launch.
        if (IsLive && data.Succeeded && !hasToldPaidAhead && LoginCalendar.PaidAhead(clock) is { } paid)
        {
            hasToldPaidAhead = true;
            LossNotice.Add(LoginCalendar.PaidAheadText(paid, clock));
        }
        CompleteCloseDialog();
    }

    IEnumerable<Wait> ShowCalendar(int month, int today)
    {
        saveGetPoint = LoginCalendar.bonusPointList[today];
        monthSprite.Picture = LoginBonusLayout.MonthHeading(month);
        var (amount, checkMark) = LoginBonusLayout.AddCells(cellParentObj, today);
        dialogBack.SetActive(true);
        PopUp(listDialog).After(OpenSeconds);
        yield return Wait.Seconds(StampDelay);

        amount.SetActive(false);
        checkMark.SetActive(true).LocalScale = new Vector3(5, 5, 1);
        checkMark.ScaleTo(1, 1).Over(StampSeconds, Ease.OutBack);
        checkEffect.Owner.Position = checkMark.Position;
        AudioManager.Instance.SePlay(SE_INDEX.SE_OBJ_CONTACT_HEAVY);
        yield return Wait.Seconds(StampSeconds);

        checkEffect.Play();
        yield return Wait.Seconds(PanelDelay);

        getPointText.Text = $"{saveGetPoint}P";
        getPointFade.SetActive(true);
        PopUp(getPointDialog);
        isCanClose = true;
        lockCloseFade.SetActive(false);
        AudioManager.Instance.SePlay(SE_INDEX.ONLINE_WIN);
        yield return Wait.Seconds(PanelLockSeconds);

        isCanCloseGetPointDialog = true;
    }

    void CallBackCompleteVideoAd(bool success)
    {
        if (!success)
        {
            TellFailure();
            return;
        }

        GameSaveData.AddHavePoint(saveGetPoint);
        isWatchedVideoAd = true;
        getPointText.Text = $"<color=#FD3F3FFF>{2 * saveGetPoint}P</color>";
        (getPointText.Owner.LocalY, getPointInfo.LocalY) = (35, -55);
        VideoOffer.SetActive(false);
        DoubledMark.SetActive(true);

        // With its button gone, the panel lets clicks through to the fade, which closes it.
        Frame.Size = new Vector2(600, 300);
        Frame.Owner.Get<HitBox>()!.Enabled = false;
    }

    void CompleteClosePointGetDialog()
    {
        getPointFade.SetActive(false);
        getPointDialog.SetActive(false);
        if (isWatchedVideoAd)
            CompleteCloseDialog();
    }

    void CompleteCloseDialog()
    {
        foreach (var part in Owner.Children)
            part.SetActive(false);
        IsOver = true;
        callBackEndProcess?.Invoke();
    }
}
