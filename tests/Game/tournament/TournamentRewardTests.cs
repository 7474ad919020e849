/*
 * Opens the reward dialog at several national title counts and turns its pages, recording which
 * uniform pages appear and whether the dialog can be closed.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Tournament;

public sealed class TournamentRewardTests
{
    [Fact]
    public void EachUniformIsOfferedOnceAndEveryPageCanBeClosed() => Playthrough.Run(game =>
    {
        game.JoinTournament();
        var dialog = game.Bracket.rewardDialog;

        // Uniforms come at exactly 5 and 10 titles; 6 and 11 show that a page is not offered again
        // afterwards.
        foreach (var (titles, offered) in new (int, int[])[] { (4, []), (5, [0]), (6, []), (10, [1]), (11, []) })
        {
            SetTournamentVictoryNum(titles, TournamentType.NATIONAL_COMPE);
            dialog.Open(TournamentType.NATIONAL_COMPE, _help: false);
            List<int> pages = [];
            while (dialog.pageChange.ActiveSelf)
            {
                game.Click("次へ");
                pages.Add(Array.IndexOf(dialog.uniformPages, dialog.dialog));
            }

            Assert.Equal(offered, pages);
            game.Click("閉じる");
            game.WaitUntil(game.Bracket.IsActive, "the dialog to close");
        }
    });
}
