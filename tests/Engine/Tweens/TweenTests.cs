/*
 * Starts tweens on scene objects, lets simulated frames go by and checks where positions, angles
 * and callbacks end up. The constructor attaches one shared target to the scene root, after the
 * base class has built its runtime. Each test then sets tweens up and moves time on with Pass or
 * Step. Several tests start a second tween on the same object, to see which axes it takes over and
 * when.
 */
namespace Dolvane.Tests.Engine.Tweens;

public sealed class TweenTests : EngineTest
{
    readonly SceneObject target = new("target");

    public TweenTests() => Scene.Root.Attach(target);

    [Fact]
    public void ATweenEndsOnItsExactTargetAndTurnsTheWholeAngle()
    {
        var ends = 0;
        target.MoveTo(x: 0.3f).Then(() => ends++);
        target.RotateTo(z: 720).Over(1, Ease.Linear);

        // Linear turning reaches 0.75 × 720 = 540 degrees here. A turn by the shortest way would
        // stand still, as 720 degrees is the same heading as 0.
        Pass(0.75f);
        Assert.Equal(540, target.Roll, 0.1f);
        Pass(0.25f);

        Assert.Equal((0.3f, 720f, 1), (target.LocalX, target.Roll, ends));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(90)]
    public void AShakeDrawsNothingFromThePlaysGenerator(int shakenFrames)
    {
        // Rand is static, so the expected draws are taken under a first runtime, which is disposed
        // before another starts from the same seed.
        using var twin = new Runtime(seed: 7, Clock);
        var expected = Enumerable.Range(0, 4).Select(_ => Rand.Range(0, 1000)).ToArray();
        twin.Dispose();

        using var runtime = new Runtime(seed: 7, Clock);
        var shaken = new SceneObject("shaken");
        Scene.Root.Attach(shaken);
        shaken.ShakePosition(x: 5, y: 5).Loop();
        for (var frame = 0; frame < shakenFrames; frame++)
            runtime.Step();

        Assert.Equal(expected, Enumerable.Range(0, 4).Select(_ => Rand.Range(0, 1000)));
        // After zero or one frame the object need not have moved; only the 90-frame case proves
        // that the shake ran at all.
        Assert.True(shakenFrames < 2 || shaken.LocalX != 0, "the shake did not move");
    }

    [Fact]
    public void ADelayedTweenTakesOverOnlyItsOwnAxesAndOnlyWhenItBegins()
    {
        target.MoveTo(x: 100, y: 100).Over(2, Ease.Linear);
        target.MoveTo(x: 0).Over(2, Ease.Linear).After(1);

        Pass(1);
        Assert.Equal(50, target.LocalX, 0.1f);
        Pass(1);

        // The second tween began at 1 s from x = 50, and halfway to 0 it stands at 25. It names no
        // y, so the first tween carries y on to 100.
        Assert.Equal(25, target.LocalX, 0.1f);
        Assert.Equal(100, target.LocalY);
    }

    [Fact]
    public void AStoppedOrReplacedTweenNeverReportsItsEnd()
    {
        target.MoveTo(x: 1).Then(() => Assert.Fail("replaced"));
        target.Child("child").FadeTo(0).Then(() => Assert.Fail("stopped"));
        Step();
        target.MoveTo(x: 2);
        target.Children[0].StopTweens();

        Pass(2);

        Assert.Equal(2, target.LocalX);
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileTimeIsStopped()
    {
        Time.Scale = 0;
        target.MoveTo(x: 1);
        target.MoveTo(y: 1).Unscaled();

        Pass(1);

        Assert.Equal(new Vector3(0, 1, 0), target.LocalPosition);
    }

    [Fact]
    public void EveryCurveRunsFromStartToEnd()
    {
        Assert.All(Enum.GetValues<Ease>().Where(ease => ease != Ease.Punch), ease =>
        {
            Assert.Equal(0, ease.At(0), 0.002f);
            Assert.Equal(1, ease.At(1), 0.002f);
            // A curve may be put together from two halves, and this catches a jump where they
            // meet.
            Assert.Equal(ease.At(0.49999f), ease.At(0.5f), 0.01f);
        });
    }
}
