/*
 * Checks when a state machine runs the init and main steps of its states, and how pause levels
 * stop time. The machine adds nothing to its base class; the states are methods of the test that
 * write their names into a list, so the list shows what ran and in which order.
 */
using static Dolvane.Game.App.StateBaseClass;

namespace Dolvane.Tests.Game.App;

public sealed class StateBaseClassTests : EngineTest
{
    readonly Machine machine = new();
    readonly List<string> steps = [];

    public StateBaseClassTests() => Scene.Root.Child("machine").Add(machine);

    [Fact]
    public void ADelayedStateRunsItsInitInAFrameOfItsOwnAndUntilThenAnswersAsTheOldOne()
    {
        machine.SetState(First);
        machine.SetState(Init, Second, 0.04f);

        Step(3);
        // First is missing too: the waiting state already keeps it from running, although IsState
        // still names it.
        Assert.Empty(steps);
        Assert.True(machine.IsState(First));
        Step(2);

        Assert.Equal(["init", "second"], steps);
        Assert.True(machine.IsState(Second));
    }

    [Fact]
    public void AStateEnteredFromAnImmediateInitLosesItsMainStep()
    {
        // The init runs inside the outer call, which sets First only afterwards and so overwrites
        // the Second that the init has just entered.
        machine.SetState(() => machine.SetState(Init, Second), First);
        Step();

        Assert.Equal(["init", "first"], steps);
    }

    [Fact]
    public void PauseLevelsAddUpAndOnlyNoneClearsThem()
    {
        SetPauseFlg(PAUSE_LEVEL.GAME);
        SetPauseFlg(PAUSE_LEVEL.EFFECT);
        Assert.Equal(0, Time.Scale);

        SetPauseFlg(PAUSE_LEVEL.NONE);
        Assert.Equal((1f, false), (Time.Scale, CheckPauseFlg(PAUSE_LEVEL.EFFECT)));
    }

    void Init() => steps.Add("init");

    void First() => steps.Add("first");

    void Second() => steps.Add("second");

    sealed class Machine : StateBaseClass;
}
