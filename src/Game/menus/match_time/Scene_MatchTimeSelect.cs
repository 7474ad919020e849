using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Menus;

/// <summary>The first step to a match: its length and, against the computer, how well that plays.</summary>
public sealed class Scene_MatchTimeSelect : MenuScreen
{
    public const string PREF_SINGLE_ENEMY_STRENGTH = "PREF_SINGLE_ENEMY_STRENGTH";

    int tempCpuStrengthNo;

    /// <summary>The panel that holds <see cref="enemyPowerButton"/>.</summary>
    public required SceneObject enemyPowerPanel { get; init; }

    /// <summary>Takes the strength's place when two people play.</summary>
    public required SceneObject twoPlayerPanel { get; init; }
    public required GlintButtonController enemyPowerButton { get; init; }
    public required SceneObject enemyPowerDialog { get; init; }
    public required Label settingText { get; init; }
    public required SceneObject powerSelectFrame { get; init; }
    public required GlintButtonController[] powerButton { get; init; }

    static StrengthLook Applied => StrengthLook.All[(int)GameSaveData.cpuStrength];

    public void ClickMatchTimeBtn(int _no) => Press(() =>
    {
        GameSaveData.selectMatchTimeNum = _no;
        Go(SceneType.SCHOOL_EDIT_SELECT);
    });

    /// <summary>Goes straight to the items. The layout has no button for it, because it skips the choice of teams.</summary>
    public void ClickDecisionBtn() => Press(() => Go(SceneType.ITEM_SELECT));

    /// <summary>Opens the strength dialog, or confirms its choice when it is open.</summary>
    public void ClickEnemyPowerBtn() => Press(enemyPowerDialog.ActiveSelf ? ConfirmStrength : OpenStrengthDialog);

    public void ClickEnemyPowerSettingBtn(int _no) => Press(() => PickStrength(_no));

    public void CloseCpuStrengthDialog() => Press(() => enemyPowerDialog.SetActive(false));

    protected override void OnShow()
    {
        var isSingle = GameSaveData.CheckSelectMainGameMode(GameSaveData.MainGameMode.SINGLE);
        enemyPowerPanel.SetActive(isSingle);
        twoPlayerPanel.SetActive(!isSingle);
        enemyPowerDialog.SetActive(false);
        if (isSingle)
            InitEnemyPowerButton();
    }

    protected override void ReturnScene() => Go(SceneType.TITLE);

    void InitEnemyPowerButton()
    {
        var stored = (AiStrength)Prefs.GetInt(PREF_SINGLE_ENEMY_STRENGTH, (int)AiStrength.WEAK);
        GameSaveData.SetCpuStrength(Enum.IsDefined(stored) ? stored : AiStrength.WEAK);
        enemyPowerButton.SetTone(Applied.Tone);
        enemyPowerButton.Text!.Text = Applied.Word;
    }

    void OpenStrengthDialog()
    {
        settingText.Text = $"現在は「<color=#FFFF00>{Applied.Word}</color>」に\n設定されています";
        PickStrength((int)GameSaveData.cpuStrength);
        enemyPowerDialog.SetActive(true);
    }

    void PickStrength(int no)
    {
        tempCpuStrengthNo = no;
        powerButton[no].Owner.Attach(powerSelectFrame);
    }

    void ConfirmStrength()
    {
        enemyPowerDialog.SetActive(false);
        Prefs.SetInt(PREF_SINGLE_ENEMY_STRENGTH, tempCpuStrengthNo);
        InitEnemyPowerButton();
    }
}
