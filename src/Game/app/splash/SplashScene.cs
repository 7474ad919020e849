namespace Dolvane.Game.App;

/// <summary>The first scene: the splash picture, and the services that last for the whole run.</summary>
public static class SplashScene
{
    public static SceneObject Build()
    {
        AddService(new AudioManager());

        var root = new SceneObject("Scene_Blank") { LocalPosition = Display.Centre.WithZ(0) };
        Kit.Sprite(root, default, Picture.Load("splash/splash"));
        root.Add(new Scene_Blank { spFade = Kit.Cover(root, Palette.Ink) });
        return root;
    }

    static void AddService(Behaviour service)
    {
        var holder = new SceneObject(service.GetType().Name) { SurvivesSceneLoads = true };
        holder.Add(service);
        Scene.Root.Attach(holder);
    }
}
