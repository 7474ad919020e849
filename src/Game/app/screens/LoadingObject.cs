/*
 * Picks a drawing at random whenever the loading picture is enabled, and rocks it while it shows.
 */
namespace Dolvane.Game.App;

/// <summary>The picture of the loading wait: one of five drawings, some much rarer than others.</summary>
public sealed class LoadingObject : Behaviour
{
    const float SwayDegrees = 5;
    const float SwaySpeed = 9;

    /// <summary>
    /// Cumulative upper bounds in ascending order: a draw of 70 gives drawing 0, 71 gives 1, and 89
    /// or more gives 4.
    /// </summary>
    static readonly int[] CREATE_PERCENT = [70, 80, 85, 88, 100];

    public required GlintSpriteController mSprite { get; init; }

    protected override void OnEnable()
    {
        var mCreateRand = Rand.Range(0, 100);
        var number = Array.FindIndex(CREATE_PERCENT, bound => bound >= mCreateRand);
        Log.Debug($"mCreateRand = {mCreateRand}");
        Log.Debug($"Create No = {number}");
        mSprite.TextureName = $"loading_obj_{number}";
    }

    /// <summary>
    /// Unscaled time keeps it swaying while the switch has game time paused.
    /// </summary>
    protected override void OnUpdate() => mSprite.Owner.Roll = SwayDegrees * MathF.Sin(SwaySpeed * Time.UnscaledElapsed);
}
