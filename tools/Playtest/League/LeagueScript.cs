using Dolvane.Engine.Storage;
using Dolvane.Game.League;
using Dolvane.Online.Store;
using Microsoft.Data.Sqlite;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest;

/// <summary>The steps of a league player, for the gallery and the tests.</summary>
public static class LeagueScript
{
    extension(GameDriver game)
    {
        public Scene_Online League => game.Find<Scene_Online>();

        /// <summary>Enters the league from anywhere, as someone who has read its help.</summary>
        public void EnterLeague()
        {
            foreach (var panel in new[] { "PROFILE", "MAIN", "RANKING" })
                Prefs.SetFlag($"DEFINE_FIRST_HELP_{panel}", true);
            game.GoTo(SceneType.ONLINE_BATTLE);
        }

        public void ReadLeagueHelp(Action<int>? onPage = null)
        {
            game.WaitForButton("LeagueHelpNext");
            game.Pass(0.5f);
            for (var page = 1; game.League.helpDialog.showFlg; page++)
            {
                onPage?.Invoke(page);
                game.Click("LeagueHelpNext");
            }
        }

        /// <summary>Wins the match that is starting by one goal, and returns from its result.</summary>
        public void WinLeagueBattle()
        {
            game.EndLeagueBattleWon();
            game.Click("Return", seconds: 60);
            game.WaitFor(SceneType.ONLINE_BATTLE);
        }

        /// <summary>Scores once in the league battle that is starting and ends it there, which reports it.</summary>
        public void EndLeagueBattleWon()
        {
            game.WaitFor(SceneType.MAIN_GAME, seconds: 60);
            game.WaitUntil(() => CAC.MGM.CheckInPlay(), "the kick-off", seconds: 60);
            MatchDebugPanel.ScoreFor(0);
            game.WaitUntil(() => CAC.GUM.GetTotalScore(0, real: true) == 1, "the goal");
            game.WaitUntil(() => CAC.MGM.CheckInPlay(), "the restart", seconds: 60);
            CAC.MGM.EndGame();
        }

        /// <summary>Finds rivals and reports battles against them without playing them, as if fought unseen.</summary>
        public void ReportBattles(BraskNetwork.BATTLE_RESULT result, int count)
        {
            var (myScore, rivalScore) = result switch
            {
                BraskNetwork.BATTLE_RESULT.WIN => (9, 1),
                BraskNetwork.BATTLE_RESULT.LOSE => (1, 9),
                _ => (1, 1),
            };
            for (var i = 0; i < count; i++)
            {
                game.Ask((client, done) => client.CallFindRival(done));
                game.Ask((client, done) => client.CallBattleResult(result, myScore, rivalScore, done));
            }
        }

        /// <summary>
        /// Reports a battle as the result screen does, and sets the scene of the return from it: 0 won, 1 lost, 2 drawn.
        /// </summary>
        public void ReturnFromBattle(int result)
        {
            game.GoTo(SceneType.EVENT_SELECT);
            game.ReportBattles((BraskNetwork.BATTLE_RESULT)result, count: 1);
            Prefs.SetFlag(BraskNetwork.DEFINE_BATTLE, true);
            Prefs.SetInt(ResultManager.DEFINE_BATTLE_RESULT, result);
            game.EnterLeague();
        }

        /// <summary>
        /// Gives the player's team as many battles in the last minute as a day may hold, which no team can play, so that the
        /// store refuses its next search; in the store's file in the given folder, the game's own where none is given.
        /// </summary>
        public void UseUpTheDaysBattles(string? folder = null, DateTimeOffset? now = null)
        {
            using var fill = game.LeagueFile(folder, """
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
                INSERT INTO Pairings (schoolId, offeredAt, rivals, battleId, rivalId, playedAt, ownOutcome, ownGoals, rivalOutcome, rivalGoals)
                SELECT $team, $now, '[]', 'b' || i, 'r' || i, $now, 2, 0, 2, 0 FROM n
                """);
            fill.Parameters.AddWithValue("$count", FindLeagueRivals.MostBattlesADay);
            fill.Parameters.AddWithValue("$now", (now ?? game.Clock.GetUtcNow()).ToUnixTimeSeconds() - 60);
            fill.ExecuteNonQuery();
        }

        /// <summary>Takes back the battles that <see cref="UseUpTheDaysBattles"/> gave the team, in the game's own store.</summary>
        public void ForgetTheDaysBattles()
        {
            using var forget = game.LeagueFile(null, """
                DELETE FROM Pairings WHERE schoolId = $team AND length(battleId) < 20 AND rivalId = 'r' || substr(battleId, 2)
                """);
            forget.ExecuteNonQuery();
        }

        /// <summary>A command on the store's file in the given folder, the game's own where none is given, for the team.</summary>
        SqliteCommand LeagueFile(string? folder, string sql)
        {
            var file = Path.Combine(folder ?? GameSettings.Current.DataFolder, ObjectStore.FileName);
            var connection = new SqliteConnection($"Data Source={file};Pooling=false");
            connection.Open();
            var command = connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$team", BraskNetwork.Instance.GetSchoolId());
            command.Disposed += (_, _) => connection.Dispose();
            return command;
        }

        /// <summary>Acts as the operator of the store that is built into the game.</summary>
        public void OperateStore(Action<ObjectStore> act)
        {
            using var store = new ObjectStore(GameSettings.Current.DataFolder, game.Clock);
            act(store);
        }

        /// <summary>Gives the seeded teams a record in this week, from 15 wins down to none.</summary>
        public void FillRanking() => game.OperateStore(store => store.AddTeams(SeedTeams.Create().Select((team, no) => team with
        {
            WeeklyNum = LeagueCalendar.WeekOf(BraskNetwork.GetClock()),
            Weekly = new Tally(Battle: 15, Win: 15 - no % 16, Lose: no % 16, Draw: 0, Score: 15),
            WeeklyScoreRate = 1,
        })));

        public void Announce(ServiceStatus status, string message, int version = ServerRow.CurrentVersion) => game.OperateStore(
            store => store.ChangeServerRow(row => row with { Android = new ServiceNotice(version, message, status) }));
    }
}
