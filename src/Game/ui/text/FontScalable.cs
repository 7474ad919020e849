namespace Dolvane.Game.Ui;

/// <summary>
/// Holds the label on its object at a multiple of the base size. Letters are always rasterised as sharp as they are shown.
/// </summary>
public sealed class FontScalable : Behaviour
{
    const float BaseSize = 12.8f;

    /// <summary>From 1 to 6.</summary>
    public float fontScale { get; set; } = 1;

    protected override void OnUpdate()
    {
        var label = Owner.Get<Label>()!;
        if (label.FontSize != BaseSize * fontScale)
            label.FontSize = BaseSize * fontScale;
    }
}
