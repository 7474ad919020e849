/*
 * Signs a player up, then photographs the wait dialog during a login and during a rival search,
 * and ends with the developer's panel on a sheet labelled as unreached.
 */
namespace Dolvane.Playtest.Gallery;

/// <summary>Both forms of the wait dialog, and the developer's network panel.</summary>
sealed class BackendChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        game.Start();
        game.SignUp();
        Film(game, album, "wait", BraskNetwork.Instance.CallLogin);
        Film(game, album, "rival-search", BraskNetwork.Instance.CallFindRival);
        game.Ask((client, done) => client.CallFindRivalCompetition(BraskNetwork.COMPETITION.PREFECTURAL, done));
        using (album.Unreached("a developer's panel, which no screen opens"))
            album.Sheet("network-test", page => page.Attach(NetworkTestLayout.Build()), afterSeconds: 0.1f);
    }

    static void Film(GameDriver game, Album album, string name, Action<BraskNetwork.CallBackData?> operation)
    {
        operation(null);
        game.Pass(1.4f);
        album.Film(name, count: 2, secondsApart: 1.4f);
        // The request must be over before the caller goes on, or the next operation would start
        // during this one.
        game.WaitUntil(() => !BraskNetwork.Instance.accessFlg, "the store's answer");
    }
}
