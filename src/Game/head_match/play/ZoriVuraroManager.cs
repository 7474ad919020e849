namespace Dolvane.Game.HeadMatch;

/// <summary>Sets the head match up from what the lobby left, takes the fee, and watches the connection.</summary>
public sealed class ZoriVuraroManager : Behaviour
{
    bool reduceHavePointFlg;

    /// <summary>The match was entered from a lobby, rather than started on its own.</summary>
    public static bool ONLINE_MODE { get; set; }

    /// <summary>False once the line to the rival was found lost.</summary>
    public static bool CONNECT { get; private set; } = true;

    public static int UNIFORM_NUM_1 { get; private set; }
    public static int UNIFORM_NUM_2 { get; private set; } = 1;

    public required ConnectManager_Head connectManager { get; init; }
    public required Label player1Name { get; init; }
    public required Label player1Achieve { get; init; }
    public required Label player2Name { get; init; }
    public required Label player2Achieve { get; init; }

    /// <summary>Leaves the main scene for the match, on this device only.</summary>
    public static void LoadMatch()
    {
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, false);
        Scene.Load(HeadMatchLayout.Build);
    }

    /// <summary>Reloads the main scene, which then opens on the lobby.</summary>
    public static void LoadLobby()
    {
        Prefs.SetInt(ResultManager_Head.SCENE_LOAD_RANDOM_MATCH, 1);
        Scene.Load(MainScene.Build);
    }

    public void ReduceHavePoint()
    {
        if (reduceHavePointFlg)
            return;

        reduceHavePointFlg = true;
        Log.Debug("ポイントを消費");
        GameSaveData.ReduceHavePoint(Scene_RandomMatch.PLAY_POINT_1ON1, true);
    }

    protected override void OnStart()
    {
        Display.IsTurned = true;
        AdManager.Instance.IsPlayedAnyMode = true;
        AudioManager.Instance.SwitchBgm(AudioManager.BGM_INDEX.MAIN_GAME);
        UNIFORM_NUM_1 = ShowProfile(Scene_RandomMatch.PLAYER1_NAME, player1Name, player1Achieve);
        UNIFORM_NUM_2 = ShowProfile(Scene_RandomMatch.PLAYER2_NAME, player2Name, player2Achieve);
        if (Scene_RandomMatch.SINGLE_PLAY)
        {
            RoomService.Client.Disconnect();
            Scene_RandomMatch.playerNum = Scene_RandomMatch.PLAYER_NUM.PLAYER_1;
            UNIFORM_NUM_2 = Rand.Range(0, UniformListManager.GetNum());
        }

        // Both machines work the change out alike, from the two uniforms alone.
        UNIFORM_NUM_2 = UniformListManager.AwayUniformAgainst(UNIFORM_NUM_1, UNIFORM_NUM_2);
    }

    protected override void OnUpdate()
    {
        RoomService.Poll(listener: null);
        if (!Scene_RandomMatch.SINGLE_PLAY && !GameEndHandler.RESULT && !RoomService.Client.IsConnected)
        {
            CONNECT = false;
            connectManager.Open();
        }
    }

    protected override void OnDestroy()
    {
        RoomService.Client.Disconnect();
        Display.IsTurned = false;
    }

    static int ShowProfile(string playerString, Label name, Label title)
    {
        var profile = HeadProfile.Parse(playerString);
        name.Text = profile.School;
        title.Text = profile.Title;
        return profile.UniformNo;
    }
}
