namespace Dolvane.Engine.Storage;

/// <summary>A file of the save is there but may not be read; the game does not start over without it.</summary>
public sealed class SaveUnreadableException(string path, Exception error)
    : Exception($"The save {path} is there but cannot be read: {error.Message} Give the user who plays the right to read and "
        + "write it again, or move it away to start over, then start the game again.", error)
{
    public string Path { get; } = path;
}
