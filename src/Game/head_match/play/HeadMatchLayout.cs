/*
 * Assembles the whole scene in one pass and wires its parts by reference, so the order of creation
 * follows who needs whom. The banners and result panel come first, then the end handler, the
 * goals, the clock, the ball and at last the players. Bodies live under the pitch in its own
 * units, where x is the height, while the drawn models are separate objects that follow them. The
 * lockstep runner sits on the root, above the players, which look for it among their parents.
 */
using Dolvane.Engine.Lockstep;
using static Dolvane.Game.HeadMatch.Scene_RandomMatch;

namespace Dolvane.Game.HeadMatch;

/// <summary>The head match's own scene: a felt pitch on the teacher's desk, seen from the side.</summary>
public static class HeadMatchLayout
{
    public const string Name = "ZoriVuraro";

    /// <summary>Display units in one unit of the pitch.</summary>
    const float PitchScale = 70;

    /// <summary>The floor, counted up from the middle of the screen.</summary>
    const float FloorHeight = -245;

    const float FollowSpeed = 40;

    public static SceneObject Build()
    {
        var root = new SceneObject(Name) { LocalPosition = Display.Centre.WithZ(0) };
        var crowd = HeadArenaLayout.Build(HeadArt.Landscape(root, "Arena"));
        // The pitch keeps x as the height, so the floor's height is the first coordinate here.
        // Anything placed under the pitch is measured in its units: a wall at 9.5 stands 665
        // display units from the middle.
        var pitch = root.Child("Pitch", (FloorHeight, 0));
        pitch.LocalScale = new Vector3(PitchScale);
        var hud = HeadArt.Landscape(root, "Hud");
        HeadArenaLayout.AddGoals(hud, FloorHeight, HeadPitch.WallY * PitchScale);
        var first = HeadHudLayout.NamePlate(hud, isFirst: true);
        var second = HeadHudLayout.NamePlate(hud, isFirst: false);
        var effects = HeadArt.Landscape(Kit.Overlay(root, "Banners"), "effectAnchor");
        var cutIn = HeadCutInLayout.Build(root);
        var result = HeadResultLayout.Build(root);

        var manager = root.Add(new ZoriVuraroManager
        {
            connectManager = HeadResultLayout.ConnectionLost(root),
            player1Name = first.Name,
            player1Achieve = first.Title,
            player2Name = second.Name,
            player2Achieve = second.Title,
        });
        var end = root.Add(new GameEndHandler { effectAnchor = effects, resultManager = result });

        foreach (var bound in HeadPitch.Bounds())
            pitch.Child("Bound").Add(new SyncedBody(bound));

        // A goal counts what it lets in, so its number stands by the other player's name.
        var leftGoal = AddGoal(pitch, PLAYER_NUM.PLAYER_1, second.Score, end, crowd);
        var rightGoal = AddGoal(pitch, PLAYER_NUM.PLAYER_2, first.Score, end, crowd);
        // Set only now, since the goals need the end handler and that needs the result. The right
        // goal comes first because its count is player 1's score.
        result.goal = [rightGoal, leftGoal];

        // The ball follows the goals in the tree, because a goal counts a contact only while the
        // ball's CanScore is still true.
        var ball = AddBall(pitch, manager, cutIn, effects, HeadHudLayout.Clock(hud, end, leftGoal, rightGoal));
        var left = AddPlayer(pitch, PLAYER_NUM.PLAYER_1, ball);
        var right = AddPlayer(pitch, PLAYER_NUM.PLAYER_2, ball);
        // Single play is tested first, as playerNum may still hold 2 from an earlier match:
        // ZoriVuraroManager sets it back to player 1 only in its OnStart.
        var local = SINGLE_PLAY || playerNum != PLAYER_NUM.PLAYER_2 ? left : right;
        HeadHudLayout.Buttons(hud, local);

        // The ball is drawn over the players, so that it is never lost behind one.
        ball.mesh.Owner.SetSiblingIndex(pitch.Children.Count);
        var link = SINGLE_PLAY ? null : RoomService.Link;
        // A single game has no rival to exchange records with, so its link is null. IsInRange
        // describes which records a rival's controls could have sent.
        root.Add(new LockstepRunner(HeadPitch.Gravity, local.OwnerId, link, PlayerBehavior.IsInRange));
        return root;
    }

    static GoalBehavior AddGoal(
        SceneObject pitch, PLAYER_NUM defender, Label scoreText, GameEndHandler end, AudienceManager_Head crowd)
    {
        var side = HeadPitch.SideOf(defender);
        // The roof is a solid body on its own object, apart from the trigger, so that a ball
        // bouncing on it is no contact of the goal's.
        pitch.Child("GoalRoof").Add(new SyncedBody(HeadPitch.GoalRoof(side)));
        var goal = pitch.Child("Goal");
        goal.Add(new SyncedBody(HeadPitch.GoalTrigger(side)));
        return goal.Add(new GoalBehavior
        {
            playerNum = defender,
            scoreText = scoreText,
            gameEndHandler = end,
            audienceManager = crowd,
            effectAnchor = end.effectAnchor,
        });
    }

    static BallBehavior AddBall(
        SceneObject pitch, ZoriVuraroManager manager, CutInManager_Head cutIn, SceneObject effects, Time_Head clock)
    {
        var body = pitch.Child("Ball");
        body.Add(new SyncedBody(HeadPitch.Ball()));

        var model = pitch.Child("BallModel");
        model.Sorting = Sorting.Solid;
        model.LocalScale = new Vector3(2 * HeadPitch.BallRadius);
        BallModel.Add(model, isCloseUp: true);

        return body.Add(new BallBehavior
        {
            soccerManager = manager,
            mesh = model.Add(new LerpObject { target = body, speed = FollowSpeed }),
            shadow = AddShadow(pitch, body, width: 0.55f, restingHeight: HeadPitch.BallRadius),
            cutInManager = cutIn,
            effectAnchor = effects,
            time = clock,
        });
    }

    static PlayerBehavior AddPlayer(SceneObject pitch, PLAYER_NUM number, BallBehavior ball)
    {
        var isFirst = number == PLAYER_NUM.PLAYER_1;
        // Only player 2 of a single game is run by the computer. It has owner 0 and obeys the
        // orders that CPU_Head gives it, not the tick's record.
        var isComputer = SINGLE_PLAY && !isFirst;
        var side = HeadPitch.SideOf(number);
        var body = pitch.Child($"Player{(int)number}");
        var rigid = body.Add(new SyncedBody(HeadPitch.Player(side))).Body;
        AddShadow(pitch, body, width: 0.8f, restingHeight: 0);

        var model = HeadArt.Landscape(pitch, "Model");
        // The body is created with a rotation of -90, which the upright figure must not take over,
        // so the model follows its position alone.
        model.Add(new LerpObject { target = body, speed = FollowSpeed, lerpRotFlg = false });
        var figure = model.Child("Figure");
        figure.Sorting = Sorting.Solid;
        figure.LocalScale = new Vector3(HeadPitch.PlayerHeight / PlayerFigure.Height);
        figure.LocalEuler = new Vector3(0, isFirst ? 140 : -120, 0);

        var player = new PlayerBehavior
        {
            OwnerId = isComputer ? 0 : (int)number,
            CPU_MODE = isComputer,
            playerNum = number,
            charaModel = model.Add(new Character_Head { figure = PlayerFigure.Build(figure, isCloseUp: true) }),
            kickZone = new KickZone_Head(rigid, side, ball.Body),
            ballRigid = ball.Body,
            maker = AddMarker(model),
        };
        if (isComputer)
            body.Add(new CPU_Head { ball = ball, player = player });
        return body.Add(player);
    }

    /// <summary>
    /// Starts hidden; the player shows it in OnSyncedStart if it is the local one. Its scale of
    /// 1/70 cancels the pitch's, so the text can be sized in display units.
    /// </summary>
    static SceneObject AddMarker(SceneObject model)
    {
        var marker = HeadArt.Add(model, (0, HeadPitch.PlayerHeight + 0.65f), "marker").Owner;
        marker.LocalScale = new Vector3(1 / PitchScale);
        Kit.Label(marker, (0, 10), TextStyle.Body.Sized(26), "あなた");
        return marker.SetActive(false);
    }

    /// <summary>
    /// The resting height is the target's own x when it stands on the floor: 0.4 for the ball,
    /// whose position is its centre, and 0 for a player, whose position is at the feet.
    /// </summary>
    static Shadow_Head AddShadow(SceneObject pitch, SceneObject target, float width, float restingHeight)
    {
        var shadow = HeadArt.Landscape(pitch, "Shadow");
        // Later children are drawn over earlier ones, so the shadow goes beneath them all. The
        // others keep their relative order, and the goals still precede the ball.
        shadow.SetSiblingIndex(0);
        shadow.Add(new Sprite(HeadArt.PictureOf("shadow")) { Size = new Vector2(width, width * 0.3f) });
        return shadow.Add(new Shadow_Head { target = target, shadowLine = restingHeight });
    }
}
