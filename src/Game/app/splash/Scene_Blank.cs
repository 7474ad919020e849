namespace Dolvane.Game.App;

/// <summary>Uncovers the splash picture, waits for the sounds and opens the main scene.</summary>
public sealed class Scene_Blank : Behaviour
{
    const float FadePerFrame = 0.025f;

    public required Sprite spFade { get; init; }

    protected override void OnStart() => StartRoutine(Splash());

    IEnumerable<Wait> Splash()
    {
        spFade.Alpha = 1;
        yield return Wait.Frame;
        for (var alpha = 1f; alpha > 0; alpha -= FadePerFrame)
        {
            spFade.Alpha = alpha;
            yield return Wait.Frame;
        }

        while (!AudioManager.Instance.IsLoadResource)
            yield return Wait.Frame;
        Scene.Load(MainScene.Build);
    }
}
