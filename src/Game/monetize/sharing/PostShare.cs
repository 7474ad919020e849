namespace Dolvane.Game.Monetize;

/// <summary>Hands a line about the game, with its store link, to a messaging app or a short-message network.</summary>
public static class PostShare
{
    public static string Compose(string addText = "") =>
        Define.SHARE_TEXT + (addText == "" ? "" : addText + "\n") + Define.URL_ANDROID_STORE;

    public static void ToLINE(string addText = "") =>
        Links.Open($"{GameSettings.Current.MessageShareUrl.TrimEnd('/')}/R/msg/text/?{Uri.EscapeDataString(Compose(addText))}");

    /// <summary>A link cannot carry a file, so a picture is left for the player to attach.</summary>
    public static void ToTwitter(string addText = "", string img_path = "")
    {
        if (img_path != "")
            Log.Debug($"Not attached to the post: {img_path}");
        Links.Open(GameSettings.Current.PostSharePrefix + Uri.EscapeDataString(Compose(addText)));
    }
}
