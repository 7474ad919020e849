/*
 * Chooses by costume which solids to model and places them with fixed coordinates on the Sculptor
 * that the caller passes in. AddHeadgear makes the single parts once in AddCentrepiece, then runs
 * AddOneOfPair for each side with the x axis scaled by that side. AddBack works on the torso,
 * where AddWings does its own mirroring. Some parts are shared between the head's two steps, such
 * as the skull's bone and the dragon's muzzle, so their coordinates must change together. A
 * costume without a case gets nothing from that step.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.Art;

/// <summary>The ears, horns, hats, wings and tails that give each costume its outline.</summary>
static class Costumes
{
    static readonly Color Mane = Color.Hex(0xC8682A);

    /// <summary>Models on a head of radius 1 that faces +z.</summary>
    public static void AddHeadgear(Sculptor head, Costume costume)
    {
        AddCentrepiece(head, costume);
        // Whatever AddOneOfPair models appears on both sides, so anything that must exist only
        // once belongs in AddCentrepiece.
        foreach (var side in Sculptor.Sides)
            AddOneOfPair(head.Stretched((side, 1, 1)), costume);
    }

    /// <summary>Models on the torso, about the hip joint.</summary>
    public static void AddBack(Sculptor body, Costume costume)
    {
        var fur = body.In(Swatch.Shirt);
        switch (costume)
        {
            case Costume.Rabbit or Costume.Panda or Costume.Pig:
                body.In(costume == Costume.Pig ? Swatch.Shirt : Swatch.Accent).Ball(White, (0, 0, -0.2f), 0.07f);
                break;
            case Costume.Fox or Costume.Dragon:
                // The tail is modelled upright along y and then tipped backward: -60 degrees
                // leaves the fox's pointing up and back, while -110 takes the dragon's past level,
                // so that it droops.
                var tail = fur.Posed((0, 0, -0.1f), (costume == Costume.Fox ? -60 : -110, 0, 0));
                tail.Lathe(White, default, 6, (0.07f, 0), (0.12f, 0.2f), (0.08f, 0.34f));
                // The tip starts at height 0.34 with radius 0.08, exactly where the lathe's
                // profile ends. Change both together or a step or gap will show.
                tail.In(Swatch.Accent).Cone(White, (0, 0.34f, 0), 0.08f, 0.14f, sides: 6);
                break;
            case Costume.Cat or Costume.Lion:
                fur.Rod(White, (0, 0, -0.14f), (0.1f, 0.15f, -0.42f), 0.03f, 0.05f);
                break;
            case Costume.King or Costume.Hero or Costume.Pumpkin:
                // The cape hangs from its pose at the shoulders, so its outline runs down to
                // negative y. The 16 degree tilt carries the hem, 0.6 below, about 0.17 further
                // back, clear of the legs.
                body.In(costume == Costume.Pumpkin ? Swatch.Accent : Swatch.Shirt).Posed((0, 0.32f, -0.14f), (16, 0, 0))
                    .Plate(White, default, 0.03f, (-0.17f, 0), (-0.34f, -0.6f), (0.34f, -0.6f), (0.17f, 0));
                break;
            case Costume.Ninja:
                body.Rod(Charcoal, (-0.2f, -0.05f, -0.2f), (0.22f, 0.36f, -0.24f), 0.03f);
                // The hilt begins at the point where the sheath ends, so the two rods read as one
                // sword.
                body.Rod(Gold, (0.22f, 0.36f, -0.24f), (0.36f, 0.5f, -0.25f), 0.04f);
                break;
            case Costume.Robot:
                body.Box(Steel, (0, 0.04f, -0.22f), (0.3f, 0.26f, 0.14f));
                break;
        }
        // This stands apart from the switch because the dragon has already taken its tail there
        // and needs wings as well.
        if (costume is Costume.Angel or Costume.Dragon)
            AddWings(body, costume == Costume.Angel ? White : Orange);
    }

    static void AddWings(Sculptor body, Color color)
    {
        foreach (var side in Sculptor.Sides)
        {
            // Stretching comes before posing so that the offset of 0.05 and the turn of 18 degrees
            // are mirrored too. The outline needs to describe only the wing on the positive x
            // side.
            body.Stretched((side, 1, 1)).Posed((0.05f, 0.2f, -0.17f), (0, 18, 0)).Plate(color, default, 0.03f,
                (0, -0.05f), (0.2f, -0.14f), (0.25f, -0.05f), (0.39f, -0.06f),
                (0.39f, 0.05f), (0.52f, 0.1f), (0.55f, 0.3f), (0.25f, 0.22f));
        }
    }

    static void AddCentrepiece(Sculptor head, Costume costume)
    {
        switch (costume)
        {
            case Costume.Ogre:
                // Dividing by 1.5 spaces three balls 120 degrees apart: the first at z 0.4 in
                // front, the others at x ±0.22 and z -0.2.
                for (var i = 0; i < 3; i++)
                    head.Ball(Charcoal, (float.SinPi(i / 1.5f) * 0.25f, 0.88f, float.CosPi(i / 1.5f) * 0.4f), 0.38f);
                break;
            case Costume.Hero:
                // The quarter turn makes the crest, whose outline is drawn in x and y, run from
                // front to back instead of from ear to ear.
                head.At(0, 0, 90).Plate(White, (0, 0.8f, 0), 0.1f, (-0.55f, 0), (0.9f, -0.4f), (0.8f, 0.55f), (-0.2f, 0.42f));
                break;
            case Costume.Lion:
                // Points lie 15 degrees apart and alternate between radius 1.5 and 1.2, which
                // gives twelve teeth. The count must stay even, or two long points would meet
                // where the outline closes.
                var rim = Enumerable.Range(0, 24)
                    .Select(i => new Vector2(float.SinPi(i / 12f), float.CosPi(i / 12f)) * (i % 2 == 0 ? 1.5f : 1.2f));
                head.Plate(Mane, (0, 0.12f, -0.2f), 0.55f, [.. rim]);
                break;
            case Costume.Strawberry:
                head.Posed((0, 0.92f, 0), (90, 0, 0)).Star(Green, default, 0.95f, 0.16f);
                head.Rod(Green, (0, 1, 0), (0.1f, 1.45f, 0), 0.09f);
                break;
            case Costume.Penguin or Costume.Chick:
                head.Posed((0, -0.28f, 0.88f), (95, 0, 0)).Stretched((1.4f, 1, 0.8f))
                    .Cone(Orange, default, 0.22f, 0.42f, sides: 6);
                for (var i = -1; i <= 1; i++)
                {
                    // Each plume is posed afresh from the head, so the angles are -35, 0 and 35
                    // and do not add up.
                    var plume = head.Posed((0, 0.9f, 0), (0, 0, i * 35));
                    plume.Rod(costume == Costume.Chick ? Red : Gold, default, (0, 0.45f, 0), 0.04f, 0.13f);
                }
                break;
            case Costume.Pig:
                head.Egg(Color.Hex(0xFF6F91), (0, -0.25f, 0.92f), (0.34f, 0.24f, 0.2f));
                break;
            case Costume.Pumpkin:
                // The profile starts and ends at radius 0, which closes the hat below and at its
                // tip; 1.1 is the brim.
                head.Posed((0.1f, 0.8f, -0.1f), (-8, 0, -12))
                    .Lathe(Purple, default, 10, (0, 0), (1.1f, 0), (0.55f, 0.18f), (0, 1.05f));
                break;
            case Costume.Snowman:
                head.Posed((0.12f, 0.8f, 0), (0, 0, -12)).Tube(Blue, default, 0.6f, 0.65f, top: 0.45f);
                head.Rod(Orange, (0, -0.25f, 0.9f), (0, -0.3f, 1.5f), 0.13f, 0.01f);
                break;
            case Costume.Skull:
                // The ends at x ±0.6 are covered by the knobs that AddOneOfPair puts at x 0.65 and
                // the same height.
                head.Rod(Paper, (-0.6f, 1.12f, 0), (0.6f, 1.12f, 0), 0.12f);
                break;
            case Costume.King:
                AddCrown(head);
                break;
            case Costume.Angel:
                for (var i = 0; i < 5; i++)
                    head.Ball(Yellow, FigureMeshes.OnHead(i * 72 + 36, 48, 0.72f).Position, 0.5f);
                head.Egg(Yellow, (0, 0.2f, -0.25f), (1.02f, 0.95f, 0.9f));
                break;
            case Costume.Dragon:
                head.Egg(Cream, (0, -0.4f, 0.8f), (0.55f, 0.34f, 0.5f));
                // The angles 20, -15, -50 and -85 lead the spikes from just before the crown down
                // the back of the head. Their bases at 0.95 are sunk into the head of radius 1, so
                // no gap shows.
                for (var i = 0; i < 4; i++)
                    head.Posed(default, (20 - i * 35, 0, 0)).Cone(Orange, (0, 0.95f, 0), 0.18f, 0.4f, sides: 4);
                break;
            case Costume.Robot:
                head.Rod(Steel, (0, 0.95f, 0), (0, 1.4f, 0), 0.06f);
                head.Ball(Red, (0, 1.45f, 0), 0.17f);
                break;
        }
    }

    /// <summary>Models the one on the right; the caller mirrors it.</summary>
    static void AddOneOfPair(Sculptor head, Costume costume)
    {
        var hood = head.In(Swatch.Shirt);
        switch (costume)
        {
            case Costume.Ogre or Costume.Dragon:
                head.Rod(costume == Costume.Ogre ? Yellow : Cream, (0.5f, 0.7f, 0), (0.88f, 1.5f, -0.1f), 0.22f, 0.02f);
                // The nostrils sit on the muzzle from AddCentrepiece, which reaches z 1.3; move
                // them along with it.
                if (costume == Costume.Dragon)
                    head.Plain.Egg(Ink, (0.18f, -0.26f, 1.2f), (0.06f, 0.05f, 0.05f));
                break;
            case Costume.Ninja:
                head.Rod(Red, (0, 0.4f, -0.9f), (0.9f, 0.95f, -1.2f), 0.08f, 0.2f);
                break;
            case Costume.Hero or Costume.Robot:
                // The -90 degree turn points the tube outward from the ear, and the antenna starts
                // at x 1.08, inside it.
                head.Posed((0.88f, 0, 0), (0, 0, -90)).Tube(Steel, default, 0.36f, 0.26f, top: 0.26f, sides: 8);
                head.Rod(costume == Costume.Hero ? Gold : Red, (1.08f, 0.1f, 0), (1.25f, 0.95f, -0.2f), 0.12f, 0.02f);
                break;
            case Costume.Lion:
                hood.Egg(White, (0.68f, 0.75f, 0.15f), (0.26f, 0.26f, 0.14f));
                break;
            case Costume.Panda:
                head.Egg(Charcoal, (0.7f, 0.8f, 0), (0.34f, 0.34f, 0.2f));
                break;
            case Costume.Rabbit:
                var ear = head.Posed((0.45f, 1.35f, 0), (0, 0, -12));
                ear.In(Swatch.Shirt).Egg(White, default, (0.26f, 0.68f, 0.14f));
                ear.Plain.Egg(White, (0, 0, 0.08f), (0.14f, 0.48f, 0.09f));
                break;
            case Costume.Fox:
                AddPointedEar(head, length: 0.85f, lining: White);
                break;
            case Costume.Cat:
                AddPointedEar(head, length: 0.62f, lining: Rose);
                break;
            case Costume.Pig:
                AddPointedEar(head, length: 0.5f, lining: Pink);
                // The half turn brings the dot from z -1.125 to the front, a hair beyond the
                // snout's tip at 0.92 + 0.2 = 1.12, so the snout does not hide it.
                head.At(0, 0, 180).Dot(Wine, (0.12f, -0.25f, -1.125f), 0.06f);
                break;
            case Costume.Frog:
                // Lid, eyeball and pupil reach z 0.75, 0.8 and 0.83, so each shows in front of the
                // one before.
                hood.Ball(White, (0.5f, 0.8f, 0.35f), 0.4f);
                head.Plain.Egg(White, (0.5f, 0.83f, 0.6f), (0.28f, 0.28f, 0.2f));
                head.Plain.Egg(Ink, (0.48f, 0.84f, 0.75f), (0.13f, 0.16f, 0.08f));
                break;
            case Costume.Skull:
                head.Egg(Paper, (0.65f, 1.12f, 0), (0.17f, 0.26f, 0.17f));
                break;
            case Costume.King:
                head.Egg(White, (0.6f, 0.05f, -0.4f), (0.55f, 0.65f, 0.65f));
                break;
        }
    }

    /// <summary>
    /// The ear leans outward by 26 degrees and is flattened from front to back. The lining is set
    /// forward by 0.2 so that it emerges from the shell, and it ends lower: for a length of 0.85 at
    /// about 0.69 against 0.95.
    /// </summary>
    static void AddPointedEar(Sculptor head, float length, Color lining)
    {
        var ear = head.Posed((0.52f, 0.7f, 0.05f), (0, 0, -26)).Stretched((1, 1, 0.55f));
        ear.In(Swatch.Shirt).Cone(White, default, 0.42f, length + 0.1f, sides: 6);
        ear.Plain.Cone(lining, (0, 0.05f, 0.2f), 0.26f, length * 0.75f, sides: 6);
    }

    static void AddCrown(Sculptor head)
    {
        head.Tube(Gold, (0, 0.7f, 0), 0.68f, 0.36f, top: 0.74f);
        head.Dome(Red, (0, 1.05f, 0), (0.6f, 0.4f, 0.6f));
        for (var i = 0; i < 5; i++)
        {
            // Points and jewels are placed at negative z, so the added 180 degrees puts the first,
            // with the blue jewel, at the front.
            var point = head.At(0, 0, i * 72 + 180);
            point.Plate(Gold, (0, 1.04f, -0.68f), 0.08f, (-0.36f, 0), (0.36f, 0), (0, 0.52f));
            point.Dot(i == 0 ? Blue : Red, (0, 0.95f, -0.76f), 0.12f);
        }
    }
}
