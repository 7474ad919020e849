/*
 * Checks the drawing side without a screen: text sizes, pictures turned into pixels, the winding
 * of built meshes, and the ball by which a mesh is looked for in view. Pictures can be drawn ahead
 * and fetched later, either by Draw or by TryTakeDrawnAhead. That mode is a static switch on the
 * rasteriser, so the tests that turn it on turn it off again in a finally block. BallCanvas stands
 * in for the real canvas and records what a visual asks.
 */
namespace Dolvane.Tests.Engine.Graphics;

public sealed class DrawingTests : EngineTest
{
    static readonly TextStyle Plain = new(10, Color.White);

    [Theory]
    [InlineData("あい", 20, 12)]
    [InlineData("あ\nいうえ", 30, 24)]
    [InlineData("<color=#FF000080>あ<size=20>い</size></color>う", 40, 24)]
    public void TextIsMeasuredWithoutItsTags(string text, float width, float height) =>
        Assert.True(Vector2.Distance(new Vector2(width, height), new Label(text, Plain).Size) < 0.1f);

    [Fact]
    public void MarkupInANameIsShownNotObeyed()
    {
        const string name = "<size=900>あ";
        var literal = new Label(name, Plain) { IsLiteral = true };

        // One line at size 10 is 12 high; had the tag been obeyed, the height would be about 1080.
        Assert.Equal(12, literal.Size.Y, 0.1f);
    }

    [Fact]
    public void EveryPictureFileDrawsSomething()
    {
        Assert.All(Directory.GetFiles(Assets.PathOf("pictures"), "*.svg", SearchOption.AllDirectories), file =>
        {
            using var bitmap = Rasteriser.Draw(Picture.FromSvg(file, File.ReadAllText(file)), 64, 64);
            // A single byte other than zero is enough to show that the file left a mark on the
            // bitmap.
            Assert.True(bitmap.Pixels.ContainsAnyExcept((byte)0));
        });
    }

    [Fact]
    public void APictureDrawnAheadHasTheSamePixelsAndIsHandedOverOnce()
    {
        var picture = Picture.Draw("ahead", 24, 16, $"""<circle cx="10" cy="8" r="7" fill="#3A8"/>""");
        // Drawn before the switch is turned on, so that it is a plain reference to compare with.
        using var now = Rasteriser.Draw(picture, 24, 16);
        Rasteriser.DrawsAhead = true;
        try
        {
            Rasteriser.DrawAhead(picture);
            // The first call at this size takes the bitmap drawn ahead. The second must get
            // another one, because each caller disposes its own.
            using var ahead = Rasteriser.Draw(picture, 24, 16);
            using var again = Rasteriser.Draw(picture, 24, 16);
            // A size other than the one drawn ahead has to be drawn afresh, not answered with the
            // 24 by 16 bitmap.
            using var larger = Rasteriser.Draw(picture, 48, 32);

            Assert.True(ahead.Pixels.SequenceEqual(now.Pixels));
            Assert.NotSame(ahead, again);
            Assert.True(again.Pixels.SequenceEqual(now.Pixels));
            Assert.Equal(48, larger.Width);
        }
        finally
        {
            Rasteriser.DrawsAhead = false;
        }
    }

    [Fact]
    public void PicturesDrawnAheadAreTakenInTheOrderAskedAndOnlyOnce()
    {
        Picture[] pictures =
            [.. "abc".Select(name => Picture.Draw($"{name}", 16, 16, $"""<rect width="{name - 'a' + 4}" height="9"/>"""))];
        Rasteriser.DrawsAhead = true;
        try
        {
            foreach (var picture in pictures)
                Rasteriser.DrawAhead(picture);
            // Drawing the middle picture directly uses up its bitmap, so only the first and the
            // third are left to take.
            Rasteriser.Draw(pictures[1], 16, 16).Dispose();

            var taken = new List<Picture>();
            var watch = System.Diagnostics.Stopwatch.StartNew();
            // A take can fail while a bitmap is not ready yet, so the loop asks again, for at most
            // 10 seconds. Whoever takes a bitmap has to dispose it.
            while (taken.Count < 2 && watch.Elapsed < TimeSpan.FromSeconds(10))
            {
                if (Rasteriser.TryTakeDrawnAhead(out var picture, out var bitmap))
                    taken.Add(picture);
                bitmap?.Dispose();
            }

            Assert.Equal([pictures[0], pictures[2]], taken);
            Assert.False(Rasteriser.TryTakeDrawnAhead(out _, out _));
        }
        finally
        {
            Rasteriser.DrawsAhead = false;
        }
    }

    [Fact]
    public void AMissingPictureIsAFaultAndShowsNothing()
    {
        Assert.Same(Picture.Blank, Picture.Load("icons/no_such_icon"));
        Assert.Single(Faults);
        Faults.Clear();
    }

    [Fact]
    public void ShapesFaceOutwardEvenInAMirror()
    {
        var builder = new MeshBuilder();
        // A mirror along one axis reverses the winding of a triangle, so the builder has to turn
        // the corners round again.
        using (builder.At(default, scale: (-1, 1, 1)))
        {
            builder.Box(default, (1, 2, 3)).RoundedBox(default, (1, 1, 1), 0.2f).Sphere(default, 1)
                .Rod((-1, 0, 0), (1, 0, 0), 0.2f)
                .Capsule((0, -1, 0), (0, 1, 0), 0.3f).Prism([new(-1, -1), new(0, 1), new(1, -1)], 1);
        }
        var mesh = builder.Build();

        // Each shape is convex with the origin inside, so the normal of an outward triangle, the
        // cross product of two edges, points the same way as its corner and the dot product is
        // positive. A triangle without area gives 0 and fails too.
        Assert.All(mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3), corners =>
            Assert.True(Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) > 0));
    }

    [Fact]
    public void AMeshIsSoughtInViewByTheBallRoundItsPointsNotRoundItsFoot()
    {
        // The box reaches from 0 to 4 in height, with its middle at 2. Doubled and moved by (10,
        // 0, 5), the middle lands at (10, 4, 5), and the radius is 2 * √4.5, about 4.24.
        var mesh = new MeshBuilder().Box((0, 2, 0), (1, 4, 1)).Build();
        var owner = new SceneObject("Machine") { LocalPosition = new Vector3(10, 0, 5), LocalScale = new Vector3(2) };
        var canvas = new BallCanvas();
        owner.Add(new MeshVisual(mesh, Material.Plain)).Paint(canvas, 1);

        var (centre, radius) = Assert.Single(canvas.Balls);
        Assert.Equal(new Vector3(10, 4, 5), centre);
        Assert.Equal(2 * new Vector3(0.5f, 2, 0.5f).Length(), radius, 0.001f);
        Assert.All(mesh.Vertices, vertex =>
            Assert.InRange(Vector3.Distance(Vector3.Transform(vertex.Position, owner.WorldMatrix), centre), 0, radius + 0.001f));
    }

    /// <summary>Keeps every ball that it is asked about, and sees none of them.</summary>
    sealed class BallCanvas : ICanvas
    {
        public List<(Vector3 Centre, float Radius)> Balls { get; } = [];

        public Quaternion ViewRotation => Quaternion.Identity;

        /// <summary>
        /// Answering no also tests that an unseen mesh is not drawn, since Mesh throws.
        /// </summary>
        public bool CanSee(Vector3 centre, float radius)
        {
            Balls.Add((centre, radius));
            return false;
        }

        public float PixelsAcross(Vector3 centre, float radius) => 0;

        public Image ImageOf(Picture picture, float scale) => default;

        public void Quad(Image image, Blend blend, in Corner a, in Corner b, in Corner c, in Corner d) { }

        public void Glyph(Glyph glyph, in Matrix4x4 transform, Color color) { }

        public void Mesh(Mesh mesh, Material material, in Matrix4x4 transform, Color tint) => throw new InvalidOperationException();
    }
}
