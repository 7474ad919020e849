/*
 * Finds the team that plays on a side of a match and reads single fields of it.
 * GetCommonSchoolData chooses the team from the mode, the side and the stored selection; the other
 * getters reach it directly or through one another. In the tutorial both sides read own team 0, so
 * GetCommonUniformNo and GetCommonCharacterName give the opponents another kit and other names.
 * Stored teams come back as the store's own records, so lasting changes must go through the
 * setters.
 */
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.GameSaveData.MainGameMode;
using static Dolvane.Game.Save.SchoolData.ParamType;

namespace Dolvane.Game.Save;

// The team that each side of a match plays with. Mode NONE is the current mode.
public static partial class SchoolData
{
    /// <summary>
    /// The type limits what is read from the store: other fields of a stored team may still hold
    /// the initial values of a new record.
    /// </summary>
    public static SchoolTeamData GetCommonSchoolData(int player, ParamType type = ALL, MainGameMode mode = NONE)
    {
        var side = player == 0 ? 0 : 1;
        // The order of the arms matters, since the named modes must be settled before the
        // selection decides. A room match uses side 0's selection for both sides. In SINGLE, side
        // 1 with selection 2 gets own team 2, and with selection 4, GeneratedSchoolNo, it gets
        // GetEnemySchoolData.
        return (mode == NONE ? selectMainGameMode : mode, side) switch
        {
            (TUTORIAL, _) => GetSchoolData(type, 0),
            (ROOM_MATCH, _) => GetSchoolData(type, GetSelectSchoolNo(0)),
            (NETWORK, 0) => GetSchoolData(type, 0, DataType.NETWORK_PROFILE),
            (TOURNAMENT, 0) => GetSchoolData(type, 0, DataType.TOURNAMENT_OWN),
            (NETWORK or TOURNAMENT, _) => GetSchoolData(type, 0, DataType.BATTLE_OPPONENT),
            _ when GetSelectSchoolNo(side) != GeneratedSchoolNo => GetSchoolData(type, GetSelectSchoolNo(side)),
            (SINGLE, 1) => GetEnemySchoolData(),
            _ => GetLeaveSchoolData(side),
        };
    }

    public static string GetCommonSchoolName(int player, bool isShort = false, MainGameMode mode = NONE) =>
        FormatSchoolName(GetCommonSchoolData(player, SCHOOL_NAME, mode).schoolName,
            isShort ? SchoolNameType.SHORT : SchoolNameType.NORMAL);

    public static int GetCommonUniformNo(int player, MainGameMode mode = NONE)
    {
        var own = GetCommonSchoolData(player, UNIFORM_NO, mode).uniformNo;
        // For a tutorial opponent, own is the pupil's kit. The search takes the lowest ordinary
        // number that does not clash with it, so the result is the same on each call; First throws
        // if no kit fits.
        if ((mode == NONE ? selectMainGameMode : mode, player) is not (TUTORIAL, not 0))
            return own;

        // The tutorial's sides are one school, and its opponents must not look like the pupil's teammates.
        return Enumerable.Range(0, UniformListManager.GetNum())
            .First(no => IsOrdinaryUniform(no) && !UniformListManager.Clash(no, own));
    }

    public static int GetCommonBallNo(int player, MainGameMode mode = NONE) => GetCommonSchoolData(player, BALL_NO, mode).ballNo;

    public static int GetCommonFormationNo(int player, MainGameMode mode = NONE) =>
        GetCommonSchoolData(player, FORMATION_NO, mode).formationNo;

    public static CharacterData[] GetCommonCharacters(int player, MainGameMode mode = NONE) =>
        GetCommonSchoolData(player, CHARACTERS, mode).characters;

    public static CharacterData GetCommonCharacter(int player, int characterNo, MainGameMode mode = NONE) =>
        GetCommonCharacters(player, mode)[characterNo];

    public static string GetCommonCharacterName(int player, int characterNo, MainGameMode mode = NONE)
    {
        var name = GetCommonCharacter(player, characterNo, mode).name;
        if ((mode == NONE ? selectMainGameMode : mode, player) is (TUTORIAL, not 0))
        {
            // The tutorial's sides are one school, and its opponents must not go by the names of the pupil's team.
            var own = GetCommonCharacters(0, mode).Select(chara => chara.name).ToHashSet();
            // A tutorial opponent's name comes from the pupil's own team, so at least one new name
            // is drawn. It is not stored, and a later call may return a different one.
            while (own.Contains(name))
                name = GetRandomCharacterName();
        }
        Log.Debug($"プレイヤー.{player}番 : {characterNo}番 = {name}");
        return name;
    }

    /// <summary>
    /// Tutorial opponents keep the shirt numbers of the pupil's team; only their kit and names are
    /// replaced.
    /// </summary>
    public static int GetCommonCharacterUniformNumber(int player, int characterNo, MainGameMode mode = NONE) =>
        GetCommonCharacter(player, characterNo, mode).uniformNumber;

    public static int GetCommonCharacterItemNo(int player, int characterNo, MainGameMode mode = NONE) =>
        GetCommonCharacter(player, characterNo, mode).itemNo;

    public static TeamStatusData GetCommonTeamStatusData(int player, MainGameMode mode = NONE) =>
        GetCommonSchoolData(player, TEAM_STATUS, mode).teamStatus;

    public static int[] GetCommonTeamStatusParams(int player, MainGameMode mode = NONE) =>
        GetCommonTeamStatusData(player, mode).statusParams;

    public static int GetCommonTeamStatusParam(int player, int typeIndex, MainGameMode mode = NONE) =>
        GetCommonTeamStatusParams(player, mode)[typeIndex];

    public static StatusType GetCommonTeamStatus(int player, MainGameMode mode = NONE) =>
        GetCommonTeamStatusData(player, mode).ToStatus();

    /// <summary>
    /// Asks for ALL so that whichever fields GetCharaStatus reads are loaded before it runs.
    /// </summary>
    public static StatusType[] GetCommonCharaStatus(int player, MainGameMode mode = NONE) =>
        GetCommonSchoolData(player, ALL, mode).GetCharaStatus();

    public static StatusType GetCommonCharaStatus(int player, int charaNo, MainGameMode mode = NONE) =>
        GetCommonSchoolData(player, ALL, mode).GetCharaStatus(charaNo);

    /// <summary>Wins per game; a team without games counts as even.</summary>
    public static float GetCommonWinningPercentage(int player, MainGameMode mode = NONE) =>
        GetCommonSchoolData(player, GAME_RECORD, mode).WinRatio ?? 0.5f;
}
