namespace Dolvane.Engine.Graphics;

public enum Blend
{
    /// <summary>Covers what is behind as far as its alpha says.</summary>
    Alpha,

    /// <summary>Adds its light to what is behind.</summary>
    Additive,
}

/// <summary>A corner of a quad: a world position, a place in the image (0..1, y up) and a tint.</summary>
public readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>A rasterised picture or glyph, as the canvas keeps it.</summary>
public readonly record struct Image(uint Texture, Rect Uv);

/// <summary>What a <see cref="Visual"/> paints on. Positions are in world space, whichever camera is drawing.</summary>
public interface ICanvas
{
    /// <summary>The turn that makes something flat face the viewer.</summary>
    Quaternion ViewRotation { get; }

    /// <summary>Whether any of a ball can be in view.</summary>
    bool CanSee(Vector3 centre, float radius);

    /// <summary>About how many pixels of the window a ball spans, as it would be drawn now.</summary>
    float PixelsAcross(Vector3 centre, float radius);

    /// <summary>A picture, sharp when shown at a multiple of its own size.</summary>
    Image ImageOf(Picture picture, float scale);

    /// <summary>Draws a two-sided quad.</summary>
    void Quad(Image image, Blend blend, in Corner a, in Corner b, in Corner c, in Corner d);

    /// <summary>Draws one character with its origin on the baseline at the transform's origin.</summary>
    void Glyph(Glyph glyph, in Matrix4x4 transform, Color color);

    void Mesh(Mesh mesh, Material material, in Matrix4x4 transform, Color tint);
}
