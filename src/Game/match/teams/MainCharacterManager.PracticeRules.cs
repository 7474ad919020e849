using Dolvane.Game.Tutorial;
using static Dolvane.Game.Tutorial.TutorialManager.TutorialType;

namespace Dolvane.Game.Match;

// How the tutorial judges kicks and dashes. Outside a practice these do nothing.
public sealed partial class MainCharacterManager
{
    const float ClearanceWatchTime = 3;
    const float DashWatchTime = 1;

    public static void TutorialDash()
    {
        if (TutorialManager.Practising is { Step: DASH } tutorial && ++tutorial.PracticeCnt >= TutorialManager.DASH_CLEAR_NUM)
            tutorial.CallNextTutorial(DashWatchTime);
    }

    /// <summary>
    /// While the learner waits for the cross, a tap too early would send him sliding away from it and keep him down for
    /// the whole of its flight; there it does nothing, and the next tap still counts.
    /// </summary>
    static bool TutorialLetsSlide() => TutorialManager.Practising is not { Step: DIRECT_SHOOT };

    static bool TutorialControll() => !TutorialManager.IsTutorialMode || TutorialManager.Instance.IsPractice;

    static void TutorialKickBall(float power)
    {
        if (TutorialManager.Practising is not { } tutorial)
            return;

        var kick = power <= BallManager.PASS_POWER_BORDER ? PASS : BallManager.IsShotPower(power) ? SHOOT : CLEAR;
        switch (tutorial.Step, kick)
        {
            case (SHOOT, SHOOT):
                tutorial.PracticeCnt = 1;
                break;
            case (CLEAR, CLEAR):
                tutorial.CallNextTutorial(ClearanceWatchTime);
                break;
            case (PASS, not PASS) or (SUPER_SHOOT, not SHOOT) or (SHOOT or CLEAR or LOOP, _):
                tutorial.CheckActionReset(kick switch { PASS => Miss.Passed, SHOOT => Miss.Shot, _ => Miss.Cleared });
                break;
        }
    }

    static void TutorialLoopKick()
    {
        var tutorial = TutorialManager.Practising;
        if (tutorial?.Step is LOOP)
            tutorial.PracticeCnt = 1;
        else if (tutorial?.Step is PASS or SHOOT or CLEAR or SUPER_SHOOT)
            tutorial.CheckActionReset(Miss.Lofted);
    }

    static void TutorialSuperShoot()
    {
        var tutorial = TutorialManager.Practising;
        if (tutorial?.Step is SUPER_SHOOT)
            tutorial.PracticeCnt = 1;
        else
            tutorial?.CheckActionReset(Miss.Shot);
    }

    static void TutorialDirectShoot()
    {
        if (TutorialManager.Practising is { Step: DIRECT_SHOOT } tutorial)
            tutorial.PracticeCnt = 1;
    }
}
