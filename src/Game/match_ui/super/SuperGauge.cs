/*
 * Adds up a side's gains to a cap and turns a full gauge into an armed super shot with a mark,
 * flames and sounds. AddGauge raises the number, and OnUpdate eases the bar towards it and, once
 * it is full, runs Celebrate and Arm. From then on IsUseSuperShot keeps OnUpdate on the branch
 * that pulses the mark, until ResetGauge clears it. Build makes the parts, and Init then colours
 * the effects and sets the empty state.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>A side's super-shot gauge, which fills with completed passes and arms itself when full.</summary>
public sealed class SuperGauge : Behaviour
{
    public const float gaugeMaxVal = 0.9f;

    const float fluctuationSpeed = 10;

    static readonly ParticleSettings Fire = Fx.Flames with
    {
        PlaysOnEnable = false,
        Emitter = Emitter.Cone(10).Within(170, 4),
        Rate = 46,
        Speed = (10, 50),
        Gravity = -120,
        Size = (26, 44),
    };

    static readonly ParticleSettings Embers =
        Fx.Sparkles with { PlaysOnEnable = false, Emitter = Emitter.Box(190, 40), Rate = 6, Size = (16, 28) };

    // By colour index: the embers take the main colour, and the flames under them the other.
    static readonly Color[] maxEffectMainColor = [Color.White];
    static readonly Color[] maxEffectSubColor = [Fire.StartColor];

    public required int memberNo;
    public required Sprite gauge;
    public required SceneObject maxMark;
    public required ParticleSystem maxGaugeEffect;
    public required ParticleSystem useSuperShotEffect;

    float maxMarkExpandTime;

    public float gaugeValue { get; private set; }

    public bool IsUseSuperShot { get; private set; }

    float Fill { get => gauge.Clip.Width; set => gauge.Clip = new Rect(0, 0, value, 1); }

    public static SuperGauge Build(SceneObject parent, Point at, int teamNo)
    {
        var root = parent.Child($"SuperGauge{teamNo}", at);
        // Fire goes before Embers because SetMaxGaugeEffectColor tells the layers apart by even
        // and odd position.
        var fire = Fx.AddGroup(root, default, 1, Fire, Embers);
        var bar = Kit.Gauge(root, default, (200, 28), Palette.Orange);
        var trough = bar.Owner.Parent!;
        Kit.Sprite(root, (-90, 0), Icons.Bolt, 42);
        var mark = Kit.Tag(root, (68, -2), (80, 36), Palette.Pink, "MAX").Backing;
        // In front of the flames and sparkles that play round a full gauge, which would otherwise eat its first letter.
        mark.SortOrder = 1;
        var gauge = root.Add(new SuperGauge
        {
            memberNo = teamNo,
            gauge = bar,
            maxMark = mark,
            maxGaugeEffect = fire,
            useSuperShotEffect = Fx.Add(root, Fx.SparkleBurst, scale: 0.7f),
        });
        if (GameSettings.Current.Developer)
            Kit.MakeButton(trough.Get<GlintSpriteController>()!, gauge.ClickChangeUseSuperShot);
        return gauge;
    }

    public void Init()
    {
        SetMaxGaugeEffectColor(0);
        ResetGauge();
    }

    /// <summary>
    /// The index has to be valid in both colour arrays; with one colour in each, 0 is the only one
    /// that does not throw.
    /// </summary>
    public void SetMaxGaugeEffectColor(int idx)
    {
        foreach (var (layer, effect) in maxGaugeEffect.Owner.GetAll<ParticleSystem>().Index())
            effect.StartColor = (int.IsOddInteger(layer) ? maxEffectMainColor : maxEffectSubColor)[idx];
    }

    public void ResetGauge()
    {
        (Fill, gaugeValue, gauge.Color, IsUseSuperShot) = (0, 0, Palette.Orange, false);
        maxMark.SetActive(false);
        maxGaugeEffect.Stop();
    }

    /// <param name="setting">Arms a full gauge at once and without ceremony.</param>
    public void AddGauge(float value, bool setting)
    {
        // The cap makes a full gauge exactly gaugeMaxVal, so the comparison in IsGaugeMax holds in
        // spite of rounding: 0.85 + 0.2 ends at 0.9.
        gaugeValue = Math.Min(gaugeValue + value, gaugeMaxVal);
        // Arming here sets IsUseSuperShot before OnUpdate sees the full gauge, which is how
        // Celebrate gets skipped.
        if (setting && IsGaugeMax() && !IsUseSuperShot)
            Arm();
    }

    public bool IsGaugeMax() => gaugeValue >= gaugeMaxVal;

    /// <summary>The developer's way to a super shot.</summary>
    public void ClickChangeUseSuperShot()
    {
        // Filling the value is enough, since the next OnUpdate finds the gauge full and arms it.
        // While game time stands still the press does nothing.
        if (DebugManager.IsOn && Time.Delta > 0)
            gaugeValue = gaugeMaxVal;
    }

    protected override void OnUpdate()
    {
        if (IsUseSuperShot)
        {
            // The sine swings the scale between 1.0 and 1.2, and at 2.25 radians a second one beat
            // takes about 2.8 seconds.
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
            // Covers a share of the remaining distance, about a sixth at 60 frames a second, so
            // the bar slows as it gets near. Dividing by the cap makes a value of 0.45 half a bar.
            Fill = float.Lerp(Fill, gaugeValue / gaugeMaxVal, fluctuationSpeed * Time.Delta);
        }
    }

    void Arm()
    {
        Log.Debug("ゲージ最大に変更");
        (Fill, gauge.Color, maxMarkExpandTime, IsUseSuperShot) = (gaugeMaxVal, Palette.Yellow, 0, true);
        maxMark.SetActive(true);
        maxGaugeEffect.Play();
        useSuperShotEffect.Play();
        AM.SePlay(SE_INDEX.GAUGE_MAX_0);
    }

    void Celebrate()
    {
        Fx.PlayBurst(MCM.GetControlChara(memberNo).Owner, (0, CharacterScript.charaHeight / 2, 0), Fx.PitchScale);
        AM.SePlay(SE_INDEX.GAUGE_MAX_1);
        AM.SePlay(SE_INDEX.GAUGE_FLAME, loop: true, volume: 0.7f);
    }
}
