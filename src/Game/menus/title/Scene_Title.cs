using Dolvane.Game.Minigame;

namespace Dolvane.Game.Menus;

/// <summary>The hub of the menus: it greets the player, hands out the welcome gift, and has a button for each mode.</summary>
public sealed partial class Scene_Title : MenuScreen
{
    public const string PREF_FIRST_START_UP = "PREF_FIRST_START_UP";
    public const string PREF_YOYAKU_POINT_PRESENT = "PREF_YOYAKU_POINT_PRESENT";

    const string PREF_APOLOGY = "PREF_APOLOGY";
    const int YOYAKU_POINT_ANDROID = 2000;
    const float NoticeDelay = 0.4f;

    int showings;
    bool isFirstStartUp;
    bool isfinishLoginBonusDialog;

    public required SoundManager soundManager { get; init; }
    public required SceneObject miniGameIcon { get; init; }
    public required SceneObject gachaIcon { get; init; }
    public required HitBox optionBtn { get; init; }
    public required HavePointDisplay havePointDisplay { get; init; }

    /// <summary>The greeting that leads a new player to the tutorial; inactive until the title call is over.</summary>
    public required SceneObject tutorialStartManager { get; init; }

    /// <summary>This is a first launch, on which the only way on is the greeting.</summary>
    public bool isStartTutorial { get; private set; }

    protected override bool AsksForInterstitial => !IsFirstShow;

    bool IsFirstShow => showings == 1;

    public static bool IsApology(int _no) => Prefs.GetFlag($"{PREF_APOLOGY}_{_no}");

    public static void SetApology(int _no) => Prefs.SetFlag($"{PREF_APOLOGY}_{_no}", true, save: true);

    public override bool IsActive() => base.IsActive() && !isStartTutorial && !HouseAdManager.Instance.IsShowNative();

    /// <summary>Tells first what the game could not keep of the player's things, before anything else greets them.</summary>
    public void CallBackLoginBonusClose() => LossNotice.ShowPending(then: AfterLoginBonus);

    void AfterLoginBonus()
    {
        ShowRecommendedApp();

        // The bonus takes seconds, in which a dialog may have opened or the player may have left.
        if (Owner.IsActive && !SceneManager.Instance.HasLayer(LayerEnd))
            OpenLayer();
        isfinishLoginBonusDialog = true;
        if (isFirstStartUp)
            return;

        CallAfter(NoticeDelay, () => DatedNotice.Current?.Offer());
        if (Owner.IsActive)
            ShowStartAds();
    }

    protected override void OnShow()
    {
        showings++;
        StartRoutine(Greet());
        PlayBtnAnim();
        SettingsSchoolSeries();
        Prefs.SetInt(BraskNetwork.DEFINE_BATTLE, 0);
        Prefs.SetInt(BraskNetwork.DEFINE_OPEN_RANKING, 0);
        MainCharacterManager.SetGameWatchingMode(false);
        ShowBadges();
        recommendApp.Opacity = 1;
        optionBtn.Enabled = true;
    }

    protected override void OnStart()
    {
        isFirstStartUp = !Prefs.GetFlag(PREF_FIRST_START_UP) && !LossNotice.HadDamagedSave;
        Prefs.SetFlag(PREF_FIRST_START_UP, true);
        isStartTutorial = isFirstStartUp;
        optionBtn.Enabled = !isStartTutorial;
        if (!Prefs.GetFlag(PREF_YOYAKU_POINT_PRESENT))
        {
            Prefs.SetFlag(PREF_YOYAKU_POINT_PRESENT, true);
            GameSaveData.AddHavePoint(YOYAKU_POINT_ANDROID);
            ShowBadges();
        }

        LoginBonusLayout.Build(Owner).callBackEndProcess = CallBackLoginBonusClose;
    }

    // Gifts, the bonus, offers and the channel's reward all arrive while the title shows.
    protected override void OnUpdate() => havePointDisplay.UpdateDisplay();

    protected override void OnDisable() => isStartTutorial = false;

    protected override void ReturnScene() => AdManager.Instance.ShowAppQuitDialog();

    void ShowBadges()
    {
        miniGameIcon.SetActive(MiniGameClock.IsReady);
        gachaIcon.SetActive(GameSaveData.GetHavePoint() >= Gacha.Scene_Gacha.PLAY_POINT);
    }
}
