using Dolvane.Game.Tutorial;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Tutorial.TutorialManager.TutorialType;

namespace Dolvane.Game.Players;

// How the tutorial judges what a player does. Outside a practice these do nothing.
public sealed partial class CharacterScript
{
    bool IsPivot => positionType == GameDataParams.PositionType.P;

    void TutorialUpdate()
    {
        if (TutorialManager.Practising is not { } tutorial || !IsShow())
            return;

        if (tutorial.Step == MOVE && (tutorial.PracticeValue += GetMoveVec().Length()) >= TutorialManager.MOVE_OK_DISTANCE)
            tutorial.CallNextTutorial(0);

        if (tutorial.Step == LOOP && teamNo == 0 && IsPivot && FM.ConvertLocalPosPer(GetPos(), 0).Z >= 0.5f)
            tutorial.CheckActionReset(Miss.OverHalfway);
        else if (!IsKeeper && !FM.CheckOnCourt(GetPos()))
            tutorial.CheckActionReset(Miss.OffCourt);
    }

    void TutorialCatckBall()
    {
        if (TutorialManager.Practising is not { } tutorial)
            return;

        switch (tutorial.Step, teamNo)
        {
            case (PASS, _) when !IsPivot:
            case (LOOP, 0) when !IsPivot && tutorial.PracticeCnt >= 1:
            case (CUT, 0):
                tutorial.CallNextTutorial(0);
                break;
            case (DIRECT_SHOOT, _):
                tutorial.CheckActionReset(Miss.Trapped);
                break;
            case (LOOP or SUPER_SHOOT, 1):
                tutorial.CheckActionReset(Miss.Taken);
                break;
        }
    }

    /// <summary>
    /// In the tackling lesson, a slide that has not won the ball is a missed try, which starts again: the rival would
    /// otherwise stand on with the ball, and the learner be left to wonder what to do.
    /// </summary>
    void TutorialSlideOver()
    {
        if (TutorialManager.Practising is { Step: CUT } tutorial && teamNo == 0 && !MCM.CheckHaveBallTeam(0))
            tutorial.CheckActionReset(Miss.SlideMissed);
    }

    void TutorialKnockedDown()
    {
        if (TutorialManager.Practising is { } tutorial && IsKeeper)
            tutorial.IsKeeperHit = true;
    }

    /// <summary>Whether he may take the ball from an opponent: in the tackling lesson, only by sliding.</summary>
    bool TutorialSteal() => TutorialManager.Practising?.Step != CUT || actionState == ActionState.SLIDING;
}
