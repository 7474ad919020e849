/*
 * Feeds raw touches and keys to the control pads and checks the taps, flicks, double taps and
 * steering that come out. The constructor builds a small scene with the pads and one button; Run
 * then steps the engine, updates the pads and notes their gestures in events. A test changes the
 * feed, calls Run so that the change is seen, and compares the list or asks the pads for direction
 * and length.
 */
namespace Dolvane.Tests.Game.Players;

public sealed class PadTests : EngineTest
{
    static readonly Vector2 StickSide = new(150, 250);
    static readonly Vector2 ActionSide = new(600, 250);

    readonly ControllerManager pads;
    readonly List<string> events = [];

    public PadTests()
    {
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.MINI_GAME;
        var root = new SceneObject("Screen");
        root.Add(new TouchManager());
        pads = PadLayout.Build(root);
        // Lies at the display's centre once root is attached there, which is where the button test
        // presses.
        Kit.Button(root, (0, 0), Tone.Teal, "Pause");
        Scene.Root.Attach(root, Display.Centre);
    }

    InputFeed Feed => Runtime.InputFeed;

    public override void Dispose()
    {
        // The mode is static and would otherwise carry over into later tests.
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.SINGLE;
        base.Dispose();
    }

    /// <summary>
    /// Time counts from the frame after the press, at 60 frames a second: 1 + 30 frames give 0.50.
    /// A drag of 75 makes a flick if released soon and nothing if held, while 74 is still a tap.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "late tap 0.05")]
    [InlineData(30, 74, "tap 0.50")]
    [InlineData(10, 75, "flick 1,0")]
    [InlineData(30, 75, null)]
    public void TheActionFingerTapsFlicksOrIsCalledOff(int heldFrames, float drag, string? expected)
    {
        Feed.Press(ActionSide);
        Run(1);
        Feed.Move(ActionSide + new Vector2(drag, 0));
        Run(heldFrames);
        Feed.Release(ActionSide);
        Run(1);
        // The prefix tells a gesture reported after the release frame from one reported in it.
        Run(20, prefix: "late ");

        Assert.Equal(expected is null ? [] : [expected], events);
    }

    [Fact]
    public void FingersKeepTheirJobsWhenAnEarlierOneIsLifted()
    {
        Feed.Press(ActionSide, finger: 0);
        Feed.Press(StickSide, finger: 1);
        Feed.Move(StickSide + new Vector2(0, 42.5f), finger: 1);
        Run(13);
        Feed.Release(ActionSide, finger: 0);
        Run(5);

        Assert.Equal(["tap 0.20"], events);
        // The 0 is the player's number, not the finger's: finger 1 goes on steering for him.
        Assert.Equal((Vector3.UnitZ, 0.5f), (pads.GetMoveDir(0), pads.GetMoveLength(0)));
        Feed.Release(StickSide, finger: 1);
        Run(1);
        Assert.False(pads.IsMove(0));
    }

    [Fact]
    public void ATouchOnAButtonOrOneThatWasResetMakesNoEvent()
    {
        Feed.Press(Display.Centre + Vector2.One);
        Run(15);
        Feed.Release(Display.Centre);
        Feed.KeyDown(Key.Space);
        Run(15);
        // The key is still down here, so its later release must not count as a tap.
        pads.ResetTapData(0);
        Run(15);
        Feed.KeyUp(Key.Space);
        Run(15);

        Assert.Empty(events);
    }

    [Theory]
    [InlineData(Key.Space, "tap 0.03")]
    [InlineData(Key.K, "tap 0.03")]
    [InlineData(Key.F, "flick -1,0")]
    [InlineData(Key.G, "double tap")]
    public void KeysMakeTheGesturesEvenAsSteeringBegins(Key key, string expected)
    {
        Feed.KeyDown(key);
        // A flick by key takes its direction from the steering key held with it.
        if (key == Key.F)
            Feed.KeyDown(Key.A);
        Run(3);
        Feed.KeyUp(key);
        Run(2);
        Feed.KeyDown(Key.A);
        Feed.KeyDown(Key.LeftShift);
        Run(20);

        Assert.Equal([expected], events);
        Assert.Equal(-Vector3.UnitX, pads.GetMoveDir(0));
        Assert.InRange(pads.GetMoveLength(0), 0.5f, CharacterScript.WALK_SPEED);
    }

    /// <summary>
    /// Gestures are polled once a frame, so one that stayed set for two frames would be listed
    /// twice and fail the exact comparisons.
    /// </summary>
    void Run(int frames, string prefix = "")
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            pads.UpdateMethod();
            if (pads.IsTap(0))
                events.Add(FormattableString.Invariant($"{prefix}tap {pads.GetTapTime(0):F2}"));
            if (pads.IsDoubleTap(0))
                events.Add("double tap");
            if (pads.IsFlick(0))
                events.Add($"flick {pads.GetFlickDir(0).X},{pads.GetFlickDir(0).Z}");
        }
    }
}
