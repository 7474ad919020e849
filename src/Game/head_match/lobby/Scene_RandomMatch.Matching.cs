/*
 * Finds a rival for the lobby through the room service and starts the match. ClickMatchingBtn
 * connects; the room callbacks then join a free room or create one, and MeetRival starts a routine
 * once the room is full. UpdateMatching runs the clock beside them and gives the rival's place to
 * the computer when the wait runs out. The creator's countdown ends in the call to start, while
 * the joiner waits for that call. Cancelling, failures and a rival's leaving all go through
 * EndMatching, which brings back the start button.
 */
using Dolvane.Online.Rooms;

namespace Dolvane.Game.HeadMatch;

public sealed partial class Scene_RandomMatch
{
    public enum RoomMatchState
    {
        NONE,
        MATCHING,
        ROOM,
    }

    /// <summary>Seconds of matching after which the computer becomes the rival.</summary>
    public const float CPU_CHANGE_TIME = 20;

    const string ROOM_NAME = "HEAD_SOCCER";
    const float MessageSeconds = 2;
    const float RestAfterStart = 1;
    const float RestAfterCancel = 2;

    /// <summary>How long the joiner waits for the creator's call before giving up on the room.</summary>
    const float CallPatience = 10;

    bool joinLobbyFlg;
    bool matchPlayer;
    bool matchingFlg;
    bool readyFlg;
    float matchingTime;
    /// <summary>
    /// Seconds until the start and cancel buttons act again; zero or less means they are free.
    /// </summary>
    float connectInterval;

    public RoomMatchState roomMatchState { get; private set; }

    static RoomClient Client => RoomService.Client;

    public void ClickMatchingBtn()
    {
        if (!CheckButton() || connectInterval > 0)
            return;

        if (GameSaveData.GetHavePoint() < PLAY_POINT_1ON1)
        {
            DM.Instance.Tell(NotEnoughPoints);
            return;
        }

        SetMatchState(RoomMatchState.MATCHING);
        connectInterval = RestAfterStart;
        ConnectServer();
        AudioManager.PlayClick();
    }

    /// <summary>Back to the start button.</summary>
    public void InitMatching() => Matching();

    public void ClickMatchingCancelBtn()
    {
        // Cancelling works from the moment the lobby is reached until a rival is met or the start
        // is called, so it still works during the computer's countdown.
        if (!IsActive() || readyFlg || !joinLobbyFlg || matchPlayer || connectInterval > 0)
            return;

        connectInterval = RestAfterCancel;
        EndMatching();
        AudioManager.PlayClick();
    }

    public void OnJoinedLobby()
    {
        joinLobbyFlg = true;
        Log.Debug("サーバーに接続完了！");
    }

    public void OnRoomListUpdated(IReadOnlyList<RoomInfo> rooms)
    {
        var free = rooms.LastOrDefault(room => room is { IsOpen: true, IsVisible: true, PlayerCount: not RoomRelay.RoomSize });
        if (free is not null)
            Client.JoinRoom(free.Name);
        else
            Client.CreateRoom(FormattableString.Invariant($"{ROOM_NAME}{Client.Clock}"));
    }

    public void OnCreatedRoom() => Log.Debug("部屋の作成に成功！");

    public void OnJoinedRoom()
    {
        Log.Debug("入室に成功！");
        SetMatchState(RoomMatchState.ROOM);
        // A full room means this device came second and must await the creator's call. A creator
        // whose wait ran out before the room was entered shuts it now, as the computer is already
        // taking the place.
        if (Client.PlayerCount == RoomRelay.RoomSize)
            MeetRival(AwaitCall());
        else if (SINGLE_PLAY)
            Client.CloseRoom();
    }

    public void OnPlayerEntered()
    {
        Log.Debug($"部屋の人数に変化が・・・:現在{Client.PlayerCount}人");
        Log.Debug("揃ったよ！");
        Client.CloseRoom();
        MeetRival(CountDown());
    }

    public void OnPlayerLeft() => EndMatching();

    public void OnConnectionFailed()
    {
        Log.Debug("DisconnectCause cause");
        EndMatching();
    }

    public void OnCreateRoomFailed(string reason) => FailToEnter($"部屋の作成に失敗！{reason}");

    public void OnJoinRoomFailed(string reason) => FailToEnter($"入室に失敗！{reason}");

    void ConnectServer()
    {
        Client.PlayerName = HeadProfile.Own().ToString();
        Client.Connect(RoomService.Version);
        SINGLE_PLAY = joinLobbyFlg = matchPlayer = false;
        matchingFlg = true;
        matchingTime = CPU_CHANGE_TIME;
        messageState = MESSAGE.MATCHING;
    }

    void Matching() => SetMatchState(RoomMatchState.NONE);

    void SetMatchState(RoomMatchState state)
    {
        roomMatchState = state;
        matchBtn.SetActive(state == RoomMatchState.NONE);
        cancelBtn.SetActive(state != RoomMatchState.NONE);
    }

    /// <summary>
    /// Both timers run on below zero; matchingFlg, cleared here, keeps the switch to the computer
    /// from happening again on the next update.
    /// </summary>
    void UpdateMatching()
    {
        connectInterval -= Time.Delta;
        matchingTime -= Time.Delta;
        if (!matchingFlg || matchingTime > 0)
            return;

        SINGLE_PLAY = true;
        matchingFlg = false;
        messageState = MESSAGE.NOT_FOUND;
        Client.CloseRoom();
        StartRoutine(CountDown());
    }

    // A rival who was already on the way in when the wait ran out still takes the computer's place.
    void MeetRival(IEnumerable<Wait> countdown)
    {
        // Stops a countdown begun for the computer, which would otherwise run beside the new one.
        StopRoutines();
        SINGLE_PLAY = matchingFlg = false;
        matchPlayer = true;
        messageState = MESSAGE.FOUND;
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.GACHA_RARE_AURA);
        StartRoutine(countdown);
    }

    /// <summary>
    /// A found rival gets two messages, 2 + 2 = 4 seconds. The computer gets three, 6 seconds, so
    /// its match starts about 26 seconds after the button was pressed.
    /// </summary>
    IEnumerable<Wait> CountDown()
    {
        yield return Wait.Seconds(MessageSeconds);
        if (messageState == MESSAGE.NOT_FOUND)
        {
            messageState = MESSAGE.CPU;
            yield return Wait.Seconds(MessageSeconds);
        }
        messageState = MESSAGE.HORIZONTAL;
        yield return Wait.Seconds(MessageSeconds);

        readyFlg = true;
        if (Client.IsInRoom)
            Client.CallReady();
        else
            Ready();
    }

    /// <summary>
    /// Gives up 2 + 10 = 12 seconds after entering, well past the 4 that the creator's countdown
    /// takes.
    /// </summary>
    IEnumerable<Wait> AwaitCall()
    {
        yield return Wait.Seconds(MessageSeconds);
        messageState = MESSAGE.HORIZONTAL;
        yield return Wait.Seconds(CallPatience);
        EndMatching();
    }

    void FailToEnter(string logLine)
    {
        Log.Debug(logLine);
        EndMatching();
        DM.Instance.Tell("入室に失敗しました");
    }

    void EndMatching()
    {
        // A countdown left running would still start the match after the disconnect.
        StopRoutines();
        Matching();
        Client.Disconnect();
        messageState = MESSAGE.NONE;
        matchingFlg = readyFlg = false;
    }
}
