/*
 * Checks how buttons and objects in the 3D scene respond to the pointer, with the press held
 * across steps so that the state in between can be read.
 */
namespace Dolvane.Tests.Game.Ui;

public class TouchTargetTests : UiTest
{
    [Fact]
    public void AButtonWearsThePictureOfItsState()
    {
        var button = Kit.Button(Screen, default, Tone.Blue, "A");
        (button.TextureNameDown, button.TextureNamePressed, button.TextureNameUp) = ("Pink", "Green", "Teal");
        Feed.Press(Display.Centre);
        Step(2);
        // Read while the finger is down; the next picture is read just after the release, and the
        // last once the button has returned to rest.
        var held = button.Sprite.Picture;
        Feed.Release(Display.Centre);
        Step(2);
        var clicked = button.Sprite.Picture;
        Step(30);

        var tones = button.Sprite.CollectionData!;
        Assert.Equal([tones["Pink"], tones["Green"], tones["Teal"]], [held, clicked, button.Sprite.Picture]);
    }

    [Fact]
    public void AFingerPicksTheColliderThatTheCameraShowsUnderIt()
    {
        var camera = Scene.Root.Child("Camera", (0, 1, -10)).Add(new Camera());
        var ball = new SceneObject("Ball") { LocalPosition = new Vector3(2, 3, 0) };
        ball.Add(new SphereCollider(0.5f));
        Scene.Root.Attach(ball);
        Step();

        // The display point is worked out from the ball's place in the world, so the hit test has
        // to reverse the camera's projection.
        Feed.Press(camera.WorldToDisplay(ball.Position).XY);
        Step();
        Assert.True(TouchManager.Instance.CheckHitObject(camera, ball));

        // The finger stays down but now points straight ahead from the camera, and the ball's
        // centre is about 2.8 away from that line with a radius of 0.5.
        Feed.Move(Display.Centre);
        Step();
        Assert.False(TouchManager.Instance.CheckHitObject(camera, ball));
    }
}
