/*
 * Covers the event menu with a desk backdrop and lets each of the two guides speak one line per
 * face, with a picture half a second after each line is set.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.Menus.CharacterManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>Both guides with each of their faces, and bubbles from the shortest to the tallest.</summary>
sealed class GuidesChapter : GalleryChapter
{
    /// <summary>
    /// Indexed by face number, so every face from SP_0 up to MAX needs a line here; one added
    /// without a line would index past the end.
    /// </summary>
    static readonly string[] Lines =
    [
        "やったね！",
        "今日も元気に\nキックオフ！",
        "引き分けかあ。\nあと一歩だったね。\n次こそ決めよう！",
        "負けちゃった…",
        "ボタンを長く押すとゲージが\nたまっていくよ。\n短く押せばパス、\nまんなかでシュート、\nいっぱいまでためると\nクリアになるんだ。",
    ];

    public override void Draw(GameDriver game, Album album)
    {
        game.GoTo(SceneManager.SceneType.EVENT_SELECT);
        Scene.Root.Attach(Kit.Screen("Desk"), Display.Centre).Sorting = Sorting.Group;
        foreach (var guide in new[] { Girl, Boy })
        {
            for (var face = FaceType.SP_0; face < FaceType.MAX; face++)
            {
                CharacterManager.Instance.Show(guide, new Vector3(550, 800, 0), face);
                CharacterManager.Instance.ShowWord(Lines[(int)face]);
                game.Pass(0.5f);
                album.Snap($"{(guide == Girl ? "girl" : "boy")}-{(int)face}");
            }
        }
    }
}
