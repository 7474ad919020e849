namespace Dolvane.Game.Tutorial;

/// <summary>The hints' pictures, and the places on the pads where they appear.</summary>
public static class HintLayout
{
    /// <summary>The cursor is made for the pitch; this many display units stand for one of its own.</summary>
    const float GaugeScale = 104;

    /// <summary>The share of the finger's picture, from its lower left, at which its tip is.</summary>
    static readonly Vector2 FingerTip = new(0.2f, 0.92f);

    /// <summary>
    /// Far enough to the left that the learner, who stands in the middle beside the guide, has room for his plate under
    /// him, clear of the dial's band.
    /// </summary>
    static readonly Point DialAt = (-192, -40);

    public static TutorialAnimation Build(SceneObject root, Point superGauge)
    {
        Point[] areas = [(0, 330), (0, 0)];
        var areaBases = areas.Select(at => Unseen(root, "area_rim", at)).ToArray();
        var areaFills = areas.Select(at => Unseen(root, "area", at)).ToArray();

        var panel = KeepClear.Shaped(Kit.Sprite(root, DialAt, Picture.Load("tutorial/dial")).Owner).SetActive(false);
        var upright = panel.Child("Upright");
        (upright.LocalEuler, upright.LocalScale) = (new Vector3(-90, 0, 0), new Vector3(GaugeScale));
        var gauge = CursorLayout.Cursor(upright, 0);
        gauge.Show(true);
        gauge.arrow?.SetActive(false);

        // The arrow comes to the button from its upper left, between the key card and the keys for a dash and a loop.
        SceneObject[] arrowAnchors =
        [
            Aimed(root, (-232, -236), roll: 0),
            Aimed(root, (112, -304), roll: 45),
            Aimed(root, (superGauge.X + 220, superGauge.Y), roll: -90),
        ];
        // On the button the hand leans to the right, its tip on the upper left of the button, so that it leaves the key
        // under the button in sight.
        var onButton = root.Child("OnButton", (196, -372));
        onButton.Roll = 32;
        SceneObject[] fingerAnchors = [root.Child("OnPad", (-232, -424)), onButton];
        var finger = Unseen(root, "finger");
        finger.Anchor = FingerTip;
        return root.Add(new TutorialAnimation
        {
            arrowAnchor = arrowAnchors,
            arrow = Unseen(root, "arrow"),
            fingerAnchor = fingerAnchors,
            finger = finger,
            gauge = gauge,
            gaugePanel = panel,
            gaugeTexts =
                [[Band(panel, "パス", Palette.Blue), Band(panel, "シュート", Palette.Pink), Band(panel, "クリア", Palette.Teal)]],
            areaBaseTexs = areaBases,
            areaTexs = areaFills,
        });
    }

    static GlintSpriteController Unseen(SceneObject parent, string picture, Point at = default)
    {
        var sprite = Kit.Sprite(parent, at, Picture.Load($"tutorial/{picture}"));
        sprite.Alpha = 0;
        return sprite;
    }

    static SceneObject Aimed(SceneObject parent, Point at, float roll)
    {
        var anchor = parent.Child("ArrowAnchor", at);
        anchor.Roll = roll;
        return anchor;
    }

    static SceneObject Band(SceneObject panel, string text, Color color) =>
        Kit.Tag(panel, (0, -150, -20), (210, 64), color, text).Backing.SetActive(false);
}
