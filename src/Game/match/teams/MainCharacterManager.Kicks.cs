using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

// Every kick and throw of both teams passes through here on its way to the ball.
public sealed partial class MainCharacterManager
{
    /// <summary>What one completed pass adds to the super gauge, by match-length index.</summary>
    static readonly float[] SUPER_GAUGE_ADD_VALUE = [1f / 6, 1f / 8, 1f / 9, 1f / 10, 1f / 7];

    float superGaugeAddValue;

    /// <summary>A pass, a shot or a clearance, as the power decides.</summary>
    public void KickBall(float power, CharacterScript chara, CharacterScript? passAlly = null)
    {
        Log.Debug("ボールを蹴る");
        chara.KickAnimation();
        GUM.TimeLimitFinish();
        BM.Kick(power, chara, passAlly);
        LetGo(SE_INDEX.KICK);
        TutorialKickBall(power);
    }

    public void LoopKick(CharacterScript chara)
    {
        Log.Debug("ボールを蹴る");
        if (chara.IsKeeper)
            chara.KeeperThrowMotion();
        else
            chara.KickAnimation();
        GUM.TimeLimitFinish();
        BM.LoopKick(chara);
        LetGo(SE_INDEX.KICK);
        TutorialLoopKick();
    }

    public void Throw(float power, CharacterScript chara, CharacterScript? passAlly)
    {
        Log.Debug("ボールを蹴る");
        chara.KeeperThrowMotion();
        GUM.TimeLimitFinish();
        BM.Kick(power, chara, passAlly);
        LetGo(SE_INDEX.THROW);
    }

    public void SuperShoot(CharacterScript chara)
    {
        Log.Debug("スーパーシュート");
        chara.KickAnimation();
        GUM.TimeLimitFinish();
        BM.SuperShoot(chara);
        ResetSuperGauge(chara.teamNo);
        LetGo(SE_INDEX.BALL_SUPER_SHOT);
        TutorialSuperShoot();
    }

    /// <summary>A player in mid-air has met the loose ball.</summary>
    public void DirectShoot(CharacterScript chara)
    {
        BM.DirectShoot(chara);
        LetGo(SE_INDEX.KICK);
        TutorialDirectShoot();
    }

    public void CornerKick(float power, CharacterScript chara, CharacterScript? passAlly = null)
    {
        BM.Kick(power, chara, passAlly);
        chara.KickAnimation();
        LetGo(SE_INDEX.KICK);
    }

    public void GoalKick(float power, CharacterScript chara, CharacterScript? passAlly = null)
    {
        BM.GoalKick(power, chara, passAlly);
        chara.KickAnimation();
        LetGo(SE_INDEX.KICK);
    }

    /// <summary>A throw without a pose or a sound, which are left to the thrower.</summary>
    public void ThrowIn(float power, CharacterScript chara, CharacterScript? passAlly)
    {
        BM.Kick(power, chara, passAlly);
        LetGo(sound: null);
    }

    public void AddSuperGauge(int no, float value, bool setting = false) => superGauge[no].AddGauge(value, setting);

    /// <summary>Empties the team's super gauge, or with -1 every gauge; the flames go quiet once no gauge is full.</summary>
    public void ResetSuperGauge(int no)
    {
        for (var teamNo = 0; teamNo < superGauge.Length; teamNo++)
        {
            if (no < 0 || no == teamNo)
                superGauge[teamNo].ResetGauge();
        }

        if (!Array.Exists(superGauge, gauge => gauge.IsGaugeMax()))
            AM.SeStop(SE_INDEX.GAUGE_FLAME);
    }

    public bool IsSuperGaugeMax(int no) => superGauge[no].IsGaugeMax();

    public bool IsUseSuperShot(int no) => superGauge[no].IsUseSuperShot;

    void LetGo(SE_INDEX? sound)
    {
        HaveBallCharaBallRelease();
        BM.SetBallState(BallManager.BallState.FREE);
        if (sound is { } index)
            AM.SePlay(index);
    }
}
