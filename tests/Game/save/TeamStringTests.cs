/*
 * Checks the text form in which a team's players and status numbers travel to and from the
 * backend. ConvertServerHumanDatas writes that text, RestoreServerHumanDatas reads it back into a
 * slot, and RestoreServerDatas does so together with the name, record and other numbers. The tests
 * pass text through both directions and compare the team, the text or the stored entries, which
 * also shows whether a refused text left anything behind.
 */
using Dolvane.Online.Store;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Tests.Game.Save;

public sealed class TeamStringTests : SaveTest
{
    const DataType Rival = DataType.BATTLE_OPPONENT;
    /// <summary>
    /// Five players separated by 區, with three fields each separated by 區/ and then, after 區|, four
    /// status numbers.
    /// </summary>
    const string Sample = "A區/1區/0區,B區/7區/3區,C區/9區/0區,D區/12區/5區,E區/4區/0區|3區,4區,2區,3";

    [Fact]
    public void GeneratedTeamsSurviveTheBackendUnchanged()
    {
        for (var i = 0; i < 100; i++)
        {
            CreateTournamentDamySchoolData(12);
            var team = new SchoolTeamData();
            // The ball and the two tournament flags are not among the values handed to
            // RestoreServerDatas, so they are zeroed in the expected team, as a fresh slot has
            // them.
            team.Copy(GetTournamentDamySchoolData(), serverData: true);
            (team.ballNo, team.isUseNationalExpedition, team.isUseTournament) = (0, 0, 0);

            Assert.True(RestoreServerDatas(0, team.schoolName, team.uniformNo, team.formationNo, ConvertServerHumanDatas(team),
                team.foundingYear, 12, team.tacticsType, team.gameRecordWin, team.gameRecordLose, team.gameRecordDraw, Rival));

            Restart();
            Assert.True(team.EqualsValue(GetSchoolData(0, Rival), serverData: true));
        }
    }

    [Fact]
    public void EveryTeamThatTheGameMakesIsOneThatTheStoreTakes()
    {
        var strings = Enumerable.Range(0, 4).Select(slot => ConvertServerHumanDatas(slot, DataType.OWN)).ToList();
        var names = Enumerable.Range(0, 4).Select(slot => GetSchoolName(slot)).ToList();
        for (var i = 0; i < 300; i++)
        {
            CreateTournamentDamySchoolData();
            strings.Add(ConvertServerHumanDatas(GetTournamentDamySchoolData()));
            names.AddRange(GetRandomSchoolName(false), GetRandomSchoolName(true));
        }

        // FaultOf gives null for a text it accepts, so a failure here shows the fault itself.
        Assert.All(strings, team => Assert.Null(TeamRules.FaultOf(team)));
        names.AddRange(SeedTeams.Create().Select(seed => seed.Profile.SchoolName));
        Assert.All(names, name => Assert.True(TeamRules.IsSchoolName(name), name));
    }

    /// <summary>
    /// An empty player is skipped, and an extra field, a sixth player or a third section is
    /// dropped. " +7 " reads as 7, a missing fourth status number as 3, and the negative -4 as 0.
    /// </summary>
    [Theory]
    [InlineData("A", "A")]
    [InlineData("區,B", "區,區,B")]
    [InlineData("區/7區/3", "區/ +7 區/3區/more")]
    [InlineData("區|", "區,F區/x區|")]
    [InlineData("區,2區,3", "區,2區,3區|more")]
    [InlineData("區,2區,3", "區,2")]
    [InlineData("C區/9區/0", "C區/9區/-4")]
    public void HarmlessOdditiesAreForgiven(string usual, string odd)
    {
        Assert.True(RestoreServerHumanDatas(Sample.Replace(usual, odd), 0, Rival));
        Assert.Equal(Sample, ConvertServerHumanDatas(0, Rival));
    }

    /// <summary>
    /// Refused are an empty text, a missing 區|, four players, an empty name, a number beyond the
    /// int range, a non-number, and a fifth status number.
    /// </summary>
    [Theory]
    [InlineData(Sample, "")]
    [InlineData("區|", "區,")]
    [InlineData("區,E區/4區/0", "")]
    [InlineData("E", "")]
    [InlineData("12", "99999999999")]
    [InlineData("區,2區,3", "區,2區,x")]
    [InlineData("區,2區,3", "區,2區,3區,1")]
    public void AMalformedStringWritesNothing(string usual, string broken)
    {
        Assert.False(Restore(Sample.Replace(usual, broken)));
        Assert.Empty(Stored());
    }

    [Fact]
    public void RandomDamageGivesAWholeTeamOrNoChange()
    {
        const string scraps = "區,/|-9 x";
        for (var i = 0; i < 500; i++)
        {
            // The start is at most Length - 4 and at most three characters are removed, so Remove
            // stays inside the text.
            var at = Rand.Range(0, Sample.Length - 3);
            var text = Sample.Remove(at, Rand.Range(0, 4)).Insert(at, $"{scraps[Rand.Range(0, scraps.Length)]}");
            // An earlier round may have stored a team, so a refusal is compared with this snapshot
            // and not with an empty store.
            var before = Stored();

            // An accepted text must yield a team whose own text is accepted again, which half a
            // team would not manage.
            if (Restore(text))
                Assert.True(RestoreServerHumanDatas(ConvertServerHumanDatas(0, Rival), 0, DataType.NETWORK_PROFILE), text);
            else
                Assert.Equal(before, Stored());
        }
    }

    [Fact]
    public void NumbersThatWouldBreakALookupBecomeZero()
    {
        SetBallNo(0, 5, Rival);

        // Prefecture 47 and tactics 4 lie one above their highest values, 46 and 3. Of the record,
        // -999 losses must count as 0: taken as they stand, 1000 wins in 1000 - 999 = 1 match
        // would give a ratio of 1000.
        Assert.True(RestoreServerDatas(0, "桜川\n高校", -1, -2, Sample, -1, 47, 4, 1000, -999, 0, Rival));

        var team = GetSchoolData(0, Rival);
        Assert.Equal((0, 0, 0, 0), (team.uniformNo, team.formationNo, team.prefectures, team.tacticsType));
        // The ball is not part of the restored values and keeps its 5, and -1 is a permitted
        // founding year.
        Assert.Equal((5, -1), (team.ballNo, team.foundingYear));
        Assert.Equal(("桜川高校", 1), (team.schoolName, team.WinRatio));
    }

    static bool Restore(string text) => RestoreServerDatas(0, "桜川高校", 1, 2, text, 2020, 12, 1, 0, 0, 0, Rival);
}
