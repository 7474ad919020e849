namespace Dolvane.Engine.Storage;

/// <summary>
/// Files that hold what lets someone act as the player (the take-over id, the store's keys) are for the player alone. Where
/// files have owners, they are made readable by nobody else, from the moment that they exist.
/// </summary>
public static class OwnerOnly
{
    const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// Takes from a file that an older game or another program wrote every right that others had to it. The mode is set on
    /// the file that was opened, so that no link swapped in by the name leads it to another.
    /// </summary>
    public static void Restrict(Microsoft.Win32.SafeHandles.SafeFileHandle file, string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        try
        {
            var mode = File.GetUnixFileMode(file);
            if ((mode & Others) != 0)
                File.SetUnixFileMode(file, mode & ~Others);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep {path} to its owner: {error.Message}");
        }
    }
}
