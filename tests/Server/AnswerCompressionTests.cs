/*
 * Sends store requests over HTTP to a running server with different Accept-Encoding headers and
 * checks how each answer is packed. Each case first fills the store with a full week's ranking,
 * then posts either that ranking or the much smaller SyncTime with a client that does no unpacking
 * of its own. The Content-Encoding header must name the expected method, and the unpacked bytes
 * must equal what the store itself gives for the same request. So the fill has to come before both
 * the request and the comparison.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Tests.Server;

public sealed class AnswerCompressionTests() : LimitedServerTest(new ServerLimits())
{
    static readonly DateTime Now = LeagueCalendar.FromUtc(DateTimeOffset.UtcNow);

    /// <summary>
    /// The rows that FillRanking writes take their WeeklyNum from this request, so data and
    /// question share one week even if the calendar week turns during the run.
    /// </summary>
    static readonly ListRanking ThisWeek = new(new Ranking(LeagueCalendar.WeekOf(Now), RankingKind.Wins, 0));

    /// <summary>A full ranking of teams with records, points and times of their own, as a busy week has them.</summary>
    void FillRanking()
    {
        // The fixed seed draws the same scores and places in each case, so the compression ratio
        // checked below hardly varies from run to run.
        var random = new Random(300);
        var seeds = SeedTeams.Create().ToList();
        Server.Store.AddTeams(Enumerable.Range(0, ListRanking.Limit + 20).Select(number =>
        {
            var week = new Tally(30, random.Next(1, 30), 0, 0, random.Next(90));
            var team = TeamRow.Founded(
                $"rank{number:D16}", seeds[number % seeds.Count].Profile, GeoPoint.Draw(random), Now.AddSeconds(-random.Next(86_400)));
            return team with { WeeklyNum = ThisWeek.Ranking.Week, Weekly = week, Total = week, WeeklyScoreRate = week.Score / 30.0 };
        }));
    }

    [Theory]
    [InlineData(nameof(ListRanking), "br", "br")]
    [InlineData(nameof(ListRanking), "gzip", "gzip")]
    [InlineData(nameof(ListRanking), "gzip, br", "br")]
    [InlineData(nameof(ListRanking), null, null)]
    [InlineData(nameof(ListRanking), "identity", null)]
    [InlineData(nameof(SyncTime), "br", null)]
    public async Task TheLargerAnswersGoCompressedToAGameThatAsksAndAsTheyStandToOneThatDoesNot(
        string name, string? accepts, string? encoding)
    {
        FillRanking();
        StoreRequest request = name == nameof(SyncTime) ? new SyncTime() : ThisWeek;
        // With decompression off, the handler neither asks for an encoding by itself nor unpacks
        // the body, so the bytes and the header are read as they were sent.
        using var http = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.None })
        {
            BaseAddress = new Uri(Server.Address, StoreWire.Path),
        };
        using var asked = new HttpRequestMessage(HttpMethod.Post, name)
        {
            Content = JsonContent.Create(request, request.GetType(), options: StoreWire.Json),
        };
        if (accepts is not null)
            asked.Headers.TryAddWithoutValidation("Accept-Encoding", accepts);
        using var answer = await http.SendAsync(asked);
        var wire = await answer.Content.ReadAsByteArrayAsync();

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // No header gives null here, and more than one encoding would throw.
        Assert.Equal(encoding, answer.Content.Headers.ContentEncoding.SingleOrDefault());
        var body = Inflate(wire, encoding);
        if (request is ListRanking)
        {
            var plain = JsonSerializer.SerializeToUtf8Bytes(Server.Store.Execute(ThisWeek), StoreWire.Json);
            Assert.Equal(plain, body);
            // Packed, the ranking must take less than a fifth of its plain size: 50,000 bytes have
            // to arrive in under 10,000.
            Assert.True(encoding is null || wire.Length * 5 < plain.Length, $"{wire.Length} bytes of {plain.Length}");
        }
        else
        {
            // A body no longer than the floor is what explains why this answer stays plain
            // although br was asked for.
            Assert.InRange(body.Length, 1, AnswerCompression.Floor);
        }
    }

    static byte[] Inflate(byte[] wire, string? encoding)
    {
        using Stream inflating = encoding switch
        {
            "br" => new BrotliStream(new MemoryStream(wire), CompressionMode.Decompress),
            "gzip" => new GZipStream(new MemoryStream(wire), CompressionMode.Decompress),
            _ => new MemoryStream(wire),
        };
        using var body = new MemoryStream();
        inflating.CopyTo(body);
        return body.ToArray();
    }
}
