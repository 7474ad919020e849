namespace Dolvane.Game.League;

/// <summary>
/// A pop-up of the league. It is no layer; from opening until it has shrunk away, its back plate takes all touches.
/// </summary>
public sealed class LeagueForm : Behaviour
{
    public const float ScaleSeconds = 0.2f;
    const float CloseSeconds = 0.3f;

    float openedAt;

    /// <summary>The buttons in the row at the foot of the panel, with what each does when pressed.</summary>
    readonly List<(GlintButtonController Button, Action Press)> footRow = [];

    public required PopUp Parts { get; init; }

    /// <summary>How long after opening its buttons ignore presses, so that a double click cannot skip what it shows.</summary>
    public float RestSeconds { get; set; }

    /// <summary>Opens and closes sideways only, as the pickers do.</summary>
    public bool Unfolds { get; set; }

    /// <summary>False again as soon as it starts to close.</summary>
    public bool IsOpen { get; private set; }

    public SceneObject Panel => Parts.Panel;

    /// <summary>The label on the blackboard; only for a form that was built with a heading.</summary>
    public Label Heading => Panel.GetAll<Label>().First();

    public static LeagueForm Build(SceneObject parent, string name, Point size, string? heading = null, Point at = default)
    {
        var parts = PopUp.Build(parent, name, size, heading, at);
        return parts.Root.Add(new LeagueForm { Parts = parts });
    }

    public void Open(float delay = 0)
    {
        (IsOpen, openedAt) = (true, Time.Elapsed);
        CancelCalls();
        Parts.BackPlate.Color = Palette.Shade;
        Parts.BackPlate.Owner.SetActive(true);
        Panel.SetActive(true).StopTweens();
        Panel.LocalScale = new Vector3(0, Unfolds ? 1 : 0, 1);
        Panel.ScaleTo(1, 1).Over(ScaleSeconds, Ease.OutQuad).After(delay).Unscaled();
    }

    public void Close(Action? then = null)
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Parts.BackPlate.Alpha = 0;
        Panel.StopTweens();
        Panel.ScaleTo(0, Unfolds ? 1 : 0).Over(ScaleSeconds, Ease.OutQuad).Unscaled();
        CallAfter(CloseSeconds, () =>
        {
            Parts.BackPlate.Owner.SetActive(false);
            Panel.SetActive(false);
            then?.Invoke();
        });
    }

    /// <summary>A button's action, which clicks and runs only until the form starts to close.</summary>
    public Action Press(Action action) => Presses.Gated(() => IsOpen && Time.Elapsed >= openedAt + RestSeconds, action);

    /// <summary>A button in the row at the foot of the panel, which takes its lowest 140 units.</summary>
    public GlintButtonController AddButton(
        float x, Tone tone, string text, Action onClick, float width = 260, string? name = null)
    {
        var press = Press(onClick);
        var button = Kit.Button(Panel, (x, 84 - Parts.Size.Y / 2), tone, text, press, size: (width, 92), name: name);
        footRow.Add((button, press));
        return button;
    }

    /// <summary>
    /// Lets Enter press the button at the foot of the form while it is the only one there, where a click would reach it.
    /// </summary>
    public void TakeEnter() => Panel.Add(new EnterKey(
        () => footRow[0].Press(),
        () => footRow.Count == 1 && EnterKey.WhileUncovered(footRow[0].Button.Owner)()));

    /// <summary>The one button of a notice, in the middle of its row, which Enter presses too.</summary>
    public GlintButtonController AddOnlyButton(Tone tone, string text, Action onClick)
    {
        TakeEnter();
        return AddButton(0, tone, text, onClick);
    }

    /// <summary>The form's one button, which closes it; Enter presses it too, unless a message stands over the form.</summary>
    public void AddCloseButton(Action? then = null) => AddOnlyButton(Tone.Blue, "閉じる", () => Close(then));

    public Label AddText(float y, string text = "", float size = 30) =>
        Kit.Label(Panel, (0, y), TextStyle.Body with { Size = size, LinePitch = 1.4f }, text, maxWidth: Parts.Size.X - 72);
}
