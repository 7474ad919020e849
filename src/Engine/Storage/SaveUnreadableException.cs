namespace Dolvane.Engine.Storage;

/// <summary>
/// A file of the save is there but may not be read, or is no file at all; the game does not start over without it.
/// </summary>
public sealed class SaveUnreadableException(string path, Exception error) : Exception(MessageOf(path, error), error)
{
    public string Path { get; } = path;

    static string MessageOf(string path, Exception error) => error is NotAFileException
        ? $"The save {path} cannot be read: {error.Message} Move it away to start over, or put the save itself in its "
            + "place, then start the game again."
        : $"The save {path} is there but cannot be read: {error.Message} Give the user who plays the right to read and "
            + "write it again, or move it away to start over, then start the game again.";
}
