/*
 * Restarts the same pop-up on each Appear: it grows in, fades out and is switched off after three
 * seconds, ready for reuse.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>A score board that pops up over the pitch and puts itself away again.</summary>
public abstract class PassingBoard : Behaviour
{
    const float ShowSeconds = 3;
    const float FadeSeconds = 0.2f;

    public required ScoreBoard board;

    protected void Appear()
    {
        // Clears an earlier showing first, or its pending hide would cut the new one short.
        StopRoutines();
        Owner.StopTweens();
        (Owner.Opacity, Owner.LocalScale) = (1, new Vector3(0.7f, 0.7f, 1));
        Owner.SetActive(true);
        Owner.ScaleTo(Vector3.One).Over(0.25f, Ease.OutBack);
        Owner.FadeTo(0).Over(FadeSeconds, Ease.Linear).After(ShowSeconds - FadeSeconds);
        StartRoutine(HideLater());
    }

    IEnumerable<Wait> HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Owner.SetActive(false);
    }
}
