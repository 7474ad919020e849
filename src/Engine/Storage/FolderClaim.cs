namespace Dolvane.Engine.Storage;

/// <summary>
/// The data folder is held against a second copy of the game by a lock file in it. Where the folder goes while the game
/// runs, the lock goes with it: the folder is made again, and taken again, before anything is written there.
/// </summary>
public static class FolderClaim
{
    /// <summary>
    /// Makes the folder again and takes it against a second copy; set by whoever holds it. Throws an
    /// <see cref="IOException"/> where another copy took it meanwhile.
    /// </summary>
    public static Action<string>? Renew { get; set; }

    /// <summary>Makes sure that the folder is there, and held, before the game writes in it.</summary>
    /// <exception cref="IOException">Another copy of the game took the folder that was made again.</exception>
    public static void Before(string folder)
    {
        if (Directory.Exists(folder))
            return;
        if (Renew is { } renew)
            renew(folder);
        else
            Directory.CreateDirectory(folder);
    }
}
