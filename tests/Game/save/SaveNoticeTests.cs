/*
 * Makes saving fail on purpose and follows when the player is told. Refuse puts an obstacle in the
 * save folder, Change attempts a save, and the game must then be run on for the notice to appear.
 * One notice stands for a whole series of failures; a successful save ends the series, so the next
 * failure is told anew. During a match the notice waits for the pause.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Tests.Game.Save;

public class SaveNoticeTests
{
    /// <summary>
    /// Returns the obstacle itself, so that a test can delete it to let saves succeed again.
    /// </summary>
    static DirectoryInfo Refuse(TempFolder folder) => Playtest.Saves.OddEntries.RefuseSaves(folder.Path);

    static bool Change(int points)
    {
        // Set without saving, so that the one attempt is the call below, whose result the tests
        // check.
        GameSaveData.SetHavePoint(points, save: false);
        return Prefs.Save();
    }

    [Fact]
    public void AFailingSaveIsToldOnceUntilOneSucceedsAndIsTriedAgainAtThePlayersWord()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.Pass(1);
            Assert.False(game.Shows(SaveNotice.NotSaved));

            var obstacle = Refuse(folder);
            Assert.False(Change(11));
            game.WaitForText(SaveNotice.NotSaved, seconds: 2);
            game.Click(SaveNotice.TryAgain);
            // Time passes first, since otherwise the wait could find the notice that was just
            // answered and not the one for the failed retry.
            game.Pass(0.6f);
            game.WaitForText(SaveNotice.NotSaved, seconds: 2);
            game.Back();
            game.Pass(0.6f);

            // While saves keep failing, the player who has been told is left in peace.
            Assert.False(Change(12));
            game.Pass(1);
            Assert.False(game.Shows(SaveNotice.NotSaved));

            obstacle.Delete();
            Assert.True(Change(13));
            game.Pass(1);
            Assert.False(game.Shows(SaveNotice.NotSaved));

            // A failure after a save that succeeded is new, and told again; a retry after room is made tells so.
            obstacle = Refuse(folder);
            Assert.False(Change(14));
            game.WaitForText(SaveNotice.NotSaved, seconds: 2);
            obstacle.Delete();
            game.Click(SaveNotice.TryAgain);
            game.WaitForText(SaveNotice.Saved, seconds: 2);
            game.Click("閉じる");
            game.Pass(1);
            Assert.False(game.Shows(SaveNotice.NotSaved) || game.Shows(SaveNotice.Saved));
            game.Kill();
        });
        // Change(14) failed and the game was killed, so 14 can only have reached the disk through
        // the player's retry.
        Playthrough.Run(folder, game => Assert.Equal(14, GameSaveData.GetHavePoint()));
    }

    [Fact]
    public void AMatchInPlayIsLeftAloneAndToldWhenItPauses()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            _ = new Drill(game);
            Refuse(folder);
            Assert.False(Change(21));
            var clock = MGM.gameTime;
            game.Pass(1);
            Assert.False(game.Shows(SaveNotice.NotSaved));
            // The match clock must have moved on, or the missing notice could be due to a match
            // that wasn't running.
            Assert.True(MGM.gameTime > clock);

            game.Click("Pause");
            game.WaitForText(SaveNotice.NotSaved, seconds: 2);
            game.Back();
            game.Pass(0.6f);
            // Going back closes only the notice; the pause menu beneath it must stay open.
            Assert.True(game.Find<PauseManager>().IsShow());
            Assert.False(game.Shows(SaveNotice.NotSaved));
        });
    }
}
