using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>Thins a part of the display while the ball or a steered player is behind it.</summary>
/// <param name="area">In the part's own units, with room to see them coming.</param>
public sealed class SeeThrough(Rect area) : Behaviour
{
    /// <summary>Thin enough to see a player through, and still enough for the score and the clock to be read.</summary>
    const float ThinOpacity = 0.55f;
    const float FadeSpeed = 5;

    protected override void OnLateUpdate()
    {
        var isInTheWay = Covers(BM.GetBallPos()) || Covers(MCM.GetControlChara(0).GetPos())
            || Covers(MCM.GetControlChara(1).GetPos());
        Owner.Opacity = Math.Clamp(Owner.Opacity + (isInTheWay ? -FadeSpeed : FadeSpeed) * Time.Delta, ThinOpacity, 1);
    }

    bool Covers(Vector3 onPitch) => area.Contains(Owner.ToLocal(FM.Get3dCamera().WorldToDisplay(onPitch)).XY);
}
