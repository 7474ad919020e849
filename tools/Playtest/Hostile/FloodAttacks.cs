using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Dolvane.Online.Rooms;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Floods the server with more than its open files allow: the players who were there keep playing, and once the flood
/// goes, newcomers are served again.
/// </summary>
abstract class FloodAttack : IHostileAttack
{
    static readonly TimeSpan RecoveryPatience = TimeSpan.FromSeconds(30);

    public abstract string Name { get; }

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        using var honest = await server.SettleInAsync();
        var (tried, attempts, accepted, keptServing) = await FloodAsync(server, honest, isShort);
        var answersAfter = await server.AnswersAsync(RecoveryPatience) && await HonestPlayers.CanMeetAsync(server);
        return new(tried, attempts, accepted, keptServing && answersAfter, new { keptServing, answersAfter });
    }

    /// <summary>Floods, checks while the flood stands whether the honest players are served, and lets the flood go.</summary>
    protected abstract Task<(string Tried, int Attempts, int Accepted, bool KeptServing)> FloodAsync(
        HostileServer server, HonestPlayers honest, bool isShort);

    /// <summary>Time for the server to take in or refuse what was sent.</summary>
    protected static Task SettleAsync() => Task.Delay(TimeSpan.FromSeconds(2));
}

/// <summary>Connections that never send a byte, from many addresses.</summary>
sealed class IdleConnections : FloodAttack
{
    const int Block = 10;
    const int Addresses = 40;

    public override string Name => "idle-tcp";

    protected override async Task<(string, int, int, bool)> FloodAsync(HostileServer server, HonestPlayers honest, bool isShort)
    {
        var count = isShort ? 1_100 : 1_500;
        var lines = new List<(TcpClient Client, Task<int> Read)>();
        try
        {
            for (var number = 0; number < count; number++)
            {
                var client = new TcpClient(new IPEndPoint(HostileServer.Source(Block, number % Addresses), 0));
                lines.Add((client, OpenAsync(client, server.Address.Port)));
            }
            await SettleAsync();
            var accepted = lines.Count(line => !line.Read.IsCompleted);
            var keptServing = await honest.AreServedAsync();
            return ($"{count} TCP connections that send nothing, from {Addresses} addresses", count, accepted, keptServing);
        }
        finally
        {
            lines.ForEach(line => line.Client.Dispose());
        }
    }

    // Ends when the server closes the connection, or could not be reached.
    static async Task<int> OpenAsync(TcpClient client, int port)
    {
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port);
            return await client.GetStream().ReadAsync(new byte[1]);
        }
        catch (Exception error) when (error is SocketException or IOException or ObjectDisposedException)
        {
            return 0;
        }
    }
}

/// <summary>Room sockets that greet and then stay, answering pings, from many addresses.</summary>
sealed class IdleSockets : FloodAttack
{
    const int Block = 20;
    const int PerAddress = 10;

    public override string Name => "web-sockets";

    static readonly byte[] Hello = new RoomMessage.Hello("v1.0").Encode();

    protected override async Task<(string, int, int, bool)> FloodAsync(HostileServer server, HonestPlayers honest, bool isShort)
    {
        var count = isShort ? 1_000 : 3_000;
        using var ending = new CancellationTokenSource();
        var invokers = Enumerable.Range(0, count / PerAddress)
            .Select(number => new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, number))))
            .ToList();
        var sockets = new ClientWebSocket?[count];
        try
        {
            await Task.WhenAll(Enumerable.Range(0, count).Select(async number =>
            {
                sockets[number] = await server.TryOpenSocketAsync(invokers[number / PerAddress], ending.Token);
                if (sockets[number] is { } socket)
                    _ = GreetAndListenAsync(socket, ending.Token);
            }));
            await SettleAsync();
            var accepted = sockets.Count(socket => socket is { State: WebSocketState.Open });
            var keptServing = await honest.AreServedAsync();
            return ($"{count} room sockets that greet and wait, {PerAddress} from each address", count, accepted, keptServing);
        }
        finally
        {
            await ending.CancelAsync();
            foreach (var socket in sockets.OfType<ClientWebSocket>())
            {
                socket.Abort();
                socket.Dispose();
            }
            invokers.ForEach(invoker => invoker.Dispose());
        }
    }

    /// <summary>Reading is what answers the server's pings.</summary>
    static async Task GreetAndListenAsync(ClientWebSocket socket, CancellationToken cancellation)
    {
        var buffer = new byte[4096];
        try
        {
            await socket.SendAsync(Hello, WebSocketMessageType.Text, endOfMessage: true, cancellation);
            while ((await socket.ReceiveAsync(buffer, cancellation)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The server or the attack's end closed it.
        }
    }
}

/// <summary>Ordinary store clients, all asking at once, from many addresses.</summary>
sealed class ManyClients : FloodAttack
{
    const int Block = 30;
    const int PerAddress = 20;

    public override string Name => "clients";

    protected override async Task<(string, int, int, bool)> FloodAsync(HostileServer server, HonestPlayers honest, bool isShort)
    {
        var count = isShort ? 1_000 : 3_000;
        var clients = Enumerable.Range(0, count / PerAddress)
            .Select(number => new HttpClient(HostileServer.From(HostileServer.Source(Block, number)))
            {
                BaseAddress = new Uri(server.Address, "/store/"),
                Timeout = TimeSpan.FromSeconds(30),
            })
            .ToList();
        try
        {
            var asking = Enumerable.Range(0, count).Select(number => AskAsync(clients[number / PerAddress], number)).ToList();
            var keptServing = await honest.AreServedAsync();
            var answered = (await Task.WhenAll(asking)).Count(isAnswered => isAnswered);
            return ($"{count} store clients asking at once, {PerAddress} from each address", count, answered, keptServing);
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    // A search, which reads, and the clock, which takes the way of a write.
    static async Task<bool> AskAsync(HttpClient client, int number)
    {
        var (name, body) = number % 2 == 0
            ? ("FindLeagueRivals", """{"excludedUniforms":[],"excludedIds":[]}""")
            : ("SyncTime", "{}");
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await client.PostAsync(name, content);
            return response.IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
