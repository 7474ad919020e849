/*
 * Reveals the prizes once the shot is over. The judging state opens the chosen capsule at once, or
 * for a draw of five starts a routine that opens them in turn, and Open hands each result to
 * gachaResult. Skipping stops that routine and the cut-in, shows the skipped result, and then
 * keeps the capsules hidden frame by frame.
 */
namespace Dolvane.Game.Gacha;

// Opening the capsules, or skipping straight to what was in them.
public sealed partial class GachaManager
{
    Routine? openFiveCapsulesCor;

    public void StateSkipInit()
    {
        // Either routine may never have been started. A stopped cut-in can't switch its own band
        // off, hence the next line.
        rareCutInCor?.Stop();
        rareCutin.Owner.SetActive(false);
        openFiveCapsulesCor?.Stop();
        gachaResult.ShowSkipped();
    }

    /// <summary>Runs in every frame, because a kick that was under way still shows its capsules.</summary>
    public void StateSkip()
    {
        gachaCamera.Skip();
        foreach (var kicker in Draw.isFive ? Cast.Kickers : [Kicker])
            kicker.Skip_Anim(Draw.isFive);
        if (!Draw.isFive)
            Sway(Bystanders);
        foreach (var capsule in gachaCapsules)
            capsule.Owner.SetActive(false);
    }

    void StateJudgeOpenModeInit()
    {
        if (sceneGacha.IsSkip)
            return;

        if (Draw.isFive)
            openFiveCapsulesCor = StartRoutine(_OpenFiveCapsules());
        else
            Open(selectCapsuleNum);
    }

    void StateJudgeOpenMode()
    {
        if (!Draw.isFive && !sceneGacha.IsSkip)
            Sway(Bystanders);
    }

    IEnumerable<Wait> _OpenFiveCapsules()
    {
        // Each capsule takes 0.6 + 1 seconds, so five take 8.
        for (var no = 0; no < Scene_Gacha.FIVE; no++)
        {
            yield return Wait.Seconds(0.6f);
            Open(no);
            yield return Wait.Seconds(1);
        }
    }

    void Open(int no)
    {
        gachaCapsules[no].Open(OpeningLayer, Draw.PrizeIn(no).isRare, Draw.isFive);
        if (sceneGacha.IsSkip)
            return;

        if (Draw.isFive)
            gachaResult.ShowFive(no);
        else
            gachaResult.ShowOne();
    }
}
