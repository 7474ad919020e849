namespace Dolvane.Online.Store;

/// <summary>One thing a game may ask of the store; each runs in a transaction of its own and checks its own values.</summary>
public abstract record StoreRequest
{
    private protected StoreRequest()
    {
    }

    internal virtual bool Writes => false;

    internal abstract object? RunUntyped(StoreTransaction store);
}

/// <summary>A request together with the type of its answer.</summary>
public abstract record StoreRequest<TAnswer> : StoreRequest
{
    internal abstract TAnswer Run(StoreTransaction store);

    internal sealed override object? RunUntyped(StoreTransaction store) => Run(store);
}
