namespace Dolvane.Game.MatchUi;

/// <summary>What the pause and the result are both laid out from.</summary>
static class LayerParts
{
    public const float ButtonX = 176;
    public const float RowPitch = 120;
    public const float ScoreY = 60;

    /// <summary>A blackboard 560 high with the score above the goals.</summary>
    /// <param name="scoreReach">How far out from the middle the score may go before it shrinks.</param>
    public static (SceneObject Root, ScoreBoard Board, GoalLog Log) Blackboard(SceneObject parent, float scoreReach = Kit.ContentWidth / 2 - 50)
    {
        var root = Kit.Plate(parent, (0, 130), (Kit.ContentWidth, 560), Plates.Board).Owner;
        var board = new ScoreBoard(root, (0, ScoreY), size: 0.76f, scoreReach);
        return (root, board, new GoalLog(root, (0, -146)));
    }

    /// <summary>A button on a grid of two columns, -1 and 1, whose rows count upward.</summary>
    public static GlintButtonController Button(
        SceneObject parent, int column, int row, Tone tone, string text, Picture icon, string? name = null) =>
        Kit.Button(parent, (column * ButtonX, row * RowPitch), tone, text, size: (340, 108), icon: icon, name: name);
}
