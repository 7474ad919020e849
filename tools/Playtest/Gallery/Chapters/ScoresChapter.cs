/*
 * Forces scores and counts onto the boards instead of playing for them, and photographs each
 * board. Draw starts in the lobby for the head matches, then runs every pair of Scores through
 * three modes of the main match, and ends with the bracket and the league. Match and HeadMatch
 * write the score into a live match and then bring it to its end, so that the result screen is
 * reached from the same numbers.
 */
using Dolvane.Game.HeadMatch;
using Dolvane.Game.League;
using Dolvane.Playtest.Duel;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Playtest.Gallery;

/// <summary>Every board that shows a score or a count, at two digits a side and at the most that it shows.</summary>
sealed class ScoresChapter : GalleryChapter
{
    /// <summary>
    /// The first pair also gives a draw and the second a home win, so the result screens show both
    /// outcomes.
    /// </summary>
    static readonly (int Home, int Away)[] Scores = [(10, 10), (99, 0)];

    public override void Draw(GameDriver game, Album album)
    {
        game.OpenLobby();
        // HeadMatch begins by waiting for RANDOM_MATCH and ends back there, which lets the rounds
        // follow one another from the one opened lobby.
        foreach (var (home, away) in Scores)
            HeadMatch(game, album, $"{home}-{away}", home, away);
        foreach (var (home, away) in Scores)
        {
            var name = $"{home}-{away}";
            Match(game, album, new MatchSetup(), name, home, away);
            Match(game, album, new MatchSetup { Mode = MainGameMode.MULTI }, $"two-players-{name}", home, away);
            Match(game, album, new MatchSetup { Mode = MainGameMode.TOURNAMENT }, $"tournament-{name}", home, away);
        }

        Bracket(game, album);
        League(game, album);
    }

    /// <summary>The display over the pitch, the goal's pop-up, half time, the pause and the result.</summary>
    static void Match(GameDriver game, Album album, MatchSetup setup, string name, int home, int away)
    {
        setup.Start(game);
        // The mode is written once more after Start, so that what follows reads TOURNAMENT
        // whatever Start left there.
        if (setup.Mode == MainGameMode.TOURNAMENT)
            selectMainGameMode = MainGameMode.TOURNAMENT;
        game.WaitUntil(MGM.CheckInPlay, "the kick-off");
        // Goals are added one by one, the home side's first: 10-10 makes 20 calls, goals 0 to 9
        // for side 0 and 10 to 19 for side 1.
        for (var goal = 0; goal < home + away; goal++)
            GUM.AddScore(goal < home ? 0 : 1);
        game.Pass(0.7f);
        album.Snap($"display-{name}");
        // The pop-up, half time and pause are photographed in the single mode alone; the others go
        // straight to the result.
        if (setup.Mode != MainGameMode.SINGLE)
        {
            Finish(game, album, name);
            return;
        }

        GUM.ShowAddScoreObj(home > 0 ? 0 : 1);
        game.Pass(0.1f);
        album.Film($"goal-{name}", 3, 0.5f);
        game.Pass(2);
        GUM.ShowHalfTime();
        game.Pass(0.6f);
        album.Snap($"half-time-{name}");
        game.Pass(3);
        game.Click("Pause");
        game.Pass(0.5f);
        album.Snap($"pause-{name}");
        // The match has to be running again before Finish ends it and waits for the result.
        game.Click("Resume");
        Finish(game, album, name);
    }

    static void Finish(GameDriver game, Album album, string name)
    {
        MGM.EndGame();
        game.WaitUntil(() => game.Find<Scene_MainGame>().IsOver, "the result");
        game.Pass(1.6f);
        album.Snap($"result-{name}");
    }

    static void HeadMatch(GameDriver game, Album album, string name, int home, int away)
    {
        game.WaitFor(SceneManager.SceneType.RANDOM_MATCH);
        game.Click("開始");
        game.WaitUntil(() => HeadScript.IsInMatch, "the match");
        game.Pass(6);
        var clock = game.Find<Time_Head>();

        // The second goal counts the balls that the second player lets in: the first player's goals.
        (clock.goal_2.score, clock.goal_1.score) = (home, away);
        // The scores were written directly to the fields, so each display has to be told to draw
        // its new number.
        clock.goal_1.UpdateScore();
        clock.goal_2.UpdateScore();
        game.Pass(2.2f);
        album.Snap($"head-match-{name}");
        // Cutting the clock to 1 lets the match run out by itself and reach its result through its
        // own ending.
        clock.time = 1;
        game.WaitUntil(() => GameEndHandler.RESULT, "the final whistle", seconds: 10);
        game.Pass(6);
        album.Snap($"head-match-result-{name}");
        game.Click("rtnButton");
        game.WaitFor(SceneManager.SceneType.RANDOM_MATCH);
        game.Pass(1.5f);
        // A dialog may lie over the lobby after the return; it is dismissed only if its button is
        // there, so that the next round can click the start.
        if (game.FindButton("OK") is not null)
            game.Click("OK");
    }

    /// <summary>The player's win at the most that a score shows, beside a two-digit draw.</summary>
    static void Bracket(GameDriver game, Album album)
    {
        game.Start();
        game.SignUp();
        game.EnterTournament();
        game.WatchTournament();
        game.DecideTournamentMatch(99, 0);
        game.WatchTournament();
        // The draw is written straight into the second line of the first list once the bracket is
        // up, beside the player's own 99-0.
        game.Bracket.tournamentLineList[0][1].SetData(10, 10, false, false, 0);
        game.Pass(0.5f);
        album.Snap("bracket");
    }

    /// <summary>The week's record and the battles fought while away, as the league's dialog counts them.</summary>
    static void League(GameDriver game, Album album)
    {
        game.EnterLeague();
        game.WaitForButton("対戦する");
        var dialog = game.Find<OnlineBattleDialog>();
        foreach (var count in (ReadOnlySpan<int>)[10, 99])
        {
            var data = game.Find<Scene_Online>().myData;
            (data.weeklyWin, data.weeklyLose) = (count, count);
            // The record is changed before the dialog is shown, so it opens on 10 wins and 10
            // losses, and in the next round on 99 of each.
            dialog.Show(OnlineBattleDialog.DIALOG_TYPE.BATTLE_WIN);
            game.Pass(1);
            album.Snap($"league-week-{count}");
            game.Click("閉じる");
            game.Pass(1);
        }
    }
}
