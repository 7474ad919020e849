using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Match.MainGameManager;

namespace Dolvane.Playtest;

/// <summary>Follows a match frame by frame: counts what happens, and stops at anything that must never happen.</summary>
public sealed class MatchWatcher(GameDriver game)
{
    /// <param name="LowestFeet">The lowest that any player's feet went, against the ground at 0.</param>
    /// <param name="ClosestAtSetPiece">
    /// The least distance from a set piece's taker to anyone else, over all the time that he stood on his spot with the ball.
    /// </param>
    public sealed record Summary(
        bool Finished, int HomeGoals, int AwayGoals, int Shots, int Passes, int SetPieces, float LongestStallSeconds,
        float LowestFeet, float? ClosestAtSetPiece);

    /// <summary>The ball counts as dead for as long as it stays this near one point.</summary>
    const float StallRadius = 1;
    const float LongestStoppage = 40;

    readonly Scene_MainGame screen = game.Find<Scene_MainGame>();
    int shots;
    int passes;
    int setPieces;
    (Vector3 Point, float Seconds) stall;
    float longestStall;
    float stoppageSeconds;
    float lowestFeet = float.MaxValue;
    float? closestAtSetPiece;
    Moment before;

    /// <param name="eachFrame">What a scripted player does before every frame.</param>
    public Summary PlayToTheEnd(Action? eachFrame = null)
    {
        while (!screen.IsOver && stoppageSeconds < LongestStoppage)
        {
            eachFrame?.Invoke();
            game.Step();
            Observe();
        }

        var (home, away) = (GUM.GetTotalScore(0, real: true), GUM.GetTotalScore(1, real: true));
        return new Summary(screen.IsOver, home, away, shots, passes, setPieces, MathF.Round(longestStall, 1),
            MathF.Round(lowestFeet, 3), closestAtSetPiece is { } closest ? MathF.Round(closest, 3) : null);
    }

    /// <summary>
    /// Keeps the lowest feet of the match and, in every frame that a set piece's taker stands on his spot with the ball, how
    /// near anyone comes to him: from a throw-in or corner kick's set-up, or a kick-off's whistle, until the ball is played.
    /// </summary>
    void MeasureBodies()
    {
        foreach (var chara in MCM.AllCharas)
            lowestFeet = Math.Min(lowestFeet, chara.GetPos().Y);
        var isWaiting = MGM.gameState is GameState.THROW_IN or GameState.CORNER_KICK or GameState.GOAL_KICK
            || (MGM.gameState == GameState.KICK_OFF && !MGM.IsKickOffStandby());
        if (!isWaiting || MCM.GetHaveBallChara() is not { } taker)
            return;

        foreach (var other in MCM.AllCharas)
        {
            if (other != taker && other.IsShow())
            {
                var apart = Vector3.Distance(taker.GetPos().WithY(0), other.GetPos().WithY(0));
                closestAtSetPiece = Math.Min(closestAtSetPiece ?? float.MaxValue, apart);
            }
        }
    }

    static void CheckPlaces(Vector3 ball)
    {
        CheckInside("The ball", ball);
        foreach (var chara in MCM.AllCharas)
            CheckInside(chara.Owner.Name, chara.GetPos());

        var isWellOut = Math.Abs(ball.X) > Pitch.Width / 2 + 1 || Math.Abs(ball.Z) > Pitch.Length / 2 + Pitch.GoalDepth;
        if (isWellOut && MGM.CheckInPlay())
            throw new DeadEndException($"Play goes on with the ball out at {ball} in frame {Time.Frame}.");
    }

    static void CheckInside(string what, Vector3 pos)
    {
        // Written so that NaN fails too.
        if (!(Math.Abs(pos.X) <= Pitch.BoundaryX && Math.Abs(pos.Z) <= Pitch.BoundaryZ
            && pos.Y is > -0.3f and < Pitch.BoundaryHeight))
            throw new DeadEndException($"{what} is at {pos} in frame {Time.Frame}.");
    }

    void Observe()
    {
        var ball = BM.GetBallPos();
        var now = new Moment(
            MGM.gameState, BM.IsShoot || BM.IsSuperShoot, MCM.GetHaveBallChara(), Ball.rigid.IsKinematic ? null : ball);
        Count(now);
        TimeStalls(ball);
        CheckPlaces(ball);
        MeasureBodies();
        if (before.LooseBall is { } from && now.LooseBall is { } to
            && PhysicsWorld.Current.Cast(from, 0, to - from, Vector3.Distance(from, to), Layers.Goal.Mask) is { } hit)
        {
            throw new DeadEndException($"The ball went through a {hit.Collider.Tag} from {from} to {to} in frame {Time.Frame}.");
        }

        before = now;
    }

    void Count(Moment now)
    {
        if (now.IsShot && !before.IsShot)
            shots++;
        if (before.Holder is null && now.Holder is { isPassFromFriend: true } && now.Holder != MCM.GetHaveBallChara(prev: true))
            passes++;
        if (now.Phase != before.Phase && now.Phase is GameState.THROW_IN or GameState.CORNER_KICK or GameState.GOAL_KICK)
            setPieces++;
    }

    void TimeStalls(Vector3 ball)
    {
        stoppageSeconds = MGM.CheckInPlay() ? 0 : stoppageSeconds + Time.FrameSeconds;
        var isDead = MGM.CheckInPlay() && Vector3.Distance(ball, stall.Point) < StallRadius;
        stall = isDead ? (stall.Point, stall.Seconds + Time.FrameSeconds) : (ball, 0);
        longestStall = Math.Max(longestStall, stall.Seconds);
    }

    readonly record struct Moment(GameState Phase, bool IsShot, CharacterScript? Holder, Vector3? LooseBall);
}
