namespace Dolvane.Game.HeadMatch;

// What the lobby and the match leave for each other across the scene loads between them.
public sealed partial class Scene_RandomMatch
{
    public enum PLAYER_NUM
    {
        NONE,
        PLAYER_1,
        PLAYER_2,
    }

    /// <summary>An outcome as the local player sees it. The numbers are stored.</summary>
    public enum RESULT
    {
        WIN = 0,
        LOSE = 1,
        DRAW = 2,
    }

    /// <summary>The fee of one match, taken at its kick-off.</summary>
    public const int PLAY_POINT_1ON1 = 100;

    public const string PREF_1ON1_WIN = "PREF_1ON1_WIN";
    public const string PREF_1ON1_LOSE = "PREF_1ON1_LOSE";
    public const string PREF_1ON1_DRAW = "PREF_1ON1_DRAW";

    /// <summary>1 from the start of a match until its result has been paid.</summary>
    public const string DEFINE_BATTLE_HEAD = "DEFINE_BATTLE_HEAD";

    public const string DEFINE_BATTLE_RESULT_HEAD = "DEFINE_BATTLE_RESULT_HEAD";
    public const string DEFINE_BATTLE_SUCCESS_END = "DEFINE_BATTLE_SUCCESS_END";

    public static bool SINGLE_PLAY { get; set; } = true;
    public static string PLAYER1_NAME { get; set; } = HeadProfile.Computer;
    public static string PLAYER2_NAME { get; set; } = HeadProfile.Computer;

    /// <summary>Which player this device is. The room's creator is player 1, on the left.</summary>
    public static PLAYER_NUM playerNum { get; set; }

    /// <summary>Adds an outcome to the record, without saving.</summary>
    public static void Result(RESULT result)
    {
        var key = result switch
        {
            RESULT.WIN => PREF_1ON1_WIN,
            RESULT.LOSE => PREF_1ON1_LOSE,
            _ => PREF_1ON1_DRAW,
        };
        Prefs.SetInt(key, Prefs.GetInt(key) + 1);
    }

    /// <summary>Leaves for the match. Every member of the room runs this on the creator's call.</summary>
    public void Ready()
    {
        Log.Debug("揃った通知がきました！ゲーム画面へ移動します");
        readyFlg = true;
        var rival = SINGLE_PLAY ? HeadProfile.Computer : Client.RivalName ?? "";
        (playerNum, PLAYER1_NAME, PLAYER2_NAME) = SINGLE_PLAY || Client.IsMaster
            ? (PLAYER_NUM.PLAYER_1, Client.PlayerName, rival)
            : (PLAYER_NUM.PLAYER_2, rival, Client.PlayerName);

        // A match that never reaches its end counts as lost.
        Prefs.SetInt(DEFINE_BATTLE_HEAD, 1);
        Prefs.SetInt(DEFINE_BATTLE_RESULT_HEAD, (int)RESULT.LOSE);
        Prefs.SetInt(DEFINE_BATTLE_SUCCESS_END, 1);
        Prefs.Save();
        ZoriVuraroManager.ONLINE_MODE = true;
        ZoriVuraroManager.LoadMatch();
    }
}
