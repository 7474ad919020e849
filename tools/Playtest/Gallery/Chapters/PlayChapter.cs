/*
 * Photographs a running match: open play, close-ups of moves on foot, volleys, a dive and a goal,
 * then a two-player match, the restarts and the change of ends. Draw takes the steps in a fixed
 * order, and the film methods share one drill, which each scene clears before it places its own
 * players and ball. They also share one CloseUp camera, steered by setting its Subject. FilmGoal
 * destroys that camera halfway, so it has to be the last to use it.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Playtest.Gallery;

/// <summary>The players' moves from close by, a few frames each, and the pitch as the match camera shows it.</summary>
sealed class PlayChapter : GalleryChapter
{
    const int FramesPerMove = 6;

    public override void Draw(GameDriver game, Album album)
    {
        var drill = new Drill(game);
        game.Pass(1.5f);
        album.Snap("open-play");

        var closeUp = Scene.Root.Child("CloseUp").Add(new CloseUp());
        FilmMovesOnFoot(game, album, drill, closeUp);
        FilmVolleys(game, album, drill, closeUp);
        FilmGoal(game, album, drill, closeUp);

        // The drill is built only for the match that it starts, so its value is dropped;
        // SnapRestarts then gets a drill with a new single match.
        _ = new Drill(game, new MatchSetup { Mode = Game.Save.GameSaveData.MainGameMode.MULTI });
        game.Pass(1);
        album.Snap("two-players");
        SnapRestarts(game, album, new Drill(game));
    }

    static void SnapRestarts(GameDriver game, Album album, Drill drill)
    {
        (string Name, Point From)[] restarts =
            [("throw-in", (5.9f, 0.3f, 3)), ("corner", (4, 0.3f, 11.9f)), ("goal-kick", (4, 0.3f, -11.9f))];
        foreach (var (name, from) in restarts)
        {
            BM.Release();
            // The velocity is twice the position, so the ball flies straight outward from the
            // pitch's origin: the throw-in's ball starts at (5.9, 0.3, 3) and leaves at (11.8,
            // 0.6, 6).
            drill.PutBall(from, velocity: (Vector3)from * 2);
            // The last touch is put on side 1's keeper so that side 0 is given the restart, which
            // is what the wait below looks for.
            Ball.lastHitChara = MCM.GetKeeper(1);
            game.WaitUntil(() => MCM.CheckHaveBallTeam(0), $"the {name}");
            game.Pass(1.2f);
            album.Snap(name);
            drill.Kick(0.2f);
            // The next round needs a ball in play again before it can send it out.
            drill.WaitForPlay();
        }

        MGM.EndFirstHalf();
        game.Pass(4);
        album.Film("change-of-ends", FramesPerMove, 1.4f);
    }

    static void FilmMovesOnFoot(GameDriver game, Album album, Drill drill, CloseUp closeUp)
    {
        drill.Clear();
        closeUp.Subject = drill.Put(0, 4, -4, 0, withBall: true);
        game.Hold(Drill.Keys.Right);
        game.Pass(0.4f);
        album.Film("run", FramesPerMove, 0.06f);
        game.Release(Drill.Keys.Right);

        // The camera keeps the Subject set for the run, as this step places side 0's player 4
        // again without assigning it.
        drill.Clear();
        drill.Put(0, 4, -3, 2);
        game.Hold(Drill.Keys.Right);
        game.Press(Drill.Keys.Action, 0.3f);
        game.Release(Drill.Keys.Right);
        album.Film("slide", FramesPerMove, 0.1f);
    }

    static void FilmVolleys(GameDriver game, Album album, Drill drill, CloseUp closeUp)
    {
        (string Name, Action<CharacterScript> Jump)[] volleys =
        [
            ("overhead-kick", chara => chara.OverHeadKick()),
            ("diving-header", chara => chara.DivingHead()),
            ("volley", chara => chara.JumpingVolley()),
        ];
        foreach (var (name, jump) in volleys)
        {
            drill.Clear();
            closeUp.Subject = drill.Put(0, 4, 0, -3);
            // Relative to the player at (0, -3), the ball is 3 up, 0.3 to the side and 0.4 further
            // along z, and it must be there before the jump is called.
            drill.PutBall((0.3f, 3, -2.6f));
            jump(closeUp.Subject);
            game.Pass(0.08f);
            album.Film(name, FramesPerMove, 0.15f);
        }
    }

    static void FilmGoal(GameDriver game, Album album, Drill drill, CloseUp closeUp)
    {
        drill.Clear();
        CAI.strengthParams[1] = StrengthParams.ForHumanSide;
        closeUp.Subject = drill.Put(1, 0, 0, 11.4f);
        drill.Put(0, 4, -3.5f, 6.5f, withBall: true).LookAt(new Vector3(2.3f, 0, 12));
        drill.Kick(0.3f);
        // The film starts from the keeper's own action, since the moment of the dive depends on
        // the shot and not on a fixed delay.
        game.WaitUntil(() => closeUp.Subject.IsSpecialAction(), "the dive");
        album.Film("dive", FramesPerMove, 0.07f);

        drill.Clear();
        // With its owner gone the close-up no longer draws or follows anyone, so the shot and the
        // goal are seen from the match camera.
        closeUp.Owner.Destroy();
        drill.Put(0, 2, -2.5f, 8);
        drill.Put(1, 1, 4.5f, 9);
        drill.Put(0, 4, 1, 4, withBall: true);
        game.Pass(0.8f);
        drill.Kick(0.5f);
        album.Film("shot", FramesPerMove, 0.1f);
        album.Film("goal", FramesPerMove, 0.3f);
    }

    /// <summary>A camera that looks at one player from the match camera's side, but from much nearer.</summary>
    sealed class CloseUp : Behaviour
    {
        public CharacterScript? Subject { get; set; }

        protected override void OnCreate() => Owner.Add(new Camera { FieldOfView = 17, Light = CourtGround.Sun });

        protected override void OnLateUpdate()
        {
            // The angle is copied first because Forward depends on it; the camera then backs off
            // 22 units from a point 0.8 high on the subject, or from the origin while there is no
            // subject.
            Owner.LocalEuler = FM.Get3dCamera().Owner.LocalEuler;
            Owner.Position = (Subject?.GetPos().WithY(0.8f) ?? Vector3.Zero) - Owner.Forward * 22;
        }
    }
}
