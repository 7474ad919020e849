/*
 * Dresses figures in the uniforms that UniformListManager lists and checks what then hangs on
 * them. The Looks helper reduces a figure to the mesh and material of each active part, so two
 * costumes can be compared as plain lists. The first tests look at leftovers after a change of
 * costume, at the heroes' colours and at triangle counts. The last one paints a figure on
 * SizedCanvas, which claims one fixed size for everything, to see which meshes are chosen at that
 * size.
 */
namespace Dolvane.Tests.Game.Art;

public class PlayerFigureTests : EngineTest
{
    const int MostTriangles = 1600;

    [Fact]
    public void RedressingLeavesNothingOfTheLastCostume()
    {
        var model = FigureStand.Add(new SceneObject("Menu"), default, height: 100, uniformNo: 3);
        // Taken before any change of costume, as the state that the last SetUniform must bring
        // back part by part, in the same order.
        var plain = Looks(model.Figure);

        model.SetUniform(UniformListManager.AngelUniformNo);
        Assert.True(model.Figure.AngelRing.ActiveSelf);
        Assert.DoesNotContain(Looks(model.Figure), part => part.Material == model.defHairMaterial);

        // Dressing with a material given leaves the ring on; the call below, with the number
        // alone, is the one that must take it off.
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
            // Single demands that all active parts share one material, so five positions must give
            // five distinct materials in the end.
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
            // The lower bound of 1 keeps a figure with no active part from passing as a light one.
            Assert.InRange(Looks(figure).Sum(part => part.Mesh.Indices.Count / 3), 1, MostTriangles);
        });
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(150, 1)]
    [InlineData(400, 2)]
    public void AFineFigureDrawsPlainerMeshesWhileItIsSmallInWhateverItWears(float pixels, int level)
    {
        var (fine, coarse) = (PlayerFigure.Build(new SceneObject("Near"), isCloseUp: true), PlayerFigure.Build(new SceneObject("Far")));
        var costume = Enumerable.Range(0, UniformListManager.GetNum()).First(UniformListManager.CheckNoneHair);
        foreach (var no in new[] { 3, costume, UniformListManager.AngelUniformNo, 0 })
        {
            foreach (var figure in new[] { fine, coarse })
                figure.Dress(no, GameDataParams.PositionType.F, teamNo: 1);
            // A new canvas for each uniform, since Drawn only grows and the counts below are for
            // one costume.
            var canvas = new SizedCanvas(pixels);
            foreach (var part in fine.BodyAnchor.GetAll<MeshVisual>().Where(part => part.Owner.ActiveSelf))
                part.Paint(canvas, 1);

            var (plainest, finest) = (Meshes(coarse), Meshes(fine));
            // Each active part must draw exactly one mesh, whatever the level.
            Assert.Equal(finest.Count, canvas.Drawn.Count);
            if (level != 1)
            {
                // At 20 pixels the fine figure must draw the meshes of the coarse one, at 400 its
                // own. Sets are compared, so order and repeats don't matter here.
                Assert.True((level == 0 ? plainest : finest).ToHashSet().SetEquals(canvas.Drawn), $"uniform {no}");
                continue;
            }

            // The medium meshes are the figure's own, and only the shirt's number is the same at every level.
            var shared = finest.Intersect(plainest).ToList();
            Assert.Equal(shared, canvas.Drawn.Intersect(finest.Concat(plainest)));
            // The added and subtracted 1 make the bounds strict: at 150 pixels the total must lie
            // truly between the two other levels.
            Assert.InRange(Triangles(canvas.Drawn), Triangles(plainest) + 1, Triangles(finest) - 1);
        }

        static List<Mesh> Meshes(PlayerFigure figure) => [.. Looks(figure).Select(part => part.Mesh)];
        static int Triangles(IEnumerable<Mesh> meshes) => meshes.Sum(mesh => mesh.Indices.Count / 3);
    }

    /// <summary>Shows everything at one size, and keeps the meshes that it is asked to draw.</summary>
    sealed class SizedCanvas(float pixels) : ICanvas
    {
        public List<Mesh> Drawn { get; } = [];

        public Quaternion ViewRotation => Quaternion.Identity;

        public bool CanSee(Vector3 centre, float radius) => true;

        /// <summary>
        /// Ignores the place and radius asked about, so the theory's pixel count alone decides the
        /// level of every part.
        /// </summary>
        public float PixelsAcross(Vector3 centre, float radius) => pixels;

        public Image ImageOf(Picture picture, float scale) => default;

        public void Quad(Image image, Blend blend, in Corner a, in Corner b, in Corner c, in Corner d) { }

        public void Glyph(Glyph glyph, in Matrix4x4 transform, Color color) { }

        public void Mesh(Mesh mesh, Material material, in Matrix4x4 transform, Color tint) => Drawn.Add(mesh);
    }

    static List<(Mesh Mesh, Material Material)> Looks(PlayerFigure figure) =>
        [.. figure.BodyAnchor.GetAll<MeshVisual>().Where(part => part.Owner.ActiveSelf)
            .Select(part => (part.Mesh, part.Material))];
}
