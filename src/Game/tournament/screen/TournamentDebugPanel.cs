/*
 * Adds a button that opens a list of shortcuts, each of which rewrites the saved tournament data.
 * Take runs the chosen one and then loads the tournament scene again, so the screen picks the
 * change up from the save. Nothing is updated in place on the bracket.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Tournament;

/// <summary>The developer's shortcuts through a tournament. They hand out titles, so they need the developer switch.</summary>
public static class TournamentDebugPanel
{
    static readonly (string Text, Action Act)[] Shortcuts =
    [
        ("今の大会を消去", () => ResetTournamentData(GetNowTournamentType())),
        ("全データを消去", () => ResetTournamentData()),
        ("1日進める", () => SkipDays(1)),
        ("2日進める", () => SkipDays(2)),
        ("勝利", () => SetTournamentBattleResult(1, 0)),
        ("優勝", WinEveryRound),
        ("敗北", () => SetTournamentBattleResult(0, 1)),
    ];

    public static void Build(SceneObject root, Scene_Tournament screen)
    {
        var list = root.Child("DebugList", (0, 360)).SetActive(false);
        Kit.Button(root, (Kit.Right - 76, -370), Tone.Grey, "DEBUG", () => list.SetActive(!list.ActiveSelf), size: (120, 64));
        foreach (var (row, shortcut) in Shortcuts.Index())
            Kit.Button(list, (0, -100 * row), Tone.Grey, shortcut.Text, () => Take(shortcut.Act), size: (360, 88));

        void Take(Action shortcut)
        {
            if (!screen.IsActive())
                return;

            list.SetActive(false);
            // Must be done before the scene change, as the new showing reads what the shortcut
            // stored.
            shortcut();
            AudioManager.PlayClick();
            SceneManager.Instance.NextScene(SceneManager.SceneType.TOURNAMENT);
        }
    }

    static void SkipDays(int days)
    {
        var opened = GetTournamentOpenDay();
        // DateTime.MinValue means that no opening day is stored, and taking days from it would
        // throw.
        if (opened == DateTime.MinValue)
            return;

        // Moves the opening back instead of the clock forward: opened on the 10th, a skip of 2
        // stores the 8th.
        SetTournamentOpenDay(opened.AddDays(-days));
        Log.Debug($"{opened.Year}/{opened.Month}/{opened.Day}から{days}日前に変更");
    }

    static void WinEveryRound()
    {
        // Starts at the current round, so results of earlier rounds stay: from round 1 it fills 1
        // and 2.
        for (var round = GetTournamentBattleNum(); round < GameDataParams.TOURNAMENT_BATTLE_NUM; round++)
            SetTournamentBattleResult(1, 0, round);
    }
}
