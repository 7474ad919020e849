/*
 * Builds its box and label on start, then counts every frame and rewrites the text once a
 * one-second window of real time ends.
 */
namespace Dolvane.Game.App;

/// <summary>Puts a small box with the frame rate in the upper left corner of the display.</summary>
public sealed class FpsMonitor : Behaviour
{
    const float Margin = 10;

    static readonly Vector2 BoxSize = new(150, 44);

    readonly FrameRate frameRate = new(windowSeconds: 1);
    Label? label;

    protected override void OnStart()
    {
        var box = Kit.Overlay(Owner, "FpsMonitor", Depth.Toast);
        // The position is the box's centre: 10 + 75 = 85 from the left edge and 10 + 22 = 32 below
        // the top.
        box.Position = new Vector3(Margin + BoxSize.X / 2, Display.Height - Margin - BoxSize.Y / 2, 0);
        Kit.Plate(box, default, BoxSize, Plates.Patch(Palette.Ink, 8));
        label = Kit.Label(box, default, TextStyle.Heading.Sized(22));
        // Reads "fps : 0.0" until the first window ends.
        Show(0);
    }

    protected override void OnUpdate()
    {
        if (frameRate.Count() is { } fps)
            Show(fps);
    }

    void Show(float fps) => label?.Text = FormattableString.Invariant($"fps : {fps:F1}");
}
