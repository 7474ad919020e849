namespace Dolvane.Game.Tournament;

/// <summary>Asks for a tap while a staging waits for one.</summary>
public sealed class TapPrompt : Component
{
    /// <summary>A staging in which the guide speaks stands the prompt beside her, where she never covers it.</summary>
    public const float BesideGuideX = -120;

    /// <summary>Just clear of the row of buttons at the foot of the tournament screen.</summary>
    const float AboveButtonsY = -390;

    static readonly Point Size = (220, 52);

    /// <summary>
    /// Over the bracket the prompt keeps to the strip under the last school's lines, between the schools and the guide, on
    /// a smaller pill that fits there.
    /// </summary>
    public static TapPrompt AddUnderBracket(SceneObject parent) => Add(parent, (118, -394), (196, 44));

    public static TapPrompt Add(SceneObject parent, float x = 0) => Add(parent, (x, AboveButtonsY), Size);

    static TapPrompt Add(SceneObject parent, Point at, Point size)
    {
        var pill = Kit.Tag(parent, at, size, Palette.Paper, "クリックで次へ").Backing;
        // The guide often stands over the same spot while she speaks, and the prompt must stay readable.
        pill.SortOrder = Depth.Guide + 1;
        pill.Add(new IdleMotion(period: 1.2f) { Swell = 0.04f });
        return pill.SetActive(false).Add(new TapPrompt());
    }

    /// <summary>
    /// A wait during which the prompt shows. Enter ends it too, where a click on <paramref name="cover"/> would reach it.
    /// </summary>
    public Wait Until(Func<bool> isTapped, SceneObject cover)
    {
        var isUncovered = EnterKey.WhileUncovered(cover);
        return Wait.Until(() =>
        {
            var isOver = isTapped() || (Owner.ActiveSelf && Input.WasPressed(Key.Enter) && !Input.IsCaptured && isUncovered());
            Owner.SetActive(!isOver);
            return isOver;
        });
    }
}
