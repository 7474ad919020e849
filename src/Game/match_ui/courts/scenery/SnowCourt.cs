/*
 * Builds the winter scenery from round white shapes and layered firs. Dress sets the igloo, cabin,
 * two large snowmen and sledge once, repeats penguins, a smaller snowman, firs and bushes at each
 * end, then adds furniture and crowd. Snowman and Penguin draw facial details through a tilted
 * handle, so new features belong on that handle if they are to follow the pose. Snow is modelled
 * as separate white shapes lying just outside the surface they cover.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A frozen pond in a snowy wood, watched by snowmen and penguins.</summary>
static class SnowCourt
{
    static readonly Color Needles = Color.Hex(0x2E8B62);

    public static void Dress(CourtSet set)
    {
        var s = set.Scenery;
        Igloo(s.At(-0.4f, 17.9f));
        Snowman(s.At(3.9f, 16.8f, 10, 1.35f), Red);
        Cabin(set.Ends[1].At(0, 18.4f));
        Snowman(set.Ends[1].At(4.4f, 16.8f, 10, 1.2f), Blue);
        Sledge(s.At(8.2f, 4.2f, 12));
        foreach (var end in set.Ends)
        {
            Snowman(end.At(8.5f, 8, 30), Green);
            Penguin(end.At(-7.8f, 7.6f, -30));
            Penguin(end.At(-8.4f, 8.5f, -20, 1.25f));
            Penguin(end.At(-3.8f, 16.4f, 0, 1.4f));
            foreach (var side in Sculptor.Sides)
            {
                Fir(end.At(side * 9.2f, 11.6f));
                Fir(end.At(side * 9.6f, 15, 20, 1.15f));
                Fir(end.At(side * 6.8f, 17.4f, 40, 1.2f));
                Fir(end.At(side * 12.2f, 5.5f, 10, 1.3f));
                Fir(end.At(side * 4.4f, 21, 0, 1.3f));
                Props.Bush(end.At(side * 7.7f, 13.6f, side * 80, 0.9f), White);
            }
        }
        set.AddFurniture();
        set.AddCrowd();
    }

    static void Fir(Sculptor s)
    {
        s.Shadow(1.2f, 1.2f);
        s.Tube(Brown, (0, 0, 0), 0.18f, 0.5f, sides: 4);
        for (var tier = 0; tier < 3; tier++)
        {
            // The radii shrink through 1.1, 0.83 and 0.56 while the base rises by 0.75. As a tier
            // is 1.2 tall, each one overlaps the next and hides the trunk.
            var (radius, y) = (1.1f - tier * 0.27f, 0.45f + tier * 0.75f);
            s.Lathe(Needles, (0, y, 0), 7, (0, 0), (radius, 0), (0, 1.2f));
            // At 0.34 above its base the green cone has narrowed to about 0.72 of its radius, so
            // snow starting at 0.75 lies just outside it.
            s.Plain.Lathe(White, (0, y + 0.34f, 0), 7, (radius * 0.75f, 0), (0, 0.9f));
        }
    }

    static void Snowman(Sculptor s, Color wool)
    {
        s.Shadow(0.75f, 0.75f);
        // With its centre at 0.5 and a radius of 0.62, the body sinks 0.12 into the ground and
        // looks settled.
        s.Ball(White, (0, 0.5f, 0), 0.62f);
        s.Ring(wool, (0, 1.02f, 0), 0.34f, 0.1f);
        // The tilt of 22 turns the face upwards. Hat, nose and eyes use this handle, while the
        // arms stay on the upright body.
        var head = s.Posed((0, 1.38f, 0), (22, 0, 0));
        head.Ball(White, (0, 0, 0), 0.43f);
        head.Tube(wool, (0, 0.32f, 0), 0.28f, 0.36f, top: 0.2f, sides: 8);
        head.Rod(Orange, (0, -0.04f, -0.38f), (0, -0.04f, -0.72f), 0.08f, 0.01f);
        foreach (var side in Sculptor.Sides)
        {
            head.Dot(Ink, (side * 0.16f, 0.1f, -0.41f), 0.06f);
            s.Rod(Brown, (side * 0.5f, 0.75f, 0), (side * 1, 1.15f, 0), 0.035f);
        }
    }

    static void Penguin(Sculptor s)
    {
        s.Shadow(0.36f, 0.36f);
        var body = s.Posed((0, 0.42f, 0), (15, 0, 0));
        body.Egg(Navy, (0, 0, 0), (0.3f, 0.44f, 0.28f));
        // The white egg is smaller but shifted forward, reaching z -0.32 against the body's -0.28,
        // so it shows only as a belly.
        body.Plain.Egg(White, (0, -0.04f, -0.1f), (0.23f, 0.36f, 0.22f));
        body.Rod(Gold, (0, 0.12f, -0.26f), (0, 0.1f, -0.44f), 0.06f, 0.01f);
        foreach (var side in Sculptor.Sides)
        {
            body.Dot(Ink, (side * 0.09f, 0.2f, -0.28f), 0.035f);
            body.Rod(Navy, (side * 0.24f, 0.1f, 0), (side * 0.45f, -0.15f, 0), 0.08f, 0.02f);
        }
    }

    static void Igloo(Sculptor s)
    {
        s.Shadow(2.2f, 2.1f);
        s.Dome(White, (0, 0, 0), (2, 1.9f, 1.9f));
        // These radii follow the dome's curve at the two heights; a change to the dome's size
        // would bury the rings or leave them floating.
        foreach (var (y, radius) in new[] { (0.7f, 1.8f), (1.35f, 1.36f) })
            s.Plain.Ring(Sky, (0, y, 0), radius, 0.04f);
        s.Arch(White, (0, 0.15f, -1.85f), 0.8f, 0.25f);
        s.Dot(Gold, (0, 0.15f, -1.95f), 0.7f);
    }

    static void Cabin(Sculptor s)
    {
        s.ShadowBox(5.8f, 3.8f);
        s.Box(Brown, (0, 0, 0), (5, 1.8f, 3));
        // The lines divide the 1.8 wall into five logs of 0.36. They lie at -1.505, just in front
        // of the wall, which is why the windows below start further out at -1.52.
        for (var i = 0; i < 4; i++)
            s.Panel(Ink, (0, 0.36f + i * 0.36f, -1.505f), 5, 0.04f);
        s.Roof(Red, (0, 1.8f, 0), (5.7f, 1.3f, 3.6f));
        // The roof rises 1.3 over a half depth of 1.8, a slope of about 36 degrees, so this tilt
        // lays the snow flat on its front. A negative i keeps its sign in the remainder, so the
        // lengths run 1, 0.8, 1, 1.2, 1.
        for (var i = -2; i <= 2; i++)
            s.Posed((i * 1.1f, 2.8f, -0.45f), (-36, 0, 0)).Dome(White, (0, 0, 0), (0.75f, 0.25f, 1 + i % 2 * 0.2f));
        // The base at 2.2 is hidden below the roof surface, and the chimney comes out through the
        // slope.
        s.Box(Brick, (1.5f, 2.2f, -0.5f), (0.6f, 1.1f, 0.6f));
        Props.Windows(s, Yellow, (0, 0.9f, -1.52f), 3, 1, 1.3f);
    }

    static void Sledge(Sculptor s)
    {
        s.Box(Red, (0, 0.15f, 0), (0.95f, 0.12f, 1.8f));
        s.Box(Teal, (0, 0.27f, 0.3f), (0.65f, 0.5f, 0.65f));
        // The ribbon is a narrow box slightly taller and deeper than the parcel, so it shows on
        // the top, front and back.
        s.Plain.Box(Yellow, (0, 0.27f, 0.3f), (0.14f, 0.52f, 0.68f));
        foreach (var side in Sculptor.Sides)
            s.Rod(Gold, (side * 0.5f, 0.06f, 1), (side * 0.5f, 0.1f, -1.2f), 0.05f);
    }
}
