using Dolvane.Engine.Lockstep;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using Dolvane.Playtest.Duel;
using Dolvane.Server;
using static Dolvane.Game.HeadMatch.Scene_RandomMatch;

namespace Dolvane.Tests.Game.HeadMatch;

/// <summary>The game against a rival that is only a connection, and that lets it down in each way it can.</summary>
/// <remarks>The line is live and its pings keep real time, so these run alone, after the rest of the tests.</remarks>
[Collection(nameof(OnlineHeadMatchTests))]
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

    /// <summary>A record that no control can make ends the line as a garbled one does: the game plays on alone, and
    /// the rival is told so.</summary>
    [Theory]
    [InlineData(PlayerBehavior.INPUT_KEY_MOVE, 2)]
    [InlineData(PlayerBehavior.INPUT_KEY_MOVE, -2)]
    [InlineData(PlayerBehavior.INPUT_KEY_MOVE, int.MinValue)]
    [InlineData(PlayerBehavior.INPUT_KEY_JUMP, 2)]
    [InlineData(PlayerBehavior.INPUT_KEY_KICK_HIT, 1)]
    [InlineData(PlayerBehavior.INPUT_KEY_KICK_PLAYER, 1)]
    public void ARecordThatNoControlMakesDismissesTheRival(int key, int value) => Play((game, _, connection) =>
    {
        EnterMatch(game);
        var rival = new ScriptedRival(connection);
        rival.Play(game, ticks: 30);
        Assert.False(rival.WasDismissed);

        var record = new InputRecord();
        record[key] = value;
        rival.Play(game, ticks: 1, record);

        // Alone, the game runs on at once; the word that it has left comes through the server after that.
        Await(game, rival.HearsDismissal);
    });

    /// <summary>Both sides apply a record to the same bodies, and both drop what could not have been pressed.</summary>
    [Fact]
    public void AJumpInTheAirAndAHitFromAfarComeToNothing() => Play((game, _, connection) =>
    {
        EnterMatch(game);
        var rival = new ScriptedRival(connection);
        var body = Scene.Root.GetAll<PlayerBehavior>().Single(player => player.playerNum == PLAYER_NUM.PLAYER_2).Body;
        var ball = Scene.Root.GetAll<BallBehavior>().Single().Body;
        rival.Play(game, ticks: 300);

        var jump = new InputRecord();
        jump[PlayerBehavior.INPUT_KEY_JUMP] = 1;
        var highest = Fix.Zero;
        rival.Play(game, ticks: 1, jump);
        for (var tick = 0; tick < 60; tick++)
        {
            // Once the player has risen above where a jump may start, every further jump is asked for in the air.
            rival.Play(game, ticks: 1, tick is 15 or 20 or 25 ? jump : default);
            highest = Fix.Max(highest, body.Position.X);
        }
        Assert.InRange((float)highest, 2, 2.7f);

        var hit = new InputRecord();
        (hit[PlayerBehavior.INPUT_KEY_KICK], hit[PlayerBehavior.INPUT_KEY_KICK_HIT]) = (1, 1);
        Assert.True(FixVector.Distance(body.Position, ball.Position) > 3);
        var drift = ball.Velocity.Y;
        rival.Play(game, ticks: 1, hit);
        rival.Play(game, ticks: InputExchange.OnlineDelay + 2);
        Assert.Equal((float)drift, (float)ball.Velocity.Y, 0.5f);
        Assert.False(rival.WasDismissed);
    });

    /// <summary>A rival that speaks the lockstep records itself, a tick at a time, as fast as the game takes them.</summary>
    sealed class ScriptedRival(IRoomConnection connection)
    {
        int sent;

        public bool WasDismissed { get; private set; }

        /// <summary>Sends a record for each of the next ticks and steps the game until it has run them.</summary>
        /// <remarks>It keeps no further ahead than an honest side can, so that it is not dismissed for that.</remarks>
        public void Play(GameDriver game, int ticks, InputRecord record = default)
        {
            var runner = game.Find<LockstepRunner>();
            var until = sent + ticks;
            Await(game, () =>
            {
                for (; sent < Math.Min(until, runner.Tick + InputExchange.OnlineDelay); sent++)
                    connection.Send(new RoomMessage.Data(record.Encode(sent)));
                return HearsDismissal() || runner.Tick >= until;
            });
        }

        /// <summary>Takes in what the game sent, and tells whether it has said that it plays on alone.</summary>
        public bool HearsDismissal()
        {
            while (connection.TryReceive(out var message))
                WasDismissed |= message is RoomMessage.Data { Bytes: [0] };
            return WasDismissed;
        }
    }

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
    static void Await(GameDriver game, Func<bool> condition)
    {
        const float Seconds = 10;
        if (game.PassUntil(() => SpinWait.SpinUntil(condition, millisecondsTimeout: 30), Seconds))
            return;

        // Where the line stood then tells a fault of the game's from one of the network's.
        var client = RoomService.Client;
        var line = client.IsConnected ? $"open, with {client.RivalName ?? "no rival"} in the room" : "closed";
        var tick = Scene.Root.GetAll<LockstepRunner>().FirstOrDefault()?.Tick.ToString() ?? "none";
        throw game.DeadEnd($"Waited {Seconds} s for the network; the game's line is {line}, and its tick is {tick}");
    }
}

[CollectionDefinition(nameof(OnlineHeadMatchTests), DisableParallelization = true)]
public sealed class OnlineHeadMatchTestsRunAlone;
