using System.Net;

namespace Dolvane.Online.Store;

/// <summary>
/// Looks at a server's answer before a game takes it. A server may be anyone's, so an answer that no store of the league
/// could give (a missing row, a value out of its range, a time that the calendar cannot hold) counts as no answer at all.
/// Text is held only to the length and the single line that every store keeps; the screens show it as it stands.
/// </summary>
static class AnswerCheck
{
    /// <summary>A record that no team reaches: a battle every five minutes, day and night, for a century.</summary>
    public const int MostBattles = 10_000_000;

    /// <summary>
    /// The league's times lie from its first day to well before the calendar ends, so that every date worked out from
    /// them (a week's end, a lock's end, a day of the tournaments) stays within it.
    /// </summary>
    public static readonly DateTime LastTime = new(9000, 1, 1);

    const int LongestName = 32;
    const int LongestTeamData = 256;
    const int LongestSetting = 4096;
    const int LastPlatform = 2;

    /// <summary>Throws a <see cref="StoreException"/> unless the answer is one that the request could have been given.</summary>
    public static void Check<TAnswer>(StoreRequest<TAnswer> request, TAnswer answer)
    {
        switch (answer)
        {
            case null:
                That(request is FindOwnTeam or TakeOver, "nothing");
                break;
            case Saved<ServerRow> saved:
                Time(saved.UpdateTime);
                ServerRow(saved.Row);
                break;
            case Saved<TeamRow> saved:
                Time(saved.UpdateTime);
                Team(saved.Row);
                That(IsAbout(request, saved.Row), "another team");
                break;
            case TeamRow team:
                Team(team);
                That(IsAbout(request, team), "another team");
                break;
            case IReadOnlyList<TeamRow> teams:
                That(teams.Count <= MostTeams(request), "too many teams");
                foreach (var team in teams)
                    Team(team);
                break;
            case int count:
                That(count >= 0, "a count below zero");
                break;
        }
    }

    /// <summary>Whether a row is of the team that the request names, where it names one.</summary>
    static bool IsAbout<TAnswer>(StoreRequest<TAnswer> request, TeamRow team) => request switch
    {
        FindOwnTeam ask => team.SchoolId == ask.Owner.SchoolId,
        LogIn ask => team.SchoolId == ask.Owner.SchoolId,
        SignUp ask => team.SchoolId == ask.Owner.SchoolId,
        UpdateProfile ask => team.SchoolId == ask.Owner.SchoolId,
        RegisterForWeek ask => team.SchoolId == ask.Owner.SchoolId,
        RecordBattle battle => team.SchoolId == battle.SchoolId,
        _ => true,
    };

    static int MostTeams<TAnswer>(StoreRequest<TAnswer> request) => request switch
    {
        FindLeagueRivals => FindLeagueRivals.Limit,
        FindNearestTeams nearest => nearest.Limit,
        _ => ListRanking.Limit,
    };

    static void ServerRow(ServerRow? row)
    {
        ServiceNotice?[] notices = [row?.Android, row?.Ios];
        That(notices.All(notice => notice is not null && Enum.IsDefined(notice.Status)), "a status");

        // An operator's notice may run over several lines.
        string?[] settings =
            [.. notices.Select(notice => notice!.Message), row!.ShowAppData, row.ShowNativeData, row.DifficultyData];
        That(settings.All(setting => setting is { Length: <= LongestSetting }), "a setting");
    }

    static void Team(TeamRow? team)
    {
        That(team != null, "no team");
        var id = team!.SchoolId;
        That(id is { Length: > 0 and <= TeamKey.SchoolIdLength } && id.All(char.IsAsciiLetterOrDigit), "a team id");
        Profile(team.Profile);
        That(team.GeoPoint is { Latitude: >= -90 and <= 90, Longitude: >= -180 and <= 180 }, "a point");
        That(team.Platform is >= 0 and <= LastPlatform, "a platform");
        That(team.Ban is 0 or 1 && team.OldData is 0 or 1, "a flag");
        That(team.BattleChallenged is >= 0 and <= MostBattles, "a challenge count");
        Date(team.EditableTime);
        Date(team.LoginTime);
        Tally(team.Total);
        That(team.SettledLose >= 0 && team.SettledLose <= team.Total.Lose, "the settled losses");
        That(team.WeeklyNum >= 0 && team.WeeklyNum <= LeagueCalendar.WeekOf(LastTime), "a week");
        Tally(team.Weekly);
        That(team.WeeklyScoreRate is >= 0 and <= RecordBattle.MaxGoals, "a score rate");
    }

    static void Profile(TeamProfile? profile)
    {
        That(profile != null, "no profile");
        Text(profile!.SchoolName, LongestName, "a name");
        Text(profile.TeamData, LongestTeamData, "a team");
        That(profile.Address is >= 0 and < TeamProfile.Prefectures, "a prefecture");
        That(profile.FoundationDay is >= TeamProfile.FirstYear and <= TeamProfile.LastYear, "a founding year");
        That(profile.Tactics is >= 0 and <= TeamProfile.LastTactics, "tactics");
        That(
            profile.UniformNo is >= 0 and <= TeamProfile.LastCatalogueRow
                && profile.FormationNo is >= 0 and <= TeamProfile.LastCatalogueRow,
            "a look");
        That(
            profile.Achieve1 is >= 0 and <= TeamProfile.LastTitle && profile.Achieve2 is >= 0 and <= TeamProfile.LastTitle,
            "a title");
        That(profile.AchieveLink is >= 0 and <= TeamProfile.LastParticle, "a particle");
        That(profile.NoBattle is 0 or 1, "a battle setting");
    }

    /// <summary>Every win, loss and draw is a battle, and no battle has more goals than a match shows.</summary>
    static void Tally(Tally? tally)
    {
        That(tally != null, "no record");
        var (battle, win, lose, draw, score) = tally!;
        That(new[] { battle, win, lose, draw }.All(count => count is >= 0 and <= MostBattles), "a record");
        That(battle >= win + lose + draw, "more results than battles");
        That(score >= 0 && score <= (long)battle * RecordBattle.MaxGoals, "the goals");
    }

    static void Time(DateTimeOffset time) =>
        That(time >= new DateTimeOffset(LeagueCalendar.Origin, LeagueCalendar.UtcOffset)
            && time < new DateTimeOffset(LastTime, LeagueCalendar.UtcOffset), "a time");

    static void Date(DateTime time) => That(time >= LeagueCalendar.Origin && time < LastTime, "a date");

    static void Text(string? text, int maxLength, string what) =>
        That(text != null && text.Length <= maxLength && !text.Any(char.IsControl), what);

    static void That(bool holds, string what)
    {
        if (!holds)
            throw new StoreException(HttpStatusCode.BadGateway, $"The server answered what no store answers: {what}.");
    }
}
