/*
 * Checks that slow clients cannot use up the server's turns at the store, and that turns are
 * shared out between addresses, networks, writes and teams. The first two tests speak raw HTTP
 * over TCP to the server of the base class, started under the small limits in Caps, and time how
 * it treats lines that dawdle. The others need no server: they call StoreTurns directly, where
 * TakeAsync answers null once its patience runs out, and disposing a turn hands it on.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Tests.Server;

public sealed class SlowClientTests() : LimitedServerTest(Caps)
{
    /// <summary>
    /// Static, because it is passed to the base constructor before there is an instance. With two
    /// turns in all and one per address, slow lines from two addresses would be enough to use up
    /// the store if they held turns while sending.
    /// </summary>
    static readonly ServerLimits Caps = new()
    {
        StoreRequests = 2,
        StoreRequestsPerAddress = 1,
        IdlePatience = TimeSpan.FromSeconds(2),
    };

    [Fact]
    public async Task LinesThatSendTooSlowlyHoldNoTurnAtTheStoreAndAreClosed()
    {
        // Ends after a header line without the blank line that closes the head, so a line that
        // sends only this never completes its request.
        var head = $"POST {StoreWire.Path}SyncTime HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\n";
        var lines = new List<(TcpClient Client, Task<double> Closed, double Before)>
        {
            // Sends nothing at all, whereas the next line starts a head and leaves it unfinished;
            // both are to be closed by the idle patience.
            Open("127.0.0.2", [], Limits.IdlePatience.TotalSeconds),
            Open("127.0.0.3", [head[..20], head[20..]], Limits.IdlePatience.TotalSeconds),
        };

        // Bodies at 500 bytes a second: twice what Kestrel takes by default, half what a game's line gives.
        for (var body = 0; body < 3; body++)
        {
            // The pieces come to 1 + 20 * 500 = 10,001 bytes of the 12,000 announced, so the body
            // is never complete and only the server can end the request.
            string[] pieces = [head + "Content-Length: 12000\r\n\r\n{", .. Enumerable.Repeat(new string(' ', 500), 20)];
            lines.Add(Open("127.0.0.4", pieces, Limits.BodyGrace.TotalSeconds));
        }

        try
        {
            using var store = new HttpStore(Server.Address, AccessKeys.None);
            // By now each line with something to send has sent its first piece, after one second,
            // and the two-second patience has not run out, so the call below meets the slow lines
            // while they are open.
            await Task.Delay(1500);
            await store.SendAsync(new SyncTime());
            // Each line measures its own time, so awaiting them one after another does not distort
            // the results.
            foreach (var (_, closed, before) in lines)
                Assert.InRange(await closed, before - 0.5, before + 4);
        }
        finally
        {
            lines.ForEach(line => line.Client.Dispose());
        }
    }

    [Fact]
    public async Task AClientOnASlowLineIsServed()
    {
        var body = """{"owner":{"schoolId":"11111111111111111111","takeoverId":"1111111111"}}""";
        var request = $"POST {StoreWire.Path}FindOwnTeam HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\n" +
            $"Content-Length: {body.Length}\r\n\r\n{body}";
        // The delay comes before each piece, so the last one leaves about a whole patience after
        // connecting. Rounding the piece length up keeps the count at three: 200 characters go as
        // 67, 67 and 66, where pieces of 66 would leave a fourth of 2.
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
        var stream = client.GetStream();

        // In three pieces that together take two thirds of the patience, far more than the round trips of a slow line.
        foreach (var piece in request.Chunk(request.Length / 3 + 1))
        {
            await Task.Delay(Limits.IdlePatience / 3);
            await stream.WriteAsync(Encoding.ASCII.GetBytes(piece));
        }
        var answer = new byte[4096];
        var read = await stream.ReadAsync(answer);
        Assert.StartsWith("HTTP/1.1 200", Encoding.ASCII.GetString(answer, 0, read));
    }

    [Fact]
    public async Task OneAddressHoldsNoMoreThanItsShareOfTheTurns()
    {
        var turns = new StoreTurns(inAll: 3, perAddress: 2);
        var patience = TimeSpan.FromMilliseconds(100);
        using var first = await turns.TakeAsync(new("a"), patience, default);
        var second = await turns.TakeAsync(new("a"), patience, default);
        Assert.NotNull(first);
        Assert.NotNull(second);
        // Refused although one of the three turns is free, because the address already holds its
        // two.
        Assert.Null(await turns.TakeAsync(new("a"), patience, default));

        // Queued before the request of "b", which must still get the free turn at once; "c" then
        // finds all three held.
        var waiting = turns.TakeAsync(new("a"), TimeSpan.FromSeconds(10), default);
        using var other = await turns.TakeAsync(new("b"), patience, default);
        Assert.NotNull(other);
        Assert.Null(await turns.TakeAsync(new("c"), patience, default));
        // Frees a turn both in all and for "a", which is what the waiting request needs.
        second!.Dispose();
        using var third = await waiting;
        Assert.NotNull(third);
    }

    [Fact]
    public async Task TheAddressesOfOneNetworkHoldNoMoreThanItsShareOfTheTurns()
    {
        var turns = new StoreTurns(inAll: 4, perAddress: 1, perNetwork: 2);
        var patience = TimeSpan.FromMilliseconds(100);
        using var first = await turns.TakeAsync(new("10.0.0.1", Network: "10.0.0.0/24"), patience, default);
        using var second = await turns.TakeAsync(new("10.0.0.2", Network: "10.0.0.0/24"), patience, default);
        Assert.NotNull(first);
        Assert.NotNull(second);
        // This address holds nothing and two turns are free, so only the network's share can
        // refuse it.
        Assert.Null(await turns.TakeAsync(new("10.0.0.3", Network: "10.0.0.0/24"), patience, default));

        // A request of another network takes a free turn at once, whatever the full one asks.
        using var other = await turns.TakeAsync(new("10.0.1.1", Network: "10.0.1.0/24"), patience, default);
        Assert.NotNull(other);
    }

    [Fact]
    public async Task ANetworkWritesAFewAtOnceAndItsReadsAndOtherNetworksWritesGoOn()
    {
        // Half of eight turns is four, so the three writes granted here stay below the limit on
        // writes in all, and the refusal comes from the network's two.
        var turns = new StoreTurns(inAll: 8, perAddress: 8, perNetwork: 8, writesPerNetwork: 2);
        var patience = TimeSpan.FromMilliseconds(100);
        var writes = new[]
        {
            await turns.TakeAsync(new("10.0.0.1", Writes: true, Network: "10.0.0.0/24"), patience, default),
            await turns.TakeAsync(new("10.0.0.2", Writes: true, Network: "10.0.0.0/24"), patience, default),
        };
        Assert.All(writes, Assert.NotNull);
        Assert.Null(await turns.TakeAsync(new("10.0.0.3", Writes: true, Network: "10.0.0.0/24"), patience, default));
        using var read = await turns.TakeAsync(new("10.0.0.3", Network: "10.0.0.0/24"), patience, default);
        using var neighbour = await turns.TakeAsync(new("10.0.1.1", Writes: true, Network: "10.0.1.0/24"), patience, default);
        Assert.NotNull(read);
        Assert.NotNull(neighbour);
        foreach (var write in writes)
            write!.Dispose();
    }

    [Fact]
    public async Task WritesHoldHalfTheTurnsAndARequestThatWaitsHoldsNothing()
    {
        var turns = new StoreTurns(inAll: 4, perAddress: 4);
        var patience = TimeSpan.FromMilliseconds(100);

        // Writes that wait on a locked file hold half the turns; reads take the rest, and are not held behind the writes
        // that wait, whoever came first.
        var writes = new[] { await turns.TakeAsync(new("a", Writes: true), patience, default), await turns.TakeAsync(new("b", Writes: true), patience, default) };
        Assert.All(writes, Assert.NotNull);
        var waitingWrite = turns.TakeAsync(new("c", Writes: true), TimeSpan.FromSeconds(10), default);
        using var read = await turns.TakeAsync(new("c"), patience, default);
        Assert.NotNull(read);

        // A sign-up waits for its team's turn without holding a turn of the store meanwhile.
        using var signUp = await turns.TakeAsync(new("d", Team: "T"), patience, default);
        Assert.NotNull(signUp);
        var copy = turns.TakeAsync(new("e", Team: "T"), TimeSpan.FromSeconds(10), default);
        // Two writes, the read and the first sign-up.
        Assert.Equal(4, turns.Held);
        // The freed turn goes to the waiting write, not to the copy, which still lacks its team's
        // turn although a place in the store came free.
        writes[0]!.Dispose();
        using var written = await waitingWrite;
        Assert.NotNull(written);
        Assert.False(copy.IsCompleted);
        signUp!.Dispose();
        using var copied = await copy;
        Assert.NotNull(copied);
        writes[1]!.Dispose();
    }

    /// <summary>A line that sends the pieces a second apart; answers how many seconds after it opened the server closed
    /// it.</summary>
    (TcpClient, Task<double>, double) Open(string source, string[] pieces, double before)
    {
        // Binding to a loopback address of its own makes the server see each source as a different
        // client; port 0 lets the system pick a free one.
        var client = new TcpClient(new IPEndPoint(IPAddress.Parse(source), 0));
        return (client, HoldAsync(), before);

        async Task<double> HoldAsync()
        {
            var start = Stopwatch.GetTimestamp();
            await client.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
            var stream = client.GetStream();
            // One read stays pending while the pieces go out, so that an answer or a close is
            // noticed between them and stops the sending.
            var reading = stream.ReadAsync(new byte[1024]).AsTask();
            foreach (var piece in pieces)
            {
                if (await Task.WhenAny(reading, Task.Delay(1000)) == reading)
                    break;
                await stream.WriteAsync(Encoding.ASCII.GetBytes(piece));
            }
            try
            {
                // Reads past any answer until the server closes: zero bytes mean an orderly close.
                // A read that already failed during the sending throws here, since WhenAny does
                // not.
                while (await reading > 0)
                    reading = stream.ReadAsync(new byte[1024]).AsTask();
            }
            catch (IOException)
            {
                // Closed with a reset.
            }
            return Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }
}
