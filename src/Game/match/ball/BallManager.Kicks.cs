using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

// The speeds are sizes of impulses. Kicks do not ask who has the ball: team control sees to that.
public sealed partial class BallManager
{
    /// <summary>Up to this power a kick is a pass.</summary>
    public const float PASS_POWER_BORDER = 0.25f;

    /// <summary>Up to this power it is a shot, and above it a clearance.</summary>
    public const float SHOOT_POWER_BORDER = 0.75f;

    const float baseSpeed = 1.75f;
    const float passSpeed = 0.5f;
    const float shootSpeed = 0.75f;
    const float direcrShootSpeed = 0.4f;
    const float superShootSpeed = 1;
    const float clearSpeed = 2;
    const float loopKickSpeed = 1;
    const float kickOffSpeed = 0.55f;

    const float HighestShotAngle = 20;
    const float LowestClearAngle = 45;
    const float HighestClearAngle = 55;
    const float LoopAngle = 55;

    /// <summary>A pass is steered all the way to a team-mate within this angle, and half the way to one beyond it.</summary>
    const float PassAssistAngle = 30;

    /// <summary>A throw or a volley can start with the ball inside the player.</summary>
    const float KickerClearTime = 0.1f;

    public static bool IsShotPower(float power) => power is > PASS_POWER_BORDER and <= SHOOT_POWER_BORDER;

    /// <summary>The impulse of a pass, shot or clearance along a level direction, before the kicker's strength counts.</summary>
    public static Vector3 GradedImpulse(Vector3 kickDir, float power)
    {
        if (power <= PASS_POWER_BORDER)
            return kickDir * (baseSpeed + passSpeed * power / PASS_POWER_BORDER);

        if (IsShotPower(power))
        {
            var shot = (power - PASS_POWER_BORDER) / (SHOOT_POWER_BORDER - PASS_POWER_BORDER);
            return Bearing.Lift(kickDir, HighestShotAngle * shot) * (baseSpeed + passSpeed + shot * shot * shootSpeed);
        }

        var clearance = (power - SHOOT_POWER_BORDER) / (1 - SHOOT_POWER_BORDER);
        return Bearing.Lift(kickDir, float.Lerp(LowestClearAngle, HighestClearAngle, clearance)) * clearSpeed;
    }

    /// <summary>Kicks along the player's facing. A named team-mate gets control, and draws a pass toward him.</summary>
    public void Kick(float power, CharacterScript kickChara, CharacterScript? passAlly)
    {
        var direction = kickChara.Forward;
        if (passAlly is not null && power <= PASS_POWER_BORDER)
        {
            var angle = Bearing.Between(direction, passAlly.GetPos() - GetBallPos());
            direction = Bearing.Turn(direction, Math.Abs(angle) < PassAssistAngle ? angle : angle / 2);
        }

        Strike(kickChara, GradedImpulse(direction, power) * kickChara.kickPowerCorr);
        if (IsShotPower(power))
            SettingShootBall();
        if (passAlly is not null)
            MCM.ChangeControlChara(passAlly);
    }

    /// <summary>Unlike a pass, it is never bent toward the team-mate who gets control.</summary>
    public void GoalKick(float power, CharacterScript kickChara, CharacterScript? passAlly)
    {
        Kick(power, kickChara, passAlly: null);
        if (passAlly is not null)
            MCM.ChangeControlChara(passAlly);
    }

    public void KickOff(CharacterScript kickChara) =>
        Strike(kickChara, kickChara.Forward * new Vector3(1, 1, 0.1f) * kickOffSpeed);

    public void LoopKick(CharacterScript kickChara) =>
        Strike(kickChara, Bearing.Lift(kickChara.Forward, LoopAngle) * loopKickSpeed);

    public void SuperShoot(CharacterScript kickChara)
    {
        Strike(kickChara, kickChara.Forward * (baseSpeed + passSpeed + superShootSpeed));
        SettingSuperShootBall();
    }

    /// <summary>A first-time shot: aimed just inside a post from near the goal, otherwise straight on.</summary>
    public void DirectShoot(CharacterScript chara)
    {
        var goal = FM.GetOpponentGoal(chara.teamNo).Position;
        var toGoal = goal.Z - chara.GetPos().Z;
        var isFacingGoal = (chara.Forward.Z >= 0) == (toGoal >= 0);
        if (Math.Abs(toGoal) <= FM.fieldData.halfSize.Z * (isFacingGoal ? 1 : 0.5f))
            VolleyAt(goal, chara);
        else
            Strike(chara, chara.Forward * (baseSpeed + passSpeed + shootSpeed * direcrShootSpeed * chara.kickPowerCorr));

        Log.Debug($"{chara.name}がダイレクトシュート");
        SettingShootBall();
    }

    void VolleyAt(Vector3 goal, CharacterScript chara)
    {
        const float speed = baseSpeed + passSpeed + shootSpeed * direcrShootSpeed;
        var target = goal + Vector3.UnitX * CalcManager.RandomPlusOrMinus() * (FM.fieldData.goalSize.X - GetBallSize()) / 2;
        ball.Owner.Position += (target - GetBallPos()).Normalized.WithY(0) * CharacterScript.charaBodySize;
        ball.rigid.Velocity = Vector3.Zero;
        Strike(chara, (target - GetBallPos()).Normalized * speed * chara.kickPowerCorr);
    }

    void Strike(CharacterScript kickChara, Vector3 impulse)
    {
        ball.Free();
        ball.rigid.AddImpulse(impulse);
        ball.col.PassThrough(kickChara.charaCollider, KickerClearTime);
        ball.lastShootChara = kickChara;
    }
}
