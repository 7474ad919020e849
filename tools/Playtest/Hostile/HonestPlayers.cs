using Dolvane.Online.Rooms;
using Dolvane.Online.Store;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>Players who were there before an attack, and whom the server must go on serving through it.</summary>
public sealed class HonestPlayers(HostileServer server) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly RemoteRoomConnection host = new(server.Address);
    readonly RemoteRoomConnection guest = new(server.Address);
    readonly HttpStore store = server.Store();

    public async Task SettleAsync()
    {
        var room = $"HEAD_SOCCER{Guid.NewGuid():N}";
        host.Send(new Hello("v1.0"));
        host.Send(new Create(room, "host"));
        await NextAsync<Joined>(host);
        guest.Send(new Hello("v1.0"));
        guest.Send(new Join(room, "guest"));
        await NextAsync<Joined>(guest);
        await store.SendAsync(new SyncTime());
    }

    /// <summary>Whether the two still hear each other and the store still answers.</summary>
    public async Task<bool> AreServedAsync()
    {
        host.Send(new Data([1]));
        try
        {
            await NextAsync<Data>(guest);
            await store.SendAsync(new SyncTime());
            return true;
        }
        catch (Exception error) when (error is StoreException or TimeoutException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        host.Dispose();
        guest.Dispose();
        store.Dispose();
    }

    /// <summary>Meets a fresh rival in a fresh room, as a game would after the attack.</summary>
    public static async Task<bool> CanMeetAsync(HostileServer server)
    {
        using var players = new HonestPlayers(server);
        try
        {
            await players.SettleAsync();
            return await players.AreServedAsync();
        }
        catch (Exception error) when (error is StoreException or TimeoutException)
        {
            return false;
        }
    }

    static async Task<T> NextAsync<T>(IRoomConnection connection) where T : RoomMessage
    {
        var end = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < end)
        {
            var wasClosed = connection.IsClosed;
            while (connection.TryReceive(out var message))
            {
                if (message is T wanted)
                    return wanted;
            }
            if (wasClosed)
                break;
            await Task.Delay(10);
        }
        throw new TimeoutException($"No {typeof(T).Name} came.");
    }
}
