/*
 * Plays through a title and a defeat with decided scores instead of real matches, and films the
 * productions between them. The steps share one signed-up game and depend on their order: Opening
 * enters the tournament, BattleStart opens its first match, Title wins it through, and Elimination
 * comes back a day later to lose. NationalRewards then sets the national state directly, without
 * playing for it.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Playtest.Gallery;

/// <summary>A prefectural title and a regional defeat with all their productions, and the national rewards.</summary>
sealed class TournamentChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        game.Start();
        game.SignUp();
        Opening(game, album);
        BattleStart(game, album);
        Title(game, album);
        Elimination(game, album);
        NationalRewards(game, album);
    }

    static void Opening(GameDriver game, Album album)
    {
        game.VisitTournament();
        game.Pass(1.7f);
        album.Film("opening", count: 2, secondsApart: 3);
        game.EnterTournament();
        game.Pass(2);
        album.Snap("guide-start");
        game.ClickAt(Display.Centre);
        game.Pass(3.2f);
        // The two frames are only 0.05 seconds apart, to catch the roulette while it is turning.
        album.Film("roulette", count: 2, secondsApart: 0.05f);
        game.WatchTournament();
        foreach (var (button, name) in new[] { ("ルール", "rules"), ("報酬", "reward-help") })
        {
            game.Click(button);
            game.Pass(1.2f);
            album.Snap(name);
            game.Click("閉じる");
        }
    }

    static void BattleStart(GameDriver game, Album album)
    {
        game.Click("Start");
        game.Pass(2.2f);
        game.ClickAt(Display.Centre);
        game.Pass(2.2f);
        album.Film("versus", count: 2, secondsApart: 1.5f);
    }

    static void Title(GameDriver game, Album album)
    {
        game.DecideTournamentMatch(3, 1);
        game.Pass(2.1f);
        album.Film("first-round", count: 2, secondsApart: 4);
        // The bracket has to be back on screen before another match is decided. Three wins, 3-1,
        // 2-0 and 1-0, lead to the title, so the third is followed by the victory film instead.
        game.WatchTournament();
        game.DecideTournamentMatch(2, 0);
        game.WatchTournament();
        game.DecideTournamentMatch(1, 0);
        game.Pass(3.4f);
        album.Film("victory", count: 4, secondsApart: 2.3f);
        // Taps carry the production forward until the dialog itself reports that it is open, so no
        // number of taps has to be known here.
        game.TapUntil(game.Bracket.rewardDialog.IsOpen, "the rewards");
        game.Pass(1);
        album.Snap("reward");
        game.WatchTournament();
        game.Pass(1);
        album.Snap("notice");
    }

    static void Elimination(GameDriver game, Album album)
    {
        game.VisitTournament(daysLater: 1);
        game.WatchTournament();
        game.DecideTournamentMatch(0, 2);
        game.Pass(8.3f);
        album.Film("elimination", count: 4, secondsApart: 2);
        game.ClickAt(Display.Centre);
        game.Pass(1);
        album.Snap("guide-encourages");
        game.WatchTournament();
        // The notice is read away so that it does not lie over the reward dialogs that come next.
        game.ReadNotice();
    }

    static void NationalRewards(GameDriver game, Album album)
    {
        SetTournamentVictoryNum(10, TournamentType.NATIONAL_COMPE);
        // The page counts must match the dialog's: the loop clicks 次へ on each page but the last,
        // where it clicks 閉じる, so the rewards take two turns and then the close.
        foreach (var (isHelp, pages) in new[] { (true, 2), (false, 3) })
        {
            game.Bracket.rewardDialog.Open(TournamentType.NATIONAL_COMPE, isHelp);
            for (var page = 1; page <= pages; page++)
            {
                game.Pass(1.2f);
                album.Snap($"national-{(isHelp ? "help" : "reward")}-{page}");
                game.Click(page < pages ? "次へ" : "閉じる");
            }
            game.Pass(1);
        }

        // The current number is read and stored for the national type before the type is switched,
        // so the production finds it there.
        SetTournamentPtNo(GetTournamentPtNo(), TournamentType.NATIONAL_COMPE);
        SetNowTournamentType(TournamentType.NATIONAL_COMPE);
        game.Bracket.victoryProduction.Play(0, null);
        game.Pass(2.6f);
        album.Film("fireworks", count: 2, secondsApart: 1.1f);
    }
}
