namespace Dolvane.Online.Store;

/// <summary>
/// Marks the team as active, grants the wins that make up for its first <paramref name="LossesSeen"/> losses, as far as those
/// were not settled before, and refreshes the team's copy in UserData.
/// </summary>
public sealed record LogIn(TeamKey Owner, int AwayWins, int LossesSeen, DateTime Time) : StoreRequest<Saved<TeamRow>>
{
    public const int MaxAwayWins = 10;
    public const int FewestLossesPerWin = 2;

    internal override bool Writes => true;

    internal override Saved<TeamRow> Run(StoreTransaction store)
    {
        store.CheckTime(Time);
        var team = store.Owned(Owner).LoggedInAt(Time);
        Check.Range(AwayWins, 0, MaxAwayWins);
        Check.Range(LossesSeen, 0, team.Total.Lose);

        if (LossesSeen > team.SettledLose)
            team = Settle(team);
        TeamTable.UserData.Save(store, team);
        return store.SaveCurrent(team);
    }

    TeamRow Settle(TeamRow team)
    {
        var wins = Math.Min(AwayWins, (LossesSeen - team.SettledLose) / FewestLossesPerWin);
        var goals = wins * (int)team.WeeklyScoreRate;
        return team with
        {
            SettledLose = LossesSeen,
            Total = team.Total.Add(BattleOutcome.Win, wins, goals),
            Weekly = team.Weekly.Add(BattleOutcome.Win, wins, goals),
        };
    }
}
