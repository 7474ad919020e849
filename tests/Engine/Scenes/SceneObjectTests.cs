/*
 * Pins down the order in which scene objects and their behaviours come to life, run and die, and
 * the maths of their poses. The lifecycle tests build objects, hang a Probe on them, advance the
 * scene with Step, then compare the text that the probes' callbacks left in a shared list. Pose
 * tests need no frame: they read positions, directions and scales straight after setting them.
 */
namespace Dolvane.Tests.Engine.Scenes;

public sealed class SceneObjectTests : EngineTest
{
    /// <summary>Turning through angles loses more than a sum does.</summary>
    const float Loose = 1e-2f;

    /// <summary>
    /// Several probes write to this one list, so its order shows how callbacks of different objects
    /// interleave. xUnit makes a new instance for each test, so it starts empty.
    /// </summary>
    readonly List<string> calls = [];

    [Fact]
    public void ASubtreeWakesWhenAttachedChildrenFirstAndStartsBeforeItsFirstUpdate()
    {
        var parent = new SceneObject("parent");
        parent.Add(new Probe(calls));
        parent.Child("child").Add(new Probe(calls));
        // Inactive before its probe is added, so "asleep" must be missing from the expected text
        // altogether.
        parent.Child("asleep").SetActive(false).Add(new Probe(calls));
        Assert.Empty(calls);

        Scene.Root.Attach(parent);
        Step();

        Assert.Equal(
            "child create, child enable, parent create, parent enable, child start, parent start, "
            + "child update, parent update, child late, parent late",
            string.Join(", ", calls));
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheSubtree()
    {
        var parent = Scene.Root.Child("parent");
        var probe = parent.Child("child").Add(new Probe(calls));
        parent.Destroy();
        Assert.True(probe.IsAlive);

        Step();

        Assert.False(probe.IsAlive);
        // The frame in which Destroy was called still runs its late update; disable and destroy
        // come only after it.
        Assert.Equal(["child late", "child disable", "child destroy"], calls[^3..]);
        Assert.Null(Scene.Find<Probe>());
    }

    [Fact]
    public void LoadingASceneSparesOnlyWhatSurvivesLoads()
    {
        var (old, lasting) = (Scene.Root.Child("old"), Scene.Root.Child("lasting"));
        lasting.SurvivesSceneLoads = true;

        Scene.Load(() => new SceneObject("new"));
        Step();

        Assert.Equal((false, true, "new"), (old.IsAlive, lasting.IsAlive, Scene.Name));
    }

    [Fact]
    public void RoutinesStartAtOnceAndEndOnDeactivationWhileDelayedCallsSurviveIt()
    {
        // This probe gets a list of its own, so that its lifecycle entries stay out of the exact
        // comparisons with calls.
        var probe = Scene.Root.Child("probe").Add(new Probe([]));
        probe.StartRoutine(Steps());
        probe.CallAfter(0.5f, () => calls.Add("delayed"));
        Assert.Equal(["first"], calls);

        // Switching back on in between shows that an ended routine is not resumed: "second" must
        // never appear.
        probe.Owner.SetActive(false).SetActive(true).SetActive(false);
        Step(29);
        Assert.Equal(["first"], calls);
        Step();
        Assert.Equal(["first", "delayed"], calls);

        probe.CallAfter(0.1f, () => calls.Add("too late"));
        // Active again before it is destroyed, so only the destruction can be what cancels the
        // pending call.
        probe.Owner.SetActive(true).Destroy();
        Pass(1);
        Assert.Equal(["first", "delayed"], calls);

        IEnumerable<Wait> Steps()
        {
            calls.Add("first");
            yield return Wait.Frame;
            calls.Add("second");
        }
    }

    [Fact]
    public void AnExceptionInOneCallbackIsLoggedAndTheFrameGoesOn()
    {
        var probe = Scene.Root.Child("probe").Add(new Probe(calls));
        probe.CallAfter(0, () => throw new InvalidOperationException("broken"));

        Step();

        Assert.Contains("broken", Assert.Single(Faults));
        Assert.Equal("probe late", calls[^1]);
        Faults.Clear();
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndNeverGivesNaN()
    {
        var turned = Scene.Root.Child("turned", (1, 2, 3));
        (turned.LocalEuler, turned.LocalScale) = (new Vector3(0, 90, 0), new Vector3(2));
        var child = turned.Child("child", (0, 0, 1));
        // Scale 2 makes (0, 0, 1) into (0, 0, 2), the quarter turn about Y makes that (2, 0, 0),
        // and adding (1, 2, 3) gives (3, 2, 3).
        AssertNear(new Vector3(3, 2, 3), child.Position, Loose);

        child.SetParent(Scene.Root);
        AssertNear(new Vector3(3, 2, 3), child.LocalPosition, Loose);
        AssertNear(Vector3.UnitX, child.Forward, Loose);
        AssertNear(new Vector3(2), child.LocalScale, Loose);

        turned.LocalScale = Vector3.Zero;
        child.SetParent(turned);
        // One infinite or NaN component makes this sum non-finite, so a single check covers both
        // vectors.
        Assert.True(float.IsFinite(child.LocalPosition.Length() + child.LocalScale.Length()));
    }

    [Theory]
    [InlineData(20, 130, 40)]
    [InlineData(-70, 10, 300)]
    [InlineData(90, 45, 0)]
    public void DerivedAnglesDescribeTheSameRotation(float x, float y, float z)
    {
        var rotation = Angles.FromEuler(new Vector3(x, y, z));
        var point = new Vector3(1, 2, 3);
        // Different angles can describe one rotation, so the turned points are compared, not the
        // angles.
        AssertNear(point.Rotated(rotation), point.Rotated(Angles.FromEuler(Angles.ToEuler(rotation))), Loose);
    }

    sealed class Probe(List<string> calls) : Behaviour
    {
        protected override void OnCreate() => calls.Add($"{Owner.Name} create");
        protected override void OnEnable() => calls.Add($"{Owner.Name} enable");
        protected override void OnStart() => calls.Add($"{Owner.Name} start");
        protected override void OnUpdate() => calls.Add($"{Owner.Name} update");
        protected override void OnLateUpdate() => calls.Add($"{Owner.Name} late");
        protected override void OnDisable() => calls.Add($"{Owner.Name} disable");
        protected override void OnDestroy() => calls.Add($"{Owner.Name} destroy");
    }
}
