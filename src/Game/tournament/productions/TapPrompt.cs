namespace Dolvane.Game.Tournament;

/// <summary>Asks for a tap while a staging waits for one.</summary>
public sealed class TapPrompt : Component
{
    public static TapPrompt Add(SceneObject parent)
    {
        var pill = Kit.Tag(parent, (0, -410), (220, 52), Palette.Paper, "クリックで次へ").Backing;
        pill.SortOrder = 1;
        pill.Add(new IdleMotion(period: 1.2f) { Swell = 0.04f });
        return pill.SetActive(false).Add(new TapPrompt());
    }

    /// <summary>A wait during which the prompt shows.</summary>
    public Wait Until(Func<bool> isTapped) => Wait.Until(() =>
    {
        var isOver = isTapped();
        Owner.SetActive(!isOver);
        return isOver;
    });
}
