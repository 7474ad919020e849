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

    /// <summary>How long the word about a refused character stays.</summary>
    const float RefusalSeconds = 3;

    static readonly Key[] EditingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    readonly EditLine line = new(request.Type, request.Limit);
    float lastEditTime;
    float refusedUntil;
    float fullUntil;

    /// <summary>Anchored at its left, in a window that clips it.</summary>
    public required Label Shown { get; init; }

    public required float WindowWidth { get; init; }
    public required Visual Placeholder { get; init; }

    /// <summary>Says that a character was not taken in because a name may not hold it.</summary>
    public required Visual Refusal { get; init; }

    /// <summary>Tells the most that the line may hold; it turns pink for a while when a letter goes beyond it.</summary>
    public required Label LimitNote { get; init; }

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
        Refusal.Enabled = false;
        Show();
    }

    protected override void OnUpdate()
    {
        if (Input.TypedText.Length > 0)
        {
            if (line.Insert(Input.TypedText))
                refusedUntil = Time.UnscaledElapsed + RefusalSeconds;
            if (line.IsFull)
                fullUntil = Time.UnscaledElapsed + RefusalSeconds;
            Show();
        }
        foreach (var key in EditingKeys.Where(Input.WasStruck))
        {
            line.Strike(key);
            Show();
        }
        Caret.Enabled = (Time.UnscaledElapsed - lastEditTime) % (2 * BlinkSeconds) < BlinkSeconds;
        Refusal.Enabled = Time.UnscaledElapsed < refusedUntil;
        LimitNote.Color = Time.UnscaledElapsed < fullUntil ? Palette.Pink : LimitNote.Style.Color;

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

    string Masked(string text) => request.IsSecure ? string.Concat(TextElements.Of(text).Select(_ => "●")) : text;
}
