/*
 * Runs one endless routine per spectator that rests for a random time, then makes a short series
 * of jumps whose height depends on the shared crowd's cheerTime.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>A spectator who now and then jumps a few times, higher while the crowd cheers.</summary>
public sealed class Audience_Head : Behaviour
{
    const float JumpSpeed = 20;
    const float LongestRest = 10;

    public required AudienceManager_Head audienceManager { get; init; }

    protected override void OnEnable() => StartRoutine(Watch());

    IEnumerable<Wait> Watch()
    {
        while (true)
        {
            var jumpNum = Rand.Range(1, 4);
            // A longer series earns a longer least rest: three jumps wait at least 1.5 seconds.
            yield return Wait.Seconds(Rand.Range(0.5f * jumpNum, LongestRest));
            for (; jumpNum > 0; jumpNum--)
            {
                // Read anew for each jump, so a goal in mid-series lifts the remaining ones.
                var jumpHeight = audienceManager.cheerTime > 0 ? Rand.Range(12f, 16f) : Rand.Range(3f, 5f);
                // Higher jumps take longer: 14 units last 0.7 seconds.
                var seconds = jumpHeight / JumpSpeed;
                Owner.MoveTo(y: jumpHeight).Over(seconds);
                yield return Wait.Seconds(seconds / 2);
                Owner.MoveTo(y: 0).Over(seconds);
                yield return Wait.Seconds(seconds);
            }
        }
    }
}
