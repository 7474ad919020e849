using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    const float STOP_CHECK_DISTANCE = 0.1f;
    const float AVOID_ROT = 15;
    const float SidestepRot = 90;
    const float ReplanLock = 0.2f;
    const float RunUpTime = 0.5f;

    /// <summary>The end of the walk first, then detours; he heads for the last entry.</summary>
    readonly List<Vector3> movePoslist = [];
    float movePosChangeInterval;
    float runTime;

    /// <summary>While this is positive he walks straight on, whoever is in the way.</summary>
    public float IgnoreObstacleTime { get; set; }

    void SetRoute(Vector3 destination)
    {
        movePoslist.Clear();
        movePoslist.Add(destination);
    }

    /// <summary>The speed factor of a walk that should not keep the match waiting: up to double while it is far.</summary>
    float HurryTo(Vector3 pos) => Math.Clamp(DistanceTo(pos), 1, 2);

    /// <summary>One frame along the route; false once he stands at its end.</summary>
    bool MoveTarget(float speedMag = 1)
    {
        if (DistanceTo(movePoslist[^1]) <= STOP_CHECK_DISTANCE)
        {
            if (movePoslist.Count < 2)
                return false;
            movePoslist.RemoveAt(movePoslist.Count - 1);
            return true;
        }

        if (movePosChangeInterval <= 0 && IgnoreObstacleTime <= 0)
            Replan();
        RunToward(movePoslist[^1], RUN_SPEED, speedMag);
        return true;
    }

    void Replan()
    {
        for (var i = movePoslist.Count - 1; i >= 1; i--)
        {
            if (DistanceTo(movePoslist[i]) <= charaBodySize)
                movePoslist.RemoveAt(i);
        }

        var way = movePoslist[^1] - GetPos();
        if (CheckFrontGoal(way, Math.Min(way.Length(), 1.5f * charaBodySize)))
        {
            if (movePoslist.Count >= 2)
                movePoslist.RemoveAt(movePoslist.Count - 1);
            AddDetour(MyGoalPos);
        }
        else if (CheckCharacterFront(way, Math.Max(way.Length(), 3 * charaBodySize)) is { } blocker)
        {
            AddDetour(GetPos() + Bearing.Turn(way, AvoidAngle(blocker)) * 0.5f);
        }
        else
        {
            DropNeedlessDetours();
        }
    }

    void AddDetour(Vector3 pos)
    {
        // He would push for ever toward a point beyond the boundary or up in the air, and a kick-off would wait for him.
        var reach = new Vector3(Pitch.BoundaryX - charaBodySize, 0, Pitch.BoundaryZ - charaBodySize);
        movePoslist.Add(Vector3.Clamp(pos, -reach, reach));
        movePosChangeInterval = ReplanLock;
    }

    void DropNeedlessDetours()
    {
        for (var i = 0; i < movePoslist.Count - 1; i++)
        {
            if (IsWayClear(movePoslist[i], DistanceTo(movePoslist[i])))
                movePoslist.RemoveRange(i + 1, movePoslist.Count - i - 1);
        }
    }

    /// <summary>Away from the side the blocker stands on or moves to, and sharply when he is close.</summary>
    float AvoidAngle(CharacterScript blocker)
    {
        var isMoving = blocker.GetMoveVec().Length() >= 0.1f;
        var isNear = DistanceTo(blocker.GetPos()) <= (isMoving ? 3 : 1.5f) * charaBodySize;
        var side =
            isMoving ? Bearing.Turn(blocker.GetMoveVec(), Bearing.Of(GetMoveVec())).X : ConvertLocalPos(blocker.GetPos()).X;
        return (isNear ? SidestepRot : AVOID_ROT) * (side > 0 ? -1 : 1);
    }

    bool IsWayClear(Vector3 toward, float distance) => CheckCharacterFront(toward - GetPos(), distance) is null;

    CharacterScript? CheckCharacterFront(Vector3 dir, float checkDistance) =>
        CastAhead(0.75f * charaBodySize, dir, checkDistance, Layers.AnyPlayerMask)?.Owner.Get<CharacterScript>();

    bool CheckFrontGoal(Vector3 dir, float checkDistance)
    {
        var isNearAGoal = Math.Min(MCM.GetDistanceFromMyGoal(this), MCM.GetDistanceFromOpponentGoal(this)) <= NEAR_DISTANCE;
        return isNearAGoal && CastAhead(0, dir, checkDistance, Layers.Goal.Mask) is not null;
    }

    bool CheckBallFront(float checkDistance) =>
        MCM.GetDistanceFromBall(this) <= checkDistance
        && CastAhead(0.5f * charaBodySize, lookBallPos - GetPos(), checkDistance, Layers.BallOrBystanderMask) == Ball.col;

    Collider? CastAhead(float radius, Vector3 dir, float distance, int mask) =>
        PhysicsWorld.Current.Cast(GetPos(), radius, dir, distance, mask, except: charaCollider)?.Collider;

    /// <summary>Straight at a point, slowing down on arrival.</summary>
    void RunToward(Vector3 pos, float maxSpeed, float speedMag = 1) =>
        Move(DirectionTo(pos), Math.Min(DistanceTo(pos), maxSpeed), speedMag);

    /// <summary>Straight at a point unless he is already on it; true when he is.</summary>
    bool RunTowardTarget(Vector3 pos, float maxSpeed)
    {
        if (DistanceTo(pos) <= STOP_CHECK_DISTANCE)
            return true;
        RunToward(pos, maxSpeed);
        return false;
    }

    /// <summary>The run-up to a pass or a tackle; false once, when it is over. An interrupted one shortens the next.</summary>
    bool RunTargetCertainTime(Vector3 pos)
    {
        runTime += Time.Delta;
        if (runTime > RunUpTime)
        {
            runTime = 0;
            return false;
        }

        Move(DirectionTo(pos), RUN_SPEED);
        return true;
    }
}
