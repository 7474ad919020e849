using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData.TournamentType;

namespace Dolvane.Game.Save;

// A tournament's calendar: three competitions on three days in a row, counted on the server's clock.
public static partial class GameSaveData
{
    const int TournamentDays = (int)MAX;
    const string OpenDayKey = "TOURNAMENT_OPEN_DAY";
    const string TournamentTypeKey = "TOURNAMENT_TYPE";
    const string TakesPartKey = "TOURNAMENT_PT";
    const string KnockedOutKey = "TOURNAMENT_LOSE";

    /// <summary>The member names are written into stored keys. As an argument, MAX is the current competition.</summary>
    public enum TournamentType { PREFECTURAL_COMPE, REGIONAL_COMPE, NATIONAL_COMPE, MAX }

    public static void SetTournamentOpenDay(DateTime day, bool save = true) =>
        Prefs.SetString(OpenDayKey, NumberText.Join("/", day.Year, day.Month, day.Day), save);

    /// <summary>Read by hand, because a date parser takes "1/1/1", which means never, for 2001.</summary>
    public static DateTime GetTournamentOpenDay() =>
        NumberText.Split(Prefs.GetString(OpenDayKey), "/", 3)
            is [>= 1 and <= 9999 and var year, >= 1 and <= 12 and var month, var day]
        && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateTime(year, month, day)
            : DateTime.MinValue;

    public static void ResetTournamentOpenDay(bool save = true) => SetTournamentOpenDay(DateTime.MinValue, save);

    /// <summary>Whole days since the opening day began.</summary>
    public static int CheckTournamentOpenElapsedDay(DateTime day) => (day - GetTournamentOpenDay()).Days;

    /// <summary>Whether the tournament's days are over, so that a new one may start.</summary>
    public static bool CheckStartTournamentOpenDay(DateTime day) => CheckTournamentOpenElapsedDay(day) >= TournamentDays;

    /// <summary>Whether the day is another than the current competition's.</summary>
    public static bool CheckNextTournamentOpenDay(DateTime day) =>
        CheckTournamentOpenElapsedDay(day) != (int)GetNowTournamentType();

    /// <summary>The days left in the tournament.</summary>
    public static int CheckNextTournamentOpenDays(DateTime day) => TournamentDays - CheckTournamentOpenElapsedDay(day);

    public static TournamentType GetNowTournamentType() =>
        Prefs.GetInt(TournamentTypeKey) is >= 0 and < TournamentDays and var type ? (TournamentType)type : PREFECTURAL_COMPE;

    public static void SetNowTournamentType(TournamentType type = MAX, bool save = true) =>
        Prefs.SetInt(TournamentTypeKey, (int)OrCurrent(type), save);

    public static bool CheckNowTournamentType(TournamentType type) => GetNowTournamentType() == type;

    public static void SetTournamentPt(bool flag, bool save = true) => Prefs.SetFlag(TakesPartKey, flag, save);

    /// <summary>Whether the player takes part.</summary>
    public static bool IsTournamentPt() => Prefs.GetFlag(TakesPartKey);

    public static void SetTournamentLose(bool flag, bool save = true) => Prefs.SetFlag(KnockedOutKey, flag, save);

    public static bool IsTournamentLose() => Prefs.GetFlag(KnockedOutKey);

    public static void SetLoadTournamentOpponent(bool flag, TournamentType type = MAX, bool save = true) =>
        Prefs.SetFlag(CompetitionKey("LOAD_OPPONENT", type), flag, save);

    public static bool IsLoadTournamentOpponent(TournamentType type = MAX) =>
        Prefs.GetFlag(CompetitionKey("LOAD_OPPONENT", type));

    /// <summary>The competition whose rivals must be fetched now, or MAX for none.</summary>
    public static TournamentType CheckNeedTournamentOpponent(DateTime time)
    {
        if (!CheckNextTournamentOpenDay(time) || IsBracketUnfinished())
            return MAX;

        if (CheckStartTournamentOpenDay(time) && (!IsTournamentPt() || IsTournamentLose()))
        {
            Log.Debug("新しい大会へ進める");
            return PREFECTURAL_COMPE;
        }

        if (IsTournamentLose())
        {
            Log.Debug("敗退しているかを判断");
            return MAX;
        }

        return GetNowTournamentType() + 1;
    }

    /// <summary>
    /// Takes back the regional or national competition; any other type clears the whole tournament. Victories always stay.
    /// </summary>
    public static void ResetTournamentData(TournamentType type = MAX)
    {
        if (type is REGIONAL_COMPE or NATIONAL_COMPE)
        {
            ResetCompetition(type);
            SetNowTournamentType(GetNowTournamentType() - 1, save: false);
        }
        else
        {
            ResetTournamentOpenDay(save: false);
            SetTournamentPt(false, save: false);
            SetNowTournamentType(PREFECTURAL_COMPE, save: false);
            for (var schoolNo = 0; schoolNo < SchoolData.SCHOOL_NUM; schoolNo++)
                SchoolData.SetIsUseTournament(schoolNo, false, SchoolData.DataType.OWN, save: false);
            for (var competition = PREFECTURAL_COMPE; competition < MAX; competition++)
                ResetCompetition(competition);
        }

        SetTournamentLose(false);
    }

    /// <summary>Whether the player still has matches to play, or a decided final that the bracket has not shown yet.</summary>
    static bool IsBracketUnfinished()
    {
        const int final = TOURNAMENT_BATTLE_NUM - 1;
        var decided = GetTournamentBattleResult(final, 0) is 0 or 1;
        return IsTournamentPt() && !(decided ? IsTournamentBattled(final, 0) : IsTournamentLose());
    }

    static void ResetCompetition(TournamentType type)
    {
        SetLoadTournamentOpponent(false, type, save: false);
        SetTournamentBattleNum(0, type, save: false);
        ResetTournamentBattleResult(type, save: false);
        for (var round = 0; round < TOURNAMENT_BATTLE_NUM; round++)
            ResetTournamentBattled(round, type, save: false);
    }

    static TournamentType OrCurrent(TournamentType type) => type == MAX ? GetNowTournamentType() : type;

    static string CompetitionKey(string stem, TournamentType type) => $"TOURNAMENT_{stem}_{OrCurrent(type)}";
}
