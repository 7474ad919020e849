/*
 * Checks how the game moves between screens and how its fixed design is fitted into displays of
 * other shapes. The first test plays a real game through two switches, while the second needs only
 * a camera manager and its arithmetic.
 */
using static Dolvane.Game.App.SceneManager.SceneType;

namespace Dolvane.Tests.Game.App;

public sealed class ScreenSwitchTests
{
    [Fact]
    public void ASwitchStopsTimeAndIgnoresOtherRequestsAndTheBackKey() => Playthrough.Run(game =>
    {
        game.Start();
        var screens = SceneManager.Instance;

        screens.NextScene(EVENT_SELECT);
        screens.NextScene(MATCH_TIME_SELECT);
        Assert.Equal(0, Time.Scale);
        game.WaitUntil(() => game.Screen == EVENT_SELECT, "the new screen under the fade");
        // The screen has changed but the fade still runs, so this key must be lost; the same key
        // works once time runs again.
        game.Back();
        game.WaitFor(EVENT_SELECT);
        Assert.Equal(1, Time.Scale);

        game.Back();
        game.WaitFor(TITLE);
        Assert.Equal((EVENT_SELECT, TITLE), (screens.GetPrevScene(), screens.GetBeforePrevScene()));
    });

    [Theory]
    [InlineData(1125, 2436, 750, 1, 0.821f)]
    [InlineData(2048, 1536, 1000, 0.562f, 1)]
    public void TheDesignIsFittedOnceIntoAnyScreen(int width, int height, float nativeWidth, float shareAcross, float shareUp)
    {
        var fit = new GlobalCameraManager();
        fit.SetInit(width, height);
        // A second call must change nothing. In the first case 1125 is 1.5 × 750, so the design is
        // 1334 × 1.5 = 2001 high, or 0.821 of 2436.
        fit.SetInit(750, 1334);

        Assert.Equal(nativeWidth, fit.GetNativeWidth());
        Assert.True(Vector2.Distance(new Vector2(shareAcross, shareUp), fit.GetGlobalRect().Size) < 0.002f);
    }
}
