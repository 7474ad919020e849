/*
 * Furnishes the beach court by adding models to the CourtSet it is given. Dress repeats most props
 * at both ends, adds a few single ones, and then asks the set for furniture, a crowd in swimwear
 * and the sea. The methods below each model one prop around the origin of the sculptor they
 * receive, so placing, turning and scaling are left to the At call in Dress.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A sand bar with the sea at both ends, under palms and parasols.</summary>
static class BeachCourt
{
    /// <summary>
    /// The yacht, the rock and the larger swim ring, at z 18.6 and beyond, count on lying past this
    /// line; moving it far out would leave them on the sand.
    /// </summary>
    const float ShoreZ = 15.7f;
    static readonly Color Sand = Color.Hex(0xEBC575);
    static readonly Color Frond = Color.Hex(0x2FAE5A);

    public static void Dress(CourtSet set)
    {
        foreach (var end in set.Ends)
        {
            Palm(end.At(9.9f, 13.6f));
            Palm(end.At(-9.9f, 14.2f, 160, 1.1f));
            Palm(end.At(12.4f, 4, 40, 1.1f));
            Palm(end.At(-12.4f, 8, 200));
            Parasol(end.At(9, 9), Red);
            Parasol(end.At(-9.1f, 10.4f), Blue);
            Towel(end.At(8, 7.4f, 8), Teal);
            Towel(end.At(-8, 8.6f, -10), Pink);
            SwimRing(end.At(7.8f, 11.4f), Red);
            SwimRing(end.At(4.2f, 18.6f, 20, 1.3f), Orange);
            Crab(end.At(-7.4f, 12.6f, -20));
            Crab(end.At(6.4f, 14.8f, 15));
            Yacht(end.At(-3.6f, 19.2f, 70));
            Props.Rock(end.At(9, 18.6f, 30, 2.2f), Stone);
        }
        SandCastle(set.Scenery.At(8.4f, 4));
        Props.Football(set.Scenery.At(7.8f, -4.6f), Green);
        set.AddFurniture();
        set.AddCrowd(isSwimsuit: true);
        set.AddSea(ShoreZ);
    }

    static void Palm(Sculptor s)
    {
        s.Shadow(1.4f, 1.2f);
        // The squared offset bends the trunk: x is 0, -0.04, -0.16 and -0.36. Pieces 0.68 tall at
        // steps of 0.65 overlap slightly, and the crown at -0.4 carries on the curve.
        for (var i = 0; i < 4; i++)
            s.Tube(Wood, (i * i * -0.04f, i * 0.65f, 0), 0.19f, 0.68f, top: 0.27f, sides: 6);
        var crown = s.Posed((-0.4f, 2.7f, 0));
        crown.Ball(Brown, (0.1f, -0.1f, -0.28f), 0.2f);
        for (var i = 0; i < 6; i++)
        {
            // Six fronds, 60 degrees apart. A tilt of 108 takes each 18 degrees below level so
            // that it droops, and the stretch of 0.25 flattens the round lathe into a leaf.
            var frond = crown.Posed((0, 0.2f, 0), (108, i * 60, 0)).Stretched((1, 1, 0.25f));
            frond.Lathe(i % 2 == 0 ? Frond : Green, (0, 0, 0), 4, (0, 0), (0.36f, 0.6f), (0.3f, 1.2f), (0, 1.8f));
        }
    }

    static void Parasol(Sculptor s, Color stripe)
    {
        s.Shadow(1.2f, 1.2f);
        s.Rod(White, (0, 0, 0), (0, 2.25f, 0), 0.05f);
        // The first two points close the canopy's underside. Its top is at 1.55 + 0.58 = 2.13, so
        // the pole of 2.25 pokes through.
        s.Striped(White).Lathe(stripe, (0, 1.55f, 0), 10, (0, 0), (1.25f, 0), (0.75f, 0.4f), (0, 0.58f));
    }

    static void Towel(Sculptor s, Color color)
    {
        s.Box(color, (0, 0, 0), (1.1f, 0.04f, 2));
        // The stripes lie 0.01 above the cloth; at the same height the two would flicker.
        for (var i = -1; i <= 1; i++)
            s.Patch(White, (0, 0.05f, i * 0.6f), 1.1f, 0.2f);
    }

    static void SwimRing(Sculptor s, Color color) => s.Striped(White).Ring(color, (0, 0.2f, 0), 0.45f, 0.19f);

    static void Crab(Sculptor s)
    {
        s.Dome(Red, (0, 0.05f, 0), (0.34f, 0.25f, 0.25f));
        foreach (var side in Sculptor.Sides)
        {
            // The raised, widening rod is a claw and the next one a leg. The front is -z, so the
            // pupils sit 0.01 further that way than the whites.
            s.Rod(Red, (side * 0.25f, 0.1f, 0), (side * 0.5f, 0.42f, -0.1f), 0.03f, 0.12f);
            s.Rod(Red, (side * 0.25f, 0.1f, 0), (side * 0.55f, 0, -0.1f), 0.03f);
            s.Dot(White, (side * 0.11f, 0.3f, -0.2f), 0.09f);
            s.Dot(Ink, (side * 0.11f, 0.3f, -0.21f), 0.045f);
        }
    }

    static void Yacht(Sculptor s)
    {
        // Stretching the round tube makes a hull 1.1 wide and 3 long at the deck.
        s.Stretched((0.55f, 1, 1.5f)).Tube(White, (0, 0, 0), 0.75f, 0.5f, top: 1);
        s.Rod(Brown, (0, 0.5f, 0), (0, 2.7f, 0), 0.05f);
        // Plates are drawn in x and y, so a quarter turn lines the sails up with the hull's length
        // along z.
        var sails = s.At(0, 0, -90);
        sails.Plate(Paper, (0.08f, 0.75f, 0), 0.04f, (0, 0), (1.3f, 0), (0, 1.9f));
        sails.Plate(Red, (-0.08f, 0.75f, 0), 0.04f, (0, 0), (0, 1.6f), (-1, 0));
    }

    static void SandCastle(Sculptor s)
    {
        s.Shadow(1.1f, 1.1f);
        s.Box(Sand, (0, 0, 0), (1.2f, 0.45f, 1.2f));
        s.Tube(Sand, (0, 0.45f, 0), 0.38f, 0.6f, top: 0.3f, sides: 8);
        // One turret at the corner (0.6, 0.6) of the base, repeated by quarter turns.
        for (var i = 0; i < 4; i++)
            s.At(0, 0, i * 90).Lathe(Sand, (0.6f, 0, 0.6f), 6, (0.26f, 0), (0.22f, 0.6f), (0, 0.9f));
        Props.Flag(s, Red, 1.7f);
    }
}
