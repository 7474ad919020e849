/*
 * Builds the result layer's objects and wires its buttons, while ResultManager decides on opening
 * which of them are shown. Build makes the parts first, hands them to a new ResultManager and then
 * adds the click handlers, which all act through that manager. The tree is attached to the parent
 * last, once the manager has every part it requires.
 */
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.MatchUi.LayerParts;

namespace Dolvane.Game.MatchUi;

/// <summary>The result layer: the verdict, the blackboard with a player of each side, and the ways on.</summary>
public static class ResultLayout
{
    const float VerdictY = 548;
    /// <summary>
    /// Crown and small player marks share this height. When a multi match has a winner,
    /// ResultManager moves the winner's mark and the crown 45.7 each in opposite directions, so
    /// that they stand side by side.
    /// </summary>
    const float MarkY = 272;
    const float FigureX = 288;

    /// <summary>The score keeps clear of the two players who stand beside it.</summary>
    const float ScoreReach = FigureX - 66;

    public static ResultManager Build(SceneObject parent)
    {
        var root = new SceneObject(nameof(ResultManager));
        Kit.Cover(root, Palette.Shade.WithAlpha(0.68f));
        var verdict = root.Child("Verdict", (0, VerdictY));
        // Made before the blackboard, as the order of the children decides what is drawn in front.
        var confetti = root.Child("Confetti");
        var (block, board, log) = Blackboard(root, ScoreReach);

        var buttons = root.Child("Buttons", (0, -230));
        var normal = buttons.Child("Normal");
        // Takes the same place as タイトル in the normal group, as 再試合 does with リトライ, so the two sets
        // must not be shown together.
        var back = Button(buttons, -1, 0, Tone.Blue, "戻る", Icons.Left, name: "Return");
        var reMatch = Button(buttons, 1, 0, Tone.Orange, "再試合", Icons.Retry);
        // Starts as an ordinary match needs it, with the normal group on show and 戻る and 再試合
        // hidden; OfferReturn swaps them for a tournament or league.
        var result = root.Add(new ResultManager
        {
            board = board,
            goalLog = log,
            btnList = new(back.Owner.SetActive(false), reMatch.Owner.SetActive(false), normal),
            resultDataAnchor = block,
            effectAnchor = verdict,
            confetti = confetti,
            playerMarkBig = ForEachSide(no => MatchArt.PlayerMark(root, (-200, VerdictY), no, size: 150).SetActive(false)),
            playerMark = ForEachSide(no =>
                MatchArt.PlayerMark(block, (MatchArt.Side(no) * ScoreBoard.NameX, MarkY), no).SetActive(false)),
            crown = Kit.Sprite(block, (0, MarkY), Icons.Crown).Owner,
            figures = ForEachSide(no => ResultFigure.Build(block, (MatchArt.Side(no) * FigureX, ScoreY - 96), no)),
        });

        back.AddClickEvent(() => result.Press(ResultManager.ReturnScene));

        // A tournament's or league's result offers 戻る alone, and Enter presses it; beside 再試合 it does nothing.
        var isBackUncovered = EnterKey.WhileUncovered(back.Owner);
        // The condition is a function because the buttons get their final state only when the
        // result opens, after Build has run. A drawn tournament match shows 再試合, so Enter is
        // ignored there.
        root.Add(new EnterKey(() => result.Press(ResultManager.ReturnScene),
            () => back.Owner.IsActive && !reMatch.Owner.IsActive && isBackUncovered()));
        LeadTo(reMatch, SceneType.MAIN_GAME);
        LeadTo(Button(normal, -1, 0, Tone.Blue, "タイトル", Icons.Home), SceneType.TITLE);
        LeadTo(Button(normal, 1, 0, Tone.Orange, "リトライ", Icons.Retry), SceneType.MAIN_GAME);
        LeadTo(Button(normal, -1, -1, Tone.Pink, "チーム選択", Icons.Shirt), SceneType.SCHOOL_EDIT_SELECT);
        LeadTo(Button(normal, 1, -1, Tone.Green, "コート選択", Icons.Flag), SceneType.AREA_SELECT);
        ShareLayout.AddButtons(normal, (0, -2 * RowPitch),
            () => result.Press(() => PostShare.ToLINE()), () => result.Press(() => PostShare.ToTwitter()));
        parent.Attach(root);
        return result;

        // Goes through Press rather than straight to Leave, so that TakesPresses can hold a click
        // back, as in the first 0.5 s.
        void LeadTo(GlintButtonController button, SceneType screen) =>
            button.AddClickEvent(() => result.Press(() => ResultManager.Leave(screen)));
    }

    /// <summary>
    /// The index is the team number, which is how ResultManager looks up a side's mark or figure.
    /// </summary>
    static T[] ForEachSide<T>(Func<int, T> make) => [make(0), make(1)];
}
