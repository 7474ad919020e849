/*
 * Builds the 3D set for a draw: the ground, the sky, the goal with its colliders, and the camera
 * with its shots. Build returns the pitch object, and Field and AddCamera then hang the mark
 * surface and the camera rig on it. Positions are in world units with the grass at y 0 and the
 * goal's mouth at GoalZ. The goal's looks and its colliders are separate children, both sized from
 * GoalSize.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Gacha.GACHA_CAMERA_MODE;

namespace Dolvane.Game.Gacha;

/// <summary>The stadium in which a draw is staged, with a wide goal toward +z that no shot can miss.</summary>
static class GachaPitch
{
    public const float GoalZ = 12;
    /// <summary>
    /// Ten units before the goal's mouth, at z 2.
    /// </summary>
    public const float CapsuleZ = GoalZ - 10;

    const int StadiumNo = 9;
    const float NetThickness = 1;

    public static readonly CollisionLayer Ground = new(ConvertLayerNo(LAYER_FIELD));
    public static readonly CollisionLayer Goal = new(ConvertLayerNo(LAYER_GOAL));

    /// <summary>Marks lie this far over the grass, so that the grass never shows through them.</summary>
    const float MarkLift = 0.02f;

    static readonly Vector3 GoalSize = new(5.9f, 2.2f, 1.35f);

    /// <summary>
    /// The two hands-up shots are turned by 180 degrees about y, so they look away from the goal,
    /// back at the kickers.
    /// </summary>
    static readonly Dictionary<GACHA_CAMERA_MODE, CameraShot> Shots = new()
    {
        [SELECT_CAPSULE] = new((0, 3.1f, -3.9f), (14, 0, 0), 0.7f),
        [RUN_CHARACTOR] = new((0, 3.5f, -5.4f), (12, 0, 0), 0.15f),
        [PICK_UP_CHARACTOR] = new((0, 1.6f, -2.5f), (8, 0, 0), 0.7f),
        [HANDS_UP_CHARACTOR_ForOne] = new((0, 1.8f, 7), (8, 180, 0), 0.7f),
        [HANDS_UP_CHARACTOR_ForFive] = new((0, 2.4f, 9), (10, 180, 0), 0.7f),
        [SHOOT_CAPSULE] = new((0, 3.6f, 2.4f), (13, 0, 0), 0.14f),
    };

    /// <summary>Returns the pitch, whose local space is the world's.</summary>
    public static SceneObject Build(SceneObject root)
    {
        var pitch = root.Child("Pitch", -Display.Centre);
        pitch.Space = Space.World;
        CourtGround.Lay(pitch, StadiumNo);

        var sky = CourtSet.OnGround(pitch, "Sky", (-2, 0, 24));
        sky.Add(new Sprite(Picture.Load("gacha/sky")) { Size = new Vector2(32, 14), Anchor = Anchors.Bottom });

        // The box is 2 high with its middle at -1, which puts its top face at y 0.
        pitch.Child("Ground", (0, -1, 0))
            .Add(new BoxCollider((120, 2, 120)) { Tag = TAG_FIELD, Layer = Ground, Friction = 0.6f });
        AddGoal(pitch.Child("Goal", (0, 0, GoalZ)));
        return pitch;
    }

    /// <summary>The court's surface, on which a shot lays its marks.</summary>
    public static RoadFrame.Field Field(SceneObject pitch) => new(pitch.Child("Marks", (0, MarkLift, 0)));

    public static GachaCamera AddCamera(SceneObject pitch)
    {
        var rig = pitch.Child("Camera", GachaCast.Gathering + new Vector3(0, 2.7f, -7));
        rig.LocalEuler = new Vector3(6.5f, 0, 0);
        rig.Add(new Camera { Background = Color.Hex(0x4FB0F5) });
        return new GachaCamera(rig, Shots);
    }

    static void AddGoal(SceneObject goal)
    {
        var (width, height, depth) = (GoalSize.X, GoalSize.Y, GoalSize.Z);
        // The model gets a holder of its own, so that the half turn and the stretching to GoalSize
        // leave the colliders alone.
        var looks = goal.Child("Looks");
        (looks.LocalEuler, looks.LocalScale) = (new Vector3(0, 180, 0), new Vector3(width / 3, height / 1.8f, 1));
        var net = GoalModel.Add(looks).Net.Owner;

        // The back wall starts where the goal's depth ends, from z 1.35 to 2.35, and overlaps the
        // side walls behind.
        Block(TAG_GOAL_NET, (0, height / 2, depth + NetThickness / 2), (width + 2 * NetThickness, height * 2, NetThickness));
        Block(TAG_GOAL_NET, (0, height + NetThickness / 2, depth / 2), (width, NetThickness, depth));
        Block(TAG_GOALPOST, (0, height + 0.1f, 0), (width, 0.2f, 0.2f));
        foreach (var side in Sculptor.Sides)
        {
            // Walls and posts stand outside the opening: a wall's middle is at 3.45 and a post's
            // at 3.05, so both have their inner face at 2.95, half the goal's width.
            Block(TAG_GOAL_NET, (side * (width + NetThickness) / 2, height / 2, depth / 2), (NetThickness, height, depth));
            Block(TAG_GOALPOST, (side * (width / 2 + 0.1f), height / 2, 0), (0.2f, height, 0.2f));
        }

        // A trigger that fills the goal's inside, so it notices what enters without stopping it.
        var pocket = goal.Child("Pocket", (0, height / 2, depth / 2))
            .Add(new BoxCollider(GoalSize) { Tag = TAG_GACHA_POCKET, Layer = Goal, IsTrigger = true });
        goal.Add(new GachaGoal { Pocket = pocket, netAnimation = net.Add(new KeyframeAnimator(GachaGoal.Clip)) });

        void Block(string tag, Point at, Point size) =>
            goal.Child(tag, at).Add(new BoxCollider(size) { Tag = tag, Layer = Goal, Friction = 0.6f });
    }
}
