/*
 * Takes one battle through a running server, from the player who reports it to the player it was
 * fought against. The owner signs up and leaves, a second player finds that team and loses to it,
 * and the owner's next login must show the outcome. The server and its fake clock live across the
 * three playthroughs, and the home folder carries the owner's account from the first to the last.
 */
using Dolvane.Online.Store;
using Dolvane.Server;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Tests.Game.Backend;

public sealed class SharedLeagueTests
{
    [Fact]
    public async Task ABattleAgainstAnotherPlayerReachesThemThroughTheServer()
    {
        using TempFolder store = new(), home = new();
        var clock = new FakeTimeProvider(PlayOptions.UsualTime);
        await using var server = await GameServer.StartAsync(new ServerOptions(store.Path) { Clock = clock });
        var owner = new PlayOptions { Server = server.Address, Folder = home.Path };
        Playthrough.Run(owner, game => game.SignUp(prefecture: 46));

        // Only the other player is left to be found.
        server.Store.AddTeams(SeedTeams.Create().Select(team => team with { Ban = 1 }));
        // Without the owner's folder this game has no saved account, so SignUp creates a second
        // player.
        Playthrough.Run(owner with { Folder = null }, game =>
        {
            SchoolData.SetUniformNo(0, 7);
            game.SignUp();
            game.Ask((client, done) => client.CallFindRival(done));
            clock.Advance(FindLeagueRivals.ShortestBattle);
            game.Ask((client, done) => client.CallBattleResult(BraskNetwork.BATTLE_RESULT.LOSE, 1, 4, done));
        });

        Playthrough.Run(owner, game =>
        {
            game.Ask((client, done) => client.CallLogin(done));
            // The challenger's 1 to 4 loss is turned round for the owner: one win and four points
            // of weekly score.
            Assert.Equal((1, 4), (BraskNetwork.Instance.myData.totalWin, BraskNetwork.Instance.myWeeklyData.weeklyScore));
        });
    }
}
