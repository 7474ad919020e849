using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>What visuals paint on when there is a window: OpenGL, through one view and one clip at a time.</summary>
sealed class Canvas : ICanvas
{
    const float WorldGlyphPixels = 48;
    const float LargestGlyphPixels = 360;

    readonly QuadBatch quads = new();
    readonly Textures textures;
    readonly MeshPainter meshes;
    View view;
    Rect clip;

    public Canvas()
    {
        textures = new Textures(quads.Flush);
        meshes = new MeshPainter(textures);
    }

    public Quaternion ViewRotation => view.Rotation;

    public void SetView(View next, bool testsDepth)
    {
        quads.Flush();
        view = next;
        if (testsDepth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
    }

    public void SetClip(Rect area)
    {
        if (area == clip)
            return;

        quads.Flush();
        clip = area;
        var pixels = area.Transformed(new Matrix4x4(view.Letterbox.ToWindow));
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    public void EndFrame()
    {
        quads.Flush();
        Rlgl.DisableScissorTest();
        clip = default;
        textures.EndFrame();
        meshes.EndFrame();
    }

    public bool CanSee(Vector3 centre, float radius)
    {
        if (!view.IsWorld)
            return clip.Intersect(Rect.Centred(new Vector2(2 * radius), centre)) is { Width: > 0, Height: > 0 };

        var columns = Matrix4x4.Transpose(view.ToClip);
        ReadOnlySpan<Vector4> sides =
            [columns.W + columns.X, columns.W - columns.X, columns.W + columns.Y, columns.W - columns.Y];
        foreach (var side in sides)
        {
            if (Vector4.Dot(side, new Vector4(centre, 1)) < -radius * side.AsVector3().Length())
                return false;
        }
        return true;
    }

    public Image ImageOf(Picture picture, float scale) =>
        view.IsWorld ? textures.Surface(picture) : textures.Flat(picture, view.Letterbox.Scale * Stepped(scale));

    public void Quad(Image image, Blend blend, in Corner a, in Corner b, in Corner c, in Corner d) =>
        quads.Add(image, blend, view.ToClip, a, b, c, d);

    public void Glyph(Glyph glyph, in Matrix4x4 transform, Color color)
    {
        var stretch = MathF.Max(transform.X.Length(), transform.Y.Length());
        var pixels = view.IsWorld ? WorldGlyphPixels : view.Letterbox.Scale * GlyphSize(glyph.Size, stretch);
        pixels = Math.Clamp(MathF.Round(pixels * 2) / 2, 4, LargestGlyphPixels);
        var (image, area) = textures.Of(glyph with { Size = pixels });

        var placed = Matrix4x4.CreateScale(glyph.Size / pixels) * transform;
        if (!view.IsWorld && stretch == 1)
            placed.Translation = OnPixel(placed.Translation);
        Quad(image, Blend.Alpha, At(0, 0), At(1, 0), At(1, 1), At(0, 1));

        Corner At(float x, float y) =>
            new(Vector3.Transform((area.Min + area.Size * new Vector2(x, y)).WithZ(0), placed), new Vector2(x, y), color);
    }

    public void Mesh(Mesh mesh, Material material, in Matrix4x4 transform, Color tint)
    {
        quads.Flush();
        meshes.Draw(mesh, material, transform, tint, view);
    }

    /// <summary>
    /// Rounds a scale to a half octave, mostly upward, so that something that grows is not drawn anew in every frame.
    /// </summary>
    static float Stepped(float scale) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(MathF.Max(scale, 1 / 16f)) - 0.3f) / 2);

    static float GlyphSize(float size, float stretch) => stretch == 1 ? size : Stepped(size * stretch);

    /// <summary>Text is sharp only when its pixels fall on the window's.</summary>
    Vector3 OnPixel(Vector3 point) =>
        view.Letterbox.ToDisplay(Vector2.Round(Vector2.Transform(point.XY, view.Letterbox.ToWindow))).WithZ(point.Z);
}
