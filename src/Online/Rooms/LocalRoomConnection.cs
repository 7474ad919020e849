using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Dolvane.Online.Rooms;

/// <summary>A line to a relay in the same process, for playing without a server.</summary>
public sealed class LocalRoomConnection : IRoomConnection
{
    readonly ConcurrentQueue<RoomMessage> inbox = new();
    readonly RoomRelay relay;
    readonly RoomMember member;

    /// <param name="address">Where the relay is to think that the client comes from.</param>
    /// <param name="network">The network that it is to think the address belongs to.</param>
    public LocalRoomConnection(RoomRelay relay, string address = "", string? network = null)
    {
        this.relay = relay;
        member = new RoomMember(inbox.Enqueue, address, end: () => IsClosed = true, network);
    }

    public bool IsClosed { get; private set; }

    public void Send(RoomMessage message)
    {
        if (!IsClosed && !relay.Receive(member, message))
            Dispose();
    }

    public bool TryReceive([NotNullWhen(true)] out RoomMessage? message) => inbox.TryDequeue(out message);

    public void Dispose()
    {
        IsClosed = true;
        relay.Leave(member);
    }
}
