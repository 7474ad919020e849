namespace Dolvane.Desktop.Rendering;

/// <summary>
/// The right to call the graphics driver, held by one thread at a time: the game's thread, or the presenter's where there
/// is one. It knows which thread holds it, so that each call can be checked (see <see cref="Driver"/>).
/// </summary>
sealed class DriverTurn
{
    readonly SemaphoreSlim permit = new(1, 1);

    /// <summary>The managed id of the thread that holds the turn; 0 while none does. Only the holder writes it.</summary>
    int holder;

    /// <summary>Whether this thread holds the turn.</summary>
    public bool IsHere => Volatile.Read(ref holder) == Environment.CurrentManagedThreadId;

    /// <summary>Takes the turn within a bound, or says that it could not; taken again while held, it changes nothing.</summary>
    public bool TryTake(TimeSpan wait)
    {
        if (IsHere)
            return true;
        if (!permit.Wait(wait))
            return false;

        Volatile.Write(ref holder, Environment.CurrentManagedThreadId);
        return true;
    }

    /// <summary>Takes the turn until the answer is disposed; one taken again while held gives nothing back early.</summary>
    /// <exception cref="TimeoutException">Another thread held the turn for all of the wait.</exception>
    public Held Take(TimeSpan wait)
    {
        if (IsHere)
            return default;
        return TryTake(wait) ? new Held(this) : throw new TimeoutException("The graphics driver stayed busy on another thread.");
    }

    /// <summary>Gives the turn up, if this thread holds it.</summary>
    public void GiveBack()
    {
        if (!IsHere)
            return;

        Volatile.Write(ref holder, 0);
        permit.Release();
    }

    /// <summary>Fails unless this thread holds the turn: a call to the driver outside a turn is a bug.</summary>
    public void Check()
    {
        if (!IsHere)
            Refuse();
    }

    static void Refuse() =>
        throw new InvalidOperationException("The graphics driver was called by a thread that does not hold the turn to call it.");

    /// <summary>A turn taken, given back when disposed.</summary>
    public readonly struct Held(DriverTurn? turn) : IDisposable
    {
        public void Dispose() => turn?.GiveBack();
    }
}
