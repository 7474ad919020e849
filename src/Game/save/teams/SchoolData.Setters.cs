/*
 * Writes single fields or whole teams into a stored slot. Every setter ends in TeamSlot.Write,
 * which puts the value under the field's key and then rereads that field's group into the slot's
 * record, so records already handed out change at once. For kinds other than OWN and TOURNAMENT,
 * Slot ignores the school number, as each has a single slot. Setters of several values write with
 * save off and save once at the end; pass save: false when more writes follow.
 */
using static Dolvane.Game.Save.SchoolData.DataType;
using static Dolvane.Game.Save.SchoolData.ParamType;

namespace Dolvane.Game.Save;

// Lasting changes to a stored team. The setters of several values may be handed the store's own objects, which every write
// refreshes, so they take a copy first.
public static partial class SchoolData
{
    /// <summary>
    /// A name that TeamSlot.IsMissing accepts does not stay: the reread stores a random school name
    /// in its place.
    /// </summary>
    public static void SetSchoolName(int schoolNo, string schoolName, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(SCHOOL_NAME, schoolName, save);

    /// <summary>
    /// TeamSlot.MissingNumber, 9999, does not stay either: the reread takes the field for missing
    /// and stores a starter kit. Ball and formation numbers react to 9999 in the same way, with 0
    /// and a random starter row.
    /// </summary>
    public static void SetUniformNo(int schoolNo, int uniformNo, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(UNIFORM_NO, uniformNo, save);

    public static void SetBallNo(int schoolNo, int ballNo, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(BALL_NO, ballNo, save);

    public static void SetFormationNo(int schoolNo, int formationNo, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(FORMATION_NO, formationNo, save);

    public static void SetFoundingYear(int schoolNo, int foundingYear, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(FOUNDING_YEAR, foundingYear, save);

    /// <summary>
    /// The number is stored as given, while the record shows it after PrefectureOrFirst.
    /// SetTacticsType does the same with TacticsOrFirst.
    /// </summary>
    public static void SetPrefectures(int schoolNo, int prefectures, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(PREFECTURES, prefectures, save);

    public static void SetTacticsType(int schoolNo, int tacticsType, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(TACTICS_TYPE, tacticsType, save);

    public static void SetIsUseNationalExpedition(int schoolNo, bool isUse, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(IS_USE_NATIONAL_EXPEDITION, isUse ? 1 : 0, save);

    public static void SetIsUseTournament(int schoolNo, bool isUse, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(IS_USE_TOURNAMENT, isUse ? 1 : 0, save);

    /// <summary>
    /// The player's number, counted from 0, ends the key. The reread covers all the team's players,
    /// not just this one.
    /// </summary>
    public static void SetCharacterName(int schoolNo, int characterNo, string name, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(CHARACTER_NAME, name, save, characterNo);

    public static void SetCharacterUniformNumber(
        int schoolNo, int characterNo, int uniformNumber, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(CHARACTER_UNIFORM_NUMBER, uniformNumber, save, characterNo);

    public static void SetCharacterItemNo(int schoolNo, int characterNo, int itemNo, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(CHARACTER_ITEM_NO, itemNo, save, characterNo);

    public static void SetTeamStatusParam(int schoolNo, int typeIndex, int typeParam, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(TEAM_STATUS_PARAMS, typeParam, save, typeIndex);

    /// <summary>
    /// The text holds wins, losses and draws in that order, such as 5,2,1. If NumberText.Split
    /// returns null for it, the reread replaces it with three zeros.
    /// </summary>
    public static void SetGameRecord(int schoolNo, string gameRecord, DataType type = OWN, bool save = true) =>
        Slot(schoolNo, type).Write(GAME_RECORD, gameRecord, save);

    public static void SetGameRecord(int schoolNo, int win, int lose, int draw, DataType type = OWN, bool save = true) =>
        SetGameRecord(schoolNo, NumberText.Join(",", win, lose, draw), type, save);

    public static void SetCharacterData(
        int schoolNo, int characterNo, string name, int uniformNumber, int itemNo, DataType type = OWN, bool save = true)
    {
        SetCharacterName(schoolNo, characterNo, name, type, save: false);
        SetCharacterUniformNumber(schoolNo, characterNo, uniformNumber, type, save: false);
        SetCharacterItemNo(schoolNo, characterNo, itemNo, type, save);
    }

    public static void SetCharacters(int schoolNo, CharacterData[] data, DataType type = OWN, bool save = true)
    {
        // ToList must finish the copy before the first write. Suppose the slot holds players A and
        // B and is handed its own two objects swapped: storing B at 0 turns the first object into
        // B, and a late read for place 1 would then store B again and lose A.
        var players = data.Select(player => (player.name, player.uniformNumber, player.itemNo)).ToList();
        foreach (var (i, (name, uniformNumber, itemNo)) in players.Index())
            SetCharacterData(schoolNo, i, name, uniformNumber, itemNo, type, save: false);
        Prefs.SaveIf(save);
    }

    public static void SetTeamStatusParams(int schoolNo, int[] teamStatus, DataType type = OWN, bool save = true)
    {
        // Without the copy, a caller's edits to the record's own array would be lost. If 3, 3 was
        // changed to 5, 5, storing the first 5 rereads the array as 5, 3, and the second write
        // would store 3.
        foreach (var (i, value) in teamStatus.ToList().Index())
            SetTeamStatusParam(schoolNo, i, value, type, save: false);
        Prefs.SaveIf(save);
    }

    public static void SetTeamStatusData(int schoolNo, TeamStatusData data, DataType type = OWN, bool save = true) =>
        SetTeamStatusParams(schoolNo, data.statusParams, type, save);

    /// <summary>
    /// Writes a whole team into a slot, its profile and record only with <paramref name="isProfile"/>, and saves.
    /// </summary>
    public static void SetSchoolData(SchoolTeamData data, int schoolNo, DataType type, bool isProfile = false)
    {
        SetSchoolName(schoolNo, data.schoolName, type, save: false);
        SetUniformNo(schoolNo, data.uniformNo, type, save: false);
        SetBallNo(schoolNo, data.ballNo, type, save: false);
        SetFormationNo(schoolNo, data.formationNo, type, save: false);
        SetCharacters(schoolNo, data.characters, type, save: false);
        SetTeamStatusData(schoolNo, data.teamStatus, type, save: false);
        // Only 1 counts as true, so any other number in the record is written as 0.
        SetIsUseNationalExpedition(schoolNo, data.isUseNationalExpedition == 1, type, save: false);
        SetIsUseTournament(schoolNo, data.isUseTournament == 1, type, save: false);
        // Without the profile, the target slot keeps its own founding year, prefecture, tactics
        // and game record.
        if (isProfile)
        {
            SetFoundingYear(schoolNo, data.foundingYear, type, save: false);
            SetPrefectures(schoolNo, data.prefectures, type, save: false);
            SetTacticsType(schoolNo, data.tacticsType, type, save: false);
            SetGameRecord(schoolNo, data.gameRecordWin, data.gameRecordLose, data.gameRecordDraw, type, save: false);
        }

        Prefs.Save();
    }

    /// <summary>Copies one slot into another, and saves.</summary>
    public static void SetSchoolData(
        int schoolNo, DataType sourceType, int saveSchoolNo, DataType type, bool isProfile = false) =>
        SetSchoolData(GetSchoolData(schoolNo, sourceType), saveSchoolNo, type, isProfile);
}
