/*
 * Builds the riverside scenery around two long strips, the track along z and the river along x,
 * which cross near x 8.9 and z 18. Dress lays these first, then places boat, ducks, houses, trees
 * and reeds by coordinates that fit around them, and ends with furniture, crowd and train. Flat
 * surfaces are stacked at slightly different heights, so moving one means checking its neighbours.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A meadow between a river and a railway line, with the roofs of the town beyond.</summary>
static class RiversideCourt
{
    /// <summary>
    /// Used for both the track and the train, so the train stays on the rails if this moves.
    /// </summary>
    const float TrackX = 8.9f;
    static readonly Color Water = Color.Hex(0x46B4EA);
    static readonly Color DeepGreen = Color.Hex(0x2F9448);

    public static void Dress(CourtSet set)
    {
        var s = set.Scenery;
        Track(s.At(TrackX, 0));
        River(s.At(0, 18.4f));
        Boat(s.At(-3.4f, 18, 78));
        // The first duck is larger and white; the three behind it are small and yellow, swaying
        // 0.2 in z.
        for (var i = 0; i < 4; i++)
            Duck(s.At(2 + i * 0.85f, 17.4f + i % 2 * 0.2f, 90, i == 0 ? 1.3f : 0.8f), i == 0 ? White : Yellow);
        for (var i = 0; i < 5; i++)
        {
            House(set.Ends[1].At(-5 + i * 3.7f, 18 + i % 2 * 0.5f), Rainbow(i * 2));
            House(s.At(13, -14 + i * 6.4f, 90), Rainbow(i));
            Props.Bush(s.At(-7 + i * 3.2f, 22.2f + i % 2 * 0.6f, i * 70, 1.6f), DeepGreen);
            Reeds(s.At(-8.6f + i * 3.7f, 16.2f));
        }
        foreach (var z in new[] { -13.5f, -8.6f, 8.8f, 13.4f })
        {
            // The position doubles as the turn, which gives each tree a different angle.
            Props.Tree(s.At(-9.5f, z, z * 9), DeepGreen, Green);
            Props.Bush(s.At(-7.9f, z - 1.8f, z * 20), DeepGreen);
            Props.Tree(s.At(-13, z * 0.6f, z * 5, 1.3f), DeepGreen, Green);
        }
        Props.Rock(s.At(-7.4f, 15.2f), Stone);
        Props.Rock(s.At(6.6f, -15.2f, 140), Stone);
        set.AddFurniture();
        // The track takes up the strip around x 8.9, so the crowd is left out on the right side.
        set.AddCrowd(rightSide: false);
        set.AddTrain(TrackX);
    }

    static void Track(Sculptor s)
    {
        s.Box(Stone, (0, 0, 0), (1.9f, 0.08f, 70));
        // The step of 0.75 is exact in floating point, so the last sleeper does land on 27. At 0.1
        // they lie just above the 0.08 stone bed.
        for (var z = -27f; z <= 27; z += 0.75f)
            s.Patch(Brown, (0, 0.1f, z), 1.5f, 0.28f);
        foreach (var side in Sculptor.Sides)
            s.Box(Steel, (side * 0.48f, 0.1f, 0), (0.1f, 0.1f, 70));
        for (var z = -14; z <= 14; z += 2)
            s.Box(White, (-1.35f, 0, z), (0.12f, 0.55f, 0.12f));
        s.Box(White, (-1.35f, 0.34f, 0), (0.06f, 0.1f, 28));
        foreach (var side in Sculptor.Sides)
        {
            for (var i = 0; i < 3; i++)
            {
                // Each pair of rods forms a triangle 1.6 wide with its peak at z + 0.8, and its
                // far foot is the next one's near foot. The peaks fall at 16.8, 18.4 and 20, which
                // the top rail joins. This truss stands where the track crosses the river.
                var z = 16 + i * 1.6f;
                s.Rod(Red, (side, 0, z), (side, 1.5f, z + 0.8f), 0.08f);
                s.Rod(Red, (side, 0, z + 1.6f), (side, 1.5f, z + 0.8f), 0.08f);
            }
            s.Rod(Red, (side, 1.5f, 16.8f), (side, 1.5f, 20), 0.08f);
        }
    }

    static void River(Sculptor s)
    {
        s.Patch(Cream, (0, 0.02f, 0.4f), 60, 5.6f);
        // Narrower than the cream strip by 0.4 on both sides, which leaves the banks showing.
        s.Patch(Water, (0, 0.04f, 0.4f), 60, 4.8f);
        // The remainder spreads the ripples over five lanes from z -1.4 to 2, inside the water's
        // edges.
        for (var i = 0; i < 24; i++)
            s.Patch(White, (-15 + i * 1.3f, 0.06f, i * 7 % 5 * 0.85f - 1.4f), 0.5f + i % 3 * 0.3f, 0.08f);
    }

    static void Boat(Sculptor s)
    {
        // The profile goes up the outside to the rim and back down to a floor at 0.15, making the
        // hull hollow. Stretching turns the round bowl into a long boat.
        s.Stretched((0.65f, 1, 1.5f))
            .Lathe(Red, (0, 0, 0), 10, (0.75f, 0), (1, 0.45f), (0.85f, 0.45f), (0.7f, 0.15f), (0, 0.15f));
        s.Box(Cream, (0, 0.3f, 0), (1.1f, 0.08f, 0.4f));
        s.Rod(Wood, (0.2f, 0.55f, 0), (1.4f, 0.1f, 0.5f), 0.04f, 0.1f);
    }

    static void Duck(Sculptor s, Color down)
    {
        s.Egg(down, (0, 0.15f, 0), (0.26f, 0.22f, 0.36f));
        s.Ball(down, (0, 0.48f, -0.2f), 0.18f);
        s.Rod(Orange, (0, 0.46f, -0.33f), (0, 0.44f, -0.52f), 0.08f, 0.03f);
    }

    static void Reeds(Sculptor s)
    {
        for (var i = -1; i <= 1; i++)
            s.Rod(DeepGreen, (i * 0.12f, 0, 0), (i * 0.35f, 1 - i * i * 0.2f, 0), 0.08f, 0.01f);
    }

    static void House(Sculptor s, Color roof)
    {
        s.ShadowBox(3.2f, 2.9f);
        s.Box(Paper, (0, 0, 0), (2.7f, 1.6f, 2.4f));
        s.Roof(roof, (0, 1.6f, 0), (3.1f, 1, 2.8f));
        // The door is drawn 0.01 in front of the wall face at -1.2. The windows take the face
        // itself, since Props.Windows adds its own offset.
        s.Panel(Brown, (-0.75f, 0.5f, -1.21f), 0.55f, 1);
        Props.Windows(s, Sky, (0.45f, 0.8f, -1.2f), 2, 1, 0.75f);
    }
}
