namespace Dolvane.Game.Tournament;

/// <summary>Makes up the score of a match between two other schools, from their shares of wins. It is never a draw.</summary>
public static class SimulatedScore
{
    const int MAX_SETTING_POINTS = 7;
    const int Attempts = 10;

    public static (int First, int Second) Draw(float firstRate, float secondRate)
    {
        for (var attempt = 1; ; attempt++)
        {
            var (first, second) = (Goals(firstRate), Goals(secondRate));
            if (first != second)
                return (first, second);
            if (attempt == Attempts)
                return SchoolData.IsPer(50) ? (first + 1, second) : (first, second + 1);
        }
    }

    static int Goals(float rate) => (int)MathF.Ceiling(Rand.Range(0, rate * MAX_SETTING_POINTS));
}
