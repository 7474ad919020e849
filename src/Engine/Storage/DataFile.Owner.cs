using Microsoft.Win32.SafeHandles;

namespace Dolvane.Engine.Storage;

public static partial class DataFile
{
    /// <summary>A file that the game cannot keep to its owner is still read: the player is told of it in the log.</summary>
    static partial void KeepToOwner(SafeFileHandle file, string path) => OwnerOnly.Restrict(file, path);
}
