/*
 * Collects constants, enumerations and small tables for the game's code to share. Limits on names
 * and team values are taken from TeamRules, so each is set in one place and a change there carries
 * over here at the next build.
 */
using Dolvane.Online.Store;

namespace Dolvane.Game.Data;

/// <summary>The game's fixed numbers, shared enumerations and tables.</summary>
public static partial class GameDataParams
{
    public const int MAX_HAVE_POINT = 9_999_999;
    public const int MAX_PLAYER_NUM = 2;
    public const int SCHOOL_NAME_CHAR_LIMIT = TeamRules.SchoolNameLimit;
    public const int CHARACTER_NAME_CHAR_LIMIT = TeamRules.PlayerNameLimit;
    public const int TEAM_MEMBER_NUM_MAX = 5;
    public const int TOURNAMENT_PT_SCHOOLS_NUM = 8;
    public const int TOURNAMENT_BATTLE_NUM = 3;
    public const int TEAM_STATUS_SCALE_NUM = TeamRules.HighestValue;
    public const int TEAM_STATUS_POINT_MAX = TeamRules.MostStatusPoints;
    public const int TEAM_STATUS_POINT_MIN = TeamRules.FirstStatusPoints;
    public const int VIDEO_AD_POINT = 100;
    public const int ITEM_HAVE_NUM_MAX = 99;
    public const float BGM_VOLUME = 0.75f;
    public const string SOUND_ON_TEX_NAME = "btn_sound_on";
    public const string SOUND_OFF_TEX_NAME = "btn_sound_off";

    /// <summary>Minutes by match-length index. The last is the league's own length, which no button offers.</summary>
    public static readonly IReadOnlyList<int> PLAY_MATCH_TIME = [1, 3, 5, 10, 2];

    public static readonly IReadOnlyList<string> uniformColorType =
        ["WHITE", "BLACK", "RED", "BLUE", "GREEN", "YELLOW", "PINK", "ORANGE"];

    /// <summary>
    /// Catalogue files can give a rarity by name, so renaming a member breaks the rows that use it.
    /// MAX stands last so that its number, 3, is the count of real values.
    /// </summary>
    public enum Rarity { NORMAL, RARE, SUPER_RARE, MAX }

    /// <summary>The futsal positions: goleiro, fixo, left ala, right ala and pivo.</summary>
    public enum PositionType { G, F, AE, AD, P, MAX }

    /// <summary>
    /// StatusType.ToArray lists its values in this order, so the two must change together.
    /// </summary>
    public enum TeamStatusType { OFFENSE, DEFENSE, SPEED, STAMINA, MAX }

    public enum AiTacticsType { BALANCE, OFFENSIVE, PRUDENCE, TECHNIC, MAX }

    public enum AiStrength { NOOB, WEAK, COMMON, STRONG, VERY_STRONG }

    /// <summary>
    /// Index 3 gives 10 minutes and index 4 the league's 2; an index outside 0 to 4 throws and does
    /// not fall back to row 0.
    /// </summary>
    public static int GetPlayMatchTime(int no) => PLAY_MATCH_TIME[no];
}
