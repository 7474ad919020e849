using System.Diagnostics.CodeAnalysis;

namespace Dolvane.Online.Rooms;

/// <summary>A line to a relay. No member blocks; what is sent before the line is up waits for it.</summary>
public interface IRoomConnection : IDisposable
{
    /// <summary>The line could not be made or has ended. Messages that came before can still be received.</summary>
    bool IsClosed { get; }

    void Send(RoomMessage message);

    bool TryReceive([NotNullWhen(true)] out RoomMessage? message);
}
