using System.Diagnostics.CodeAnalysis;
using Dolvane.Engine.Lockstep;
using Dolvane.Online.Rooms;

namespace Dolvane.Game.HeadMatch;

/// <summary>The game's one room connection, which lasts from the lobby into the match.</summary>
public static class RoomService
{
    public const string Version = "v1.0";

    public static RoomClient Client { get; } = new(Open);

    public static ILockstepLink Link { get; } = new RivalLink();

    /// <summary>To be called every frame by the screen that uses the connection.</summary>
    public static void Poll(IRoomListener? listener)
    {
        Client.Poll(listener);

        // A rival may be waiting on us, so a minimised window must go on playing.
        Runtime.Current.RunsInBackground = Client.IsConnected;
    }

    // Without a server nobody else can come, but the way to the computer match still leads through a room.
    static IRoomConnection Open() => GameSettings.Current.Server is { } server
        ? new RemoteRoomConnection(server)
        : new LocalRoomConnection(new RoomRelay(Runtime.Current.Clock));

    sealed class RivalLink : ILockstepLink
    {
        public bool IsConnected => Client.IsConnected;

        public bool HasRival => Client.RivalName is not null;

        public void Send(byte[] message) => Client.SendData(message);

        public bool TryReceive([NotNullWhen(true)] out byte[]? message) => Client.TryReceiveData(out message);

        public void Disconnect() => Client.Disconnect();
    }
}
