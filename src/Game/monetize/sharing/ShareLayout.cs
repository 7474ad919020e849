namespace Dolvane.Game.Monetize;

/// <summary>The two share buttons of a result.</summary>
public static class ShareLayout
{
    /// <summary>Side by side, 460 x 80 in all. The handlers test their layer and call <see cref="PostShare"/>.</summary>
    public static SceneObject AddButtons(SceneObject parent, Point at, Action onMessage, Action onPost)
    {
        var row = parent.Child("Share", at);
        Kit.Button(row, (-118, 0), Tone.Green, "おくる", onMessage, (224, 80), Icons.Players, name: "ShareMessage");
        Kit.Button(row, (118, 0), Tone.Teal, "つぶやく", onPost, (224, 80), Icons.Share, name: "SharePost");
        return row;
    }
}
