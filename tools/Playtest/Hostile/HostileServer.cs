using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Dolvane.Online.Rooms;
using Dolvane.Online.Store;
using Dolvane.Server;
using Microsoft.Data.Sqlite;

namespace Dolvane.Playtest.Hostile;

/// <summary>The built server program, started as a child on loopback with few open files, and ways to reach it.</summary>
public sealed class HostileServer : IAsyncDisposable
{
    public const int OpenFiles = 1024;

    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    readonly TempFolder folder;
    readonly Process process;

    HostileServer(Process process, Uri address, TempFolder folder)
    {
        this.process = process;
        this.folder = folder;
        Address = address;
    }

    public Uri Address { get; }

    public Uri Rooms => new($"ws://{Address.Authority}{RoomSocket.Path}");

    public string StoreFile => Path.Combine(folder.Path, "league.db");

    public bool IsUp => !process.HasExited;

    /// <summary>The server's own process: the limit on open files is set in place, so it keeps the id that it started with.</summary>
    public int ProcessId => process.Id;

    /// <summary>The league's time now, as a game would send it.</summary>
    public static DateTime Now => LeagueCalendar.FromUtc(TimeProvider.System.GetUtcNow());

    /// <param name="prepare">Fills the server's data folder before it starts.</param>
    /// <param name="options">More of the server's options, such as a limit to set.</param>
    public static async Task<HostileServer> StartAsync(Action<string>? prepare = null, params string[] options)
    {
        var folder = new TempFolder();
        prepare?.Invoke(folder.Path);
        var process = Process.Start(ProgramStart(folder.Path, options))!;
        try
        {
            using var patience = new CancellationTokenSource(StartPatience);
            var first = await process.StandardOutput.ReadLineAsync(patience.Token)
                ?? throw new InvalidOperationException($"The server did not start: {await process.StandardError.ReadToEndAsync()}");
            var server = new HostileServer(process, new Uri(first.Split(' ')[^1]), folder);
            server.PassOn();
            return server;
        }
        catch
        {
            process.Kill();
            process.Dispose();
            folder.Dispose();
            throw;
        }
    }

    /// <summary>The server program on the data folder, on loopback at a port of its choosing, with few open files.</summary>
    public static ProcessStartInfo ProgramStart(string folder, params string[] options)
    {
        var program = typeof(GameServer).Assembly.Location;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(
            "prlimit", [$"--nofile={OpenFiles}", dotnet, program, "--data", folder, "--url", "http://127.0.0.1:0", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DOLVANE_APPLICATION_KEY");
        start.Environment.Remove("DOLVANE_CLIENT_KEY");
        return start;
    }

    /// <summary>Two players in a room, and a store client that has been answered, as they are when an attack begins.</summary>
    public async Task<HonestPlayers> SettleInAsync()
    {
        var players = new HonestPlayers(this);
        await players.SettleAsync();
        return players;
    }

    /// <summary>Changes the store file as the operator, or time, would.</summary>
    public void Edit(string sql, params object[] values)
    {
        using var file = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        file.Open();
        using var edit = file.CreateCommand();
        edit.CommandText = "PRAGMA busy_timeout = 10000;" + sql;
        for (var i = 0; i < values.Length; i++)
            edit.Parameters.AddWithValue($"${i + 1}", values[i]);
        edit.ExecuteNonQuery();
    }

    /// <summary>
    /// Puts the team's searches and battles a match back in time, as the match that the game played after them would have.
    /// </summary>
    public void PlayTheMatch(string schoolId) => Edit(
        "UPDATE Pairings SET offeredAt = offeredAt - $2, playedAt = max(0, playedAt - $2) WHERE schoolId = $1",
        schoolId, (long)FindLeagueRivals.ShortestBattle.TotalSeconds);

    /// <summary>A store as an honest game has it.</summary>
    public HttpStore Store() => new(Address, AccessKeys.None);

    /// <summary>Whether a new client is answered, trying again for a while: the server may still be letting a flood go.</summary>
    public async Task<bool> AnswersAsync(TimeSpan patience)
    {
        var end = Stopwatch.GetTimestamp() + (long)(patience.TotalSeconds * Stopwatch.Frequency);
        while (IsUp)
        {
            using var store = Store();
            try
            {
                await store.SendAsync(new SyncTime());
                return true;
            }
            catch (StoreException) when (Stopwatch.GetTimestamp() < end)
            {
                await Task.Delay(200);
            }
            catch (StoreException)
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>
    /// A loopback address of its own for each number, so that an attack can come from many addresses: the block keeps one
    /// attack's addresses apart from another's.
    /// </summary>
    public static IPAddress Source(int block, int number) =>
        new([127, (byte)block, (byte)(number / 250), (byte)(number % 250 + 1)]);

    /// <summary>A client of the store whose connections come from the one address.</summary>
    public HttpClient StoreClient(IPAddress source, TimeSpan? timeout = null) => new(From(source))
    {
        BaseAddress = new Uri(Address, StoreWire.Path),
        Timeout = timeout ?? TimeSpan.FromSeconds(100),
    };

    /// <summary>Makes its connections from the one address.</summary>
    public static SocketsHttpHandler From(IPAddress source) => new()
    {
        UseProxy = false,
        MaxConnectionsPerServer = int.MaxValue,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(IPAddress.Loopback, context.DnsEndPoint.Port, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    /// <summary>A room socket from the address that the invoker connects from; null when the server refuses it.</summary>
    public async Task<ClientWebSocket?> TryOpenSocketAsync(
        HttpMessageInvoker from, CancellationToken cancellation, bool keepsAlive = true)
    {
        var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = keepsAlive ? RoomSocket.PingInterval : TimeSpan.Zero;
        try
        {
            // As long as a game waits.
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
            patience.CancelAfter(RoomSocket.Patience);
            await socket.ConnectAsync(Rooms, from, patience.Token);
            return socket;
        }
        catch (Exception error) when (error is WebSocketException or HttpRequestException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (IsUp)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        process.Dispose();
        folder.Dispose();
    }

    // The server's own words go to standard error, so that the report stays JSON lines.
    void PassOn()
    {
        _ = CopyAsync(process.StandardOutput);
        _ = CopyAsync(process.StandardError);

        static async Task CopyAsync(StreamReader from)
        {
            while (await from.ReadLineAsync() is { } line)
                await Console.Error.WriteLineAsync($"server: {line}");
        }
    }
}
