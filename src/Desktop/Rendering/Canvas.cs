using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>What visuals paint on when there is a window: OpenGL, through one view and one clip at a time.</summary>
sealed class Canvas : ICanvas
{
    const float WorldGlyphPixels = 48;
    const float LargestGlyphPixels = 360;

    readonly BlendSwitch blending = new();
    readonly QuadBatch quads;
    readonly Textures textures;
    readonly MeshPainter meshes;
    View view;
    Rect clip;

    /// <summary>While set, painting only leaves marks, and nothing reaches the driver.</summary>
    FrameMarks? dry;

    /// <summary>What decides the pixels of everything painted now besides itself: the view and the clip.</summary>
    int state, viewState;

    /// <summary>In window pixels: where the clip lets paint through, and where this frame paints at all.</summary>
    Rect clipPixels, damage;

    bool isCulled;

    public Canvas()
    {
        quads = new QuadBatch(blending);
        textures = new Textures(quads.Flush);
        meshes = new MeshPainter(textures, blending);
    }

    public Quaternion ViewRotation => view.Rotation;

    /// <summary>Does work that would otherwise fall in the middle of a frame, while none is being painted.</summary>
    public void Prepare() => textures.TakeInDrawnAhead();

    /// <summary>Runs a pass that only marks what it would paint and where.</summary>
    public void Mark(FrameMarks marks, Rect window, Action pass)
    {
        (dry, damage, clipPixels, state, viewState) = (marks, window, window, 0, 0);
        marks.Begin();
        try
        {
            pass();
        }
        finally
        {
            (dry, clip) = (null, default);
        }
    }

    /// <summary>Lets the frame paint only inside an area of the window; what lies outside stays as it was.</summary>
    public void BeginFrame(Rect window, Rect changed)
    {
        (damage, clipPixels, isCulled) = (changed, window, changed.Width <= 0 || changed.Height <= 0);
        blending.Forget();
        Driver.EnableScissorTest();
        Scissor(changed);
    }

    public void Clear(Color color)
    {
        if (dry is { } marks)
        {
            marks.Add(HashCode.Combine(state, color), clipPixels);
            return;
        }
        if (isCulled)
            return;

        Driver.EnableDepthMask();
        Driver.ClearColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255);
        Driver.ClearScreenBuffers();
    }

    public void SetView(View next, bool testsDepth)
    {
        view = next;
        viewState = HashCode.Combine(next, testsDepth);
        state = HashCode.Combine(viewState, clip);
        if (dry is not null)
            return;

        quads.Flush();
        if (testsDepth)
            Driver.EnableDepthTest();
        else
            Driver.DisableDepthTest();
    }

    public void SetClip(Rect area)
    {
        if (area == clip)
            return;

        quads.Flush();
        clip = area;
        var pixels = area.Transformed(new Matrix4x4(view.Letterbox.ToWindow));
        clipPixels = Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        state = HashCode.Combine(viewState, area);
        if (dry is not null)
            return;

        var open = clipPixels.Intersect(damage);
        isCulled = open.Width <= 0 || open.Height <= 0;
        Driver.EnableScissorTest();
        Scissor(open);
    }

    /// <summary>Sends the quads still gathered to the driver.</summary>
    /// <returns>Whether anything reaches the driver at all, which it does not in a pass that only marks.</returns>
    public bool Send()
    {
        if (dry is not null)
            return false;

        quads.Flush();
        return true;
    }

    /// <summary>Ends one area of a frame.</summary>
    public void EndPass()
    {
        quads.Flush();
        Driver.DisableScissorTest();
        (clip, isCulled) = (default, false);
    }

    public void EndFrame()
    {
        EndPass();
        textures.EndFrame();
        meshes.EndFrame();
    }

    public bool CanSee(Vector3 centre, float radius)
    {
        // An ink outline stands out past the points of its mesh by up to its greatest width, so the view is widened by that.
        const float Margin = MeshPainter.ThickestOutline + 1;
        if (!view.IsWorld)
            return clip.Intersect(Rect.Centred(new Vector2(2 * (radius + Margin)), centre)) is { Width: > 0, Height: > 0 };

        var columns = Matrix4x4.Transpose(view.ToClip);
        var widened = Vector2.One + new Vector2(2 * Margin * view.Letterbox.Scale) / view.Letterbox.WindowSize;
        var (across, up) = (columns.W * widened.X, columns.W * widened.Y);
        ReadOnlySpan<Vector4> sides = [across + columns.X, across - columns.X, up + columns.Y, up - columns.Y];
        foreach (var side in sides)
        {
            if (Vector4.Dot(side, new Vector4(centre, 1)) < -radius * side.AsVector3().Length())
                return false;
        }
        return true;
    }

    public float PixelsAcross(Vector3 centre, float radius)
    {
        var depth = view.IsWorld ? Vector4.Transform(new Vector4(centre, 1), view.ToClip).W : 1;
        return depth > 0 ? 2 * radius * view.Magnification * view.Letterbox.Scale / depth : float.PositiveInfinity;
    }

    /// <summary>A dry pass names the picture and its size instead, so that it rasterises nothing.</summary>
    public Image ImageOf(Picture picture, float scale) =>
        dry is not null ? new((uint)RuntimeHelpers.GetHashCode(picture), new Rect(0, 0, view.IsWorld ? 0 : Stepped(scale), 1))
        : view.IsWorld ? textures.Surface(picture) : textures.Flat(picture, view.Letterbox.Scale * Stepped(scale));

    public void Quad(Image image, Blend blend, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        if (dry is { } marks)
            marks.Add(HashCode.Combine(state, image, blend, a, b, c, d), Reach(a.Position, b.Position, c.Position, d.Position));
        else if (!isCulled)
            quads.Add(image, blend, view.ToClip, a, b, c, d);
    }

    public void Glyph(Glyph glyph, in Matrix4x4 transform, Color color)
    {
        if (dry is { } marks)
        {
            // A character stays within an em of its origin, and its outline with it.
            var em = glyph.Size + glyph.Outline;
            marks.Add(HashCode.Combine(state, glyph, transform, color), Reach(
                Vector3.Transform(new Vector3(-em, -em, 0), transform), Vector3.Transform(new Vector3(2 * em, -em, 0), transform),
                Vector3.Transform(new Vector3(2 * em, 2 * em, 0), transform), Vector3.Transform(new Vector3(-em, 2 * em, 0), transform)));
            return;
        }
        if (isCulled)
            return;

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
        if (dry is { } marks)
        {
            // A mesh never changes; a changed shape is a new one. Its reach is left to the clip.
            marks.Add(HashCode.Combine(state, RuntimeHelpers.GetHashCode(mesh), material, transform, tint), clipPixels);
            return;
        }
        if (isCulled)
            return;

        quads.Flush();
        meshes.Draw(mesh, material, transform, tint, view);
    }

    /// <summary>
    /// Rounds a scale to a half octave, mostly upward, so that something that grows is not drawn anew in every frame.
    /// </summary>
    static float Stepped(float scale) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(MathF.Max(scale, 1 / 16f)) - 0.3f) / 2);

    static void Scissor(Rect pixels) => Driver.Scissor((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);

    /// <summary>The window pixels that a quad can touch, within the clip; all of the clip when a corner is behind the eye.</summary>
    Rect Reach(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c, d])
        {
            var onClip = Vector4.Transform(new Vector4(corner, 1), view.ToClip);
            if (onClip.W <= 0)
                return clipPixels;

            var pixel = (new Vector2(onClip.X, onClip.Y) / onClip.W + Vector2.One) / 2 * view.Letterbox.WindowSize;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        // A pixel is touched by any part of it, and smoothing reaches one further.
        return Rect.Between(new Vector2(MathF.Floor(min.X) - 1, MathF.Floor(min.Y) - 1),
            new Vector2(MathF.Ceiling(max.X) + 1, MathF.Ceiling(max.Y) + 1)).Intersect(clipPixels);
    }

    static float GlyphSize(float size, float stretch) => stretch == 1 ? size : Stepped(size * stretch);

    /// <summary>Text is sharp only when its pixels fall on the window's.</summary>
    Vector3 OnPixel(Vector3 point) =>
        view.Letterbox.ToDisplay(Vector2.Round(Vector2.Transform(point.XY, view.Letterbox.ToWindow))).WithZ(point.Z);
}
