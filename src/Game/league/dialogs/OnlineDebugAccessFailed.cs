namespace Dolvane.Game.League;

/// <summary>The developer's switch for trying out the failure dialogs: while it is on, every access fails.</summary>
public static class OnlineDebugAccessFailed
{
    public static void Build(SceneObject parent)
    {
        var button = Kit.Button(Kit.Overlay(parent, "DebugFailed"), (220, -612), Tone.Grey, Caption(), size: (260, 64));
        button.AddClickEvent(() =>
        {
            BraskNetwork.Instance.debugError = !BraskNetwork.Instance.debugError;
            button.Text!.Text = Caption();
        });
    }

    static string Caption() => BraskNetwork.Instance.debugError ? "通信失敗：ON" : "通信失敗：OFF";
}
