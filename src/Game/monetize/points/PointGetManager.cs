/*
 * Opens and closes the points dialog and credits what videos and the offerwall yield. OpenDialog
 * registers LayerEnd with the scene manager and scales the panel up; DialogContract scales it
 * down, and DialogClose then hides it and reports the layer as closed. Button actions pass through
 * Press, which is given IsActive as its condition. OnUpdate polls about once a second even while
 * the dialog is hidden, and both sources of points end in UpdatePoint.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.Monetize;

/// <summary>The dialog that offers points for a video or an offer. Open or not, it collects what the offerwall owes.</summary>
public sealed class PointGetManager : SingletonCustom<PointGetManager>
{
    const float ScaleSeconds = 0.5f;
    const float PollSeconds = 1;
    const float DimmedAlpha = 0.6f;

    /// <summary>
    /// Kept after closing, but UpdatePoint does not call it unless the dialog is fully open, and
    /// the next opening replaces it.
    /// </summary>
    Action? updatePoint;
    bool isClosing;
    float mPointCheckInterval;

    public required SceneObject mDialogAnchor { get; init; }
    public required HavePointDisplay mHavePointText { get; init; }
    public required SceneObject mTouchBlock { get; init; }
    public required GlintButtonController videoAdButton { get; init; }

    /// <summary>Says why the video button is dimmed.</summary>
    public required SceneObject VideoWaitNote { get; init; }

    /// <summary>The dialog has finished opening and has not begun to close.</summary>
    public bool mDialogShowFlg { get; private set; }

    /// <summary>
    /// True from the first frame of opening to the end of closing, and so for longer than
    /// mDialogShowFlg.
    /// </summary>
    public bool IsOpenDialog() => mDialogAnchor.ActiveSelf;

    public bool IsActive() => SceneManager.Instance.IsTopLayer(LayerEnd) && !isClosing;

    /// <param name="updatePoint">Runs whenever points arrive while the dialog is open.</param>
    public void OpenDialog(Action? updatePoint = null)
    {
        // A repeated call would register the layer twice. Its updatePoint is dropped too, even
        // while the dialog is still closing.
        if (IsOpenDialog())
            return;

        this.updatePoint = updatePoint;
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        mTouchBlock.SetActive(true);
        // UnitZ has zero width and height but keeps the depth, so the panel grows from nothing.
        mDialogAnchor.SetActive(true).LocalScale = Vector3.UnitZ;
        mDialogAnchor.ScaleTo(1, 1).Over(ScaleSeconds, Ease.OutBack);
        ShowVideoState();
        WaitAfterExec(ScaleSeconds, () => mDialogShowFlg = true);
    }

    public void DialogContract() => Press(() =>
    {
        // Drops the wait that OpenDialog may still have pending, which would mark a closing dialog
        // as shown. It has to come before the wait for DialogClose is started, or that would be
        // dropped as well.
        StopRoutines();
        (isClosing, mDialogShowFlg) = (true, false);
        mDialogAnchor.ScaleTo(0, 0).Over(ScaleSeconds, Ease.InBack);
        WaitAfterExec(ScaleSeconds, DialogClose);
    });

    public void LayerEnd(LayerCloseType closeType) => DialogContract();

    public void ClickMovieAdButton()
    {
        if (!AdManager.Instance.IsCanPlayVideoAds())
            return;

        Press(() =>
        {
            // CompleteVideoAd starts the music again, whether or not the video succeeded.
            AudioManager.Instance.BgmStop();
            AdManager.Instance.PlayVideoAds(CompleteVideoAd);
        });
    }

    public void ClickRewardButton() => Press(AdManager.Instance.ShowWexleyOfferWall);

    public void UpdatePoint(int value)
    {
        // The balance is saved first and in every case; a hidden display reads it again when it is
        // next enabled.
        GameSaveData.AddHavePoint(value);
        if (!mDialogShowFlg)
            return;

        mHavePointText.UpdateDisplay();
        updatePoint?.Invoke();
    }

    protected override void OnUpdate()
    {
        mPointCheckInterval -= Time.Delta;
        if (mPointCheckInterval > 0)
            return;

        mPointCheckInterval = PollSeconds;
        if (mDialogShowFlg)
            ShowVideoState();
        // While the dialog scales up or down it is open but not shown, so nothing is collected.
        // When it is hidden, the current screen decides.
        if (IsOpenDialog() ? mDialogShowFlg : CollectsOn(SceneManager.Instance.GetNowScene()))
            AdManager.Instance.GetRewardPoint(UpdatePoint);
    }

    static bool CollectsOn(SceneType screen) =>
        screen is SceneType.TITLE or SceneType.AREA_SELECT or SceneType.MAIN_GAME or SceneType.GACHA;

    void Press(Action action) => Presses.Gate(IsActive(), action);

    void CompleteVideoAd(bool success)
    {
        if (success)
        {
            // Played without addPoint, since UpdatePoint adds the points; with it they would be
            // paid twice.
            PointGetProduction.Instance.Play(AdManager.POINT_VIDEO_AD);
            UpdatePoint(AdManager.POINT_VIDEO_AD);
        }

        var tune = SceneManager.Instance.GetNowScene() switch
        {
            SceneType.GACHA => BGM_INDEX.GACHA,
            SceneType.ONLINE_BATTLE => BGM_INDEX.ONLINE_BATTLE,
            _ => BGM_INDEX.MENU,
        };
        if (AudioManager.Instance.IsSound())
            AudioManager.Instance.LoopBgm(tune);
    }

    void ShowVideoState()
    {
        // Only the look changes here. The button still takes clicks, so ClickMovieAdButton asks
        // again.
        var canPlay = AdManager.Instance.IsCanPlayVideoAds();
        videoAdButton.Owner.Opacity = canPlay ? 1 : DimmedAlpha;
        VideoWaitNote.SetActive(!canPlay);
    }

    void DialogClose()
    {
        isClosing = false;
        mDialogAnchor.SetActive(false);
        mTouchBlock.SetActive(false);
        SceneManager.Instance.CloseComplete(LayerEnd);
    }
}
