/*
 * Holds the tutorial's script as two parallel arrays: the entry at an index of themeDesc is the
 * banner for the pages at the same index of arrayText. Adding, removing or moving a lesson
 * therefore means the same change in both. The static usings let a page name its face, cue and
 * voice without their types. Line breaks are set by hand in the strings, and tags inside the text
 * colour a word or set its size.
 */
using static Dolvane.Game.App.AudioManager.VOICE_GIRL_INDEX;
using static Dolvane.Game.Menus.CharacterManager.FaceType;
using static Dolvane.Game.Tutorial.PageCue;

namespace Dolvane.Game.Tutorial;

/// <summary>The banner and the pages of each lesson, in the lessons' order.</summary>
public static class TutorialTextData
{
    /// <summary>
    /// One banner for each list of pages below. The eighth, for the direct shot, is the longest and
    /// alone carries a size tag; the last closes the tutorial instead of naming something to try.
    /// </summary>
    public static readonly string[] themeDesc =
    [
        "移動してみよう！",
        "ダッシュしてみよう！",
        "パスしてみよう！",
        "シュートしてみよう！",
        "クリアしてみよう！",
        "スーパーシュートしてみよう！",
        "ループパスしてみよう！",
        "<size=325>ダイレクトシュートしてみよう！</size>",
        "カットしてみよう！",
        "お疲れ様でした！",
    ];

    /// <summary>
    /// From the second list on, the first page praises the practice of the lesson before, so its
    /// wording depends on the order. The last page of every list but the final one sends the
    /// learner to practise. A page without a cue leaves the earlier one running, so HideAll is
    /// needed where a hint must end. In the super shot's list, for example, the page at index 2
    /// points at the gauge, 3 fills it and 4 clears it, so the closing page needs no cue.
    /// </summary>
    public static readonly TutorialPage[][] arrayText =
    [
        [
            new("チュートリアルを\n始めるね！", SP_1, Voice: TUTORIAL_1),
            new("今から\n基本的な遊び方を\n説明するよ！", NORMAL, Voice: TUTORIAL_2),
            new("まずキャラの移動には\n左下の<color=#ffff00>操作パッド</color>を\n使うよ！", NORMAL, PointAtPad),
            new("指で<color=#ffff00>パッド</color>をスライド\nさせると、その方向に\nキャラが動くよ！", NORMAL, SlidePad),
            new("スタミナは\n走ると減って\n止まっていたり\n歩いていると\n回復するよ！", NORMAL, HideAll),
            new("スタミナがなくなると\n走れなくなるから\n気を付けてね！", SP_0),
            new("実際にキャラを\n動かしてみよう！", SP_1, Voice: TUTORIAL_4),
        ],
        [
            new("そんな感じだよ！", SP_1, Voice: TUTORIAL_7),
            new("次は\nダッシュについて\n説明するよ！", NORMAL, Voice: TUTORIAL_2),
            new("<color=#ffff00>ACTIONボタン</color>を\nフリックすると\nフリックした方向に\nダッシュできるよ！", NORMAL, Flick),
            new("ダッシュするには\nスタミナが必要だから\n気を付けてね！", SP_0, HideAll),
            new("それじゃあ\n３回ダッシュ\nしてみよう！", SP_1, Voice: TUTORIAL_4),
        ],
        [
            new("ばっちり！", SP_1, Voice: TUTORIAL_9),
            new("次は\nボールのけり方を\n説明するよ！", NORMAL, Voice: TUTORIAL_2),
            new("<color=#ffff00>ACTIONボタン</color>を\nタップするとボールを\nけれるよ！", NORMAL, Tap),
            new("<color=#ffff00>ボタン</color>を押す長さで\nパス、シュート、\nクリアを切り替え\nられるよ！", NORMAL, Charge),
            new("まずはパスから！\n味方にパスして\nみよう！", SP_1, HideAll, TUTORIAL_4),
        ],
        [
            new("そんな感じだよ！", SP_1, Voice: TUTORIAL_7),
            new("次は\nシュートしてゴールを\n決めてみよう！", SP_1, Charge, TUTORIAL_4),
        ],
        [
            new("いいね！", SP_1, Voice: TUTORIAL_6),
            new("次はクリアしてみよう！", SP_1, Charge, TUTORIAL_4),
        ],
        [
            new("そんな感じだよ！", SP_1, Voice: TUTORIAL_7),
            new("次は\nスーパーシュートに\nついて説明するよ！", NORMAL, Voice: TUTORIAL_2),
            new("パスが成功すると\nSゲージがたまるよ！", NORMAL, PointAtSuperGauge),
            new("最大までたまると\n準備完了！\nシュートをうつと\nスーパーシュートに\nなるよ！", NORMAL, FillSuperGauge),
            new("スーパーシュートは\n相手を吹き飛ばせるよ！", SP_0, HideAll),
            new("それじゃあ\nスーパーシュートで\nゴールを決めてみよう！", SP_1, Voice: TUTORIAL_4),
        ],
        [
            new("ばっちり！", SP_1, Voice: TUTORIAL_9),
            new("次は\nループパスに\nついて説明するよ！", NORMAL, Voice: TUTORIAL_2),
            new("<color=#ffff00>ACTIONボタン</color>を\nダブルタップすると\nループパスが\nできるよ！", NORMAL, DoubleTap),
            new("それじゃあ\nループパスを\nしてみよう！", SP_1, HideAll, TUTORIAL_4),
        ],
        [
            new("いいね！", SP_1, Voice: TUTORIAL_6),
            new("次は\nダイレクトシュートに\nついて説明するよ！", NORMAL, Voice: TUTORIAL_2),
            new("ボールが頭より\n上にあるときに\n<color=#ffff00>ACTIONボタン</color>を\nタップすると\nダイレクトシュートが\nできるよ！", NORMAL, Tap),
            new("それじゃあ\nダイレクトシュートで\nゴールを決めてみよう！", SP_1, HideAll, TUTORIAL_4),
        ],
        [
            new("すごい！", SP_1, Voice: TUTORIAL_8),
            new("次は\nカットについて\n説明するよ！", NORMAL, Voice: TUTORIAL_2),
            new("相手がボールを\n持っているときに\n<color=#ffff00>ACTIONボタン</color>を\nタップすると\nカットできるよ！", NORMAL, Tap),
            new("カットは相手の\nボールを奪うことが\nできるよ！", NORMAL, HideAll),
            new("ボールに向かって\nカットすると\n奪いやすいよ！", SP_0),
            new("それじゃあ\nボールをカット\nしてみよう！", SP_1, Voice: TUTORIAL_4),
        ],
        [
            new("ばっちり！", SP_1, Voice: TUTORIAL_9),
            new("これで基本操作の\n説明は終わりだよ", NORMAL),
            new("他の操作やルールは\nヘルプで確認してね！", SP_0),
            new("お疲れ様！\n本番も頑張ってね！", SP_1, Voice: TUTORIAL_10),
        ],
    ];
}
