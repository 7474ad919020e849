namespace Dolvane.Game.Save;

/// <summary>
/// The store of teams, which the game calls schools. It hands out its own records, loading each field when it is first asked
/// for; only the setters change a team lastingly.
/// </summary>
public static partial class SchoolData
{
    public const int SCHOOL_NUM = 4;
    public const int SCHOOL_MEMBER_NUM = GameDataParams.TEAM_MEMBER_NUM_MAX;

    /// <summary>The selection that leaves the team to the game, after the four own teams.</summary>
    public const int GeneratedSchoolNo = SCHOOL_NUM;

    /// <summary>
    /// The selection, after those of the two sides, that holds the team last chosen for an event or for editing.
    /// </summary>
    public const int LatestChoice = 2;

    const int StatusCount = (int)GameDataParams.TeamStatusType.MAX;

    static readonly Dictionary<(DataType Type, int No), TeamSlot> Slots = [];

    /// <summary>The kinds of slot. The member names are written into stored keys.</summary>
    public enum DataType
    {
        /// <summary>The player's four teams.</summary>
        OWN,

        /// <summary>The team registered in the online league.</summary>
        NETWORK_PROFILE,

        /// <summary>The rival of the current league or tournament match.</summary>
        BATTLE_OPPONENT,

        /// <summary>The bracket's eight teams and, ninth, the rival of the last prefectural final.</summary>
        TOURNAMENT,

        /// <summary>The team entered in the running tournament.</summary>
        TOURNAMENT_OWN,
        MAX,
    }

    /// <summary>A team's fields. The member names are written into stored keys.</summary>
    public enum ParamType
    {
        SCHOOL_NAME, UNIFORM_NO, BALL_NO, FORMATION_NO,
        CHARACTERS, CHARACTER_NAME, CHARACTER_UNIFORM_NUMBER, CHARACTER_ITEM_NO,
        TEAM_STATUS, TEAM_STATUS_PARAMS,
        FOUNDING_YEAR, PREFECTURES, TACTICS_TYPE, GAME_RECORD,
        IS_USE_NATIONAL_EXPEDITION, IS_USE_TOURNAMENT,
        ALL,
    }

    public static SchoolTeamData GetSchoolData(ParamType paramType, int schoolNo, DataType type = DataType.OWN) =>
        Slot(schoolNo, type).Load(paramType);

    public static SchoolTeamData GetSchoolData(int schoolNo, DataType type = DataType.OWN) =>
        GetSchoolData(ParamType.ALL, schoolNo, type);

    /// <summary>The team of side 0 or 1, which may be <see cref="GeneratedSchoolNo"/>, or the own team last chosen.</summary>
    public static int GetSelectSchoolNo(int playerNo)
    {
        var schoolNo = Prefs.GetInt(SelectionKey(playerNo));
        var last = playerNo == LatestChoice ? SCHOOL_NUM - 1 : GeneratedSchoolNo;
        return schoolNo >= 0 && schoolNo <= last ? schoolNo : 0;
    }

    public static void SetSelectSchoolNo(int schoolNo, int playerNo, bool save = true) =>
        Prefs.SetInt(SelectionKey(playerNo), schoolNo, save);

    /// <summary>Forgets every team in memory, as a restart does.</summary>
    public static void Unload()
    {
        Slots.Clear();
        leaveSchoolTeamData.Clear();
        enemySchoolTeamData.schoolName = "";
    }

    static string SelectionKey(int playerNo) => $"PREF_SELECT_SCHOOL_NO_{playerNo}";

    static TeamSlot Slot(int schoolNo, DataType type)
    {
        var no = type is DataType.OWN or DataType.TOURNAMENT ? schoolNo : 0;
        return Slots.GetOrAdd((Type: type, No: no), static slot => new TeamSlot(slot.Type, slot.No));
    }
}
