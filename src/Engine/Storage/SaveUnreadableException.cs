namespace Dolvane.Engine.Storage;

/// <summary>
/// A file of the save is there but may not be read, or is no file at all; the game does not start over without it.
/// </summary>
public sealed class SaveUnreadableException(string path, Exception error) : Exception(MessageOf(path, error), error)
{
    public string Path { get; } = path;

    /// <summary>
    /// Why the file cannot be read, what would mend that, and what moving it away would do: the save moved away is not a
    /// new start, as the game then goes on from the copy before it.
    /// </summary>
    static string MessageOf(string path, Exception error)
    {
        var why = error switch
        {
            NotAFileException => $"The save {path} cannot be read: {error.Message} Put the save itself in its place, then "
                + "start the game again.",
            UnauthorizedAccessException => $"The save {path} is there but cannot be read: {error.Message} Give the user who "
                + "plays the right to read and write it again, then start the game again.",
            _ => $"The save {path} cannot be read from the disk: {error.Message} The disk may be failing: copy the data "
                + "folder to another disk while it can still be read, and play from there.",
        };
        var moved = System.IO.Path.GetFileName(path) == FilePrefsStore.BackupName
            ? "To play on without this copy of the save before, move it away."
            : $"To go on from the save before it instead, move it away; to start over, move {FilePrefsStore.BackupName} away too.";
        return $"{why} {moved}";
    }
}
