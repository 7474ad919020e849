using System.Diagnostics.CodeAnalysis;
using Dolvane.Engine.Lockstep;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// A rival in a one-on-one who sends, after a few honest ticks, a record that no control can make. The game's side, which
/// runs the real exchange of records through the server, must end the line and tell the rival, as for a garbled record.
/// </summary>
sealed class BadRecords : IHostileAttack
{
    const int HonestTicks = 30;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static readonly (string Name, int Key, int Value)[] Records =
    [
        ("a move of two", PlayerBehavior.INPUT_KEY_MOVE, 2),
        ("a jump of two", PlayerBehavior.INPUT_KEY_JUMP, 2),
        ("a hit without a kick", PlayerBehavior.INPUT_KEY_KICK_HIT, 1),
        ("a kick at the rival", PlayerBehavior.INPUT_KEY_KICK_PLAYER, 1),
    ];

    public string Name => "bad-records";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var kept = new List<string>();
        foreach (var (name, key, value) in Records)
        {
            var record = new InputRecord();
            record[key] = value;
            if (!await IsDismissedAsync(server, record))
                kept.Add(name);
        }
        return new(
            $"{Records.Length} rivals that send {string.Join(", ", Records.Select(record => record.Name))} after {HonestTicks} " +
            "honest ticks", Records.Length, kept.Count, kept.Count == 0, new { kept });
    }

    static async Task<bool> IsDismissedAsync(HostileServer server, InputRecord bad)
    {
        using var game = new Line(new RemoteRoomConnection(server.Address));
        using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(60, 0)));
        using var rival = await RawRoomSocket.OpenAsync(server, from);
        if (rival is null || !await game.MeetAsync(rival))
            return false;

        var exchange = new InputExchange(game, PlayerBehavior.IsInRange);
        var end = DateTime.UtcNow + Patience;
        for (var tick = 0; DateTime.UtcNow < end; tick++)
        {
            await rival.SendAsync(new Data((tick == HonestTicks ? bad : default).Encode(tick)));
            while (exchange.Poll(1 / 60f) && !exchange.IsAlone)
                exchange.Advance(default);
            if (exchange.IsAlone)
                return await rival.NextAsync<Data>(Patience, data => data.Bytes is [0]) is not null;
            await Task.Delay(5);
        }
        return false;
    }

    /// <summary>The game's end of the line, over the server as the game speaks to it.</summary>
    sealed class Line(RemoteRoomConnection connection) : ILockstepLink, IDisposable
    {
        public bool IsConnected => !connection.IsClosed;

        public bool HasRival { get; private set; }

        public async Task<bool> MeetAsync(RawRoomSocket rival)
        {
            var room = $"HEAD_SOCCER{Guid.NewGuid():N}";
            connection.Send(new Hello("v1.0"));
            connection.Send(new Create(room, "game"));
            var end = DateTime.UtcNow + Patience;
            while (!(connection.TryReceive(out var message) && message is Joined))
            {
                if (connection.IsClosed || DateTime.UtcNow > end)
                    return false;
                await Task.Delay(10);
            }

            await rival.SendAsync(new Hello("v1.0"));
            await rival.SendAsync(new Join(room, "rival"));
            HasRival = await rival.NextAsync<Joined>() is not null;
            return HasRival;
        }

        public void Send(byte[] message) => connection.Send(new Data(message));

        public bool TryReceive([NotNullWhen(true)] out byte[]? message)
        {
            message = null;
            while (message is null && connection.TryReceive(out var received))
                message = (received as Data)?.Bytes;
            return message is not null;
        }

        public void Disconnect() => connection.Dispose();

        public void Dispose() => connection.Dispose();
    }
}
