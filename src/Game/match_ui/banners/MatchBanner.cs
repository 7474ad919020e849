namespace Dolvane.Game.MatchUi;

/// <summary>A call that slides in, holds, slides out and removes itself. The match waits for it to be gone.</summary>
public class MatchBanner : Behaviour
{
    /// <summary>Starts off the display, and leaves by the opposite side.</summary>
    public required SceneObject textAnchor;
    public required float slideOutTime;
    public required float EFFECT_TIME;
    public float slideInTime = 0.75f;

    protected override void OnCreate()
    {
        var offStage = textAnchor.LocalX;
        textAnchor.MoveTo(x: 0).Over(slideInTime, Ease.OutBack);
        textAnchor.MoveTo(x: -offStage).Over(0.5f, Ease.OutQuad).After(slideOutTime);
        CallAfter(EFFECT_TIME, Owner.Destroy);
    }
}
