/*
 * Builds the rooftop scenery, with glow colours passed into the builders so that one model serves
 * several signs and speakers. Dress pairs each end with a colour, places booth, kerbs, speakers,
 * stars and bollards, then rings them with buildings. Furniture, crowd and spotlights in the same
 * two colours come last. Variation in heights and colours comes from remainders of the loop index,
 * so the court looks the same each time.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A dance floor on a roof at night, among speakers, neon signs and the towers of the city.</summary>
static class NeonCourt
{
    static readonly Color Magenta = Color.Hex(0xFF5FB8);
    static readonly Color Cyan = Color.Hex(0x3EEBF5);
    static readonly Color Tower = Color.Hex(0x40368A);
    static readonly Color Cabinet = Color.Hex(0x55557A);

    public static void Dress(CourtSet set)
    {
        // Zip stops at the shorter sequence, so an end without a matching colour here would be
        // left undressed.
        foreach (var (end, glow) in set.Ends.Zip([Magenta, Cyan]))
        {
            Booth(end.At(0, 16.7f), glow);
            end.Box(Cabinet, (0, 0, 17.9f), (20.6f, 0.4f, 0.3f));
            end.Box(Cabinet, (10.15f, 0, 0), (0.3f, 0.4f, 35.5f));
            // The strip's base of 0.4 is the top of the kerb beneath it.
            end.Plain.Box(glow, (10.15f, 0.4f, 0), (0.14f, 0.06f, 35.5f));
            foreach (var side in Sculptor.Sides)
            {
                Speaker(end.At(side * 6.6f, 16.4f, side * 14, 1.25f), glow);
                Speaker(end.At(side * 8.7f, 8.4f, side * 50), side < 0 ? Cyan : Magenta);
                NeonStar(end.At(side * 4, 16.9f), side < 0 ? Yellow : Cyan);
                for (var i = 0; i < 4; i++)
                    Bollard(end.At(side * 7.6f, 7 + i * 2.2f), i % 2 == 0 ? Magenta : Cyan);
            }
            for (var i = 0; i < 8; i++)
            {
                // Multiplying before the remainder shuffles the floors into 2, 4, 3 and repeats;
                // the side row below gives 1, 3, 2. Alternate buildings here also stand one unit
                // further back.
                Building(end.At(-12.6f + i * 3.6f, 20.4f + i % 2), 2 + i * 5 % 3, i % 2 == 0 ? Yellow : Cyan);
                Building(end.At(13, -15 + i * 4.3f, 90), 1 + i * 2 % 3, i % 2 == 0 ? Magenta : Yellow);
            }
        }
        set.AddFurniture();
        set.AddCrowd();
        set.AddSpotLights(Magenta, Cyan);
    }

    static void Building(Sculptor s, int floors, Color windows)
    {
        // The extra 0.5 leaves wall above the top windows: three floors give a height of 2.9, with
        // the highest window centred at 2.2.
        var height = floors * 0.8f + 0.5f;
        s.Box(Tower, (0, 0, 0), (3, height, 3));
        s.Box(Cabinet, (0.5f, height, 0.3f), (1, 0.4f, 1));
        Props.Windows(s, windows, (0, 0.6f, -1.5f), 3, floors, 0.8f);
    }

    static void Speaker(Sculptor s, Color cone)
    {
        s.Box(Cabinet, (0, 0, 0), (1.2f, 1.9f, 0.9f));
        foreach (var (y, radius) in new[] { (0.62f, 0.48f), (1.48f, 0.28f) })
        {
            // The three discs step forward by 0.02 from the cabinet face at -0.45, so each smaller
            // one shows in front of the larger.
            s.Dot(cone, (0, y, -0.46f), radius);
            s.Dot(Charcoal, (0, y, -0.48f), radius * 0.75f);
            s.Dot(cone, (0, y, -0.5f), radius * 0.3f);
        }
    }

    static void Booth(Sculptor s, Color glow)
    {
        s.Box(Cabinet, (0, 0, 0), (4.4f, 1.3f, 1.4f));
        for (var i = 0; i < 11; i++)
        {
            // The bar heights run 0.3, 0.66, 1.02, 0.48, 0.84 and repeat. Adding half the level to
            // the centre keeps the bottoms level at 0.12, since a panel is placed by its middle.
            var level = 0.3f + i * 7 % 5 * 0.18f;
            s.Panel(Rainbow(i), (i * 0.37f - 1.85f, 0.12f + level / 2, -0.71f), 0.26f, level);
        }
        foreach (var side in Sculptor.Sides)
        {
            s.Tube(Charcoal, (side * 1.2f, 1.3f, 0), 0.58f, 0.08f, sides: 12);
            s.Spot(glow, (side * 1.2f, 1.4f, 0), 0.22f);
        }
        s.Plain.Arch(glow, (0, 0.6f, 0.8f), 2.5f, 0.09f);
        s.Striped(Steel).Ball(White, (0, 2.35f, 0.8f), 0.55f);
    }

    static void NeonStar(Sculptor s, Color glow)
    {
        s.Rod(Cabinet, (0, 0, 0.1f), (0, 1.4f, 0.1f), 0.07f);
        var sign = s.Posed((0, 1.9f, 0), (30, 0, 0)).Plain;
        sign.Star(glow, (0, 0, 0), 1.1f, 0.1f);
        // The smaller dark star lies in front of the bright one, leaving only an outline glowing.
        sign.Star(Tower, (0, 0, -0.06f), 0.75f, 0.04f);
    }

    static void Bollard(Sculptor s, Color glow) => s.Tube(glow, (0, 0, 0), 0.13f, 0.5f, sides: 6);
}
