namespace Dolvane.Game.App;

/// <summary>The first scene: the splash picture, and the services that last for the whole run.</summary>
public static class SplashScene
{
    public static SceneObject Build()
    {
        Scene.Root.Child("AudioManager").Add(new AudioManager());
        Scene.Root.Attach(BraskNetwork.Build());
        Scene.Root.Child("DebugManager").Add(new DebugManager());
        Scene.Root.Attach(AdFrontLayout.Build(GameSettings.Current.Ads));

        var root = new SceneObject("Scene_Blank") { LocalPosition = Display.Centre.WithZ(0) };
        Kit.Sprite(root, default, Picture.Load("splash/splash"));
        root.Add(new Scene_Blank { spFade = Kit.Cover(root, Palette.Ink) });
        return root;
    }
}
