/*
 * Gives a player without the ball somewhere to run. GetFormationPos supplies the base spot,
 * TakeUpPosition looks for room around it at intervals, and AiSupportPosition stays near the ball
 * instead while somebody holds it. Both write the target into movePoslist[0] on each call and
 * leave the running to MoveTarget, so SetRoute has to come first.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    /// <summary>How often, and how many cells around his formation spot, a player looks for room.</summary>
    readonly record struct SpaceSearch(float ShortestWait, int Columns, int RowsBack, int RowsOn);

    const float LongestSearchWait = 3;
    static readonly SpaceSearch NearFormation = new(ShortestWait: 2, Columns: 1, RowsBack: 1, RowsOn: 1);
    static readonly SpaceSearch Roaming = new(ShortestWait: 1, Columns: 4, RowsBack: 4, RowsOn: 5);

    Vector3 movePlayPos;
    float movePlayPosUpdateTime;

    /// <summary>His place in the formation, which covers the own half at a kick-off and the whole court in play.</summary>
    public Vector3 GetFormationPos(bool half = false)
    {
        var spot = FM.GetFormationSpot(teamNo, charaNo);
        // A spot 8 deep at a kick-off becomes 16 deep in play; a keeper guarding his goal is not
        // moved up.
        return FM.ConvertWorldPos(half || IsKeepingGoal ? spot : spot.WithZ(spot.Z * 2), teamNo);
    }

    void TakeUpPosition(SpaceSearch search)
    {
        if (FirstActionCall())
        {
            SetRoute(Vector3.Zero);
            movePlayPos = GetFormationPos();
        }

        if (IsDue(ref movePlayPosUpdateTime, search.ShortestWait, LongestSearchWait))
            movePlayPos = MCM.SearchSpacePos(GetFormationPos(), -search.Columns, search.Columns, -search.RowsBack, search.RowsOn);

        // Redone on each call from the uncorrected movePlayPos, so the target follows a moving
        // offside line between searches. The restricted area comes last and has the final say.
        movePoslist[0] = MCM.ConvertRestrictedArea(this, MCM.ConvertOptimalPositioning(CorrOffsideLine(movePlayPos), teamNo));
        MoveTarget();
    }

    void AiSupportPosition()
    {
        if (FirstActionCall())
            SetRoute(Vector3.Zero);
        if (MCM.GetHaveBallChara() is null)
        {
            TakeUpPosition(NearFormation);
            return;
        }

        var ball = BM.GetBallPos(offset: true);
        movePlayPos = ball + (GetFormationPos() - ball).Normalized * NEAR_DISTANCE;
        movePoslist[0] = movePlayPos;
        MoveTarget();
    }

    Vector3 CorrOffsideLine(Vector3 pos)
    {
        var local = FM.ConvertLocalPos(pos, teamNo);
        // Keeps him one and a half body widths short of the line.
        var limit = MCM.GetOpponentOffsideLine(teamNo).Z - 1.5f * charaBodySize;
        return FM.ConvertWorldPos(local.WithZ(Math.Min(local.Z, limit)), teamNo);
    }
}
