namespace Dolvane.Online.Rooms;

/// <summary>Hears what happens to a <see cref="RoomClient"/>, from inside its <see cref="RoomClient.Poll"/>.</summary>
public interface IRoomListener
{
    void OnJoinedLobby() { }
    void OnRoomListUpdated(IReadOnlyList<RoomInfo> rooms) { }
    void OnCreatedRoom() { }
    void OnCreateRoomFailed(string reason) { }
    void OnJoinedRoom() { }
    void OnJoinRoomFailed(string reason) { }
    void OnPlayerEntered() { }
    void OnPlayerLeft() { }

    /// <summary>A member of the room, perhaps this one, has called for the match to start.</summary>
    void Ready() { }

    /// <summary>The connection could not be made or was lost. Disconnecting on purpose reports nothing.</summary>
    void OnConnectionFailed() { }
}
