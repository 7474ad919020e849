/*
 * Times a restart and draws what is left of it. TimeStart arms the countdown, OnUpdate lowers it
 * each frame and redraws, and IsFinish has to be asked whether a side has run out. Running out
 * stops nothing by itself: the time goes on below zero until Finish or a new TimeStart.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>Counts down the seconds that a side has for a restart, as a shrinking bar beside the player with the ball.</summary>
public sealed class TimeLimitGauge : Behaviour
{
    public enum TIME_LIMIT_TYPE { KICK_OFF, PUNT_KICK, GOAL_KICK, THROW_IN, CORNER_KICK }

    /// <summary>Any nearer above a player's feet, the bar would hide his face.</summary>
    const float HeadRoom = 128;
    /// <summary>
    /// Share of the limit under which the bar turns pink: with 4 seconds, below 1.4.
    /// </summary>
    const float HurryShare = 0.35f;

    public required SceneObject obj;
    public required Sprite gauge;

    TIME_LIMIT_TYPE timeLimitType;
    bool isEffective;
    float timeLimit;
    float timeLimitNow;
    int teamNo;

    public static TimeLimitGauge Build(SceneObject parent)
    {
        var root = parent.Child("TimeLimit");
        // Only this child is switched on and off; the component sits on the root, so hiding the
        // bar does not switch off the counter's own object.
        var shown = root.Child("Gauge").SetActive(false);
        var bar = Kit.Gauge(shown, (12, 0), (116, 24), Palette.Yellow);
        Kit.Sprite(shown, (-52, 1), Icons.Clock, 44);
        return root.Add(new TimeLimitGauge { obj = shown, gauge = bar });
    }

    /// <summary>
    /// The time must be above zero, since Draw divides by it.
    /// </summary>
    public void TimeStart(TIME_LIMIT_TYPE type, int teamNo, float time)
    {
        (timeLimitType, this.teamNo, timeLimit, timeLimitNow, isEffective) = (type, teamNo, time, time, true);
        obj.SetActive(true);
        // Comes after the switch-on because Draw may hide the bar again.
        Draw();
    }

    public void Finish()
    {
        isEffective = false;
        obj.SetActive(false);
    }

    /// <summary>
    /// Exactly zero does not count yet, and the other side gets false.
    /// </summary>
    public bool IsFinish(int teamNo) => isEffective && timeLimitNow < 0 && this.teamNo == teamNo;

    protected override void OnUpdate()
    {
        if (!isEffective)
            return;
        timeLimitNow -= Time.Delta;
        Draw();
    }

    void Draw()
    {
        var isMulti = MatchMode.IsMulti;
        // Nothing is drawn without a player on the ball, nor for team 1 when only one person
        // plays.
        if (MCM.GetHaveBallChara() is not { } holder || (holder.teamNo == 1 && !isMulti))
        {
            obj.SetActive(false);
            return;
        }

        // Team 1's sign is flipped, so its bar goes to the opposite side of the player. For team 0
        // with one person playing, a corner gives -120, below the feet, while a kick-off gives 60,
        // which is then raised to 128.
        var offset = (isMulti ? 80 : 60) * (holder.teamNo == 0 ? 1 : -1) * timeLimitType switch
        {
            TIME_LIMIT_TYPE.KICK_OFF => 1,
            TIME_LIMIT_TYPE.PUNT_KICK => 2.5f,
            TIME_LIMIT_TYPE.CORNER_KICK => -2,
            _ => 1.5f,
        };
        if (offset > 0)
            offset = Math.Max(offset, HeadRoom);
        obj.Position = (FM.Get3dCamera().WorldToDisplay(holder.GetPos()) + Vector3.UnitY * offset).WithZ(obj.Position.Z);
        gauge.Clip = new Rect(0, 0, Math.Max(timeLimitNow, 0) / timeLimit, 1);
        gauge.Color = gauge.Clip.Width < HurryShare ? Palette.Pink : Palette.Yellow;
    }
}
