/*
 * Checks that a listener bounded to one connection makes further accepts wait, and that a waiting
 * accept ends in one of two ways. Closing the held connection lets it through with a new
 * connection, and unbinding the listener completes it with null. The fake transport underneath
 * hands out a connection at once for each accept, so whatever waiting is seen comes from the
 * bounded listener.
 */
using System.Net;
using Dolvane.Server;
using Microsoft.AspNetCore.Connections;

namespace Dolvane.Tests.Server;

public sealed class BoundedListenerTests
{
    [Fact]
    public async Task AnAcceptWaitingForAPlaceEndsWhenTheListenerIsUnboundAndAClosedConnectionGivesItsPlaceBack()
    {
        var transport = new Transport();
        var listener = await new BoundedListenerFactory(transport, most: 1).BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var first = await listener.AcceptAsync();
        Assert.NotNull(first);

        // While the one place is held, the next accept waits; once the first closes, it is taken.
        var second = listener.AcceptAsync().AsTask();
        // Time for a wrongly admitted accept to complete; without it the check could pass merely
        // by looking too early.
        await Task.Delay(100);
        Assert.False(second.IsCompleted);
        transport.Close(first);
        Assert.NotNull(await second.WaitAsync(TimeSpan.FromSeconds(10)));

        // The second connection is still open and holds the only place, so this accept can end
        // only through the unbinding.
        var waiting = listener.AcceptAsync().AsTask();
        await listener.UnbindAsync();
        Assert.Null(await waiting.WaitAsync(TimeSpan.FromSeconds(10)));
        await listener.DisposeAsync();
    }

    /// <summary>Gives a connection at every accept, until it is unbound.</summary>
    sealed class Transport : IConnectionListenerFactory, IConnectionListener
    {
        /// <summary>
        /// Keeps the source behind each connection's ConnectionClosed token, so that a test can end
        /// one chosen connection.
        /// </summary>
        readonly Dictionary<ConnectionContext, CancellationTokenSource> closing = [];

        public EndPoint EndPoint { get; } = new IPEndPoint(IPAddress.Loopback, 0);

        public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellation = default) =>
            ValueTask.FromResult<IConnectionListener>(this);

        public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellation = default)
        {
            var closed = new CancellationTokenSource();
            var connection = new DefaultConnectionContext { ConnectionClosed = closed.Token };
            closing[connection] = closed;
            return ValueTask.FromResult<ConnectionContext?>(connection);
        }

        /// <summary>
        /// Cancelling the token is the only sign of closing given; the connection itself is not
        /// disposed.
        /// </summary>
        public void Close(ConnectionContext connection) => closing[connection].Cancel();

        public ValueTask UnbindAsync(CancellationToken cancellation = default) => ValueTask.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
