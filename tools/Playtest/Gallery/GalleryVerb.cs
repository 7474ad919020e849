using System.CommandLine;
using Dolvane.Desktop.Window;

namespace Dolvane.Playtest.Gallery;

/// <summary>Draws every screen, dialog, court and effect to a picture of its own, and contact sheets of each chapter.</summary>
sealed class GalleryVerb : IVerb
{
    const int ChaptersAtOnce = 4;

    public Command Build()
    {
        var chapters = Plugins.Of<GalleryChapter>().ToDictionary(chapter => chapter.Name);
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only =
            new Option<string[]>("--only") { Description = "The chapters to draw.", AllowMultipleArgumentsPerToken = true };
        only.AcceptOnlyFromAmong([.. chapters.Keys]);

        var command = new Command("gallery", "Draws the game to PNG files. Needs a display.") { folder, only };
        command.SetAction(flags =>
        {
            var path = flags.GetRequiredValue(folder).FullName;
            string[] names = flags.GetValue(only) is [_, ..] chosen ? chosen : [.. chapters.Keys];
            if (names is not [var name])
                return ChildProcess.RunAll(names.Select(each => new[] { "gallery", path, "--only", each }), ChaptersAtOnce)
                    ? 0
                    : 1;

            Draw(chapters[name], path);
            return 0;
        });
        return command;
    }

    static void Draw(GalleryChapter chapter, string folder)
    {
        using var window = new GameWindow((int)Display.Height, isForScripts: true);
        Playthrough.RunHere(chapter.Options, game =>
        {
            game.Runtime.ScreenReader = window.Capture;
            using var album = new Album(folder, chapter.Name, game);
            chapter.Draw(game, album);
        });
    }
}
