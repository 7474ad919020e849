using System.Diagnostics;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest;

/// <summary>
/// What the one-on-one relay spends on a newcomer (its greeting, its list and the room it makes, and its leaving) while
/// few rooms wait and while many do, each from an address of its own, and what it keeps once thousands of addresses have
/// had a match and gone.
/// </summary>
public sealed record RelayBench(double MicrosecondsWithFew, double MicrosecondsWithMany, double KeptKilobytesPerAddress)
{
    const int Few = 100;
    const int Many = 10_000;
    const int Newcomers = 20_000;
    const int Passers = 20_000;

    public static RelayBench Measure(GameDriver _) => new(
        Math.Round(NewcomerMicroseconds(Few), 1),
        Math.Round(NewcomerMicroseconds(Many), 1),
        Math.Round(KeptBytes() / Passers / 1024.0, 2));

    static double NewcomerMicroseconds(int waiting)
    {
        var relay = new RoomRelay(TimeProvider.System, new RoomLimits { Rooms = Many + Newcomers });
        var waiters = Enumerable.Range(0, waiting).Select(number => Connect(relay, $"10.0.{number / 250}.{number % 250}", $"wait{number}")).ToList();
        var watch = Stopwatch.StartNew();
        for (var number = 0; number < Newcomers; number++)
            Connect(relay, $"10.1.{number / 250}.{number % 250}", $"new{number}").Dispose();
        watch.Stop();
        waiters.ForEach(waiter => waiter.Dispose());
        return watch.Elapsed.TotalMicroseconds / Newcomers;
    }

    /// <summary>
    /// What the relay still holds after many addresses have each had a match and gone, which it remembers for a while.
    /// </summary>
    static long KeptBytes()
    {
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var relay = new RoomRelay(TimeProvider.System);
        for (var number = 0; number < Passers; number += 2)
        {
            using var maker = Connect(relay, $"10.2.{number / 250}.{number % 250}", $"pass{number}");
            using var joiner = new LocalRoomConnection(relay, $"10.2.{(number + 1) / 250}.{(number + 1) % 250}");
            joiner.Send(new Hello("bench"));
            joiner.Send(new Join($"pass{number}", "bench"));
        }
        var after = GC.GetTotalMemory(forceFullCollection: true);
        GC.KeepAlive(relay);
        return Math.Max(0, after - before);
    }

    static LocalRoomConnection Connect(RoomRelay relay, string address, string room)
    {
        var connection = new LocalRoomConnection(relay, address);
        connection.Send(new Hello("bench"));
        connection.Send(new Create(room, "bench"));
        while (connection.TryReceive(out _))
        {
        }
        return connection;
    }
}
