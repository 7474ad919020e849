namespace Dolvane.Game.Art;

/// <summary>
/// A ball of diameter 1. Its twenty faces all show one triangle of the texture, so three corners make twelve panels.
/// </summary>
public static class BallModel
{
    const int Subdivisions = 3;
    const float Radius = 0.5f;
    static readonly Vector2[] TextureCorners = [new(0.5f, 0.95f), new(0.89f, 0.275f), new(0.11f, 0.275f)];
    static readonly Dictionary<string, Material> Looks = [];

    public static Mesh Mesh { get; } = BuildMesh(Subdivisions);

    /// <summary>The material of a picture in <c>balls</c>.</summary>
    public static Material Look(string name) =>
        Looks.GetOrAdd(name, static name => new Material { Texture = Picture.Load($"balls/{name}"), Outline = 0.05f });

    /// <param name="isCloseUp">Spends more triangles, for a ball that is shown large.</param>
    public static MeshVisual Add(SceneObject owner, string look = "classic", bool isCloseUp = false) =>
        owner.Add(new MeshVisual(isCloseUp ? BuildMesh(2 * Subdivisions) : Mesh, Look(look)));

    /// <summary>The ball of a match, which shows faintly through a player who stands in front of it.</summary>
    public static MeshVisual AddInPlay(SceneObject owner)
    {
        var ball = Add(owner);
        ball.Restage = transform => transform * CameraTricks.Nearer(transform.Translation, 0.5f);
        owner.Add(new Ghost(ball));
        return ball;
    }

    static Mesh BuildMesh(int steps)
    {
        var vertices = new List<Vertex>();
        foreach (var (a, b, c) in IcosahedronFaces())
        {
            Vertex At(int towardB, int towardC)
            {
                var (u, v) = ((float)towardB / steps, (float)towardC / steps);
                var normal = (a * (1 - u - v) + b * u + c * v).Normalized;
                var uv = TextureCorners[0] * (1 - u - v) + TextureCorners[1] * u + TextureCorners[2] * v;
                return new Vertex(normal * Radius, normal, uv, Color.White, normal);
            }

            for (var i = 0; i < steps; i++)
            {
                for (var j = 0; i + j < steps; j++)
                {
                    vertices.AddRange(At(i, j), At(i + 1, j), At(i, j + 1));
                    if (i + j < steps - 1)
                        vertices.AddRange(At(i + 1, j), At(i + 1, j + 1), At(i, j + 1));
                }
            }
        }
        return new Mesh([.. vertices], [.. Enumerable.Range(0, vertices.Count)]);
    }

    static IEnumerable<(Vector3, Vector3, Vector3)> IcosahedronFaces()
    {
        for (var i = 0; i < 10; i += 2)
        {
            yield return (Vector3.UnitY, Corner(i), Corner(i + 2));
            yield return (Corner(i), Corner(i + 1), Corner(i + 2));
            yield return (Corner(i + 1), Corner(i + 3), Corner(i + 2));
            yield return (-Vector3.UnitY, Corner(i + 3), Corner(i + 1));
        }

        // Between the poles, ten corners zigzag round the equator.
        static Vector3 Corner(int i) =>
            new Vector3(float.SinPi(i / 5f), i % 2 == 0 ? 0.5f : -0.5f, float.CosPi(i / 5f)).Normalized;
    }

    /// <summary>A see-through twin in front of everything. Where the ball itself shows, it changes nothing.</summary>
    sealed class Ghost(MeshVisual ball) : Visual
    {
        const float Strength = 0.6f;
        const float Ahead = 2.5f;

        Material glass = Material.Plain;

        public override void Paint(ICanvas canvas, float opacity)
        {
            if (glass.Texture != ball.Material.Texture)
                glass = ball.Material with { Blend = Blend.Alpha, Outline = 0 };
            if (ball.Enabled)
            {
                var transform = Owner.WorldMatrix * CameraTricks.Nearer(Owner.Position, Ahead);
                canvas.Mesh(ball.Mesh, glass, transform, ball.Color.Faded(opacity * Strength));
            }
        }
    }
}
