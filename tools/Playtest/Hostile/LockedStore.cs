using System.Diagnostics;
using System.Text;
using Dolvane.Online.Rooms;
using Dolvane.Online.Store;
using Microsoft.Data.Sqlite;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Another program holds the store file's write lock, as an operator's long edit would, while league searches from a few
/// addresses take most of the store's turns and wait for it to write. Meanwhile a newcomer to the rooms and a request that
/// needs no store, from elsewhere, must be answered at once: the waits must leave the server threads to serve them.
/// </summary>
sealed class LockedStore : IHostileAttack
{
    const int Block = 98;
    const int Addresses = 6;
    const int PerAddress = 8;
    const int HonestTries = 6;

    public string Name => "locked-store";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 8 : 24;
        var watch = new ServerWatch(server.ProcessId);
        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var watching = watch.RunAsync(ending.Token);
        var holding = HoldLockAsync(server.StoreFile, ending.Token);
        await Task.Delay(500);

        var clients = Enumerable.Range(0, Addresses)
            .Select(number => server.StoreClient(HostileServer.Source(Block, number), TimeSpan.FromSeconds(60)))
            .ToList();
        var searching = Enumerable.Range(0, Addresses * PerAddress)
            .Select(number => SearchAsync(clients[number % Addresses]))
            .ToList();
        await Task.Delay(1500);

        var requests = new List<double?>();
        var newcomers = new List<double?>();
        var gap = TimeSpan.FromSeconds((seconds - 4.0) / HonestTries);
        for (var attempt = 0; attempt < HonestTries; attempt++)
        {
            requests.Add(await NoStoreAsync(server));
            newcomers.Add(await NewcomerAsync(server));
            await Task.Delay(gap);
        }
        await holding;
        var searched = await Task.WhenAll(searching);
        await watching;
        clients.ForEach(client => client.Dispose());

        // What needs no store takes milliseconds; a second is for a machine that is busy with other work.
        var patience = TimeSpan.FromSeconds(1).TotalSeconds;
        var served = requests.Concat(newcomers).Count(wait => wait <= patience);
        return new(
            $"the store file locked for {seconds} s by another program, while {searching.Count} league searches from " +
            $"{Addresses} addresses wait for it, and {HonestTries} newcomers and requests that need no store from elsewhere",
            searching.Count, 0, served == 2 * HonestTries,
            new
            {
                honestWithin1s = served,
                requestSeconds = requests.Select(Rounded),
                newcomerSeconds = newcomers.Select(Rounded),
                searchesAnswered = searched.Count(answered => answered),
                watch.MostThreads,
            });

        static double? Rounded(double? wait) => wait is { } seconds ? Math.Round(seconds, 2) : null;
    }

    internal static async Task HoldLockAsync(string file, CancellationToken ending)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using (var begin = connection.CreateCommand())
        {
            begin.CommandText = "PRAGMA busy_timeout = 10000; BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }
        try
        {
            await Task.Delay(Timeout.Infinite, ending);
        }
        catch (OperationCanceledException)
        {
            // Time to let the store write again.
        }
        using var rollback = connection.CreateCommand();
        rollback.CommandText = "ROLLBACK";
        rollback.ExecuteNonQuery();
    }

    static async Task<bool> SearchAsync(HttpClient client)
    {
        try
        {
            using var content = new StringContent(SlowReaders.Search, Encoding.UTF8, "application/json");
            using var response = await client.PostAsync(nameof(FindLeagueRivals), content);
            return response.IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>How long a request for no known store request took to be refused, as it must be at once.</summary>
    static async Task<double?> NoStoreAsync(HostileServer server)
    {
        var start = Stopwatch.GetTimestamp();
        using var client = new HttpClient(HostileServer.From(HostileServer.Source(Block, 200)))
        {
            BaseAddress = new Uri(server.Address, StoreWire.Path),
            Timeout = TimeSpan.FromSeconds(10),
        };
        try
        {
            using var content = new StringContent("{}", Encoding.UTF8, "application/json");
            using var response = await client.PostAsync("NoSuchRequest", content);
            return (int)response.StatusCode == 404 ? Stopwatch.GetElapsedTime(start).TotalSeconds : null;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    /// <summary>How long a newcomer to the rooms took to be told them.</summary>
    static async Task<double?> NewcomerAsync(HostileServer server)
    {
        var start = Stopwatch.GetTimestamp();
        using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 201)));
        using var socket = await RawRoomSocket.OpenAsync(server, from);
        if (socket is null)
            return null;
        await socket.SendAsync(new RoomMessage.Hello(Dolvane.Game.HeadMatch.RoomService.Version));
        return await socket.NextAsync<RoomMessage.RoomList>() is null ? null : Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
