/*
 * Animates a board of app panels and opens the link of the one that is clicked. Each OnShow resets
 * the lines and panels and starts their entry tweens; once the first entry is over, OnUpdate
 * shakes a random panel every 5 to 7.5 seconds.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Game.Monetize;

/// <summary>A board of the maker's other games, whose panels turn in, shake now and then, and open their store pages.</summary>
public sealed class Scene_SchoolSeries : MenuScreen
{
    const float EntryDelay = 0.25f;
    const float EntrySeconds = 4;
    const float LinkDelay = 0.5f;
    const float VIBRATION_INTERVAL = 5;

    float vibrationInterval;
    /// <summary>
    /// Never reset, so the wait of four seconds holds back the shaking on the first visit only.
    /// </summary>
    bool isApperPanel;

    public required SceneObject[] appPanel { get; init; }
    /// <summary>
    /// Matched to appPanel by index, as ClickPanel uses the panel's number to find the link.
    /// </summary>
    public required string[] appUrl { get; init; }
    public required SceneObject linesObj { get; init; }

    protected override bool AsksForInterstitial => false;

    public void ClickPanel(int no) => Press(() => CallAfter(LinkDelay, () => OpenLink(appUrl[no])));

    protected override void OnShow()
    {
        // Ends the endless swing of an earlier visit before the lines are set back to nothing.
        linesObj.StopTweens();
        linesObj.LocalScale = Vector3.UnitZ;
        linesObj.ScaleTo(1, 1).After(EntryDelay).Then(() => linesObj.ScaleTo(1.1f, 1.1f).Over(1, Ease.InOutSine).PingPong());

        foreach (var (index, panel) in appPanel.Index())
        {
            // The first of six panels starts after 0.25 seconds and the last after 0.75, so all
            // have turned in by 1.75.
            var delay = EntryDelay + 0.1f * index;
            panel.StopTweens();
            (panel.Opacity, panel.LocalEuler) = (0, new Vector3(0, 180, 0));
            panel.FadeTo(1).Over(1, Ease.OutBack).After(delay);
            panel.RotateTo(y: 0).Over(1, Ease.OutBack).After(delay);
        }
        CallAfter(EntrySeconds, () => isApperPanel = true);
    }

    protected override void OnUpdate()
    {
        if (!isApperPanel)
            return;

        vibrationInterval -= Time.Delta;
        if (vibrationInterval > 0)
            return;

        // On a later visit this can come while the panel is still turning in, which must go on.
        Rand.Pick(appPanel).ShakeRotation(z: 5);
        vibrationInterval = Rand.Range(VIBRATION_INTERVAL, 1.5f * VIBRATION_INTERVAL);
    }

    protected override void ReturnScene() => Go(SceneManager.SceneType.TITLE);

    /// <summary>
    /// For English each "=jp" in the link becomes "=en"; a link without it is opened unchanged.
    /// </summary>
    static void OpenLink(string url) =>
        Links.Open(Define.IsEnglishLanguage() ? url.Replace("=jp", "=en", StringComparison.Ordinal) : url);
}
