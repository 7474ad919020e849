using static Dolvane.Game.Match.CAC;

namespace Dolvane.Playtest;

/// <summary>Brings a running match to a score or to its end without playing it out.</summary>
public static class MatchShortcuts
{
    /// <summary>Scores at the next open play, and waits until the goal has been counted.</summary>
    public static void Score(this GameDriver game, int teamNo, bool isOwn = false)
    {
        game.PutInGoal(teamNo, isOwn);
        var before = GUM.GetTotalScore(teamNo, real: true);
        game.WaitUntil(() => GUM.GetTotalScore(teamNo, real: true) > before, "the goal to be counted");
    }

    /// <summary>Scores at the next open play, and waits only for the referee to have seen it.</summary>
    public static void PutInGoal(this GameDriver game, int teamNo, bool isOwn = false)
    {
        game.WaitUntil(MGM.CheckInPlay, "open play");
        BM.Release();
        Ball.lastShootChara = MCM.charaList[isOwn ? 1 - teamNo : teamNo][^(1 + GUM.GetTotalScore(teamNo, real: true) % 3)];
        MatchDebugPanel.ScoreFor(teamNo);
        game.WaitUntil(() => MGM.CheckGameState(MainGameManager.GameState.GOAL), "the goal", seconds: 2);
    }

    /// <summary>Scores the goals, blows the final whistle and waits for the result.</summary>
    public static ResultManager Finish(this GameDriver game, int homeGoals = 0, int awayGoals = 0)
    {
        for (var goal = 0; goal < homeGoals + awayGoals; goal++)
            game.Score(goal < homeGoals ? 0 : 1);
        MGM.EndGame();
        game.WaitUntil(() => game.Find<Scene_MainGame>().IsOver, "the result");
        return game.Find<ResultManager>();
    }
}
