using static Dolvane.Game.Data.UniformListManager;

namespace Dolvane.Tests.Game.Data;

public class UniformCatalogueTests : EngineTest
{
    static IEnumerable<int> All => Enumerable.Range(0, GetNum());

    [Fact]
    public void TheRowsKeepWhatSavesAndRewardsRelyOn()
    {
        Assert.Equal([.. Enumerable.Range(0, 50), 70, .. Enumerable.Range(54, 12), 50, 51, 52, 67, 68, 69, 53, 66],
            GetSelectuniformOrder());
        Assert.Equal(Enumerable.Range(50, 20), All.Where(CheckNoneHair));
        Assert.Equal(4, Enumerable.Range(0, 4).Select(GetColorTypeNo).Distinct().Count());
        Assert.Equal([2, 10, 18, 26, 34, 42, 50, 52, 58, 66], GetMyUniformColorArray(HeroUniformNo));
        Assert.Equal(2 * GetNum(), All.SelectMany(no => new[] { GetMaterial(no, false), GetMaterial(no, true) })
            .Select(material => material.Texture!.Svg).Distinct().Count());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(71)]
    public void ARivalsUnknownNumberIsDressedAsRowZero(int no)
    {
        PlayerFigure.Build(new SceneObject("Player")).Dress(no, GameDataParams.PositionType.G, teamNo: no);

        Assert.Same(GetMaterial(0, true), GetMaterial(no, true));
        Assert.Equal([no], GetMyUniformColorArray(no));
        Assert.Contains($"ユニフォーム番号が存在しません！ --> {no}", Lines);
        Assert.Contains($"髪マテリアル番号が存在しません！ --> {no}", Lines);
    }

    [Theory]
    [InlineData(GameSaveData.MainGameMode.TOURNAMENT, 10, true)]
    [InlineData(GameSaveData.MainGameMode.TOURNAMENT, 11, false)]
    [InlineData(GameSaveData.MainGameMode.NETWORK, 10, false)]
    public void OnlyATournamentRivalInOurColourChanges(GameSaveData.MainGameMode mode, int rivalUniform, bool changes)
    {
        GameSaveData.SetSelectMainGameMode(mode);
        SchoolData.SetUniformNo(0, 2, SchoolData.DataType.TOURNAMENT_OWN);
        SchoolData.SetUniformNo(0, 2, SchoolData.DataType.NETWORK_PROFILE);
        for (var draw = 0; draw < 50; draw++)
        {
            SchoolData.SetUniformNo(0, rivalUniform, SchoolData.DataType.BATTLE_OPPONENT);
            ChangeEnemyUniformTournament();

            var worn = SchoolData.GetUniformNo(0, SchoolData.DataType.BATTLE_OPPONENT);
            Assert.Equal(changes, worn != rivalUniform);
            Assert.False(changes && (CheckOverlapColor(worn, 2) || GameDataParams.IsRewardUniform(worn)));
        }
        GameSaveData.SetSelectMainGameMode(GameSaveData.MainGameMode.SINGLE);
    }

    [Fact]
    public void ASecondSideInTheFirstsColourChangesToAnotherColourThatIsNoReward()
    {
        foreach (var home in All)
        {
            foreach (var away in All)
            {
                var worn = AwayUniformAgainst(home, away);
                Assert.False(CheckOverlapColor(home, worn), $"{away} against {home} wears {worn}.");
                Assert.Equal(!CheckOverlapColor(home, away), worn == away);
                Assert.False(worn != away && GameDataParams.IsRewardUniform(worn));
            }
        }
    }
}
