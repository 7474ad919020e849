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
        striker.Kick(yaw: 8, holdSeconds: 0.85f, whileHeld: () => album.Snap("charging"));
        game.Pass(0.2f);
        album.Film("flight", count: 4, secondsApart: 0.4f);
        SnapResult("win");

        game.GoTo(SceneManager.SceneType.MINI_GAME);
        album.Snap("waiting");
        game.Clock.Advance(TimeSpan.FromHours(5));
        game.Click("スタート");
        striker.Kick(yaw: -12, holdSeconds: 0.2f);
        SnapResult("miss");

        void SnapResult(string name)
        {
            game.WaitForText("獲得");
            game.Pass(1);
            album.Snap(name);
        }
    }
}
