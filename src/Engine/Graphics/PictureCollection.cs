using System.Collections.Concurrent;

namespace Dolvane.Engine.Graphics;

/// <summary>A family of pictures chosen by name, each made on first use.</summary>
/// <param name="make">Makes the picture of a name, or answers null when the family has none.</param>
/// <param name="firstName">The name of the family's first picture, which stands in for a name that it lacks.</param>
public sealed class PictureCollection(string name, Func<string, Picture?> make, string? firstName = null)
{
    static readonly ConcurrentDictionary<string, PictureCollection> Folders = new();

    readonly ConcurrentDictionary<string, Picture?> pictures = new();

    /// <summary>The picture of that name; an unknown name is logged and shows nothing.</summary>
    public Picture this[string pictureName]
    {
        get
        {
            if (Find(pictureName) is { } picture)
                return picture;

            Log.Missing("picture", $"{name}/{pictureName}");
            return Picture.Blank;
        }
    }

    /// <summary>The family's first picture (of a folder, the first file by name), or nothing when it is empty.</summary>
    public Picture First => (firstName is null ? null : Find(firstName)) ?? Picture.Blank;

    /// <summary>The SVG files of a folder under <c>assets/pictures</c>.</summary>
    public static PictureCollection Folder(string folder) =>
        Folders.GetOrAdd(folder, static folder => new PictureCollection(folder, name => ReadFile(folder, name), FirstFile(folder)));

    public Picture? Find(string pictureName) =>
        pictures.GetOrAdd(pictureName, static (pictureName, collection) => collection.Make(pictureName), this);

    static Picture? ReadFile(string folder, string name)
    {
        var path = Assets.PathOf($"pictures/{folder}/{name}.svg");
        return File.Exists(path) ? Picture.FromSvg(name, File.ReadAllText(path)) : null;
    }

    static string? FirstFile(string folder)
    {
        var path = Assets.PathOf($"pictures/{folder}");
        return Directory.Exists(path)
            ? Directory.EnumerateFiles(path, "*.svg").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).FirstOrDefault()
            : null;
    }

    Picture? Make(string pictureName)
    {
        var picture = make(pictureName);
        picture?.Collection ??= this;
        return picture;
    }
}
