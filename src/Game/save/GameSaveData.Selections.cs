/*
 * Thin accessors over Prefs, in which each value has its own key and the getter and setter of a
 * pair build that key the same way. Selections and team status are kept per player through
 * PlayerKey, which other parts of the class use too. Setters with a save argument let a caller
 * group several writes and save with the last one, while those without it save at once. Selections
 * are stored as bare row numbers, with no check that the row exists or is owned.
 */
namespace Dolvane.Game.Save;

// Stored choices and small records. Player -1 is the single player, whose keys carry no number.
public static partial class GameSaveData
{
    public const int NOT_PLAY_SCORE = 0;

    /// <summary>
    /// Sets both how many values are written and how many are read, so the two loops stay in step
    /// with TeamStatusType.
    /// </summary>
    const int StatusCount = (int)GameDataParams.TeamStatusType.MAX;
    const string UniformSelectionKey = "SELECT_UNIFORM_NO";
    const string FormationSelectionKey = "SELECT_FORMATION_NO";
    const string ItemSelectionKey = "SELECT_ITEM_NO";
    const string CharacterKey = "SELECT_CHARACTER";
    const string TutorialKey = "MAIN_GAME_TUTORIAL";
    const string NetworkResultKey = "NETWORK_BATTLE_RESULT";
    const string RecordScoreKey = "RECORD_SCORE";
    const string SuspendDataKey = "SINGLE_SUSPEND_DATA";
    const string SuspendAreaKey = "SINGLE_SUSPEND_AREA_OBJ";

    /// <summary>
    /// Stored by number, so changing the order of the members would change the meaning of saved
    /// choices.
    /// </summary>
    public enum CharacterType { GIRL, BOY, RANDOM }

    public static void SetSelectUniformNo(int no, int player = -1, bool save = true) =>
        Prefs.SetInt(PlayerKey(UniformSelectionKey, player), no, save);

    public static int GetSelectUniformNo(int player = -1) => Prefs.GetInt(PlayerKey(UniformSelectionKey, player));

    public static void SetSelectFormationNo(int no, int player = -1, bool save = true) =>
        Prefs.SetInt(PlayerKey(FormationSelectionKey, player), no, save);

    public static int GetSelectFormationNo(int player = -1) => Prefs.GetInt(PlayerKey(FormationSelectionKey, player));

    public static void SetSelectItemNo(int no, int player = -1, bool save = true) =>
        Prefs.SetInt(PlayerKey(ItemSelectionKey, player), no, save);

    public static int GetSelectItemNo(int player = -1) => Prefs.GetInt(PlayerKey(ItemSelectionKey, player));

    /// <summary>
    /// Needs at least StatusCount values. A shorter array throws partway through, after the first
    /// values have been set; extra values are ignored.
    /// </summary>
    public static void SetTeamStatus(int[] values, int player = -1, bool save = true)
    {
        for (var i = 0; i < StatusCount; i++)
            Prefs.SetInt(TeamStatusKey(i, player), values[i]);
        Prefs.SaveIf(save);
    }

    /// <summary>
    /// Builds a new array on each call, so changing it stores nothing until it is passed to
    /// SetTeamStatus.
    /// </summary>
    public static int[] GetTeamStatus(int player = -1) =>
        [.. Enumerable.Range(0, StatusCount).Select(i => Prefs.GetInt(TeamStatusKey(i, player)))];

    public static void SetSelectCharacter(CharacterType type, bool save = true) => Prefs.SetInt(CharacterKey, (int)type, save);

    public static CharacterType GetSelectCharacter() => (CharacterType)Prefs.GetInt(CharacterKey);

    public static void SetPlayersName(int team, int player, string name, bool save = true) =>
        Prefs.SetString(PlayersNameKey(team, player), name, save);

    /// <summary>
    /// The fallback name is only returned, not stored.
    /// </summary>
    public static string GetPlayersName(int team, int player) => Prefs.GetString(PlayersNameKey(team, player), "名無し");

    /// <summary>
    /// Stores whether it is done, and GetTutorial answers the opposite: after SetTutorial(true) it
    /// returns false.
    /// </summary>
    public static void SetTutorial(bool done) => Prefs.SetFlag(TutorialKey, done, save: true);

    /// <summary>True while the tutorial is still to be done.</summary>
    public static bool GetTutorial() => !Prefs.GetFlag(TutorialKey);

    public static void SetNetworkResult(int value) => Prefs.SetInt(NetworkResultKey, value, save: true);

    public static int GetNetworkResult() => Prefs.GetInt(NetworkResultKey);

    public static void SetRecordScore(int score, bool save = true) => Prefs.SetInt(RecordScoreKey, score, save);

    public static int GetRecordScore() => Prefs.GetInt(RecordScoreKey, NOT_PLAY_SCORE);

    /// <summary>The lower score is the better one; true when it was stored.</summary>
    public static bool UpdateRecordScore(int score, bool save = true)
    {
        if (score >= GetRecordScore())
            return false;

        SetRecordScore(score, save);
        return true;
    }

    /// <summary>
    /// The suspended game and its area objects are two entries, each saved by its own call, so a
    /// caller that needs both must write both.
    /// </summary>
    public static void SetSuspendData(string text) => Prefs.SetString(SuspendDataKey, text, save: true);

    public static string GetSuspendData() => Prefs.GetString(SuspendDataKey);

    public static void SetSuspendAreaObj(string text) => Prefs.SetString(SuspendAreaKey, text, save: true);

    public static string GetSuspendAreaObj() => Prefs.GetString(SuspendAreaKey);

    /// <summary>
    /// Player 0 is not the single player: SELECT_ITEM_NO belongs to player -1 and SELECT_ITEM_NO0
    /// to player 0.
    /// </summary>
    static string PlayerKey(string stem, int player) => player == -1 ? stem : $"{stem}{player}";

    /// <summary>
    /// The player number follows the index directly, so value 2 of player 1 is
    /// SELECT_TEAM_STATUS21. Keys stay distinct only while the index has one digit: value 1 of
    /// player 0 ends in 10, as would value 10 of the single player.
    /// </summary>
    static string TeamStatusKey(int index, int player) => PlayerKey($"SELECT_TEAM_STATUS{index}", player);

    /// <summary>
    /// The separator between the numbers keeps team 1, player 11 apart from team 11, player 1.
    /// </summary>
    static string PlayersNameKey(int team, int player) => $"PLAYERS_NAME_{team}_{player}";
}
