/*
 * Reads single fields of a team chosen by its number and DataType, the player's own by default.
 * Most getters name the field they need to GetSchoolData as a ParamType and then take that field
 * from the record it returns, so the two must be kept in step. The player and team value getters
 * build on GetCharacters and GetTeamStatusData, and FormatSchoolName and the two OrFirst methods
 * work on plain values without any record.
 */
using static Dolvane.Game.Save.SchoolData.DataType;
using static Dolvane.Game.Save.SchoolData.ParamType;

namespace Dolvane.Game.Save;

// Single fields of a stored team, and the values derived from them.
public static partial class SchoolData
{
    /// <summary>
    /// The school-type word is taken to be the last two characters of a name, without checking them
    /// against the list of type words.
    /// </summary>
    const int TypeWordLength = 2;
    /// <summary>
    /// The enemy team's short name is cut to this length too.
    /// </summary>
    const int ShortNameLength = 3;

    public enum SchoolNameType
    {
        NORMAL,
        SHORT,

        /// <summary>Without the school-type word: what is typed in the editor.</summary>
        INPUT_NAME,
        /// <summary>
        /// The type word alone; put after INPUT_NAME it gives the whole name again.
        /// </summary>
        SCHOOL_TYPE,
        MAX,
    }

    public static string GetSchoolName(int schoolNo, SchoolNameType nameType = SchoolNameType.NORMAL, DataType type = OWN) =>
        FormatSchoolName(GetSchoolData(SCHOOL_NAME, schoolNo, type).schoolName, nameType);

    /// <summary>Rivals' names come from outside and may be too short to end in a school-type word.</summary>
    public static string FormatSchoolName(string name, SchoolNameType nameType)
    {
        // A six-character name splits at 4: SHORT gives the first three characters, INPUT_NAME the
        // first four and SCHOOL_TYPE the last two. A single character splits at 1, so it counts
        // wholly as name and its type word is empty. With exactly two characters the split is at
        // 0, and both SHORT and INPUT_NAME are empty.
        var typeStart = name.Length < TypeWordLength ? name.Length : name.Length - TypeWordLength;
        return nameType switch
        {
            SchoolNameType.SHORT => name[..Math.Min(typeStart, ShortNameLength)],
            SchoolNameType.INPUT_NAME => name[..typeStart],
            SchoolNameType.SCHOOL_TYPE => name[typeStart..],
            _ => name,
        };
    }

    public static int GetUniformNo(int schoolNo, DataType type = OWN) => GetSchoolData(UNIFORM_NO, schoolNo, type).uniformNo;

    public static int GetBallNo(int schoolNo, DataType type = OWN) => GetSchoolData(BALL_NO, schoolNo, type).ballNo;

    public static int GetFormationNo(int schoolNo, DataType type = OWN) =>
        GetSchoolData(FORMATION_NO, schoolNo, type).formationNo;

    public static int GetFoundingYear(int schoolNo, DataType type = OWN) =>
        GetSchoolData(FOUNDING_YEAR, schoolNo, type).foundingYear;

    public static int GetPrefectures(int schoolNo, DataType type = OWN) => GetSchoolData(PREFECTURES, schoolNo, type).prefectures;

    public static int GetTacticsType(int schoolNo, DataType type = OWN) =>
        GetSchoolData(TACTICS_TYPE, schoolNo, type).tacticsType;

    /// <summary>
    /// Hands out the record's own array, with the keeper at index 0, so a change to a player in it
    /// changes the record.
    /// </summary>
    public static CharacterData[] GetCharacters(int schoolNo, DataType type = OWN) =>
        GetSchoolData(CHARACTERS, schoolNo, type).characters;

    public static string GetCharacterName(int schoolNo, int characterNo, DataType type = OWN) =>
        GetCharacters(schoolNo, type)[characterNo].name;

    public static int GetCharacterUniformNumber(int schoolNo, int characterNo, DataType type = OWN) =>
        GetCharacters(schoolNo, type)[characterNo].uniformNumber;

    public static int GetCharacterItemNo(int schoolNo, int characterNo, DataType type = OWN) =>
        GetCharacters(schoolNo, type)[characterNo].itemNo;

    public static TeamStatusData GetTeamStatusData(int schoolNo, DataType type = OWN) =>
        GetSchoolData(TEAM_STATUS, schoolNo, type).teamStatus;

    /// <summary>
    /// Also the record's own array, indexed by TeamStatusType; use ToStatus for a separate value.
    /// </summary>
    public static int[] GetTeamStatusParams(int schoolNo, DataType type = OWN) => GetTeamStatusData(schoolNo, type).statusParams;

    public static int GetTeamStatusParam(int schoolNo, int typeIndex, DataType type = OWN) =>
        GetTeamStatusParams(schoolNo, type)[typeIndex];

    public static StatusType GetTeamStatus(int schoolNo, DataType type = OWN) => GetTeamStatusData(schoolNo, type).ToStatus();

    /// <summary>
    /// Needs both the team's values and the players' items, so it asks for the record without
    /// naming a single field.
    /// </summary>
    public static StatusType[] GetCharaStatus(int schoolNo, DataType type = OWN) =>
        GetSchoolData(schoolNo, type).GetCharaStatus();

    public static StatusType GetCharaStatus(int schoolNo, int charaNo, DataType type = OWN) =>
        GetSchoolData(schoolNo, type).GetCharaStatus(charaNo);

    /// <summary>Wins, losses and draws, joined by commas.</summary>
    public static string GetGameRecord(int schoolNo, DataType type = OWN)
    {
        // Three wins, one loss and two draws give "3,1,2".
        var team = GetSchoolData(GAME_RECORD, schoolNo, type);
        return NumberText.Join(",", team.gameRecordWin, team.gameRecordLose, team.gameRecordDraw);
    }

    public static int GetGameRecordWin(int schoolNo, DataType type = OWN) =>
        GetSchoolData(GAME_RECORD, schoolNo, type).gameRecordWin;

    public static int GetGameRecordLose(int schoolNo, DataType type = OWN) =>
        GetSchoolData(GAME_RECORD, schoolNo, type).gameRecordLose;

    public static int GetGameRecordDraw(int schoolNo, DataType type = OWN) =>
        GetSchoolData(GAME_RECORD, schoolNo, type).gameRecordDraw;

    /// <summary>Wins per game, or -1 before the first game.</summary>
    public static float GetWinningPercentage(int schoolNo, DataType type = OWN) =>
        GetSchoolData(GAME_RECORD, schoolNo, type).WinRatio ?? -1;

    /// <summary>
    /// Only 1 means entered; the -1 of a flag that has not been loaded reads as false, like 0.
    /// </summary>
    public static bool IsUseNationalExpedition(int schoolNo, DataType type = OWN) =>
        GetSchoolData(IS_USE_NATIONAL_EXPEDITION, schoolNo, type).isUseNationalExpedition == 1;

    public static bool IsUseTournament(int schoolNo, DataType type = OWN) =>
        GetSchoolData(IS_USE_TOURNAMENT, schoolNo, type).isUseTournament == 1;

    /// <summary>
    /// Makes a number usable as an index into the 47 prefectures: 0 to 46 stay as they are, while
    /// -1, which marks a number not loaded, or 47 becomes 0.
    /// </summary>
    public static int PrefectureOrFirst(int no) => no >= 0 && no < prefecturesList.Count ? no : 0;

    /// <summary>
    /// The same for tactics; MAX itself is already out of range and gives 0.
    /// </summary>
    public static int TacticsOrFirst(int no) => no is >= 0 and < (int)GameDataParams.AiTacticsType.MAX ? no : 0;
}
