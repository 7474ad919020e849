using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

/// <summary>The field of a match: dresses the court, answers the rules' questions of geometry and moves the camera.</summary>
/// <remarks>
/// A team's frame starts at the middle of its own goal line, with +z toward the other goal. Team 0 defends the near goal.
/// </remarks>
public sealed partial class FieldManager : SingletonCustom<FieldManager>
{
    public enum DirType { LEFT, RIGHT, FRONT, BACK }

    /// <param name="halfSize">Half the court's length in z, but its whole width in x.</param>
    public readonly record struct FieldData(
        Vector3 halfSize, float centerCircleRadius, Vector3 penaltyAreaSize, Vector3 goalSize);

    const float KeeperDepth = 0.075f;
    const float HalfWidth = Pitch.Width / 2;
    const float HalfLength = Pitch.Length / 2;

    /// <summary>For developers: a formation that a team plays in the next match only, in place of its own.</summary>
    public static readonly int?[] DebugNo = new int?[2];

    /// <summary>Holds everything of the court that turns round at half time.</summary>
    public required SceneObject fieldAnchor;

    /// <summary>Holds what lies loose on the pitch: the free ball, shadows and effects.</summary>
    public required SceneObject objAnchor;
    public required SceneObject[] teamAnchor;
    public required GoalScript[] goalObj;
    public required CourtGround ground;
    public required FieldCamera cameradData;

    public readonly FieldData fieldData =
        new(new Vector3(Pitch.Width, 0, HalfLength), Pitch.CenterCircleRadius, Pitch.PenaltyAreaSize, Pitch.GoalSize);

    public readonly int[] formationNo = new int[2];

    public StageData fieldObj { get; private set; } = null!;

    public Vector3 CenterPos => Vector3.Zero;

    public void Init()
    {
        var court = GameSaveData.selectAreaNo;
        cameradData.Init(court, looksStraightDown: MatchMode.IsMulti);
        for (var teamNo = 0; teamNo < formationNo.Length; teamNo++)
            formationNo[teamNo] = DebugNo[teamNo] ?? SchoolData.GetCommonFormationNo(teamNo);
        Array.Clear(DebugNo);

        fieldObj =
            fieldAnchor.Attach(StageListManager.InstantiateObj(court, Vector3.Zero, Quaternion.Identity)).Get<StageData>()!;
        ground.Dress(fieldObj);
        Ball.SetMaterial(fieldObj.GetRandomBallMaterial());
    }

    public void TutorialInit() => Init();

    public GoalScript GetGoal(int teamNo) => goalObj[teamNo];

    public SceneObject GetMyGoal(int teamNo) => goalObj[teamNo].Owner;

    public SceneObject GetOpponentGoal(int teamNo) => GetMyGoal(1 - teamNo);

    /// <summary>A slot's place in its team's frame, with the formation spread over the own half.</summary>
    public Vector3 GetFormationSpot(int teamNo, int slot)
    {
        var per = slot == 0 ? new Vector2(0.5f, KeeperDepth) : FormationListManager.GetPosition(formationNo[teamNo], slot);
        return new Vector3((per.X - 0.5f) * Pitch.Width, 0, per.Y * HalfLength);
    }

    public Vector3 ConvertLocalPos(Vector3 pos, int teamNo) => TurnFor(teamNo, pos) + Vector3.UnitZ * HalfLength;

    public Vector3 ConvertWorldPos(Vector3 pos, int teamNo) => TurnFor(teamNo, pos - Vector3.UnitZ * HalfLength);

    /// <summary>A world point as shares of the court in a team's frame: x from -0.5 to 0.5, z from 0 to 1.</summary>
    public Vector3 ConvertLocalPosPer(Vector3 pos, int teamNo) =>
        ConvertLocalPos(pos, teamNo).WithY(0) / new Vector3(Pitch.Width, 1, Pitch.Length);

    public Vector3 ConvertPosPerToWorld(Vector3 per, int teamNo) =>
        ConvertWorldPos(per * new Vector3(Pitch.Width, 0, Pitch.Length), teamNo);

    public Vector3 GetCourtCenterPos(int teamNo) => ConvertWorldPos(Vector3.UnitZ * (HalfLength / 2), teamNo);

    public Vector3 GetGoalKickPos(int teamNo) => ConvertWorldPos(Vector3.UnitZ * (Pitch.PenaltyAreaSize.Z / 2), teamNo);

    public bool CheckOnCourt(Vector3 pos) => Math.Abs(pos.X) <= HalfWidth && Math.Abs(pos.Z) <= HalfLength;

    public bool CheckOnDesk(Vector3 pos) => Pitch.IsOnDesk(pos);

    /// <summary>The team in whose half the ball is.</summary>
    public int CheckBallWhichTeamArea() => BM.GetBallPos().Z >= CenterPos.Z ? 1 : 0;

    /// <param name="half">Asks only about the half of the area next to the goal.</param>
    public bool CheckInPenaltyArea(Vector3 pos, int teamNo, bool half = false, float offset = 0) =>
        CheckOnCourt(pos)
        && goalObj[teamNo].GetGoalAreaInType(pos, offset) != GoalScript.GoalAreaPosType.OUT
        && (!half || CalcManager.CheckRange(ConvertLocalPos(pos, teamNo).Z, 0, Pitch.PenaltyAreaSize.Z / 2, include: false));

    public bool CheckInPenaltyArea(CharacterScript chara, bool my, float offset = 0) =>
        CheckInPenaltyArea(chara.GetPos(), my ? chara.teamNo : chara.OpponentTeamNo, offset: offset);

    /// <summary>The line that a ball now outside has crossed, and where; over a corner it is the goal line.</summary>
    public DirType CheckLineOutDir(Vector3 nowPos, out Vector3 lineOutPos)
    {
        lineOutPos = nowPos.WithX(Math.Clamp(nowPos.X, -HalfWidth, HalfWidth));
        if (Math.Abs(nowPos.X) > HalfWidth && Math.Abs(nowPos.Z) <= HalfLength)
        {
            Log.Debug(nowPos.X > 0 ? "右のラインを出た" : "左のラインを出た");
            return nowPos.X > 0 ? DirType.RIGHT : DirType.LEFT;
        }

        Log.Debug(nowPos.Z < 0 ? "手前のラインを出た" : "奥のラインを出た");
        lineOutPos.Z = nowPos.Z < 0 ? -HalfLength : HalfLength;
        return nowPos.Z < 0 ? DirType.FRONT : DirType.BACK;
    }

    /// <summary>The ball's spot just inside the nearest corner, or the kicker's just outside it.</summary>
    public Vector3 CheckCornerPos(Vector3 lineOutPos, bool ballPos)
    {
        var outward = (ballPos ? -1 : 1) * BallScript.size / 2;
        var quarter = new Vector3(lineOutPos.X > 0 ? 1 : -1, 0, lineOutPos.Z > 0 ? 1 : -1);
        return new Vector3(HalfWidth + outward, 0, HalfLength + outward) * quarter;
    }

    static Vector3 TurnFor(int teamNo, Vector3 vector) => teamNo == 0 ? vector : vector * new Vector3(-1, 1, -1);
}
