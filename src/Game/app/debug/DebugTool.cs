namespace Dolvane.Game.App;

/// <summary>Shows one free line of text, and the frame rate in its box, in debug mode.</summary>
public sealed class DebugTool : SingletonCustom<DebugTool>
{
    public required bool mDebugTool { get; init; }
    public required Label mDebugText { get; init; }

    /// <summary>Adds the line at the lower left and the frame rate at the upper left, shown in debug mode.</summary>
    public static DebugTool Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, "DebugTool", Depth.Toast);
        if (DebugManager.IsOn)
            root.Child(nameof(FpsMonitor)).Add(new FpsMonitor());
        return root.Add(new DebugTool
        {
            mDebugTool = DebugManager.IsOn,
            mDebugText = Kit.Label(root, (Kit.Left, Kit.Bottom - 76), TextStyle.OnColor.Sized(24), anchor: Anchors.Left),
        });
    }

    public void SetDebugText(string _text) => mDebugText.Text = _text;

    protected override void OnStart()
    {
        mDebugText.Owner.SetActive(mDebugTool);
        Owner.SetActive(mDebugTool);
    }
}
