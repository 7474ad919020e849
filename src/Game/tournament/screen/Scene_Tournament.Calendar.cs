using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Game.Tournament;

// Coming in from the menus: the rivals are fetched, which sets the server's clock, and the day decides what is due.
public sealed partial class Scene_Tournament
{
    /// <summary>The day of the competition that the player qualified for has gone by.</summary>
    bool isAlreadyFinishNextTournament;

    static int ElapsedDays => CheckTournamentOpenElapsedDay(BraskNetwork.GetClock());

    static int DaysToNextTournament => CheckNextTournamentOpenDays(BraskNetwork.GetClock());

    static bool IsBeforeFirstDraw => CheckNowTournamentType(TournamentType.PREFECTURAL_COMPE) && !IsLoadTournamentOpponent();

    static void StoreRivals()
    {
        Log.Debug("対戦相手データを引っ張ってきた");
        for (var slot = 1; slot < Schools; slot++)
        {
            if (StoreRival(slot, BraskNetwork.Instance.rivalDataList[slot - 1]))
                continue;

            CreateTournamentDamySchoolData();
            SetSchoolData(GetTournamentDamySchoolData(), slot, DataType.TOURNAMENT, isProfile: true);
        }
        TakeLeaguePrefecture();
    }

    static bool StoreRival(int slot, BraskNetwork.TeamData rival)
    {
        if (string.IsNullOrEmpty(rival.schoolName))
            return false;

        var team = new OnlineUserData();
        team.CopyFrom(rival, week: default);
        return team.RestoreInto(DataType.TOURNAMENT, schoolNo: slot);
    }

    void FindRivalCompetition()
    {
        // A tournament that was opened but never given a team must not run on without one.
        if (IsBeforeFirstDraw && !IsTournamentPt())
            ResetTournamentData();
        BraskNetwork.Instance.CallFindRivalCompetition(BraskNetwork.COMPETITION.PREFECTURAL, OnRivalsFound);
    }

    void OnRivalsFound(BraskNetwork.ReturnData data)
    {
        if (!IsLive)
            return;

        if (!data.Succeeded)
        {
            Log.Debug("通信失敗");
            DM.Instance.Open(new Message(
                LeagueFileText.OrConnection("通信に失敗しました\n通信環境のよい場所\nでお試しください"),
                new Choice("タイトル", () => SceneManager.Instance.NextScene(SceneType.TITLE)),
                new Choice("リトライ", FindRivalCompetition)));
            return;
        }

        Log.Debug("通信成功");
        if (CheckNeedTournamentOpponent(BraskNetwork.GetClock()) != TournamentType.MAX)
            StoreRivals();
        var notice = ApplyDayRules();

        Log.Debug("イベント開始時の場合");
        if (IsBeforeFirstDraw)
        {
            ShowEmptyBracket();
            PlayOpening(isFirst: true);
            return;
        }

        Resume();
        notice?.Invoke();
        TournamentMusic.Continue();
    }

    /// <summary>Moves the tournament on to today, and returns the notice to give once the bracket shows, if any.</summary>
    Action? ApplyDayRules()
    {
        var now = BraskNetwork.GetClock();
        if (CheckNextTournamentOpenDay(now) && MoveToDay(now))
            return null;

        var hasWon = IsDecided(Final, 0) && IsTournamentBattled(Final, 0);
        Log.Debug($"{(IsTournamentLose() ? "敗退している" : hasWon ? "優勝している" : "大会中")}");
        return IsTournamentLose() ? ShowMessageNewTournament : hasWon ? ShowMessageNextTournament : null;
    }

    /// <summary>Acts on a day that is not the current competition's. False for a player who is out and can only wait.</summary>
    bool MoveToDay(DateTime now)
    {
        var isStillIn = IsTournamentPt() && !IsTournamentLose();
        var areDaysOver = CheckStartTournamentOpenDay(now);
        if (isStillIn && !IsDecided(Final, 0))
        {
            Log.Debug("大会の途中で日をまたいだので敗退");
            Battlefield();
        }
        else if (IsTournamentPt() && IsDecided(Final, 0) && !IsTournamentBattled(Final, 0))
        {
            startBtnType = StartBtnType.NEXT_TOURNAMENT;
            CheckNextCompetitionGone(daysLate: 2);
        }
        else if (areDaysOver && !isStillIn)
        {
            Log.Debug("新しい大会へ進める");
            ResetTournamentData();
            SetTournamentOpenDay(now);
            isPlayOpenProduction = false;
        }
        else if (IsTournamentLose())
        {
            return false;
        }
        else
        {
            Log.Debug("次の大会へ進める");
            isPlayOpenProduction = false;
            SetNowTournamentType(GetNowTournamentType() + 1);
            CheckNextCompetitionGone(daysLate: 1);
        }
        return true;
    }

    void CheckNextCompetitionGone(int daysLate)
    {
        var day = (int)GetNowTournamentType();
        Log.Debug($"参加日数 = {day}日\n経過日数 = {ElapsedDays}日");
        if (ElapsedDays - day < daysLate)
            return;

        Log.Debug("既に次の大会が終わっている");
        isAlreadyFinishNextTournament = true;
        startBtnType = StartBtnType.LOSE;
    }

    /// <summary>Forfeits the first match that the player has not won, unless that one is lost already.</summary>
    void Battlefield()
    {
        var round = GetTournamentBattleNum();
        while (round < Final && GetTournamentBattleResult(round) == ConvertPtNoToBenchNo(battleNum: round))
        {
            Log.Debug("未反映の試合結果があったので、試合回数を加算");
            round++;
        }

        if (!IsDecided(round))
        {
            Log.Debug($"{round + 1}回戦不戦敗");
            TournamentRetire(round);
        }

        Eliminate(GetNowTournamentType());
        if (DaysToNextTournament <= 0)
            startBtnType = StartBtnType.NEW_TOURNAMENT;
    }
}
