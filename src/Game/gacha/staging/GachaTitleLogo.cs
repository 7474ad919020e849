/*
 * Moves the logo along a sine around the height it had at construction, 8 up and 8 down, once in 2
 * seconds.
 */
namespace Dolvane.Game.Gacha;

/// <summary>The logo that bobs over the idle scene.</summary>
public sealed class GachaTitleLogo(SceneObject logo)
{
    const float shakeFrequency = 0.5f;
    const float shakeMagnitude = 8;

    readonly float restY = logo.LocalY;
    readonly float oldTime = Time.Elapsed;

    public SceneObject logoObj => logo;

    public void Animation() => logo.LocalY = restY + shakeMagnitude * float.SinPi(2 * shakeFrequency * (Time.Elapsed - oldTime));
}
