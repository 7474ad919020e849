/*
 * Blinks the everyday face in an endless routine, which Show starts for NORMAL and which must be
 * stopped before another face is set, or it would overwrite the picture.
 */
namespace Dolvane.Game.Menus;

public sealed partial class CharacterManager
{
    const float TimeBlink = 0.15f;
    const float HalfOpenRate = 0.05f;
    const float Fluctuation = 0.05f;
    const float BlinkThreshold = 0.3f;
    const float BlinkInterval = 2;

    enum Status
    {
        Close,
        HalfClose,
        Open,
    }

    IEnumerable<Wait> RandomChangeBlink()
    {
        while (true)
        {
            SetEyes(Status.Open);
            yield return Wait.Seconds(BlinkInterval);
            // About three in ten intervals end in a blink; the others just wait again.
            if (Rand.Cosmetic.Value <= BlinkThreshold)
                continue;

            // Between 0.10 and 0.20 seconds. At 0.15 the eyes are shut for 0.1425 and half open
            // for 0.0075.
            var length = TimeBlink + Rand.Cosmetic.Range(-Fluctuation, Fluctuation);
            SetEyes(Status.Close);
            yield return Wait.Seconds(length * (1 - HalfOpenRate));
            SetEyes(Status.HalfClose);
            yield return Wait.Seconds(length * HalfOpenRate);
        }
    }

    void SetEyes(Status status) => faceSprite.Picture = PictureOf(status switch
    {
        Status.Open => "face_00",
        Status.HalfClose => "face_01",
        _ => "face_02",
    });
}
