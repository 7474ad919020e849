namespace Dolvane.Game.Ui;

/// <summary>Deletes banned words from a field's text on request.</summary>
public sealed class InputCheck : Behaviour
{
    public required InputFieldCustom text { get; init; }

    /// <summary>What the field held at the start.</summary>
    public string defaultText { get; private set; } = "";

    public void Check() => text.Text = BannedWords.RemoveFromText(text.Text);

    protected override void OnStart() => defaultText = text.Text;
}
