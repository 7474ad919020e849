/*
 * Steers a body along a list of marks, one frame per call. It heads for the current way point,
 * turning at a limited rate, and after the last one eases into that mark's yaw while a rate climbs
 * to 1. Progress is never reset, so an instance serves one run, with the same isFive throughout.
 */
namespace Dolvane.Game.Gacha;

/// <summary>A kicker's run along his way points to the capsule.</summary>
public sealed class RunAnim(Mark[] wayPointsForOne, Mark[] wayPointsForFive)
{
    const float setNextWayPointDistance = 0.15f;
    const float moveSpeed = 5;
    const float angleSpeed = 14 * Angles.ToDegrees;
    const float lastAngleSpeed = 10;
    const float animRemoveSpeed = 3;

    int wayPointNum;
    bool isRemoveFlg;
    float removeRate;

    /// <summary>He has arrived and come to rest.</summary>
    public bool IsDone => removeRate >= 1;

    public Mark[] Route(bool isFive) => isFive ? wayPointsForFive : wayPointsForOne;

    public void Step(SceneObject body, bool isFive)
    {
        if (isRemoveFlg)
            removeRate = MathF.Min(1, removeRate + animRemoveSpeed * Time.Delta);

        var route = Route(isFive);
        var way = route[wayPointNum].Position - body.LocalPosition;
        var yaw = body.LocalEuler.Y;
        if (way.Length() >= setNextWayPointDistance)
        {
            // The cap matters in frames longer than 0.03 s, where 5 * 0.03 = 0.15 could overshoot
            // the way point.
            body.LocalPosition += way.Normalized * MathF.Min(way.Length(), moveSpeed * Time.Delta);
            yaw += Math.Clamp(Angles.Delta(yaw, Angles.Toward(way).Y), -angleSpeed * Time.Delta, angleSpeed * Time.Delta);
        }
        else if (wayPointNum < route.Length - 1)
        {
            wayPointNum++;
        }
        else
        {
            isRemoveFlg = true;
        }

        if (isRemoveFlg)
            yaw += Angles.Delta(yaw, route[^1].Yaw) * lastAngleSpeed * Time.Delta;
        body.LocalEuler = new Vector3(0, yaw, 0);
    }
}
