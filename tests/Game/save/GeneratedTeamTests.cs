/*
 * Draws random teams again and again and checks what holds for the whole set: the computer's
 * opponent, the player's "leave it to me" teams and the tournament's filler teams. Each test sets
 * ownership, strength, uniforms or the clock first, then repeats a create call and a read call,
 * since the generator leaves its result in SchoolData's shared state. Tests that compare a
 * smallest, largest or complete set of values need enough draws to hit the rare ones too.
 * AssertPlayable holds the rules common to the three kinds of team.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Tests.Game.Save;

public sealed class GeneratedTeamTests : SaveTest
{
    const int Draws = 300;
    const GameSaveData.MainGameMode Multi = GameSaveData.MainGameMode.MULTI;

    [Theory]
    [InlineData(AiStrength.COMMON, 12)]
    [InlineData(AiStrength.STRONG, 20)]
    [InlineData(AiStrength.VERY_STRONG, 30)]
    public void TheComputerAvoidsThePlayersColourAndRewardsAndGrowsWithItsStrength(AiStrength strength, int points)
    {
        GameSaveData.cpuStrength = strength;
        // Side 0 wears uniform 2 while 3 is passed to CreateEnemyData, so the loop can tell the
        // two rules apart: 3 itself is barred, and so is whatever clashes with 2.
        SetUniformNo(0, 2);
        var totals = new List<int>();

        for (var i = 0; i < Draws; i++)
        {
            CreateEnemyData(playerUniformNo: 3);
            var team = GetEnemySchoolData();
            AssertPlayable(team);
            Assert.False(team.uniformNo == 3 || IsRewardUniform(team.uniformNo));
            Assert.False(UniformListManager.Clash(team.uniformNo, 2));
            totals.Add(team.teamStatus.statusParams.Sum());
        }

        // The largest total over the draws must equal the points, so the test fails if a team
        // exceeds them and also if no draw reaches them.
        Assert.Equal(points, totals.Max());
    }

    [Fact]
    public void LeaveItToMeTeamsUseAllThatThePlayerOwnsAndNothingElse()
    {
        GameSaveData.AddUniformHaveNum(52, 1);
        GameSaveData.AddFormationHaveNum(6, 1);
        SetSelectSchoolNo(GeneratedSchoolNo, 1);

        // Each team is copied before the next draw, so the checks below compare separate teams
        // even if the generator reuses one object.
        var teams = Enumerable.Range(0, Draws).Select(_ =>
        {
            CreateLeaveData(2);
            return DeepCopyHelper.DeepCopy(GetCommonSchoolData(1, mode: GameSaveData.MainGameMode.MULTI));
        }).ToList();

        Assert.All(teams, AssertPlayable);
        // Starters 0 to 3 plus the 52 granted above. Equality works both ways: an unowned uniform
        // fails the test, and so does an owned one that is never drawn.
        Assert.Equal([0, 1, 2, 3, 52], teams.Select(team => team.uniformNo).Distinct().Order());
        Assert.Equal([0, 1, 2, 3, 6], teams.Select(team => team.formationNo).Distinct().Order());
        Assert.Equal(12, teams.Max(team => team.teamStatus.statusParams.Sum()));
    }

    [Fact]
    public void TwoLeaveItToMeTeamsDressUnlikeEachOtherAndUnlikeAChosenTeam()
    {
        foreach (var side in (int[])[0, 1])
            SetSelectSchoolNo(GeneratedSchoolNo, side);
        for (var i = 0; i < Draws; i++)
        {
            CreateLeaveData(2);
            var (home, away) = (GetCommonUniformNo(0, Multi), GetCommonUniformNo(1, Multi));
            Assert.False(UniformListManager.Clash(home, away), $"both sides wear {home} and {away}");

            CreateLeaveData(2, worn: 2);
            Assert.False(UniformListManager.Clash(GetCommonUniformNo(1, Multi), 2));
        }
    }

    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(0, 0, 9)]
    [InlineData(29, 10, 49)]
    [InlineData(30, 10, 99)]
    public void AFillersRecordSuitsTheLeaguesAge(int days, int fewestWins, int mostWins)
    {
        Clock.AdjustTime(new DateTimeOffset(2017, 7, 7, 1, 0, 0, TimeSpan.Zero).AddDays(days));
        GameSaveData.SetNowTournamentType(GameSaveData.TournamentType.NATIONAL_COMPE);

        // Three times the usual draws, because the checks must meet all 47 prefectures and both
        // ends of a range as wide as 10 to 99 wins.
        var teams = Enumerable.Range(0, 3 * Draws).Select(_ =>
        {
            CreateTournamentDamySchoolData();
            return DeepCopyHelper.DeepCopy(GetTournamentDamySchoolData());
        }).ToList();

        Assert.All(teams, AssertPlayable);
        Assert.Equal((fewestWins, mostWins), (teams.Min(team => team.gameRecordWin), teams.Max(team => team.gameRecordWin)));
        Assert.Equal(Enumerable.Range(0, 47), teams.Select(team => team.prefectures).Distinct().Order());
        Assert.Equal(30, teams.Max(team => team.teamStatus.statusParams.Sum()));
        Assert.Equal(days >= 30, Prefs.GetFlag("PREF_AFTER_A_WEEK"));
    }

    static void AssertPlayable(SchoolTeamData team)
    {
        var shirts = team.characters.Select(player => player.uniformNumber).ToList();
        // Distinct comes before the count, so with five players two equal shirts would give 4 and
        // fail.
        Assert.Equal((1, 5), (shirts[0], shirts.Distinct().Count(number => number is >= 1 and <= 15)));
        Assert.All(team.characters, player => Assert.InRange(player.name.Length, 2, CHARACTER_NAME_CHAR_LIMIT));
        Assert.DoesNotContain(team.characters, player => IsRewardItem(player.itemNo));
        Assert.All(team.teamStatus.statusParams, value => Assert.InRange(value, 0, TEAM_STATUS_SCALE_NUM));
        Assert.InRange(FormatSchoolName(team.schoolName, SchoolNameType.INPUT_NAME).Length, 1, SCHOOL_NAME_CHAR_LIMIT);
        Assert.Contains(FormatSchoolName(team.schoolName, SchoolNameType.SCHOOL_TYPE), schoolNameTypeList);
    }
}
