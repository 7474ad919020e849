namespace Dolvane.Online.Store;

/// <summary>
/// Marks the team as active, grants the wins that make up for its first <paramref name="LossesSeen"/> losses, as far as those
/// were not settled before, and refreshes the team's copy in UserData.
/// </summary>
/// <remarks>
/// A shared store draws the wins itself, two to four losses for each, from the losses that it recorded; only a game's own store
/// takes the game's draw, <paramref name="AwayWins"/>. Either adds them to the team's current row, which is that of the week
/// in which the last of those losses was recorded, or a later one: a login does not move the team into a new week, so wins
/// for last week's losses count in last week's ranking, which the game's reward check then reads.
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
            team = Settle(team, store.TrustsItsGame);
        TeamTable.UserData.Save(store, team);
        return store.SaveCurrent(team);
    }

    TeamRow Settle(TeamRow team, bool trustsItsGame)
    {
        var losses = LossesSeen - team.SettledLose;
        var wins = trustsItsGame ? Math.Min(AwayWins, losses / FewestLossesPerWin) : DrawWins(losses);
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
