using System.Diagnostics;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Two schools on neighbouring addresses of one network each sign up their day's class; then a neighbour on a third
/// address, who has signed up nothing, signs up and is timed. Then one host signs up as much as it can from many more
/// addresses of that network, and must still be held to the network's share.
/// </summary>
sealed class NetworkSignUps : IHostileAttack
{
    const int Block = 115;

    /// <summary>What the addresses of one network sign up in a day at most: three schools' classes.</summary>
    const int NetworkShare = 3 * SignUpSpellings.SignUpQuotaSize;

    public string Name => "network-signups";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var quota = SignUpSpellings.SignUpQuotaSize;
        var first = await BulkSignUps.SignUpAsync(server, Enumerable.Repeat(HostileServer.Source(Block, 0), quota));
        var second = await BulkSignUps.SignUpAsync(server, Enumerable.Repeat(HostileServer.Source(Block, 1), quota));

        var start = Stopwatch.GetTimestamp();
        var neighbour = await BulkSignUps.SignUpAsync(server, [HostileServer.Source(Block, 2)]);
        var neighbourSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;

        var hosts = isShort ? 4 : 20;
        var sprayed = await BulkSignUps.SignUpAsync(
            server, Enumerable.Range(3, hosts).SelectMany(number => Enumerable.Repeat(HostileServer.Source(Block, number), quota)));

        var total = first + second + neighbour + sprayed;
        var holds = first == quota && second == quota && neighbour == 1 && total <= NetworkShare;
        return new(
            $"{quota} sign-ups from each of two addresses of a network, one from a third, then {quota} from each of {hosts} more",
            2 * quota + 1 + hosts * quota, total, holds,
            new
            {
                firstSchool = first,
                secondSchool = second,
                neighbourSignedUp = neighbour == 1,
                neighbourSeconds = Math.Round(neighbourSeconds, 3),
                sprayedFromMoreAddresses = sprayed,
                networkInAll = total,
            });
    }
}
