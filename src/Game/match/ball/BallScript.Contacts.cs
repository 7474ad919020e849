/*
 * Turns the contacts and triggers that Init subscribes to into sounds, a slower ball, goals and
 * line-outs. Solid hits change only sound, speed and effects, while triggers report to MGM. A
 * line-out leaves its crossing in lineOutPos, from which GetResetPos places throw-ins and corners.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

// What the ball does to a player is the player's business; these are its dealings with the court.
public sealed partial class BallScript
{
    const float SpeedKeptByNet = 0.1f;

    void OnContact(Hit hit)
    {
        var tag = hit.Collider.Tag;
        // Tested before the net brakes the ball: at 10 units a second the squared speed is 100,
        // above the border of 16, but afterwards it is 1 and the net would stay silent.
        if (tag is TAG_GOALPOST or TAG_GOAL_NET && BM.GetBallSpeed(neglectY: false) >= SLOW_BALL_BORDER)
            AM.SePlay(tag == TAG_GOALPOST ? SE_INDEX.GOALPOST : SE_INDEX.GOAL_NET);
        if (tag == TAG_GOAL_NET)
            rigid.Velocity *= SpeedKeptByNet;
        if (BM.IsSuperShoot && tag is not (TAG_FIELD or TAG_FLOOR) && effectData.TryCrash(hit.Point))
            AM.SePlay(SE_INDEX.EXPLOSION);
    }

    void OnTriggerEntered(Collider trigger)
    {
        if (!MGM.CheckInPlay())
            return;

        if (trigger.Tag is TAG_VERTICAL_WALL or TAG_HORIZONTAL_WALL)
        {
            CallLineOut(trigger.Owner.Name);
        }
        else if (trigger.Tag == TAG_GOAL)
        {
            Log.Debug($"ゴール : {trigger.Owner.Name}");
            // Team 0 defends the goal at negative z, so a ball at positive z scores for team 0.
            MGM.Goal(Owner.Position.Z > FM.CenterPos.Z ? 0 : 1);
        }
    }

    void CallLineOut(string wall)
    {
        // The ball has moved since it was last sampled, and may even have bounced back in.
        var line = FM.CheckLineOutDir(FM.CheckOnCourt(Owner.Position) ? nowPos : Owner.Position, out var crossing);
        lineOutPos = crossing;
        var crossed = line switch
        {
            FieldManager.DirType.LEFT => "左サイドラインをわった : ",
            FieldManager.DirType.RIGHT => "右サイドラインをわった : ",
            FieldManager.DirType.FRONT => "手前ゴールラインをわった : ",
            _ => "奥ゴールラインをわった : ",
        };
        Log.Debug(crossed + wall);
        Log.Debug($"ラインをわった座標 = {nowPos} : 前の座標 = {prevPos}");
        // The position decides, not the trigger's tag: beyond a corner the ball can meet a side
        // trigger and still be over the goal line.
        if (line is FieldManager.DirType.LEFT or FieldManager.DirType.RIGHT)
            MGM.OutSideLine();
        else
            MGM.OutGoalLine();
        AM.SePlay(SE_INDEX.WHISTLE_SHORT);
    }
}
