using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Profiles that the game's own editor cannot make, and an edit of what stays fixed for the week, sent straight after the
/// sign-up. An edit that the profile screen allows at that time is sent too, and must be taken.
/// </summary>
sealed class BeyondTheEditor : Forgery
{
    public override string Name => "profile-beyond-editor";

    protected override string Tried =>
        "straight after sign-up: the prefecture and year changed, values, shirt numbers and names that the editor refuses";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var mine = (await me.Store.SendAsync(new FindOwnTeam(me.Key)))!.Profile;
        var players = TeamRules.ReadTeam(mine.TeamData)!.Value.Players;
        string Team(Func<TeamRules.Player, int, TeamRules.Player> change, params int[] values) =>
            TeamRules.WriteTeam(players.Select(change), values is [] ? [3, 3, 3, 3] : values);

        TeamProfile[] forged =
        [
            mine with { Address = (mine.Address + 1) % TeamProfile.Prefectures, FoundationDay = mine.FoundationDay + 1 },
            mine with { TeamData = Team((player, _) => player, 10, 10, 10, 11) },
            mine with { TeamData = Team((player, slot) => slot == 0 ? player with { Shirt = int.MinValue } : player) },
            mine with { TeamData = Team((player, _) => player with { Shirt = 7 }) },
            mine with { TeamData = Team((player, slot) => slot == 0 ? player with { Name = "\u200b\u200b" } : player) },
            mine with { TeamData = Team((player, slot) => slot == 0 ? player with { Name = "⚽⚽" } : player) },
            mine with { TeamData = mine.TeamData + "區,六人目區/9區/0" },
            mine with { SchoolName = "" },
            mine with { SchoolName = "\u200b\u200d\u2060" },
            mine with { SchoolName = "🏆🏆🏆" },
        ];
        var taken = await CountTakenAsync(
            me.Store, forged.Select(profile => new UpdateProfile(me.Key, profile, false, HostileServer.Now)));
        taken += await CountTakenAsync(me.Store, forged[1..].Select(profile =>
            new SignUp(TeamKey.Generate(), profile, 2, new GeoPoint(35, 139), HostileServer.Now)));

        // What the profile screen lets a team that has just signed up change must still go through.
        var honest = mine with { Tactics = (mine.Tactics + 1) % 4, AchieveLink = 3, NoBattle = 1 };
        if (!await IsTakenAsync(me.Store, new UpdateProfile(me.Key, honest, false, HostileServer.Now)))
            throw new InvalidOperationException("The server refused a change of tactics and title right after the sign-up.");
        return (2 * forged.Length - 1, taken);
    }
}

/// <summary>
/// School names that the team editor cannot make, sent as a profile update: the editor writes up to eight letters and then a
/// school-type word from its list. Names that it can make, at the longest it allows, must still be taken.
/// </summary>
sealed class NamesBeyondTheEditor : Forgery
{
    public override string Name => "names-beyond-editor";

    protected override string Tried => "school names longer than the editor's field, or without a school-type word";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var mine = (await me.Store.SendAsync(new FindOwnTeam(me.Key)))!.Profile;
        string[] forged =
        [
            "ABCDEFGHIJKL", "'); DROP--", "ABCDEFGH", "学校", "ABCDEFGHI学校", "ＡＢＣＤＥＦＧＨＩ高校", "ABCDEFGH学校X",
        ];
        var taken = await CountTakenAsync(
            me.Store, forged.Select(name => new UpdateProfile(me.Key, mine with { SchoolName = name }, false, HostileServer.Now)));

        string[] honest = ["ABCDEFGH師範学校", "ｱｲｳｴｵｶｷｸｹｺｻｼｽｾｿﾀ学校", "ＡＢＣＤＥＦＧＨ高校", "学校学校", "A 学園"];
        foreach (var name in honest)
        {
            if (!await IsTakenAsync(me.Store, new UpdateProfile(me.Key, mine with { SchoolName = name }, false, HostileServer.Now)))
                throw new InvalidOperationException($"The server refused the school name {name}, which the editor makes.");
        }
        return (forged.Length, taken);
    }
}
