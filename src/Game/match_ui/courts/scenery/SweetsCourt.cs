/*
 * Lays outsized sweets around the court. Dress puts down the single pieces, then repeats a set of
 * smaller ones for each end, and finishes with the furniture and the crowd. Each helper builds one
 * sweet upward from its sculptor's origin, so the heights inside it are running sums: change one
 * layer and those above must move too.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A bar of chocolate on a tea table laid with cake, doughnuts and lollipops.</summary>
static class SweetsCourt
{
    static readonly Color Dough = Color.Hex(0xE3A95A);
    static readonly Color Mint = Color.Hex(0x9BE3B4);
    static readonly Color Lilac = Color.Hex(0xC5A3F2);

    public static void Dress(CourtSet set)
    {
        Cake(set.Scenery.At(0, 18.2f));
        // Placed through the second end's own frame, so the set must have at least two ends.
        Pudding(set.Ends[1].At(0, 18));
        Doughnut(set.Scenery.At(8.3f, 4.2f), Mint);
        foreach (var end in set.Ends)
        {
            Doughnut(end.At(8.2f, 11.8f), Rose);
            Doughnut(end.At(-8.3f, 8, 50), Brown);
            Macaron(end.At(8, 7.4f), Lilac);
            Macaron(end.At(8.5f, 8.9f), Yellow);
            Macaron(end.At(-7.8f, 13.4f), Mint);
            Strawberry(end.At(-8, 11, 0, 1.2f));
            Strawberry(end.At(7.4f, 14.8f));
            Lollipop(end.At(-9.3f, 12.4f), Teal);
            Lollipop(end.At(9.4f, 14.4f), Orange);
            Lollipop(end.At(-4.3f, 16.8f), Pink);
            IceCream(end.At(4.5f, 17), Mint);
            IceCream(end.At(-7.4f, 16.8f), Rose);
            TeaCup(end.At(8.2f, 18.6f));
            TeaCup(end.At(-12.6f, 6, 60));
            Doughnut(end.At(12.4f, 8, 0, 1.8f), Yellow);
        }
        set.AddFurniture();
        set.AddCrowd();
    }

    static void Cake(Sculptor s)
    {
        s.Tube(White, (0, 0, 0), 2.3f, 0.12f, top: 2.7f, sides: 18);
        s.Tube(Cream, (0, 0.12f, 0), 2.2f, 1.2f, sides: 18);
        // A radius of 2.22 against the sponge's 2.2 lets the band show around it.
        s.Plain.Tube(Pink, (0, 0.55f, 0), 2.22f, 0.25f, sides: 18);
        s.Tube(Rose, (0, 1.32f, 0), 1.2f, 0.8f, sides: 14);
        Strawberry(s.Posed((0, 2.12f, 0), (0, 0, 0), 1.2f));
        for (var i = 0; i < 10; i++)
        {
            // Turning first and moving out afterwards spreads the ten toppings in a circle, 36
            // degrees apart. The radius of 1.72 falls about midway between the upper tier's edge
            // at 1.2 and the lower one's at 2.2.
            var topping = s.At(0, 0, i * 36).Posed((0, 1.32f, 1.72f), (0, 0, 0), 0.75f);
            if (i % 2 == 1)
                Strawberry(topping);
            else
                topping.Lathe(White, (0, 0, 0), 6, (0.4f, 0), (0.3f, 0.3f), (0, 0.62f));
        }
    }

    static void Pudding(Sculptor s)
    {
        s.Tube(White, (0, 0, 0), 2.1f, 0.12f, top: 2.5f, sides: 18);
        s.Tube(Yellow, (0, 0.12f, 0), 1.9f, 1.4f, top: 1.45f, sides: 16);
        // Starts at 1.52, the plate's 0.12 plus the body's 1.4, and with the body's top radius of
        // 1.45, so the slope runs on unbroken.
        s.Tube(Brown, (0, 1.52f, 0), 1.45f, 0.3f, top: 1.35f, sides: 16);
        s.Lathe(White, (0, 1.82f, 0), 8, (0.7f, 0), (0.55f, 0.3f), (0, 0.55f));
        s.Ball(Red, (0, 2.55f, 0), 0.3f);
    }

    static void Strawberry(Sculptor s) =>
        s.Lathe(Red, (0, 0, 0), 7, (0.25f, 0), (0.42f, 0.22f), (0.3f, 0.6f), (0, 0.85f));

    static void Doughnut(Sculptor s, Color icing)
    {
        s.Shadow(1.05f, 1.05f);
        s.Ring(Dough, (0, 0.28f, 0), 0.62f, 0.32f);
        // Thinner than the dough but set higher: its top reaches 0.67 against the dough's 0.6, so
        // it covers only the upper part. The sprinkles lie at 0.68, just clear of it.
        s.Plain.Ring(icing, (0, 0.4f, 0), 0.62f, 0.27f);
        for (var i = 0; i < 9; i++)
            s.At(0, 0, i * 40).At(0.62f, 0, i * 50).Patch(i % 2 == 0 ? White : Rainbow(i), (0, 0.68f, 0), 0.07f, 0.2f);
    }

    static void Macaron(Sculptor s, Color shell)
    {
        s.Shadow(0.68f, 0.68f);
        s.Tube(shell, (0, 0, 0), 0.5f, 0.18f, top: 0.6f);
        s.Plain.Tube(White, (0, 0.18f, 0), 0.56f, 0.16f);
        s.Dome(shell, (0, 0.34f, 0), (0.6f, 0.26f, 0.6f));
    }

    static void Lollipop(Sculptor s, Color sugar)
    {
        s.Shadow(0.5f, 0.4f);
        s.Rod(White, (0, 0, 0), (0, 1.8f, 0), 0.08f);
        // Tilted by 65 degrees, the disc of radius 0.9 reaches down to about 1.38, so it overlaps
        // the stick, which ends at 1.8.
        var disc = s.Posed((0, 2.2f, 0), (-65, 0, 0)).Striped(White);
        disc.Lathe(sugar, (0, 0, 0), 12, (0, -0.15f), (0.9f, -0.1f), (0.9f, 0.1f), (0, 0.2f));
    }

    static void IceCream(Sculptor s, Color scoop)
    {
        s.Shadow(0.7f, 0.6f);
        s.Tube(Dough, (0, 0, 0), 0.15f, 1.3f, top: 0.62f, sides: 8);
        // The scoop's underside is at 0.9, so it sinks 0.4 into the cone and leaves no gap at the
        // rim.
        s.Ball(scoop, (0, 1.6f, 0), 0.7f);
        s.Ball(Cream, (0, 2.3f, 0), 0.52f);
        s.Ball(Red, (0, 2.9f, 0), 0.17f);
    }

    static void TeaCup(Sculptor s)
    {
        s.Tube(White, (0, 0, 0), 1.3f, 0.15f, top: 1.8f, sides: 14);
        s.Lathe(Sky, (0, 0.15f, 0), 14, (0.6f, 0), (1.15f, 0.6f), (1.3f, 1.4f), (1.15f, 1.4f), (1.1f, 1));
        // Slightly wider than the cup's inner wall at this height, so the tea's edge is hidden
        // inside the wall.
        s.Spot(Brick, (0, 1.3f, 0), 1.15f);
        s.Posed((1.15f, 0.95f, 0), (0, 0, -95)).Arch(Sky, (0, 0, 0), 0.42f, 0.11f);
    }
}
