using Dolvane.Game.Gacha;
using Dolvane.Game.Save;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest;

/// <summary>Steps through the gacha, for tests and pictures.</summary>
public static class GachaDriving
{
    public static Scene_Gacha OpenGacha(this GameDriver game, int points = 9000)
    {
        game.Start();
        GameSaveData.SetHavePoint(points);
        game.GoTo(SceneType.GACHA);
        return game.Find<Scene_Gacha>();
    }

    public static void WaitForPrizes(this GameDriver game)
    {
        var result = game.Find<GachaResult>();
        game.WaitUntil(() => !result.waitFlg, "the prizes");
        game.Pass(0.45f);
    }

    /// <summary>Chooses a capsule and skips the rest of the staging.</summary>
    public static void SkipToPrizes(this GameDriver game)
    {
        game.Click("Capsule2");
        game.Click("スキップ");
        game.WaitForPrizes();
    }
}
