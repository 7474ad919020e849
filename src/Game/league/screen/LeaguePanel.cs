namespace Dolvane.Game.League;

/// <summary>One of the league screen's panels, made of groups that slide in from above or below and out again.</summary>
public abstract class LeaguePanel : LeaguePart
{
    /// <summary>How long one panel takes to make way for the next.</summary>
    public const float SwitchSeconds = 0.5f;

    protected const float SlideSeconds = 0.4f;

    bool isLeaving;

    /// <summary>The panel's root; the component itself stays active.</summary>
    public required SceneObject Frame { get; init; }

    /// <summary>Each group with the height at which it is off the display.</summary>
    public (SceneObject Group, float OffY)[] Slides { get; init; } = [];

    protected virtual bool TakesPresses => !isLeaving && !Client.accessFlg;

    public bool IsActive() => Frame.ActiveSelf;

    public abstract void Show();

    public void Hide(float time)
    {
        isLeaving = true;
        CancelCalls();
        foreach (var (group, offY) in Slides)
            group.MoveTo(y: offY).Over(SlideSeconds, Ease.OutQuad);
        CallAfter(time, () => Frame.SetActive(false));
    }

    /// <summary>A button's action, which clicks and runs only while the panel is idle.</summary>
    public Action Press(Action action) => Presses.Gated(() => TakesPresses, action);

    /// <summary>Makes this the current panel, with its groups waiting off the display unless they are on their way in.</summary>
    protected void ShowInit(Scene_Online.STATE_TYPE state, bool isInPlace = false)
    {
        isLeaving = false;
        CancelCalls();
        if (!isInPlace)
            PlaceOff();
        (sceneOnline.StateTypeBefore, sceneOnline.StateType) = (sceneOnline.StateType, state);
    }

    protected void PlaceOff()
    {
        Frame.SetActive(true);
        foreach (var (group, offY) in Slides)
        {
            group.StopTweens();
            group.LocalY = offY;
        }
    }

    /// <param name="except">A group that is to wait off the display for now.</param>
    protected void SlideIn(float delay, SceneObject? except = null)
    {
        foreach (var (group, _) in Slides.Where(slide => slide.Group != except))
            group.MoveTo(y: 0).Over(SlideSeconds, Ease.OutQuad).After(delay);
    }
}
