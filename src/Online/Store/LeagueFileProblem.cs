namespace Dolvane.Online.Store;

/// <summary>Why the league file on this machine could not be used, as the player can mend it.</summary>
public enum LeagueFileProblem
{
    /// <summary>The file, or its folder, may be read but not written.</summary>
    ReadOnly,

    /// <summary>Another program holds the file locked for writing.</summary>
    InUse,

    /// <summary>The disk has no room left for what was to be written.</summary>
    DiskFull,

    /// <summary>The disk or the system refused the file for another reason.</summary>
    DiskError,
}
