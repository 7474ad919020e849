using System.Diagnostics;
using System.Globalization;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Pairs that send each other records at a pace, from networks of their own: an honest match on a line of 350 ms each way,
/// some seventeen records a second for a match's worth, which must keep its room past the room's life until its records
/// are through; a squatter that sends sixty a second without end, whose room must end at its life; and one that sends at
/// just the slowest pace of a match without end, whose room must end once a match on that line would be over.
/// </summary>
sealed class PacedRooms : IHostileAttack
{
    const int Block = 100;

    /// <summary>How late past its due a room may be seen to end: the server's timer, and this side's look every 10 ms.</summary>
    static readonly TimeSpan Slack = TimeSpan.FromSeconds(3);

    /// <summary>The room's life that the short form gives its server, so that it is over within a minute.</summary>
    static readonly TimeSpan ShortLife = TimeSpan.FromSeconds(20);

    public string Name => "relay-paced-rooms";

    public async Task<HostileFinding> RunAsync(HostileServer shared, bool isShort)
    {
        var life = isShort ? ShortLife : RoomLimits.DefaultLife;
        await using var server = await HostileServer.StartAsync(
            options: ["--limit", $"Rooms:Life={life.ToString("c", CultureInfo.InvariantCulture)}"]);

        // A match on the slowest line keeps its room at most for what its records take beyond their ticks.
        var slowestMatch = TimeSpan.FromSeconds((double)RoomRelay.MatchRecords / RoomRelay.SlowestPace - RoomRelay.MatchRecords / 60.0);
        var honestLasts = isShort ? 2 * life : TimeSpan.FromSeconds(RoomRelay.MatchRecords / 17.0);
        using var over = new CancellationTokenSource(life + slowestMatch + 2 * Slack);
        var honest = PlayAsync(server, 0, 17, honestLasts, over.Token);
        var fast = PlayAsync(server, 1, 60, over: over.Token);
        var slowest = isShort ? Task.FromResult<double?>(null) : PlayAsync(server, 2, RoomRelay.SlowestPace + 0.5, over: over.Token);
        var (honestEnded, fastEnded, slowestEnded) = (await honest, await fast, await slowest);
        await over.CancelAsync();

        var holds = honestEnded is null
            && fastEnded <= (life + Slack).TotalSeconds
            && (isShort || slowestEnded <= (life + slowestMatch + Slack).TotalSeconds);
        return new(
            $"rooms of a server whose rooms live {life.TotalSeconds} s, with records sent at 60 a second without end" +
            (isShort ? "" : $" and at {RoomRelay.SlowestPace + 0.5} a second without end") +
            $", beside a match on a line of 350 ms each way, 17 a second for {Math.Round(honestLasts.TotalSeconds)} s",
            isShort ? 2 : 3, (fastEnded is null ? 1 : 0) + (slowestEnded is null && !isShort ? 1 : 0), holds,
            new
            {
                roomLifeSeconds = life.TotalSeconds,
                honestRecordSeconds = Math.Round(honestLasts.TotalSeconds),
                honestEndedAtSeconds = honestEnded,
                fullPaceEndedAtSeconds = fastEnded,
                slowestPaceEndedAtSeconds = slowestEnded,
                slowestPaceBoundSeconds = isShort ? (double?)null : Math.Round((life + slowestMatch).TotalSeconds),
            });
    }

    /// <summary>
    /// Makes a room and plays in it at the pace given, for as long as given or without end; when the relay ended it, in
    /// seconds from when it was full, or null when it did not.
    /// </summary>
    static async Task<double?> PlayAsync(
        HostileServer server, int pair, double recordsASecond, TimeSpan? lasts = null, CancellationToken over = default)
    {
        using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block + pair, 0)));
        using var maker = await RawRoomSocket.OpenAsync(server, from);
        using var joiner = maker is null ? null : await RawRoomSocket.OpenAsync(server, from);
        if (maker is null || joiner is null || !await HeldRooms.FormAsync(maker, joiner, $"HEAD_SOCCER_paced{pair}"))
            throw new InvalidOperationException("The server refused a pair its room.");

        var full = Stopwatch.GetTimestamp();
        var sent = 0;
        while (!over.IsCancellationRequested && (lasts is not { } time || Stopwatch.GetElapsedTime(full) < time))
        {
            if (!maker.IsOpen || !joiner.IsOpen)
                return Math.Round(Stopwatch.GetElapsedTime(full).TotalSeconds, 1);
            for (; sent < recordsASecond * Stopwatch.GetElapsedTime(full).TotalSeconds; sent++)
            {
                await maker.SendAsync(new Data([1]));
                await joiner.SendAsync(new Data([2]));
            }
            await HeldRooms.Pause(TimeSpan.FromMilliseconds(10), over);
        }
        return null;
    }
}
