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

    /// <summary>How the learner's slide began in the tackling lesson, and whether it has run into the ball or its holder.</summary>
    (Vector3 ToBall, Vector3 Facing, bool WasTouching)? tutorialSlide;
    bool hasTutorialSlideMet;

    void TutorialSlideBegun()
    {
        tutorialSlide = null;
        if (TutorialManager.Practising is not { Step: CUT } || teamNo != 0)
            return;

        var (physics, holder) = (PhysicsWorld.Current, MCM.GetHaveBallChara());
        var wasTouching = physics.AreTouching(charaCollider, Ball.col)
            || (holder is not null && physics.AreTouching(charaCollider, holder.charaCollider));
        (tutorialSlide, hasTutorialSlideMet) = ((BM.GetBallPos() - GetPos(), Forward, wasTouching), false);
    }

    void TutorialSlideMet() => hasTutorialSlideMet |= actionState == ActionState.SLIDING;

    /// <summary>
    /// In the tackling lesson, a slide that has not won the ball is a missed try, which starts again: the rival would
    /// otherwise stand on with the ball, and the learner be left to wonder what to do.
    /// </summary>
    void TutorialSlideOver()
    {
        if (TutorialManager.Practising is not { Step: CUT } tutorial || teamNo != 0 || MCM.CheckHaveBallTeam(0))
            return;

        var (toBall, facing, wasTouching) = tutorialSlide ?? (BM.GetBallPos() - GetPos(), Forward, false);
        tutorial.CheckActionReset(SlideMiss.Of(toBall, facing, wasTouching, hasTutorialSlideMet));
    }

    void TutorialKnockedDown()
    {
        if (TutorialManager.Practising is { } tutorial && IsKeeper)
            tutorial.IsKeeperHit = true;
    }

    /// <summary>Whether he may take the ball from an opponent: in the tackling lesson, only by sliding.</summary>
    bool TutorialSteal() => TutorialManager.Practising?.Step != CUT || actionState == ActionState.SLIDING;
}
