using System.Text.RegularExpressions;

namespace Dolvane.Playtest.Gallery;

/// <summary>Takes a chapter's pictures into a folder of its name, and leaves contact sheets of them beside it.</summary>
public sealed partial class Album(string folder, string chapter, GameDriver game) : IDisposable
{
    readonly List<(string Name, string File)> pictures = [];
    readonly List<string> breaches = [];

    /// <summary>While not null, the pictures show what no player reaches, and say so on themselves and on the sheets.</summary>
    string? unreached;

    /// <summary>Photographs the display as it is now.</summary>
    public void Snap(string name) => Snap(name, isScreen: true);

    /// <summary>
    /// Labels every picture taken until the end of the scope as one of something that the game holds but that no player
    /// reaches, so that a reviewer does not take it for the game.
    /// </summary>
    /// <param name="why">Why no player reaches it.</param>
    public IDisposable Unreached(string why)
    {
        unreached = why;
        return new Scope(() => unreached = null);
    }

    sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    void Snap(string name, bool isScreen)
    {
        var file = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, chapter)).FullName, $"{name}.png");
        using var picture = Display.Capture();
        var png = picture.Encode(ImageFormat.Png);
        File.WriteAllBytes(file, unreached is null ? png : UnreachedStamp.On(png, unreached));
        pictures.Add((unreached is null ? name : $"{name} (unreached)", file));
        Report.Line(unreached is null ? new { name = $"{chapter}/{name}", file } : new { name = $"{chapter}/{name}", file, unreached });
        ReportMissingGlyphs(name);
        foreach (var breach in HouseRules.Breaches(isScreen))
        {
            breaches.Add($"{chapter}/{name}: {breach}");
            Report.Line(new { name = $"{chapter}/{name}", breach });
        }
        game.ThrowOnFault();
    }

    /// <summary>Fails the chapter, once all its pictures are drawn, if any of them broke a house rule.</summary>
    public void ThrowOnBreaches()
    {
        if (breaches.Count > 0)
            throw new DeadEndException($"{breaches.Count} breaches of the house rules:\n{string.Join('\n', breaches)}");
    }

    /// <summary>Photographs the screen once it has faded in and stood for a while.</summary>
    public void SnapSettled(string name, float seconds = 1)
    {
        game.WaitUntil(() => !game.IsSwitching, "the fade");
        game.Pass(seconds);
        Snap(name);
    }

    /// <summary>Clicks a button, and photographs the screen that it leads to once that has settled.</summary>
    public void ClickAndSnap(string button, string name, float seconds = 1)
    {
        game.Click(button);
        SnapSettled(name, seconds);
    }

    /// <summary>A character that the typeface lacks would be drawn as a box, so each one on show counts as a fault.</summary>
    void ReportMissingGlyphs(string name)
    {
        var shown = Scene.Root.GetAll<Label>().Where(label => label.Enabled && label.Owner.IsActive);
        foreach (var label in shown)
        {
            var text = label.IsLiteral ? label.Text : Markup().Replace(label.Text, "");
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                var codePoint = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i];
                if (!char.IsWhiteSpace(text, i) && !Typeface.Has(codePoint))
                    Log.Missing("glyph", $"U+{codePoint:X4} on {chapter}/{name}");
            }
        }
    }

    /// <summary>Photographs something in motion.</summary>
    public void Film(string name, int count, float secondsApart)
    {
        for (var i = 1; i <= count; i++)
        {
            Snap($"{name}-{i}");
            game.Pass(secondsApart);
        }
    }

    /// <summary>Photographs a page of samples, laid out from the centre of the desk, above whatever the game shows.</summary>
    public void Sheet(string name, Action<SceneObject> layOut, float afterSeconds = 0)
    {
        var page = Kit.Screen(name);
        (page.Sorting, page.SortOrder) = (Sorting.Group, 2 * Depth.FullScreenAdvert);
        page.SurvivesSceneLoads = true;
        layOut(page);
        Scene.Root.Attach(page, Display.Centre);
        game.Pass(afterSeconds);
        Snap(name, isScreen: false);
        page.SetActive(false).Destroy();
    }

    public void Dispose()
    {
        foreach (var (index, page) in pictures.Chunk(ContactSheet.Capacity).Index())
        {
            var name = $"{chapter}-sheet-{index + 1}";
            var file = Path.Combine(folder, $"{name}.png");
            ContactSheet.Write(file, page);
            Report.Line(new { name, file });
        }
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
