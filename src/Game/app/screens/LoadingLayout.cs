/*
 * Builds the fade overlay: an ink cover and, above it, a loading picture with its text, both
 * handed to a LoadingManager on the same root. That manager switches them on and off during a
 * screen switch.
 */
namespace Dolvane.Game.App;

/// <summary>The fade and the loading picture on it.</summary>
public static class LoadingLayout
{
    public static LoadingManager Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, "LoadingManager", Depth.Fade);
        var fade = Kit.Cover(root, Palette.Ink);

        // Starts hidden, since the manager shows it only when a switch has a loading wait.
        var loading = root.Child("Loading").SetActive(false);
        loading.Add(new LoadingObject { mSprite = Kit.Sprite(loading, (0, 50), Picture.Load("loading/loading_obj_0")) });
        Kit.Label(loading, (0, -150), TextStyle.Body.Colored(Palette.Paper), "Now Loading...");

        return root.Add(new LoadingManager { mFade = fade, mLoading = loading });
    }
}
