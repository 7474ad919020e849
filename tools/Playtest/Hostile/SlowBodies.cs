using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Store requests from one address whose bodies trickle in a few hundred bytes a second, as many as the address may open:
/// the honest players' requests, from elsewhere, must be answered at once all the same.
/// </summary>
sealed class SlowBodies : IHostileAttack
{
    const int Block = 62;
    const int Lines = 64;
    const int BytesPerSecond = 300;
    const int HonestRequests = 13;

    public string Name => "slow-bodies";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 8 : 40;
        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var trickling = Enumerable.Range(0, Lines).Select(_ => TrickleAsync(server.Address.Port, ending.Token)).ToList();
        await Task.Delay(TimeSpan.FromSeconds(1));

        // One request after another, for as long as the flood runs.
        using var honest = new HttpStore(server.Address, AccessKeys.None);
        var waits = new List<double>();
        var answered = 0;
        for (var request = 0; request < HonestRequests; request++)
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                await honest.SendAsync(new SyncTime());
                answered++;
                waits.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
            }
            catch (StoreException)
            {
                // Refused, or not answered in time.
            }
            await Task.Delay(TimeSpan.FromSeconds((seconds - 2.0) / HonestRequests));
        }
        var heldFor = await Task.WhenAll(trickling);
        var longest = waits.Where(double.IsFinite).DefaultIfEmpty(0).Max();
        return new(
            $"{Lines} store requests from one address whose bodies come at {BytesPerSecond} bytes a second, and " +
            $"{HonestRequests} honest requests from another meanwhile",
            Lines, heldFor.Count(held => held >= seconds - 1.5), answered == HonestRequests,
            new
            {
                honestAnswered = answered,
                newcomerSeconds = Math.Round(longest, 2),
                longestHeldSeconds = Math.Round(heldFor.Max(), 1),
            });
    }

    /// <summary>Sends a body at the slow rate until the attack ends or the server closes the line; answers for how
    /// long.</summary>
    static async Task<double> TrickleAsync(int port, CancellationToken ending)
    {
        var start = Stopwatch.GetTimestamp();
        using var client = new TcpClient(new IPEndPoint(HostileServer.Source(Block, 0), 0));
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port, ending);
            var stream = client.GetStream();
            var head = $"POST {StoreWire.Path}SyncTime HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\n" +
                $"Content-Length: {StoreWire.MaxRequestBytes}\r\n\r\n{{";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), ending);
            var piece = Encoding.ASCII.GetBytes(new string(' ', BytesPerSecond / 10));
            for (var sent = 1; sent + piece.Length < StoreWire.MaxRequestBytes; sent += piece.Length)
            {
                await Task.Delay(100, ending);
                await stream.WriteAsync(piece, ending);
                if (client.Client.Poll(0, SelectMode.SelectRead))
                    break;
            }
        }
        catch (Exception error) when (error is SocketException or IOException or OperationCanceledException)
        {
            // The server closed the line, or the attack is over.
        }
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
