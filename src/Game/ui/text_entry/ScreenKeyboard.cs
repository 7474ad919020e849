namespace Dolvane.Game.Ui;

public enum KeyboardStatus
{
    Active,
    Done,
    Canceled,
}

/// <summary>The modal box in which text is typed or pasted. Enter confirms; Escape or a click outside cancels.</summary>
public sealed class ScreenKeyboard(KeyboardRequest request) : Behaviour
{
    const float BlinkSeconds = 0.5f;

    static readonly Key[] EditingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    readonly EditLine line = new(request.Type);
    float lastEditTime;

    /// <summary>Anchored at its left, in a window that clips it.</summary>
    public required Label Shown { get; init; }

    public required float WindowWidth { get; init; }
    public required Visual Placeholder { get; init; }

    /// <summary>A child of <see cref="Shown"/>.</summary>
    public required Visual Caret { get; init; }

    public KeyboardStatus Status { get; private set; }

    public string Text => line.Text;

    /// <summary>The first way of closing counts.</summary>
    public void Close(KeyboardStatus status)
    {
        if (Status != KeyboardStatus.Active)
            return;

        Status = status;
        Owner.Destroy();
    }

    protected override void OnEnable()
    {
        Input.Capture(this);
        line.Insert(request.Text);
        Show();
    }

    protected override void OnUpdate()
    {
        if (Input.TypedText.Length > 0)
        {
            line.Insert(Input.TypedText);
            Show();
        }
        foreach (var key in EditingKeys.Where(Input.WasStruck))
        {
            line.Strike(key);
            Show();
        }
        Caret.Enabled = (Time.UnscaledElapsed - lastEditTime) % (2 * BlinkSeconds) < BlinkSeconds;

        if (Input.WasPressed(Key.Enter))
            Close(KeyboardStatus.Done);
        else if (Input.WasPressed(Key.Escape))
            Close(KeyboardStatus.Canceled);
    }

    void Show()
    {
        Shown.Text = Masked(line.BeforeCaret);
        Caret.Owner.LocalX = Shown.Size.X;
        Shown.Owner.LocalX = MathF.Min(0, WindowWidth - Shown.Size.X);
        Shown.Text = Masked(Text);
        Placeholder.Enabled = Text.Length == 0;
        lastEditTime = Time.UnscaledElapsed;
    }

    // What cannot be used shows as a box, since the typeface may have nothing at all for it.
    string Masked(string text) => string.Concat(TextElements.Of(text).Select(element =>
        request.IsSecure ? "●" : CutomCharacterList.Instance.CheckCanUseCharacter(element) == 0 ? element : "□"));
}
