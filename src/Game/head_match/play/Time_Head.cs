/*
 * Counts down in lockstep ticks, but stands at 45 seconds until GameStart is called. Each tick
 * lowers the time, settles the outcome once it has run out, and redraws the label. After that
 * endFlg stops all further ticks.
 */
using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>The 45-second match clock, which hands the outcome to the end handler when it runs out.</summary>
public sealed class Time_Head : SyncedBehaviour
{
    const int HurrySeconds = 10;
    const float PulseScale = 1.1f;

    static readonly Color HurryColor = new(1, 1, 0.4f);

    bool startFlg;
    bool redFlg;

    public required Label timeText { get; init; }
    public required Sprite frame { get; init; }
    public required Picture redTexture { get; init; }
    public required GameEndHandler gameEndHandler { get; init; }
    public required GoalBehavior goal_1 { get; init; }
    public required GoalBehavior goal_2 { get; init; }

    /// <summary>Seconds left.</summary>
    public Fix time { get; set; } = 45;

    /// <summary>Time is up and the outcome is fixed.</summary>
    public bool endFlg { get; private set; }

    public void GameStart() => startFlg = true;

    public bool CheckTimeUp() => time <= 0;

    public void DispTime()
    {
        // Only the display goes through float; the synced time stays a Fix. The cast cuts off, so
        // 9.876 gives 987 and shows as 09:87.
        var (seconds, hundredths) = Math.DivRem((int)((float)time * 100), 100);
        timeText.Text = FormattableString.Invariant($"{seconds:00}:{hundredths:00}");
    }

    protected override void OnStart() => DispTime();

    protected override void OnSyncedUpdate(in InputRecord input)
    {
        if (!startFlg || endFlg)
            return;

        time -= LockstepRunner.DeltaTime;
        if (time < 0)
        {
            time = 0;
            endFlg = true;
            // Passes the goal that let in more: with 1 in goal_1 and 3 in goal_2 it is goal_2. A
            // tie passes goal_1 with drawFlg set.
            gameEndHandler.GoalScored(goal_2.score > goal_1.score ? goal_2 : goal_1, drawFlg: goal_1.score == goal_2.score);
        }
        // redFlg lets this run once, or each tick would start another pulse.
        if (time <= HurrySeconds && !redFlg)
            Hurry();
        DispTime();
    }

    void Hurry()
    {
        redFlg = true;
        frame.Picture = redTexture;
        timeText.Color = HurryColor;
        Owner.ScaleTo(PulseScale, PulseScale).Over(0.3f, Ease.Linear).PingPong();
    }
}
