using Dolvane.Game.League;
using Dolvane.Game.Save;

namespace Dolvane.Playtest.Saves;

/// <summary>
/// Wins a league battle in a signed-up player's folder and leaves the game while its result shows or while the hub logs in
/// to pay it, then starts again and enters the league. The battle must be paid as played, once, and never told as one
/// fought while the player was away.
/// </summary>
static class LeftOnResult
{
    /// <param name="Leave">What is done once the result has been reported, noting what the player is told: the run then
    /// ends, as the window closes.</param>
    sealed record Case(string Name, Action<GameDriver, List<string>> Leave);

    static readonly Case[] Cases =
    [
        new("the window closed on a league battle's result", (_, _) => { }),
        new("the game killed on a league battle's result", (game, _) => game.Kill()),
        new("a league battle's result left by its button", (game, seen) =>
        {
            game.Click("Return");
            game.WaitFor(Game.App.SceneManager.SceneType.ONLINE_BATTLE);
            ReadDialog(game, seen);
        }),
        new("the window closed while the hub logs in after a league battle's result", (game, _) => ReturnToHubLogin(game)),
        new("the game killed while the hub logs in after a league battle's result", (game, _) =>
        {
            ReturnToHubLogin(game);
            game.Kill();
        }),
        new("no connection while the hub logs in after a league battle's result", (game, seen) =>
        {
            BraskNetwork.Instance.debugError = true;
            game.Click("Return");
            game.WaitForText("通信に失敗");
            seen.Add("通信に失敗");
            game.Click("閉じる");
            game.WaitFor(Game.App.SceneManager.SceneType.TITLE);
        }),
    ];

    /// <summary>Leaves the result by its button and stops at the first frame of the hub's login that is to pay it.</summary>
    static void ReturnToHubLogin(GameDriver game)
    {
        game.Click("Return");
        game.WaitUntil(
            () => game.Screen == Game.App.SceneManager.SceneType.ONLINE_BATTLE
                && BraskNetwork.Instance is { accessFlg: true, NetworkKind: BraskNetwork.NETWORK_KIND.LOGIN },
            "the hub's login");
    }

    /// <summary>Runs every case on a copy of the folder; answers how many of them paid the battle otherwise.</summary>
    public static int Run(string original)
    {
        var faults = 0;
        foreach (var leaving in Cases)
        {
            using var folder = new TempFolder();
            foreach (var file in Directory.EnumerateFiles(original))
                File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));

            var (before, after) = (0, 0);
            var seen = new List<string>();
            Playthrough.Run(new PlayOptions { Folder = folder.Path }, game =>
            {
                EnterHub(game);
                before = GameSaveData.GetHavePoint();
                game.Click("対戦する");
                game.EndLeagueBattleWon();
                game.WaitForButton("Return");
                leaving.Leave(game, seen);
            });
            Playthrough.Run(new PlayOptions { Folder = folder.Path }, game =>
            {
                EnterHub(game, seen);
                after = GameSaveData.GetHavePoint();
            });

            var isAway = seen.Any(text => text.Contains("人</color>と対戦して", StringComparison.Ordinal));
            var isFault = after - before != OnlineBattleDialog.BattlePoints[0] || isAway;
            faults += isFault ? 1 : 0;
            Report.Line(new { left = leaving.Name, paid = after - before, told = seen, toldAsAway = isAway, fault = isFault });
        }
        return faults;
    }

    /// <summary>Starts the game and enters the league; notes what its battle dialog says on the way, and closes it.</summary>
    static void EnterHub(GameDriver game, List<string>? seen = null)
    {
        game.Launch();
        game.CloseLoginBonus();
        game.CloseMessages();
        game.EnterLeague();
        ReadDialog(game, seen ?? []);
        game.WaitForButton("対戦する");
    }

    /// <summary>Notes what the league's battle dialog says, where it comes up, and closes it.</summary>
    static void ReadDialog(GameDriver game, List<string> seen)
    {
        var dialog = game.League.battleDialog;
        if (!game.PassUntil(dialog.IsShowDialog, seconds: 8))
            return;

        game.Pass(1);
        seen.AddRange(dialog.battleForm.IsOpen
            ? [dialog.verdict.Text, dialog.battleResult.Text, dialog.battleReward.Text]
            : [dialog.battleLeftNum.Text, dialog.battleLeftResult.Text, dialog.battleLeftReward.Text]);
        game.Click("閉じる");
    }
}
