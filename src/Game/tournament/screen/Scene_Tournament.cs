/*
 * Runs the bracket screen from entry to the start button. OnEnable blanks the bracket, then goes
 * by the scene the player came from: after a match it resumes, after the school choice it enters
 * the school and resumes, and otherwise it looks for a rival competition. Resume draws the schools
 * if needed, fills the plates, settles and shows the results, and lastly picks the button. The
 * saved tournament data holds the progress, while showTounamentType and startBtnType hold what
 * this showing displays, and the click handlers act on them.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Game.Tournament;

/// <summary>The bracket of the competition that is due: prefectural, regional and national, on three days in a row.</summary>
public sealed partial class Scene_Tournament : Behaviour
{
    const string PtNoKey = "PREF_TOURNAMENT_PT_NO";
    const int Schools = GameDataParams.TOURNAMENT_PT_SCHOOLS_NUM;
    /// <summary>
    /// Rounds count from zero: of three rounds, the final is number 2.
    /// </summary>
    const int Final = GameDataParams.TOURNAMENT_BATTLE_NUM - 1;
    /// <summary>
    /// Stands beside the winning benches 0 and 1. IsDecided accepts only those two, so a drawn
    /// match stays open and the button offers a replay.
    /// </summary>
    const int Drawn = 2;
    const float ResultsDelay = 1;

    public enum StartBtnType
    {
        START_GAME,
        LOSE,
        VICTORY,
        RESUME_GAME,
        NEXT_TOURNAMENT,
        NEW_TOURNAMENT,

        /// <summary>The button does nothing.</summary>
        MAX,
    }

    /// <summary>The bracket slot that the player's school was given in the latest draw.</summary>
    public static int TournamentPtNo { get => Prefs.GetInt(PtNoKey); set => Prefs.SetInt(PtNoKey, value); }

    /// <summary>
    /// Must stand in slot order, since a plate's index is used as its bracket slot both when names
    /// are filled in and when losers are marked.
    /// </summary>
    public required TournamentSchoolData[] plates { get; init; }

    /// <summary>By round, then by match.</summary>
    public required TournamentLine[][] tournamentLineList { get; init; }

    public required TournamentHeadline headline { get; init; }
    public required Sprite trophy { get; init; }
    public required ParticleSystem victoryTextEffect { get; init; }
    public required GlintButtonController startButton { get; init; }

    /// <summary>Dims the bracket behind the guide, and keeps clicks from it.</summary>
    public required Sprite navigatorBack { get; init; }

    public required TapPrompt tapPrompt { get; init; }
    public required TournamentGuide guide { get; init; }
    public required OpenProduction openProduction { get; init; }
    public required BattleStartProduction battleStartProduction { get; init; }
    public required LoseProduction loseProduction { get; init; }
    public required VictoryProduction victoryProduction { get; init; }
    public required SchoolDetailsDialog schoolDetailsDialog { get; init; }
    public required TournamentRewardDialog rewardDialog { get; init; }
    public required SimpleDialogBase helpDialog { get; init; }

    public TournamentType showTounamentType { get; private set; }
    public StartBtnType startBtnType { get; private set; }

    public bool IsActive() => SceneManager.Instance.IsInControl(LayerEnd);

    public void ClickReturnBtn() => Press(ReturnScene);

    public void ClickSchoolBtn(int _no) => PressForDialog(() => schoolDetailsDialog.OpenDialog(_no, DataType.TOURNAMENT));

    public void ClickRewardBtn() => PressForDialog(() => rewardDialog.Open(showTounamentType, _help: true));

    public void ClickHelpBtn() => PressForDialog(helpDialog.Open);

    /// <summary>
    /// The action is chosen at the moment of the click, so it follows the latest startBtnType; MAX
    /// gives no action.
    /// </summary>
    public void ClickStartBtn() => Press(startBtnType switch
    {
        StartBtnType.START_GAME or StartBtnType.RESUME_GAME => StartBattle,
        StartBtnType.LOSE => ShowMessageNewTournament,
        StartBtnType.VICTORY => ShowMessageNextTournament,
        StartBtnType.NEXT_TOURNAMENT or StartBtnType.NEW_TOURNAMENT => Reenter,
        _ => null,
    });

    protected override void OnEnable()
    {
        // Cleared before any path below runs, because the draw, the title and the notices all
        // branch on it.
        isAlreadyFinishNextTournament = false;
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);

        // The headline is up while the rivals are fetched, so it needs the prefecture before they come.
        if (IsBeforeFirstDraw)
            TakeLeaguePrefecture();
        // Also puts startBtnType back to MAX. A NEXT_TOURNAMENT or NEW_TOURNAMENT left from before
        // would otherwise be kept by CheckShowStartBtn.
        ShowEmptyBracket();

        switch (SceneManager.Instance.GetPrevScene())
        {
            case SceneType.MAIN_GAME:
                Resume();
                TournamentMusic.Restart(TournamentMusic.Usual);
                break;
            case SceneType.SCHOOL_EDIT_SELECT:
                // Has to come before Resume, whose draw copies this school into the bracket as
                // entrant 0.
                EnterChosenSchool();
                TournamentMusic.Restart(TournamentMusic.Quiet);
                Resume();
                break;
            default:
                // Tournament music that is already playing goes on; any other music is stopped.
                if (!AudioManager.Instance.IsBgmPlaying(BGM_INDEX.TOURNAMENT))
                    AudioManager.Instance.BgmStop();
                FindRivalCompetition();
                break;
        }
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, true);
    }

    protected override void OnDisable() => CancelCalls();

    static void ReturnScene() => SceneManager.Instance.NextScene(SceneType.EVENT_SELECT);

    /// <summary>Comes in afresh, so that the day is looked at again.</summary>
    static void Reenter() => SceneManager.Instance.NextScene(SceneType.TOURNAMENT);

    static string SchoolNameAt(int slot) => GetSchoolName(slot, SchoolNameType.NORMAL, DataType.TOURNAMENT);

    /// <summary>Whether a match has a winner; the player's own match of the round when none is given.</summary>
    static bool IsDecided(int round, int match = -1) => GetTournamentBattleResult(round, match) is 0 or 1;

    static void EnterChosenSchool()
    {
        var chosen = GetSelectSchoolNo(LatestChoice);
        // Frees all the schools first, so that only the chosen one is marked as in use.
        ReleaseOwnSchools();
        SetIsUseTournament(chosen, true);
        SetTournamentPt(true);
        SetSchoolData(chosen, DataType.OWN, 0, DataType.TOURNAMENT_OWN);
        // Comes after the copy, so that the prefecture of the network profile is the one that
        // stands.
        TakeLeaguePrefecture();
        Log.Debug($"県 = {GetPrefectures(0, DataType.TOURNAMENT_OWN)}");
    }

    /// <summary>
    /// CheckTournamentName reads this prefecture, so it decides which prefectural or regional name
    /// the headline shows.
    /// </summary>
    static void TakeLeaguePrefecture() =>
        SetPrefectures(0, GetPrefectures(0, DataType.NETWORK_PROFILE), DataType.TOURNAMENT_OWN);

    static void ReleaseOwnSchools()
    {
        for (var schoolNo = 0; schoolNo < SCHOOL_NUM; schoolNo++)
            SetIsUseTournament(schoolNo, false);
    }

    /// <summary>Puts the player out, which ends the runs of titles in a competition and in those above it.</summary>
    static void Eliminate(TournamentType firstMissed)
    {
        // Counts down from the national competition: a first miss at the regional one resets
        // national and regional, and leaves the prefectural run alone. After a national title
        // WinTitle passes the type above it, and the loop does not run at all.
        for (var type = TournamentType.NATIONAL_COMPE; type >= firstMissed; type--)
        {
            Log.Debug($"{(int)type} : 連勝データ初期化");
            ResetTournamentContinuityVictoryNum(type);
        }
        // Once this is set, Settle no longer waits for the player's match and scores the remaining
        // ones by simulation.
        SetTournamentLose(true);
        SetTournamentPt(false);
        ReleaseOwnSchools();
    }

    void LayerEnd(LayerCloseType _closeType)
    {
        if (!AdManager.Instance.IsShowNativeAd(0))
            ReturnScene();
    }

    void Press(Action? action) => Presses.Gate(IsActive(), action);

    /// <summary>A dialog opened while the lines still grow would hide the production that follows them.</summary>
    void PressForDialog(Action open)
    {
        if (!loseProduction.isPlay && !victoryProduction.isPlay)
            Press(open);
    }

    void ShowEmptyBracket()
    {
        navigatorBack.Owner.SetActive(false);
        tapPrompt.Owner.SetActive(false);
        ShowTouenamentName();
        foreach (var line in tournamentLineList.SelectMany(round => round))
            line.Reset();
        foreach (var plate in plates)
            plate.SetData("", _prefecturesNo: 0, _own: false, _init: true, showTounamentType);
        SetStartButton(StartBtnType.MAX);
    }

    void Resume()
    {
        // Repeated after ShowEmptyBracket, because EnterChosenSchool may have rewritten the
        // prefecture that the headline names.
        ShowTouenamentName();
        // InitTournamentData stands first so that it runs whatever the flag says; the loop below
        // reads the slots it fills. Names are hidden only after a fresh draw that the roulette
        // will reveal, not when the competition has already gone by.
        var hidesNames = InitTournamentData() && !isAlreadyFinishNextTournament;
        foreach (var (slot, plate) in plates.Index())
        {
            var prefecture = GetPrefectures(slot, DataType.TOURNAMENT);
            plate.SetData(SchoolNameAt(slot), prefecture, _own: slot == GetTournamentPtNo(), hidesNames, showTounamentType);
        }

        // Needs the plates filled, as it marks the losers on them and takes school names from the
        // same slots.
        UpdateTouenamentData();
        CallAfter(ResultsDelay, StartBattleResultAnimation);
        // Stays last, since settling the results can put the player out, decide the final or set
        // startBtnType itself.
        CheckShowStartBtn();
    }

    void ShowTouenamentName()
    {
        showTounamentType = GetNowTournamentType();
        headline.Show(CheckTournamentName(showTounamentType), showTounamentType);
        trophy.Picture = TournamentArt.Trophy(showTounamentType);
    }

    /// <summary>
    /// The order of the cases matters. A type set by WinTitle is kept, and defeat is tested before
    /// the final, because a lost final is decided too and would otherwise count as a victory.
    /// </summary>
    void CheckShowStartBtn() => SetStartButton(startBtnType switch
    {
        StartBtnType.NEXT_TOURNAMENT or StartBtnType.NEW_TOURNAMENT => startBtnType,
        _ when IsTournamentLose() => StartBtnType.LOSE,
        _ when IsDecided(Final) => StartBtnType.VICTORY,
        _ when GetTournamentBattleResult() == Drawn => StartBtnType.RESUME_GAME,
        _ => StartBtnType.START_GAME,
    });

    /// <summary>
    /// Sets the type together with its text and colour, so that what the button says matches what
    /// ClickStartBtn does.
    /// </summary>
    void SetStartButton(StartBtnType type)
    {
        var (text, tone) = type switch
        {
            StartBtnType.NEXT_TOURNAMENT or StartBtnType.NEW_TOURNAMENT => ("次の大会へ", Tone.Orange),
            StartBtnType.LOSE or StartBtnType.VICTORY => ("お知らせ", Tone.Green),
            StartBtnType.RESUME_GAME => ("再試合", Tone.Orange),
            StartBtnType.START_GAME => ("はじめる", Tone.Orange),
            _ => ("準備中", Tone.Grey),
        };
        startBtnType = type;
        startButton.Text!.Text = text;
        startButton.SetTone(tone);
    }
}
