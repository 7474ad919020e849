/*
 * Keeps tweens in the order they were made and steps them once per Advance; those that ended, were
 * stopped or threw are dropped after the pass.
 */
namespace Dolvane.Engine.Tweens;

/// <summary>Advances all tweens, oldest first.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public IReadOnlyList<Tween> All => tweens;

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>
    /// Tween.Advance calls this before it sets HasBegun on the newer tween, which therefore never
    /// yields to itself.
    /// </summary>
    public void MakeWayFor(Tween newer)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == newer.Owner && tween is { HasBegun: true, IsRunning: true })
                tween.YieldTo(newer);
        }
    }

    public void Advance()
    {
        // Tweens made by these callbacks begin in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance();
            }
            catch (Exception exception)
            {
                // Stopped, so that it cannot throw again next frame; the tweens after it still
                // advance.
                tweens[i].Stop();
                Log.Fault(exception);
            }
        }
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
