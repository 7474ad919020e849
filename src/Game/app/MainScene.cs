/*
 * Builds the main scene as one tree under a root at the display's centre and returns that root.
 * The shared managers and overlays go in first, the SceneManager component last. Nothing here
 * keeps references to them: those based on SingletonCustom are reached through their static
 * Instance or Existing.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Game.App;

/// <summary>The scene that holds all screens, and the managers and overlays that they share.</summary>
public static class MainScene
{
    public const string Name = "Scene_Soccer";

    public static SceneObject Build()
    {
        var root = new SceneObject(Name) { LocalPosition = Display.Centre.WithZ(0) };
        var screens = root.Child("SceneManager");

        root.Child("GlobalCameraManager").Add(new GlobalCameraManager());
        root.Child("TouchManager").Add(new TouchManager());
        root.Child("PermissionsCheck").Add(new PermissionsCheck());
        root.Child("CutomCharacterList").Add(new CutomCharacterList());
        root.Attach(GuideLayout.Build());
        HelpLayout.Build(root);
        HouseAdManager.Build(root);
        PointsLayout.Build(root);
        ScreenShotLayout.Build(root);
        OnlineAccessLayout.Build(root);
        MessagePanel.Build(root);
        root.Child(nameof(SaveNotice)).Add(new SaveNotice());
        ToastManager.Build(root);
        DebugTool.Build(root);
        root.Child(nameof(ScreenShotScript)).Add(new ScreenShotScript());

        // The object was made at the start but gets its component only now, after the managers
        // above are in place and the loading layout is built.
        screens.Add(new SceneManager { mLoadingManager = LoadingLayout.Build(root) });
        return root;
    }
}
