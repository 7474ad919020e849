/*
 * Keeps the one computer team of a single match and reads its fields. CreateEnemyData refills the
 * shared record in place through Generate, and the getters reach it through GetEnemySchoolData,
 * which makes the team on first need. A reference taken before a refill therefore shows the new
 * team afterwards.
 */
namespace Dolvane.Game.Save;

// The computer's team of a single match, whatever the mode and selections.
public static partial class SchoolData
{
    static readonly SchoolTeamData enemySchoolTeamData = new();

    /// <summary>Makes the team anew, in another colour than side 0 and never in <paramref name="playerUniformNo"/>.</summary>
    public static void CreateEnemyData(int playerUniformNo = -1)
    {
        var homeUniformNo = GetCommonUniformNo(0);
        // Generate spends these points one by one on randomly picked team values; every strength
        // below STRONG gets 12.
        var points = GameSaveData.cpuStrength switch
        {
            GameDataParams.AiStrength.VERY_STRONG => 30,
            GameDataParams.AiStrength.STRONG => 20,
            _ => 12,
        };
        // The default -1 for the player's kit matches no row and so excludes nothing. If no kit
        // passes the filter, DrawRow gives row 0 regardless.
        Generate(enemySchoolTeamData, GetRandomSchoolName(false), points, IsOrdinaryFormation,
            no => IsOrdinaryUniform(no) && no != playerUniformNo && !UniformListManager.Clash(no, homeUniformNo));
    }

    /// <summary>Makes the team first if no match has done so yet.</summary>
    public static SchoolTeamData GetEnemySchoolData()
    {
        // An empty name marks a record that Generate has not filled yet.
        if (enemySchoolTeamData.schoolName == "")
            CreateEnemyData();
        return enemySchoolTeamData;
    }

    public static string GetEnemySchoolName(bool isShort = false)
    {
        var name = GetEnemySchoolData().schoolName;
        // Cuts the whole name, type word included, unlike SHORT in FormatSchoolName: of a
        // four-character name this keeps three characters, SHORT only two.
        return isShort && name.Length > ShortNameLength ? name[..ShortNameLength] : name;
    }

    public static int GetEnemyUniformNo() => GetEnemySchoolData().uniformNo;

    public static int GetEnemyBallNo() => GetEnemySchoolData().ballNo;

    public static int GetEnemyFormationNo() => GetEnemySchoolData().formationNo;

    public static CharacterData[] GetEnemyCharacters() => GetEnemySchoolData().characters;

    public static CharacterData GetEnemyCharacter(int characterNo) => GetEnemyCharacters()[characterNo];

    public static string GetEnemyCharacterName(int characterNo) => GetEnemyCharacter(characterNo).name;

    public static int GetEnemyCharacterUniformNumber(int characterNo) => GetEnemyCharacter(characterNo).uniformNumber;

    public static int GetEnemyCharacterItemNo(int characterNo) => GetEnemyCharacter(characterNo).itemNo;

    public static TeamStatusData GetEnemyTeamStatusData() => GetEnemySchoolData().teamStatus;

    /// <summary>
    /// This is the record's own array, so writing to it changes the team.
    /// </summary>
    public static int[] GetEnemyTeamStatusParams() => GetEnemyTeamStatusData().statusParams;

    public static int GetEnemyTeamStatusParam(int typeIndex) => GetEnemyTeamStatusParams()[typeIndex];

    public static StatusType GetEnemyTeamStatus() => GetEnemyTeamStatusData().ToStatus();

    public static StatusType[] GetEnemyCharaStatus() => GetEnemySchoolData().GetCharaStatus();

    public static StatusType GetEnemyCharaStatus(int charaNo) => GetEnemySchoolData().GetCharaStatus(charaNo);
}
