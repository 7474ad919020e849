/*
 * Checks the table of titles and the record of which are open and which are newly earned. Titles
 * are known to other players by number, so the theory pins sample rows to their words and unlock
 * texts. The other test starts from a cleared list of new titles, opens the free ones, earns two
 * and takes the list through save and load.
 */
using Dolvane.Online.Store;
using static Dolvane.Game.Backend.OnlineUserData;

namespace Dolvane.Tests.Game.Backend;

public sealed class TitleTests : EngineTest
{
    [Theory]
    [InlineData(32, "博士", "[強化アイテムを20種類解放]")]
    [InlineData(61, "ラッキー", "[全国遠征で777勝]")]
    [InlineData(104, "東京", "[東京を選択]")]
    [InlineData(167, "得点王", "[全国遠征 週間得点率1位]")]
    [InlineData(179, "覇者", "[トーナメント 全国大会5連続優勝]")]
    [InlineData(230, "白い", "[最初から選択可]")]
    public void TitlesKeepTheNumbersThatOtherPlayersKnow(int number, string word, string unlockText) =>
        Assert.Equal((word, unlockText), (AchiveList[number, 0], AchiveList[number, 1]));

    [Fact]
    public void FreeTitlesOpenQuietlyAndEarnedOnesAreNewOnce()
    {
        DeleteNewAchieve();
        DefaultOpenAchieve();
        Assert.Equal(132, Enumerable.Range(0, 231).Count(CheckOpenAchieve));
        var seedTitles = SeedTeams.Create().SelectMany(team => new[] { team.Profile.Achieve1, team.Profile.Achieve2 });
        // Seed teams may wear only titles that a new player has open as well.
        Assert.All(seedTitles, title => Assert.True(CheckOpenAchieve(title)));

        // Step 6 of the online wins is title 61. Opening it twice lists it once.
        OpenAchieveType(ACHIEVE_TYPE.ONLINE_BATTLE_WIN, 6);
        OpenAchieveType(ACHIEVE_TYPE.ONLINE_BATTLE_WIN, 6);
        OpenAchieve(104, defaultFlg: false);
        SaveNewAchieve();
        LoadNewAchieve();
        Assert.Equal([61, 104], newAchieveList);

        DeleteNewAchieve();
        // Loading again shows that the deletion reached the saved list and not just the one in
        // memory.
        LoadNewAchieve();
        Assert.False(CheckNewAchieve());
    }
}
