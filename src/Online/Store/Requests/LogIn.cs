namespace Dolvane.Online.Store;

/// <summary>
/// Marks the team as active, grants the wins that make up for its first <paramref name="LossesSeen"/> losses, as far as those
/// were not settled before, and refreshes the team's copy in UserData.
/// </summary>
/// <remarks>
/// A shared store draws the wins itself, two to four losses for each, from the losses that it recorded, and puts them into the
/// current week, never into one that has closed. Only a game's own store takes the game's draw, <paramref name="AwayWins"/>,
/// and adds them to the team's row of whatever week.
/// </remarks>
public sealed record LogIn(TeamKey Owner, int AwayWins, int LossesSeen, DateTime Time) : StoreRequest<Saved<TeamRow>>
{
    public const int MaxAwayWins = 10;
    public const int FewestLossesPerWin = 2;
    public const int MostLossesPerWin = 4;

    internal override bool Writes => true;

    internal override Saved<TeamRow> Run(StoreTransaction store)
    {
        var time = store.TimeOf(Time);
        var team = store.Owned(Owner).LoggedInAt(time);
        Check.Range(AwayWins, 0, MaxAwayWins);
        Check.Range(LossesSeen, 0, team.Total.Lose);

        if (LossesSeen > team.SettledLose)
            team = Settle(store, team, time);
        TeamTable.UserData.Save(store, team);
        return store.SaveCurrent(team);
    }

    TeamRow Settle(StoreTransaction store, TeamRow team, DateTime time)
    {
        var losses = LossesSeen - team.SettledLose;
        var wins = store.TrustsItsGame ? Math.Min(AwayWins, losses / FewestLossesPerWin) : DrawWins(losses);
        if (wins > 0 && !store.TrustsItsGame)
            team = store.EnterWeek(team, time);
        var goals = wins * (int)team.WeeklyScoreRate;
        return team with
        {
            SettledLose = LossesSeen,
            Total = team.Total.Add(BattleOutcome.Win, wins, goals),
            Weekly = team.Weekly.Add(BattleOutcome.Win, wins, goals),
        };
    }

    /// <summary>Each win costs two to four of the losses, drawn in turn, until they run out or the wins reach the most.</summary>
    static int DrawWins(int losses)
    {
        var wins = 0;
        while (wins < MaxAwayWins && (losses -= Random.Shared.Next(FewestLossesPerWin, MostLossesPerWin + 1)) >= 0)
            wins++;
        return wins;
    }
}
