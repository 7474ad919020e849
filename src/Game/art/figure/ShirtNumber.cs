namespace Dolvane.Game.Art;

/// <summary>The number on a figure's chest and back: a transfer that lies just off the shirt, so that kits stay shared.</summary>
public static class ShirtNumber
{
    const float HalfAngle = 48;
    const float Bottom = -0.02f;
    const float Top = 0.28f;

    static readonly Dictionary<int, Material> Materials = [];

    /// <summary>Modelled about the body's joint.</summary>
    public static Mesh Patches { get; } = new MeshBuilder()
        .Surface(4, 3, (u, v) => OnShirt(0, u, v))
        .Surface(4, 3, (u, v) => OnShirt(180, u, v))
        .Build();

    /// <summary>White with an ink edge, which reads on every colour and pattern.</summary>
    public static Material MaterialOf(int number) => Materials.GetOrAdd(number, static number =>
    {
        var picture = Picture.Draw($"shirt number {number}", 128, 112, $"""
            <g font-size="{(number < 10 ? 100 : 84)}" font-weight="800" text-anchor="middle">
              <text x="64" y="92" fill="{Palette.Ink}" stroke="{Palette.Ink}" stroke-width="11">{number}</text>
              <text x="64" y="92" fill="#FFFFFF">{number}</text>
            </g>
            """);
        return Material.Unlit with { Texture = picture, IsCutOut = true, IsTwoSided = true };
    });

    static (Vector3 Position, Vector3 Normal) OnShirt(float facing, float u, float v)
    {
        var (sin, cos) = MathF.SinCos((facing + HalfAngle * (1 - 2 * u)) * Angles.ToRadians);
        var radius = v < 1 ? 0.226f : 0.195f;
        return (new Vector3(sin * radius, float.Lerp(Bottom, Top, v), cos * radius * 0.8f), new Vector3(sin, 0, cos));
    }
}
