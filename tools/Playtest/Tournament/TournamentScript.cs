using Dolvane.Game.Data;
using Dolvane.Game.Monetize;
using Dolvane.Game.Save;
using Dolvane.Game.Tournament;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest;

/// <summary>The clicks that take a signed-up player through a tournament.</summary>
public static class TournamentScript
{
    /// <summary>The first own team is away in the league.</summary>
    public const int Team = 1;

    extension(GameDriver game)
    {
        public Scene_Tournament Bracket => game.Find<Scene_Tournament>();

        /// <summary>Comes in from the event menu, and waits for the rivals.</summary>
        public void VisitTournament(int daysLater = 0)
        {
            game.GoTo(SceneType.EVENT_SELECT);
            game.Clock.Advance(TimeSpan.FromDays(daysLater));
            game.Click("トーナメント");
            game.WaitForRivals();
        }

        public void WaitForRivals()
        {
            game.WaitFor(SceneType.TOURNAMENT);
            game.WaitUntil(() => !BraskNetwork.Instance.accessFlg, "the rivals");
        }

        /// <summary>Opens a new tournament and enters a team, up to the start of the reveal.</summary>
        public void EnterTournament(int daysLater = 0)
        {
            game.VisitTournament(daysLater);
            game.TapUntil(() => game.Screen == SceneType.SCHOOL_EDIT_SELECT, "the choice of a team");
            game.Click($"Choose{Team}");
            game.WaitFor(SceneType.TOURNAMENT);
        }

        /// <summary>Taps through whatever is staged until the bracket's buttons are free or a notice is up.</summary>
        public void WatchTournament() => game.TapUntil(
            () => DM.Instance.IsOpen() || (game.FindButton("Start") is not null && !game.Find<LoseProduction>().isPlay),
            "the bracket");

        /// <summary>Goes from the bracket into the player's next match.</summary>
        /// <param name="strength">The computer's strength in place of the one that the tournament chose for the rival.</param>
        public void StartTournamentMatch(GameDataParams.AiStrength? strength = null)
        {
            game.Click("Start");
            game.TapUntil(() => AdManager.Instance.IsShowNativeAd(0), "the loading panel");
            if (strength is { } chosen)
                GameSaveData.SetCpuStrength(chosen);
            game.Click("キックオフ");
            game.WaitFor(SceneType.MAIN_GAME);
        }

        /// <summary>Leaves a match's result, which takes no presses at first.</summary>
        public void ReturnToBracket()
        {
            game.Pass(1);
            game.Click("Return");
            game.WaitFor(SceneType.TOURNAMENT);
        }

        /// <summary>Stores a score for the player's match without playing it, and comes in again to see it.</summary>
        public void DecideTournamentMatch(int own, int other)
        {
            GameSaveData.SetTournamentBattleResult(own, other);
            SceneManager.Instance.NextScene(SceneType.TOURNAMENT);
            game.WaitForRivals();
        }

        /// <summary>Closes the notice that is up or on its way, and returns its text.</summary>
        public string ReadNotice()
        {
            game.WaitUntil(DM.Instance.IsOpen, "a notice");
            game.Click("DialogWholeButton");
            game.WaitUntil(() => !DM.Instance.IsActive(), "the notice to close");
            return DM.Instance.Shown.Text;
        }

        public void TapUntil(Func<bool> isDone, string what)
        {
            for (var taps = 0; taps < 120 && !game.PassUntil(isDone, seconds: 0.5f); taps++)
            {
                if ((game.FindButton("閉じる") ?? game.FindButton("CloseRecommendation")) is { } close)
                    game.ClickNow(close);
                else
                    game.ClickAt((12, Display.Height / 2));
            }
            game.WaitUntil(isDone, what, seconds: 0);
        }
    }
}
