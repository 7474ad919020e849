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
        foreach (var mate in charaList[chara.teamNo])
        {
            var way = mate.GetPos() - chara.GetPos();
            if (mate != chara && mate.IsShow() && Math.Abs(Bearing.Between(chara.Forward, way)) < PassConeAngle)
                nearest.Offer(mate, way.Length());
        }

        return nearest.Chara;
    }

    /// <summary>The team-mate nearest the ball on the wanted side of the player, or failing that on his other side.</summary>
    public CharacterScript? SearchNearestWhoCanPass(CharacterScript chara, bool frontward) =>
        SearchNearestOnSide(chara, frontward) ?? SearchNearestOnSide(chara, !frontward);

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

    public CharacterScript SearchPosNearest(Vector3 pos, int teamNo) => charaList[teamNo].MinBy(chara => chara.DistanceTo(pos))!;

    /// <summary>
    /// Who covers the presser, among the field players nearer the ball than their goal is. A person does his own pressing,
    /// so on his side it is the nearest of them, and otherwise the next.
    /// </summary>
    public CharacterScript? SearchDefenseCover(int teamNo, bool isPlayer) => charaList[teamNo]
        .Where(chara => !chara.IsKeeper && GetDistanceFromBall(chara) < metaAi.GetDistanceFromGoalToBall(teamNo))
        .OrderBy(GetDistanceFromBall)
        .ElementAtOrDefault(isPlayer ? 0 : 1);

    public bool CheckDefenseCoverChara(CharacterScript chara) => SearchDefenseCover(chara.teamNo, isPlayer: false) == chara;

    public CharacterScript GetBallNearOrderList(int teamNo, int order) =>
        charaList[teamNo][metaAi.GetDistanceFromBallOrder(teamNo, order)];

    public bool CheckBallNearest(CharacterScript chara) => GetBallNearOrderList(chara.teamNo, 0) == chara;

    /// <summary>
    /// Who presses the holder: the nearest field player, whether or not he is nearer the ball than his goal is.
    /// </summary>
    public bool CheckBallNearestDefenseChara(CharacterScript chara) => CheckBallNearest(chara);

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

    public CharacterScript GetKeeper(int teamNo) => charaList[teamNo][0];

    public float GetDistanceFromBall(CharacterScript chara) => metaAi.GetDistanceFromBall(chara.teamNo, chara.charaNo);

    public float GetDistanceFromMyGoal(CharacterScript chara) => metaAi.GetDistanceFromMyGoal(chara.teamNo, chara.charaNo);

    public float GetDistanceFromOpponentGoal(CharacterScript chara) =>
        metaAi.GetDistanceFromOpponentGoal(chara.teamNo, chara.charaNo);

    public Vector3 SearchSpacePos(Vector3 centerPos, int xRangeMin, int xRangeMax, int yRangeMin, int yRangeMax) =>
        metaAi.GetSpacePos(centerPos, xRangeMin, xRangeMax, yRangeMin, yRangeMax);

    CharacterScript? SearchNearestOnSide(CharacterScript chara, bool frontward)
    {
        var nearest = new Nearest();
        foreach (var mate in charaList[chara.teamNo])
        {
            var lead = mate.GetPos(isLocal: true).Z - chara.GetPos(isLocal: true).Z;
            if (mate != chara && mate.IsShow() && (frontward ? lead >= 0 : lead <= 0))
                nearest.Offer(mate, GetDistanceFromBall(mate));
        }

        return nearest.Chara;
    }

    /// <summary>Keeps the nearest of the players offered to it; among equals, the first.</summary>
    struct Nearest()
    {
        float least = float.MaxValue;

        public CharacterScript? Chara { get; private set; }

        public void Offer(CharacterScript chara, float distance)
        {
            if (distance < least)
                (Chara, least) = (chara, distance);
        }
    }
}
