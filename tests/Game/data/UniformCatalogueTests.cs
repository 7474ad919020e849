/*
 * Checks the uniform table and the rules that keep two sides apart on the pitch. Clash judges a
 * pair of kits, and both AwayUniformAgainst and ChangeEnemyUniformTournament have to find a
 * replacement that passes it. The theory of sample pairs fixes what counts as a clash, and the
 * later test over all pairs then relies on that judgement. A replacement may be neither a reward
 * uniform nor a green one.
 */
using static Dolvane.Game.Data.UniformListManager;

namespace Dolvane.Tests.Game.Data;

public class UniformCatalogueTests : EngineTest
{
    static IEnumerable<int> All => Enumerable.Range(0, GetNum());

    [Fact]
    public void TheRowsKeepWhatSavesAndRewardsRelyOn()
    {
        // The order lists all 71 rows once. Row 70 is shown straight after 49, and 50 to 53 and 66
        // to 69 come last.
        Assert.Equal([.. Enumerable.Range(0, 50), 70, .. Enumerable.Range(54, 12), 50, 51, 52, 67, 68, 69, 53, 66],
            GetSelectuniformOrder());
        Assert.Equal(Enumerable.Range(50, 20), All.Where(CheckNoneHair));
        Assert.Equal(4, Enumerable.Range(0, 4).Select(GetColorTypeNo).Distinct().Count());
        // The hero's number stands for a set of ten uniforms, whereas an unknown number, tested
        // below, gives just itself.
        Assert.Equal([2, 10, 18, 26, 34, 42, 50, 52, 58, 66], GetMyUniformColorArray(HeroUniformNo));
        // Each row has two materials, and no drawing may serve twice, so 71 rows need 142
        // different drawings.
        Assert.Equal(2 * GetNum(), All.SelectMany(no => new[] { GetMaterial(no, false), GetMaterial(no, true) })
            .Select(material => material.Texture!.Svg).Distinct().Count());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(71)]
    public void ARivalsUnknownNumberIsDressedAsRowZero(int no)
    {
        // Dressing a figure with a number outside the table must not throw, since the number comes
        // from a rival. It looks up both a uniform and a hair material, hence the two messages
        // expected below.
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
        // Our side wears 2 in both sets of data, so only the mode separates the tournament case
        // from the network case with the same rival. Uniform 10 clashes with 2, and 11 does not.
        SchoolData.SetUniformNo(0, 2, SchoolData.DataType.TOURNAMENT_OWN);
        SchoolData.SetUniformNo(0, 2, SchoolData.DataType.NETWORK_PROFILE);
        // The replacement is drawn afresh each time, so the rival's uniform is put back and the
        // change repeated 50 times to try many outcomes.
        for (var draw = 0; draw < 50; draw++)
        {
            SchoolData.SetUniformNo(0, rivalUniform, SchoolData.DataType.BATTLE_OPPONENT);
            ChangeEnemyUniformTournament();

            var worn = SchoolData.GetUniformNo(0, SchoolData.DataType.BATTLE_OPPONENT);
            Assert.Equal(changes, worn != rivalUniform);
            Assert.False(changes && (Clash(worn, 2) || GameDataParams.IsRewardUniform(worn) || IsGreen(worn)));
        }
        // The selected mode outlives this loop, so it is set back.
        GameSaveData.SetSelectMainGameMode(GameSaveData.MainGameMode.SINGLE);
    }

    [Theory]
    [InlineData(1, 13, true)]   // black with yellow against yellow hoops on black shorts
    [InlineData(25, 45, true)]  // the same two colours, swapped, in other patterns
    [InlineData(0, 9, true)]    // white with dark trim against dark with white shorts
    [InlineData(2, 10, true)]   // two red shirts, whatever else they show
    [InlineData(13, 29, true)]  // two yellow shirts
    [InlineData(1, 2, false)]   // black with yellow against red with white
    [InlineData(0, 2, false)]   // white against red with white shorts: the red shirt is nowhere on the white kit
    [InlineData(5, 3, false)]   // yellow with navy against blue with navy shorts
    public void KitsClashWhenAPlayerWouldMixThemUp(int one, int other, bool clash)
    {
        Assert.Equal(clash, Clash(one, other));
        // The judgement may not depend on which side is named first.
        Assert.Equal(clash, Clash(other, one));
    }

    [Fact]
    public void ASecondSideThatClashesChangesToAKitClearOfBothTheFirstAndTheGrass()
    {
        foreach (var home in All)
        {
            foreach (var away in All)
            {
                var worn = AwayUniformAgainst(home, away);
                Assert.False(Clash(home, worn), $"{away} against {home} wears {worn}.");
                // The away side changes only when it must: it keeps its own kit exactly when that
                // does not clash with the home kit.
                Assert.Equal(!Clash(home, away), worn == away);
                Assert.False(worn != away && (GameDataParams.IsRewardUniform(worn) || IsGreen(worn)));
            }
        }
    }

    /// <summary>
    /// The uniform's colour type number is the index into the table of colour names.
    /// </summary>
    static bool IsGreen(int no) => GameDataParams.uniformColorType[GetColorTypeNo(no)] == "GREEN";
}
