/*
 * Builds the schoolyard from one large building, playground equipment and many copies of the same
 * blossoming tree. Dress places the school through Scenery, the frame and swings at the second
 * end, and trees, flower beds, cones and arches at each end, before furniture and crowd. The
 * equipment builders derive their rods from loop indices on a regular grid, so a changed spacing
 * has to be carried through the matching start and end offsets.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>The dirt yard between the school house and the playground, with the cherry trees in bloom.</summary>
static class SchoolyardCourt
{
    static readonly Color Blossom = Color.Hex(0xFFA9C9);
    static readonly Color PaleBlossom = Color.Hex(0xFFD0E2);

    public static void Dress(CourtSet set)
    {
        var s = set.Scenery;
        SchoolHouse(s.At(0, 18.2f));
        var near = set.Ends[1];
        ClimbingFrame(near.At(-4.2f, 17.6f, 12));
        Swings(near.At(2.6f, 17.4f));
        for (var i = 0; i < 4; i++)
            Props.Tree(near.At(-6 + i * 4.2f, 20.8f + i % 2 * 0.6f, i * 40, 1.15f), Blossom, PaleBlossom);
        // Turned by 90 so that the row of bars runs along the side of the court.
        Bars(s.At(8.6f, 4, 90));
        foreach (var end in set.Ends)
        {
            Props.Tree(end.At(-9.3f, 12.6f, 20), Blossom, PaleBlossom);
            Props.Tree(end.At(9.4f, 14.4f, -15, 1.1f), Blossom, PaleBlossom);
            Props.Tree(end.At(-8.8f, 17.4f, 0, 1.15f), Blossom, PaleBlossom);
            Props.Tree(end.At(12.4f, 5, 60, 1.2f), Blossom, PaleBlossom);
            Props.Tree(end.At(-12.8f, 8, 100, 1.2f), Blossom, PaleBlossom);
            FlowerBed(end.At(-8.3f, 8.8f));
            Props.TrafficCone(end.At(7.4f, 13.6f), Red);
            Props.TrafficCone(end.At(-7.2f, 14.6f), Red);
            Props.Bush(end.At(10.5f, 20, 0, 2), Green);
            for (var i = 0; i < 5; i++)
                end.At(7.9f, 7.4f + i * 1.1f).Arch(Rainbow(i), (0, 0, 0), 0.42f, 0.16f);
        }
        set.AddFurniture();
        set.AddCrowd();
    }

    static void SchoolHouse(Sculptor s)
    {
        s.ShadowBox(14.6f, 4.2f);
        s.Box(Cream, (0, 0, 0), (14, 2.3f, 3.4f));
        s.Roof(Teal, (0, 2.3f, 0), (14.6f, 1, 4));
        // The ribs follow the front slope from the eave at z -2 to the ridge at z 0, raised 0.02
        // so that they stand out from the roof.
        for (var x = -7f; x <= 7; x += 0.7f)
            s.Plain.Rod(Teal.Darker(0.2f), (x, 2.32f, -2), (x, 3.32f, 0), 0.05f);
        // Five columns at pitch 1 around 4.2 cover centres from 2.2 to 6.2, clear of the tower,
        // which is 1.4 wide to either side.
        foreach (var side in Sculptor.Sides)
            Props.Windows(s, Sky, (side * 4.2f, 0.65f, -1.7f), 5, 2, 1);
        s.Box(Paper, (0, 0, -0.6f), (2.8f, 3.1f, 3));
        // A cone with four sides makes a pyramid, and the turn of 45 lines its edges up with the
        // square tower. The -0.6 matches the tower's centre and 3.1 its top.
        s.Striped(Red.Darker(0.15f)).At(0, -0.6f, 45).Cone(Red, (0, 3.1f, 0), 2.3f, 1.3f, sides: 4);
        s.Panel(Brown, (0, 0.6f, -2.11f), 1.5f, 1.2f);
        // The clock is layered forward from the tower face at -2.1: rim, dial, then hands at
        // -2.15. Both hands overlap the dial's centre at height 2.1.
        s.Dot(Ink, (0, 2.1f, -2.11f), 0.72f);
        s.Dot(White, (0, 2.1f, -2.13f), 0.62f);
        s.Panel(Ink, (0, 2.3f, -2.15f), 0.08f, 0.5f);
        s.Panel(Ink, (0.16f, 2.1f, -2.15f), 0.4f, 0.1f);
    }

    static void FlowerBed(Sculptor s)
    {
        s.Box(Brick, (0, 0, 0), (1.1f, 0.25f, 3.6f));
        s.Patch(Brown, (0, 0.26f, 0), 0.85f, 3.35f);
        for (var i = 0; i < 5; i++)
        {
            // The tulips alternate between x -0.15 and 0.15 while z runs from -1.3 to 1.3, within
            // the soil patch.
            var tulip = s.At(i % 2 * 0.3f - 0.15f, i * 0.65f - 1.3f);
            tulip.Plain.Tube(Green, (0, 0.25f, 0), 0.04f, 0.3f, top: 0.16f, sides: 4);
            // The cup starts at 0.52, just below the stem's top at 0.55, so no gap shows. Its
            // profile folds inwards to leave a hollow.
            tulip.Lathe(Rainbow(i % 3), (0, 0.52f, 0), 6, (0, 0), (0.17f, 0.1f), (0.14f, 0.3f), (0, 0.24f));
        }
    }

    static void Bars(Sculptor s)
    {
        for (var i = 0; i < 3; i++)
        {
            var (x, height) = (i * 1.3f - 1.95f, 1.6f - i * 0.3f);
            s.Rod(Blue, (x, 0, 0), (x, height + 0.1f, 0), 0.07f);
            s.Rod(Steel, (x, height, 0), (x + 1.3f, height, 0), 0.04f);
        }
        // The loop puts a post at the start of each bar only, so the last bar needs this one at
        // its far end. Its 1.1 is that bar's height of 1 plus the same 0.1.
        s.Rod(Blue, (1.95f, 0, 0), (1.95f, 1.1f, 0), 0.07f);
    }

    static void ClimbingFrame(Sculptor s)
    {
        s.ShadowBox(3, 2.2f);
        for (var a = 0; a < 4; a++)
        {
            for (var b = 0; b < 3; b++)
            {
                // Four posts in x and three in z. The index b sets both the depth of the post and
                // the height of the bars, giving levels 0.7, 1.4 and 2.1.
                var (x, z, y) = (a * 0.9f - 1.35f, b * 0.9f - 0.9f, 0.7f + b * 0.7f);
                s.Rod(Yellow, (x, 0, z), (x, 2.1f, z), 0.05f);
                s.Rod(Blue, (x, y, -0.9f), (x, y, 0.9f), 0.05f);
                // For the red bars a stands for the depth row, of which there are three, so the
                // fourth value is skipped. Together with b this gives nine bars, one for each row
                // and level.
                if (a < 3)
                    s.Rod(Red, (-1.35f, y, a * 0.9f - 0.9f), (1.35f, y, a * 0.9f - 0.9f), 0.05f);
            }
        }
    }

    static void Swings(Sculptor s)
    {
        s.Rod(Red, (-2.2f, 2.4f, 0), (2.2f, 2.4f, 0), 0.1f);
        foreach (var side in Sculptor.Sides)
        {
            s.At(side * 0.9f, 0).Shadow(0.6f, 0.4f);
            s.Box(Yellow, (side * 0.9f, 0.5f, 0), (0.9f, 0.1f, 0.45f));
            foreach (var other in Sculptor.Sides)
            {
                // The inner loop serves two jobs: it hangs the chains 0.38 to either side of the
                // seat's centre and sets the front and back legs of the frame at this end.
                var chain = side * 0.9f + other * 0.38f;
                s.Rod(Blue, (side * 2.3f, 0, other * 0.9f), (side * 2.1f, 2.4f, 0), 0.09f);
                s.Plain.Rod(Ink, (chain, 0.6f, 0), (chain, 2.4f, 0), 0.025f);
            }
        }
    }
}
