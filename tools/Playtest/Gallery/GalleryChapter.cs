using System.Text.Json;

namespace Dolvane.Playtest.Gallery;

/// <summary>One run of the game that photographs a part of it. <c>TeamEditorChapter</c> is the chapter "team-editor".</summary>
public abstract class GalleryChapter
{
    public string Name =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name.Replace("Chapter", "", StringComparison.Ordinal));

    public virtual PlayOptions Options => new();

    public abstract void Draw(GameDriver game, Album album);
}
