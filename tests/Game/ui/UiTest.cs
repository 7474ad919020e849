/*
 * Builds the scene that the toolkit's tests start from and gives them simple gestures. The
 * constructor puts the managers and an empty Screen under one object, attaches it at the display's
 * centre and runs a step so that they are in place before a test begins. The gestures feed raw
 * input and then step the game, because input takes effect when a frame is run.
 */
namespace Dolvane.Tests.Game.Ui;

/// <summary>
/// The managers that the toolkit leans on, an empty screen, and a mouse. Points count from the display's centre.
/// </summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Scene.Root.Child("AudioManager").Add(new AudioManager());
        var main = new SceneObject("Main");
        main.Add(new TouchManager());
        main.Add(new CutomCharacterList());

        // Switched off, it keeps the layers but opens no screen.
        Layers = main.Add(new SceneManager { mLoadingManager = LoadingLayout.Build(main), Enabled = false });
        // The loading screen would otherwise lie over the objects under test.
        Layers.mLoadingManager.Owner.SetActive(false);
        Screen = main.Child("Screen");
        MessagePanel.Build(main);
        // Attached last, once its parts are complete, and at the centre, so that local positions
        // count from there.
        Scene.Root.Attach(main, Display.Centre);
        Step();
    }

    protected SceneManager Layers { get; }
    protected SceneObject Screen { get; }
    protected InputFeed Feed => Runtime.InputFeed;

    /// <summary>
    /// Finds the first active object of that name, or null, so it also serves to check that
    /// something has gone.
    /// </summary>
    protected static SceneObject? Named(string name) =>
        Scene.Root.Subtree().FirstOrDefault(each => each.Name == name && each.IsActive);

    protected void Click(string name) => Click(Named(name)!.Position.XY - Display.Centre);

    /// <summary>
    /// With no frames in between, the loop is skipped and so is its division by frames.
    /// </summary>
    protected void Click(Point at) => Drag(at, at, frames: 0);

    protected void Drag(Point from, Point to, int frames = 10)
    {
        Feed.Press(Display.Centre + from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Feed.Move(Display.Centre + Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Feed.Release(Display.Centre + to);
        Step(2);
    }

    protected void Strike(Key key)
    {
        Feed.KeyDown(key);
        Feed.KeyUp(key);
        Step(2);
    }

    /// <summary>
    /// Calls the top layer's callback directly instead of pressing a key, and throws if no layer is
    /// open.
    /// </summary>
    protected void Back() => Layers.GetNowLayerCloseCallBack()!(SceneManager.LayerCloseType.BACK_KEY);
}
