using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>A side's super-shot gauge, which fills with completed passes and arms itself when full.</summary>
public sealed class SuperGauge : Behaviour
{
    public const float gaugeMaxVal = 0.9f;

    const float fluctuationSpeed = 10;

    public required int memberNo;
    public required Sprite gauge;
    public required SceneObject maxMark;

    float maxMarkExpandTime;

    public float gaugeValue { get; private set; }

    public bool IsUseSuperShot { get; private set; }

    float Fill { get => gauge.Clip.Width; set => gauge.Clip = new Rect(0, 0, value, 1); }

    public void Init() => ResetGauge();

    public void ResetGauge()
    {
        (Fill, gaugeValue, gauge.Color, IsUseSuperShot) = (0, 0, Palette.Orange, false);
        maxMark.SetActive(false);
    }

    /// <param name="setting">Arms a full gauge at once and without ceremony.</param>
    public void AddGauge(float value, bool setting)
    {
        gaugeValue = Math.Min(gaugeValue + value, gaugeMaxVal);
        if (setting && IsGaugeMax() && !IsUseSuperShot)
            Arm();
    }

    public bool IsGaugeMax() => gaugeValue >= gaugeMaxVal;

    protected override void OnUpdate()
    {
        if (IsUseSuperShot)
        {
            maxMark.LocalScale = new Vector3(1.1f + 0.1f * MathF.Sin(maxMarkExpandTime)).WithZ(1);
            maxMarkExpandTime += 2.25f * Time.Delta;
        }
        else if (IsGaugeMax())
        {
            Celebrate();
            Arm();
        }
        else
        {
            Fill = float.Lerp(Fill, gaugeValue / gaugeMaxVal, fluctuationSpeed * Time.Delta);
        }
    }

    void Arm()
    {
        Log.Debug("ゲージ最大に変更");
        (Fill, gauge.Color, maxMarkExpandTime, IsUseSuperShot) = (gaugeMaxVal, Palette.Yellow, 0, true);
        maxMark.SetActive(true);
        AM.SePlay(SE_INDEX.GAUGE_MAX_0);
    }

    void Celebrate()
    {
        var burst = Fx.AddBurst(MCM.GetControlChara(memberNo).Owner, (0, CharacterScript.charaHeight / 2, 0), Fx.PitchScale);
        burst.Owner.Add(new AutoDestroyParticleSystem());
        burst.Play();
        AM.SePlay(SE_INDEX.GAUGE_MAX_1);
        AM.SePlay(SE_INDEX.GAUGE_FLAME, loop: true, volume: 0.7f);
    }
}
