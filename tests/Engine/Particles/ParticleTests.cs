/*
 * Tests particle systems and keyframe clips by letting scene time pass and counting or comparing
 * what is alive. Play hangs a new system under the root or under another system's object and
 * starts it; that tree decides which systems start, jump and stop together. Expected counts come
 * from the rate of 30 a second and from a run that emits for one second.
 */
using Dolvane.Engine.Keyframes;
using Dolvane.Engine.Particles;

namespace Dolvane.Tests.Engine.Particles;

public sealed class ParticleTests : EngineTest
{
    static readonly ParticleSettings Spray =
        new(Picture.White) { Rate = 30, Emitter = Emitter.Sphere(), Speed = (1, 2), Lifetime = 2 };

    [Fact]
    public void ARunWaitsEmitsAndDiesOut()
    {
        // After the delay of 0.5, the run emits 5 at once and 30 over its second, 35 in all at
        // 1.95 seconds. The last of them is born at 1.5 and dead by 3.5, before the final check at
        // 3.95.
        var system = Play(Spray with { StartDelay = 0.5f, Burst = 5 });
        Pass(0.45f);
        Assert.Equal(0, system.Particles.Length);
        Pass(1.5f);
        Assert.Equal(35, system.Particles.Length);
        Pass(2);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void ALoopEndsWithTheRunInWhichItIsSwitchedOff()
    {
        var system = Play(Spray with { Loop = true });
        Pass(3.5f);
        // Switched off at 3.5, the loop still finishes its fourth run: it emits at 3.9 and has
        // stopped at 4.1.
        system.Loop = false;
        Pass(0.4f);
        Assert.True(system.IsEmitting);
        Pass(0.2f);
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void AJumpLandsWhereTheRunWasAndOnlyTheResumedSystemGoesOn()
    {
        var parent = Play(Spray);
        var child = Play(Spray, parent.Owner);
        Pass(0.5f);
        // The arrays are copies, since the systems go on changing their particles.
        var (parentThen, childThen) = (parent.Particles.ToArray(), child.Particles.ToArray());
        Pass(1);

        // The jump has to rebuild the very same particles, random values included, and then stand
        // still while the next second passes.
        parent.Simulate(0.5f);
        Pass(1);
        Assert.Equal(parentThen, parent.Particles.ToArray());

        // Only the parent resumes. The child was taken along by the jump and stays frozen at the
        // same moment.
        parent.Play(withChildren: false);
        Step();
        Assert.True(parent.Particles[0].Age > parentThen[0].Age);
        Assert.Equal(childThen, child.Particles.ToArray());
    }

    [Fact]
    public void AFireworkBurstsWhereItsRocketDies()
    {
        // The rocket climbs at 10 for its one second of life, so the burst has to appear at a
        // height of about 10, where the rocket died.
        var rocket = Play(new(Picture.White) { Burst = 1, Speed = 10 });
        var burst = Play(new(Picture.White) { Burst = 8, Source = ParticleSource.ParentDeath }, rocket.Owner);
        Pass(1.2f);

        Assert.Equal(8, burst.Particles.Length);
        Assert.Equal(10, burst.Particles[0].Position.Y, 0.2f);
    }

    [Fact]
    public void ACopyHasParticlesOfItsOwnAndSwitchingOffClears()
    {
        var system = Play(Spray with { PlaysOnEnable = true });
        var copy = Scene.Root.Attach(system.Owner.Copy()).Get<ParticleSystem>()!;
        Pass(0.5f);
        system.Owner.SetActive(false);

        // Half a second at 30 a second gives the copy 15 particles. Clearing the first system must
        // not touch them.
        Assert.Equal((0, 15), (system.Particles.Length, copy.Particles.Length));
    }

    [Fact]
    public void AnEffectPlayedBeforeItIsShownStartsWithItsChildren()
    {
        var effect = new SceneObject("Effect");
        var child = effect.Child("Child").Add(new ParticleSystem(Spray));
        // Play is called while the effect is outside the scene, so the start has to be remembered,
        // for the child too, until the effect is attached.
        effect.Add(new ParticleSystem(Spray)).Play();
        Scene.Root.Attach(effect);
        Pass(0.5f);

        Assert.Equal(15, child.Particles.Length);
    }

    [Fact]
    public void AClipFollowsItsKeysAndHoldsTheLast()
    {
        // At 0.75 the value is halfway between the keys 10 and 4, which is 7. Past the last key it
        // stays at 4.
        var track = new AnimationTrack(new KeyCurve((0, 0), (0.5f, 10), (1, 4)), (target, x) => target.LocalX = x);
        var animator = Scene.Root.Child("Net").Add(new KeyframeAnimator(new AnimationClip("Shake", track)));
        animator.Play("Shake");
        Pass(0.75f);
        Assert.Equal(7, animator.Owner.LocalX, 0.01f);
        Pass(1);
        Assert.Equal((4, false), (animator.Owner.LocalX, animator.IsPlaying));
    }

    static ParticleSystem Play(ParticleSettings settings, SceneObject? parent = null)
    {
        var system = (parent ?? Scene.Root).Child("Effect").Add(new ParticleSystem(settings));
        system.Play();
        return system;
    }
}
