/*
 * Goes through a series of matches and brings about each display by force: goals are put in,
 * matches are finished with a given score and players are placed by hand. Only the open-play
 * picture comes from real play, with a keyboard player at the controls. Waits are counted from the
 * event before them, so inserting a step between an event and its pictures shifts what they catch.
 */
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Playtest.Gallery;

/// <summary>What lies over a match: gauges, marks, the goal's banner and pop-up, the pause and every result.</summary>
sealed class MatchDisplayChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        void Snap(string name, float afterSeconds)
        {
            game.Pass(afterSeconds);
            album.Snap(name);
        }

        new MatchSetup { LengthIndex = 3 }.Start(game);
        game.WaitUntil(() => GUM.timeLimitGauge.obj.ActiveSelf, "the kick-off");
        Snap("time-limit", 2.1f);
        SnapOpenPlay(game, album);
        FilmSuperShot(game, album);

        // Only what the constructor does to the match is wanted, so the drill itself is dropped.
        _ = new Drill(game);
        game.PutInGoal(0);
        Snap("goal", 1.1f);
        // The waits add up: the three pictures fall 1.1, 3.15 and 4.25 seconds after the goal.
        Snap("score-turning", 2.05f);
        Snap("score", 1.1f);
        game.PutInGoal(1);
        Snap("goal-conceded", 1.1f);
        game.PutInGoal(0, isOwn: true);
        Snap("own-goal", 1.1f);
        for (var goal = 0; goal < 3; goal++)
            game.Score(0);
        game.Click("Pause");
        Snap("pause", 0.5f);
        game.Click("ポジション");
        Snap("pause-positions", 0.6f);
        game.Click("閉じる");
        game.Click("リトライ");
        Snap("pause-question", 0.6f);
        game.Click("DialogButton1");
        game.Click("Resume");
        game.Finish(homeGoals: 5);
        Snap("win", 1.6f);

        new MatchSetup { Court = 3 }.Start(game);
        game.Finish(1, 2);
        Snap("lose", 1.6f);
        new MatchSetup { Court = 5 }.Start(game);
        game.Finish();
        Snap("draw", 1.6f);

        game.GoTo(SceneManager.SceneType.MAIN_GAME);
        // Set once the match scene has been entered, which gives the pause and the drawn finish of
        // a tournament without playing through one.
        selectMainGameMode = MainGameMode.TOURNAMENT;
        game.Click("Pause");
        Snap("tournament-pause", 0.5f);
        game.Click("Resume");
        game.Finish();
        Snap("tournament-re-match", 1.6f);

        var drill = new Drill(game, new MatchSetup { Mode = MainGameMode.MULTI });
        Snap("two-players", 0.6f);
        drill.Put(1, 4, 3, 9, withBall: true);
        game.Pass(1.5f);
        // The ball has been up at Z 9 for 1.5 seconds, so the camera has had time to follow it. A
        // player put at Z -11 is then out of view and gets the mark at the edge.
        drill.Put(0, 1, -3, -11);
        Snap("off-screen-mark", 0.1f);
        game.PutInGoal(1);
        // Close to the 4.25 seconds at which the score was caught after the first goal.
        Snap("two-players-score", 4.3f);
        game.Finish();
        Snap("two-players-result", 1.6f);
    }

    /// <summary>Plays on until the player attacks with as many of the ten in view as the camera allows.</summary>
    static void SnapOpenPlay(GameDriver game, Album album)
    {
        var player = new KeyboardPlayer(game);
        // Gives up after 120 seconds of play and takes the picture of whatever is there, so a run
        // without a suitable moment still goes on.
        for (var frame = 0; frame < 120 * Time.FramesPerSecond && !IsWorthAPicture(); frame++)
        {
            player.Play();
            game.Step();
        }

        album.Snap("open-play");
        // The keyboard player may have been stopped with keys down, and they would steer the
        // scenes that follow.
        foreach (var key in Enum.GetValues<Key>())
            game.Release(key);

        // Asks for a running attack with nothing on the effect anchor and at least nine players
        // whose height on the display lies strictly between 120 and 1120.
        static bool IsWorthAPicture() => MGM.CheckInPlay() && MGM.gameTime > 100 && GUM.effectAnchor.Children.Count == 0
            && Drill.Steered.HasBall && BM.GetBallPos().Z > 2
            && MCM.AllCharas.Count(chara => FM.Get3dCamera().WorldToDisplay(chara.GetPos()).Y is > 120 and < 1120) >= 9;
    }

    static void FilmSuperShot(GameDriver game, Album album)
    {
        var drill = new Drill(game);
        drill.Clear();
        drill.Put(0, 4, 1, -3, withBall: true);
        game.Pass(1);
        MCM.AddSuperGauge(1, 0.5f);
        // The shooting side's gauge is filled to 1, while the other stays at half and gives the
        // picture both states.
        MCM.AddSuperGauge(0, 1);
        game.Pass(0.2f);
        album.Snap("gauge-full");
        game.Hold(Drill.Keys.Action);
        game.Pass(0.6f);
        album.Snap("power");
        game.Release(Drill.Keys.Action);
        game.WaitUntil(() => BM.IsSuperShoot, "the super shot");
        game.Pass(0.2f);
        album.Film("super-shot", 2, 0.25f);
    }
}
