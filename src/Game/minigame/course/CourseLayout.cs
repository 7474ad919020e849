/*
 * Builds the 3D course: ground and horizon, the kicker with ball and aim line, the net with its
 * cushion, the camera with its poses, and the rings. The kicker is made before the net and the
 * rings, because the cushion needs its ball and RingLayout needs the kicker itself. Everything but
 * the yard hangs under one "Course" object whose origin is the kicker's spot, so distances read as
 * metres from the kick. Build returns the parts that MiniGameLayout passes to the manager.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Minigame;

/// <summary>The schoolyard with the rings and the net behind them, all measured from the kicker.</summary>
public static class CourseLayout
{
    public sealed record Parts(
        SceneObject CameraRig, SceneObject[] CameraPoses, MiniGameCharacter Kicker, MiniGameTarget[] Rings);

    const int Schoolyard = 1;
    /// <summary>
    /// Moves the whole course against the yard; the net, 16 from the kicker, stands at 13.6 in the
    /// world.
    /// </summary>
    const float KickerZ = -2.4f;
    const float NetDistance = 16;
    const float NetWidth = 14;
    const float NetHeight = 5.5f;
    const float CushionDepth = 1.6f;

    /// <summary>A ball that touched the ground would count as down before it had left.</summary>
    const float BallClearance = 0.03f;

    /// <summary>Where the figure is drawn, so that it hides neither the ball nor the aim.</summary>
    static readonly Point BesideBall = (-0.55f, 0, 0.15f);

    public static Parts Build(SceneObject screen)
    {
        var world = screen.Child("World", -Display.Centre);
        world.Space = Space.World;
        AddYard(world);

        var course = world.Child("Course", (0, 0, KickerZ));
        var kicker = Kicker(course);
        AddNet(course, kicker.ball);
        var rig = course.Child("CameraRig");
        // The rig gets no pose here; MiniGameManager.StateStartDialogInit places it.
        rig.Add(new Camera { FieldOfView = 48, Background = ToyColors.Sky });
        // In the order of MiniGameManager.CameraType (START, KICK_CHECK, SHOOT, RESULT), whose
        // values are used as indexes.
        SceneObject[] poses =
        [
            Pose(course, (0, 3.2f, -9), pitch: 14),
            Pose(course, (0, 4.2f, -7), pitch: 16),
            Pose(course, (0, 4, -6.4f), pitch: 12),
            Pose(course, (0, 3.4f, 1), pitch: 8),
        ];
        return new Parts(rig, poses, kicker, RingLayout.Build(course, kicker));
    }

    /// <summary>
    /// An empty object that only holds a place and a pitch. MoveCamera relies on the yaw of 0: it
    /// sets the yaw without easing.
    /// </summary>
    static SceneObject Pose(SceneObject course, Point at, float pitch)
    {
        var pose = course.Child("CameraPose", at);
        pose.LocalEuler = new Vector3(pitch, 0, 0);
        return pose;
    }

    static void AddYard(SceneObject world)
    {
        CourtGround.Lay(world, Schoolyard);
        // Anchored at its lower edge, just under the ground, so no gap shows beneath the picture.
        world.Child("Horizon", (0, -0.1f, 26))
            .Add(new Sprite(Picture.Load("minigame/horizon")) { Size = new Vector2(40, 20), Anchor = new Vector2(0.5f, 0) });
        // One unit thick and centred at -0.5, so its top face lies exactly at height 0.
        world.Child("Ground", (0, -0.5f, 0)).Add(new BoxCollider((40, 1, 60)) { Tag = TAG_FIELD, Friction = 0.6f });
    }

    /// <summary>
    /// The capsule and the body sit on the root, while the figure is drawn beside it, so collisions
    /// happen at the kicker's spot and not where the figure is seen. The capsule's centre is raised
    /// by half its height to stand on the ground.
    /// </summary>
    static MiniGameCharacter Kicker(SceneObject course)
    {
        var root = course.Child("Kicker");
        var figure = PlayerFigure.Build(root.Child("Body", BesideBall), isCloseUp: true);
        figure.Dress(SchoolData.GetSchoolData(0, SchoolData.DataType.OWN).uniformNo, PositionType.P, teamNo: 0);
        GroundShadow.Add(figure.BodyAnchor, diameter: 0.85f);
        root.Add(new CapsuleCollider(CharacterScript.charaBodySize / 2, CharacterScript.charaHeight)
        {
            Centre = new Vector3(0, CharacterScript.charaHeight / 2, 0),
        });

        var cursor = CursorLayout.Cursor(root, 0);
        cursor.Show(true);
        cursor.SetArrowPos(haveBall: true);
        // Hung under the cursor, so that the dots turn with it.
        AddAimLine(cursor.Owner);
        return root.Add(new MiniGameCharacter
        {
            rigid = root.Add(new PhysicsBody { Mass = 50, LocksRotation = true, IsKinematic = true }),
            bodyParts = new BodyParts(figure),
            cursor = cursor,
            ball = Ball(root, course),
        });
    }

    /// <summary>Dots along the ground, out to the foot of the furthest ring.</summary>
    static void AddAimLine(SceneObject cursor)
    {
        var dots = new MeshBuilder().Paint(Palette.Yellow);
        // The first dot lies beyond the ball, which rests at 0.6, and a height of 0.04 lifts the
        // dots clear of the ground.
        for (var z = 2.2f; z < 13.6f; z += 0.6f)
            dots.Disc((0, 0.04f, z), 0.09f, segments: 10);
        cursor.Child("AimLine").Add(new MeshVisual(dots.Build(), Material.Unlit));
    }

    /// <summary>
    /// The ball is a child of the kicker, but its shadow belongs to the course, so it does not
    /// inherit the ball's movement. The body starts kinematic, which keeps the ball in place until
    /// it is released. The model is scaled by the diameter, to fit the collider's radius.
    /// </summary>
    static MiniGameBall Ball(SceneObject kicker, SceneObject course)
    {
        var root = kicker.Child("Ball", (0, MiniGameBall.Radius + BallClearance, 0.6f));
        var model = BallModel.AddInPlay(root.Child("Model")).Owner;
        model.LocalScale = new Vector3(2 * MiniGameBall.Radius);
        return root.Add(new MiniGameBall
        {
            obj = model,
            rigid = root.Add(new PhysicsBody { Mass = 0.1f, AngularDrag = 1, IsKinematic = true }),
            collider = root.Add(new SphereCollider(MiniGameBall.Radius) { Tag = TAG_BALL, Bounce = 0.5f }),
            ballShadow = GroundShadow.Add(course, diameter: 0.65f),
        });
    }

    static void AddNet(SceneObject course, MiniGameBall ball)
    {
        var net = course.Child("Net", (0, 0, NetDistance));
        // Pushed back by half its thickness of 0.5, so the front face stands exactly at
        // NetDistance.
        net.Add(new BoxCollider((NetWidth, NetHeight, 0.5f)) { Centre = new Vector3(0, NetHeight / 2, 0.25f) });

        // The rings would be lost against the school and the crowd.
        net.Child("Curtain", (0, NetHeight / 2, 0.05f))
            .Add(new Sprite(Picture.Load("minigame/curtain")) { Size = new Vector2(NetWidth, NetHeight) });
        var s = new Sculptor(new MeshBuilder());
        // Seven blocks along the foot of the net, centred from -6 to 6 in steps of 2. Each is 1.94
        // wide, which leaves a gap of 0.06, and as the count is odd both ends are navy.
        for (var i = 0; i < NetWidth / 2; i++)
            s.Box(i % 2 == 0 ? ToyColors.Navy : ToyColors.Blue, (2 * i + 1 - NetWidth / 2, 0, 0.1f), (1.94f, 0.5f, 0.3f));
        Props.Bunting(s, NetWidth, NetHeight);
        net.Add(new MeshVisual(s.Mesh.Build(), CourtSet.SceneryMaterial with { Outline = 0.03f }));

        // Centred half its depth before the net, so it fills the 1.6 units in front: from 14.4 to
        // 16 as seen from the kicker.
        var cushion = net.Child("Cushion", (0, NetHeight / 2, -CushionDepth / 2));
        // The box is a trigger, so the ball enters it instead of bouncing off, and the net's solid
        // collider stands behind it.
        cushion.Add(new MiniGameCusion
        {
            trigger = cushion.Add(new BoxCollider((NetWidth, NetHeight, CushionDepth)) { IsTrigger = true }),
            ball = ball,
        });
    }
}
