/*
 * Keeps a team's record as an immutable value: adding a result returns a new tally and leaves the
 * old one unchanged.
 */
namespace Dolvane.Online.Store;

public enum BattleOutcome
{
    Win,
    Lose,
    Draw,
}

/// <summary>A team's battles, results and goals, over one week or over all time.</summary>
public sealed record Tally(int Battle, int Win, int Lose, int Draw, int Score)
{
    public static Tally Zero { get; } = new(0, 0, 0, 0, 0);

    internal Tally Add(BattleOutcome outcome, int times, int goals)
    {
        var next = outcome switch
        {
            BattleOutcome.Win => this with { Win = Win + times },
            BattleOutcome.Lose => this with { Lose = Lose + times },
            _ => this with { Draw = Draw + times },
        };
        // Battle is recomputed from the three results, so 3 wins and 1 loss plus 2 draws give 6;
        // goals is added once, not per time.
        return next with { Battle = next.Win + next.Lose + next.Draw, Score = Score + goals };
    }
}
