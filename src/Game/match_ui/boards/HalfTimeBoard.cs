/*
 * Builds the half-time panel once, hidden, and each Show writes names and scores before Appear
 * pops it up and later hides it.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>The score at half time, with the leading side's in gold.</summary>
public sealed class HalfTimeBoard : PassingBoard
{
    public static HalfTimeBoard Build(SceneObject parent)
    {
        var root = parent.Child("HalfTimeBoard").SetActive(false);
        Kit.Plate(root, (0, 70), (Kit.ContentWidth, 430), Plates.Board);
        var headline = Kit.Plate(root, (0, 284), (500, 112), Plates.Card(Palette.Teal, 40)).Owner;
        Kit.Sprite(headline, (-186, 0), Icons.Whistle, 72);
        Kit.Label(headline, (38, 2), TextStyle.OnColor.Sized(56), GameUiManager.Word("ハーフタイム", "HALF TIME"), maxWidth: 350);
        return root.Add(new HalfTimeBoard { board = new ScoreBoard(root, (0, 0), size: 0.92f) });
    }

    public void Show(string[] schoolName, int[] score)
    {
        // Leader gives null for a draw, which matches neither side, so at 1-1 both scores stay
        // plain.
        board.Show(schoolName, score, ScoreBoard.Leader(score));
        Appear();
    }
}
