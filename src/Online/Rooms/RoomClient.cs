using System.Diagnostics.CodeAnalysis;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Online.Rooms;

/// <summary>The game's side of the room service. Nothing happens between polls, so it all stays on the caller's thread.</summary>
public sealed class RoomClient(Func<IRoomConnection> openConnection)
{
    readonly Queue<byte[]> data = new();
    IRoomConnection? connection;

    public string PlayerName { get; set; } = "";

    /// <summary>Connected, or on the way there.</summary>
    public bool IsConnected => connection is not null;

    public bool IsInRoom { get; private set; }

    /// <summary>This client created the room that it is in.</summary>
    public bool IsMaster { get; private set; }

    /// <summary>The name of the room's other member, while there is one.</summary>
    public string? RivalName { get; private set; }

    public int PlayerCount => (IsInRoom ? 1 : 0) + (RivalName is null ? 0 : 1);

    /// <summary>The relay's clock in seconds when the lobby was joined.</summary>
    public double Clock { get; private set; }

    public void Connect(string version)
    {
        Disconnect();
        connection = openConnection();
        connection.Send(new Hello(version));
    }

    public void Disconnect()
    {
        connection?.Dispose();
        connection = null;
        IsInRoom = false;
        IsMaster = false;
        RivalName = null;
        data.Clear();
    }

    public void CreateRoom(string name) => connection?.Send(new Create(name, PlayerName));

    public void JoinRoom(string name) => connection?.Send(new Join(name, PlayerName));

    /// <summary>Hides the room from the list and lets nobody else in.</summary>
    public void CloseRoom() => SendInRoom(new Close());

    public void CallReady() => SendInRoom(new Call(RoomRelay.ReadyCall));

    public void SendData(byte[] bytes) => SendInRoom(new Data(bytes));

    /// <summary>The rival's data is held until it is asked for, however long this side takes to load.</summary>
    public bool TryReceiveData([NotNullWhen(true)] out byte[]? bytes) => data.TryDequeue(out bytes);

    /// <summary>Takes in what has arrived. It stops after a ready call: what follows is meant for the match.</summary>
    public void Poll(IRoomListener? listener)
    {
        var wasClosed = connection is { IsClosed: true };
        var polled = connection;
        while (connection is not null && connection.TryReceive(out var message))
        {
            Track(message);
            if (listener is null)
                continue;

            Report(message, listener);
            if (message is Call)
                return;
        }

        if (wasClosed && connection == polled)
        {
            Disconnect();
            listener?.OnConnectionFailed();
        }
    }

    void SendInRoom(RoomMessage message)
    {
        if (IsInRoom)
            connection?.Send(message);
    }

    void Track(RoomMessage message)
    {
        switch (message)
        {
            case LobbyJoined lobby:
                Clock = lobby.Clock;
                break;
            case Created:
                IsMaster = true;
                break;
            case Joined joined:
                IsInRoom = true;
                RivalName = joined.RivalName;
                break;
            case PlayerEntered entered:
                RivalName = entered.Name;
                break;
            case PlayerLeft:
                RivalName = null;
                break;
            case Data received:
                data.Enqueue(received.Bytes);
                break;
        }
    }

    static void Report(RoomMessage message, IRoomListener listener)
    {
        Action? report = message switch
        {
            LobbyJoined => listener.OnJoinedLobby,
            RoomList list => () => listener.OnRoomListUpdated(list.Rooms),
            Created => listener.OnCreatedRoom,
            CreateFailed failed => () => listener.OnCreateRoomFailed(failed.Reason),
            Joined => listener.OnJoinedRoom,
            JoinFailed failed => () => listener.OnJoinRoomFailed(failed.Reason),
            PlayerEntered => listener.OnPlayerEntered,
            PlayerLeft => listener.OnPlayerLeft,
            Call { Name: RoomRelay.ReadyCall } => listener.Ready,
            _ => null,
        };
        report?.Invoke();
    }
}
