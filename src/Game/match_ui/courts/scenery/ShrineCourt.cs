/*
 * Builds the shrine garden along a central line, with the gate in front of the hall and the pond
 * at the second end. Dress mirrors lanterns, maples and rocks across both sides of each end, then
 * adds the tea seat, furniture and crowd. Vermilion ties the gate, hall posts, bridge, parasol and
 * some of the leaves together, so changing it affects them all.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A moss garden in a shrine's grounds in autumn: gate, lanterns, maples and a carp pond.</summary>
static class ShrineCourt
{
    static readonly Color Vermilion = Color.Hex(0xE8452C);
    static readonly Color Slate = Color.Hex(0x4C6470);

    public static void Dress(CourtSet set)
    {
        var s = set.Scenery;
        Gate(s.At(0, 16.5f));
        Hall(s.At(0, 22));
        Pond(set.Ends[1].At(0, 18));
        foreach (var end in set.Ends)
        {
            foreach (var side in Sculptor.Sides)
            {
                Lantern(end.At(side * 8.3f, 7.6f));
                Lantern(end.At(side * 4.6f, 16.6f, 0, 1.15f));
                // Adding side to the depth gives 10 on one side and 12 on the other, so the pair
                // isn't a strict mirror image.
                Props.Tree(end.At(side * 9.6f, 11 + side, side * 30), Vermilion, Orange);
                Props.Tree(end.At(side * 7.8f, 17.2f, 0, 1.2f), side < 0 ? Orange : Vermilion, side < 0 ? Gold : Orange);
                Props.Tree(end.At(side * 12.6f, 6, 70, 1.3f), Orange, Gold);
                Props.Rock(end.At(side * 7.8f, 14.2f, side * 70), Stone);
            }
        }
        TeaSeat(s.At(8.6f, 4.2f));
        set.AddFurniture();
        set.AddCrowd();
    }

    static void Gate(Sculptor s)
    {
        foreach (var side in Sculptor.Sides)
        {
            s.Tube(Charcoal, (side * 1.9f, 0, 0), 0.3f, 0.4f, sides: 8);
            s.Tube(Vermilion, (side * 1.9f, 0.4f, 0), 0.23f, 2.4f, sides: 8);
        }
        s.Box(Vermilion, (0, 1.9f, 0), (5, 0.26f, 0.2f));
        s.Box(Vermilion, (0, 2.7f, 0), (5.4f, 0.3f, 0.4f));
        // The outline widens from 2.8 at the bottom to 3.1 at the top, giving the lintel its
        // flared ends.
        s.Plate(Charcoal, (0, 3, 0), 0.3f, (-2.8f, 0), (2.8f, 0), (3.1f, 0.3f), (-3.1f, 0.3f));
        s.Box(Gold, (0, 2.1f, -0.2f), (0.45f, 0.6f, 0.1f));
        // Slabs 0.68 deep at steps of 0.8 leave gaps of 0.12, forming a path from the gate towards
        // the hall.
        for (var i = 0; i < 4; i++)
            s.Box(Stone, (0, 0, i * 0.8f), (2.4f, 0.05f, 0.68f));
    }

    static void Hall(Sculptor s)
    {
        s.Box(Stone, (0, 0, 0), (8, 0.4f, 4));
        s.Box(Paper, (0, 0.4f, 0.3f), (6.6f, 1.8f, 2.8f));
        s.Roof(Slate, (0, 2.2f, 0.3f), (8.4f, 1.4f, 4.2f));
        s.Box(Brown, (0, 0.4f, -1.6f), (1.4f, 0.55f, 0.6f));
        // The posts stand at x -3.3, -1.1, 1.1 and 3.3 on the 0.4 base and reach 2.2, where the
        // roof begins.
        for (var i = 0; i < 4; i++)
            s.Tube(Vermilion, (i * 2.2f - 3.3f, 0.4f, -1.2f), 0.16f, 1.8f, sides: 6);
    }

    static void Lantern(Sculptor s)
    {
        s.Shadow(0.6f, 0.6f);
        s.Lathe(Stone, (0, 0, 0), 6, (0.42f, 0), (0.17f, 0.22f), (0.17f, 0.7f), (0.42f, 0.85f), (0, 0.85f));
        // The light fills the space between the lower stone, which ends at 0.85, and the cap,
        // which starts at 1.3.
        s.Box(Yellow, (0, 0.85f, 0), (0.44f, 0.45f, 0.44f));
        s.Lathe(Stone, (0, 1.3f, 0), 6, (0, 0), (0.5f, 0), (0.12f, 0.3f), (0.13f, 0.42f), (0, 0.55f));
    }

    static void Pond(Sculptor s)
    {
        // Ring and water share this stretched handle, so the edge follows the water: radius 2
        // becomes 3.6 by 1.8.
        var oval = s.Stretched((1.8f, 1, 0.9f));
        oval.Ring(Stone, (0, 0.05f, 0), 2, 0.16f);
        oval.Spot(Teal, (0, 0.04f, 0), 2);
        // The bridge is an arc around a pivot 2.6 below ground. At radius 3.1 the middle plank
        // sits at 0.5 and the outer ones, turned 28 degrees, at about 0.14. Steps of 7 degrees are
        // about 0.38 long, just more than a plank's width of 0.34.
        for (var plank = -4; plank <= 4; plank++)
            s.Posed((0, -2.6f, 0.7f), (0, 0, plank * 7)).Box(Vermilion, (0, 3.1f, 0), (0.34f, 0.1f, 1));
        foreach (var side in Sculptor.Sides)
        {
            var carp = s.At(side * 1.5f, -0.7f, side * 70);
            // The dome's flat base lies at the water's height, so only the fish's back shows.
            carp.Dome(side < 0 ? Orange : White, (0, 0.04f, 0), (0.17f, 0.12f, 0.45f));
            carp.Rod(Vermilion, (0, 0.06f, 0.35f), (0, 0.06f, 0.7f), 0.02f, 0.15f);
            s.Spot(Green, (side * 2.6f, 0.07f, side * 0.4f), 0.35f);
        }
    }

    static void TeaSeat(Sculptor s)
    {
        s.Shadow(1.2f, 1.4f);
        s.Box(Vermilion, (0, 0, -0.4f), (0.9f, 0.4f, 2.2f));
        // The height 0.52 is the seat's top plus the ball's radius, so the balls rest on it.
        // Spaced 0.22 apart, they just touch.
        for (var i = 0; i < 3; i++)
            s.Ball(i == 0 ? Rose : i == 1 ? White : Green, (0, 0.52f, -1.2f + i * 0.22f), 0.12f);
        s.Rod(Brown, (0.5f, 0, 0.6f), (0.5f, 2.3f, 0.6f), 0.04f);
        // Centred on the pole, whose tip at 2.3 pokes 0.1 above the parasol.
        s.Striped(Red).Cone(Vermilion, (0.5f, 1.8f, 0.6f), 1.15f, 0.4f, sides: 14);
    }
}
