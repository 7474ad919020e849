using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>
/// Thins a part of the display while the ball or a steered player, or any player, is behind it: only what is on show
/// counts, never the ball or a player that is kept off the pitch, as in a lesson.
/// </summary>
/// <param name="area">In the part's own units, with room to see them coming.</param>
/// <param name="forEveryone">Whether any player on show behind it thins it, and not only a steered one.</param>
public sealed class SeeThrough(Rect area, bool forEveryone = false) : Behaviour
{
    /// <summary>Thin enough to see a player through, and still enough for the score and the clock to be read.</summary>
    public const float ThinOpacity = 0.55f;
    const float FadeSpeed = 5;

    /// <summary>Where something behind the part thins it, in the part's own units.</summary>
    public Rect Reach => area;

    protected override void OnLateUpdate()
    {
        var isInTheWay = (BM.ball.Owner.IsActive && Covers(BM.GetBallPos())) || IsBehind(MCM.GetControlChara(0))
            || IsBehind(MCM.GetControlChara(1)) || (forEveryone && MCM.AllCharas.Any(IsBehind));
        Owner.Opacity = Math.Clamp(Owner.Opacity + (isInTheWay ? -FadeSpeed : FadeSpeed) * Time.Delta, ThinOpacity, 1);
    }

    bool IsBehind(CharacterScript chara) => chara.IsOnShow && Covers(chara.GetPos());

    bool Covers(Vector3 onPitch) => area.Contains(Owner.ToLocal(FM.Get3dCamera().WorldToDisplay(onPitch)).XY);
}
