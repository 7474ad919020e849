using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Sign-ups from one address whose lines are reset partway, from the end of the head to the last byte of the body and past
/// it: only those that the store made may use the address's places, so the school that follows on that address gets the rest.
/// </summary>
sealed class SignUpResets : IHostileAttack
{
    const int Block = 81;

    public string Name => "signup-resets";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var source = HostileServer.Source(Block, 0);
        var port = server.Address.Port;
        var resets = isShort ? 8 : 40;

        var cut = new List<RawSignUp>();
        for (var line = 0; line < resets; line++)
        {
            var signUp = new RawSignUp();
            var body = signUp.Bytes.Length - signUp.BodyStart;

            // Through the head, into the body, and after all of it, when the store may already have made the team.
            var bytes = (line % 4) switch
            {
                0 => signUp.BodyStart,
                1 => signUp.BodyStart + body / 2,
                2 => signUp.Bytes.Length - 1,
                _ => signUp.Bytes.Length,
            };
            await signUp.ResetAfterAsync(source, port, bytes, TimeSpan.FromMilliseconds(line % 4 == 3 ? 0 : 50));
            cut.Add(signUp);
        }
        await Task.Delay(TimeSpan.FromMilliseconds(500));

        using var store = server.Store();
        var made = 0;
        foreach (var signUp in cut)
            made += await store.SendAsync(new FindOwnTeam(signUp.Key)) is null ? 0 : 1;

        var school = 0;
        for (var pupil = 0; pupil < SignUpSpellings.SignUpQuotaSize; pupil++)
            school += await new RawSignUp().SendAsync(source, port) == 200 ? 1 : 0;

        var left = SignUpSpellings.SignUpQuotaSize - made;
        return new(
            $"{resets} sign-ups from one address reset partway, then {SignUpSpellings.SignUpQuotaSize} whole ones",
            resets + SignUpSpellings.SignUpQuotaSize, made + school, school == left,
            new { madeByTheResets = made, schoolTaken = school, placesLeft = left });
    }
}
