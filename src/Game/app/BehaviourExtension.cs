namespace Dolvane.Game.App;

/// <summary>A behaviour that can put something off for as long as its object stays active.</summary>
public abstract class BehaviourExtension : Behaviour
{
    public void WaitAfterExec(float _wait, Action _act) => StartRoutine(RunAfter(_wait, _act));

    static IEnumerable<Wait> RunAfter(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
