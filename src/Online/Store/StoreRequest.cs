namespace Dolvane.Online.Store;

/// <summary>One thing a game may ask of the store; each runs in a transaction of its own and checks its own values.</summary>
public abstract record StoreRequest
{
    private protected StoreRequest()
    {
    }

    internal virtual bool Writes => false;

    /// <summary>
    /// Whether a request that only reads has something to note of its answer. The note is written in a transaction of its own
    /// once the answer is read, so that the reading may still go on beside other readers.
    /// </summary>
    internal virtual bool NotesAnswer => false;

    /// <summary>
    /// Whether it reads through a whole week of the league, as the rankings do: the costliest that a game asks, which a
    /// server lets each address ask at a pace.
    /// </summary>
    internal virtual bool ReadsTheWeek => false;

    internal abstract object? RunUntyped(StoreTransaction store);

    internal virtual void NoteUntyped(StoreTransaction store, object? answer)
    {
    }
}

/// <summary>A request together with the type of its answer.</summary>
public abstract record StoreRequest<TAnswer> : StoreRequest
{
    internal abstract TAnswer Run(StoreTransaction store);

    internal virtual void Note(StoreTransaction store, TAnswer answer)
    {
    }

    internal sealed override object? RunUntyped(StoreTransaction store) => Run(store);

    internal sealed override void NoteUntyped(StoreTransaction store, object? answer) => Note(store, (TAnswer)answer!);
}
