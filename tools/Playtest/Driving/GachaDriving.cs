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

    /// <summary>How many things the player holds of every kind that a draw gives.</summary>
    public static int Possessions() =>
        Enumerable.Range(0, Game.Data.ItemListManager.GetNum()).Sum(GameSaveData.GetItemHaveNum)
        + Enumerable.Range(0, Game.Data.UniformListManager.GetNum()).Sum(GameSaveData.GetUniformHaveNum)
        + Enumerable.Range(0, Game.Data.FormationListManager.GetNum()).Sum(GameSaveData.GetFormationHaveNum);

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
