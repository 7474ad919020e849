namespace Dolvane.Online.Store;

/// <summary>The caller's team as it stands, or null when this store has never heard of it.</summary>
public sealed record FindOwnTeam(TeamKey Owner) : StoreRequest<TeamRow?>
{
    internal override TeamRow? Run(StoreTransaction store) => store.FindOwned(Owner);
}
