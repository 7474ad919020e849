namespace Dolvane.Game.Menus;

/// <summary>The guide's layers. All are drawn on one sheet of 440 x 740 whose origin is the middle of the face.</summary>
public static class GuideLayout
{
    /// <summary>How far her lowest point, the shadow under her shoes, lies below the middle of her face.</summary>
    public const float LowestBelowFace = 527;

    const float TextSize = 26;

    /// <summary>The height of her face when she stands, at a scale, with her lowest point on a floor.</summary>
    public static float FaceAbove(float floor, float scale = 1) => floor + LowestBelowFace * scale;

    const float LongestLine = 304;

    static readonly Vector2 Sheet = new(440, 740);
    static readonly Vector2 FaceOnSheet = new(220, 540);
    static readonly Vector2 Shoulder = new(-54, -148);

    /// <summary>The parts of the uniform from back to front: vest, collar, tie and crest.</summary>
    static readonly (int Part, Color Tint)[] Uniform =
    [
        (1, Color.FromBytes(12, 106, 105)),
        (0, Color.White),
        (2, Color.FromBytes(252, 214, 60)),
        (3, Color.FromBytes(252, 214, 60)),
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(CharacterManager));
        var body = Layer(root, PictureOf(CharacterManager.Girl, "body"));
        body.Owner.Sorting = Sorting.Group;
        // A player's plate or mark keeps off her and her words, but not off the empty rest of her sheet.
        KeepClear.Shaped(body.Owner);
        var bubble = Bubble(root);
        root.Add(new CharacterManager
        {
            charaSprite = body,
            clothes = [Clothes(body.Owner, CharacterManager.Girl), Clothes(body.Owner, CharacterManager.Boy)],
            hands = [Hands(body.Owner, CharacterManager.Girl), Hands(body.Owner, CharacterManager.Boy)],
            faceSprite = Layer(body.Owner, PictureOf(CharacterManager.Girl, "face_00")),
            shineEffect = Effect(body.Owner, "shine", swell: 0.7f, [(-150, 120), (-90, 180), (150, 150), (175, -90), (-190, 20)]),
            foggyEffect = Effect(body.Owner, "fog", swell: 0.12f, [(-112, 140), (-35, 190), (135, 170)]),
            wordObj = bubble,
            wordText = bubble.Owner.Child("Text").Add(new Label("", Speech) { Anchor = Anchors.Left, MaxWidth = LongestLine }),
        });
        return root;
    }

    internal static Picture PictureOf(int guide, string part) => Picture.Load($"guide/chara{guide:00}_{part}");

    static TextStyle Speech => new(TextSize, Palette.Ink) { LinePitch = CharacterManager.BubbleLinePitch / TextSize };

    static Sprite Layer(SceneObject parent, Picture picture, Vector2 pivot = default) =>
        parent.Child(picture.Name, pivot).Add(new Sprite(picture) { Anchor = (FaceOnSheet + pivot) / Sheet });

    static SceneObject Clothes(SceneObject body, int guide)
    {
        var clothes = body.Child("Clothes");
        foreach (var (part, tint) in Uniform)
            Layer(clothes, PictureOf(guide, $"clothes_{part}")).Color = tint;
        return clothes;
    }

    static SceneObject Hands(SceneObject body, int guide)
    {
        var hands = body.Child("Hands");
        var isGirl = guide == CharacterManager.Girl;
        Layer(hands, PictureOf(guide, "hand_0"), Shoulder).Owner.Add(new IdleMotion(period: 1.4f) { Rock = isGirl ? 6 : 3 });
        if (isGirl)
            Layer(hands, PictureOf(guide, "hand_1"));
        return hands;
    }

    static SceneObject Effect(SceneObject body, string name, float swell, Point[] places)
    {
        var effect = body.Child(name, (0, 0, -1)).SetActive(false);
        foreach (var (index, place) in places.Index())
        {
            var mote = effect.Child(name, place);
            mote.LocalScale = new Vector3(1 / (1 + swell));
            mote.Add(new Sprite(Picture.Load($"guide/{name}")));
            mote.Add(new IdleMotion(period: 1.3f) { Swell = swell, Drift = (0, 6), Rock = 8, Phase = 0.37f * index });
        }

        return effect;
    }

    static Sprite Bubble(SceneObject root)
    {
        var bubble = KeepClear.On(root.Child("Bubble")).SetActive(false);
        bubble.Child("Tail").Add(new Sprite(Picture.Load("guide/bubble_tail")) { Scale = new Vector2(1, 0.8f) });
        return bubble.Add(new Sprite(Picture.Load("guide/bubble")) { Anchor = Anchors.BottomRight });
    }
}
