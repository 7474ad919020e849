/*
 * Builds the pause layer and hands its pieces to a PauseManager. The order matters: the manager
 * needs the buttons' objects, and the click events need the manager's methods, so buttons come
 * first, then the manager, then the events. The finished tree is attached to the parent last.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.MatchUi.LayerParts;

namespace Dolvane.Game.MatchUi;

/// <summary>The pause layer: the blackboard over three rows of buttons.</summary>
public static class PauseLayout
{
    public static PauseManager Build(SceneObject parent)
    {
        var root = new SceneObject(nameof(PauseManager));
        // Starts hidden; the manager receives it as pauseObj.
        var panel = root.Child("Panel").SetActive(false);
        Kit.Cover(panel, Palette.Shade.WithAlpha(0.76f));
        var (_, board, log) = Blackboard(panel);
        // The blackboard's top edge is at 410, so this card, from 390 to 502, overlaps it by 20.
        var heading = Kit.Plate(panel, (0, 446), (400, 112), Plates.Card(Palette.Teal, 40)).Owner;
        Kit.Sprite(heading, (-130, 0), Icons.Pause, 64);
        Kit.Label(heading, (36, 2), TextStyle.OnColor.Sized(58), "一時停止");

        // Row 0 lies at -350 and rows are 120 apart, so the title button is centred at -176, -470.
        var buttons = panel.Child("Buttons", (0, -350));
        var help = Button(buttons, MatchMode.IsMulti ? 0 : -1, 1, Tone.Teal, "あそびかた", Icons.Help);
        var position = Button(buttons, 1, 1, Tone.Teal, "ポジション", Icons.Formation);
        var retry = Button(buttons, -1, 0, Tone.Pink, "リトライ", Icons.Retry);
        var court = Button(buttons, 1, 0, Tone.Green, "コート選択", Icons.Flag);
        var title = Button(buttons, -1, -1, Tone.Blue, "タイトル", Icons.Home);
        var resume = Button(buttons, 1, -1, Tone.Orange, "試合に戻る", Icons.Play, name: "Resume");

        var pause = root.Add(new PauseManager
        {
            pauseObj = panel,
            board = board,
            goalLog = log,
            btnList = new(position.Owner, retry.Owner, court.Owner, title.Owner, resume.Owner),
            schoolDetailsDialog = SchoolDetailsDialog.Build(root),
        });
        help.AddClickEvent(pause.ClickHelpButton);
        position.AddClickEvent(pause.ClickPositionButton);
        retry.AddClickEvent(pause.ClickRetryButton);
        court.AddClickEvent(pause.ClickCourtSelectButton);
        title.AddClickEvent(pause.ClickTitleButton);
        resume.AddClickEvent(pause.ClickCloseButton);
        parent.Attach(root);
        return pause;
    }
}
