namespace Dolvane.Game.Menus;

/// <summary>The title's scenery: the logo on the blackboard, and a desk for the guide to stand behind.</summary>
static class Classroom
{
    /// <summary>Between the wall and the desk.</summary>
    public const float GuideDepth = -5;

    const float DeskDepth = -10;

    static readonly Point[] Sparkles = [(-310, 462), (-150, 478), (104, 490), (310, 336), (-290, 276), (36, 318)];

    /// <summary>Builds the room and returns the object in front of it all, for the buttons.</summary>
    public static SceneObject AddTo(SceneObject root)
    {
        Prop(root, "classroom", (0, 217));
        Prop(root, "bunting", (0, 506)).Add(new IdleMotion(period: 4.3f) { Drift = (3, 1.5f) });
        var logo = Prop(root, "logo", (-4, 372));
        logo.LocalScale = new Vector3(0.92f);
        logo.Add(new IdleMotion(period: 3.4f) { Drift = (0, 6), Rock = 0.7f, Swell = 0.008f });
        foreach (var (index, place) in Sparkles.Index())
        {
            var sparkle = Prop(root, "sparkle", place);
            sparkle.LocalScale = new Vector3(0.5f);
            sparkle.Add(new IdleMotion(period: 1.9f + 0.3f * index) { Swell = 1, Rock = 20, Phase = 0.4f * index });
        }

        var front = root.Child("Front", (0, 0, DeskDepth));
        Prop(front, "desk", (0, -320));
        Kickabout.AddTo(front, at: (-158, -160), scale: 0.8f);
        return front;
    }

    static SceneObject Prop(SceneObject parent, string name, Point at) =>
        parent.Child(name, at).Add(new Sprite(Picture.Load($"title/{name}"))).Owner;
}
