using Microsoft.Win32.SafeHandles;

namespace Dolvane.Online.Store;

static partial class DataFile
{
    const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// Whoever may read the league's key may seal any take-over id as the store does, and whoever may write it can lock every
    /// owner out: a key that others may reach is kept to its owner, or refused where that cannot be done.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">Others may reach it, and its mode cannot be changed.</exception>
    static partial void KeepToOwner(SafeFileHandle file, string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        var mode = File.GetUnixFileMode(file);
        if ((mode & Others) == 0)
            return;
        try
        {
            File.SetUnixFileMode(file, mode & ~Others);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UnauthorizedAccessException(
                $"Others may read or write it, and it cannot be kept to its owner alone: {error.Message}", error);
        }
    }
}
