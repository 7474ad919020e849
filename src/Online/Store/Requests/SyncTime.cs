namespace Dolvane.Online.Store;

/// <summary>Stamps the operator's row and answers it, which tells a game both the server's state and its time.</summary>
public sealed record SyncTime : StoreRequest<Saved<ServerRow>>
{
    internal override bool Writes => true;

    internal override Saved<ServerRow> Run(StoreTransaction store) => new(ServerTable.Stamp(store), store.Now);
}
