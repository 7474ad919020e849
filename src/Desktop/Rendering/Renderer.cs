using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>Draws the scene: the world through the active camera, then the display over it.</summary>
/// <param name="presenter">What shows each frame from a thread of its own, if anything does.</param>
sealed class Renderer(bool isAntialiased, Presenter? presenter)
{
    /// <summary>After this many frames in a row that change nearly everything, as play does, marking takes a rest.</summary>
    const int BusyFramesBeforeRest = 10;

    /// <summary>Frames drawn whole without marking, which is not free, before it is tried again.</summary>
    const int RestingFrames = 30;

    /// <summary>The share of the window that counts as nearly everything.</summary>
    const float BusyShare = 0.6f;

    static readonly Color Bars = Color.Hex(0x2A1F1A);

    readonly Canvas canvas = new();
    readonly DrawOrder<Visual> order = new();
    OffscreenTarget? target = OffscreenTarget.For(smooths: isAntialiased, presenter);
    readonly FrameMarks marks = new();

    int busyFrames;
    int restingFrames;

    /// <summary>Gives up off-screen smoothing, the dearest thing that a software driver is asked for.</summary>
    public void Economise() => target = target?.Plain();

    /// <summary>
    /// Draws the scene, unless it would look as the last drawing did. The off-screen target keeps its pixels, so only what
    /// changed is painted again.
    /// </summary>
    /// <param name="isRead">Whether the window is read back at once, and so must hold the frame when this returns.</param>
    /// <returns>Whether it drew.</returns>
    public bool Draw(Letterbox letterbox, bool evenIfUnchanged = true, bool isRead = false)
    {
        var (width, height) = ((int)letterbox.WindowSize.X, (int)letterbox.WindowSize.Y);
        var window = new Rect(0, 0, width, height);
        canvas.Prepare();
        var isMarked = restingFrames == 0;
        if (isMarked)
        {
            canvas.Mark(marks, window, () => PaintScene(letterbox));
            if (marks.IsAsShown && !evenIfUnchanged)
                return false;
        }
        else
        {
            restingFrames--;
            marks.Forget();
        }

        var keepsPixels = target?.Begin(width, height) == true;
        var changed = keepsPixels && isMarked ? marks.Changed(window) : [window];

        // A target that paints its frames in turn holds an older frame, and so also lacks what changed in the ones since.
        var areas = marks.PaintedOver(changed, target?.FramesBehind ?? 0).Select(area => InWholeTiles(area, window)).ToList();

        // Each area is a pass over the whole scene; where they cover much, one pass over everything costs less.
        var isBusy = areas.Sum(area => area.Width * area.Height) > BusyShare * width * height;
        if (isBusy)
            areas = [window];
        if (isMarked)
            busyFrames = isBusy ? busyFrames + 1 : 0;

        // After a rest, one busy frame is enough to rest again.
        if (busyFrames >= BusyFramesBeforeRest)
            (busyFrames, restingFrames) = (BusyFramesBeforeRest - 1, RestingFrames);

        Driver.Viewport(0, 0, width, height);
        Driver.SetBlendMode(BlendMode.AlphaPremultiply);
        foreach (var area in areas)
        {
            canvas.BeginFrame(window, area);
            PaintScene(letterbox);
            canvas.EndPass();
        }
        canvas.EndFrame();
        target?.Resolve(isRead);
        if (isMarked)
            marks.Shown();
        return true;
    }

    /// <summary>Draws the scene and reads the display's part of the window back.</summary>
    public unsafe Bitmap Capture(Letterbox letterbox)
    {
        Draw(letterbox, isRead: true);
        var (width, height) = ((int)letterbox.WindowSize.X, (int)letterbox.WindowSize.Y);
        var area = Display.Bounds.Transformed(new Matrix4x4(letterbox.ToWindow)).Intersect(new Rect(0, 0, width, height));
        var bitmap = new Bitmap((int)(area.Width + 0.01f), (int)(area.Height + 0.01f));
        var (left, top) = ((width - bitmap.Width) / 2, (height - bitmap.Height) / 2);

        var window = Driver.ReadScreenPixels(width, height);
        for (var row = 0; row < bitmap.Height; row++)
            new Span<byte>(window + 4 * ((top + row) * width + left), 4 * bitmap.Width)
                .CopyTo(bitmap.Pixels[(4 * row * bitmap.Width)..]);
        Raylib.MemFree(window);
        return bitmap;
    }

    void PaintScene(Letterbox letterbox)
    {
        // Where the display fills the window there are no bars, and the world's own clear below covers all of it.
        var camera = Camera.Active;
        if (camera is null || !FillsWindow(letterbox))
            canvas.Clear(Bars);
        if (camera is not null)
        {
            canvas.SetView(View.OfWorld(letterbox, camera), testsDepth: true);
            canvas.SetClip(Display.Bounds);
            canvas.Clear(camera.Background);
            PaintWithDepth(order.Arrange(Space.World, camera.Owner.Forward));

            // A software driver paints nothing until it is flushed, and then all of it on its own threads. Handed the
            // world now, they paint it while this thread still sorts the display, instead of after.
            if (target is not null && canvas.Send())
                target.HandOver();
        }
        PaintDisplay(letterbox);
    }

    /// <summary>
    /// An area widened to the software driver's tiles. An area with an edge inside a tile was seen to change the column of
    /// pixels just outside that edge, as a line left over from nothing that was drawn there.
    /// </summary>
    static Rect InWholeTiles(Rect area, Rect window)
    {
        const float Tile = 64;
        var min = new Vector2(MathF.Floor(area.X / Tile), MathF.Floor(area.Y / Tile)) * Tile;
        var max = new Vector2(MathF.Ceiling((area.X + area.Width) / Tile), MathF.Ceiling((area.Y + area.Height) / Tile)) * Tile;
        return Rect.Between(min, max).Intersect(window);
    }

    static bool FillsWindow(Letterbox letterbox)
    {
        // Rounded as the clip is, to whole pixels.
        var display = Display.Bounds.Transformed(new Matrix4x4(letterbox.ToWindow));
        var (min, max) = (Vector2.Round(display.Min), Vector2.Round(display.Max));
        return min.X <= 0 && min.Y <= 0 && max.X >= letterbox.WindowSize.X && max.Y >= letterbox.WindowSize.Y;
    }

    /// <summary>Visuals share a depth slice when they belong to one model, or are loose meshes in a row.</summary>
    static (SceneObject? Solid, bool HasDepth) ModelOf(in Placed<Visual> placed) =>
        (placed.Solid, placed.Solid is not null || placed.Item is MeshVisual);

    static bool IsOpaque(in Placed<Visual> placed) => placed is { Item.IsOpaque: true, Opacity: >= 1 };

    void PaintDisplay(Letterbox letterbox)
    {
        var visuals = order.Arrange(Space.Display);
        for (var slice = 0; !visuals.IsEmpty;)
        {
            var model = ModelOf(visuals[0]);
            var length = 1;
            while (length < visuals.Length && ModelOf(visuals[length]) == model)
                length++;

            var run = visuals[..length];
            visuals = visuals[length..];
            if (model.HasDepth)
            {
                canvas.SetView(View.OfModel(letterbox, slice++, (model.Solid ?? run[0].Item.Owner).Position.Z), testsDepth: true);
                PaintWithDepth(run);
                continue;
            }

            canvas.SetView(View.OfDisplay(letterbox), testsDepth: false);
            foreach (var placed in run)
                Paint(placed);
        }
    }

    /// <summary>
    /// Solid things from the front, so that hidden pixels cost little; then what is see-through, from the back.
    /// </summary>
    void PaintWithDepth(ReadOnlySpan<Placed<Visual>> visuals)
    {
        for (var i = visuals.Length - 1; i >= 0; i--)
        {
            if (IsOpaque(visuals[i]))
                Paint(visuals[i]);
        }
        foreach (var placed in visuals)
        {
            if (!IsOpaque(placed))
                Paint(placed);
        }
    }

    void Paint(in Placed<Visual> placed)
    {
        if (placed is not { Opacity: > 0, Clip: { Width: > 0, Height: > 0 } })
            return;

        canvas.SetClip(placed.Clip);
        Guard.Run((placed, canvas), static job => job.placed.Item.Paint(job.canvas, job.placed.Opacity));
    }
}
