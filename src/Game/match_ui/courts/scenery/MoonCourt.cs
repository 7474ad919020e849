/*
 * Builds the moon scenery from turned profiles, balls and boxes. Dress sets single landmarks
 * through Scenery and the second end, scatters aliens, crystals, craters, rocks and stars at each
 * end, then adds furniture and crowd. Builders with leaning parts first take a posed handle and
 * draw into it, so details such as eyes or hull lights tilt along with the body they belong to.
 * Regolith is shared by the rocks and the craters, which keeps them the same colour.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A landing field on the moon, with a rocket, a base, some visitors and the Earth hanging behind the goal.</summary>
static class MoonCourt
{
    static readonly Color Regolith = Color.Hex(0x8F8DB4);
    static readonly Color Lime = Color.Hex(0x9BE84A);

    public static void Dress(CourtSet set)
    {
        var s = set.Scenery;
        Earth(s.At(0.4f, 19.2f));
        Rocket(s.At(-5.6f, 16.8f));
        Saucer(s.At(5.4f, 17));
        var near = set.Ends[1];
        RingedPlanet(near.At(0, 19));
        Habitat(near.At(-5.2f, 17));
        Dish(near.At(5.6f, 16.8f));
        Rover(s.At(8.3f, 4.2f, 15));
        foreach (var end in set.Ends)
        {
            Alien(end.At(-8.1f, 8, -25));
            Alien(end.At(7.7f, 14.6f, 20));
            Crystals(end.At(8.4f, 8.2f), Sky);
            Crystals(end.At(-8.6f, 13.2f, 70, 1.2f), Rose);
            Crater(end.At(8.5f, 11.4f));
            Crater(end.At(-8.6f, 10.4f, 0, 0.7f));
            for (var i = 0; i < 9; i++)
            {
                Props.Rock(end.At(10, -16 + i * 4, i * 77, 1.5f), Regolith);
                // The remainder binds before the addition, so z cycles through 20.5, 23.5, 22.5
                // and 21.5 while x runs evenly from -14 to 14. This breaks up the row of stars
                // without random numbers.
                end.Posed((-14 + i * 3.5f, 0.4f, 20.5f + i * 3 % 4), (60, 0, i * 20)).Star(Yellow, (0, 0, 0), 0.4f, 0.1f);
            }
        }
        set.AddFurniture();
        set.AddCrowd();
    }

    static void Earth(Sculptor s)
    {
        var globe = s.Posed((0, 0.9f, 0)).Finer;
        globe.Ball(Blue, (0, 0, 0), 1.7f);
        // Each land mass is posed at the globe's centre and pushed out 1.52 along the tilted axis.
        // With radius 0.7 its rim is about 1.67 from the centre, under the 1.7 surface, while its
        // top reaches 1.77 and shows. A change to the globe's centre or radius must be repeated
        // here.
        foreach (var (tilt, turn, size) in new[] { (-40f, 40f, 0.7f), (-65f, 15f, 0.5f), (-55f, -55f, 0.62f), (5f, 0f, 0.55f) })
            s.Plain.Posed((0, 0.9f, 0), (tilt, turn, 0)).Dome(Green, (0, 1.52f, 0), (size, 0.25f, size));
    }

    static void RingedPlanet(Sculptor s)
    {
        var planet = s.Posed((0, 1.2f, 0), (0, 0, 16)).Finer;
        planet.Ball(Orange, (0, 0, 0), 1.4f);
        // Flattening y to 0.2 turns the round ring into a thin disc. Its radius of 2.1 leaves a
        // gap around the 1.4 planet.
        planet.Stretched((1, 0.2f, 1)).Ring(Cream, (0, 0, 0), 2.1f, 0.35f);
    }

    static void Rocket(Sculptor s)
    {
        s.Shadow(1.2f, 1.1f);
        s.Lathe(White, (0, 0.3f, 0), 10, (0, 0), (0.5f, 0), (0.8f, 1), (0.7f, 2.1f));
        // The nose starts at 2.4 with radius 0.7, exactly where the hull's profile ends (0.3 +
        // 2.1), so the two must change together.
        s.Lathe(Red, (0, 2.4f, 0), 10, (0.7f, 0), (0.45f, 0.6f), (0, 1.15f));
        s.Egg(Sky, (0, 1.75f, -0.68f), (0.34f, 0.34f, 0.16f));
        // The added 45 puts the fins on the diagonals, clear of the porthole at the front. They
        // reach down to y 0, while the hull starts at 0.3.
        for (var fin = 0; fin < 4; fin++)
            s.At(0, 0, fin * 90 + 45).Plate(Red, (0.5f, 0, 0), 0.12f, (0, 0.4f), (0.8f, 0), (0.7f, 0.8f), (0.2f, 1.4f));
    }

    static void Saucer(Sculptor s)
    {
        s.Shadow(1.1f, 1);
        var hull = s.Posed((0, 1.5f, 0), (0, 0, 10));
        hull.Lathe(Steel, (0, 0, 0), 14, (0, -0.35f), (1.6f, 0), (0.8f, 0.35f));
        hull.Dome(Sky, (0, 0.33f, 0), (0.8f, 0.75f, 0.8f));
        // Seven steps of 51 degrees come to 357, close enough to a full circle. The lamps sit at
        // 0.14, slightly sunk into the sloping hull, which is about 0.18 high at radius 1.18.
        for (var i = 0; i < 7; i++)
            hull.At(0, 0, i * 51).Plain.Dome(Rainbow(i), (0, 0.14f, 1.18f), (0.17f, 0.2f, 0.17f));
    }

    static void Habitat(Sculptor s)
    {
        s.Tube(Orange, (0, 0, 0), 1.6f, 0.4f, sides: 12);
        s.Striped(Sky).Dome(White, (0, 0.4f, 0), (1.5f, 1.4f, 1.5f));
        // The pole starts at the ground and passes through the dome, whose top is at 1.8, so 0.9
        // of it shows.
        Props.Flag(s, Red, 2.7f);
    }

    static void Dish(Sculptor s)
    {
        s.Cone(Steel, (0, 0, 0), 0.6f, 1.5f, sides: 6);
        var bowl = s.Posed((0, 1.4f, 0), (-40, 20, 0));
        bowl.Lathe(White, (0, 0, 0), 12, (0, 0), (1.3f, 0.5f), (1.2f, 0.55f), (0, 0.15f));
        bowl.Rod(Red, (0, 0.1f, 0), (0, 1.1f, 0), 0.04f, 0.1f);
    }

    static void Rover(Sculptor s)
    {
        s.ShadowBox(1.5f, 2);
        s.Box(White, (0, 0.3f, 0), (0.9f, 0.4f, 1.6f));
        s.Box(Blue, (0, 0.72f, 0.3f), (1.2f, 0.05f, 0.8f));
        s.Dome(Gold, (0, 0.7f, -0.45f), (0.3f, 0.35f, 0.3f));
        // Rolled by 90 about z, each tube extends 0.24 towards -x from its origin. Starting at
        // -0.43 and 0.67 therefore gives wheels that span 0.43 to 0.67 on both sides. The height
        // 0.28 equals the wheel radius, so they touch the ground.
        for (var i = 0; i < 4; i++)
            s.Posed((i % 2 * 1.1f - 0.43f, 0.28f, i / 2 - 0.5f), (0, 0, 90)).Tube(Charcoal, (0, 0, 0), 0.28f, 0.24f);
    }

    static void Alien(Sculptor s)
    {
        s.Shadow(0.45f, 0.45f);
        s.Tube(Purple, (0, 0, 0), 0.3f, 0.45f, top: 0.15f, sides: 6);
        var head = s.Posed((0, 0.7f, 0), (30, 0, 0));
        head.Egg(Lime, (0, 0, 0), (0.42f, 0.33f, 0.33f));
        foreach (var side in Sculptor.Sides)
        {
            head.Dot(Ink, (side * 0.16f, 0, -0.33f), 0.09f);
            head.Rod(Lime, (side * 0.15f, 0.25f, 0), (side * 0.3f, 0.6f, 0), 0.02f, 0.07f);
        }
    }

    static void Crystals(Sculptor s, Color gem)
    {
        for (var i = -1; i <= 1; i++)
        {
            // Squaring i treats both outer shards alike: scale 0.7 and a forward tilt, while the
            // middle one stands upright at full size. The plain i in the roll makes them lean
            // outwards.
            var shard = s.Posed((i * 0.2f, 0, 0), (i * i * -12, 0, i * -28), 1 - i * i * 0.3f);
            shard.Lathe(gem, (0, 0, 0), 5, (0.16f, 0), (0.28f, 0.9f), (0, 1.3f));
        }
    }

    /// <summary>
    /// The profile climbs the outer slope to a flat rim at 0.32, then drops inside to a floor at
    /// 0.04, just above the ground.
    /// </summary>
    static void Crater(Sculptor s) =>
        s.Lathe(Regolith, (0, 0, 0), 10, (1.1f, 0), (0.85f, 0.32f), (0.7f, 0.32f), (0.5f, 0.04f), (0, 0.04f));
}
