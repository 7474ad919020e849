/*
 * Builds a small world of its own for each court number, with ground, court, two teams of five, a
 * ball and a puff of dust, and photographs it through every entry of the view table. Screens that
 * would not survive a scene load are switched off once at the start, which keeps them out of the
 * pictures. Each world is destroyed before the next is built.
 */
using Dolvane.Game.Data;

namespace Dolvane.Playtest.Gallery;

/// <summary>Every court from the places that the match camera takes, with nothing in front of it.</summary>
sealed class CourtsChapter : GalleryChapter
{
    /// <summary>
    /// Eye and Tilt place the camera, while CourtYaw turns only the field, so "second-half" shows
    /// the court turned round under players and goals that stay put.
    /// </summary>
    static readonly (string Name, Vector3 Eye, float Tilt, float CourtYaw)[] Views =
    [
        ("overview", new(0, 35, -13.7f), 70, 0),
        ("attack", new(0, 19.5f, -5), 58, 0),
        ("second-half", new(-2.4f, 19.5f, -5), 58, 180),
        ("two-players", new(0, 25.5f, 4), 90, 0),
    ];

    /// <summary>
    /// Indexed by position type and negated when used: the first spot, 11.3, ends up at Z -11.3,
    /// just in front of its own goal at -12.
    /// </summary>
    static readonly Vector3[] Team = [new(0, 0, 11.3f), new(-2, 0, 8), new(3, 0, 6.5f), new(-4, 0, 2), new(1.5f, 0, 1)];

    public override void Draw(GameDriver game, Album album)
    {
        game.Step();
        foreach (var screen in Scene.Root.Children.Where(child => !child.SurvivesSceneLoads).ToList())
            screen.SetActive(false);

        for (var no = 0; no < StageListManager.GetStageNum(); no++)
            DrawCourt(game, album, no);
    }

    static void DrawCourt(GameDriver game, Album album, int no)
    {
        var world = new SceneObject("World") { Space = Space.World };
        var camera = world.Child("Camera").Add(new Camera { FieldOfView = 50, Light = CourtGround.Sun }).Owner;
        var field = world.Child("Field");
        var court = field.Attach(StageListManager.InstantiateObj(no, default, Quaternion.Identity)).Get<StageData>()!;
        CourtGround.Build(field).Dress(court);
        AddMatch(world, court, no);
        Scene.Root.Attach(world);

        game.Pass(1);
        // A court without a train skips this. With one, the pictures wait until it is between 7
        // and 9 on local Z, so they do not depend on where it happens to be.
        if (Scene.Find<TrainScript>() is { } train)
            game.WaitUntil(() => MathF.Abs(train.Owner.LocalZ - 8) < 1, "the train");
        var dust = SlidingEffect.Build(court.GetSlidingEffectNo(), world.Child("Tackle", (2, 0, 6.4f)));
        dust.Play();
        game.Pass(0.3f);
        foreach (var (name, eye, tilt, courtYaw) in Views)
        {
            (camera.LocalPosition, camera.LocalEuler) = (eye, new Vector3(tilt, 0, 0));
            field.LocalEuler = new Vector3(0, courtYaw, 0);
            album.Snap($"{no:00}-{name}");
        }
        world.Destroy();
        game.Step();
    }

    static void AddMatch(SceneObject world, StageData court, int uniformNo)
    {
        for (var teamNo = 0; teamNo < 2; teamNo++)
        {
            var half = world.Child("Half");
            half.LocalEuler = new Vector3(0, 180 * teamNo, 0);
            GoalModel.Add(half.Child("Goal", (0, 0, -12)));
            foreach (var (position, spot) in Team.Index())
            {
                // Team 0's outfield players move 10 forward into the other half, and its first
                // player stays by the goal. Position 1 of team 0 stands at (2, 0, -8 + 10), so at
                // Z 2; for team 1 the half is turned by 180 degrees, which takes (2, 0, -8) to
                // (-2, 0, 8).
                var player = half.Child("Player", -spot + Vector3.UnitZ * (teamNo == 0 && position > 0 ? 10 : 0));
                var figure = PlayerFigure.Build(player);
                figure.LeanFromCamera();
                figure.Dress(3 + 5 * uniformNo + 7 * teamNo, (GameDataParams.PositionType)position, teamNo);
            }
        }
        var ball = world.Child("Ball", (-1.5f, 0.225f, 9.6f));
        ball.LocalScale = new Vector3(0.45f);
        BallModel.AddInPlay(ball).Material = court.GetBallMaterial(0);
    }
}
