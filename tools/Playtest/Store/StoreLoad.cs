/*
 * Measures a served store by running a game server in this process and playing league rounds
 * against it over HTTP from many clients at once. The store is first filled with generated teams,
 * then a warm-up is played and its timings thrown away, then the measured rounds follow. The
 * clients share the timings, the signed-up players and the count of acknowledged losses, so these
 * are concurrent collections. After the last round those losses are compared with what the store
 * holds, which shows lost updates, and a few answers are fetched again to count their bytes on the
 * line.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Playtest;

/// <summary>Fills a served store and has many clients play league days against it at once, timing every operation.</summary>
public sealed class StoreLoad
{
    const int Clients = 16;
    const int WarmUpRounds = 20;
    /// <summary>
    /// With 16 clients, an operation done once a round gives 16 × 200 = 3,200 samples, so about 32
    /// of them lie above the 99th percentile.
    /// </summary>
    const int Rounds = 200;

    readonly ConcurrentDictionary<string, ConcurrentBag<double>> timings = new();
    /// <summary>
    /// Read once from the system's clock and not from the match clock, so every row and request of
    /// a run carries the same time and falls in the same week, however far the matches move the
    /// server's clock.
    /// </summary>
    readonly DateTime now = LeagueCalendar.FromUtc(TimeProvider.System.GetUtcNow());
    readonly List<TeamRow> seeds = [.. SeedTeams.Create()];
    readonly List<string> playerNames;

    /// <summary>The players' teams, and the losses reported against each. The latest of them are everybody's rivals.</summary>
    readonly ConcurrentDictionary<string, TeamKey> players = new();
    /// <summary>
    /// Keyed by school id and raised after the store has accepted a loss. It is kept when the
    /// warm-up's timings are cleared, because the store keeps the warm-up's losses too.
    /// </summary>
    readonly ConcurrentDictionary<string, int> losses = new();
    /// <summary>
    /// Null when the store is merely filled, as no matches are played then.
    /// </summary>
    readonly MatchClock? clock;

    StoreLoad(MatchClock? clock = null)
    {
        this.clock = clock;
        playerNames = [.. seeds.SelectMany(seed => TeamRules.ReadTeam(seed.Profile.TeamData)!.Value.Players).Select(player => player.Name).Distinct()];
    }

    public sealed record Timing(string Name, double MsP50, double MsP99);

    /// <summary>What an answer costs the line: as the game has it, and as it stands, which an older game has.</summary>
    public sealed record Wire(string Name, long Bytes, double SecondsAt8KBs, long PlainBytes, double PlainSecondsAt8KBs);

    public static async Task<(IReadOnlyList<Timing> Timings, IReadOnlyList<Wire> Wire, int LostUpdates)> RunAsync(
        string folder, int teams)
    {
        // Its clients stand for players all over the country, who come from one address here.
        var limits = new ServerLimits();
        // The server and the clients must hold the same instance: a client moves it on, and the
        // server judges the battle's length by it.
        var clock = new MatchClock();
        var options = new ServerOptions(folder)
        {
            Clock = clock,
            Limits = limits with
            {
                StoreRequestsPerAddress = limits.StoreRequests,
                StoreRequestsPerNetwork = limits.StoreRequests,
                StoreWritesPerNetwork = limits.StoreRequests,
                RankingsPerAddress = 10_000,
                SignUpsPerAddress = 1_000_000,
            },
        };
        await using var server = await GameServer.StartAsync(options);
        return await new StoreLoad(clock).RunAsync(server, teams);
    }

    /// <summary>Puts into the store as many teams in the thick of this week's league.</summary>
    public static void Fill(ObjectStore store, int teams) => new StoreLoad().AddTeams(store, teams);

    /// <summary>
    /// The generator is seeded with the number of teams, so the same number gives the same draws.
    /// Teams are made as the store reads each batch: 25,000 go in as 10,000, 10,000 and 5,000, and
    /// zero teams make no call.
    /// </summary>
    void AddTeams(ObjectStore store, int teams)
    {
        var random = new Random(teams);
        foreach (var batch in Enumerable.Range(0, teams).Chunk(10_000))
            store.AddTeams(batch.Select(number => BusyTeam(number, random)));
    }

    async Task<(IReadOnlyList<Timing>, IReadOnlyList<Wire>, int)> RunAsync(GameServer server, int teams)
    {
        AddTeams(server.Store, teams);

        // Each round signs up a team of its own, so the warm-up leaves 16 × 20 = 320 players in
        // the store, and their losses are still checked below.
        await PlayAsync(server.Address, WarmUpRounds);
        timings.Clear();
        await PlayAsync(server.Address, Rounds);

        // Differences are taken without sign, so that a loss missing from one team cannot cancel
        // one too many on another: 5 acknowledged against 4 stored adds 1, and so does 3 against
        // 4. The filled teams are left out, since they start with losses that nobody reported.
        var lost = players.Values.Sum(key =>
            Math.Abs(losses.GetValueOrDefault(key.SchoolId) - server.Store.Execute(new FindOwnTeam(key))!.Total.Lose));
        var report = timings.OrderBy(pair => pair.Key).Select(pair => Summarise(pair.Key, [.. pair.Value.Order()]));
        var week = LeagueCalendar.WeekOf(now);
        var me = players.Values.First();
        Wire[] wire =
        [
            await WireAsync(server.Address, "ranking", new ListRanking(new Ranking(week, RankingKind.Wins, MinBattles: 0))),
            await WireAsync(server.Address, "rankingByRate", new ListRanking(new Ranking(week, RankingKind.ScoreRate, 21))),
            await WireAsync(
                server.Address, "leagueSearch", new FindLeagueRivals([0, 8, 16, 24, 32, 40], [me.SchoolId]) { Owner = me }),
        ];
        return ([.. report], wire, lost);
    }

    /// <summary>The bytes of the answer on the line, headers and all, asked as the game asks and as an older game does.</summary>
    static async Task<Wire> WireAsync(Uri server, string name, StoreRequest request)
    {
        // Bytes in a second: an answer of 12,288 bytes takes 12,288 / 8,192 = 1.5 seconds.
        const double Rate = 8 * 1024;
        var (bytes, plain) = (await BytesAsync(server, request, HttpStore.Decompression), await BytesAsync(server, request, DecompressionMethods.None));
        return new(name, bytes, Math.Round(bytes / Rate, 1), plain, Math.Round(plain / Rate, 1));
    }

    /// <summary>
    /// Counts beneath HTTP, where the headers and the still compressed body pass. A client of its
    /// own for each call means a new connection and a count from zero.
    /// </summary>
    static async Task<long> BytesAsync(Uri server, StoreRequest request, DecompressionMethods decompression)
    {
        long read = 0;
        using var http = new HttpClient(new SocketsHttpHandler
        {
            AutomaticDecompression = decompression,
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                // The stream owns the socket, so disposing of the client closes the connection as
                // well.
                return new CountedStream(new NetworkStream(socket, ownsSocket: true), count => Interlocked.Add(ref read, count));
            },
        });
        using var answer = await http.PostAsync(
            new Uri(server, StoreWire.Path + request.GetType().Name),
            JsonContent.Create(request, request.GetType(), options: StoreWire.Json));
        // A refusal throws here, so that its short answer is not reported as the size of a ranking
        // or search.
        answer.EnsureSuccessStatusCode();
        await answer.Content.ReadAsByteArrayAsync();
        return Interlocked.Read(ref read);
    }

    /// <summary>Counts what is read from the line.</summary>
    sealed class CountedStream(Stream line, Action<int> counted) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        /// <summary>
        /// Both this and the synchronous read must count, as either may be used. The end of the
        /// stream reads 0 bytes and adds nothing.
        /// </summary>
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            var read = await line.ReadAsync(buffer, cancellation);
            counted(read);
            return read;
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = line.Read(buffer, offset, count);
            counted(read);
            return read;
        }

        /// <summary>
        /// Writes pass uncounted, so the size of the request is not part of the figure.
        /// </summary>
        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default) =>
            line.WriteAsync(buffer, cancellation);

        public override void Write(byte[] buffer, int offset, int count) => line.Write(buffer, offset, count);
        public override void Flush() => line.Flush();
        public override Task FlushAsync(CancellationToken cancellation) => line.FlushAsync(cancellation);
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                line.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// The clients run side by side, and each plays its rounds one after another. Each has its own
    /// generator, because Random is not made for use by several threads at once.
    /// </summary>
    Task PlayAsync(Uri server, int rounds) => Task.WhenAll(Enumerable.Range(0, Clients).Select(async client =>
    {
        using var store = new HttpStore(server, AccessKeys.None);
        var random = new Random(client);
        for (var round = 0; round < rounds; round++)
            await PlayRoundAsync(store, TeamKey.Generate(), random);
    }));

    async Task PlayRoundAsync(IStore store, TeamKey me, Random random)
    {
        var ranking = new Ranking(LeagueCalendar.WeekOf(now), (RankingKind)random.Next(2), MinBattles: 21);
        // The highest start drawn is Prefectures - 8, so the eight in a row end at Prefectures - 1
        // at most.
        var prefecture = random.Next(TeamProfile.Prefectures - 7);
        int[] region = [.. Enumerable.Range(prefecture, 8)];
        // Both halves of the battle are reported under this one id.
        var battle = TeamKey.GenerateId(RecordBattle.BattleIdLength);

        await TimeAsync("time", store, new SyncTime());
        await TimeAsync("signUp", store, NewTeam(me, random));
        players[me.SchoolId] = me;
        await TimeAsync<TeamRow?>("login", store, new FindOwnTeam(me));
        await TimeAsync("loginSave", store, new LogIn(me, 0, 0, now));
        var search = new FindLeagueRivals([0, 8, 16, 24, 32, 40], [me.SchoolId]) { Owner = me };
        var rivals = await TimeAsync("leagueSearch", store, search);
        // Taken after the answer, so it is no earlier than the moment at which the server
        // searched.
        var searched = clock?.GetUtcNow();
        await TimeAsync("prefectureSearch", store, new FindNearestTeams([prefecture], [me.SchoolId], GeoPoint.Draw(random), 7));
        await TimeAsync("regionSearch", store, new FindNearestTeams(region, [me.SchoolId], GeoPoint.Draw(random), 1));

        // As the game does: one of the rivals by lot, and then both halves of the battle.
        var rival = rivals[random.Next(rivals.Count)].SchoolId;
        // The clock is shared, so another client may have moved it far enough already, and then
        // this changes nothing.
        if (searched is { } time)
            clock!.PlayMatchAfter(time);
        await TimeAsync("report", store, new RecordBattle(me, battle, me.SchoolId, BattleOutcome.Win, 2, now));
        try
        {
            await TimeAsync("report", store, new RecordBattle(me, battle, rival, BattleOutcome.Lose, 1, now));
            // Reached once the store has answered. A refused report throws first, and so is not
            // expected in the store's total.
            losses.AddOrUpdate(rival, 1, (_, count) => count + 1);
        }
        catch (StoreException error) when (error.Refusal == StoreRefusal.RivalsShareUsed)
        {
            // A rival that had its share while the match was played: the battle counts for nobody.
        }
        await TimeAsync("ranking", store, new ListRanking(ranking));
        await TimeAsync("rankingCount", store, new CountBetterTeams(ranking, random.Next(1, 4)));
    }

    /// <summary>
    /// The sample is added after the answer, so a request that throws leaves no timing.
    /// </summary>
    async Task<T> TimeAsync<T>(string name, IStore store, StoreRequest<T> request)
    {
        var start = Stopwatch.GetTimestamp();
        var answer = await store.SendAsync(request);
        timings.GetOrAdd(name, _ => []).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return answer;
    }

    SignUp NewTeam(TeamKey key, Random random) =>
        new(key, seeds[random.Next(seeds.Count)].Profile, Platform: 2, GeoPoint.Draw(random), now);

    /// <summary>A team in the thick of this week's league, which is the most work for every search and ranking.</summary>
    TeamRow BusyTeam(int number, Random random)
    {
        // Losses start at 1, so there is at least one battle to divide by: 12 wins, 8 losses and
        // 50 goals make 20 battles and a rate of 2.5.
        var (wins, losses, goals) = (random.Next(20), random.Next(1, 20), random.Next(90));
        var week = new Tally(wins + losses, wins, losses, Draw: 0, goals);
        var profile = seeds[number % seeds.Count].Profile with { TeamData = TeamOfItsOwn(random) };
        // The padded number keeps the ids distinct: 42 becomes load0000000000000042. The time
        // falls within the last day.
        var team = TeamRow.Founded($"load{number:D16}", profile, GeoPoint.Draw(random), now.AddSeconds(-random.Next(86_400)));
        return team with
        {
            WeeklyNum = LeagueCalendar.WeekOf(now),
            Total = week,
            Weekly = week,
            WeeklyScoreRate = (float)goals / week.Battle,
        };
    }

    /// <summary>
    /// Players, shirts, items and values of a team's own, as every team of a league has, so that its rows are no copies of one
    /// another, which would travel smaller than any real ranking's.
    /// </summary>
    string TeamOfItsOwn(Random random)
    {
        // Shuffling the whole range and dealing from its front gives no two players the same
        // shirt.
        int[] shirts = [.. Enumerable.Range(0, TeamRules.HighestShirtNumber + 1)];
        random.Shuffle(shirts);
        // Evaluated lazily: the players are drawn when WriteTeam reads them, after the values
        // below, and a second reading would draw others.
        var players = Enumerable.Range(0, TeamRules.Players).Select(slot =>
            new TeamRules.Player(playerNames[random.Next(playerNames.Count)], shirts[slot], random.Next(17)));
        var values = Enumerable.Range(0, TeamRules.Values).Select(_ => random.Next(1, TeamRules.HighestValue + 1)).ToArray();
        return TeamRules.WriteTeam(players, values);
    }

    /// <summary>
    /// Takes the samples in ascending order, as RunAsync passes them.
    /// </summary>
    static Timing Summarise(string name, double[] sorted)
    {
        var (p50, p99) = Percentiles.Of(sorted);
        return new(name, Math.Round(p50, 2), Math.Round(p99, 2));
    }
}
