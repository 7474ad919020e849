using Dolvane.Game.Gacha;
using Dolvane.Game.Minigame;
using Dolvane.Game.Save;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest.Saves;

/// <summary>
/// Kills the game between an act that is paid for and the moment that it shows: a kick of the mini game and a gacha draw.
/// Each must be paid once, at its rate, and what it paid must be told at the next start where it did not show.
/// </summary>
static class KilledMidPlay
{
    /// <param name="Play">Plays up to the moment of the kill, from a player at the title.</param>
    /// <param name="Rate">What the act pays, in points, once it is settled.</param>
    /// <param name="IsTold">Whether the next start has to tell of it.</param>
    sealed record Case(string Name, Action<GameDriver> Play, int Rate, bool IsTold, bool IsDraw = false);

    static readonly Case[] Cases =
    [
        new("the mini game killed as the kick starts", game => Kick(game, until: null), MiniGameManager.MissPoint, true),
        new("the mini game killed as the ball goes through a ring", game => Kick(game, until: ThroughTheRing), 200, true),
        new("the mini game killed on its result", game => Kick(game, until: OnTheResult), 200, false),
        new("a draw of five killed before its prizes show", game => Draw(game, show: false), -Scene_Gacha.PLAY_POINT_FIVE, true, true),
        new("a draw of five killed on its prizes", game => Draw(game, show: true), -Scene_Gacha.PLAY_POINT_FIVE, false, true),
    ];

    /// <summary>Runs every case in a folder of its own; answers how many of them paid otherwise, or told otherwise.</summary>
    public static int Run()
    {
        var faults = 0;
        foreach (var killed in Cases)
        {
            using var folder = new TempFolder();
            var (before, held) = (0, 0);
            Playthrough.Run(new PlayOptions { Folder = folder.Path }, game =>
            {
                game.GoTo(SceneType.TITLE);
                GameSaveData.SetHavePoint(9000);
                (before, held) = (GameSaveData.GetHavePoint(), GachaDriving.Possessions());
                killed.Play(game);
                game.Kill();
            });

            var told = new List<string>();
            var (paid, won, toldAgain) = (0, 0, new List<string>());
            Playthrough.Run(new PlayOptions { Folder = folder.Path }, game =>
            {
                game.Launch();
                game.CloseLoginBonus();
                told.AddRange(game.CloseMessages());
            });
            Playthrough.Run(new PlayOptions { Folder = folder.Path }, game =>
            {
                game.Launch();
                game.CloseLoginBonus();
                toldAgain.AddRange(game.CloseMessages());
                (paid, won) = (GameSaveData.GetHavePoint() - before, GachaDriving.Possessions() - held);
            });

            var isTold = told.Count == 1 && told[0].StartsWith(killed.IsDraw ? GachaDraw.WonUnseen : MiniGameClock.KickPaid,
                StringComparison.Ordinal);
            var isFault = paid != killed.Rate || won != (killed.IsDraw ? Scene_Gacha.FIVE : 0)
                || (killed.IsTold ? !isTold : told.Count > 0) || toldAgain.Count > 0;
            faults += isFault ? 1 : 0;
            Report.Line(new { killed = killed.Name, paid, won, told, toldAgain, fault = isFault });
        }
        return faults;
    }

    static bool ThroughTheRing() => Array.Exists(MiniGameManager.Instance.targetObj, ring => ring.IsHit);

    static bool OnTheResult() => MiniGameManager.Instance.miniGameResult.IsShow();

    /// <summary>Starts a kick at the nearest ring, and plays on until the moment, where there is one.</summary>
    static void Kick(GameDriver game, Func<bool>? until)
    {
        game.GoTo(SceneType.MINI_GAME);
        game.Click("スタート");
        if (until is null)
            return;

        new Striker(game).Kick(yaw: 0, holdSeconds: 0.35f);
        game.WaitUntil(until, "the moment of the kill", seconds: 8);
    }

    static void Draw(GameDriver game, bool show)
    {
        game.OpenGacha(points: GameSaveData.GetHavePoint());
        game.Click("5連ガチャ");
        if (!show)
            return;

        game.SkipToPrizes();
        game.Pass(1);
    }
}
