using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

public sealed partial class PlayerBehavior
{
    public const int INPUT_KEY_MOVE = 0;
    public const int INPUT_KEY_JUMP = 1;
    public const int INPUT_KEY_KICK = 2;
    public const int INPUT_KEY_KICK_HIT = 3;
    public const int INPUT_KEY_KICK_PLAYER = 4;

    /// <summary>The largest move that a record may ask for. The buttons ask for 1, and so do the keys, which press them.</summary>
    const int FastestMove = 1;

    /// <summary>What this player could do at each of the last ticks, as the side that pressed saw it.</summary>
    /// <remarks>A press travels <see cref="LockstepRunner.InputDelay"/> ticks before it is applied, so it is judged on
    /// the tick it was made in.</remarks>
    readonly (bool OnGround, bool InReach)[] seen = new (bool, bool)[InputExchange.OnlineDelay + 1];

    int ticksRun;
    int inputDelay;

    bool leftPush;
    bool rightPush;

    /// <summary>One-shot requests for the next record.</summary>
    InputRecord requests;

    InputRecord cpuOrders;

    bool TakesButtons => !waitFlg && !resetFlg;

    public void LeftDown() => leftPush |= TakesButtons;

    public void LeftUp() => leftPush = false;

    public void RightDown() => rightPush |= TakesButtons;

    public void RightUp() => rightPush = false;

    public void Jump()
    {
        if (TakesButtons && CheckGround())
            requests[INPUT_KEY_JUMP] = 1;
    }

    /// <summary>Reach is judged now, on what this player sees, and travels in the record.</summary>
    public void Kick()
    {
        if (!TakesButtons)
            return;

        requests[INPUT_KEY_KICK] = 1;
        requests[INPUT_KEY_KICK_HIT] = CheckCanKick() ? 1 : 0;
    }

    public void Move_CPU(CPU_Head.ORDER_MOVE order) => cpuOrders[INPUT_KEY_MOVE] = order switch
    {
        CPU_Head.ORDER_MOVE.RIGHT => 1,
        CPU_Head.ORDER_MOVE.LEFT => -1,
        _ => 0,
    };

    public void Jump_CPU(bool flg) => cpuOrders[INPUT_KEY_JUMP] = flg ? 1 : 0;

    public void Kick_CPU(bool flg) => cpuOrders[INPUT_KEY_KICK] = flg ? 1 : 0;

    /// <summary>Whether a rival's record holds only what the controls can send: a move of at most one either way,
    /// flags of 0 or 1, a hit only with a kick, and never a kick at the rival, which no control makes.</summary>
    public static bool IsInRange(InputRecord input) =>
        input[INPUT_KEY_MOVE] is >= -FastestMove and <= FastestMove
        && input[INPUT_KEY_JUMP] is 0 or 1
        && input[INPUT_KEY_KICK] is 0 or 1
        && input[INPUT_KEY_KICK_HIT] <= input[INPUT_KEY_KICK]
        && input[INPUT_KEY_KICK_HIT] is 0 or 1
        && input[INPUT_KEY_KICK_PLAYER] == 0;

    protected override void OnSyncedTickStart() => seen[ticksRun++ % seen.Length] = (CheckGround(), CheckCanKick());

    /// <summary>Drops what this player could not have asked for when the record was made: a jump in the air, a hit with
    /// the ball out of reach. Both sides run the same records on the same bodies, so both drop the same.</summary>
    InputRecord AsJudged(InputRecord input)
    {
        var pressedAt = ticksRun - 1 - inputDelay;
        var (onGround, inReach) = pressedAt >= 0 ? seen[pressedAt % seen.Length] : default;
        if (!onGround)
            input[INPUT_KEY_JUMP] = 0;
        if (!inReach)
            input[INPUT_KEY_KICK_HIT] = 0;
        return input;
    }

    protected override void OnSyncedInput(ref InputRecord input)
    {
        input = requests;
        input[INPUT_KEY_MOVE] = (rightPush ? 1 : 0) - (leftPush ? 1 : 0);
        requests = default;
    }

    InputRecord TakeCpuOrders()
    {
        var orders = cpuOrders;
        orders[INPUT_KEY_KICK_HIT] = CheckCanKick() ? 1 : 0;
        cpuOrders = default;
        return orders;
    }
}
