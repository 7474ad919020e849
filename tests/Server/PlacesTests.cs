/*
 * Tests Places by itself, without a server: who gives way when a newcomer asks for a place and
 * none is free. Each place is taken for an address and a network, with an optional callback that
 * closes it, and is then marked idle or busy. The tests allow for callbacks that run on another
 * thread after TryTake has returned.
 */
using Dolvane.Server;

namespace Dolvane.Tests.Server;

public sealed class PlacesTests
{
    /// <summary>
    /// Idle places held by networks when all six are taken, the newcomer's network, and the network that makes way for it
    /// (none where no network holds more than the newcomer's would).
    /// </summary>
    [Theory]
    [InlineData("aaaabb", "c", "a")]
    [InlineData("aaaabb", "b", "a")]
    [InlineData("aaabbb", "c", "a")]
    [InlineData("aaabbb", "a", null)]
    [InlineData("aabbcc", "c", null)]
    [InlineData("aaabbc", "c", "a")]
    public void ANewcomerTakesTheIdlePlaceOfTheNetworkThatHoldsTheMost(string networks, string newcomer, string? makesWay)
    {
        var places = new Places(networks.Length, 100);
        var closed = new List<string>();
        var done = new CountdownEvent(1);
        foreach (var network in networks)
        {
            var place = places.TryTake($"{network}1", $"{network}", () =>
            {
                lock (closed)
                    closed.Add($"{network}");
                done.Signal();
            })!;
            place.Idle();
        }

        // In "aaabbc" the newcomer c would hold two, fewer than a's three, so a gives way. In
        // "aaabbb" the newcomer a would hold four against b's three, so it is refused.
        var taken = places.TryTake($"{newcomer}2", newcomer, () => { });
        Assert.Equal(makesWay is not null, taken is not null);
        // The count stays at six either way: a place given up is taken over, and a refusal adds
        // none.
        Assert.Equal(networks.Length, places.Count);
        if (makesWay is not null)
            Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(makesWay is null ? [] : [makesWay], closed);
    }

    [Fact]
    public void ABusyPlaceOrOneWithoutAWayToCloseItIsNeverTakenBack()
    {
        var places = new Places(3, 100);
        var closes = 0;
        var busy = places.TryTake("a1", "a", () => Interlocked.Increment(ref closes))!;
        busy.Idle();
        busy.Busy();
        places.TryTake("a2", "a")!.Idle();
        places.TryTake("a3", "a")!.Idle();
        Assert.Null(places.TryTake("b1", "b", () => { }));

        // Idle again and with a callback, this place is now the one that can make way.
        busy.Idle();
        Assert.NotNull(places.TryTake("b1", "b", () => { }));
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref closes) == 1, TimeSpan.FromSeconds(5)));
    }
}
