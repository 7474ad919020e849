/*
 * Turns a stored team into the backend's single string and back. Writing passes a slot's record to
 * TeamRules.WriteTeam. Reading goes through ParseTeam, which must succeed before any setter runs,
 * so a malformed string leaves the slot as it was. RestoreServerDatas builds on
 * RestoreServerHumanDatas and adds the profile and record; its setters run with save off, and one
 * Prefs.Save at the end covers them.
 */
using Dolvane.Online.Store;

namespace Dolvane.Game.Save;

// The one string in which the backend keeps a team's players and values; its form belongs to the store's team rules.
public static partial class SchoolData
{
    /// <summary>
    /// The order has to match DelimiterType, because GetDelimiterChar uses the enum's number as the
    /// index: INDEX is 0 and gives the player delimiter, DATA is 2 and gives the section delimiter.
    /// </summary>
    public static readonly IReadOnlyList<string> DELIMITER_CHAR =
        [TeamRules.PlayerDelimiter, TeamRules.FieldDelimiter, TeamRules.SectionDelimiter];

    public enum DelimiterType { INDEX, PARAMETER, DATA }

    public static string GetDelimiterChar(DelimiterType type) => DELIMITER_CHAR[(int)type];

    public static string ConvertServerHumanDatas(int schoolNo, DataType type) =>
        ConvertServerHumanDatas(GetSchoolData(schoolNo, type));

    public static string ConvertServerHumanDatas(SchoolTeamData schoolTeamData) => TeamRules.WriteTeam(
        schoolTeamData.characters.Select(player => new TeamRules.Player(player.name, player.uniformNumber, player.itemNo)),
        schoolTeamData.teamStatus.statusParams);

    /// <summary>Writes the string's players and values into a slot. False, with nothing written, if it is malformed.</summary>
    public static bool RestoreServerHumanDatas(string? serverData, int schoolNo, DataType type, bool save = true)
    {
        if (ParseTeam(serverData ?? "") is not var (players, values))
        {
            Log.Warning("A team from the server is malformed and was ignored.");
            return false;
        }

        SetCharacters(schoolNo, players, type, save: false);
        // Values outside the scale are pulled to its nearest end, so -2 is stored as 0. The
        // caller's save goes to the last setter alone, which then also covers the players written
        // before it.
        var withinScale = Array.ConvertAll(values, value => Math.Clamp(value, 0, GameDataParams.TEAM_STATUS_SCALE_NUM));
        SetTeamStatusParams(schoolNo, withinScale, type, save);
        return true;
    }

    /// <summary>Fills a slot from a backend record and saves. False, with nothing written, for a malformed string.</summary>
    public static bool RestoreServerDatas(int schoolNo, string? schoolName, int uniformNo, int formationNo, string? serverData,
        int foundingYear, int prefectures, int tacticsType,
        int gameRecordWin, int gameRecordLose, int gameRecordDraw, DataType type)
    {
        if (!RestoreServerHumanDatas(serverData, schoolNo, type, save: false))
            return false;

        SetSchoolName(schoolNo, schoolName?.OneLine() ?? "", type, save: false);
        SetUniformNo(schoolNo, Math.Max(uniformNo, 0), type, save: false);
        SetFormationNo(schoolNo, Math.Max(formationNo, 0), type, save: false);
        SetFoundingYear(schoolNo, foundingYear, type, save: false);
        SetPrefectures(schoolNo, PrefectureOrFirst(prefectures), type, save: false);
        SetTacticsType(schoolNo, TacticsOrFirst(tacticsType), type, save: false);
        // Negative counts become 0 before the three are joined, so -1, 4 and 2 are stored as 0, 4
        // and 2.
        SetGameRecord(
            schoolNo, Math.Max(gameRecordWin, 0), Math.Max(gameRecordLose, 0), Math.Max(gameRecordDraw, 0), type, save: false);
        Prefs.Save();
        return true;
    }

    /// <summary>
    /// A null from ReadTeam fails the pattern and is passed on as null, which the restore turns
    /// into false.
    /// </summary>
    static (CharacterData[] Players, int[] Values)? ParseTeam(string text) =>
        TeamRules.ReadTeam(text) is var (players, values)
            ? ([.. players.Select(player =>
                new CharacterData { name = player.Name, uniformNumber = player.Shirt, itemNo = player.Item })], values)
            : null;
}
