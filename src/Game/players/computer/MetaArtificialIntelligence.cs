/*
 * Holds a snapshot of how far each player is from the ball and both goals, plus a shared
 * distribution of where players stand. UpdateMethod counts down a timer, then clears the
 * distribution and runs Analyse for each team, which refills that team's TeamView and adds its
 * players to the distribution. The getters only read the last snapshot, so their answers can lag
 * behind play. Init must run before them, since the nearness order is empty until the first pass.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

/// <summary>
/// The picture of the court that both sides share, taken ten times a second: who is near what, and where the room is.
/// </summary>
public sealed partial class MetaArtificialIntelligence
{
    const float UPDATA_INTERVAl = 0.1f;

    readonly CharaDistribution charaDistribution = new();
    readonly TeamView[] teams = [new(), new()];
    float updataInterval;

    public void Init() => UpdateMethod();

    public void UpdateMethod()
    {
        // The call that brings the timer to zero still returns, and the next one analyses. With
        // frames of 0.05 s, two calls count down and the third runs the pass.
        if (updataInterval > 0)
        {
            updataInterval -= Time.Delta;
            return;
        }

        updataInterval = UPDATA_INTERVAl;
        // Cleared once for both teams, since clearing inside Analyse would drop the first team's
        // players.
        charaDistribution.Clear();
        for (var teamNo = 0; teamNo < teams.Length; teamNo++)
            Analyse(teamNo);
    }

    /// <summary>The slot of the side's n-th nearest player to the ball; the keeper always comes last.</summary>
    public int GetDistanceFromBallOrder(int teamNo, int order) => teams[teamNo].NearOrder[order];

    public float GetDistanceFromBall(int teamNo, int charaNo) => teams[teamNo].FromBall[charaNo];

    public float GetDistanceFromMyGoal(int teamNo, int charaNo) => teams[teamNo].FromMyGoal[charaNo];

    public float GetDistanceFromOpponentGoal(int teamNo, int charaNo) => teams[teamNo].FromOpponentGoal[charaNo];

    public float GetDistanceFromGoalToBall(int teamNo) => teams[teamNo].GoalToBall;

    public Vector3 GetBallPosPer(int teamNo) => teams[teamNo].BallPosPer;

    /// <summary>The middle of one of the emptiest cells in a window around a point; rows count toward the far goal.</summary>
    public Vector3 GetSpacePos(Vector3 centerPos, int xRangeMin, int xRangeMax, int yRangeMin, int yRangeMax)
    {
        // Team 0's view serves here, in the conversion back and in Analyse, so that all positions
        // share one grid.
        var center = FM.ConvertLocalPosPer(centerPos, 0);
        return FM.ConvertPosPerToWorld(charaDistribution.FindSpace(center, xRangeMin, xRangeMax, yRangeMin, yRangeMax), 0);
    }

    void Analyse(int teamNo)
    {
        var team = teams[teamNo];
        var ball = BM.GetBallPos(offset: true);
        var myGoal = FM.GetMyGoal(teamNo).Position;
        var opponentGoal = FM.GetOpponentGoal(teamNo).Position;
        foreach (var chara in MCM.charaList[teamNo])
        {
            var pos = chara.GetPos();
            charaDistribution.Add(FM.ConvertLocalPosPer(pos, 0));
            team.FromBall[chara.charaNo] = Vector3.Distance(pos, ball);
            team.FromMyGoal[chara.charaNo] = Vector3.Distance(pos, myGoal);
            team.FromOpponentGoal[chara.charaNo] = Vector3.Distance(pos, opponentGoal);
        }

        // Has to follow the loop, because it ranks by the FromBall values written there.
        team.SortByNearness();
        team.BallPosPer = FM.ConvertLocalPosPer(ball, teamNo);
        team.GoalToBall = Vector3.Distance(ball, myGoal);
    }

    sealed class TeamView
    {
        public readonly float[] FromBall = new float[TEAM_MEMBER_NUM_MAX];
        public readonly float[] FromMyGoal = new float[TEAM_MEMBER_NUM_MAX];
        public readonly float[] FromOpponentGoal = new float[TEAM_MEMBER_NUM_MAX];
        public readonly List<int> NearOrder = [];
        public Vector3 BallPosPer;
        public float GoalToBall;

        public void SortByNearness()
        {
            NearOrder.Clear();
            for (var slot = 1; slot < TEAM_MEMBER_NUM_MAX; slot++)
            {
                var rank = 0;
                // Passing equal distances keeps the lower slot first: distances 8, 3 and 8 for
                // slots 1 to 3 give 2, 1, 3, then 0.
                while (rank < NearOrder.Count && FromBall[NearOrder[rank]] <= FromBall[slot])
                    rank++;
                NearOrder.Insert(rank, slot);
            }

            NearOrder.Add(0);
        }
    }
}
