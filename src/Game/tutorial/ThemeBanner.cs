namespace Dolvane.Game.Tutorial;

/// <summary>The blackboard that slides down with the name of the lesson.</summary>
public sealed class ThemeBanner : Behaviour
{
    public const float SlideOutTime = themeMoveTime / 2;

    const float themeMoveTime = 2;
    const float RestY = 160;

    /// <summary>The size that the texts' size tags are relative to.</summary>
    const float MarkupSize = 350;

    const float LetterSize = 33;
    const float TextScale = LetterSize / MarkupSize;
    static readonly Vector2 themeDescBackMargin = new(72, 54);

    public required Sprite themeDescBack { get; init; }
    public required Label themeDescText { get; init; }

    /// <param name="left">The middle of the board's left edge, once it has slid in.</param>
    public static ThemeBanner Build(SceneObject parent, Point left)
    {
        var root = parent.Child(nameof(ThemeBanner), left);
        var board = Kit.Plate(root, (0, RestY), themeDescBackMargin, Plates.Board);
        board.Anchor = Anchors.Left;
        var text = Kit.Label(board.Owner, (themeDescBackMargin.X / 2, 2), TextStyle.Heading.Sized(MarkupSize), "", Anchors.Left);
        text.Owner.LocalScale = new Vector3(TextScale);
        return root.Add(new ThemeBanner { themeDescBack = board, themeDescText = text });
    }

    public void ShowThemeDesc(string theme, float delay) => CallAfter(delay, () =>
    {
        themeDescText.Text = theme;
        themeDescBack.Size = themeDescText.Size * TextScale + themeDescBackMargin;
        themeDescBack.Owner.MoveTo(y: 0).Over(themeMoveTime);
    });

    public void HideThemeDesc()
    {
        CancelCalls();
        themeDescBack.Owner.MoveTo(y: RestY).Over(SlideOutTime, Ease.Linear);
    }
}
