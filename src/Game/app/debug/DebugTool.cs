/*
 * Shows two debug labels, of which the upper one carries the measured frame rate and the lower
 * whatever SetDebugText last wrote. Build reads the debug switch once, and OnStart applies that
 * value to both labels and their root. Switching debug mode later therefore neither shows nor
 * hides them.
 */
namespace Dolvane.Game.App;

/// <summary>Shows the frame rate and one free line of text.</summary>
public sealed class DebugTool : SingletonCustom<DebugTool>
{
    const float INTERVAL = 0.5f;

    readonly FrameRate frameRate = new(INTERVAL);

    public required bool mDebugTool { get; init; }
    public required Label mFPS { get; init; }
    public required Label mDebugText { get; init; }

    /// <summary>Adds the two lines at the lower left, shown in debug mode.</summary>
    public static DebugTool Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, "DebugTool", Depth.Toast);
        var style = TextStyle.OnColor.Sized(24);
        return root.Add(new DebugTool
        {
            mDebugTool = DebugManager.IsOn,
            mFPS = Kit.Label(root, (Kit.Left, Kit.Bottom - 44), style, anchor: Anchors.Left),
            mDebugText = Kit.Label(root, (Kit.Left, Kit.Bottom - 76), style, anchor: Anchors.Left),
        });
    }

    public void SetDebugText(string _text) => mDebugText.Text = _text;

    protected override void OnStart()
    {
        mFPS.Owner.SetActive(mDebugTool);
        mDebugText.Owner.SetActive(mDebugTool);
        Owner.SetActive(mDebugTool);
    }

    protected override void OnUpdate()
    {
        // Count answers null until half a second has passed, so the text changes only then: 30
        // frames in 0.5 s give "FPS : 60". The invariant format keeps a decimal point in every
        // locale.
        if (frameRate.Count() is { } rate)
            mFPS.Text = FormattableString.Invariant($"FPS : {rate:G7}");
    }
}
