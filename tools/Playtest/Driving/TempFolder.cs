namespace Dolvane.Playtest;

/// <summary>A fresh folder that is removed again.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("dolvane-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
