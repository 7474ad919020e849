/*
 * Checks small screen components one at a time: number rows, named pictures, particle and flashing
 * effects, tweens, polygon colliders and the load generator. A test adds its component to the
 * Screen that UiTest builds, or to the scene's root, then moves game time on with Step and Pass
 * and reads the component's public state. The timed tests pick their moments between two changes,
 * so a shift of a frame does not alter the outcome.
 */
using static Dolvane.Game.Ui.NumberSpriteManager;

namespace Dolvane.Tests.Game.Ui;

public sealed class ComponentTests : UiTest
{
    /// <summary>
    /// Digits are 10 wide and placed by their centres, so a left row starts at 5. Five digits in a
    /// row meant for three share its width of 30, which makes them 6 wide and puts the first at 3.
    /// </summary>
    [Theory]
    [InlineData("123", ANCHOR_TYPE.LEFT, new float[] { 5, 15, 25 })]
    [InlineData("123", ANCHOR_TYPE.RIGHT, new float[] { -25, -15, -5 })]
    [InlineData("12", ANCHOR_TYPE.CENTER, new float[] { -5, 5 })]
    [InlineData("12345", ANCHOR_TYPE.LEFT, new float[] { 3, 9, 15, 21, 27 })]
    public void DigitsLineUpOnTheirAnchor(string number, ANCHOR_TYPE anchor, float[] places)
    {
        var row = Screen.Add(new NumberSpriteManager { mAnchorType = anchor, DIGITS_NUM = 3, SIZE = 10 / Digits.Of(0).Size.X });
        // A longer number goes first, so that digits left over from it would show up among the
        // active children.
        row.SetNumber("9999");
        row.SetNumber(number);

        Assert.Equal(places, Screen.Children.Where(digit => digit.ActiveSelf).Select(digit => MathF.Round(digit.LocalX, 2)));
        // Places count from 0 at the left.
        Assert.Equal(2, row.GetNumber(1));
    }

    [Fact]
    public void ANameThatTheCollectionLacksShowsItsFirstPictureAndIsKeptAsWritten()
    {
        var (first, second) = (Picture.Draw("a", 4, 4, $""), Picture.Draw("b", 4, 4, $""));
        var pictures = new PictureCollection("test", name => name switch { "a" => first, "b" => second, _ => null }, "a");
        var sprite = Screen.Add(new GlintSpriteController(pictures["b"]));
        Assert.Equal("b", sprite.TextureName);

        sprite.TextureName = "missing";
        Assert.Equal((first, "missing"), (sprite.Picture, sprite.TextureName));

        // Setting a picture directly takes over that picture's name, replacing the missing one.
        sprite.Picture = second;
        Assert.Equal("b", sprite.TextureName);
        Assert.Equal("number_0", Digits.Collection.First.Name);
        Assert.Equal(Directory.EnumerateFiles(Assets.PathOf("pictures/icons")).Order(StringComparer.Ordinal).First(),
            Assets.PathOf($"pictures/icons/{Icons.Collection.First.Name}.svg"));
    }

    [Fact]
    public void ASimulateActionFreezesAnEffectUntilItIsPlayedAgain()
    {
        var system = Fx.Add(Screen, Fx.Shockwave with { Lifetime = 1.5f });
        var freeze = new ParticleController.ActionData { TIME = 1, SETTING_TIME = 1 };
        var controller = Screen.Add(new ParticleController { Particle = system, simulateAction = freeze });
        controller.IsSimulateActive = true;
        system.Play();
        Pass(5);
        // The lifetime of 1.5 seconds is long over, so the particle can only be there because it
        // was frozen.
        Assert.Equal(1, system.Particles.Length);

        system.Play();
        Pass(0.6f);
        // Frozen at 1 second, the particle has 0.5 left, so 0.6 seconds of renewed play end it.
        Assert.Equal(0, system.Particles.Length);
    }

    [Fact]
    public void AFlashingVisualIsShownAndHiddenInTurn()
    {
        var sprite = Kit.Sprite(Screen, default, Icons.Star);
        sprite.Owner.Add(new FlashingScript());
        // Half a second of offset puts the checks in the middle of the one-second phases, away
        // from the switches.
        Pass(0.5f);

        foreach (var isShown in new[] { true, false, true, false })
        {
            Assert.Equal(isShown, sprite.Enabled);
            Pass(1);
        }
    }

    [Fact]
    public void APausedLinearTweenCatchesUp()
    {
        var tween = Screen.Add(new TweenPosition());
        tween.Play(Vector3.Zero, Vector3.UnitX, tweenTime: 1, delay: 0.5f);
        Pass(1);
        tween.Pause();
        Pass(1);
        // After a delay of 0.5 the tween has run for half of its 1 second.
        Assert.Equal(0.5f, Screen.LocalX, 0.01f);

        tween.Resume();
        Step();
        // The pause counts as elapsed time: 2 seconds have gone by and the tween needed 1.5, so a
        // single step takes it to the end.
        Assert.Equal((1, LinearTween.State.Stop), (Screen.LocalX, tween.m_PlayState));
    }

    [Fact]
    public void APolygonIsSolidInsideItsMirroredOutlineOnly()
    {
        List<Vector3> letterL = [new(0, 0, 0), new(2, 0, 0), new(2, 1, 0), new(1, 1, 0), new(1, 2, 0), new(0, 2, 0)];
        Scene.Root.Child("Wall").Add(new PolygonCollider3d { vertexPos = letterL }).Create(_reverseX: true);
        Step();

        // Mirroring turns x into -x. These points lie in the two arms of the L, and the next pair
        // lies in its notch and where the outline stood before mirroring.
        Assert.True(IsSolid(-1.5f, 0.5f) && IsSolid(-0.5f, 1.5f));
        Assert.False(IsSolid(-1.5f, 1.5f) || IsSolid(0.5f, 0.5f));

        static bool IsSolid(float x, float y) =>
            PhysicsWorld.Current.Cast(new(x, y, -1), 0.05f, Vector3.UnitZ, 2, CollisionLayer.AllMask) is not null;
    }

    [Fact]
    public void TheProcessorLoadSwitchesItselfOff()
    {
        var stress = Screen.Add(new AddStress { m_addStressOnCoroutine = true, m_addStressOnSubThread = true });
        Step(3);
        // The copy keeps hold of the threads, whatever the component does with its own list when
        // it switches off.
        var workers = stress.Workers.ToList();
        Clock.Advance(TimeSpan.FromSeconds(30));
        Step(3);

        Assert.Equal([false, false], workers.Select(worker => worker.IsAlive));
        // Six steps ran but the count is 3, so the steps after the clock's jump added nothing.
        Assert.Equal((3, false), (stress.m_counter, stress.m_addStressOnSubThread));
    }
}
