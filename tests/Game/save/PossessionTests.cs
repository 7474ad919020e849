/*
 * Checks what the player owns, selects and spends, both through the getters and as the exact
 * entries in the store. Most tests change state, call Restart to drop what lived only in memory,
 * and then compare Stored() with the full list of expected keys. Restart fails if a change is
 * still unsaved, so it also shows that the setters saved.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Save;

public sealed class PossessionTests : SaveTest
{
    [Fact]
    public void ANewPlayerOwnsTheStartersWithoutAnythingBeingStored()
    {
        Assert.Equal((0, 12), (GetHavePoint(), GetTeamStatusPoint()));
        Assert.Equal((4, 4, 1, 2), (GetNumUnlockUniform(), GetNumUnlockFormation(), GetNumUnlockItem(), GetNumUnlockBat()));
        Assert.Equal((4, 4, 99, 16), (GetUniformHaveNum(3), GetFormationHaveNum(0), GetItemHaveNum(0), GetBatHaveNum(1)));
        Assert.True(GetTutorial());
        Assert.False(UpdateRecordScore(5));
        // The starters come from defaults in the getters: reading them must not write entries.
        Assert.Empty(Stored());
    }

    /// <summary>
    /// The total is held between 0 and 9,999,999. 9,999,800 + 500 stops at the top, and 1 +
    /// int.MaxValue must do so too instead of wrapping to a negative. 12,000,000 is cut before the
    /// cost of 9 is taken, giving 9,999,990. 200 - 300 stops at 0, while 201 + 100 - 300 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(9_999_800, 500, 0, 9_999_999)]
    [InlineData(1, int.MaxValue, 0, 9_999_999)]
    [InlineData(12_000_000, 0, 9, 9_999_990)]
    [InlineData(200, 0, 300, 0)]
    [InlineData(201, 100, 300, 1)]
    public void PointsStayWithinTheirBounds(int start, int gain, int cost, int expected)
    {
        SetHavePoint(start);
        AddHavePoint(gain);
        ReduceHavePoint(cost);

        Restart();
        Assert.Equal([$"HAVE_POINT={expected}"], Stored());
    }

    [Fact]
    public void PossessionsAreCappedAndKeptUnderTheirKeys()
    {
        AddUniformHaveNum(7, 10);
        AddFormationHaveNum(5, 1);
        AddItemHaveNum(5, 120);
        AddBatHaveNum(2, 40, color: BAT_COLOR_TYPE.COLOR_1);
        // A new player starts with 12 points, so 12 + 29 = 41 is cut to 40.
        AddTeamStatusPoint(29);

        Restart();
        Assert.Equal(
            ["IS_CLUB_UNLOCK2_COLOR_1=36", "IS_FORMATION_UNLOCK5=1", "IS_ITEM_UNLOCK5=99", "IS_UNIFORM_UNLOCK7=4",
                "PREF_TEAM_STATUS_POINT=40"],
            Stored());
    }

    [Fact]
    public void SelectionsAreKeptApartByPlayerAndSavedOnlyWhenAsked()
    {
        SetSelectUniformNo(5, save: false);
        Assert.True(Runtime.Prefs.HasUnsavedChanges);
        // This call saves, and with it the change left pending above; without a saving call,
        // Restart would fail.
        SetSelectUniformNo(6, 1);
        SetSelectFormationNo(2, 0);
        SetSelectItemNo(9);
        SetSelectBatNo(3, BAT_COLOR_TYPE.COLOR_2, 0);
        SetTeamStatus([1, 2, 3, 4], 1);

        Restart();
        // In the status keys the first digit is the index of the status and the second the player,
        // so SELECT_TEAM_STATUS21=3 is the third value of player 1. The bat entry holds number and
        // colour together.
        Assert.Equal(
            ["SELECT_FORMATION_NO0=2", "SELECT_ITEM_NO=9", "SELECT_RACKET_NO0=3,2", "SELECT_TEAM_STATUS01=1",
                "SELECT_TEAM_STATUS11=2", "SELECT_TEAM_STATUS21=3", "SELECT_TEAM_STATUS31=4", "SELECT_UNIFORM_NO=5",
                "SELECT_UNIFORM_NO1=6"],
            Stored());
        Assert.Equal((5, 0, 6), (GetSelectUniformNo(), GetSelectUniformNo(0), GetSelectUniformNo(1)));
        Assert.Equal((3, BAT_COLOR_TYPE.COLOR_2), (GetSelectBatNo(0), GetSelectBatColor(0)));
        Assert.Equal([1, 2, 3, 4], GetTeamStatus(1));
    }

    [Fact]
    public void UsesAreSummedOverTheOwnTeamsAndStrayIndexesIgnored()
    {
        var table = new UseTable(() => 3);
        // Row 2 adds up to 3 from schools 0, 0 and 3, and row 0 to 1. Schools 4 and -1 and rows 3
        // and -1 are out of range and must neither throw nor count.
        foreach (var (school, row) in new[] { (0, 2), (0, 2), (3, 2), (1, 0), (4, 2), (-1, 2), (0, 3), (0, -1) })
            table.Add(school, row);

        Assert.Equal([0, 1, 0, 3, 0], Enumerable.Range(-1, 5).Select(table.Total));
        table.Reset();
        Assert.Equal(0, table.Total(2));
    }

    [Fact]
    public void ComputerPlayersShareOutOwnedItemsUntilTheRefillsRunOut()
    {
        AddItemHaveNum(5, 1);

        var items = GameDataParams.GetRandomCpuItem(6, strength: 1);

        // Each pair is sorted, so only its contents matter. The single item 5 is handed out twice,
        // once in each of the first two pairs, and the third gets item 0 alone.
        Assert.Equal([[0, 5], [0, 5], [0, 0]], items.Chunk(2).Select(pair => pair.Order().ToArray()));
    }
}
