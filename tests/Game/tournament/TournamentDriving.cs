using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Tournament;

/// <summary>Sets the scene for the tournament's tests, and reads its bracket.</summary>
static class TournamentDriving
{
    /// <summary>Signs up and goes as far as the revealed prefectural bracket.</summary>
    public static void JoinTournament(this GameDriver game)
    {
        game.Start();
        game.SignUp();
        game.EnterTournament();
        game.WatchTournament();
    }

    /// <summary>Signs up and enters, as far as the guide's opening words over the bracket that is still to be drawn.</summary>
    public static void AwaitTheDraw(this GameDriver game)
    {
        game.Start();
        game.SignUp();
        game.EnterTournament();
        game.Pass(2);
    }

    public static void WinRounds(this GameDriver game, int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            game.DecideTournamentMatch(2, 1);
            game.WatchTournament();
        }
    }

    public static string[] SchoolsOnPlates(this GameDriver game) =>
        [.. game.Bracket.plates.Select(plate => plate.schoolNameText.Text)];

    /// <summary>The rounds in which the match on the player's branch of the bracket is stored as a forfeit.</summary>
    public static int[] ForfeitedRounds() =>
        [.. Enumerable.Range(0, 3).Where(round => GetTournamentResultPoint(ConvertPtNoToBenchNo(battleNum: round), round) == -2)];
}
