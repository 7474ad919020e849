/*
 * Lets two friends meet in a room known by its id and then loads the match. Both sides connect
 * first, and OnJoinedLobby creates or joins a room according to the panel in view. When the second
 * player enters, the creator takes side 1 and calls ready; Ready then runs on both devices, and
 * the one still without a side takes side 2. OnUpdate polls the room service with this screen as
 * its listener, and going back from a panel or the screen disconnects.
 */
using Dolvane.Game.Menus;
using Dolvane.Online.Rooms;

namespace Dolvane.Game.HeadMatch;

/// <summary>A lobby in which one player makes a room and the other joins it by its id. No menu leads here.</summary>
public sealed class Scene_RoomMatch : MenuScreen, IRoomListener
{
    public enum RoomMatchType
    {
        SELECT,
        CREATE,
        JOIN,
    }

    public enum PlayerNum
    {
        NONE,
        PLAYER_1,
        PLAYER_2,
    }

    const string DEFAULT_ID = "------";
    /// <summary>
    /// The id given to each room made here, and the one joined when the input still holds its
    /// dashes.
    /// </summary>
    const string CreatedId = "000000";

    /// <summary>Starts the match as soon as a room is joined, without a rival.</summary>
    public bool DEBUG_SINGLE_PLAY { get; init; }

    public required SceneObject SelectObject { get; init; }
    public required SceneObject CreateObject { get; init; }
    public required SceneObject JoinObject { get; init; }
    public required Label roomId { get; init; }
    public required InputFieldCustom idInput { get; init; }

    public RoomMatchType roomMatchType { get; private set; }

    /// <summary>This device's side in the room. The match itself goes by the random-match lobby's number.</summary>
    public static PlayerNum playerNum { get; private set; }

    static RoomClient Client => RoomService.Client;

    public void ClickSelectCreateBtn() => Press(() =>
    {
        ShowPanel(RoomMatchType.CREATE);
        roomId.Text = CreatedId;
        Client.Connect(RoomService.Version);
    });

    public void ClickSelectJoinBtn() => Press(() =>
    {
        ShowPanel(RoomMatchType.JOIN);
        idInput.Text = DEFAULT_ID;
        idInput.OnInputStart = () => idInput.Text = "";
    });

    /// <summary>
    /// Joining itself waits for OnJoinedLobby, which reads the id as it stands then, not at this
    /// press.
    /// </summary>
    public void ClickJoinBtn() => Press(() => Client.Connect(RoomService.Version));

    public void ClickPanelReturnBtn() => Press(() =>
    {
        ShowPanel(RoomMatchType.SELECT);
        Client.Disconnect();
    });

    /// <summary>For developers; no button is bound to it.</summary>
    public void ClickDebugSolo() => ZoriVuraroManager.LoadMatch();

    public void OnJoinedLobby()
    {
        Log.Debug("サーバーに接続完了！");
        if (roomMatchType == RoomMatchType.CREATE)
            Client.CreateRoom(CreatedId);
        else
            Client.JoinRoom(idInput.Text == DEFAULT_ID ? CreatedId : idInput.Text);
    }

    public void OnConnectionFailed() => Log.Debug("DisconnectCause cause");

    public void OnCreatedRoom() => Log.Debug("部屋の作成に成功！");

    public void OnCreateRoomFailed(string reason)
    {
        Log.Debug($"部屋の作成に失敗！{reason}");
        Client.Disconnect();
    }

    public void OnJoinRoomFailed(string reason)
    {
        Log.Debug($"入室に失敗！{reason}");
        // Disconnects so that the next press of the join button connects afresh and tries the id
        // typed by then; the join panel stays open.
        Client.Disconnect();
        DM.Instance.Tell("IDが間違っています！");
    }

    public void OnJoinedRoom()
    {
        Log.Debug("入室に成功！");
        // Normally nothing happens yet: the creator waits for OnPlayerEntered and the joiner for
        // the ready call.
        if (!DEBUG_SINGLE_PLAY)
            return;

        playerNum = PlayerNum.PLAYER_1;
        Client.CallReady();
    }

    public void OnPlayerEntered()
    {
        Log.Debug($"部屋の人数に変化が・・・:現在{Client.PlayerCount}人");
        Log.Debug("揃ったよ！");
        playerNum = PlayerNum.PLAYER_1;
        Client.CallReady();
    }

    public void Ready()
    {
        Log.Debug("揃った通知がきました！ゲーム画面へ移動します");
        // The creator sets its side before calling, so a device still at NONE is the joiner.
        if (playerNum == PlayerNum.NONE)
            playerNum = PlayerNum.PLAYER_2;
        ZoriVuraroManager.ONLINE_MODE = true;
        ZoriVuraroManager.LoadMatch();
    }

    protected override void OnShow()
    {
        ShowPanel(RoomMatchType.SELECT);
        // The side is static and outlives the screen; a creator from an earlier visit who now
        // joins would otherwise keep PLAYER_1.
        playerNum = PlayerNum.NONE;
    }

    protected override void ReturnScene()
    {
        Client.Disconnect();
        Go(SceneManager.SceneType.TITLE);
    }

    protected override void OnUpdate() => RoomService.Poll(this);

    /// <summary>
    /// Keeps roomMatchType in step with the one panel shown, since OnJoinedLobby chooses between
    /// creating and joining by it.
    /// </summary>
    void ShowPanel(RoomMatchType type)
    {
        roomMatchType = type;
        SelectObject.SetActive(type == RoomMatchType.SELECT);
        CreateObject.SetActive(type == RoomMatchType.CREATE);
        JoinObject.SetActive(type == RoomMatchType.JOIN);
    }
}
