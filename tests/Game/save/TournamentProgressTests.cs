/*
 * Checks the stored progress of a tournament, which runs through a prefectural, a regional and a
 * national competition of three rounds each. Most calls work on the current competition, slot and
 * round unless told otherwise, so the tests set those before they write results. Results and flags
 * are then read back through the getters or as raw entries, often after a Restart.
 * CheckNeedTournamentOpponent combines that state with the date and names the competition whose
 * rivals are due, or MAX for none.
 */
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.GameSaveData.TournamentType;

namespace Dolvane.Tests.Game.Save;

public sealed class TournamentProgressTests : SaveTest
{
    static readonly DateTime Opening = new(2020, 3, 1);

    /// <summary>
    /// The order matters: the two winning states come last, since the test below picks them out
    /// with &gt;= WonUnseen.
    /// </summary>
    public enum Standing { NotEntered, Playing, KnockedOut, WonUnseen, Won }

    /// <summary>
    /// Each round halves the slot: the remainder is the bench and the quotient the match. Slot 5
    /// plays match 2 on bench 1, then as 2 match 1 on bench 0, then as 1 match 0 on bench 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 0)]
    [InlineData(5, 0, 2, 1)]
    [InlineData(5, 1, 1, 0)]
    [InlineData(5, 2, 0, 1)]
    [InlineData(7, 0, 3, 1)]
    public void ThePlayersResultIsStoredInBenchOrder(int slot, int round, int match, int bench)
    {
        SetNowTournamentType(REGIONAL_COMPE);
        SetTournamentPtNo(slot);
        AddTournamentBattleNum(addBattleNum: round);
        var key = $"TOURNAMENT_BATTLE_RESULT_REGIONAL_COMPE_{round}_{match}";
        Assert.Equal((-1, -1), (GetTournamentBattleResult(), GetTournamentResultPoint(bench)));

        SetTournamentBattleResult(10, 9);
        // The player's points are passed first but stored by bench, so a 10:9 win from bench 1
        // becomes "9,10". The result then names the winning bench.
        Assert.Equal(bench == 0 ? "10,9" : "9,10", Prefs.GetString(key));
        Assert.Equal((bench, 10), (GetTournamentBattleResult(), GetTournamentResultPoint(bench)));

        TournamentRetire();
        Restart();
        // Retiring replaces the score with -2 for the player and -1 for the rival, which makes the
        // other bench the winner.
        Assert.Equal((bench == 0 ? "-2,-1" : "-1,-2", 1 - bench), (Prefs.GetString(key), GetTournamentBattleResult()));

        // With playerResult false the points are already in bench order, so 3:1 is a win for bench
        // 0 whichever bench the player has.
        SetTournamentBattleResult(3, 1, round, match, playerResult: false);
        Assert.Equal(0, GetTournamentBattleResult());
        SetTournamentBattleResult(2, 2);
        Assert.Equal(2, GetTournamentBattleResult());
    }

    [Theory]
    [InlineData(0.99, PREFECTURAL_COMPE, Standing.Won, MAX)]
    [InlineData(1, PREFECTURAL_COMPE, Standing.Won, REGIONAL_COMPE)]
    [InlineData(1, PREFECTURAL_COMPE, Standing.WonUnseen, MAX)]
    [InlineData(5, PREFECTURAL_COMPE, Standing.Playing, MAX)]
    [InlineData(2.99, PREFECTURAL_COMPE, Standing.KnockedOut, MAX)]
    [InlineData(3, REGIONAL_COMPE, Standing.KnockedOut, PREFECTURAL_COMPE)]
    [InlineData(3, NATIONAL_COMPE, Standing.NotEntered, PREFECTURAL_COMPE)]
    [InlineData(9, REGIONAL_COMPE, Standing.Won, NATIONAL_COMPE)]
    [InlineData(3, NATIONAL_COMPE, Standing.Won, MAX)]
    public void RivalsAreFetchedWhenTheNextCompetitionIsDue(
        double days, TournamentType current, Standing standing, TournamentType expected)
    {
        // Stored at 23:00 while the days count from midnight: after 1 day just one hour has
        // passed, yet the next competition is due, so calendar days count and not hours.
        SetTournamentOpenDay(Opening.AddHours(23));
        SetNowTournamentType(current);
        SetTournamentPt(standing is not (Standing.NotEntered or Standing.KnockedOut));
        SetTournamentLose(standing == Standing.KnockedOut);
        // WonUnseen and Won both hold a 1:0 final in round 2, match 0. They differ in this flag
        // alone, and without it no rivals are due on the next day.
        SetTournamentBattled(standing == Standing.Won, 2, 0);
        if (standing >= Standing.WonUnseen)
            SetTournamentBattleResult(1, 0, 2, 0);

        Assert.Equal(expected, CheckNeedTournamentOpponent(Opening.AddDays(days)));
    }

    /// <summary>
    /// 1/1/1 is DateTime.MinValue, the value a full reset leaves behind. The other texts are
    /// impossible or incomplete dates and must read the same way.
    /// </summary>
    [Theory]
    [InlineData("1/1/1")]
    [InlineData("2020/2/30")]
    [InlineData("2020/13/1")]
    [InlineData("0/1/1")]
    [InlineData("2020/3")]
    public void WithoutAReadableOpeningDayANewTournamentStarts(string stored)
    {
        Prefs.SetString("TOURNAMENT_OPEN_DAY", stored);

        Assert.Equal(DateTime.MinValue, GetTournamentOpenDay());
        Assert.Equal(PREFECTURAL_COMPE, CheckNeedTournamentOpponent(Opening));
    }

    [Fact]
    public void ProgressIsKeptUnderItsKeys()
    {
        PlayUpToTheNationals();

        Restart();
        // The sequence is compared in order and the keys letter by letter, including NUMNATIONAL
        // without an underscore: under a changed key, progress already saved would not be found.
        Assert.Equal(
            [
                "BATTLED_NATIONAL_COMPE_1_1=1", "BATTLE_NUM_NATIONAL_COMPE=1", "BATTLE_RESULT_NATIONAL_COMPE_1_1=2,0",
                "BATTLE_RESULT_REGIONAL_COMPE_2_0=1,0", "CONTINUITY_VICTORY_NUMNATIONAL_COMPE=1",
                "CONTINUITY_VICTORY_NUM_BEST_NATIONAL_COMPE=3", "LOAD_OPPONENT_NATIONAL_COMPE=1", "LOSE=1", "OPEN_DAY=2020/3/1",
                "PT=1", "PT_NO_NATIONAL_COMPE=5", "TYPE=2", "VICTORY_NUMNATIONAL_COMPE=4",
            ],
            Stored().Select(entry => entry["TOURNAMENT_".Length..]));
    }

    [Fact]
    public void ResettingOneCompetitionStepsBackAndResettingAllKeepsOnlyTheVictories()
    {
        PlayUpToTheNationals();
        // Marks an own team as entered, so that the full reset below has such a mark to clear.
        SchoolData.SetIsUseTournament(3, true);

        ResetTournamentData(NATIONAL_COMPE);
        Restart();
        Assert.Equal((REGIONAL_COMPE, true, false), (GetNowTournamentType(), IsTournamentPt(), IsTournamentLose()));
        // The regional final survives with bench 0 as its winner, while the national match is back
        // to -1.
        Assert.Equal((0, -1), (GetTournamentBattleResult(2, 0), GetTournamentBattleResult(1, 1, NATIONAL_COMPE)));
        Assert.False(IsTournamentBattled(1, 1, NATIONAL_COMPE) || IsLoadTournamentOpponent(NATIONAL_COMPE));

        ResetTournamentData();
        Restart();
        // Entries ending in "=0" or "= " count as cleared and are filtered out. Besides the
        // victory counts, the slot number 5 and the emptied opening day remain.
        Assert.Equal(
            [
                "CONTINUITY_VICTORY_NUMNATIONAL_COMPE=1", "CONTINUITY_VICTORY_NUM_BEST_NATIONAL_COMPE=3", "OPEN_DAY=1/1/1",
                "PT_NO_NATIONAL_COMPE=5", "VICTORY_NUMNATIONAL_COMPE=4",
            ],
            Stored().Where(entry => entry is not [.., '=', '0' or ' ']).Select(entry => entry["TOURNAMENT_".Length..]));
    }

    /// <summary>
    /// The order of calls matters. The regional final names its competition, as the current type is
    /// not set yet; later calls rely on the type, slot 5 and round 1 set before them, which lead to
    /// match 1. The run of 3, its reset and the 1 after it leave a current run of 1 and a best of
    /// 3.
    /// </summary>
    static void PlayUpToTheNationals()
    {
        AddTournamentVictoryNum(4, NATIONAL_COMPE);
        AddTournamentContinuityVictoryNum(3, NATIONAL_COMPE);
        ResetTournamentContinuityVictoryNum(NATIONAL_COMPE);
        AddTournamentContinuityVictoryNum(1, NATIONAL_COMPE);
        SetTournamentOpenDay(Opening);
        SetTournamentPt(true);
        SetTournamentBattleResult(1, 0, 2, 0, REGIONAL_COMPE);
        SetNowTournamentType(NATIONAL_COMPE);
        SetLoadTournamentOpponent(true);
        SetTournamentPtNo(5);
        SetTournamentBattleNum(1);
        SetTournamentBattleResult(2, 0);
        SetTournamentBattled(true);
        SetTournamentLose(true);
    }
}
