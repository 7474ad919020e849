/*
 * Answers each collider with the ball's tag that enters the goal's trigger with the net's shake
 * and its sound. OnCreate subscribes to Pocket, so that has to be set by then, and netAnimation
 * has to know Clip by its name.
 */
namespace Dolvane.Game.Gacha;

/// <summary>Shakes the net whenever a capsule flies in.</summary>
public sealed class GachaGoal : Component
{
    const string NetShakes = "Net_Shakes";

    /// <summary>
    /// Only the depth is scaled, and the last key brings it back to 1.
    /// </summary>
    public static readonly AnimationClip Clip = new(NetShakes, new AnimationTrack(
        new KeyCurve((0, 1), (0.1f, 1.45f), (0.26f, 0.88f), (0.42f, 1.12f), (0.6f, 1)) { Smooth = true },
        (net, depth) => net.LocalScale = net.LocalScale.WithZ(depth)));

    public required KeyframeAnimator netAnimation { get; init; }
    public required Collider Pocket { get; init; }

    protected override void OnCreate() => Pocket.TriggerEntered += Catch;

    void Catch(Collider other)
    {
        if (other.Tag != GameDataParams.TAG_BALL)
            return;

        netAnimation.Play(NetShakes);
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.GOAL_NET);
    }
}
