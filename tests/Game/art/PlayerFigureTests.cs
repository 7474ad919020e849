namespace Dolvane.Tests.Game.Art;

public class PlayerFigureTests : EngineTest
{
    const int MostTriangles = 1600;

    [Fact]
    public void RedressingLeavesNothingOfTheLastCostume()
    {
        var model = FigureStand.Add(new SceneObject("Menu"), default, height: 100, uniformNo: 3);
        var plain = Looks(model.Figure);

        model.SetUniform(UniformListManager.AngelUniformNo);
        Assert.True(model.Figure.AngelRing.ActiveSelf);
        Assert.DoesNotContain(Looks(model.Figure), part => part.Material == model.defHairMaterial);

        model.SetUniform(3, UniformListManager.GetMaterial(3, isGK: true));
        Assert.True(model.Figure.AngelRing.ActiveSelf);

        model.SetUniform(3);
        Assert.False(model.Figure.AngelRing.ActiveSelf);
        Assert.Equal(plain, Looks(model.Figure));
    }

    [Fact]
    public void EachHeroWearsOneColourOfHisOwn()
    {
        var figure = PlayerFigure.Build(new SceneObject("Player"));
        var worn = Enumerable.Range(0, 5).Select(position =>
        {
            figure.Dress(UniformListManager.HeroUniformNo, (GameDataParams.PositionType)position, teamNo: 0);
            return Assert.Single(Looks(figure).Select(part => part.Material).Distinct());
        });
        Assert.Equal(5, worn.Distinct().Count());
    }

    [Fact]
    public void EveryUniformIsLightEnoughForTenPlayersOnSoftwareRendering()
    {
        var figure = PlayerFigure.Build(new SceneObject("Player"));
        Assert.All(Enumerable.Range(0, UniformListManager.GetNum()), no =>
        {
            figure.Dress(no, (GameDataParams.PositionType)(no % 5), teamNo: 0);
            Assert.InRange(Looks(figure).Sum(part => part.Mesh.Indices.Count / 3), 1, MostTriangles);
        });
    }

    static List<(Mesh Mesh, Material Material)> Looks(PlayerFigure figure) =>
        [.. figure.BodyAnchor.GetAll<MeshVisual>().Where(part => part.Owner.ActiveSelf)
            .Select(part => (part.Mesh, part.Material))];
}
