using Dolvane.Online.Store;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Game.League;

/// <summary>
/// The league's hub. It logs in and settles what happened since the last visit: a new week, a battle, away battles.
/// </summary>
public sealed partial class OnlineMain : LeaguePanel
{
    const float SettledDelay = 0.3f;

    /// <summary>A team that was changed in the editor is on its way to the store; the hub comes up again after it.</summary>
    bool isCheckedTeamDataChange;

    /// <summary>
    /// The last battle's result was sent to the league, but the game was closed before the hub took it; the league's totals
    /// tell whether it counted.
    /// </summary>
    bool isLeftOnResult;

    /// <summary>The hub came up before the screen knew where it would go, and is on its way in already.</summary>
    bool isPreviewed;

    public enum STATE_TYPE { NONE, WIN_CHECK, BATTLE_END, POINT_DIALOG, FIND_RIVAL, APPEAR_RIVAL, TITLE, RANKING, PROFILE }

    public required OnlineUser myUser { get; init; }
    public required OnlineUser rivalUser { get; init; }
    public required OnlineJapan japan { get; init; }

    /// <summary>The group of the map and the buttons on it.</summary>
    public required SceneObject mapFrame { get; init; }
    public required Label remainingText { get; init; }
    public required SceneObject newAchieveIcon { get; init; }
    public required OnlineRankingRewardManager onlineRankingRewardManager { get; init; }

    public STATE_TYPE StateType { get; set; }

    /// <summary>This run of the game has fetched the team before.</summary>
    static bool HasLastKnown => Client.myData.schoolName.Length > 0;

    /// <summary>The records were turned into titles in this visit.</summary>
    public bool checkAchieveFlg { get; set; }

    protected override bool TakesPresses => base.TakesPresses && StateType == STATE_TYPE.NONE;

    public override void Show()
    {
        ShowInit(Scene_Online.STATE_TYPE.MAIN, isInPlace: isPreviewed);
        isPreviewed = false;
        japan.DefaultPos();
        var isAfterBattle = Prefs.GetFlag(DEFINE_BATTLE);
        isLeftOnResult = !isAfterBattle && Prefs.GetFlag(DEFINE_BATTLE_REPORTED);
        // The mark of a reported battle stays on disk until the save that pays it: a game that ends during the login,
        // or a login that fails, leaves it for the next visit to pay as played.
        Prefs.SetFlag(DEFINE_BATTLE, false);
        sceneOnline.onlineRanking.rankingType = RANKING_KIND.WIN;

        if (isAfterBattle || isLeftOnResult
            || (sceneOnline.StateTypeBefore == Scene_Online.STATE_TYPE.MAIN && !isCheckedTeamDataChange))
        {
            StateType = isAfterBattle || isLeftOnResult ? STATE_TYPE.BATTLE_END : STATE_TYPE.WIN_CHECK;
            ShowLastKnown();
            sceneOnline.Login(Settle);
            return;
        }
        isCheckedTeamDataChange = false;
        Appear(SwitchSeconds);
    }

    public void ClickReturn() => Leave(STATE_TYPE.TITLE, sceneOnline.ToTitle);

    public void ClickRanking() => Leave(STATE_TYPE.RANKING, () => sceneOnline.ToRanking());

    public void ClickProfile() => Leave(STATE_TYPE.PROFILE, () => sceneOnline.ToProfile());

    public void ClickHelp() => sceneOnline.ClickHelp();

    /// <param name="firstFlg">For the sign-up form, whose player has no prefecture yet.</param>
    public void CheckAchieve(bool firstFlg)
    {
        RecordTitles.CheckEvery20Win(myData.totalWin);
        if (checkAchieveFlg)
            return;
        checkAchieveFlg = !firstFlg;
        RecordTitles.Unlock(myData, withPrefecture: !firstFlg);
    }

    protected override void OnEnable()
    {
        if (!AudioManager.Instance.IsBgmPlaying(AudioManager.BGM_INDEX.ONLINE_BATTLE))
            LeagueSound.PlayLeagueTune();
    }

    protected override void OnStart() => newAchieveIcon.ScaleTo(1.1f, 1.1f).Over(0.35f, Ease.Linear).PingPong();

    void Leave(STATE_TYPE state, Action go)
    {
        StateType = state;
        go();
    }

    void Appear(float delay)
    {
        StateType = STATE_TYPE.NONE;
        SetBattleNum();
        myUser.Commit(myData);
        CheckAchieve(firstFlg: false);
        newAchieveIcon.SetActive(OnlineUserData.CheckNewAchieve());
        SlideIn(delay);
        sceneOnline.helpDialog.ShowOnce(OnlineHelpDialog.DIALOG_TYPE.HELP_MAIN);
    }

    /// <summary>
    /// Brings the hub up behind the wait dialog while the server is asked, with the team as the last visit left it. The
    /// first visit of a run knows nothing of the team yet, and its panel comes in only with the login.
    /// </summary>
    public void Preview()
    {
        isPreviewed = true;
        PlaceOff();
        if (HasLastKnown)
            ShowLastKnown();
        else
            SlideIn(0, except: myUser.Owner.Parent);
    }

    /// <summary>
    /// Brings in the whole hub, as if previewed, so that a word from the server, come before the screen knew where it
    /// would go, stands over the league rather than a bare desk. The card shows the team as this run last fetched it, or
    /// else as this device registered it. The route that follows takes the hub on or away.
    /// </summary>
    public void ShowBackdrop()
    {
        isPreviewed = true;
        if (!Frame.ActiveSelf)
            PlaceOff();
        // Only the card is filled here: the route that follows reads the team from the login as ever.
        var shown = new OnlineUserData();
        if (HasLastKnown)
            shown.Read(Client.myData, Client.myWeeklyData);
        else
            ReadRegistered(shown);
        myUser.Commit(shown);
        SetBattleNum();
        SlideIn(0);
    }

    /// <summary>The hub came up before the login without a team to show on its card.</summary>
    public bool IsPreviewedBare => isPreviewed && !HasLastKnown;

    static void ReadRegistered(OnlineUserData shown)
    {
        // One who has not signed up yet sees the team that the sign-up would enter.
        var registered = SchoolData.GetSchoolData(0, SchoolData.DataType.NETWORK_PROFILE);
        var team = BraskNetwork.IsSignedUp ? registered : SchoolData.GetSchoolData(LeagueRecord.EnteredSchoolNo ?? 0);
        shown.Read(new BraskNetwork.TeamData(), new BraskNetwork.WeeklyRankData());
        shown.name = team.schoolName.OneLine();
        (shown.uniformNo, shown.formationNo) = (Math.Max(0, team.uniformNo), Math.Max(0, team.formationNo));
        (shown.address, shown.tactics) = (SchoolData.PrefectureOrFirst(team.prefectures), SchoolData.TacticsOrFirst(team.tacticsType));
        shown.foundationDay = Math.Max(0, team.foundingYear);
        (shown.totalWin, shown.totalLose, shown.totalDraw) =
            (Math.Max(0, team.gameRecordWin), Math.Max(0, team.gameRecordLose), Math.Max(0, team.gameRecordDraw));
    }

    /// <summary>The team as the last visit left it fills the hub behind the wait dialog, until the login brings it anew.</summary>
    void ShowLastKnown()
    {
        if (!HasLastKnown)
            return;
        myData.Read(Client.myData, Client.myWeeklyData);
        myUser.Commit(myData);
        SetBattleNum();
        SlideIn(isPreviewed ? 0 : SwitchSeconds);
    }

    void Settle()
    {
        if (RankingRewards.AreDue)
        {
            AnnounceWeekChange();
            return;
        }

        if (StateType == STATE_TYPE.BATTLE_END && (!isLeftOnResult || IsLastBattleCounted()))
            SettleOwnBattle();
        else if (!Scene_Online.IsRankingVisit)
            SettleAbsence();

        if (Scene_Online.IsRankingVisit)
            ClickRanking();
        else if (!isCheckedTeamDataChange)
            Appear(SettledDelay);
    }

    void AnnounceWeekChange()
    {
        // Whoever came for the rankings is in the league proper now, and must not be sent back to them from the editor.
        Prefs.SetFlag(DEFINE_OPEN_RANKING, false);
        ClickProfile();
        sceneOnline.onlineProfile.Interactable(false);
        DM.Instance.Tell("全国遠征していたチームが\n帰ってきました！", onlineRankingRewardManager.ShowRewardDialog, "OK");
    }

    /// <summary>
    /// Whether the league counted the battle whose result was last sent: its totals hold one more of that result than the
    /// hub last settled.
    /// </summary>
    bool IsLastBattleCounted()
    {
        var (total, key) = Prefs.GetInt(ResultManager.DEFINE_BATTLE_RESULT) switch
        {
            0 => (myData.totalWin, DEFINE_BEFORE_WIN),
            1 => (myData.totalLose, DEFINE_BEFORE_LOSE),
            _ => (myData.totalDraw, DEFINE_BEFORE_DRAW),
        };
        return total > Prefs.GetInt(key);
    }

    void SettleOwnBattle()
    {
        sceneOnline.battleDialog.Show(Prefs.GetInt(ResultManager.DEFINE_BATTLE_RESULT) switch
        {
            0 => OnlineBattleDialog.DIALOG_TYPE.BATTLE_WIN,
            1 => OnlineBattleDialog.DIALOG_TYPE.BATTLE_LOSE,
            _ => OnlineBattleDialog.DIALOG_TYPE.BATTLE_DRAW,
        });
        StoreSettledTotals();
    }

    void SettleAbsence()
    {
        if (myData.noBattle == 0)
            sceneOnline.battleDialog.Show(OnlineBattleDialog.DIALOG_TYPE.BATTLE_LEFT);
        StoreSettledTotals();
        myData.RestoreInto(SchoolData.DataType.NETWORK_PROFILE);

        var registered = SchoolData.GetSchoolData(0, SchoolData.DataType.NETWORK_PROFILE);
        if (LeagueRecord.EnteredSchoolNo is not { } schoolNo || registered.EqualsValue(SchoolData.GetSchoolData(schoolNo)))
            return;

        // The league goes on with the team as it took it last, and the player hears why the change is not sent.
        var own = SchoolData.GetSchoolData(schoolNo);
        var changed = Client.myData.ToProfile() with
        {
            SchoolName = own.schoolName,
            UniformNo = own.uniformNo,
            FormationNo = own.formationNo,
            TeamData = SchoolData.ConvertServerHumanDatas(own),
        };
        if (BraskNetwork.RefusalOf(changed) is { } refusal)
        {
            Log.Warning($"Own team {schoolNo} is none that the league takes ({changed.FaultOf()}); the change is not sent");
            DM.Instance.Tell(LeagueFileText.Of(refusal)!);
            return;
        }
        isCheckedTeamDataChange = true;
        myData.TakeOwnTeam(schoolNo);
        sceneOnline.onlineProfile.UpdateData(isChangeSchoolData: true);
    }

    /// <summary>
    /// One save holds the points just paid, the totals that they were paid for and the cleared mark of the battle that they
    /// settle, so that no moment leaves the one without the other.
    /// </summary>
    void StoreSettledTotals()
    {
        (string Key, int Total)[] totals =
        [
            (DEFINE_BEFORE_WIN, myData.totalWin), (DEFINE_BEFORE_LOSE, myData.totalLose), (DEFINE_BEFORE_DRAW, myData.totalDraw),
        ];
        foreach (var (key, total) in totals.Where(each => each.Total != 0))
            Prefs.SetInt(key, total);
        Prefs.SetFlag(DEFINE_BATTLE_REPORTED, false);
        Prefs.Save();
    }
}
