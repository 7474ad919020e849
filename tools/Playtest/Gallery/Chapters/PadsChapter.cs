using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Playtest.Gallery;

/// <summary>Matches steered by keys, alone and two at one keyboard, with the pads out of the way, and the mouse bringing them back.</summary>
sealed class PadsChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        var drill = new Drill(game);
        game.Press(Drill.Keys.Up, 0.1f);
        game.Pass(0.5f);
        album.Snap("keys");
        SnapNearEnd(game, album, drill, "keys");
        game.ClickAt(Display.Centre - new Vector2(200, 300));
        game.Pass(0.5f);
        album.Snap("mouse-again");

        drill = new Drill(game, new MatchSetup { Mode = MainGameMode.MULTI });
        foreach (var keys in KeyBindings.All)
            game.Press(keys.Up, 0.1f);
        game.Pass(0.5f);
        album.Snap("two-players-keys");
        SnapNearEnd(game, album, drill, "two-players-keys");
    }

    /// <summary>A goal kick of the near side's keeper, and a corner against the near side.</summary>
    static void SnapNearEnd(GameDriver game, Album album, Drill drill, string name)
    {
        (string Name, Point From, int Taker)[] restarts = [("goal-kick", (4, 0.3f, -11.9f), 0), ("corner", (-4, 0.3f, -11.9f), 1)];
        foreach (var (restart, from, taker) in restarts)
        {
            BM.Release();
            drill.PutBall(from, velocity: (Vector3)from * 2);
            Ball.lastHitChara = MCM.charaList[1 - taker][^1];
            game.WaitUntil(() => MCM.CheckHaveBallTeam(taker), $"the {restart}");
            game.Pass(1.2f);
            album.Snap($"{name}-{restart}");
            if (taker == 0)
                drill.Kick(0.2f);
            drill.WaitForPlay();
        }
    }
}
