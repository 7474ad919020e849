using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Players.CharacterScript;

namespace Dolvane.Playtest;

/// <summary>
/// Plays one side as a beginner would: looks at the pitch five times a second, and acts through the keys alone.
/// </summary>
public sealed class KeyboardPlayer(GameDriver game, int teamNo = 0)
{
    const int ReactionFrames = 12;
    const float ShootingRange = 8;
    const float TackleRange = 1.4f;
    const int TapFrames = 8;
    const int ShotFrames = 22;

    readonly KeyBindings keys = KeyBindings.All[teamNo];
    long look = -1;

    /// <summary>The frame in which the action key goes up again.</summary>
    long actionEnd = -1;

    /// <summary>Call before every step. A window that falls behind steps several frames at once, and they all count.</summary>
    public void Play()
    {
        if (Time.Frame / ReactionFrames != look)
        {
            look = Time.Frame / ReactionFrames;
            Decide(MCM.GetControlChara(teamNo));
        }
        game.Hold(keys.Action, Time.Frame < actionEnd);
    }

    /// <summary>Holds the direction keys nearest to a way along the ground; none for no way at all.</summary>
    public void Steer(Vector3 way)
    {
        var threshold = MathF.Sin(MathF.PI / 8);
        way = way.WithY(0).Normalized;
        game.Hold(keys.Right, way.X > threshold);
        game.Hold(keys.Left, way.X < -threshold);
        game.Hold(keys.Up, way.Z > threshold);
        game.Hold(keys.Down, way.Z < -threshold);
    }

    void Decide(CharacterScript me)
    {
        if (!me.HasBall)
            Chase(me);
        else if (me.isBallCatch || !me.CheckActionState(ActionState.STANDARD))
            PlayOut(me);
        else
            Attack(me);
    }

    void Chase(CharacterScript me)
    {
        var ball = BM.GetBallPos(offset: true);
        Steer(ball + Ball.GetMoveVec() * ReactionFrames - me.GetPos());
        if (MCM.CheckOpponentHaveBall(teamNo) && me.DistanceTo(ball) < TackleRange)
            PressAction(TapFrames);
    }

    void PlayOut(CharacterScript me)
    {
        Steer(me.Upfield);
        PressAction(TapFrames);
    }

    /// <summary>Runs at the goal a little to one side of the keeper, and shoots or passes on.</summary>
    void Attack(CharacterScript me)
    {
        var goal = FM.GetOpponentGoal(teamNo).Position;
        var lane = me.GetPos().X >= 0 ? 1 : -1;
        var isOnGoalLine = Math.Abs(goal.Z - me.GetPos().Z) < 1.5f;
        Steer(new Vector3(lane - me.GetPos().X, 0, me.Upfield.Z * (isOnGoalLine ? -1 : 1.2f)));
        if (me.DistanceTo(goal) < ShootingRange && Math.Abs(me.GetPos().X) < Pitch.GoalWidth / 2)
            PressAction(ShotFrames);
        else if (me.GetStaminaPer() < 0.2f && MCM.SearchAllyPassed(me) is not null)
            PressAction(TapFrames);
    }

    void PressAction(int frames)
    {
        if (Time.Frame > actionEnd)
            actionEnd = Time.Frame + frames;
    }
}
