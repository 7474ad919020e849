/*
 * Works out, at each call, the zone one side must stay out of, from the ball's state and whoever
 * holds it. GetRestrictedArea matches the two as a pair and hands a held ball to AroundHolder. A
 * case that matches no arm gives the default value, so callers should check the type before using
 * the position or size.
 */
using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Players.CharacterScript;

namespace Dolvane.Game.Players;

public sealed partial class MetaArtificialIntelligence
{
    /// <summary>
    /// NONE has to keep the value zero, because default is what both switches return for no
    /// restriction.
    /// </summary>
    public enum RestrictedAreaType { NONE, GOAL_KICK, CORNER_KICK, KEEPER_KEEP, ALLY_KEEP, THROW_IN }

    /// <summary>A circle that a side's players keep out of; at a goal kick, a band across the court.</summary>
    public readonly record struct InRestrictedArea(RestrictedAreaType type, Vector3 pos, float size);

    const float OwnKeeperRoom = 4;
    const float OpposingKeeperRoom = 5;
    const float OwnThrowInRoom = 0.5f;
    const float OpposingThrowInRoom = 5;

    /// <summary>Unlike the rest of the analysis, this follows the ball's state at once.</summary>
    public static InRestrictedArea GetRestrictedArea(int teamNo)
    {
        var isTaking = MGM.setPlayTeamNo == teamNo;
        // KEEP without a holder falls through to default, as does a goal kick or corner for the
        // side taking it.
        return (BM.GetBallState(), MCM.GetHaveBallChara()) switch
        {
            (BallState.KEEP, { } holder) => AroundHolder(holder, teamNo),
            (BallState.THROW_IN, _) =>
                new(RestrictedAreaType.THROW_IN, BM.GetBallPos(offset: true), isTaking ? OwnThrowInRoom : OpposingThrowInRoom),
            (BallState.GOAL_KICK, _) when !isTaking =>
                new(RestrictedAreaType.GOAL_KICK, FM.GetOpponentGoal(teamNo).Position, 2 * FM.fieldData.penaltyAreaSize.Z),
            (BallState.CORNER_KICK, { } taker) when !isTaking =>
                new(RestrictedAreaType.CORNER_KICK, taker.GetPos(), 2 * NEAR_DISTANCE),
            _ => default,
        };
    }

    /// <summary>
    /// An opposing outfield holder restricts nobody.
    /// </summary>
    static InRestrictedArea AroundHolder(CharacterScript holder, int teamNo) => (holder.teamNo == teamNo, holder.IsKeeper) switch
    {
        (true, false) => new(RestrictedAreaType.ALLY_KEEP, holder.GetPos(), NEAR_DISTANCE),
        (true, true) => new(RestrictedAreaType.KEEPER_KEEP, holder.GetPos(), OwnKeeperRoom),
        (false, true) when holder.isBallCatch || FM.CheckInPenaltyArea(holder, my: true) =>
            new(RestrictedAreaType.KEEPER_KEEP, holder.GetPos(), OpposingKeeperRoom),
        _ => default,
    };
}
