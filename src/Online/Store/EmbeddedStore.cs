namespace Dolvane.Online.Store;

/// <summary>The store inside the game's own process, working on a worker thread.</summary>
public sealed class EmbeddedStore(string folder, TimeProvider clock) : IStore
{
    readonly ObjectStore store = new(folder, clock) { TrustsItsGame = true };

    public Task<TAnswer> SendAsync<TAnswer>(StoreRequest<TAnswer> request, CancellationToken cancellation = default) =>
        Task.Run(() => store.Execute(request), cancellation);

    public void Dispose() => store.Dispose();
}
