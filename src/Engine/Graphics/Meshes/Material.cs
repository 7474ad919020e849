namespace Dolvane.Engine.Graphics;

/// <summary>
/// The surface of a mesh. Its colour is the product of texture, vertex colour, material colour and visual colour.
/// </summary>
public sealed record Material
{
    /// <summary>The way to the sun as the viewer sees it: above, to the left and behind the shoulder.</summary>
    public static readonly Vector3 UsualLight = new Vector3(-0.45f, 0.65f, -0.6f).Normalized;

    /// <summary>Toon-lit in the mesh's own colours, without an outline.</summary>
    public static Material Plain { get; } = new();

    /// <summary>The mesh's own colours as they are. The cheapest to draw.</summary>
    public static Material Unlit { get; } = new() { IsLit = false };

    public Color Color { get; init; } = Color.White;

    /// <summary>Repeats beyond 0..1. One unit of its view box is one pixel.</summary>
    public Picture? Texture { get; init; }

    public bool IsLit { get; init; } = true;

    /// <summary>
    /// The width of the ink outline in the mesh's units. On screen it is kept between a hairline and a pen stroke.
    /// </summary>
    public float Outline { get; init; }

    /// <summary>How far behind the surface the outline lies, in the mesh's units. Steps lower than this get no line.</summary>
    public float OutlineSetBack { get; init; }

    public Color OutlineColor { get; init; } = Color.Hex(0x3B2A20);

    /// <summary>Set for see-through surfaces, which are drawn after all solid ones.</summary>
    public Blend? Blend { get; init; }

    /// <summary>Leaves holes where the texture is clear, as nets and cut-out crowds need.</summary>
    public bool IsCutOut { get; init; }

    public bool IsTwoSided { get; init; }
}
