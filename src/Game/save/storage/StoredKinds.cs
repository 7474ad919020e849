using System.Text;
using Dolvane.Online.Store;

namespace Dolvane.Game.Save;

/// <summary>
/// The kind of value that the game keeps under each of its stored keys, so that a save can be judged whole as it is
/// loaded: an entry of the other kind is damage, and is taken from the save before or told as lost before anything is
/// saved over it. Keys are known by their families, every run of digits standing for one '#'. A key of no family here is
/// judged only when it is read.
/// </summary>
public static class StoredKinds
{
    static readonly string[] Texts =
    [
        "BATTLE_OPPONENT_CHARACTER_NAME_#_#", "BATTLE_OPPONENT_GAME_RECORD_#", "BATTLE_OPPONENT_SCHOOL_NAME_#",
        "DEFINE_BATTLE_ID_LIST", "DEFINE_BATTLE_TIME_LIST", "DEFINE_DIFFICULTY_DATA", "DEFINE_SCHOOL_ID",
        "DEFINE_SCHOOL_NAME", "DEFINE_START_HEAL_TIME", "DEFINE_TAKEOVER_ID", "DEFINE_TOURNAMENT_ID_LIST",
        "MOVIE_AD_SAVE_TIME", "NETWORK_PROFILE_CHARACTER_NAME_#_#", "NETWORK_PROFILE_GAME_RECORD_#",
        "NETWORK_PROFILE_SCHOOL_NAME_#", "NEW_ACHIEVE_FLG", "OWN_CHARACTER_NAME_#_#", "OWN_GAME_RECORD_#",
        "OWN_SCHOOL_NAME_#", "PLAYERS_NAME_#_#", "PREF_GACHA_UNSHOWN", "PREF_MINIGAME_SAVE_TIME", "PREF_MY_ACHIEVE",
        "PREF_MY_NAME",
        "PREF_NATIVCE_AD_DATA", "PREF_OPERATION_TIME", "PREF_RIVAL_ACHIEVE", "PREF_RIVAL_NAME", "PREF_STANDARD_TIME",
        "PREF_TEMP_SCHOOL_NAME", "SELECT_RACKET_NO", "SELECT_RACKET_NO#", "SINGLE_SUSPEND_AREA_OBJ",
        "SINGLE_SUSPEND_DATA", "TOURNAMENT_BATTLE_RESULT_NATIONAL_COMPE_#_#",
        "TOURNAMENT_BATTLE_RESULT_PREFECTURAL_COMPE_#_#", "TOURNAMENT_BATTLE_RESULT_REGIONAL_COMPE_#_#",
        "TOURNAMENT_CHARACTER_NAME_#_#", "TOURNAMENT_GAME_RECORD_#", "TOURNAMENT_OPEN_DAY",
        "TOURNAMENT_OWN_CHARACTER_NAME_#_#", "TOURNAMENT_OWN_GAME_RECORD_#", "TOURNAMENT_OWN_SCHOOL_NAME_#",
        "TOURNAMENT_SCHOOL_NAME_#",
    ];

    static readonly string[] Numbers =
    [
        "ACHIEVE_OPEN#", "BATTLE_OPPONENT_BALL_NO_#", "BATTLE_OPPONENT_CHARACTER_ITEM_NO_#_#",
        "BATTLE_OPPONENT_CHARACTER_UNIFORM_NUMBER_#_#", "BATTLE_OPPONENT_FORMATION_NO_#",
        "BATTLE_OPPONENT_FOUNDING_YEAR_#", "BATTLE_OPPONENT_IS_USE_NATIONAL_EXPEDITION_#",
        "BATTLE_OPPONENT_IS_USE_TOURNAMENT_#", "BATTLE_OPPONENT_PREFECTURES_#", "BATTLE_OPPONENT_TACTICS_TYPE_#",
        "BATTLE_OPPONENT_TEAM_STATUS_PARAMS_#_#", "BATTLE_OPPONENT_UNIFORM_NO_#", "DEFINE_BATTLE", "DEFINE_BATTLE_AI",
        "DEFINE_BATTLE_HEAD", "DEFINE_BATTLE_NUM_#/#/#", "DEFINE_BATTLE_REPORTED", "DEFINE_BATTLE_RESULT",
        "DEFINE_BATTLE_RESULT_HEAD",
        "DEFINE_BATTLE_SUCCESS_END", "DEFINE_BEFORE_DRAW", "DEFINE_BEFORE_LOSE", "DEFINE_BEFORE_WIN",
        "DEFINE_CHANGE_WEEK_SIGN_UP", "DEFINE_FIRST_HELP_MAIN", "DEFINE_FIRST_HELP_PROFILE",
        "DEFINE_FIRST_HELP_RANKING", "DEFINE_OPEN_RANKING", "DEFINE_ROGIN_BONUS_DAY", "DEFINE_ROGIN_BONUS_MONTH",
        "DEFINE_ROGIN_BONUS_YEAR", "DEFINE_ROGIN_COUNT", "DEFINE_SCHOOL_ADDRESS", "DEFINE_SIGN_UP",
        "DEFINE_SIGN_UP_AGAIN", "DEFINE_SIGN_UP_SENT", "DEFINE_SKIP_AD", "DEFINE_WEEKLY_NUM", "DEFINE_WEEK_NUM", "FIRST_PLAY",
        "HAVE_POINT",
        "IS_CLUB_UNLOCK#_COLOR_#", "IS_FORMATION_UNLOCK#", "IS_ITEM_UNLOCK#", "IS_UNIFORM_UNLOCK#",
        "MAIN_GAME_TUTORIAL", "MOVIE_AD_FLG", "NETWORK_BATTLE_RESULT", "NETWORK_PROFILE_BALL_NO_#",
        "NETWORK_PROFILE_CHARACTER_ITEM_NO_#_#", "NETWORK_PROFILE_CHARACTER_UNIFORM_NUMBER_#_#",
        "NETWORK_PROFILE_FORMATION_NO_#", "NETWORK_PROFILE_FOUNDING_YEAR_#",
        "NETWORK_PROFILE_IS_USE_NATIONAL_EXPEDITION_#", "NETWORK_PROFILE_IS_USE_TOURNAMENT_#",
        "NETWORK_PROFILE_PREFECTURES_#", "NETWORK_PROFILE_TACTICS_TYPE_#", "NETWORK_PROFILE_TEAM_STATUS_PARAMS_#_#",
        "NETWORK_PROFILE_UNIFORM_NO_#", "OFFERWALL_BALANCE", "OFFERWALL_DONE_boots", "OFFERWALL_DONE_drink",
        "OFFERWALL_DONE_lunch", "OFFERWALL_DONE_milk", "OWN_BALL_NO_#", "OWN_CHARACTER_ITEM_NO_#_#",
        "OWN_CHARACTER_UNIFORM_NUMBER_#_#", "OWN_FORMATION_NO_#", "OWN_IS_USE_NATIONAL_EXPEDITION_#",
        "OWN_IS_USE_TOURNAMENT_#", "OWN_TEAM_STATUS_PARAMS_#_#", "OWN_UNIFORM_NO_#", "PREF_#ON#_LOSE", "PREF_#ON#_WIN",
        "PREF_AFTER_A_WEEK", "PREF_BATTLE_CNT", "PREF_CHANGE_WEEK_FLG", "PREF_CHECK_EVERY_#_WIN",
        "PREF_FIRST_HELPPLAY_DESC", "PREF_FIRST_HELPSCHOOL_EDIT_MODE", "PREF_FIRST_START_UP", "PREF_MINIGAME_UNPAID",
        "PREF_REWARD_GET#",
        "PREF_REWARD_GET#_#_#", "PREF_REWARD_GET_HEAD#", "PREF_SCHOOL_RANK#", "PREF_SELECT_SCHOOL_NO_#",
        "PREF_SINGLE_ENEMY_STRENGTH", "PREF_START_OPEN_HELP", "PREF_TEAM_STATUS_POINT", "PREF_TEMP_ACHIEVE_#",
        "PREF_TEMP_ACHIEVE_LINK", "PREF_TEMP_ADRESS", "PREF_TEMP_FOUNDATION_DAY", "PREF_TEMP_NO_BATTLE",
        "PREF_TEMP_RANK_SCORE", "PREF_TEMP_RANK_WEEK", "PREF_TEMP_RANK_WIN", "PREF_TEMP_TACTICS",
        "PREF_TOURNAMENT_PT_NO", "PREF_TOURNAMENT_SELECT_STAGE", "PREF_UNIFORM_GET_DIALOG_#",
        "PREF_WEXLEY_POINT_IGNORE", "PREF_WEXLEY_POINT_UNSPENT", "PREF_YOYAKU_POINT_PRESENT", "SAVE_REVIEW_COUNT#",
        "SCENE_LOAD_RANDOM_MATCH", "SCHOOL_SERIES_CHECK_CNT", "SELECT_ITEM_NO#", "TOURNAMENT_BALL_NO_#",
        "TOURNAMENT_BATTLED_NATIONAL_COMPE_#_#", "TOURNAMENT_BATTLED_PREFECTURAL_COMPE_#_#",
        "TOURNAMENT_BATTLED_REGIONAL_COMPE_#_#", "TOURNAMENT_BATTLE_NUM_NATIONAL_COMPE",
        "TOURNAMENT_BATTLE_NUM_PREFECTURAL_COMPE", "TOURNAMENT_BATTLE_NUM_REGIONAL_COMPE",
        "TOURNAMENT_CHARACTER_ITEM_NO_#_#", "TOURNAMENT_CHARACTER_UNIFORM_NUMBER_#_#",
        "TOURNAMENT_CONTINUITY_VICTORY_NUMNATIONAL_COMPE", "TOURNAMENT_CONTINUITY_VICTORY_NUMPREFECTURAL_COMPE",
        "TOURNAMENT_CONTINUITY_VICTORY_NUMREGIONAL_COMPE", "TOURNAMENT_CONTINUITY_VICTORY_NUM_BEST_PREFECTURAL_COMPE",
        "TOURNAMENT_FORMATION_NO_#", "TOURNAMENT_FOUNDING_YEAR_#", "TOURNAMENT_IS_USE_NATIONAL_EXPEDITION_#",
        "TOURNAMENT_IS_USE_TOURNAMENT_#", "TOURNAMENT_LOAD_OPPONENT_NATIONAL_COMPE",
        "TOURNAMENT_LOAD_OPPONENT_PREFECTURAL_COMPE", "TOURNAMENT_LOAD_OPPONENT_REGIONAL_COMPE", "TOURNAMENT_LOSE",
        "TOURNAMENT_OWN_BALL_NO_#", "TOURNAMENT_OWN_CHARACTER_ITEM_NO_#_#",
        "TOURNAMENT_OWN_CHARACTER_UNIFORM_NUMBER_#_#", "TOURNAMENT_OWN_FORMATION_NO_#",
        "TOURNAMENT_OWN_IS_USE_NATIONAL_EXPEDITION_#", "TOURNAMENT_OWN_IS_USE_TOURNAMENT_#",
        "TOURNAMENT_OWN_PREFECTURES_#", "TOURNAMENT_OWN_TEAM_STATUS_PARAMS_#_#", "TOURNAMENT_OWN_UNIFORM_NO_#",
        "TOURNAMENT_PREFECTURES_#", "TOURNAMENT_PT", "TOURNAMENT_PT_NO_NATIONAL_COMPE",
        "TOURNAMENT_PT_NO_PREFECTURAL_COMPE", "TOURNAMENT_PT_NO_REGIONAL_COMPE", "TOURNAMENT_TACTICS_TYPE_#",
        "TOURNAMENT_TEAM_STATUS_PARAMS_#_#", "TOURNAMENT_TYPE", "TOURNAMENT_UNIFORM_NO_#",
        "TOURNAMENT_VICTORY_NUMNATIONAL_COMPE", "TOURNAMENT_VICTORY_NUMPREFECTURAL_COMPE",
    ];

    static readonly Dictionary<string, EntryKind> Families = Texts.Select(family => (family, EntryKind.Text))
        .Concat(Numbers.Select(family => (family, EntryKind.Number)))
        .ToDictionary(pair => pair.family, pair => pair.Item2, StringComparer.Ordinal);

    /// <summary>The player's own school names, which go to the league as they stand.</summary>
    static readonly HashSet<string> SchoolNames =
        new(["OWN_SCHOOL_NAME_#", "NETWORK_PROFILE_SCHOOL_NAME_#", "DEFINE_SCHOOL_NAME"], StringComparer.Ordinal);

    /// <summary>
    /// Whether the game could have written the value under the key: a school name of the player's own is one that the team
    /// editor makes, which is what every league takes. One that is not, where the save before held one that is, is damage.
    /// </summary>
    public static bool IsWritable(string key, object value) =>
        !SchoolNames.Contains(FamilyOf(key)) || value is string name && TeamRules.IsSchoolName(name);

    /// <summary>The numbers that the game can hold under a key, where it can hold only some: the balance of points, and
    /// what an unfinished kick owes.</summary>
    static readonly Dictionary<string, (int Least, int Most)> Ranges = new(StringComparer.Ordinal)
    {
        [GameSaveData.PointKey] = (0, GameDataParams.MAX_HAVE_POINT),
        [Minigame.MiniGameClock.UnpaidKey] = (0, Minigame.RingLayout.MostPoints),
    };

    /// <summary>The kinds of slot whose teams are the player's own, and go to a league as they stand.</summary>
    static readonly string[] OwnTeams =
        [nameof(SchoolData.DataType.OWN), nameof(SchoolData.DataType.NETWORK_PROFILE), nameof(SchoolData.DataType.TOURNAMENT_OWN)];

    /// <summary>
    /// What a league takes of each field of the player's own teams, as the store judges it: a value that no league takes
    /// could only have come from outside the team editor, and is damage to its entry, so that it is told at the title
    /// rather than fail every visit to the league. Whether the whole team holds together (five different shirt numbers,
    /// values within their sum) is judged where it is sent.
    /// </summary>
    static readonly Dictionary<string, Func<object, bool>> TeamFields = OwnTeams.SelectMany(team =>
        new (string Field, Func<object, bool> Takes)[]
        {
            ("UNIFORM_NO_#", value => value is int row && (TeamProfile.IsCatalogueRow(row) || row == TeamSlot.MissingNumber)),
            ("FORMATION_NO_#", value => value is int row && (TeamProfile.IsCatalogueRow(row) || row == TeamSlot.MissingNumber)),
            ("CHARACTER_NAME_#_#", value => value is string name && (TeamRules.IsPlayerName(name) || TeamSlot.IsMissing(name))),
            ("CHARACTER_UNIFORM_NUMBER_#_#", value => value is int shirt && TeamRules.IsShirt(shirt)),
            ("CHARACTER_ITEM_NO_#_#", value => value is int item && TeamRules.IsItem(item)),
            ("TEAM_STATUS_PARAMS_#_#", value => value is int status && TeamRules.IsValue(status)),
        }.Select(field => (Family: $"{team}_{field.Field}", field.Takes)))
        .ToDictionary(field => field.Family, field => field.Takes, StringComparer.Ordinal);

    /// <summary>
    /// Whether the game can hold the value under the key: a number in its range, and a field of an own team that a league
    /// takes, or the mark of one that the game is yet to make. One that it cannot is damage to that entry.
    /// </summary>
    public static bool Holds(string key, object value)
    {
        if (value is int number && Ranges.TryGetValue(key, out var range))
            return number >= range.Least && number <= range.Most;
        return !TeamFields.TryGetValue(FamilyOf(key), out var takes) || takes(value);
    }

    /// <summary>The kind kept under the key, or null for a key of no known family.</summary>
    public static EntryKind? Of(string key) =>
        Families.TryGetValue(FamilyOf(key), out var kind) ? kind : null;

    /// <summary>The key with each run of digits as one '#'.</summary>
    public static string FamilyOf(string key)
    {
        if (!key.Any(char.IsAsciiDigit))
            return key;

        var family = new StringBuilder(key.Length);
        foreach (var (i, letter) in key.Index())
        {
            if (!char.IsAsciiDigit(letter))
                family.Append(letter);
            else if (i == 0 || !char.IsAsciiDigit(key[i - 1]))
                family.Append('#');
        }
        return family.ToString();
    }
}
