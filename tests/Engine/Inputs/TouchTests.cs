/*
 * Checks the way from a pointer to a button: the letterbox maps window points to display points,
 * the input feed hands presses on frame by frame, and HitBox.At picks the box that takes the
 * touch. Feed calls only queue up a press or a release; nothing reaches a button before the next
 * Step.
 */
namespace Dolvane.Tests.Engine.Inputs;

public sealed class TouchTests : EngineTest
{
    static readonly Vector2 Middle = Display.Centre;

    [Fact]
    public void AClickWithinOneFrameStillPressesAButtonEvenWhileTimeIsStopped()
    {
        var clicks = 0;
        Kit.Button(Scene.Root, Middle, Tone.Orange, "OK", () => clicks++);
        Time.Scale = 0;

        // Both arrive before one frame. The first Step shows the touch as begun and the release
        // has to wait for the second, or the button would never see a press.
        Runtime.InputFeed.Press(Middle);
        Runtime.InputFeed.Release(Middle);
        Step();
        Assert.Equal(TouchPhase.Began, Input.Touches[0].Phase);
        Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonSwitchedOffInMidPressComesBackAtRest()
    {
        var button = Kit.Button(Scene.Root, Middle, Tone.Orange, "OK", () => Assert.Fail("clicked")).Owner;
        Runtime.InputFeed.Press(Middle);
        Step(10);
        Assert.True(button.LocalScale.X > 1);

        // Switching off has to forget the press and the grown scale, so the release that follows
        // neither clicks nor leaves the button enlarged.
        button.SetActive(false).SetActive(true);
        Runtime.InputFeed.Release(Middle);
        Step();

        Assert.Equal(1, button.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void TheNearestBoxTakesATouchByOrderThenDepthThenTree()
    {
        var near = Box(Scene.Root, z: -10);
        Box(Scene.Root, z: 0);
        // A smaller z is nearer. At equal depth the box added later wins, and a box in the overlay
        // wins even from z 50.
        Assert.Same(near, HitBox.At(Middle));

        var later = Box(Scene.Root, z: -10);
        Assert.Same(later, HitBox.At(Middle));

        var panel = Kit.Overlay(Scene.Root, "panel");
        var raised = Box(panel, z: 50);
        Assert.Same(raised, HitBox.At(Middle));

        // The clip area leaves out the middle of the display and so rules out the raised box; a
        // scale of zero rules out the later one.
        panel.ClipArea = new Rect(0, 0, 10, 10);
        later.Owner.LocalScale = new Vector3(0, 0, 1);
        Assert.Same(near, HitBox.At(Middle));

        static HitBox Box(SceneObject parent, float z) => parent.Child("box", Middle.WithZ(z)).Add(new HitBox((100, 100)));
    }

    /// <summary>
    /// A 1000 by 667 window shows the display at half size, 375 wide, between bars of 312.5. The
    /// pointer's y runs down and the display's runs up, so the top edge maps to 1334.
    /// </summary>
    [Theory]
    [InlineData(1000, 667, false, 312.5f, 0, 0, 1334)]
    [InlineData(375, 1000, false, 375, 833.5f, 750, 0)]
    [InlineData(1334, 750, true, 0, 0, 750, 1334)]
    public void ThePointerIsMappedThroughTheLetterbox(
        float width, float height, bool isTurned, float x, float y, float displayX, float displayY)
    {
        var point = new Letterbox(new Vector2(width, height), isTurned).FromPointer(new Vector2(x, y));
        Assert.True(Vector2.Distance(new Vector2(displayX, displayY), point) < 0.1f, $"{point}");
    }
}
