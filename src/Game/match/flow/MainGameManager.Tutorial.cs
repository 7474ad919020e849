using Dolvane.Game.Tutorial;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Tutorial.TutorialManager.TutorialType;

namespace Dolvane.Game.Match;

public sealed partial class MainGameManager
{
    const float PracticeCheerTime = 2;

    /// <summary>True in the tutorial, where a ball over a line fails the practice and no set piece follows.</summary>
    static bool TutorialOutLine()
    {
        TutorialManager.Practising?.CheckActionReset(LineCrossed(Ball.lineOutPos));
        return TutorialManager.IsTutorialMode;
    }

    /// <summary>Which line a ball crossed at that point, as the learner, who attacks the far goal, sees it.</summary>
    static Miss LineCrossed(Vector3 crossing) =>
        Math.Abs(crossing.Z) < Pitch.Length / 2 ? Miss.OutOverSide : crossing.Z > 0 ? Miss.Wide : Miss.OutBehind;

    /// <summary>A goal passes a shooting lesson when it came from the shot that was taught, and fails anything else.</summary>
    void TutorialGoal(CharacterScript scorer)
    {
        if (!TutorialManager.IsTutorialMode)
            return;

        Next(null);
        var tutorial = TutorialManager.Practising;
        if (tutorial is { Step: SHOOT or SUPER_SHOOT or DIRECT_SHOOT, PracticeCnt: >= 1 } && GoalTeam == 0)
        {
            var banner = Banners.Goal(isEnemy: false);
            GUM.effectAnchor.Attach(banner.Owner);
            banner.Play(scorer, own: false);
            crackerEffect[0].Play();
            tutorial.CallNextTutorial(PracticeCheerTime);
            return;
        }

        MCM.ClearAllActions();
        tutorial?.CheckActionReset(Miss.Goal);
    }
}
