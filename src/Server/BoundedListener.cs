using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Dolvane.Server;

/// <summary>
/// Takes no new connection off the queue while the most it may hold are open. Kestrel closes a connection over its limit only
/// once it has taken it, and a burst that it takes faster than it closes would otherwise use up the process's open files.
/// Those left in the queue wait there, or are turned away by the system.
/// </summary>
sealed class BoundedListenerFactory(IConnectionListenerFactory transport, int most) : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellation = default) =>
        new Listener(await transport.BindAsync(endpoint, cancellation).ConfigureAwait(false), most);

    sealed class Listener(IConnectionListener listener, int most) : IConnectionListener
    {
        // Neither is disposed of: a connection that closes after the listener is gone still gives its place back here, and an
        // accept may still be waking from its wait.
        readonly SemaphoreSlim places = new(most);
        readonly CancellationTokenSource unbound = new();

        public EndPoint EndPoint => listener.EndPoint;

        /// <returns>The next connection; null once the listener is unbound, also while it waits for a place.</returns>
        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellation = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellation, unbound.Token);
            try
            {
                await places.WaitAsync(either.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (unbound.IsCancellationRequested)
            {
                return null;
            }

            ConnectionContext? connection = null;
            try
            {
                connection = await listener.AcceptAsync(cancellation).ConfigureAwait(false);
                return connection;
            }
            finally
            {
                if (connection is null)
                    places.Release();
                else
                    connection.ConnectionClosed.Register(() => places.Release());
            }
        }

        public async ValueTask UnbindAsync(CancellationToken cancellation = default)
        {
            await unbound.CancelAsync().ConfigureAwait(false);
            await listener.UnbindAsync(cancellation).ConfigureAwait(false);
        }

        public ValueTask DisposeAsync() => listener.DisposeAsync();
    }
}
