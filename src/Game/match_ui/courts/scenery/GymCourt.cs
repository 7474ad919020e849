/*
 * Builds the gym's scenery from simple shapes drawn through Sculptor handles. Dress takes placed
 * handles from the CourtSet, using Scenery or the second end for single pieces and looping over
 * Ends for the repeated ones, then adds furniture and crowd. The private builders model around
 * their own origin with the front towards -z, so position and turn are decided in Dress.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>The school gymnasium: a stage at one end, wall bars at the other, and the apparatus pushed aside.</summary>
static class GymCourt
{
    static readonly Color Curtain = Color.Hex(0xC92F48);

    public static void Dress(CourtSet set)
    {
        Stage(set.Scenery.At(0, 17.9f));
        var near = set.Ends[1];
        Hoop(near.At(0, 17.6f));
        foreach (var side in Sculptor.Sides)
            WallBars(near.At(side * 4.6f, 18));
        foreach (var end in set.Ends)
        {
            Wall(end.At(0, 20.4f), 25);
            // Turned by 90, the 41-long wall runs along the side of the court instead of across
            // its end.
            Wall(end.At(12.4f, 0, 90), 41);
            VaultingBox(end.At(8.6f, 11.6f));
            Mats(end.At(8.3f, 8), Blue);
            Mats(end.At(-8.5f, 12.2f, 6), Green);
            BallCart(end.At(-8.5f, 8.4f, -8));
            Props.Football(end.At(-7.5f, 6.8f), Orange);
            Props.Football(end.At(7.7f, 14.4f, 70), Orange);
            for (var i = 0; i < 3; i++)
            {
                Props.TrafficCone(end.At(-8.2f + i * 0.7f, 15.6f), Rainbow(i * 2));
                // Each ring lies 0.05 higher and a little further out than the last, so the three
                // read as a loose stack.
                end.Ring(Rainbow(i * 2), (8.8f + i * 0.35f, 0.06f + i * 0.05f, 15.6f + i * 0.5f), 0.75f, 0.06f);
            }
        }
        Mats(set.Scenery.At(8.3f, 4), Red);
        set.AddFurniture();
        set.AddCrowd();
    }

    static void Wall(Sculptor s, float length)
    {
        s.Box(Cream, (0, 0, 0.4f), (length, 6, 0.4f));
        s.Box(Brown, (0, 0, 0.1f), (length, 1.2f, 0.3f));
        // The cast drops the fraction, so the row fits the wall: 25 / 2.4 gives 10 windows and 41
        // / 2.4 gives 17. The z of 0.2 is the front face of the cream box.
        Props.Windows(s, Sky, (0, 2.8f, 0.2f), (int)(length / 2.4f), 1, 2.4f);
    }

    static void Stage(Sculptor s)
    {
        s.ShadowBox(14.4f, 4.4f);
        s.Box(Brown, (0, 0, 0), (14, 0.7f, 3.9f));
        s.Box(Cream, (0, 0.7f, 0), (14.2f, 0.1f, 4.1f));
        s.Panel(Wine, (0, 2.8f, 0.6f), 14, 4);
        s.Star(Gold, (0, 2.2f, 0.4f), 0.9f, 0.15f);
        s.Box(Brown, (0, 0.8f, -1), (1.6f, 0.8f, 0.7f));
        s.Rod(Charcoal, (0, 1.6f, -1), (0, 1.95f, -0.8f), 0.04f, 0.08f);
        foreach (var side in Sculptor.Sides)
        {
            // Six tubes from x 3.7 to 6.8 alternate between z -0.4 and -0.6, which gives the cloth
            // its pleats. They start at 0.8, the top of the stage floor.
            for (var fold = 0; fold < 6; fold++)
                s.Tube(Curtain, (side * (3.7f + fold * 0.62f), 0.8f, -0.4f - fold % 2 * 0.2f), 0.38f, 4, sides: 6);
            s.Tube(White, (side * 2, 0.8f, -1.1f), 0.2f, 0.45f, top: 0.3f, sides: 6);
            s.Ball(Rose, (side * 2, 1.55f, -1.1f), 0.42f);
        }
    }

    static void Hoop(Sculptor s)
    {
        s.Box(Blue, (0, 0, 0.6f), (1.4f, 0.7f, 1.4f));
        s.Rod(White, (0, 0.7f, 0.6f), (0, 2.4f, 0), 0.13f);
        s.Box(White, (0, 1.8f, -0.15f), (2.5f, 1.6f, 0.1f));
        // The board's front face is at z -0.2, so the two panels step forward to -0.21 and -0.23
        // to stay visible.
        s.Panel(Red, (0, 2.4f, -0.21f), 1.05f, 0.8f);
        s.Panel(White, (0, 2.4f, -0.23f), 0.85f, 0.6f);
        s.Ring(Orange, (0, 2.05f, -0.75f), 0.5f, 0.06f);
        // The net's profile widens from 0.28 to 0.46 just below the ring, then folds back down to
        // form an inner face.
        s.Lathe(White, (0, 1.4f, -0.75f), 8, (0.28f, 0), (0.46f, 0.6f), (0.25f, 0));
    }

    static void WallBars(Sculptor s)
    {
        for (var i = 0; i < 4; i++)
            s.Box(Brown, (i * 1.4f - 2.1f, 0, 0), (0.16f, 3, 0.25f));
        for (var i = 1; i < 7; i++)
            s.Rod(Cream, (-2.1f, i * 0.45f, 0), (2.1f, i * 0.45f, 0), 0.06f);
    }

    static void VaultingBox(Sculptor s)
    {
        s.ShadowBox(1.7f, 2.2f);
        for (var i = 0; i < 4; i++)
        {
            // Tiers narrow by 0.15 and rise by 0.28 but are 0.26 high, leaving a thin gap between
            // them. Four tiers end at 1.12, where the pad begins.
            s.Box(Wood, (0, i * 0.28f, 0), (1.4f - i * 0.15f, 0.26f, 1.9f));
            s.Panel(Ink, (0, i * 0.28f + 0.16f, -0.96f), 0.35f, 0.08f);
        }
        s.Box(Paper, (0, 1.12f, 0), (0.88f, 0.24f, 1.95f));
    }

    static void Mats(Sculptor s, Color cover)
    {
        s.Box(cover, (0, 0, 0), (1.7f, 0.2f, 3));
        var top = s.At(0.1f, 0.05f, 5);
        top.Box(Paper, (0, 0.2f, 0), (1.55f, 0.18f, 2.8f));
        for (var i = -2; i <= 2; i++)
            top.Patch(cover, (0, 0.39f, i * 0.5f), 1.55f, 0.06f);
    }

    static void BallCart(Sculptor s)
    {
        s.ShadowBox(1.6f, 1.7f);
        s.Box(Navy, (0, 0.1f, 0), (1.3f, 0.7f, 1.4f));
        // Integer division and remainder lay the balls out two by two: i = 1 gives x 0.3, z -0.32.
        for (var i = 0; i < 4; i++)
            s.Ball(i == 1 ? Yellow : Orange, (i % 2 * 0.6f - 0.3f, 0.9f, i / 2 * 0.64f - 0.32f), 0.32f);
    }
}
