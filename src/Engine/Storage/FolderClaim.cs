namespace Dolvane.Engine.Storage;

/// <summary>
/// The data folder is held against a second copy of the game by a lock file in it. Where the folder goes while the game
/// runs, the lock goes with it: the folder is made again, and taken again, before anything is written there.
/// </summary>
public static class FolderClaim
{
    /// <summary>
    /// Makes the folder again, where it or its lock is gone, and takes it against a second copy; set by whoever holds it.
    /// Throws a <see cref="FolderTakenException"/> where another copy took it meanwhile.
    /// </summary>
    public static Action<string>? Renew { get; set; }

    /// <summary>
    /// Makes sure that the folder is there, and held, before the game writes in it. Whoever holds it is asked each time, since
    /// the folder may have been made again already, without its lock, by another part of the game.
    /// </summary>
    /// <exception cref="FolderTakenException">Another copy of the game took the folder that was made again.</exception>
    public static void Before(string folder)
    {
        if (Renew is { } renew)
            renew(folder);
        else
            Directory.CreateDirectory(folder);
    }
}

/// <summary>Another copy of the game holds the data folder now: this one writes nothing there.</summary>
public sealed class FolderTakenException(string message, Exception? inner = null) : IOException(message, inner);
