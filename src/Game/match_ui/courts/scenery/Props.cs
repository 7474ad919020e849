/*
 * Draws small models used by several courts. Each method takes a Sculptor that the caller has
 * already moved, turned and scaled, adds shapes relative to it, and keeps no state. Colours come
 * in as arguments where courts differ, and Windows also serves as a building block for the courts'
 * own houses and walls.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>Props that stand on more than one court. Each is modelled at its own origin, facing -z.</summary>
static class Props
{
    public static void Tree(Sculptor s, Color leaves, Color highlight)
    {
        s.Shadow(1.5f, 1.3f);
        s.Tube(Brown, (0, 0, 0), 0.28f, 1.6f, top: 0.18f, sides: 6);
        s.Egg(leaves, (-0.65f, 1.9f, -0.1f), (0.85f, 0.7f, 0.85f));
        s.Egg(leaves, (0.7f, 1.95f, 0), (0.8f, 0.7f, 0.8f));
        s.Egg(highlight, (0, 2.55f, 0.15f), (0.95f, 0.8f, 0.95f));
    }

    public static void Bush(Sculptor s, Color leaves)
    {
        s.Dome(leaves, (0, 0, 0), (0.6f, 0.7f, 0.6f));
        s.Dome(leaves, (0.55f, 0, -0.2f), (0.42f, 0.45f, 0.42f));
    }

    public static void Rock(Sculptor s, Color stone)
    {
        s.Lathe(stone, (0, 0, 0), 5, (0.55f, 0), (0.5f, 0.3f), (0.25f, 0.52f), (0, 0.55f));
        s.Lathe(stone, (0.6f, 0, -0.3f), 5, (0.28f, 0), (0.2f, 0.22f), (0, 0.28f));
    }

    public static void TrafficCone(Sculptor s, Color color)
    {
        s.Box(color, (0, 0, 0), (0.46f, 0.05f, 0.46f));
        s.Tube(color, (0, 0.05f, 0), 0.18f, 0.55f, top: 0.04f, sides: 8);
        // The band is slightly wider than the cone it wraps, 0.135 against about 0.127 at its
        // lower edge, so it isn't hidden inside.
        s.Plain.Tube(White, (0, 0.26f, 0), 0.135f, 0.14f, top: 0.1f, sides: 8);
    }

    public static void Bench(Sculptor s, Color seat)
    {
        s.ShadowBox(3.2f, 0.8f);
        s.Box(Steel, (-1.2f, 0, 0), (0.14f, 0.3f, 0.45f));
        s.Box(Steel, (1.2f, 0, 0), (0.14f, 0.3f, 0.45f));
        s.Box(seat, (0, 0.3f, 0), (3, 0.1f, 0.55f));
        s.Box(seat, (0, 0.5f, 0.32f), (3, 0.3f, 0.08f));
    }

    public static void Flag(Sculptor s, Color cloth, float height)
    {
        s.Rod(White, (0, 0, 0), (0, height, 0), 0.035f);
        // The outline hangs down from the top of the pole, so the cloth keeps its size whatever
        // the height.
        s.Plate(cloth, (0, height, 0), 0.03f, (0, 0), (0, -0.36f), (0.5f, -0.18f));
    }

    /// <summary>A string of pennants between two poles, along x.</summary>
    public static void Bunting(Sculptor s, float length, float height)
    {
        var half = length / 2;
        s.Rod(White, (-half, 0, 0), (-half, height, 0), 0.05f);
        s.Rod(White, (half, 0, 0), (half, height, 0), 0.05f);
        s.Plain.Rod(Ink, (-half, height, 0), (half, height, 0), 0.02f);
        // The count is cut to whole pennants: a length of 5 gives 7, centred from -2.05 to 2.15. A
        // length under 0.7 gives poles and a string with none.
        for (var i = 0; i < (int)(length / 0.7f); i++)
        {
            var pennant = s.Posed((-half + 0.45f + i * 0.7f, height, 0), (25, 0, 0));
            pennant.Plate(Rainbow(i), (0, 0, 0), 0.02f, (-0.26f, 0), (0, -0.55f), (0.26f, 0));
        }
    }

    public static void Football(Sculptor s, Color color)
    {
        s.Shadow(0.36f, 0.36f);
        s.Ball(color, (0, 0.32f, 0), 0.32f);
        // The seam's radius is just below the ball's 0.32, and its thickness brings it to the
        // surface.
        s.Plain.Posed((0, 0.32f, 0), (70, 30, 0)).Ring(Ink, (0, 0, 0), 0.31f, 0.02f);
    }

    /// <summary>A grid of windows on a wall that faces -z, centred on x and rising from <paramref name="at"/>.</summary>
    public static void Windows(Sculptor s, Color glass, Point at, int columns, int rows, float pitch)
    {
        for (var i = 0; i < columns * rows; i++)
        {
            // The remainder gives the column and the integer division gives the row. Dividing by
            // 2f keeps the half step for even counts: two columns at pitch 0.75 sit at -0.375 and
            // 0.375. Rows start at the given height and go up.
            var centre = (Vector3)at + new Vector3((i % columns - (columns - 1) / 2f) * pitch, i / columns * pitch, -0.01f);
            s.Panel(Ink, centre, pitch * 0.72f, pitch * 0.66f);
            // The glass is smaller and 0.015 nearer the viewer, so the dark panel behind it
            // becomes the frame.
            s.Panel(glass, centre - new Vector3(0, 0, 0.015f), pitch * 0.62f, pitch * 0.54f);
        }
    }
}
