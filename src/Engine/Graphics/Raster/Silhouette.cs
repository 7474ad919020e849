using System.Collections.Concurrent;

namespace Dolvane.Engine.Graphics;

/// <summary>
/// Where a picture puts any colour at all, on a coarse grid: enough to tell whether something lies on a figure or only on
/// the empty part of the sheet that it is drawn on.
/// </summary>
public sealed class Silhouette
{
    /// <summary>The side of a cell, in the picture's own units.</summary>
    const float Cell = 4;

    /// <summary>The least alpha of a pixel that counts as drawn: a soft shadow under a figure does not.</summary>
    const byte Drawn = 96;

    static readonly ConcurrentDictionary<Picture, Task<Silhouette>> Known = new();

    readonly bool[] cells;
    readonly int columns;
    readonly int rows;

    Silhouette(Picture picture)
    {
        columns = Math.Max(1, (int)MathF.Ceiling(picture.Size.X / Cell));
        rows = Math.Max(1, (int)MathF.Ceiling(picture.Size.Y / Cell));
        cells = new bool[columns * rows];
        using var bitmap = Rasteriser.Draw(picture, columns, rows);
        var pixels = bitmap.Pixels;
        for (var index = 0; index < cells.Length; index++)
            cells[index] = pixels[4 * index + 3] >= Drawn;
    }

    /// <summary>Starts drawing a picture's silhouette on another thread, so that it is ready when it is first asked for.</summary>
    public static void DrawAhead(Picture picture) => Drawing(picture);

    /// <summary>
    /// The picture's silhouette, waited for if it is still being drawn, and kept: it is for the few pictures that others
    /// keep off. One with text or many parts takes tens of milliseconds to draw, which is why it is best drawn ahead.
    /// </summary>
    public static Silhouette Of(Picture picture) => Drawing(picture).GetAwaiter().GetResult();

    static Task<Silhouette> Drawing(Picture picture) =>
        Known.GetOrAdd(picture, picture => Task.Run(() => new Silhouette(picture)));

    /// <summary>Whether the picture is drawn anywhere in an area, given in shares of its size from its lower left.</summary>
    public bool Reaches(Rect share)
    {
        var seen = share.Intersect(Rect.Unit);
        if (seen is not { Width: > 0, Height: > 0 })
            return false;
        var (left, right) = (Column(seen.X), Column(seen.Max.X));
        // The bitmap's rows run down from its top, the shares up from its bottom.
        var (top, bottom) = (Row(1 - seen.Max.Y), Row(1 - seen.Y));
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                if (cells[row * columns + column])
                    return true;
            }
        }
        return false;
    }

    int Column(float share) => Math.Clamp((int)(share * columns), 0, columns - 1);

    int Row(float share) => Math.Clamp((int)(share * rows), 0, rows - 1);
}
