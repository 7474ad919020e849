/*
 * Plays the computer's side by giving its player move, kick and jump orders, each on a timer of
 * its own. A timer that runs out triggers a decision and is drawn anew at random.
 */
using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>The computer opponent: three random timers that leave orders on its player just before each tick.</summary>
public sealed class CPU_Head : SyncedBehaviour
{
    public enum ORDER_MOVE
    {
        NONE,
        LEFT,
        RIGHT,
    }

    const int WildKickPercent = 20;
    const int QuickJumpPercent = 30;

    ORDER_MOVE orderMove;
    float orderInterval;
    float kickInterval = 2;
    float jumpInterval = 2;

    public required BallBehavior ball { get; init; }
    public required PlayerBehavior player { get; init; }

    protected override void OnSyncedUpdate(in InputRecord input)
    {
        // The standing order is repeated on every update; one decided below takes effect on the
        // next.
        player.Move_CPU(orderMove);
        if (IsDue(ref orderInterval))
            DecideMove();

        if (IsDue(ref kickInterval))
        {
            if (player.CheckCanKick() || Roll() < WildKickPercent)
                player.Kick_CPU(true);
            kickInterval = Rand.Range(1f, 2f);
        }

        if (IsDue(ref jumpInterval))
        {
            player.Jump_CPU(true);
            jumpInterval = Roll() < QuickJumpPercent ? Rand.Range(1f, 2f) : Rand.Range(3f, 8f);
        }
    }

    static int Roll() => Rand.Range(0, 100);

    /// <summary>
    /// Counts down until due and then stays due, so the caller must set a new interval or it would
    /// act on every tick.
    /// </summary>
    static bool IsDue(ref float interval)
    {
        if (interval <= 0)
            return true;

        interval -= Time.FrameSeconds;
        return false;
    }

    /// <summary>
    /// A roll of 5 stands still, 50 follows the ball, and 90 does so too but decides again sooner.
    /// </summary>
    void DecideMove() => (orderMove, orderInterval) = Roll() switch
    {
        < 10 => (ORDER_MOVE.NONE, Rand.Range(0.2f, 0.5f)),
        < 80 => (CheckBallPos(), Rand.Range(0.2f, 0.4f)),
        _ => (CheckBallPos(), Rand.Range(0.1f, 0.3f)),
    };

    /// <summary>It makes for the spot one unit to the right of the ball, from where it can kick.</summary>
    ORDER_MOVE CheckBallPos() => player.Body.Position.Y < ball.Body.Position.Y - 1 ? ORDER_MOVE.LEFT : ORDER_MOVE.RIGHT;
}
