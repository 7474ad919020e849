/*
 * Turns a table of designs into makers of bats. A design's first Build runs its shape method,
 * which fills one mesh for the body and one for the trim, and keeps the meshes and materials;
 * later calls reuse them and create only new scene objects and components. Shape methods pass
 * profiles of (radius, height) points to Turn, mostly through Toy, Band and Knob. What goes into
 * the body is multiplied by the chosen paint, while the trim is drawn with one material shared by
 * all bats.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.Data;

/// <summary>
/// The toy bats, upright and centred on their origin. Each has a body, which takes the paint of the chosen colour, and
/// trim (grips, caps, leaves) that keeps its own colours. A bat that comes in one colour only paints its body itself.
/// </summary>
public static class BatModel
{
    /// <summary>
    /// Serves both as the collider's radius and as the thickest point of the Toy and Golden
    /// profiles, so a change alters how bats hit as well as how those two look.
    /// </summary>
    const float Radius = 0.2f;
    /// <summary>
    /// Goes to the collider alone. The shapes spell out their own heights, so changing this does
    /// not stretch a model.
    /// </summary>
    const float Length = 2.4f;

    /// <summary>What the body is multiplied by where it should show a darker band of its own paint.</summary>
    static readonly Color Shade = Color.Hex(0xB8B8B8);

    static readonly Color Grip = Charcoal;
    /// <summary>
    /// White leaves the colours in the mesh as they are. Three entries are needed because each is
    /// paired with one of the three Kinds. The field must stay above the table of designs: static
    /// fields are set in textual order, and the table would otherwise take null.
    /// </summary>
    static readonly Color[] OneColour = [White, White, White];

    static readonly Material Trim = new() { Outline = 0.03f };

    /// <summary>In the order of the bat numbers, which saves keep: append, never reorder.</summary>
    static readonly Design[] Designs =
    [
        new("カラーバット", "軽くて振りやすい、おもちゃのバット。", Toy, [Red, Blue, Yellow]),
        new("ミニバット", "小さくて、すばやく振れる。", Mini, [Orange, Green, Pink], Power: 105, Speed: 260),
        new("木のバット", "よくかわいた木でできている。", Wooden, [Wood, Brown, Cream], 140, 150, Sound: ReceiveSeType.WOOD),
        new("金属バット", "カキーンと気持ちよく飛ぶ。", Metal, [Steel, Blue, Charcoal], 160, 130, Sound: ReceiveSeType.METAL),
        new("えんぴつバット", "筆箱から飛び出した、けずりたての一本。", Pencil, [Yellow, Green, Red], 125, 180),
        new("ふわふわバット", "当たってもいたくない、やわらかバット。", Foam, [Rose, Sky, Yellow], 100, 220, Sound: ReceiveSeType.LIGHT),
        new("しましまバット", "たてじまが回って見える。", Striped, [Red, Blue, Green], 120, 190),
        new("ボーダーバット", "よこじまのおしゃれなバット。", Bordered, [Purple, Teal, Orange], 120, 190),
        new("ロングバット", "長いぶん、遠くまで届く。", Long, [Teal, Purple, Orange], 150, 140),
        new("かくざいバット", "角ばった木の棒。意外と飛ぶ。", Square, [Wood, Brown, Red], 145, 135, Sound: ReceiveSeType.WOOD),
        new("ツートンバット", "持ち手と先で色が変わる。", TwoTone, [Blue, Pink, Green], 130, 170),
        new("ぐるぐるバット", "見ていると目が回りそう。", Swirl, [Orange, Sky, Rose], 125, 185),
        new("どっしりバット", "重たいけれど、当たれば大きい。", Heavy, [Navy, Wine, Charcoal], 185, 105, Sound: ReceiveSeType.HEAVY),
        new("ほそみバット", "細くて、びゅんと振れる。", Slim, [Pink, Yellow, Sky], 110, 250),
        new("グリップバット", "テープを巻いて、すべらない。", Taped, [Red, Green, Blue], 135, 165),
        new("リングバット", "三本のリングが目じるし。", Ringed, [Yellow, Teal, Pink], 130, 175),
        new("ペンライトバット", "ぴかっと光る、応援用。", GlowStick, [Yellow, Pink, Sky], 115, 230, Rarity.RARE),
        new("かさバット", "雨の日でもだいじょうぶ。", Umbrella, [Blue, Pink, Green], 125, 170),
        new("リコーダーバット", "音楽の時間の、あのふえ。", Recorder, [Cream, Brown, Sky], 115, 210),
        new("ほうきバット", "おそうじの時間に、ひと振り。", Broom, [Wood, Red, Blue], 140, 150, Rarity.RARE),

        // Bats that exist in one colour only.
        new("だいこんバット", "畑からぬいたばかり。", Radish, OneColour, 150, 120, Rarity.RARE),
        new("ねぎバット", "長くてしなる、元気の出るバット。", Leek, OneColour, 120, 200, Rarity.RARE),
        new("フランスパン", "かりっと焼けた、長いパン。", Baguette, OneColour, 135, 160, Rarity.RARE),
        new("きゅうりバット", "みずみずしくて、よく冷えている。", Cucumber, OneColour, 120, 210, Rarity.RARE),
        new("アイスバット", "とけないうちに打とう。", IceLolly, OneColour, 110, 240, Rarity.RARE),
        new("ちくわバット", "まん中があいていて、軽い。", Chikuwa, OneColour, 105, 260, Rarity.RARE),
        new("にじいろバット", "七色にかがやく、まぼろしのバット。", Rainbow, OneColour, 190, 260, Rarity.SUPER_RARE),
        new("ゴールドバット", "優勝チームだけが持てる、金のバット。", Golden, OneColour, 200, 220, Rarity.SUPER_RARE,
            ReceiveSeType.METAL),

        new("ほしのステッキ", "振るとお星さまが出そう。", Wand, [Pink, Sky, Purple], 150, 250, Rarity.RARE),
        new("トロフィーバット", "表彰台の上で光っていた。", Trophy, [Gold, Steel, Brick], 175, 200, Rarity.SUPER_RARE,
            ReceiveSeType.METAL),
        new("ロケットバット", "打った球が宇宙まで飛んでいく。", Rocket, [White, Sky, Yellow], 180, 190, Rarity.SUPER_RARE,
            ReceiveSeType.METAL),
        new("マイクバット", "歌いながら打てる。", Microphone, [Charcoal, Pink, Steel], 140, 180, Rarity.RARE),
        new("でんしゃバット", "線路を走るように、まっすぐ飛ぶ。", Train, [Green, Red, Blue], 155, 185, Rarity.RARE),
        new("ドラムバット", "太鼓をたたくスティック。", DrumStick, [Brown, Red, Wood], 130, 230, Rarity.RARE,
            ReceiveSeType.WOOD),
        new("スターバット", "先に大きな星がついた、人気者。", StarTop, [Yellow, Pink, Teal], 170, 240, Rarity.SUPER_RARE),
    ];

    /// <summary>One maker for each bat number.</summary>
    public static IReadOnlyList<Func<BatData>> Catalogue { get; } = [.. Designs.Select(design => (Func<BatData>)design.Build)];

    /// <summary>
    /// Makes a new material on each call, but Sculpt calls it once for each tint of a design, so
    /// bats of the same number share the result.
    /// </summary>
    static Material Painted(Color color) => new() { Color = color, Outline = 0.03f };

    /// <summary>One bat: its name and values, how it is shaped, and the paint of its body in each of the three colours.</summary>
    sealed record Design(
        string Name,
        string Desc,
        Action<Sculptor, Sculptor> Shape,
        Color[] Tints,
        float Power = MIN_POWER,
        float Speed = MIN_SPEED,
        Rarity Rarity = Rarity.NORMAL,
        ReceiveSeType Sound = ReceiveSeType.NORMAL)
    {
        /// <summary>
        /// Paired with Tints by position: the first tint gets the first entry. Zip stops at the
        /// shorter list, so a design with two tints would have only two colours, and asking for the
        /// third would throw.
        /// </summary>
        static readonly (BattingType, BatMainColorType)[] Kinds =
        [
            (BattingType.RIGHT_HANDED, BatMainColorType.RED),
            (BattingType.LEFT_HANDED, BatMainColorType.BLUE),
            (BattingType.SWITCH_HITTER, BatMainColorType.YELLOW),
        ];

        (Mesh Body, Mesh? Trim, BatData.BasicParam[] Colors) Model => field.Body is null ? field = Sculpt() : field;

        /// <summary>
        /// Model sculpts on first use and then returns the stored result, so only the first bat of
        /// a number pays for the shape. Each call still gives a separate object, which can be moved
        /// and repainted without touching the others.
        /// </summary>
        public BatData Build()
        {
            var (body, trim, colors) = Model;
            var bat = new SceneObject("Bat") { Sorting = Sorting.Solid };
            if (trim is not null)
                bat.Child("Trim").Add(new MeshVisual(trim, BatModel.Trim));
            // The body starts with the first colour's material and shows it until ChangeColor is
            // called. Every bat gets the same capsule, whatever its shape.
            return bat.Add(new BatData
            {
                name = Name,
                batDesc = Desc,
                power = Power,
                speed = Speed,
                rarity = Rarity,
                seType = Sound,
                basicParam = colors,
                previewEulerAngles = new Vector3(0, 0, -35),
                meshRenderer = bat.Add(new MeshVisual(body, colors[0].material)),
                collider = bat.Add(new CapsuleCollider(Radius, Length)),
            });
        }

        (Mesh, Mesh?, BatData.BasicParam[]) Sculpt()
        {
            // Two builders, because body and trim are drawn with different materials and so need
            // separate meshes.
            var (body, trim) = (new Sculptor(new MeshBuilder()), new Sculptor(new MeshBuilder()));
            Shape(body, trim);
            var trimMesh = trim.Mesh.Build();
            BatData.BasicParam[] colors =
            [
                .. Tints.Zip(Kinds, (tint, kind) => new BatData.BasicParam(kind.Item1, kind.Item2, Painted(tint))),
            ];
            // A shape such as Toy adds nothing to the trim. Its empty mesh becomes null here, and
            // Build then leaves out the trim object.
            return (body.Mesh.Build(), trimMesh.Indices.Count == 0 ? null : trimMesh, colors);
        }
    }

    // Every shape stands on its foot at height 0 and reaches up to about 2.4; Turn centres it.
    static void Turn(Sculptor sculptor, Color color, int sides, params Point[] profile) =>
        sculptor.Lathe(color, (0, -1.2f, 0), sides, profile);

    /// <summary>
    /// The profile has just two points, so this is an open sleeve without end faces. Its radius
    /// must be a little larger than what it surrounds, or it disappears inside.
    /// </summary>
    static void Band(Sculptor sculptor, Color color, float from, float to, float radius, int sides = 16) =>
        Turn(sculptor, color, sides, (radius, from), (radius, to));

    /// <summary>
    /// The neck is 0.6 of the radius: 0.14 gives 0.084, just wide enough to enclose a handle of
    /// 0.08.
    /// </summary>
    static void Knob(Sculptor sculptor, Color color, float radius = 0.13f) =>
        Turn(sculptor, color, 16, (0, 0), (radius, 0.02f), (radius, 0.1f), (radius * 0.6f, 0.15f), (0, 0.15f));

    /// <summary>
    /// The base for several other bats, which lay bands over it. If this profile changes, ToyRadius
    /// and the radii written out in those shapes must change with it.
    /// </summary>
    static void Toy(Sculptor body, Sculptor trim) =>
        Turn(body, White, 16, (0, 0), (0.13f, 0.02f), (0.13f, 0.1f), (0.08f, 0.14f), (0.08f, 0.7f), (0.18f, 1.4f),
            (Radius, 2.25f), (0.14f, 2.37f), (0, 2.4f));

    static void Mini(Sculptor body, Sculptor trim)
    {
        // Runs from 0.3 to 2.1, which is shorter than the others but has its middle at 1.2, so
        // lowering it by 1.2 still centres it.
        Turn(body, White, 16, (0, 0.3f), (0.15f, 0.32f), (0.15f, 0.42f), (0.1f, 0.46f), (0.1f, 0.8f), (0.25f, 1.4f),
            (0.28f, 1.95f), (0.19f, 2.07f), (0, 2.1f));
        Band(trim, Grip, 0.48f, 0.78f, 0.108f);
    }

    static void Wooden(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 16, (0, 0), (0.14f, 0.02f), (0.14f, 0.1f), (0.075f, 0.15f), (0.075f, 0.85f), (0.15f, 1.5f),
            (0.19f, 2.25f), (0.15f, 2.38f), (0, 2.42f));
        Band(trim, Grip, 0.2f, 0.78f, 0.083f);
        // The barrel is about 0.168 thick at 1.84, so a radius of 0.178 keeps the whole band
        // outside it. Being part of the body, it shows a darker tone of the chosen paint.
        Band(body, Shade, 1.78f, 1.84f, 0.178f);
    }

    static void Metal(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 20, (0, 0.12f), (0.08f, 0.12f), (0.08f, 0.72f), (0.2f, 1.3f), (0.2f, 2.3f), (0.17f, 2.38f),
            (0, 2.4f));
        // The body begins at 0.12 and the knob reaches 0.15, so the handle's lower end is hidden
        // inside the knob.
        Knob(trim, Grip, 0.14f);
        Band(trim, Grip, 0.15f, 0.72f, 0.088f);
        Band(trim, Grip, 2.22f, 2.32f, 0.208f, 20);
    }

    static void Pencil(Sculptor body, Sculptor trim)
    {
        // The parts are stacked without gaps: 0 to 0.2, 0.2 to 0.4, the painted shaft up to 1.9,
        // then the cone. All have six sides so that their flat faces line up.
        Turn(trim, Rose, 6, (0, 0), (0.17f, 0.02f), (0.18f, 0.2f));
        Band(trim, Steel, 0.2f, 0.4f, 0.2f, 6);
        Turn(body, White, 6, (0.19f, 0.4f), (0.19f, 1.9f), (0, 1.9f));
        Turn(trim, Cream, 6, (0, 1.9f), (0.19f, 1.9f), (0.06f, 2.3f), (0, 2.3f));
        // Begins at 2.28, a little below the cone's end at 2.3, so that the two overlap and leave
        // no gap.
        Turn(trim, Ink, 6, (0.065f, 2.28f), (0, 2.42f));
    }

    static void Foam(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 14, (0, 0), (0.2f, 0.03f), (0.2f, 0.15f), (0.14f, 0.2f), (0.14f, 0.6f), (0.3f, 1.1f),
            (0.35f, 1.8f), (0.3f, 2.2f), (0.15f, 2.35f), (0, 2.38f));
        // Drawn on the body rather than the trim, so the handle follows the chosen colour instead
        // of staying charcoal.
        Band(body, Shade, 0.2f, 0.6f, 0.145f, 14);
    }

    /// <summary>
    /// Relies on the striped sculptor writing to the same mesh as the one it came from, since
    /// Sculpt builds only that mesh.
    /// </summary>
    static void Striped(Sculptor body, Sculptor trim) => Toy(body.Striped(Shade), trim);

    static void Bordered(Sculptor body, Sculptor trim)
    {
        Toy(body, trim);
        // The toy bat widens upwards, so the radius is taken at the band's upper edge. For the
        // band from 1.3 to 1.44 that gives about 0.181 + 0.008 = 0.189; the radius at 1.3, about
        // 0.166, would let the body come through.
        for (var y = 1.3f; y < 2.2f; y += 0.3f)
            Band(body, Shade, y, y + 0.14f, ToyRadius(y + 0.14f) + 0.008f);
    }

    /// <summary>How thick the plain toy bat is at a height, up to where its end rounds off.</summary>
    static float ToyRadius(float height) => height < 0.7f ? 0.08f
        : height < 1.4f ? 0.08f + (height - 0.7f) / 0.7f * 0.1f
        : 0.18f + MathF.Min(1, (height - 1.4f) / 0.85f) * 0.02f;

    /// <summary>
    /// Reaches from -0.15 to 2.55, which makes it 2.7 long with its middle still at 1.2.
    /// </summary>
    static void Long(Sculptor body, Sculptor trim) =>
        Turn(body, White, 16, (0, -0.15f), (0.12f, -0.13f), (0.12f, -0.05f), (0.07f, -0.01f), (0.07f, 0.8f),
            (0.16f, 1.6f), (0.18f, 2.42f), (0.13f, 2.52f), (0, 2.55f));

    static void Square(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 4, (0, 0), (0.1f, 0), (0.1f, 0.8f), (0.2f, 1.4f), (0.22f, 2.4f), (0, 2.4f));
        // Four sides again, so the grip lies flat on the square handle; the default of 16 would
        // make a round sleeve.
        Band(trim, Grip, 0.1f, 0.7f, 0.108f, 4);
    }

    static void TwoTone(Sculptor body, Sculptor trim)
    {
        Toy(body, trim);
        // A second skin over the lower part, 0.005 wider than the toy profile at each step. It
        // belongs to the body, so both tones come from one paint.
        Turn(body, Shade, 16, (0.135f, 0.01f), (0.135f, 0.1f), (0.085f, 0.14f), (0.085f, 0.72f), (0.185f, 1.42f));
    }

    static void Swirl(Sculptor body, Sculptor trim)
    {
        Toy(body.Striped(Shade), trim);
        // Goes to the trim, so the paint does not reach it and it stays white in all three
        // colours.
        Knob(trim, White);
    }

    static void Heavy(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 16, (0, 0), (0.16f, 0.02f), (0.16f, 0.12f), (0.1f, 0.16f), (0.1f, 0.6f), (0.26f, 1.2f),
            (0.3f, 2.1f), (0.24f, 2.3f), (0, 2.36f));
        Band(trim, Grip, 0.18f, 0.62f, 0.108f);
        // The body is at its thickest, 0.3, at height 2.1, so 0.31 clears it over the whole ring.
        Band(trim, Gold, 2.0f, 2.1f, 0.31f);
    }

    static void Slim(Sculptor body, Sculptor trim)
    {
        // The handle is only 0.055 thick, so the band below uses 0.062 and the same 12 sides.
        Turn(body, White, 12, (0, 0), (0.1f, 0.02f), (0.1f, 0.1f), (0.055f, 0.13f), (0.055f, 1.0f), (0.12f, 1.7f),
            (0.13f, 2.4f), (0.09f, 2.5f), (0, 2.52f));
        Band(trim, White, 0.2f, 0.7f, 0.062f, 12);
    }

    static void Taped(Sculptor body, Sculptor trim)
    {
        Toy(body, trim);
        // Gives five strips, starting at 0.16, 0.28, 0.4, 0.52 and 0.64, each 0.1 high with a gap
        // of 0.02. The last ends at 0.74, where the body has already widened to about 0.0857, just
        // under the strip's edge of 0.086.
        for (var y = 0.16f; y < 0.7f; y += 0.12f)
            Turn(trim, White, 16, (0.086f, y), (0.092f, y + 0.05f), (0.086f, y + 0.1f));
    }

    static void Ringed(Sculptor body, Sculptor trim)
    {
        Toy(body, trim);
        // At 2.08, the top of the highest ring, the body is about 0.196 thick, so an edge of 0.205
        // stays outside for all three.
        foreach (var y in new[] { 1.6f, 1.8f, 2.0f })
            Turn(trim, White, 16, (0.205f, y), (0.215f, y + 0.04f), (0.205f, y + 0.08f));
    }

    static void GlowStick(Sculptor body, Sculptor trim)
    {
        // The handle belongs to the trim and keeps its charcoal; only the tube, which starts where
        // this ends at 0.84, takes the paint.
        Turn(trim, Grip, 16, (0, 0), (0.12f, 0.02f), (0.12f, 0.7f), (0.14f, 0.76f), (0.14f, 0.84f), (0, 0.84f));
        Turn(body, White, 16, (0, 0.84f), (0.13f, 0.84f), (0.15f, 2.3f), (0.1f, 2.4f), (0, 2.42f));
        Band(trim, White, 0.2f, 0.5f, 0.125f);
    }

    static void Umbrella(Sculptor body, Sculptor trim)
    {
        Turn(trim, Brown, 12, (0, 0), (0.12f, 0.02f), (0.12f, 0.4f), (0.05f, 0.45f), (0, 0.45f));
        Band(trim, Steel, 0.4f, 0.8f, 0.04f, 8);
        // Calls Lathe directly, so it must repeat the offset of -1.2 that Turn applies; without it
        // the canopy would stand 1.2 above its handle.
        body.Striped(Shade).Lathe(White, (0, -1.2f, 0), 8, (0.04f, 0.8f), (0.19f, 1.1f), (0.2f, 1.5f), (0.12f, 2.05f),
            (0.04f, 2.2f), (0, 2.2f));
        Turn(trim, Steel, 8, (0.03f, 2.2f), (0.02f, 2.42f), (0, 2.42f));
    }

    static void Recorder(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 14, (0, 0), (0.16f, 0), (0.17f, 0.3f), (0.11f, 0.45f), (0.1f, 1.8f), (0.12f, 2.0f),
            (0.12f, 2.3f), (0.06f, 2.42f), (0, 2.42f));
        Band(trim, Cream, 0.42f, 0.5f, 0.115f, 14);
        Band(trim, Cream, 1.85f, 1.93f, 0.125f, 14);
        // Balls are placed from the centre, not from the foot, hence the -1.2: the holes lie at
        // heights 0.7 to 1.55. At the lowest one the body is about 0.108 thick and the ball
        // reaches 0.118, so only its front shows.
        for (var hole = 0; hole < 6; hole++)
            trim.Plain.Ball(Ink, (0, -1.2f + 0.7f + hole * 0.17f, -0.09f), 0.028f);
    }

    static void Broom(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 10, (0, 0), (0.07f, 0), (0.07f, 1.5f), (0, 1.5f));
        // Covers the joint at 1.5, where the handle ends and the bristles begin.
        Band(trim, Red, 1.42f, 1.56f, 0.11f, 10);
        trim.Striped(Color.Hex(0xD9A43A)).Lathe(Gold, (0, -1.2f, 0), 12, (0.1f, 1.5f), (0.18f, 1.8f), (0.3f, 2.3f),
            (0.28f, 2.42f), (0, 2.42f));
        Band(trim, Red, 1.72f, 1.8f, 0.175f, 12);
    }

    static void Radish(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 14, (0, 0), (0.08f, 0.1f), (0.15f, 0.5f), (0.2f, 1.2f), (0.22f, 1.8f), (0.2f, 1.95f),
            (0, 2.0f));
        // The body may hold several colours of its own here, because the single-colour designs are
        // tinted white.
        Turn(body, Color.Hex(0xDDF3C8), 14, (0.2051f, 1.55f), (0.221f, 1.8f), (0.201f, 1.95f), (0, 2.01f));
        // The leaves start 0.75 above the centre, which is height 1.95, at the root's shoulder.
        // The outer two lean 22 degrees to either side and are shorter than the middle one.
        foreach (var (tilt, reach) in new[] { (-22f, 0.5f), (0f, 0.62f), (22f, 0.5f) })
            trim.Posed((0, 0.75f, 0), (0, 0, tilt)).Tube(Green, default, 0.07f, reach, top: 0.12f, sides: 6);
    }

    static void Leek(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 12, (0, 0), (0.14f, 0.03f), (0.14f, 1.2f), (0, 1.2f));
        Turn(body, Color.Hex(0xC9E79A), 12, (0.14f, 1.2f), (0.14f, 1.45f), (0, 1.45f));
        // An offset of 0.25 from the centre is height 1.45, exactly where the stalk ends.
        foreach (var (tilt, reach) in new[] { (-8f, 1.0f), (6f, 0.95f) })
            trim.Posed((0, 0.25f, 0), (0, 0, tilt)).Tube(Green, default, 0.12f, reach, top: 0.05f, sides: 6);
        trim.Plain.Ball(Cream, (0, -1.2f, 0), 0.08f);
    }

    static void Baguette(Sculptor body, Sculptor trim)
    {
        Turn(body, Color.Hex(0xE0A050), 14, (0, 0), (0.12f, 0.05f), (0.17f, 0.3f), (0.19f, 1.2f), (0.19f, 2.1f),
            (0.12f, 2.35f), (0, 2.4f));
        // The heights are counted from the foot and turned into offsets from the centre, so 0.7
        // becomes -0.5. The negative depth puts the cuts on the front only.
        foreach (var y in new[] { 0.7f, 1.2f, 1.7f })
            trim.Posed((0, -1.2f + y, -0.15f), (0, 0, 35)).Plain.Egg(Cream, default, (0.12f, 0.035f, 0.06f));
    }

    static void Cucumber(Sculptor body, Sculptor trim)
    {
        body.Striped(Color.Hex(0x2E8A3A)).Lathe(Color.Hex(0x4DB84A), (0, -1.2f, 0), 14, (0, 0.05f), (0.1f, 0.1f),
            (0.17f, 0.5f), (0.19f, 1.5f), (0.17f, 2.15f), (0.1f, 2.33f), (0, 2.36f));
        Turn(trim, Color.Hex(0x8C6A2E), 6, (0.03f, 2.3f), (0.03f, 2.44f), (0, 2.44f));
        Turn(trim, Yellow, 8, (0, 0), (0.06f, 0.02f), (0.05f, 0.08f), (0, 0.08f));
    }

    static void IceLolly(Sculptor body, Sculptor trim)
    {
        // The stick goes up to 0.9 and the ice begins at 0.8, so it is seated inside.
        trim.Stretched((1, 1, 0.35f)).Lathe(Cream, (0, -1.2f, 0), 8, (0, 0), (0.07f, 0.02f), (0.07f, 0.9f), (0, 0.9f));
        body.Stretched((1, 1, 0.55f)).Lathe(Rose, (0, -1.2f, 0), 12, (0, 0.8f), (0.22f, 0.82f), (0.25f, 0.9f),
            (0.25f, 2.2f), (0.2f, 2.36f), (0, 2.4f));
        // The coating is larger than the ice both in radius, 0.252 against 0.25, and in
        // flattening, 0.56 against 0.55. Without both it would coincide with the ice on some side.
        body.Stretched((1, 1, 0.56f)).Lathe(White, (0, -1.2f, 0), 12, (0.252f, 1.7f), (0.252f, 2.2f), (0.202f, 2.36f),
            (0, 2.41f));
    }

    static void Chikuwa(Sculptor body, Sculptor trim)
    {
        Turn(body, Cream, 14, (0, 0), (0.1f, 0), (0.2f, 0.02f), (0.2f, 2.3f), (0.1f, 2.32f), (0, 2.32f));
        foreach (var y in new[] { 0.35f, 0.9f, 1.45f, 2.0f })
            Band(body, Color.Hex(0xB9773A), y, y + 0.3f, 0.205f, 14);
        // There is no real hole: a low dark cone rises to 2.335 through the flat end, which lies
        // at 2.32.
        Turn(trim, Ink, 12, (0.06f, 2.31f), (0, 2.335f));
    }

    static void Rainbow(Sculptor body, Sculptor trim)
    {
        Toy(body, trim);
        for (var band = 0; band < 6; band++)
        {
            // Six bands of 0.25 follow one another without gaps from 0.7 to 2.2.
            var y = 0.7f + band * 0.25f;
            // The class name is needed, because a bare Rainbow would mean this method. As in
            // Bordered, the upper edge sets the radius.
            Band(body, ToyColors.Rainbow(band), y, y + 0.25f, ToyRadius(y + 0.25f) + 0.008f);
        }
        Knob(trim, Purple);
    }

    static void Golden(Sculptor body, Sculptor trim)
    {
        // Repeats the toy profile with gold in the mesh itself, since Toy always draws white. A
        // change to one does not reach the other.
        Turn(body, Gold, 16, (0, 0), (0.13f, 0.02f), (0.13f, 0.1f), (0.08f, 0.14f), (0.08f, 0.7f), (0.18f, 1.4f),
            (Radius, 2.25f), (0.14f, 2.37f), (0, 2.4f));
        Band(body, Yellow, 1.9f, 2.0f, 0.197f);
        trim.Star(Yellow, (0, 0.1f, -0.2f), 0.13f, 0.04f);
        Band(trim, Wine, 0.16f, 0.68f, 0.088f);
    }

    static void Wand(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 10, (0, 0), (0.08f, 0), (0.07f, 1.8f), (0, 1.8f));
        Band(trim, White, 1.6f, 1.75f, 0.085f, 10);
        // An offset of 0.85 is height 2.05, so the star covers the rod's end at 1.8. As trim it
        // stays yellow in every colour.
        trim.Star(Yellow, (0, 0.85f, 0), 0.42f, 0.12f);
        trim.Plain.Ball(White, (0, 1.3f, -0.06f), 0.05f);
    }

    static void Trophy(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 16, (0, 0), (0.14f, 0), (0.14f, 0.08f), (0.08f, 0.14f), (0.08f, 1.3f), (0.17f, 1.36f),
            (0.17f, 1.44f), (0.06f, 1.5f), (0.06f, 1.66f), (0.25f, 1.9f), (0.27f, 2.3f), (0.3f, 2.36f), (0, 2.36f));
        // The handles are part of the body, so they take the same paint as the cup. They sit at
        // height 2.06, where the cup is about 0.258 thick, and their centres at 0.27 sink the
        // inner half into it.
        foreach (var side in Sculptor.Sides)
            body.Posed((side * 0.27f, 0.86f, 0), (90, 0, 0)).Ring(White, default, 0.11f, 0.03f);
        Band(trim, Wine, 0.16f, 0.7f, 0.088f);
        trim.Star(Yellow, (0, 0.86f, -0.26f), 0.1f, 0.04f);
    }

    static void Rocket(Sculptor body, Sculptor trim)
    {
        Turn(trim, Grip, 12, (0, 0), (0.13f, 0), (0.14f, 0.12f), (0.09f, 0.16f), (0, 0.16f));
        // Has no lower end face of its own; the nozzle's top at 0.16 closes it.
        Turn(body, White, 14, (0.09f, 0.16f), (0.09f, 0.7f), (0.2f, 1.1f), (0.21f, 1.9f), (0, 1.9f));
        Turn(trim, Red, 14, (0.21f, 1.9f), (0.17f, 2.15f), (0.08f, 2.34f), (0, 2.4f));
        trim.Plain.Ball(Sky, (0, 0.3f, -0.2f), 0.07f);
        // The side is a factor in both the offset and the lean, which makes the fins mirror each
        // other.
        foreach (var side in Sculptor.Sides)
            trim.Posed((side * 0.2f, -0.2f, 0), (0, 0, side * -20)).Box(Red, default, (0.12f, 0.38f, 0.04f));
    }

    static void Microphone(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 14, (0, 0), (0.1f, 0), (0.1f, 0.08f), (0.08f, 0.12f), (0.1f, 1.7f), (0.14f, 1.82f),
            (0, 1.82f));
        // Starts at 1.8, just below the handle's end at 1.82, so the two parts overlap.
        Turn(trim, Steel, 12, (0.14f, 1.8f), (0.26f, 1.95f), (0.28f, 2.12f), (0.22f, 2.36f), (0, 2.42f));
        Band(trim, Grip, 1.8f, 1.88f, 0.16f, 14);
    }

    static void Train(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 4, (0, 0), (0.1f, 0), (0.1f, 0.9f), (0.24f, 1.3f), (0.25f, 2.3f), (0.18f, 2.4f), (0, 2.4f));
        // With four sides like the body, the strips run flat around the carriage. The body is
        // about 0.246 thick at 1.86 and 0.249 at 2.16, so 0.253 clears it at both heights.
        Band(trim, Cream, 1.7f, 1.86f, 0.253f, 4);
        Band(trim, Cream, 2.0f, 2.16f, 0.253f, 4);
        Band(trim, Grip, 0.15f, 0.8f, 0.108f, 4);
    }

    static void DrumStick(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 12, (0, 0), (0.09f, 0), (0.1f, 0.1f), (0.11f, 1.3f), (0.09f, 2.1f), (0.04f, 2.28f), (0, 2.28f));
        // An offset of 1.08 is height 2.28, so the tip is centred on the very end of the stick.
        trim.Plain.Ball(Cream, (0, 1.08f, 0), 0.09f);
        Band(trim, Grip, 0.2f, 0.7f, 0.108f, 12);
    }

    static void StarTop(Sculptor body, Sculptor trim)
    {
        Turn(body, White, 14, (0, 0), (0.13f, 0.02f), (0.13f, 0.1f), (0.08f, 0.14f), (0.08f, 0.7f), (0.16f, 1.4f),
            (0.16f, 1.8f), (0, 1.8f));
        // Centred at height 2.1, above the shaft's end at 1.8. The chosen colour changes the shaft
        // only, as the star is trim.
        trim.Star(Yellow, (0, 0.9f, 0), 0.4f, 0.14f);
        Band(trim, White, 0.16f, 0.68f, 0.088f);
    }
}
