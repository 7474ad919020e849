/*
 * Holds the one physical action a player is committed to, such as a slide, a dash or a jump at the
 * ball. These begin through TryStart, which refuses unless he is in STANDARD, sets the timer and
 * replaces his behaviour with a marker. StepActionState then counts the timer down, and StandUp
 * brings him back to STANDARD. SetActionState sets a state without asking what he was doing.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    /// <summary>
    /// The order matters: IsVolleying and StepActionState compare ranges of these values. A member
    /// placed between SLIDING and JUMPING_VOLLEY becomes a timed action, and one from HEADING on
    /// also counts as a volley.
    /// </summary>
    public enum ActionState
    {
        STANDARD,
        THROW_IN,
        CORNER_KICK,
        GOAL_KICK,
        KICK_OFF_STANDBY,
        SLIDING,
        DASH,
        DIVING_CATCH,
        HEADING,
        DIVING_HEAD,
        OVER_HEAD_KICK,
        JUMPING_VOLLEY,
        FREEZE,
        GOAL_PRODUCTION,
    }

    const float SLIDING_INTERVAL = 1.25f;
    const float SLIDING_DISTANCE = 100;
    const float DASH_INTERVAL = 0.25f;
    const float DASH_DISTANCE = 10;
    const float DASH_REDUCE_STAMINA = 2;
    const float VolleyInterval = 1.5f;
    const float VolleyImpulse = 300;
    const float VolleyReach = 0.25f;
    const float KickPoseTime = 0.2f;
    const float ADD_GRAVITY = 700;

    ActionState actionState;
    float actionInterval;
    float freezeTime;
    float kickAnimationTime;

    bool IsVolleying => actionState is >= ActionState.HEADING and <= ActionState.JUMPING_VOLLEY;

    /// <summary>
    /// A dash is left out: it strikes no pose, so there is nothing to reset, and IsSpecialAction
    /// does not count it.
    /// </summary>
    bool IsPosedByAction => actionState is ActionState.SLIDING or ActionState.DIVING_CATCH || IsVolleying;

    public ActionState GetActionState() => actionState;

    public bool CheckActionState(ActionState state) => actionState == state;

    /// <summary>He is committed to something and cannot be steered out of it.</summary>
    public bool IsSpecialAction() => IsPosedByAction || actionState == ActionState.FREEZE;

    public void SetActionState(ActionState state)
    {
        // Must look at the old state before it is overwritten, or the pose of a slide or jump
        // would stay on him.
        if (IsPosedByAction)
            ResetObjPosition();
        actionState = state;
    }

    /// <summary>Ends whatever he was doing and leaves him upright and ready.</summary>
    public void StandUp()
    {
        actionState = ActionState.STANDARD;
        ResetObjPosition();
    }

    public void ResetObjPosition()
    {
        // Tweens stop first; a turn still running would otherwise rotate him again after the
        // reset.
        obj.StopTweens();
        (obj.LocalPosition, obj.LocalEuler) = (Vector3.Zero, Vector3.Zero);
        bodyParts.ResetTransform();
        isCrouching = false;
    }

    public void KickAnimation()
    {
        bodyParts.Strike(Poses.Kick);
        kickAnimationTime = KickPoseTime;
    }

    public void Sliding()
    {
        if (!TryStart(ActionState.SLIDING, AiActionMethod.AiSliding, SLIDING_INTERVAL))
            return;

        Log.Debug("スライディング");
        TutorialSlideBegun();
        // Turns only the body object, so ResetObjPosition can undo it without touching the root.
        obj.LocalEuler = new Vector3(0, -80, 0);
        bodyParts.Strike(Poses.Sliding);
        bodyParts.Recline();
        // On the mass of 50 given in CharacterLayout, an impulse of 100 adds a speed of 2.
        rigid.AddImpulse(Forward * SLIDING_DISTANCE);
        AM.SePlay(AudioManager.SE_INDEX.SLIDING);
        effectData.PlaySlidingEffect();
    }

    public void Dash(Vector3 dashVec)
    {
        // TryStart comes last because it already changes the state; a refusal by the earlier tests
        // leaves him untouched.
        if (isAir || !HasStaminaToDash || !TryStart(ActionState.DASH, AiActionMethod.AiDash, DASH_INTERVAL))
            return;

        staminaValue -= DASH_REDUCE_STAMINA;
        rigid.Velocity = KeepOutOfTakersRoom(dashVec * DASH_DISTANCE);
        LookAt(GetPos() + dashVec);
        effectData.PlaySlidingEffect();
        effectData.PlayDashEffect();
        MainCharacterManager.TutorialDash();
    }

    public void Heading() => TryJumpAtBall(ActionState.HEADING, lift: 1);

    public void DivingHead()
    {
        if (TryJumpAtBall(ActionState.DIVING_HEAD, lift: 1.3f))
            obj.RotateTo(x: 75).Over(0.25f, Ease.OutQuad);
    }

    public void OverHeadKick()
    {
        if (!TryJumpAtBall(ActionState.OVER_HEAD_KICK, lift: 1.4f))
            return;

        obj.LocalEuler = new Vector3(0, 180, 0);
        // The two turns add up to -270 degrees and are over after 0.9 seconds, before the 1.5
        // seconds of VolleyInterval end in StandUp.
        obj.RotateBy(x: -190).Over(0.2f, Ease.InCubic);
        obj.RotateBy(x: -80).Over(0.2f, Ease.Linear).After(0.7f);
    }

    public void JumpingVolley()
    {
        if (TryJumpAtBall(ActionState.JUMPING_VOLLEY, lift: 1.2f))
            obj.RotateTo(z: 70).Over(0.25f, Ease.OutQuad);
    }

    bool TryJumpAtBall(ActionState state, float lift)
    {
        // The overhead kick and the volley share the marker of the diving header. Neither marker
        // has a method behind it, so sharing changes nothing in how he moves.
        var marker = state == ActionState.HEADING ? AiActionMethod.AiHeading : AiActionMethod.AiDivingHead;
        if (!TryStart(state, marker, VolleyInterval))
            return false;

        var reach = new Vector3(VolleyReach);
        // Clamps first, then replaces the height by the lift. At mass 50, a ball far to one side
        // adds at most 0.25 * 300 / 50 = 1.5 of speed on that axis, and a lift of 1 adds 6 upward.
        rigid.AddImpulse(Vector3.Clamp(BM.GetBallPos() - GetPos(), -reach, reach).WithY(lift) * VolleyImpulse);
        bodyParts.Strike(state is ActionState.HEADING or ActionState.DIVING_HEAD ? Poses.Header : Poses.Volley);
        return true;
    }

    bool TryStart(ActionState state, AiActionMethod marker, float seconds)
    {
        if (actionState != ActionState.STANDARD)
            return false;

        (actionState, actionInterval) = (state, seconds);
        // StandUp does not remove this marker, so he has no behaviour of his own until another one
        // is set.
        SetAction(marker);
        return true;
    }

    /// <summary>
    /// The state alone would not end: AiFreeze counts freezeTime down, so the behaviour has to be
    /// set along with it.
    /// </summary>
    void Freeze(float seconds)
    {
        freezeTime = seconds;
        SetActionState(ActionState.FREEZE);
        SetAction(AiActionMethod.AiFreeze);
    }

    void StepActionState()
    {
        switch (actionState)
        {
            case ActionState.THROW_IN:
                CursorRotAnimation(ThrowInSweep);
                break;
            case ActionState.CORNER_KICK:
                CornerKickAction();
                break;
            case >= ActionState.SLIDING and <= ActionState.JUMPING_VOLLEY:
                if (!CountDown(ref actionInterval))
                    break;
                // Asked before StandUp, which overwrites the state.
                if (actionState == ActionState.SLIDING)
                    TutorialSlideOver();
                StandUp();
                break;
            case ActionState.FREEZE:
                FallFaster();
                break;
            default:
                MoveAnimation();
                FallFaster();
                if (isBallCatch && HasBall)
                    KeeperCatchMotion();
                break;
        }
    }

    /// <summary>
    /// Adds 700 / 50 = 14 to his downward acceleration. StepActionState does not call it during
    /// timed actions, so jumps at the ball hang longer than other falls.
    /// </summary>
    void FallFaster()
    {
        if (isAir)
            rigid.AddForce(-Vector3.UnitY * ADD_GRAVITY);
    }
}
