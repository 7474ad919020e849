using Dolvane.Engine.Lockstep;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using Dolvane.Playtest.Duel;
using Dolvane.Server;
using static Dolvane.Game.HeadMatch.Scene_RandomMatch;

namespace Dolvane.Tests.Game.HeadMatch;

/// <summary>The game against a rival that is only a connection, and that lets it down in each way it can.</summary>
public sealed class OnlineHeadMatchTests
{
    [Fact]
    public void ARivalWhoLeavesTheLobbyFreesIt() => Play((game, _, rival) =>
    {
        rival.Dispose();

        Await(game, () => game.Find<Scene_RandomMatch>().CheckButton());
        Assert.False(game.PassUntil(() => HeadScript.IsInMatch, seconds: 30));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARivalWhoLeavesOrNeverLoadsStandsStillToTheEnd(bool leaves) => Play((game, _, rival) =>
    {
        EnterMatch(game);
        Assert.True(game.Shows("<size=900>桜川"));
        if (leaves)
            rival.Dispose();

        game.WaitUntil(() => GameEndHandler.RESULT, "the final whistle", seconds: 58);
        Assert.Equal(1, Prefs.GetInt(PREF_1ON1_DRAW));
    });

    [Fact]
    public void ADeadServerLeadsBackToTheLobbyWithNothingRecorded() => Play((game, stopServer, _) =>
    {
        EnterMatch(game);
        stopServer();
        Await(game, () => !RoomService.Client.IsConnected);

        game.WaitForText("通信が切れました", seconds: 1);
        game.WaitFor(SceneManager.SceneType.RANDOM_MATCH);
        Assert.False(game.Find<BattleDialog_Head>().IsShowDialog());
        Assert.True(game.Shows("0勝0負\n0引き分け"));
    });

    /// <summary>Runs a script from the moment when the rival has entered the game's room.</summary>
    static void Play(Action<GameDriver, Action, IRoomConnection> script)
    {
        using var folder = new TempFolder();
        var server = Task.Run(() => GameServer.StartAsync(new ServerOptions(folder.Path))).Result;
        using var stop = new CancellationTokenSource();
        var stopped = StopWhenAsked(server, stop.Token);
        var address = server.Address;
        try
        {
            Playthrough.Run(new PlayOptions { Server = address }, game => script(game, stop.Cancel, MeetRival(game, address)));
        }
        finally
        {
            stop.Cancel();
            stopped.Wait();
        }
    }

    static async Task StopWhenAsked(GameServer server, CancellationToken asked)
    {
        await server.WaitForShutdownAsync(asked).ConfigureAwait(false);
        await server.DisposeAsync().ConfigureAwait(false);
    }

    static RemoteRoomConnection MeetRival(GameDriver game, Uri address)
    {
        var lobby = game.OpenLobby();
        game.Click("開始");
        Await(game, () => lobby.roomMatchState == RoomMatchState.ROOM);

        var rival = new RemoteRoomConnection(address);
        rival.Send(new RoomMessage.Hello(RoomService.Version));
        RoomMessage? message = null;
        Await(game, () => message is RoomMessage.RoomList || (rival.TryReceive(out message) && message is RoomMessage.RoomList));
        rival.Send(new RoomMessage.Join(((RoomMessage.RoomList)message!).Rooms[0].Name, "<size=900>桜川區區-7"));
        Await(game, () => lobby.messageState == MESSAGE.FOUND);
        return rival;
    }

    static void EnterMatch(GameDriver game)
    {
        game.Pass(3.9f);
        Await(game, () => HeadScript.IsInMatch);
        Assert.False(SINGLE_PLAY);
        Assert.Equal(0, game.Find<LockstepRunner>().Tick);
    }

    /// <summary>Steps slowly, so that the network keeps up with game time.</summary>
    static void Await(GameDriver game, Func<bool> condition) =>
        game.WaitUntil(() => SpinWait.SpinUntil(condition, millisecondsTimeout: 30), "the network", seconds: 10);
}
