using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// A school's worth of sign-ups from one address, which must all be taken, and then more from the same address, each with
/// its path spelled another way that may still reach the sign-up: none may get past the address's quota.
/// </summary>
sealed class SignUpSpellings : IHostileAttack
{
    const int Block = 80;

    /// <summary>Ways to write the sign-up's path that a server may take for it, and a few that it should not serve at all.</summary>
    static readonly string[] Spellings =
    [
        "/store/SignUp/", "/store/SignUp/.", "/store/SignUp/./", "/store/./SignUp", "/store/x/../SignUp", "/store/Sign%55p",
        "/store/%53ignUp/", "/%73tore/SignUp", "/store//SignUp", "//store/SignUp", "/store/SIGNUP", "/store/signup",
        "/store/SignUp%2F", "/store/SignUp%2f.", "/store/SignUp;", "/store/SignUp?x=1", "/store/SignUp/?", "/STORE/SignUp",
    ];

    public string Name => "signup-spellings";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var source = HostileServer.Source(Block, 0);
        var port = server.Address.Port;
        var each = isShort ? 3 : 100;

        // The quota's worth from one address, as a class does, all taken; the next is refused.
        var school = 0;
        for (var pupil = 0; pupil < SignUpQuotaSize; pupil++)
            school += await new RawSignUp().SendAsync(source, port) == 200 ? 1 : 0;
        var next = await new RawSignUp().SendAsync(source, port);

        var taken = new Dictionary<string, int>();
        foreach (var spelling in Spellings)
        {
            var answers = await Task.WhenAll(Enumerable.Range(0, each).Select(_ => new RawSignUp(spelling).SendAsync(source, port)));
            if (answers.Count(status => status == 200) is > 0 and var count)
                taken[spelling] = count;
        }

        var accepted = taken.Values.Sum();
        return new(
            $"{SignUpQuotaSize} sign-ups from one address, then {each} with each of {Spellings.Length} spellings of the path",
            SignUpQuotaSize + 1 + each * Spellings.Length, school + accepted,
            school == SignUpQuotaSize && next == 429 && accepted == 0,
            new { schoolTaken = school, nextStatus = next, takenPastTheQuota = taken });
    }

    /// <summary>What one address may sign up in a day on a server as it is started.</summary>
    public const int SignUpQuotaSize = 30;
}
