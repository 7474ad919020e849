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
