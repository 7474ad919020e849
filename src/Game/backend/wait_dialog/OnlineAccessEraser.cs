/*
 * Moves one picture through the states RIGHT, CENTER and LEFT, then back to its place off stage.
 * The two objects read each other's state, so exactly one should start in the centre.
 */
namespace Dolvane.Game.Backend;

/// <summary>One of two pictures that take turns in the centre: each waits until the other slides in from the right.</summary>
public sealed class OnlineAccessEraser : Behaviour
{
    const float OffStage = 600;
    const float MakeWayDistance = 230;

    /// <summary>Units per frame.</summary>
    const float speed = 5;

    public enum STATE_TYPE { RIGHT, CENTER, LEFT }

    public required STATE_TYPE StateType { get; set; }
    public OnlineAccessEraser? oppornent { get; set; }

    protected override void OnCreate() => Owner.LocalX = StateType == STATE_TYPE.CENTER ? 0 : OffStage;

    protected override void OnUpdate()
    {
        var step = speed * Time.Scale;
        if (StateType == STATE_TYPE.LEFT)
        {
            Owner.LocalX -= step;
            if (Owner.LocalX < -OffStage)
                (Owner.LocalX, StateType) = (OffStage, STATE_TYPE.RIGHT);
            return;
        }

        if (StateType == STATE_TYPE.RIGHT)
        {
            Owner.LocalX -= step;
            if (Owner.LocalX < 0)
                (Owner.LocalX, StateType) = (0, STATE_TYPE.CENTER);
        }
        // At a time scale of 1 the newcomer goes from 600 to 225 in 75 frames, which is the first
        // step below 230 and sends this picture off.
        if (StateType == STATE_TYPE.CENTER && oppornent is { StateType: STATE_TYPE.RIGHT, Owner.LocalX: < MakeWayDistance })
            StateType = STATE_TYPE.LEFT;
    }
}
