namespace Dolvane.Game.Save;

// The one string in which the backend keeps a team's players and values:
//   name區/shirt區/item區,(four more players)區|offense區,defense區,speed區,stamina
public static partial class SchoolData
{
    const string IndexDelimiter = "區,";
    const string ParameterDelimiter = "區/";
    const string DataDelimiter = "區|";

    public static readonly IReadOnlyList<string> DELIMITER_CHAR = [IndexDelimiter, ParameterDelimiter, DataDelimiter];

    public enum DelimiterType { INDEX, PARAMETER, DATA }

    public static string GetDelimiterChar(DelimiterType type) => DELIMITER_CHAR[(int)type];

    public static string ConvertServerHumanDatas(int schoolNo, DataType type) =>
        ConvertServerHumanDatas(GetSchoolData(schoolNo, type));

    public static string ConvertServerHumanDatas(SchoolTeamData schoolTeamData)
    {
        var players = schoolTeamData.characters.Select(player =>
            player.name + ParameterDelimiter + NumberText.Join(ParameterDelimiter, player.uniformNumber, player.itemNo));
        var values = NumberText.Join(IndexDelimiter, schoolTeamData.teamStatus.statusParams);
        return string.Join(IndexDelimiter, players) + DataDelimiter + values;
    }

    /// <summary>Writes the string's players and values into a slot. False, with nothing written, if it is malformed.</summary>
    public static bool RestoreServerHumanDatas(string? serverData, int schoolNo, DataType type, bool save = true)
    {
        if (ParseTeam(serverData ?? "") is not var (players, values))
        {
            Log.Warning("A team from the server is malformed and was ignored.");
            return false;
        }

        SetCharacters(schoolNo, players, type, save: false);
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
        SetGameRecord(
            schoolNo, Math.Max(gameRecordWin, 0), Math.Max(gameRecordLose, 0), Math.Max(gameRecordDraw, 0), type, save: false);
        Prefs.Save();
        return true;
    }

    /// <summary>Forgives doubled separators, extra players, fields or sections, and fewer than four values.</summary>
    static (CharacterData[] Players, int[] Values)? ParseTeam(string text)
    {
        if (SplitAt(text, DataDelimiter) is not [var playerText, var valueText, ..])
            return null;

        CharacterData[] players =
            [.. SplitAt(playerText, IndexDelimiter).Take(SCHOOL_MEMBER_NUM).Select(ParsePlayer).OfType<CharacterData>()];
        var values = NumberText.ParseAll(SplitAt(valueText, IndexDelimiter));
        return players.Length == SCHOOL_MEMBER_NUM && values is { Length: <= StatusCount } ? (players, values) : null;
    }

    static CharacterData? ParsePlayer(string text) =>
        SplitAt(text, ParameterDelimiter) is [var name, var shirt, var item, ..]
        && NumberText.ParseAll([shirt, item]) is { } numbers
            ? new CharacterData { name = name, uniformNumber = numbers[0], itemNo = Math.Max(numbers[1], 0) }
            : null;

    static string[] SplitAt(string text, string delimiter) => text.Split(delimiter, StringSplitOptions.RemoveEmptyEntries);
}
