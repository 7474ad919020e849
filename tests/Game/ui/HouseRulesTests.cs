/*
 * Checks which layout faults HouseRules reports, on a page built for the purpose over the launched
 * game. The page holds pairs of a fault and a near miss: small text against text in motion, and a
 * button too low against one just high enough. Breaches are filtered by the page's name in their
 * path, so the screen beneath cannot change the counts.
 */
using Dolvane.Playtest.Gallery;

namespace Dolvane.Tests.Game.Ui;

public sealed class HouseRulesTests
{
    [Fact]
    public void SmallTextAndWhatIsPressedInTheBannersStripAreFoundButNotWhatIsOnItsWay() => Playthrough.Run(game =>
    {
        game.Launch();
        var page = Kit.Overlay(Scene.Root, "Page", 2 * Depth.FullScreenAdvert);
        page.LocalPosition = Display.Centre.WithZ(0);
        Kit.Label(page, (0, 300), TextStyle.Body.Sized(22), "読める");
        // Size 30 at a scale of 0.6 shows as 18 and is reported, while plain 22 passes.
        Kit.Label(page, (0, 200), TextStyle.Body.Sized(30), "小さい").Owner.LocalScale = new Vector3(0.6f, 0.6f, 1);
        // Squashed in height only, as in the middle of a flip, so it is not reported.
        Kit.Label(page, (0, 100), TextStyle.Body.Sized(30), "めくれる").Owner.LocalScale = new Vector3(1, 0.2f, 1);
        Kit.Label(page, (0, 0), TextStyle.Body.Sized(30), "<size=18>注</size>");
        // With a height of 80 this one reaches 60 below Kit.Bottom, while the next one ends 10
        // above it.
        Kit.Button(page, (-200, Kit.Bottom - 20), Tone.Orange, "低い", size: (200, 80));
        Kit.Button(page, (200, Kit.Bottom + 50), Tone.Blue, "高い", size: (200, 80));
        var growing = Kit.Label(page, (0, -100), TextStyle.Body.Sized(30), "ふくらむ").Owner;
        growing.LocalScale = new Vector3(0.1f, 0.1f, 1);
        growing.ScaleTo(1, 1).Over(1);
        // Two steps into a growth of one second the label is still tiny, but it is on its way and
        // must not be reported.
        game.Step(2);

        var breaches = OnPage(HouseRules.Breaches());
        // Two small texts, and the low button twice: once for its text and once for itself.
        Assert.Equal(4, breaches.Length);
        Assert.Contains(breaches, breach => breach.Contains("\"小さい\" at 18", StringComparison.Ordinal));
        Assert.Contains(breaches, breach => breach.Contains("\"<size=18>注</size>\" at 18", StringComparison.Ordinal));
        Assert.Contains(breaches, breach => breach.StartsWith("text \"低い\" reaches down", StringComparison.Ordinal));
        Assert.Contains(breaches, breach => breach.StartsWith("button", StringComparison.Ordinal) && breach.Contains("低い"));
        Assert.Equal(2, OnPage(HouseRules.Breaches(isScreen: false)).Length);
    });

    /// <summary>Leaves out whatever the screen under the page may show.</summary>
    static string[] OnPage(IEnumerable<string> breaches) =>
        [.. breaches.Where(breach => breach.Contains(" Page/", StringComparison.Ordinal))];
}
