namespace Dolvane.Game.App;

/// <summary>Jumps straight to the main scene, for a scene that has nothing to show.</summary>
public sealed class Scene_Loading : Behaviour
{
    protected override void OnCreate() => Scene.Load(MainScene.Build);
}
