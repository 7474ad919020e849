using Dolvane.Online.Rooms;

namespace Dolvane.Game.HeadMatch;

/// <summary>The head-to-head lobby: shows the record, finds a rival or falls back to the computer, and pays the reward.</summary>
public sealed partial class Scene_RandomMatch : Behaviour, IRoomListener
{
    public enum MESSAGE
    {
        NONE,
        MATCHING,
        FOUND,
        NOT_FOUND,
        CPU,
        HORIZONTAL,
    }

    const int LargestRecord = 999_999_999;
    const float DotSeconds = 0.5f;

    static readonly string[] MatchingTexts = ["マッチング中です", "マッチング中です.", "マッチング中です..", "マッチング中です..."];

    static readonly Dictionary<MESSAGE, string> MessageList = new()
    {
        [MESSAGE.NONE] = "開始ボタンを押すと始まります",
        [MESSAGE.FOUND] = "対戦相手が見つかりました",
        [MESSAGE.NOT_FOUND] = "相手が見つかりませんでした",
        [MESSAGE.CPU] = "CPUとマッチングします",
        [MESSAGE.HORIZONTAL] = "画面を横向きにしてください",
    };

    float messageAnimeTime;

    public required Label recordText { get; init; }
    public required Label message { get; init; }

    /// <summary>Shows the matching message. It is anchored at its left, so that the dots do not push it about.</summary>
    public required Label messageCpu { get; init; }

    public required CharaUniform ownFigure { get; init; }
    public required BattleDialog_Head battleDialog { get; init; }
    public required SceneObject matchBtn { get; init; }
    public required SceneObject cancelBtn { get; init; }

    public MESSAGE messageState { get; private set; }

    public bool IsActive() => SceneManager.Instance.IsInControl(LayerEnd);

    /// <summary>Whether the buttons that lead away from matching may act.</summary>
    public bool CheckButton() => IsActive() && roomMatchState == RoomMatchState.NONE;

    public void ClickReturnBtn()
    {
        if (!CheckButton())
            return;

        ReturnScene();
        AudioManager.PlayClick();
    }

    /// <summary>The reward button's sound. The list opens by a handler of its own on the same button.</summary>
    public void ClickRewardBtn()
    {
        if (CheckButton())
            AudioManager.PlayClick();
    }

    /// <summary>For developers; no button is bound to it.</summary>
    public void ClickDebug()
    {
        AudioManager.PlayClick();
        Prefs.SetInt(PREF_1ON1_WIN, Prefs.GetInt(PREF_1ON1_WIN) + 10);
        UpdateRecord();
    }

    public void LayerEnd(SceneManager.LayerCloseType closeType)
    {
        if (CheckButton())
            ReturnScene();
    }

    public void UpdateRecord()
    {
        recordText.Text = $"{Count(PREF_1ON1_WIN)}勝{Count(PREF_1ON1_LOSE)}負\n{Count(PREF_1ON1_DRAW)}引き分け";

        static int Count(string key) => Math.Min(Prefs.GetInt(key), LargestRecord);
    }

    protected override void OnEnable()
    {
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.RANDOM_MATCH;
        AudioManager.Instance.SwitchBgm(AudioManager.BGM_INDEX.MENU);
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, false);
        Matching();
        playerNum = PLAYER_NUM.NONE;
        PLAYER1_NAME = PLAYER2_NAME = HeadProfile.Computer;
        ownFigure.SetUniform(HeadProfile.Own().UniformNo);
        UpdateRecord();

        Prefs.SetInt(ResultManager_Head.SCENE_LOAD_RANDOM_MATCH, 0);
        if (Prefs.GetInt(DEFINE_BATTLE_HEAD) == 1)
            SettleLastMatch();
        havePointDisplay.UpdateDisplay();
    }

    protected override void OnUpdate()
    {
        RoomService.Poll(this);
        UpdateMatching();
        ShowMessage();
    }

    void SettleLastMatch()
    {
        // Cleared first, so that the save that pays the reward also marks it as paid.
        Prefs.SetInt(DEFINE_BATTLE_HEAD, 0);
        battleDialog.Show((RESULT)Prefs.GetInt(DEFINE_BATTLE_RESULT_HEAD) switch
        {
            RESULT.WIN => BattleDialog_Head.DIALOG_TYPE.BATTLE_WIN,
            RESULT.LOSE => BattleDialog_Head.DIALOG_TYPE.BATTLE_LOSE,
            _ => BattleDialog_Head.DIALOG_TYPE.BATTLE_DRAW,
        });
        Prefs.Save();
    }

    void ReturnScene()
    {
        EndMatching();
        SceneManager.Instance.NextScene(SceneManager.SceneType.EVENT_SELECT, LoadingManager.FADE_TYPE.OUT);
    }

    void ShowMessage()
    {
        var isMatching = messageState == MESSAGE.MATCHING;
        messageCpu.Owner.SetActive(isMatching);
        message.Owner.SetActive(!isMatching);
        if (!isMatching)
        {
            message.Text = MessageList[messageState];
            return;
        }

        messageAnimeTime += Time.Delta;
        messageCpu.Text = MatchingTexts[(int)(messageAnimeTime / DotSeconds) % MatchingTexts.Length];
    }
}
