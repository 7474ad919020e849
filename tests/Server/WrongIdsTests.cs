using Dolvane.Online.Store;
using Dolvane.Server;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Tests.Server;

public sealed class WrongIdsTests
{
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2025, 2, 10, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Two wrong ids an address, six a network, two a team at an address and six at a network.</summary>
    readonly WrongIds ids;

    public WrongIdsTests() => ids = new WrongIds(clock, new ServerLimits { WrongIdsPerAddress = 2, WrongIdsPerTeam = 2 });

    /// <summary>Each entry is a client's address, and the team that it names after a space, if it names one.</summary>
    public static TheoryData<string, string[], string, bool> Cases() => new()
    {
        { "an address past its share takes nothing over", ["10.0.0.1", "10.0.0.1"], "10.0.0.1", false },
        { "nor does it prove a team that it guessed at", ["10.0.0.1 A", "10.0.0.1 A"], "10.0.0.1 A", false },
        { "its pupil proves his own team", ["10.0.0.1", "10.0.0.1", "10.0.0.1 B"], "10.0.0.1 A", true },
        { "and its neighbour takes over", ["10.0.0.1", "10.0.0.1"], "10.0.0.2", true },
        { "a neighbour proves a team guessed at beside it", ["10.0.0.1 A", "10.0.0.1 A"], "10.0.0.2 A", true },
        { "two that guess leave the network to the third", ["10.0.0.1", "10.0.0.1", "10.0.0.2", "10.0.0.2"], "10.0.0.3", true },
        { "a host on many addresses is held", ["10.0.0.1", "10.0.0.1", "10.0.0.2", "10.0.0.2", "10.0.0.3", "10.0.0.3"], "10.0.0.4", false },
        { "but not the next network", ["10.0.0.1", "10.0.0.1", "10.0.0.2", "10.0.0.2", "10.0.0.3", "10.0.0.3"], "10.0.1.1", true },
        { "nor a team beside it", ["10.0.0.1", "10.0.0.1", "10.0.0.2", "10.0.0.2", "10.0.0.3", "10.0.0.3"], "10.0.0.4 A", true },
        { "a team guessed at from many addresses is held", ["10.0.0.1 A", "10.0.0.1 A", "10.0.0.2 A", "10.0.0.2 A", "10.0.0.3 A", "10.0.0.3 A"], "10.0.0.4 A", false },
        { "a /64 is one address", ["2001:db8:1:1::/64", "2001:db8:1:1::/64"], "2001:db8:1:1::/64", false },
        { "another /64 of its /48 is not", ["2001:db8:1:1::/64", "2001:db8:1:1::/64"], "2001:db8:1:2::/64", true },
        { "a /48 is a network", ["2001:db8:1:1::/64", "2001:db8:1:1::/64", "2001:db8:1:2::/64", "2001:db8:1:2::/64", "2001:db8:1:3::/64", "2001:db8:1:3::/64"], "2001:db8:1:4::/64", false },
        { "and the next /48 another", ["2001:db8:1:1::/64", "2001:db8:1:1::/64", "2001:db8:1:2::/64", "2001:db8:1:2::/64", "2001:db8:1:3::/64", "2001:db8:1:3::/64"], "2001:db8:2:1::/64", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WrongIdsAreHeldByTheSharesThatTheyName(string what, string[] wrong, string probe, bool isTried)
    {
        foreach (var guess in wrong)
        {
            var (address, request) = Request(guess);
            ids.TryStart(address, request)!.CountWrong();
        }
        var (from, asked) = Request(probe);
        Assert.Equal((what, isTried), (what, ids.TryStart(from, asked) is not null));
    }

    [Fact]
    public void RequestsUnderWayHoldTheirTriesAndRightIdsLeaveNothingBehind()
    {
        // Two tries under way from one address take its share until they end; one that ends right gives its try back.
        var (address, request) = Request("10.0.0.1");
        var first = ids.TryStart(address, request)!;
        var second = ids.TryStart(address, request)!;
        Assert.Null(ids.TryStart(address, request));
        first.Dispose();
        ids.TryStart(address, request)!.Dispose();

        // A wrong id is counted once, however its request ends; then the share grows back a try at a time.
        second.CountWrong();
        second.Dispose();
        ids.TryStart(address, request)!.CountWrong();
        Assert.Null(ids.TryStart(address, request));
        clock.Advance(TimeSpan.FromSeconds(30));
        ids.TryStart(address, request)!.Dispose();

        // Right ids from a great many addresses leave nothing to remember, and a share full again is forgotten.
        for (var host = 0; host < 5000; host++)
            ids.TryStart($"10.{host / 250}.{host % 250}.1", new LogIn(new($"{host}", "x"), 0, 0, default))!.Dispose();
        clock.Advance(TimeSpan.FromMinutes(1));
        ids.TryStart(address, request)!.Dispose();
        Assert.Equal(0, ids.Remembered);
    }

    [Fact]
    public void ATeamsShareAtANetworkIsNeverLessThanOneTry()
    {
        // A team's share at a network is 1 * 3 / 20 of a try, which is no try at all unless it is rounded up to one.
        var few = new WrongIds(clock, new ServerLimits { WrongIdsPerTeam = 1, WrongIdsPerNetwork = 3 });
        var (address, request) = Request("10.0.0.1 A");
        few.TryStart(address, request)!.CountWrong();
        Assert.Null(few.TryStart(address, request));
        Assert.Null(few.TryStart("10.0.0.2", request));
        clock.Advance(TimeSpan.FromMinutes(10));
        few.TryStart(address, request)!.Dispose();
    }

    [Fact]
    public void WrongIdsAtAGreatManyTeamsAreRememberedWithinABoundAndTheUsedSharesLast()
    {
        var bounded = new WrongIds(clock, new ServerLimits { WrongIdsPerAddress = 2, WrongIdsPerTeam = 2 }, mostRemembered: 1000);
        for (var team = 0; team < 20_000; team++)
            bounded.TryStart("10.0.0.1", new LogIn(new($"{team}", "x"), 0, 0, default))!.CountWrong();

        Assert.InRange(bounded.Remembered, 1, 1000);
        Assert.Null(bounded.TryStart("10.0.0.1", new TakeOver("1111111111", default)));
    }

    [Fact]
    public void SharesMadeToPushOutAGuessersAreForgottenBeforeIt()
    {
        // A guesser uses up his address's twenty tries at take-overs; then a neighbour uses up the five of each of a great
        // many teams, more shares than may be remembered, each as used up as his and each of fewer tries.
        var bounded = new WrongIds(clock, new ServerLimits(), mostRemembered: 1000);
        for (var guess = 0; guess < 20; guess++)
            bounded.TryStart("10.0.0.1", new TakeOver("1111111111", default))!.CountWrong();
        for (var team = 0; team < 2000; team++)
        {
            for (var guess = 0; guess < 5; guess++)
                bounded.TryStart("10.1.0.1", new LogIn(new($"{team}", "x"), 0, 0, default))!.CountWrong();
        }

        Assert.InRange(bounded.Remembered, 1, 1000);
        Assert.Null(bounded.TryStart("10.0.0.1", new TakeOver("1111111111", default)));
    }

    static (string Address, StoreRequest Request) Request(string entry) => entry.Split(' ') switch
    {
        [var address] => (address, new TakeOver("1111111111", default)),
        [var address, var team] => (address, new LogIn(new TeamKey(team, "1111111111"), 0, 0, default)),
        _ => throw new ArgumentException(entry),
    };
}
