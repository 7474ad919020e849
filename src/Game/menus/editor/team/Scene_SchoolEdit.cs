using Dolvane.Online.Store;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Game.Menus;

/// <summary>Edits a working copy of one of the player's teams. Nothing is stored before the save button.</summary>
public sealed partial class Scene_SchoolEdit : EditorScreen
{
    public const string PREF_TEMP_SCHOOL_NAME = "PREF_TEMP_SCHOOL_NAME";
    public const string Saved = "変更が保存されました";
    public const string NotSaved = "変更を保存できませんでした\n空き容量などを確かめてから\nもう一度お試しください";
    public const string TryAgain = "もう一度";
    public const string Later = "あとで";
    const float HintSeconds = 2;
    const float HintFadeSeconds = 1;
    const float HeadingsFadeSeconds = 0.25f;

    /// <summary>高校, the school-type word that a name without one is offered with.</summary>
    const int UsualType = 1;

    readonly int[] teamStatusParams = new int[(int)GameDataParams.TeamStatusType.MAX];
    SceneType prevSceneType;
    bool isInit;
    int schoolNo;
    int uniformNo;
    int ballNo;
    int formationNo;

    public required InputFieldCustom schoolName { get; init; }
    public required Label schoolTypeText { get; init; }
    public required SchoolTypePulldown pulldown { get; init; }
    public required SceneObject schoolNameLockFade { get; init; }
    public required CharaUniform charaUniform { get; init; }
    public required FormationFieldView formationView { get; init; }
    public required GlintClippedController[] statusBars { get; init; }
    public required SceneObject touchChangeDesc { get; init; }

    /// <summary>The headings of the names and numbers, which come back only once the swap hint over them has gone.</summary>
    public required SceneObject headingsUnderHint { get; init; }

    protected override bool AsksForInterstitial => ReturnsToOpener(SceneManager.Instance.GetPrevScene());

    /// <summary>
    /// A team keeps its names for as long as it is entered somewhere; but for a school name that the league refuses, which
    /// the player is sent here to change.
    /// </summary>
    bool IsInEvent => (IsUseNationalExpedition(schoolNo) || IsUseTournament(schoolNo))
        && TeamRules.IsSchoolName(GetSchoolData(schoolNo).schoolName);

    string WholeName => schoolName.Text + schoolTypeText.Text;

    public void ClickOpenPulldownBtn()
    {
        if (IsInEvent)
            RefuseRenaming("学校名");
        else
            Press(() =>
            {
                DropTouchChangeDesc();
                pulldown.Show(true);
            });
    }

    public void ClickPulldownBtn(int no) => Press(() =>
    {
        if (pulldown.Show(false))
            schoolTypeText.Text = schoolNameTypeList[no];
    });

    public override void ClickReturnBtn() => Press(() =>
    {
        if (CheckEditSchoolData())
            AskToDropEdits(ReturnScene);
        else
            ReturnScene();
    });

    public void ClickDecisionBtn() => Press(() =>
    {
        Store();
        isEditSchoolData = false;
        TellSaved();
    });

    /// <summary>
    /// A save that the disk refused is told, and tried again as often as the player asks; until then the team is as edited
    /// for this session, and the next save of any kind tries again.
    /// </summary>
    void TellSaved()
    {
        if (Prefs.Save())
            Tell(Saved, CallBackCompleteChange);
        else
        {
            SaveNotice.MarkTold();
            DM.Instance.Open(new Message(NotSaved, new Choice(TryAgain, TellSaved), new Choice(Later, () => isEditSchoolData = true)));
        }
    }

    /// <summary>Whether the working copy differs from the stored team.</summary>
    public bool CheckEditSchoolData()
    {
        var stored = GetSchoolData(schoolNo);
        return WholeName != stored.schoolName
            || (uniformNo, ballNo, formationNo) != (stored.uniformNo, stored.ballNo, stored.formationNo)
            || Players.Zip(stored.characters).Any(pair => !pair.First.EqualsValue(pair.Second))
            || !teamStatusParams.SequenceEqual(stored.teamStatus.statusParams);
    }

    protected override void OnShow()
    {
        if (!isInit)
            Init();

        schoolNo = GetSelectSchoolNo(LatestChoice);
        var from = SceneManager.Instance.GetPrevScene();
        if (from == subScreen)
            TakeResult(from);
        else
            Load(from);
        subScreen = null;

        ShowTeam();
        ResetRows();
        schoolName.DisableFlg = IsInEvent;
        schoolNameLockFade.SetActive(IsInEvent);
        isEditSchoolData = true;
        PublishName(schoolName.Text);
        StartRoutine(FadeTouchChangeDesc());
    }

    /// <summary>The swap hint stays for a while of the screen's own, which the time spent reading the help does not count in.</summary>
    IEnumerable<Wait> FadeTouchChangeDesc()
    {
        touchChangeDesc.StopTweens();
        (touchChangeDesc.Opacity, touchChangeDesc.LocalScale) = (1, Vector3.One);
        touchChangeDesc.SetActive(true);
        headingsUnderHint.StopTweens();
        headingsUnderHint.Opacity = 0;
        for (var shown = 0f; shown < HintSeconds; shown += Scene_Help.Instance.IsOpen() ? 0 : Time.Delta)
            yield return Wait.Frame;
        touchChangeDesc.FadeTo(0).Over(HintFadeSeconds, Ease.Linear);
        yield return Wait.Seconds(HintFadeSeconds);
        DropTouchChangeDesc();
    }

    /// <summary>Once a swap starts, or the list of school types opens over it, the hint has nothing more to say.</summary>
    void DropTouchChangeDesc()
    {
        touchChangeDesc.StopTweens();
        touchChangeDesc.SetActive(false);
        headingsUnderHint.FadeTo(1).Over(HeadingsFadeSeconds, Ease.Linear);
    }

    protected override void OnUpdate()
    {
        scrollManager.SetDisableFlg(!IsActive() || IsSwapping);
        InputFieldCustom.AllDisableFlg = !IsButtonActive;
    }

    // The flag silences every field of the game, so it must not outlast this screen.
    protected override void OnDisable() => InputFieldCustom.AllDisableFlg = false;

    protected override void ReturnScene()
    {
        Go(selectMainGameMode switch
        {
            MainGameMode.SCHOOL_EDIT => SceneType.SCHOOL_EDIT_SELECT,
            MainGameMode.NETWORK => SceneType.ONLINE_BATTLE,
            _ => prevSceneType,
        });
        isEditSchoolData = false;
    }

    static bool ReturnsToOpener(SceneType opener) => opener is SceneType.SCHOOL_EDIT_SELECT or SceneType.ONLINE_BATTLE;

    static void PublishName(string name) => Prefs.SetString(PREF_TEMP_SCHOOL_NAME, name);

    void Init()
    {
        isInit = true;
        InitRows();
        CheckedEntry.Watch(schoolName, CheckedEntry.BlankName, PublishName);
        schoolName.OnInputOpenCancel = () => RefuseRenaming("学校名");
        Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.SCHOOL_EDIT_MODE, _firstPlay: true);
    }

    void Load(SceneType opener)
    {
        var stored = GetSchoolData(schoolNo);
        foreach (var (row, player) in characterDataPlates.Zip(stored.characters))
            row.SetCharacterData(player);
        (uniformNo, ballNo, formationNo) = (stored.uniformNo, stored.ballNo, stored.formationNo);
        stored.teamStatus.statusParams.CopyTo(teamStatusParams, 0);
        if (TeamRules.IsSchoolName(stored.schoolName))
        {
            schoolTypeText.Text = TypeWordOf(stored.schoolName);
            schoolName.Text = stored.schoolName[..^schoolTypeText.Text.Length];
        }
        else
        {
            (schoolName.Text, schoolTypeText.Text) = Mended(stored.schoolName);
        }
        prevSceneType = opener;
        scrollManager.MovePos(0, 0, 0);
    }

    /// <summary>
    /// A stored name that no league takes, of an older save or damaged, as the editor would have made it, for the player to
    /// look at and save: its usable characters before its school-type word, or before the usual one where it has none.
    /// </summary>
    static (string Typed, string Type) Mended(string name)
    {
        var type = schoolNameTypeList.Where(word => name.EndsWith(word, StringComparison.Ordinal)).MaxBy(word => word.Length);
        return (string.Concat(name[..^(type?.Length ?? 0)].Where(TeamRules.IsUsable)).Trim(' ', '\u3000'),
            type ?? schoolNameTypeList[UsualType]);
    }

    /// <summary>The last two characters, or the whole of a longer word where the field would otherwise cut the name.</summary>
    string TypeWordOf(string name)
    {
        var rest = FormatSchoolName(name, SchoolNameType.INPUT_NAME);
        var longest = schoolNameTypeList.Where(word => name.EndsWith(word, StringComparison.Ordinal)).MaxBy(word => word.Length);
        return longest is not null && schoolName.CheckCharacterLimit(rest) != rest ? longest : name[rest.Length..];
    }

    void ShowTeam()
    {
        charaUniform.SetUniform(uniformNo);
        formationView.ShowField(formationNo);
        foreach (var (bar, value) in statusBars.Zip(teamStatusParams))
            bar.RegionW = (float)value / GameDataParams.TEAM_STATUS_SCALE_NUM;
    }

    void RefuseRenaming(string what)
    {
        if (IsInEvent && !scrollManager.IsScrollMove())
            Press(() => Tell($"イベント参加中のため\n{what}を変更できません"));
    }

    void Store()
    {
        SetSchoolName(schoolNo, WholeName, save: false);
        SetUniformNo(schoolNo, uniformNo, save: false);
        SetBallNo(schoolNo, ballNo, save: false);
        SetFormationNo(schoolNo, formationNo, save: false);
        SetCharacters(schoolNo, Players, save: false);
        SetTeamStatusParams(schoolNo, teamStatusParams, save: false);
        if (IsUseTournament(schoolNo))
        {
            SetSchoolData(schoolNo, DataType.OWN, 0, DataType.TOURNAMENT_OWN);
            SetSchoolData(schoolNo, DataType.OWN, Tournament.Scene_Tournament.TournamentPtNo, DataType.TOURNAMENT);
        }
    }

    void CallBackCompleteChange()
    {
        if (ReturnsToOpener(prevSceneType))
            Go(prevSceneType);
        else
            StartMatch();
    }
}
