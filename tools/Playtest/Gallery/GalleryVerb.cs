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
        var only = new OnlyOption("The chapters to draw.", chapters.Keys);

        var command = new Command("gallery", "Draws the game to PNG files. Needs a display.") { folder, only.Option };
        command.SetAction(flags =>
        {
            var path = flags.GetRequiredValue(folder).FullName;
            return only.Run(flags, ["gallery", path], ChaptersAtOnce, name => Draw(chapters[name], path));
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
            album.ThrowOnBreaches();
        });
    }
}
