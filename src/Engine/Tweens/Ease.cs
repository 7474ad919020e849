/*
 * Turns a tween's linear progress into the share of the way covered. Tween.Advance asks At on each
 * step before the end of a run. The "out" curves and nearly all "in-out" ones are found by
 * subtracting from the enum value and calling At again, so the order of Ease's members is part of
 * the arithmetic. Some curves leave 0..1 on the way.
 */
namespace Dolvane.Engine.Tweens;

/// <summary>The shapes that a tween's progress can take.</summary>
public enum Ease
{
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    /// <summary>
    /// InExpo is 2^-10, about 0.001, at 0, so OutExpo only reaches 0.999 at 1; Tween.EndRun applies
    /// the exact end itself.
    /// </summary>
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    Linear, Spring,
    InBounce, OutBounce, InOutBounce,
    /// <summary>
    /// Three strengths put each "out" 3 places after its "in". InOutBack has its own case in At, as
    /// 2 places back is OutBackStrong.
    /// </summary>
    InBack, InBackStrong, InBackSoft, OutBack, OutBackStrong, OutBackSoft, InOutBack,
    InElastic, OutElastic, InOutElastic,
    Punch,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Back dips to about -0.1 with this, -0.51 with the strong value and -0.04 with the soft one.
    /// </summary>
    const float Overshoot = 1.70158f;
    const float StrongOvershoot = 5.00158f;
    const float SoftOvershoot = 1.00158f;
    /// <summary>
    /// One swing per 0.3 of progress. InElastic's 1.075 lies a quarter swing past 1, which makes it
    /// end on 1.
    /// </summary>
    const float Wobble = MathF.Tau / 0.3f;

    /// <summary>The share of the way covered at a progress of 0..1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBounce => 1 - Bounce(1 - t),
        Ease.InBack => Back(t, Overshoot),
        Ease.InBackStrong => Back(t, StrongOvershoot),
        Ease.InBackSoft => Back(t, SoftOvershoot),
        Ease.InElastic => t is 0 or 1 ? t : -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * Wobble),

        // Each "out" follows its "in" in the list and is that curve run backwards; each "in-out" joins the two.
        Ease.OutQuad or Ease.OutCubic or Ease.OutQuart or Ease.OutQuint or Ease.OutSine or Ease.OutExpo or Ease.OutCirc
            or Ease.OutBounce or Ease.OutElastic => 1 - (ease - 1).At(1 - t),
        Ease.OutBack or Ease.OutBackStrong or Ease.OutBackSoft => 1 - (ease - 3).At(1 - t),
        Ease.InOutQuad or Ease.InOutCubic or Ease.InOutQuart or Ease.InOutQuint or Ease.InOutSine or Ease.InOutExpo
            or Ease.InOutCirc or Ease.InOutBounce or Ease.InOutElastic =>
            t < 0.5f ? (ease - 2).At(2 * t) / 2 : 1 - (ease - 2).At(2 - 2 * t) / 2,
        Ease.InOutBack => t < 0.5f ? Back(2 * t, Overshoot * 1.525f) / 2 : 1 - Back(2 - 2 * t, Overshoot * 1.525f) / 2,

        Ease.Spring => Spring(Math.Clamp(t, 0, 1)),
        Ease.Punch => t is 0 or 1 ? 0 : MathF.Pow(2, -10 * t) * MathF.Sin(t * Wobble),
        _ => Math.Clamp(t, 0, 1),
    };

    static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>
    /// At clamps t first, because a negative 1 - t raised to 2.2 is NaN. It overshoots: 0.5 gives
    /// about 1.05.
    /// </summary>
    static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));

    static float Bounce(float t)
    {
        // The heights make neighbouring arcs meet at 1. For t = 0.5, 1.375 picks the second arc:
        // (1.375 - 1.5)² + 0.75 is about 0.766.
        var (apex, height) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var fromApex = t - apex / 2.75f;
        return 7.5625f * fromApex * fromApex + height;
    }
}
