using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

public sealed partial class PlayerBehavior
{
    public const int INPUT_KEY_MOVE = 0;
    public const int INPUT_KEY_JUMP = 1;
    public const int INPUT_KEY_KICK = 2;
    public const int INPUT_KEY_KICK_HIT = 3;
    public const int INPUT_KEY_KICK_PLAYER = 4;

    /// <summary>The largest move that a record may ask for; the buttons ask for 1.</summary>
    const int FastestMove = 2;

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
