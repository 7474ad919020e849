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
        readonly SemaphoreSlim places = new(most);

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellation = default)
        {
            await places.WaitAsync(cancellation).ConfigureAwait(false);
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

        public ValueTask UnbindAsync(CancellationToken cancellation = default) => listener.UnbindAsync(cancellation);

        public ValueTask DisposeAsync()
        {
            places.Dispose();
            return listener.DisposeAsync();
        }
    }
}
