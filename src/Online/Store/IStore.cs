namespace Dolvane.Online.Store;

/// <summary>The league's store as a game sees it, whether it lives in the same process or on a server.</summary>
public interface IStore : IDisposable
{
    /// <summary>Returns at once; the task fails with a <see cref="StoreException"/> when the request was not answered.</summary>
    Task<TAnswer> SendAsync<TAnswer>(StoreRequest<TAnswer> request, CancellationToken cancellation = default);
}
