namespace Dolvane.Engine;

/// <summary>The content files that ship beside the program.</summary>
public static class Assets
{
    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "assets", relativePath);

    public static string ReadText(string relativePath) => File.ReadAllText(PathOf(relativePath));
}
