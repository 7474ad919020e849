using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Match;

// Only the tutorial hides players, so only there can a search come back empty-handed.
public sealed partial class MainCharacterManager
{
    const float PassConeAngle = 30;

    /// <summary>The nearest team-mate whom the player is roughly facing.</summary>
    public CharacterScript? SearchAllyPassed(CharacterScript chara)
    {
        var nearest = new Nearest();
        CharacterScript? first = null;
        foreach (var mate in charaList[chara.teamNo])
        {
            var way = mate.GetPos() - chara.GetPos();
            if (mate == chara || !mate.IsShow() || Math.Abs(Bearing.Between(chara.Forward, way)) >= PassConeAngle)
                continue;
            first ??= mate;
            nearest.Offer(mate, way.Length());
        }

        return nearest.Chara ?? first;
    }

    /// <summary>
    /// The team-mate nearest the ball on the wanted side of the player; failing that, on his other side, keeper or not.
    /// </summary>
    public CharacterScript? SearchNearestWhoCanPass(CharacterScript chara, bool frontward, bool exceptKeeper) =>
        SearchNearestOnSide(chara, frontward, exceptKeeper) ?? SearchNearestOnSide(chara, !frontward, exceptKeeper: false);

    public CharacterScript? SearchMeNearest(CharacterScript chara, int teamNo, bool exceptKeeper = true)
    {
        var nearest = new Nearest();
        foreach (var other in charaList[teamNo])
        {
            if (other != chara && other.IsShow() && !(exceptKeeper && other.IsKeepingGoal))
                nearest.Offer(other, chara.DistanceTo(other.GetPos()));
        }

        return nearest.Chara;
    }

    /// <summary>The nearest team-mate who is clearly further up the pitch, or failing that the nearest of all.</summary>
    public CharacterScript? SearchAllyPass(CharacterScript chara) => charaList[chara.teamNo]
        .Where(mate => mate.IsShow() && mate.GetPos(isLocal: true).Z > chara.GetPos(isLocal: true).Z + 2 * BallScript.size)
        .MinBy(mate => mate.DistanceTo(chara.GetPos())) ?? SearchMeNearest(chara, chara.teamNo, exceptKeeper: false);

    public CharacterScript? SearchPosNearest(Vector3 pos, int teamNo)
    {
        var nearest = new Nearest();
        foreach (var chara in charaList[teamNo])
            nearest.Offer(chara, chara.DistanceTo(pos));
        return nearest.Chara;
    }

    /// <summary>Whose kick-off place is nearest the point.</summary>
    public CharacterScript? SearchPosNearestFormation(Vector3 pos, int teamNo)
    {
        var nearest = new Nearest();
        foreach (var chara in charaList[teamNo])
            nearest.Offer(chara, Vector3.Distance(chara.GetFormationPos(half: true), pos));
        return nearest.Chara;
    }

    /// <summary>The nearest to the ball; with <paramref name="exceptKeeper"/>, the nearest who is not minding his goal.</summary>
    public CharacterScript SearchBallNearest(int teamNo, bool exceptKeeper)
    {
        for (var order = 0; order < charaList[teamNo].Length; order++)
        {
            var chara = GetBallNearOrderList(teamNo, order);
            if (!exceptKeeper || !chara.IsKeepingGoal)
                return chara;
        }

        return GetBallNearOrderList(teamNo, 0);
    }

    /// <summary>Who presses the holder: the field player nearest the ball among those nearer it than their goal is.</summary>
    public CharacterScript SearchBallNearestDefense(int teamNo) =>
        GoalSideOfTheBall(teamNo, rank: 0) ?? GetBallNearOrderList(teamNo, 0);

    /// <summary>Who takes a throw-in: the nearest to the ball.</summary>
    public CharacterScript SearchThrowIn(int teamNo) => GetBallNearOrderList(teamNo, 0);

    /// <summary>
    /// Who covers the presser, among the field players nearer the ball than their goal is. A person does his own pressing,
    /// so on his side it is the nearest of them, and otherwise the next.
    /// </summary>
    public CharacterScript? SearchDefenseCover(int teamNo, bool isPlayer) =>
        GoalSideOfTheBall(teamNo, rank: isPlayer ? 0 : 1);

    public bool CheckDefenseCoverChara(CharacterScript chara) => SearchDefenseCover(chara.teamNo, isPlayer: false) == chara;

    public CharacterScript GetBallNearOrderList(int teamNo, int order) =>
        charaList[teamNo][metaAi.GetDistanceFromBallOrder(teamNo, order)];

    /// <summary>The player of that rank of nearness to the ball.</summary>
    public CharacterScript GetChara(int teamNo, int ballNearOrder) => GetBallNearOrderList(teamNo, ballNearOrder);

    public bool CheckBallNearest(CharacterScript chara) => GetBallNearOrderList(chara.teamNo, 0) == chara;

    public bool CheckBallNearestDefenseChara(CharacterScript chara) => SearchBallNearestDefense(chara.teamNo) == chara;

    /// <summary>The player whose root or body is the object.</summary>
    public CharacterScript? GetChara(SceneObject obj)
    {
        foreach (var chara in AllCharas)
        {
            if (chara.CheckObj(obj))
                return chara;
        }

        Log.Error($"存在しないキャラです : {obj.Name}");
        return null;
    }

    public CharacterScript? GetChara(int teamNo, PositionType type)
    {
        foreach (var chara in charaList[teamNo])
        {
            if (chara.positionType == type)
                return chara;
        }

        Log.Error($"存在しないキャラです : {type}");
        return null;
    }

    public CharacterScript? GetKeeper(int teamNo)
    {
        foreach (var chara in charaList[teamNo])
        {
            if (chara.IsKeeper)
                return chara;
        }

        Log.Error($"チーム{teamNo}にキーパーが存在しません");
        return null;
    }

    public CharacterScript? GetOpponentKeeper(int teamNo) => GetKeeper(1 - teamNo);

    public float GetDistanceFromBall(CharacterScript chara) => metaAi.GetDistanceFromBall(chara.teamNo, chara.charaNo);

    public float GetDistanceFromMyGoal(CharacterScript chara) => metaAi.GetDistanceFromMyGoal(chara.teamNo, chara.charaNo);

    public float GetDistanceFromOpponentGoal(CharacterScript chara) =>
        metaAi.GetDistanceFromOpponentGoal(chara.teamNo, chara.charaNo);

    public Vector3 SearchSpacePos(Vector3 centerPos, int xRangeMin, int xRangeMax, int yRangeMin, int yRangeMax) =>
        metaAi.GetSpacePos(centerPos, xRangeMin, xRangeMax, yRangeMin, yRangeMax);

    CharacterScript? SearchNearestOnSide(CharacterScript chara, bool frontward, bool exceptKeeper)
    {
        var nearest = new Nearest();
        foreach (var mate in charaList[chara.teamNo])
        {
            var lead = mate.GetPos(isLocal: true).Z - chara.GetPos(isLocal: true).Z;
            if (mate != chara && mate.IsShow() && !(exceptKeeper && mate.IsKeepingGoal) && (frontward ? lead >= 0 : lead <= 0))
                nearest.Offer(mate, GetDistanceFromBall(mate));
        }

        return nearest.Chara;
    }

    /// <summary>
    /// The field player of that rank among those nearer the ball than their goal is, nearest the ball first. It runs for
    /// every player in every frame, so it walks the order itself rather than allocate an iterator.
    /// </summary>
    CharacterScript? GoalSideOfTheBall(int teamNo, int rank)
    {
        for (var order = 0; order < charaList[teamNo].Length; order++)
        {
            var chara = GetBallNearOrderList(teamNo, order);
            if (!chara.IsKeeper && GetDistanceFromBall(chara) < metaAi.GetDistanceFromGoalToBall(teamNo) && rank-- == 0)
                return chara;
        }
        return null;
    }

    /// <summary>Keeps the nearest of the players offered to it; among equals, the first. Nobody is as far as 100.</summary>
    struct Nearest()
    {
        float least = 100;

        public CharacterScript? Chara { get; private set; }

        public void Offer(CharacterScript chara, float distance)
        {
            if (distance < least)
                (Chara, least) = (chara, distance);
        }
    }
}
