/*
 * Chooses what an automatic player does next from the state of the ball, the match and his place
 * in it. UpdateAutoAction sends him to the keeper, defence or offence chooser and passes the
 * answer to SetAction, while None leaves his present action alone. The choosers for field players
 * only read the match; the keeper's also changes his goalProtect mode, which carries over to later
 * calls. Init must have filled strengthParams before a search interval is asked for.
 */
using Dolvane.Game.Tutorial;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Match.MainGameManager;
using static Dolvane.Game.Players.AiActionMethod;
using static Dolvane.Game.Players.CharacterScript;

namespace Dolvane.Game.Players;

/// <summary>Holds each side's strength, and gives every player the behaviour that fits the moment.</summary>
public sealed class CpuArtificialIntelligence
{
    public readonly StrengthParams[] strengthParams = new StrengthParams[2];

    public void Init()
    {
        for (var teamNo = 0; teamNo < strengthParams.Length; teamNo++)
        {
            var isHuman = MCM.IsPlayer(teamNo);
            // For a human side this and the tactics only feed the log line; the parameters come
            // from ForHumanSide.
            var strength = isHuman ? AiStrength.VERY_STRONG : GameSaveData.cpuStrength;
            var tactics = isHuman ? AiTacticsType.BALANCE : GameSaveData.cpuTacticsType;
            Log.Debug($"チーム + {teamNo} : 強さ = {strength} : タイプ = {tactics}");
            strengthParams[teamNo] = isHuman ? StrengthParams.ForHumanSide : StrengthParams.For(strength, tactics);
        }
    }

    /// <summary>How long the team's players go before they look where the ball is going again.</summary>
    public float GetBallSearchInterval(int teamNo) => RandomValue(strengthParams[teamNo].ballSearchInterval);

    public static float RandomValue(RandomSeed<float> seed) => Rand.Range(seed.minValue, seed.maxValue);

    /// <summary>A whole number from the lower end up to, but not including, the upper.</summary>
    public static int RandomValue(RandomSeed<int> seed) => Rand.Range(seed.minValue, seed.maxValue);

    /// <summary>
    /// Draws nothing, unlike the overloads without a factor: it returns a new range, so 2 to 4
    /// scaled by 1.5 becomes 3 to 6.
    /// </summary>
    public static RandomSeed<float> RandomValue(RandomSeed<float> seed, float mag) =>
        new(seed.minValue * mag, seed.maxValue * mag);

    /// <summary>Both ends scaled, each cut toward zero.</summary>
    public static RandomSeed<int> RandomValue(RandomSeed<int> seed, float mag) =>
        new((int)(seed.minValue * mag), (int)(seed.maxValue * mag));

    /// <summary>
    /// The upper limit is applied last and wins if the limits cross: 5 held between 8 and 3 gives
    /// 3, where Math.Clamp would throw.
    /// </summary>
    public static T LimitValue<T>(T value, T min, T max)
        where T : struct, System.Numerics.INumber<T> => T.Min(T.Max(value, min), max);

    public void UpdateAutoAction(CharacterScript chara)
    {
        if (TutorialManager.IsTutorialMode)
            return;
        // A new choice would cut such an action short. Joy and despair need no place in that list,
        // because SetGoalProduction takes the player out of STANDARD.
        if (RunsToItsEnd(chara.BaseAiAction) || !chara.CheckActionState(ActionState.STANDARD))
            return;

        var choice = chara.IsKeeper ? SettingKeeperAi(chara)
            : MCM.CheckOpponentAttack(chara.teamNo) ? SettingDefenseAi(chara)
            : SettingOffenseAi(chara);
        if (choice != None)
            chara.SetAction(choice, immediate: true, forcibly: false);
    }

    static bool RunsToItsEnd(AiActionMethod action) => action
        is AiFreeze or AiReturnBench or AiKickOffStandby or AiKickOffStandbyKicker or AiMovePos
        or AiThrowInStandby or AiThrowIn or AiCornerKickStandby or AiCornerKick;

    static AiActionMethod SettingDefenseAi(CharacterScript chara)
    {
        if (!MGM.CheckInPlay())
        {
            return BM.GetBallState() switch
            {
                BallState.THROW_IN or BallState.CORNER_KICK => AiDownPosition,
                BallState.GOAL_KICK => AiReturnPosition,
                _ => None,
            };
        }

        if (BM.CheckBallState(BallState.FREE))
            return MCM.CheckBallNearest(chara) ? AiRunTowardBall : AiDownPosition;
        // The pattern also fails when nobody holds the ball, and the choice then falls through to
        // pressing or dropping back.
        if (MCM.GetHaveBallChara() is { isBallCatch: true })
            return AiReturnPosition;
        return MCM.CheckBallNearestDefenseChara(chara) ? AiPutPressure : AiDownPosition;
    }

    /// <summary>
    /// The order of the arms matters. The holder at a set piece meets None before the position
    /// arms, so he is not sent away from the ball, and the player picked from the near-ball list
    /// gives support even at a goal kick, when the others return.
    /// </summary>
    static AiActionMethod SettingOffenseAi(CharacterScript chara) => BM.GetBallState() switch
    {
        BallState.FREE => MCM.CheckBallNearest(chara) ? AiRunTowardBall : AiUpPosition,
        BallState.KEEP => chara.HasBall ? AiFrontDribble : AiUpPosition,
        _ when chara.HasBall => None,
        _ when MCM.GetBallNearOrderList(chara.teamNo, 1) == chara => AiSupportPosition,
        BallState.THROW_IN or BallState.CORNER_KICK => AiUpPosition,
        BallState.GOAL_KICK => AiReturnPosition,
        _ => None,
    };

    static AiActionMethod SettingKeeperAi(CharacterScript keeper)
    {
        if (IsLateChanceToDrawLevel(keeper.teamNo))
            keeper.goalProtect = GoalProtect.OFFENSE;

        // The mode outlasts the chance that set it: he plays as a field player until the opponents
        // have the ball, and is then reset without a new action in this call.
        if (keeper.goalProtect == GoalProtect.OFFENSE)
        {
            if (!MCM.CheckOpponentHaveBall(keeper.teamNo))
                return SettingOffenseAi(keeper);
            keeper.ResetKeaperAction();
            return None;
        }

        if (!keeper.HasBall)
            return AiGoalProtect;
        if (FM.CheckInPenaltyArea(keeper, my: true))
            return AiKeeperPass;
        // Holding the ball outside his own area, he only changes mode here; the next call takes
        // him through SettingOffenseAi.
        keeper.goalProtect = GoalProtect.OFFENSE;
        return None;
    }

    /// <summary>The side is behind in the last quarter of the match and has a set piece in the other half.</summary>
    static bool IsLateChanceToDrawLevel(int teamNo)
    {
        // The clock is compared within the second half: with halves of 300 seconds, this passes
        // from 150 on.
        if (MGM.isFirstHalf || MGM.gameTime < HALF_TIME_SECOND / 2 || MGM.setPlayTeamNo != teamNo)
            return false;

        // A corner needs no check of place, but a throw-in does: 0.5 is halfway as his side sees
        // the court, so 0.7 counts and 0.3 does not.
        var isAttackingSetPlay = MGM.gameState == GameState.CORNER_KICK
            || (MGM.gameState == GameState.THROW_IN && FM.ConvertLocalPosPer(MGM.SetPlayPos, teamNo).Z >= 0.5f);
        return isAttackingSetPlay && GUM.GetTotalScore(teamNo, false) < GUM.GetTotalScore(1 - teamNo, false);
    }
}
