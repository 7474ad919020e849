/*
 * Furnishes the desk court with oversized stationery. Dress lines the long sides through the set's
 * common sculptor, mirrors some props at both ends and gives each end a row of its own, then adds
 * furniture, crowd and graffiti. Each prop method models around its own origin with the desk at y
 * 0. Flat details are stacked in steps of about 0.01, because surfaces at one height would
 * flicker.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A felt mat on a school desk, walled in by books and stationery.</summary>
static class DeskCourt
{
    public static void Dress(CourtSet set)
    {
        var s = set.Scenery;
        Pencil(s.At(7.65f, 8.6f, 3), Blue);
        Pencil(s.At(8.35f, 7.6f, -4), Red);
        Pencil(s.At(-7.7f, -9.6f, 177), Yellow);
        Pencil(s.At(-8.4f, -10.4f, 186), Teal);
        Ruler(s.At(7.95f, -8.6f, -2));
        SetSquare(s.At(-7.3f, 7.2f));
        Eraser(s.At(8.05f, 13.4f, -24), Pink);
        Eraser(s.At(-8.1f, 13.6f, 18), Blue);
        Eraser(s.At(8.1f, -14.2f, 50), Orange);
        Tape(s.At(-8.6f, -15.4f));
        for (var i = 0; i < 5; i++)
        {
            // Odd crayons shift by 0.25 and each turns 6 degrees more than the last, from 80 to
            // 104, so the row looks spilled.
            Crayon(s.At(7.9f + i % 2 * 0.25f, 2.2f + i * 0.5f, 80 + i * 6), Rainbow(i));
            Pin(s.At(9.6f + i % 2 * 0.7f, -12 + i * 5.7f), Rainbow(i + 1));
        }
        foreach (var end in set.Ends)
        {
            Notebook(end.At(-12.6f, 5, 8));
            Books(end.At(12.8f, 9, 80), 2);
            Books(end.At(-10.6f, 21.5f, 20), 1);
            Notebook(end.At(1, 22.6f, 84));
        }

        Books(s.At(-5.2f, 17.9f, -6), 0);
        PencilCase(s.At(0.6f, 17.3f, 2), Red);
        PenCup(s.At(5.2f, 17));
        Glue(s.At(7.6f, 16.4f));
        Tape(s.At(-8.8f, 16.4f));
        // The opposite end, where positive z again leads away from the centre; the row above
        // stands at the other end.
        var near = set.Ends[1];
        Books(near.At(5.2f, 17.9f, 8), 3);
        AlarmClock(near.At(0, 17.2f));
        PencilCase(near.At(-5, 17.2f, -10), Teal);

        set.AddFurniture();
        set.AddCrowd();
        set.AddGraffiti((8.2f, -3.4f), (-8.1f, 0), (-7, 15.4f), (0, 15.1f), (9.7f, 4.6f), (-9.6f, 12),
            (-9.6f, -6.6f), (0, -15.1f), (-6.8f, -15.2f), (9.8f, 11.6f), (9.8f, -6));
    }

    static void Pencil(Sculptor s, Color paint)
    {
        s.ShadowBox(0.8f, 6);
        // Pitched by 90 degrees, so that heights along the shaft become lengths along the desk.
        // Each part starts where the one before ends: 0, 0.4, 0.75, 5.25 and 5.9, with the tip at
        // 6.2. Changing one length means moving all the parts after it.
        var shaft = s.Posed((0, 0.24f, -2.9f), (90, 0, 0));
        shaft.Tube(Rose, (0, 0, 0), 0.24f, 0.4f, sides: 8);
        shaft.Tube(Steel, (0, 0.4f, 0), 0.26f, 0.35f, sides: 8);
        shaft.Tube(paint, (0, 0.75f, 0), 0.26f, 4.5f, sides: 6);
        shaft.Tube(Cream, (0, 5.25f, 0), 0.25f, 0.65f, top: 0.09f, sides: 6);
        shaft.Cone(Charcoal, (0, 5.9f, 0), 0.09f, 0.3f, sides: 6);
    }

    static void Crayon(Sculptor s, Color wax)
    {
        // Lifted by 0.17, the radius of the paper band, so that the crayon rests on the desk.
        var stick = s.Posed((0, 0.17f, -0.7f), (90, 0, 0));
        stick.Lathe(wax, (0, 0, 0), 6, (0, 0), (0.16f, 0), (0.16f, 1.25f), (0.04f, 1.6f));
        stick.Plain.Tube(Paper, (0, 0.4f, 0), 0.17f, 0.5f, sides: 6);
    }

    static void Ruler(Sculptor s)
    {
        s.Box(Sky, (0, 0, 0), (1.15f, 0.08f, 8.4f));
        // 31 marks at steps of 0.26 run from z -3.9 to 3.9 on a ruler that reaches 4.2 each way,
        // with every fifth one long.
        for (var i = 0; i <= 30; i++)
        {
            var length = i % 5 == 0 ? 0.5f : 0.26f;
            // Adding half the length puts the left ends of long and short marks on one line at
            // -0.55.
            s.Patch(Navy, (-0.55f + length / 2, 0.09f, -3.9f + i * 0.26f), length, 0.05f);
        }
    }

    static void SetSquare(Sculptor s)
    {
        var flat = s.Posed((0, 0.05f, 0), (90, 0, 0));
        flat.Plate(Yellow, (0, 0, 0), 0.08f, (0, 0), (0, 4.8f), (-2.6f, 0));
        // The hole is painted on: an ink disc with a smaller one in wood colour above it, which
        // leaves a thin rim and looks like the desk showing through.
        s.Spot(Ink, (-0.85f, 0.1f, 1.1f), 0.42f);
        s.Spot(Wood, (-0.85f, 0.11f, 1.1f), 0.36f);
        for (var i = 1; i < 14; i++)
            s.Patch(Ink, (-0.12f, 0.1f, i * 0.3f), 0.22f, 0.04f);
    }

    static void Eraser(Sculptor s, Color sleeve)
    {
        s.ShadowBox(1.3f, 2.1f);
        s.Box(White, (0, 0, 0), (1, 0.46f, 1.8f));
        // Slightly wider and taller than the rubber, so it encloses it. It covers z from about
        // -0.95 to 0.3 and leaves the other end bare.
        s.Box(sleeve, (0, 0, -0.32f), (1.08f, 0.52f, 1.25f));
        s.Posed((0, 0.53f, -0.32f), (90, 0, 0)).Plain.Star(White, (0, 0, 0), 0.36f, 0.02f);
    }

    static void Pin(Sculptor s, Color head) =>
        s.Lathe(head, (0, 0, 0), 8, (0.3f, 0), (0.13f, 0.18f), (0.13f, 0.45f), (0.24f, 0.55f), (0, 0.6f));

    static void Tape(Sculptor s)
    {
        s.Shadow(1.15f, 1.15f);
        // The profile stops at radius 0.72, where the paper core takes over and goes down the
        // inside at 0.6. Neither reaches radius 0, so the roll stays open in the middle.
        s.Lathe(Gold, (0, 0, 0), 14, (1, 0), (1, 0.55f), (0.72f, 0.55f));
        s.Lathe(Paper, (0, 0, 0), 14, (0.72f, 0.56f), (0.6f, 0.56f), (0.6f, 0));
    }

    static void Glue(Sculptor s)
    {
        s.Shadow(0.65f, 0.65f);
        s.Tube(Yellow, (0, 0, 0), 0.5f, 1.3f);
        // The label's radius is 0.01 more than the bottle's, which keeps it visible all round.
        s.Plain.Tube(White, (0, 0.35f, 0), 0.51f, 0.55f);
        s.Tube(Red, (0, 1.3f, 0), 0.44f, 0.6f, top: 0.36f);
    }

    static void Books(Sculptor s, int firstColor)
    {
        s.ShadowBox(4.6f, 3.4f);
        for (var i = 0; i < 3; i++)
        {
            // i * 7 % 3 - 1 gives -1, 0 and 1, so the books are turned by -8, 0 and 8 degrees, and
            // they shrink to 0.93 and 0.86 going up.
            var book = s.Posed((0, i * 0.56f, i * 0.12f), (0, (i * 7 % 3 - 1) * 8, 0), 1 - i * 0.07f);
            // Steps of two give neighbouring books different colour numbers; firstColor varies the
            // piles.
            var cover = Rainbow(firstColor + i * 2);
            book.Box(cover, (0, 0, 0), (4.2f, 0.09f, 3));
            // Set in from the covers on three sides and closed by the spine on the fourth, at -x.
            book.Box(Paper, (0.05f, 0.09f, 0), (4, 0.4f, 2.8f));
            book.Box(cover, (-2.05f, 0, 0), (0.12f, 0.58f, 3));
            book.Box(cover, (0, 0.49f, 0), (4.2f, 0.09f, 3));
            book.Patch(Paper, (0.1f, 0.59f, 0), 2.4f, 1.1f);
            book.Patch(cover, (0.1f, 0.6f, 0), 1.8f, 0.2f);
        }
    }

    static void Notebook(Sculptor s)
    {
        s.Box(Paper, (0, 0, 0), (5, 0.14f, 7));
        // Heights rise from the lines at 0.15 to this margin at 0.16 and the binding marks at
        // 0.17, so each crossing has a clear top layer.
        s.Patch(Rose, (-1.6f, 0.16f, 0), 0.06f, 7);
        for (var i = 0; i < 10; i++)
        {
            s.Patch(Sky, (0, 0.15f, -2.9f + i * 0.65f), 5, 0.06f);
            s.Patch(Charcoal, (-2.4f, 0.17f, -2.9f + i * 0.65f), 0.5f, 0.12f);
        }
    }

    static void PencilCase(Sculptor s, Color tin)
    {
        s.ShadowBox(5.7f, 2.2f);
        s.Box(tin, (0, 0, 0), (5.3f, 0.7f, 1.8f));
        // The lid overhangs the box by 0.05 on each side and ends at height 1, just under the
        // paper label at 1.01.
        s.Box(tin, (0, 0.7f, 0), (5.4f, 0.3f, 1.9f));
        s.Box(Gold, (0, 0.45f, -0.95f), (0.7f, 0.45f, 0.1f));
        s.Patch(Paper, (0, 1.01f, 0), 4.8f, 1.35f);
        for (var i = -1; i <= 1; i++)
            s.Posed((i * 1.4f, 1.04f, 0), (90, 0, 0)).Star(Rainbow(i + 3), (0, 0, 0), 0.55f, 0.04f);
    }

    static void PenCup(Sculptor s)
    {
        s.Shadow(1.25f, 1.25f);
        // The profile climbs the outer wall, turns in over the rim and goes down inside to a floor
        // at 0.6, which is where the pens stand.
        s.Lathe(Teal, (0, 0, 0), 12, (0.9f, 0), (1.05f, 1.6f), (0.92f, 1.6f), (0.85f, 0.6f), (0, 0.6f));
        s.Star(Yellow, (0, 0.8f, -1), 0.45f, 0.08f);
        for (var i = 0; i < 4; i++)
        {
            // A quarter turn apart, each pen stands 0.3 off the middle and leans 14 degrees
            // outwards.
            var pen = s.At(0, 0, i * 90 + 30).Posed((0.3f, 0.6f, 0), (0, 0, -14));
            // The colour numbers come to 0, 2, 4 and 7, since i / 3 is 1 only for the last pen.
            pen.Tube(Rainbow(i * 2 + i / 3), (0, 0, 0), 0.19f, 1.7f, sides: 6);
            pen.Cone(Cream, (0, 1.7f, 0), 0.19f, 0.55f, sides: 6);
        }
    }

    static void AlarmClock(Sculptor s)
    {
        s.Shadow(1.6f, 0.9f);
        var clock = s.Posed((0, 1.25f, 0), (25, 0, 0));
        // Laid on its side, the case runs from z 0.4 to -0.4. The dial at -0.42 and the hands at
        // -0.44 stand in front of it, facing -z.
        clock.Posed((0, 0, 0.4f), (-90, 0, 0)).Tube(Red, (0, 0, 0), 1.25f, 0.8f, sides: 16);
        clock.Dot(Paper, (0, 0, -0.42f), 1.02f);
        // Both hands reach 0.05 past the centre so that they cross there, one upright and one to
        // the side: three o'clock.
        clock.Panel(Ink, (0, 0.35f, -0.44f), 0.1f, 0.8f);
        clock.Panel(Ink, (0.25f, 0, -0.44f), 0.6f, 0.12f);
        foreach (var side in Sculptor.Sides)
            clock.Posed((side * 0.75f, 1.05f, 0), (0, 0, side * -35)).Dome(Gold, (0, 0, 0), (0.5f, 0.42f, 0.5f));
    }
}
