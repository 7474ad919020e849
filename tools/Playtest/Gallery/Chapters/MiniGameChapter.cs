/*
 * Plays the ring course twice, once with a kick that wins and once with one that misses, and
 * photographs the waiting period between them. Both kicks are fixed in direction and holding time,
 * so a change to the course or the ball's flight may call for new values here.
 */
using Dolvane.Game.Minigame;

namespace Dolvane.Playtest.Gallery;

/// <summary>The ring course: a winning kick, the wait that follows, and a miss.</summary>
public sealed class MiniGameChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        var striker = new Striker(game);
        game.GoTo(SceneManager.SceneType.MINI_GAME);
        album.Snap("start");
        game.Click("スタート");
        SnapWalk();
        striker.Kick(yaw: 8, holdSeconds: 0.85f, whileHeld: () => album.Snap("charging"));
        game.Pass(0.2f);
        album.Film("flight", count: 4, secondsApart: 0.4f);
        SnapResult("win");

        game.GoTo(SceneManager.SceneType.MINI_GAME);
        album.Snap("waiting");
        // The waiting picture is taken first; five hours on, the start button can be used again.
        game.Clock.Advance(TimeSpan.FromHours(5));
        game.Click("スタート");
        striker.Kick(yaw: -12, holdSeconds: 0.2f);
        SnapResult("miss");

        // The walk that the course never asks for, mid-stride, and back to the spot for the kick.
        void SnapWalk()
        {
            var kicker = game.Find<MiniGameCharacter>();
            // Remembered because the walk moves and turns the kicker, and the winning kick is
            // aimed from this very spot.
            var (spot, facing) = (kicker.Owner.LocalPosition, kicker.Owner.LocalEuler);
            for (var frame = 0; frame < 21; frame++)
            {
                kicker.Walk(new Vector3(1, 0, -1), MiniGameCharacter.WALK_SPEED);
                game.Step();
            }
            album.Snap("walk");
            // A second of standing still lets the stride die away before the kicker is put back.
            for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            {
                kicker.Walk(Vector3.Zero, MiniGameCharacter.WALK_SPEED);
                game.Step();
            }
            (kicker.Owner.LocalPosition, kicker.Owner.LocalEuler) = (spot, facing);
        }

        void SnapResult(string name)
        {
            game.WaitForText("獲得");
            game.Pass(1);
            album.Snap(name);
        }
    }
}
