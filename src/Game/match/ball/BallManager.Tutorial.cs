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

        var isWasted = tutorial.Step switch
        {
            PASS or DIRECT_SHOOT or LOOP => GetStateTime() >= LongestLooseInPractice,
            SHOOT => !IsShoot,
            SUPER_SHOOT => !IsSuperShoot,
            _ => false,
        };
        if (isWasted)
            tutorial.CheckActionReset();
    }
}
