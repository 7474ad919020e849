/*
 * Builds a stadium around the court out of simple shapes. Dress places the same pieces once for
 * each end, then adds the cup, the furniture and the crowd. The helpers draw around the origin of
 * the sculptor they are given, so a piece is moved or turned where it is called. Stand and the
 * crowd rows share TierRise and TierDepth, which keeps the spectators on the steps.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>The national stadium on the day of the final: stands, hoardings, floodlights and the cup.</summary>
static class StadiumCourt
{
    const int Tiers = 4;
    const float TierRise = 0.45f;
    const float TierDepth = 1.1f;
    static readonly Color Concrete = Color.Hex(0xB4BCCE);

    public static void Dress(CourtSet set)
    {
        // Zip pairs the first end with pink seats and the second with blue, and stops at the
        // shorter list, so a further end would need a colour of its own.
        foreach (var (end, seats) in set.Ends.Zip([Pink, Blue]))
        {
            Stand(end.At(0, 16.2f), 17, seats);
            Stand(end.At(9.7f, 0, 90), 30, Teal);
            Floodlight(end.At(9.8f, 16.8f, 35));
            Floodlight(end.At(-9.8f, 16.8f, -35));
            Props.Bunting(end.At(0, 20.2f), 17, 3.4f);
            for (var lane = 0; lane < 4; lane++)
                end.Patch(White, (7.5f + lane * 0.5f, 0.02f, 0), 0.05f, 31);
            // Boards 2.5 wide stand 2.6 apart, from -6.5 to 6.5, which leaves a gap of 0.1.
            for (var i = 0; i < 6; i++)
                Hoarding(end.At(-6.5f + i * 2.6f, 15.1f), Rainbow(i));
            for (var i = 0; i < 3; i++)
            {
                Hoarding(end.At(8.3f, 7.8f + i * 2.6f, 90), Rainbow(i + 3));
                Hoarding(end.At(-8.3f, 7.8f + i * 2.6f, -90), Rainbow(i));
            }
            TvCamera(end.At(4.2f, 14.3f, 25));
        }
        Cup(set.Scenery.At(8.3f, 0));
        set.AddFurniture();

        var rows = new List<CrowdRow>();
        foreach (var side in Sculptor.Sides)
        {
            for (var tier = 0; tier < 3; tier++)
            {
                // Repeats the sums in Stand, from the same 16.2 at which the end stands are
                // placed: tier 2 gives a height of 1.35 and a distance of 18.4. Move the stands
                // and these rows must follow.
                var (y, z) = ((tier + 1) * TierRise, side * (16.2f + tier * TierDepth));
                rows.Add(new CrowdRow((-7, y, z), (7, y, z), 14 - tier));
            }
            rows.Add(new CrowdRow((side * 9.6f, TierRise, -13), (side * 9.6f, TierRise, 13), 17));
        }
        set.AddCrowd(rows);
    }

    static void Stand(Sculptor s, float length, Color seats)
    {
        for (var tier = 0; tier < Tiers; tier++)
        {
            var (height, z) = ((tier + 1) * TierRise, tier * TierDepth);
            s.Box(Concrete, (0, 0, z), (length, height, TierDepth));
            // Starts 0.6 in from the edge, so a length of 17 gives 19 seats, from -7.9 to 8.3.
            // Even tiers take the side's colour and odd ones yellow.
            for (var x = -length / 2 + 0.6f; x < length / 2; x += 0.9f)
                s.Patch(tier % 2 == 0 ? seats : Yellow, (x, height + 0.02f, z + 0.15f), 0.7f, 0.55f);
        }
        s.Box(Navy, (0, 0, Tiers * TierDepth), (length, 3, TierDepth));
    }

    static void Hoarding(Sculptor s, Color color)
    {
        var board = s.Posed((0, 0, 0), (25, 0, 0));
        board.Box(color, (0, 0, 0), (2.5f, 0.65f, 0.1f));
        // At -0.06 the markings lie just in front of the board, whose half thickness is 0.05.
        board.Plain.Star(White, (-0.8f, 0.32f, -0.06f), 0.24f, 0.02f);
        board.Panel(White, (0.3f, 0.42f, -0.06f), 1.3f, 0.12f);
        board.Panel(White, (0.1f, 0.2f, -0.06f), 0.9f, 0.08f);
    }

    static void Floodlight(Sculptor s)
    {
        s.Rod(Steel, (0, 0, 0), (0, 3.4f, 0), 0.2f, 0.12f);
        var lamps = s.Posed((0, 3, -0.2f), (10, 0, 0));
        lamps.Box(Navy, (0, 0, 0), (2, 1.3f, 0.25f));
        // Two rows of three: i % 3 picks the column and the whole-number i / 3 the row, so lamp 4
        // sits at x 0 and y 0.95.
        for (var i = 0; i < 6; i++)
            lamps.Dot(Paper, (i % 3 * 0.6f - 0.6f, 0.35f + i / 3 * 0.6f, -0.14f), 0.25f);
    }

    static void TvCamera(Sculptor s)
    {
        for (var leg = 0; leg < 3; leg++)
            s.At(0, 0, leg * 120).Plain.Rod(Charcoal, (0, 0, 0.25f), (0, 0.4f, 0), 0.03f);
        s.Box(Steel, (0, 0.4f, 0), (0.3f, 0.28f, 0.5f));
        s.Rod(Charcoal, (0, 0.54f, -0.25f), (0, 0.54f, -0.48f), 0.08f, 0.13f);
    }

    static void Cup(Sculptor s)
    {
        s.Box(Wine, (0, 0, 0), (1.2f, 0.4f, 1.2f));
        // The outline climbs the outside to the rim at 1.35, steps inward and drops to the axis at
        // 0.9, which makes the bowl hollow.
        s.Lathe(Gold, (0, 0.4f, 0), 10, (0.38f, 0), (0.1f, 0.2f), (0.1f, 0.5f), (0.42f, 0.8f), (0.52f, 1.35f),
            (0.43f, 1.35f), (0, 0.9f));
        foreach (var side in Sculptor.Sides)
            s.Posed((side * 0.45f, 1.42f, 0), (0, 0, side * -100)).Arch(Gold, (0, 0, 0), 0.25f, 0.05f);
    }
}
