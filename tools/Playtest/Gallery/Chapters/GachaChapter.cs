/*
 * Drives the gacha screen with prizes chosen here, so that the pictures do not hang on the luck of
 * a draw. A rare single draw and a five-fold one are followed through their animation, then three
 * prizes are drawn alone and skipped to their results, and a last visit with 120 points shows the
 * refusal. Each part opens the gacha afresh, so none relies on the screen that the one before left
 * behind.
 */
using Dolvane.Game.Gacha;
using static Dolvane.Game.Gacha.GetItemType;

namespace Dolvane.Playtest.Gallery;

/// <summary>A rare single draw and a five-fold one from start to end, and the result of each kind of prize.</summary>
sealed class GachaChapter : GalleryChapter
{
    /// <summary>
    /// The first three are also drawn singly, and their types must differ because the picture is
    /// named after the type: result-item, result-uniform and result-formation.
    /// </summary>
    static readonly GachaItem[] FivePrizes =
        [new(ITEM, 9), new(UNIFORM, 57, true), new(FORMATION, 5), new(ITEM, 15), new(ITEM, 4)];

    public override void Draw(GameDriver game, Album album)
    {
        DrawRareSingle(game, album);
        DrawFive(game, album);
        foreach (var prize in FivePrizes[..3])
        {
            game.OpenGacha().Buy(new GachaDraw([prize], false));
            game.SkipToPrizes();
            album.Snap($"result-{prize.itemType.ToString().ToLowerInvariant()}");
        }

        game.OpenGacha(points: 120);
        game.Click("1回ガチャ");
        game.Pass(0.6f);
        album.Snap("too-few-points");
    }

    static void DrawRareSingle(GameDriver game, Album album)
    {
        var screen = game.OpenGacha();
        game.Pass(1);
        album.Snap("shop");
        screen.Buy(new GachaDraw([new(ITEM, 13, true)], true));
        game.Pass(1.5f);
        album.Snap("choice");
        ShowRoutes(screen.gachaManager.Cast, true);
        using (album.Unreached("the capsules' paths are drawn only as an aid to laying them out"))
            album.Snap("routes");
        // Hidden again before a capsule is chosen, or the paths would run through all the later
        // pictures of this draw.
        ShowRoutes(screen.gachaManager.Cast, false);
        game.Click("Capsule1");
        game.Pass(0.9f);
        album.Film("run-up", 2, 0.6f);
        game.WaitUntil(() => screen.gachaManager.rareCutin.IsLive, "the cut-in");
        game.Pass(0.8f);
        album.Snap("cut-in");
        FilmShot(game, album, "shot");
        game.Pass(1.7f);
        album.Film("opening", 2, 0.95f);
        album.Snap("stars");
        game.Pass(8.2f);
        album.Snap("result-super-rare");
    }

    static void DrawFive(GameDriver game, Album album)
    {
        game.OpenGacha().Buy(new GachaDraw(FivePrizes, false));
        game.Click("Capsule2");
        FilmShot(game, album, "five-shot");
        game.Pass(1.95f);
        album.Film("five-opening", 2, 0.6f);
        game.WaitForPrizes();
        album.Snap("grid");
        // Each detail panel is closed before the next slot is clicked, and three of the five
        // prizes are enough here.
        foreach (var no in Enumerable.Range(0, 3))
        {
            game.Click($"Slot{no}");
            game.Pass(0.6f);
            album.Snap($"detail-{no}");
            game.Click("CloseDetail");
        }
    }

    static void ShowRoutes(GachaCast cast, bool isVisible)
    {
        foreach (var path in cast.MovePaths)
            path.pathVisible = isVisible;
    }

    /// <summary>
    /// Follows the draw's own state rather than a fixed delay. A capsule that stops being kinematic
    /// has been handed to the physics, which marks the kick, and the method returns once the result
    /// is showing, so callers can count their waits from the opening.
    /// </summary>
    static void FilmShot(GameDriver game, Album album, string name)
    {
        var director = game.Find<GachaManager>();
        game.WaitUntil(() => director.gachaCapsules.Any(capsule => !capsule.Rigid.IsKinematic), "the kick");
        game.Pass(0.1f);
        album.Film(name, 3, 0.25f);
        game.WaitUntil(director.gachaResult.GetIsShow, "the opening");
    }
}
