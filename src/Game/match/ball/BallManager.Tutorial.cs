/*
 * Runs the ball's ordinary step during a practice, then reports a wasted kick, judged by the shot
 * flags and state clock which that step has just updated.
 */
using Dolvane.Game.Tutorial;
using static Dolvane.Game.Tutorial.TutorialManager.TutorialType;

namespace Dolvane.Game.Match;

public sealed partial class BallManager
{
    const float LongestLooseInPractice = 3;

    /// <summary>The ball's step, after which a practice fails if its kick has come to nothing.</summary>
    public void TutorialUpdateMethod()
    {
        UpdateMethod();
        if (TutorialManager.Practising is not { } tutorial || ballState != BallState.FREE)
            return;

        // The time guard covers all three kicks on its line: a pass still free after 3 seconds is
        // Loose.
        var waste = tutorial.Step switch
        {
            PASS or DIRECT_SHOOT or LOOP when GetStateTime() >= LongestLooseInPractice => Miss.Loose,
            SHOOT when !IsShoot => Miss.Spent,
            SUPER_SHOOT when !IsSuperShoot => Miss.Spent,
            _ => (Miss?)null,
        };
        if (waste is { } miss)
            tutorial.CheckActionReset(miss);
    }
}
