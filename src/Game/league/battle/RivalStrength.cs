using System.Globalization;
using Dolvane.Online.Store;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.League;

/// <summary>How well the computer plays a rival's team: by lot, weighted by that team's record, and gently at first.</summary>
public static class RivalStrength
{
    const int Bands = 4;
    const int Strengths = 5;
    const int EvenBattles = 3;
    const int GentleBattles = 5;

    /// <param name="table">The server's weights: a row of five for each quarter of the winning rate.</param>
    /// <param name="roll">0 to 99.</param>
    /// <param name="current">Stays when the row's weights sum to less than the roll.</param>
    public static AiStrength Choose(string table, float winningRate, int roll, int battlesSoFar, AiStrength current)
    {
        if (battlesSoFar < EvenBattles)
            return AiStrength.COMMON;
        var band = Math.Clamp((int)(winningRate * Bands), 0, Bands - 1);
        var strength = Draw(Row(table, band) ?? Row(ServerRow.DefaultDifficulty, band)!, roll) ?? current;
        return battlesSoFar < GentleBattles && strength == AiStrength.VERY_STRONG ? AiStrength.STRONG : strength;
    }

    static AiStrength? Draw(int[] weights, int roll)
    {
        var sum = 0L;
        foreach (var (strength, weight) in weights.Index())
        {
            sum += weight;
            if (weight != 0 && sum >= roll)
                return (AiStrength)strength;
        }
        return null;
    }

    static int[]? Row(string table, int band)
    {
        if (table.Split(':') is not { Length: Bands } rows || rows[band].Split(',') is not { Length: Strengths } cells)
            return null;
        var weights = new int[Strengths];
        return cells.Index().All(cell => int.TryParse(cell.Item, CultureInfo.InvariantCulture, out weights[cell.Index]))
            ? weights
            : null;
    }
}
