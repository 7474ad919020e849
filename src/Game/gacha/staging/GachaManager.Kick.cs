/*
 * Takes the draw from the run-up to the goal as a chain of states, each set up by an Init method.
 * StatePlayRunAnim waits for the kicker and then moves on to the shot, by way of _RareCutIn when
 * Draw.isRareDecision is set. The shot itself comes from delayed calls made in
 * StatePlaySetShootAnimInit, while StatePlaySetShootAnim watches for the chosen capsule to reach
 * the goal and hands over to StateJudgeOpenModeInit. Once sceneGacha.IsSkip is set, the per-frame
 * methods return without moving the chain on.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Gacha.GACHA_CAMERA_MODE;

namespace Dolvane.Game.Gacha;

// From the run-up, by way of the rare cut-in, until the chosen capsule lies in the goal.
public sealed partial class GachaManager
{
    const float cameraDelayTime = 0.3f;
    const float ballShootDelayTime = 1;
    const float shootPower = 4;
    const float ShotLift = 0.23f;
    const float capsuleShootCurve = -1.6f;
    const float CurveSeconds = 0.4f;
    const float BlowAwayDelay = 0.3f;
    const float OpeningDelay = 0.5f;
    const int RivalUniforms = 10;

    /// <summary>
    /// Paired by index with gachaCapsules; steps of 0.8 fan the five shots out sideways.
    /// </summary>
    static readonly float[] fiveCapsuleShootCurve = [-2.9f, -2.1f, -1.3f, -0.5f, 0.3f];

    Routine? rareCutInCor;

    void StatePlayRunAnimInit()
    {
        if (!Draw.isFive && selectCapsuleNum is 3 or 4)
            Cast.Kickers[selectCapsuleNum == 3 ? 4 : 3].waitAnim.StandAlone();
        foreach (var kicker in Draw.isFive ? Cast.Kickers : [Kicker])
            kicker.waitAnim.FadeOut();

        sceneGacha.skipButton.SetActive(true);
        gachaCamera.SetCameraMode(RUN_CHARACTOR);
        foreach (var capsule in gachaCapsules)
            capsule.Owner.SetActive(capsule == ChosenCapsule);

        var uniformNo = UniformOf(selectCapsuleNum);
        // Leaves out the kicker's own uniform so that the two differ; of the ten numbers at least
        // nine remain to pick from.
        Cast.BringOn(uniformNo, Rand.Pick(Enumerable.Range(0, RivalUniforms).Where(no => no != uniformNo).ToList()));
        foreach (var bystander in Bystanders)
            bystander.Play_OutRunAnimation();
    }

    void StatePlayRunAnim()
    {
        if (sceneGacha.IsSkip || mStateTime < cameraDelayTime)
            return;

        // Returning here also skips the camera update at the end, so the camera holds still until
        // the wait animation has faded.
        if (!Kicker.waitAnim.HasFaded)
        {
            Kicker.Play_WaitAnimation();
            return;
        }

        Kicker.Play_RunAnimation(Draw.isFive);
        if (Kicker.runAnim.IsDone)
        {
            Kicker.TakeAim();
            // The cut-in state has no update method; the routine itself moves on to the shot when
            // it ends.
            if (Draw.isRareDecision)
                SetState(() => rareCutInCor = StartRoutine(_RareCutIn()), null);
            else
                SetState(StatePlaySetShootAnimInit, StatePlaySetShootAnim);
        }
        gachaCamera.UpdateCameraTransform();
    }

    IEnumerable<Wait> _RareCutIn()
    {
        // FindIndex gives -1 when no prize is rare, and the chosen capsule's uniform is then used.
        // In a draw of five whose first rare prize is at index 2, it is UniformOf(2).
        var firstRare = Draw.Prizes.ToList().FindIndex(prize => prize.isRare);
        foreach (var wait in rareCutin.Play(UniformOf(Draw.isFive && firstRare >= 0 ? firstRare : selectCapsuleNum)))
            yield return wait;

        SetState(StatePlaySetShootAnimInit, StatePlaySetShootAnim);
    }

    void StatePlaySetShootAnimInit()
    {
        if (sceneGacha.IsSkip)
            return;

        AudioManager.Instance.SePlay(SE_INDEX.WHISTLE_SHORT);
        // The ball goes 1 second after the whistle, and in a draw of five the defenders are blown
        // away at 1.3 seconds.
        CallAfter(ballShootDelayTime, BallShoot);
        if (Draw.isFive)
            CallAfter(ballShootDelayTime + BlowAwayDelay, BlowAwayChara);
        Kicker.Play_KickAnim(isPrepare: true);
    }

    void StatePlaySetShootAnim()
    {
        if (sceneGacha.IsSkip)
            return;

        if (ChosenCapsule.IsPocketIn())
        {
            ChosenCapsule.Freeze();
            SetState(StateJudgeOpenModeInit, StateJudgeOpenMode, OpeningDelay);
        }
        gachaCamera.UpdateCameraTransform();
    }

    void BallShoot()
    {
        gachaCamera.SetCameraMode(SHOOT_CAPSULE);
        Kicker.Play_KickAnim(isPrepare: false, isRot: Draw.isRareDecision);

        var impulse = (Kicker.Owner.Forward + Vector3.UnitY * ShotLift) * shootPower;
        if (Draw.isFive)
        {
            foreach (var (capsule, curve) in gachaCapsules.Zip(fiveCapsuleShootCurve))
            {
                Launch(capsule, impulse, curve);
                capsule.superShootEffect.Play();
            }
            AudioManager.Instance.SePlay(SE_INDEX.BALL_SUPER_SHOT);
        }
        else
        {
            Launch(ChosenCapsule, impulse, capsuleShootCurve);
        }

        AudioManager.Instance.SePlay(SE_INDEX.KICK);
        Cast.Keeper.Play_DivingKeeperAnim();
        if (Draw.isRareDecision)
        {
            ChosenCapsule.StopRareAuraEffect();
            ChosenCapsule.PlayRareShootEffect();
        }
        // Takes the defenders at index 1 and 2, as the range leaves out its end.
        foreach (var defender in Cast.Defenders[1..3])
            defender.Play_DiffenseJumpAnimation();
    }

    void Launch(GachaCapsule capsule, Vector3 impulse, float curve)
    {
        capsule.Shoot(impulse);
        // The tween's value is ignored: it only serves to push the capsule sideways at each step
        // for 0.4 seconds, after which the curve's force stops.
        Owner.TweenValue(0, 1, _ => capsule.Rigid.AddForce(Vector3.UnitX * curve)).Over(CurveSeconds, Ease.Linear);
    }

    void BlowAwayChara()
    {
        foreach (var defender in Cast.Defenders)
            defender.BlowAway();
        AudioManager.Instance.SePlay(SE_INDEX.HIT_SUPER_SHO0T);
    }
}
