/*
 * Plays the guide's timed behaviour on a running game: her fades and effects, her blinking and her
 * speech bubble. WithGuide opens the event menu and hands each script the driver and the shared
 * CharacterManager. The scripts then call the guide directly and let game time pass, so the
 * results depend on the order of the calls and the seconds between them.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.Menus.CharacterManager;

namespace Dolvane.Tests.Game.Menus;

public class GuideTests
{
    [Fact]
    public void AnEffectWaitsForTheFadeAndCanBeCalledOff() => WithGuide((game, guide) =>
    {
        guide.Show(Girl, default, FaceType.SP_3, _isFade: true);
        Assert.False(guide.foggyEffect.IsActive || guide.hands[Girl].IsActive);
        game.Pass(0.6f);
        Assert.True(guide.foggyEffect.IsActive);

        guide.Show(Boy, default, FaceType.SP_0, _isFade: true);
        // Called while the fade still runs, so the effect that was waiting for its end must not
        // appear later.
        guide.SetEffectVisible(false);
        game.Pass(0.6f);
        Assert.False(guide.shineEffect.IsActive || guide.foggyEffect.IsActive || guide.clothes[Girl].IsActive);

        // One second of delay and then the fade: she is still there after 1.4 seconds and gone
        // after 1.6.
        guide.Hide(_delay: 1, _isFade: true);
        game.Pass(1.4f);
        Assert.True(guide.IsActiveChara());
        game.Pass(0.2f);
        Assert.False(guide.IsActiveChara());
    });

    [Fact]
    public void OnlyTheEverydayFaceBlinks() => WithGuide((game, guide) =>
    {
        guide.Show(Boy, default, FaceType.NORMAL);
        game.WaitUntil(() => guide.faceSprite.Picture.Name == "chara01_face_02", "a blink");
        guide.Show(Boy, default, FaceType.SP_1);
        Assert.False(game.PassUntil(() => guide.faceSprite.Picture.Name != "chara01_face_sp_01", seconds: 10));
    });

    [Fact]
    public void TheBubbleFitsItsTextAndPopsUpWhereTheGuideStandsByThen() => WithGuide((game, guide) =>
    {
        // The second text replaces this one before it is due, so no bubble is up at 0.5 seconds.
        guide.ShowWord("すぐに消える", 0.1f);
        guide.ShowWord(string.Join('\n', Enumerable.Repeat(new string('あ', 13), 6)), 1);
        guide.Show(Girl, new Vector3(550, 800, 0), FaceType.NORMAL);
        game.Pass(0.5f);
        Assert.False(guide.wordObj.IsLive);

        game.Pass(1);
        // The guide moved to (550, 800) after the words were ordered, and the bubble stands 160
        // and 70 less than that.
        Assert.Equal(new Vector2(390, 730), guide.wordObj.Owner.Position.XY);
        Assert.Equal(new Vector2(360.01f, 275), guide.wordObj.Size);
        Assert.InRange(guide.wordText.Size.X, 290, 310);

        game.GoTo(SceneManager.SceneType.MATCH_TIME_SELECT);
        Assert.False(guide.wordObj.IsLive || guide.IsActiveChara());
    });

    static void WithGuide(Action<GameDriver, CharacterManager> script) => Playthrough.Run(game =>
    {
        game.Open(SceneManager.SceneType.EVENT_SELECT);
        script(game, CharacterManager.Instance);
    });
}
