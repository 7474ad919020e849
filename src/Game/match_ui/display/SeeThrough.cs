using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>Thins a part of the display while the ball or a steered player, or any player on show, is behind it.</summary>
/// <param name="area">In the part's own units, with room to see them coming.</param>
/// <param name="forEveryone">Whether any player on show behind it thins it, and not only a steered one.</param>
public sealed class SeeThrough(Rect area, bool forEveryone = false) : Behaviour
{
    /// <summary>Thin enough to see a player through, and still enough for the score and the clock to be read.</summary>
    const float ThinOpacity = 0.55f;
    const float FadeSpeed = 5;

    protected override void OnLateUpdate()
    {
        var isInTheWay = Covers(BM.GetBallPos()) || Covers(MCM.GetControlChara(0).GetPos())
            || Covers(MCM.GetControlChara(1).GetPos())
            || (forEveryone && MCM.AllCharas.Any(chara => !chara.CheckCharaHide() && Covers(chara.GetPos())));
        Owner.Opacity = Math.Clamp(Owner.Opacity + (isInTheWay ? -FadeSpeed : FadeSpeed) * Time.Delta, ThinOpacity, 1);
    }

    bool Covers(Vector3 onPitch) => area.Contains(Owner.ToLocal(FM.Get3dCamera().WorldToDisplay(onPitch)).XY);
}
