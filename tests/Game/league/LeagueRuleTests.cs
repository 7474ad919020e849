/*
 * Checks the league's small rules: the computer's strength, page steps, pie slices, titles, weekly
 * rewards and the profile pickers. The first three are plain functions called with tables of
 * inputs and expected answers. The others touch the save, so they run inside Playthrough.Run, and
 * only the picker test goes through the screens. Reward tests note a week first and then call
 * ClaimNext until it answers null.
 */
using Dolvane.Game.League;
using Dolvane.Online.Store;
using Dolvane.Tests.Game.Menus;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Tests.Game.League;

public sealed class LeagueRuleTests
{
    const string Usual = ServerRow.DefaultDifficulty;

    /// <summary>
    /// At rate 0.25 a roll of 30 still gives WEAK and 31 gives COMMON, so the limit belongs to the
    /// lower side. A table without its colons, or with a weight that is no number, gives NOOB. In
    /// the last row the weights add up to 1, the roll of 5 lies past them, and the answer equals
    /// current.
    /// </summary>
    [Theory]
    [InlineData(Usual, 0.9f, 99, 2, AiStrength.COMMON)]
    [InlineData(Usual, 0.9f, 99, 4, AiStrength.STRONG)]
    [InlineData(Usual, 1f, 99, 5, AiStrength.VERY_STRONG)]
    [InlineData(Usual, 0.25f, 0, 5, AiStrength.WEAK)]
    [InlineData(Usual, 0.25f, 30, 5, AiStrength.WEAK)]
    [InlineData(Usual, 0.25f, 31, 5, AiStrength.COMMON)]
    [InlineData("0,0,0,0,100", 0f, 5, 5, AiStrength.NOOB)]
    [InlineData("0,0,0,0,x:::", 0f, 5, 5, AiStrength.NOOB)]
    [InlineData("0,0,0,0,100:::", 0f, 5, 5, AiStrength.VERY_STRONG)]
    [InlineData("1,0,0,0,0:::", 0f, 5, 5, AiStrength.WEAK)]
    public void TheComputersStrengthFollowsTheTable(string table, float rate, int roll, int battles, AiStrength expected) =>
        Assert.Equal(expected, RivalStrength.Choose(table, rate, roll, battles, current: AiStrength.WEAK));

    /// <summary>
    /// A step that would pass an end stops there first: from page 2 of 0 to 3, two steps give 3.
    /// Starting on the end it wraps, so 3 goes on to 0 and 0 goes back to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(3, 1, 3, 0)]
    [InlineData(2, 2, 3, 3)]
    [InlineData(1, -2, 3, 0)]
    [InlineData(0, -2, 3, 3)]
    public void EquipmentPagesWrapOnlyFromAnEnd(int page, int step, int pageMax, int expected) =>
        Assert.Equal(expected, EquipmentPanel.PageAfter(page, step, pageMax));

    /// <summary>
    /// Pairs are start and share: 10 of 40 is 0.25, 5 of 40 is 0.125, and the rest takes 0.625 from
    /// 0.375 on. Shares that fill the total leave no rest, a zero gets no slice, and a total of 0
    /// gives none at all.
    /// </summary>
    [Fact]
    public void APieEndsWithTheRestWhenThereIsRoom()
    {
        Assert.Equal([(0, 0.25f), (0.25f, 0.125f), (0.375f, 0.625f)], OnlinePieChart.Slices([10, 5], 40));
        Assert.Equal([(0, 0.5f), (0.5f, 0.5f)], OnlinePieChart.Slices([20, 20, 0], 40));
        Assert.Empty(OnlinePieChart.Slices([1], 0));
    }

    [Fact]
    public void RecordsAndPlacesUnlockTitlesWithoutLosingEarlierNewMarks() => Playthrough.Run(game =>
    {
        RecordTitles.Unlock(new OnlineUserData { totalWin = 777, address = 46 }, withPrefecture: true);
        Assert.Equal([true, false, true], new[] { 61, 62, 138 }.Select(OnlineUserData.CheckOpenAchieve));
        RecordTitles.CheckEvery20Win(65);
        Assert.Equal(15, GameSaveData.GetTeamStatusPoint());

        // Empties the list in memory alone. Title 138 was earned before this and neither reward
        // gives it, so finding it ahead of 165 at the end shows that earlier marks were brought
        // back before the new one was added.
        OnlineUserData.newAchieveList.Clear();
        RankingRewards.NoteWeekChange(400, new BraskNetwork.ReturnData.Reward { winNum = 10, scoreNum = 300 });
        // The win reward comes before the score reward. The second has no title, hence the null,
        // and adds nothing to the new marks.
        Assert.Equal(new(BraskNetwork.RANKING_KIND.WIN, 10, 1500, 165, 19), RankingRewards.ClaimNext());
        Assert.Equal(new(BraskNetwork.RANKING_KIND.SCORE_RATE, 300, 500, null, 17), RankingRewards.ClaimNext());
        Assert.Null(RankingRewards.ClaimNext());
        Assert.Equal([138, 165], OnlineUserData.newAchieveList.TakeLast(2));
    });

    [Fact]
    public void AWeekAtOrBeforeTheLastOneNotedPaysAndGreetsNothing() => Playthrough.Run(_ =>
    {
        var first = new BraskNetwork.ReturnData.Reward { winNum = 1 };
        RankingRewards.NoteWeekChange(402, first);
        // Claims until nothing is left, so that a reward found due below could not be a leftover
        // of week 402.
        while (RankingRewards.ClaimNext() is not null)
        {
        }

        var points = GameSaveData.GetHavePoint();
        foreach (var week in new[] { 401, 400, 402 })
        {
            RankingRewards.NoteWeekChange(week, first);
            Assert.False(RankingRewards.AreDue, $"week {week}");
            Assert.Null(RankingRewards.ClaimNext());
        }
        Assert.Equal(points, GameSaveData.GetHavePoint());

        // A later week pays again, which shows that the refusals above left the count of weeks at
        // 402.
        RankingRewards.NoteWeekChange(403, first);
        Assert.True(RankingRewards.AreDue);
        Assert.Equal(2000, RankingRewards.ClaimNext()?.Points);
    });

    [Fact]
    public void ThePickersReachTheirLastRowsAndRefuseLockedTitles() => Playthrough.Run(game =>
    {
        // Starting values that differ from, or must survive, the clicks: 沖縄 changes the address to
        // 46, while the first title word has to stay 1 after both なし and the locked キング are
        // pressed.
        Prefs.SetInt(OnlineProfileUser.PREF_TEMP_ADRESS, 47);
        Prefs.SetInt(OnlineProfileUser.PREF_TEMP_ACHIEVE_1, 1);
        game.EnterLeague();
        game.Click("Address");
        game.WaitForButton("北海道");
        // The prefectures do not fit on one screen, so the list is dragged repeatedly until its
        // last row can be clicked.
        for (var drags = 0; drags < 10; drags++)
        {
            game.Drag((375, 450), (375, 950));
            game.Pass(1);
        }
        game.ClickAll("沖縄", "Achieve1");

        // "なし" is no word to earn: closed while the other word is "なし" too, it says so and wears no lock.
        game.Pass(0.5f);
        var none = Scene.Root.GetAll<OnlineProfileBase>().Single(row => row.Owner.IsActive && row.nameText.Text == "なし");
        Assert.False(none.lockMark.ActiveSelf);
        Assert.Contains("「なし」の間は選べません", none.requireText.Text, StringComparison.Ordinal);
        game.ClickAll("なし", "大会", "キング", "閉じる");

        var draft = game.League.onlineProfile.profileUser.Draft;
        Assert.Equal((46, 1), (draft.address, draft.achieve1));
    });
}
