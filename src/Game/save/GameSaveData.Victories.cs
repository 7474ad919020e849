/*
 * Keeps three stored integers for each competition: titles won, the current run and the longest
 * run. Adding reads the stored count and hands the sum to the setter. The run's setter also raises
 * the longest run, so code that extends a run must go through it.
 */
namespace Dolvane.Game.Save;

// Titles won in each competition, in all and in a row. Here MAX does not stand for the current competition.
public static partial class GameSaveData
{
    public static void SetTournamentVictoryNum(int num, TournamentType type, bool save = true) =>
        Prefs.SetInt(VictoriesKey(type), num, save);

    public static int GetTournamentVictoryNum(TournamentType type) => Prefs.GetInt(VictoriesKey(type));

    public static void AddTournamentVictoryNum(int num, TournamentType type, bool save = true) =>
        SetTournamentVictoryNum(GetTournamentVictoryNum(type) + num, type, save);

    public static void SetTournamentContinuityVictoryNum(int num, TournamentType type, bool save = true)
    {
        // Only a longer run counts: with a best of 3, a run of 4 makes the best 4, while another 3
        // leaves it.
        if (num > GetTournamentContinuityVictoryBestNum(type))
            SetTournamentContinuityVictoryBestNum(num, type);
        Prefs.SetInt(RunKey(type), num, save);
    }

    public static int GetTournamentContinuityVictoryNum(TournamentType type) => Prefs.GetInt(RunKey(type));

    public static void AddTournamentContinuityVictoryNum(int num, TournamentType type, bool save = true) =>
        SetTournamentContinuityVictoryNum(GetTournamentContinuityVictoryNum(type) + num, type, save);

    /// <summary>
    /// Writes the run alone, so the best outlives a broken run.
    /// </summary>
    public static void ResetTournamentContinuityVictoryNum(TournamentType type) => Prefs.SetInt(RunKey(type), 0);

    public static void SetTournamentContinuityVictoryBestNum(int num, TournamentType type) => Prefs.SetInt(BestRunKey(type), num);

    public static int GetTournamentContinuityVictoryBestNum(TournamentType type) => Prefs.GetInt(BestRunKey(type));

    static string VictoriesKey(TournamentType type) => $"TOURNAMENT_VICTORY_NUM{type}";

    /// <summary>
    /// No underscore precedes the competition's name, unlike in the best run's key; StoredKinds
    /// knows this spelling, and changing it would orphan stored runs.
    /// </summary>
    static string RunKey(TournamentType type) => $"TOURNAMENT_CONTINUITY_VICTORY_NUM{type}";

    static string BestRunKey(TournamentType type) => $"TOURNAMENT_CONTINUITY_VICTORY_NUM_BEST_{type}";
}
