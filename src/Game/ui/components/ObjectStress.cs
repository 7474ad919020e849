/*
 * Each frame holds the parts still under a finger, counts down a rest after release, or scales
 * them along a sine from sizes captured at creation.
 */
namespace Dolvane.Game.Ui;

/// <summary>Makes the parts of a button breathe, except while it is touched.</summary>
public sealed class ObjectStress : Behaviour
{
    const float RestAfterTouch = 0.2f;
    const float SwellPerStrength = 0.05f;

    Vector3[] mSpriteSize = [];
    float mTime;
    float pressInterval;

    public required SceneObject[] mSprite { get; init; }

    /// <summary>Radians a second.</summary>
    public float STRESS_SPEED { get; init; } = 2;

    public float STRESS_SCALE { get; init; } = 1.2f;

    public void ResetScale()
    {
        mTime = 0;
        ScaleParts(1);
    }

    protected override void OnCreate() => mSpriteSize = [.. mSprite.Select(part => part.LocalScale)];

    protected override void OnUpdate()
    {
        var finger = TouchManager.Instance;
        if (finger.CheckHitObject(Owner))
        {
            // Only a release over the button restarts wave and rest; after sliding off, the wave
            // continues from where it froze.
            if (finger.CheckTouchUp())
                (mTime, pressInterval) = (0, RestAfterTouch);
        }
        else if (pressInterval > 0)
        {
            pressInterval -= Time.Delta;
        }
        else
        {
            mTime += Time.Delta;
            // Sine plus one spans 0 to 2, so the default 1.2 gives factors from 1 to 1.12.
            ScaleParts(1 + (MathF.Sin(mTime * STRESS_SPEED) + 1) * STRESS_SCALE * SwellPerStrength);
        }
    }

    /// <summary>
    /// Multiplies the captured sizes, not the current ones, so repeated calls never compound.
    /// </summary>
    void ScaleParts(float factor)
    {
        for (var i = 0; i < mSpriteSize.Length; i++)
            mSprite[i].LocalScale = mSpriteSize[i] * factor;
    }
}
