using System.Text.RegularExpressions;
using static Dolvane.Game.Tutorial.TutorialManager.TutorialType;

namespace Dolvane.Game.Tutorial;

/// <summary>What the match saw go wrong in a missed try.</summary>
public enum Miss
{
    /// <summary>The kick came out as a pass.</summary>
    Passed,
    Shot,
    Cleared,
    Lofted,

    /// <summary>The ball went over a side line.</summary>
    OutOverSide,

    /// <summary>The ball went over the goal line that the learner attacks, wide of the goal.</summary>
    Wide,

    /// <summary>The ball went over the learner's own goal line.</summary>
    OutBehind,

    /// <summary>The shot struck the keeper and came back off him.</summary>
    KeeperHit,

    /// <summary>Nobody took the ball in time.</summary>
    Loose,

    /// <summary>The shot came to nothing on the court, off a post or the bar.</summary>
    Spent,

    /// <summary>An opponent took the ball: the keeper, or a defender in the wall.</summary>
    Taken,

    /// <summary>The learner stopped the cross with his feet instead of meeting it in the air.</summary>
    Trapped,
    OffCourt,
    OverHalfway,

    /// <summary>A goal that the lesson did not ask for.</summary>
    Goal,

    /// <summary>The slide stopped short of the ball: it began too far away.</summary>
    SlideEarly,

    /// <summary>The slide began against the ball or its holder, and so met nothing new.</summary>
    SlideLate,

    /// <summary>The slide went past beside the ball.</summary>
    SlideWide,

    /// <summary>The slide went away from the ball.</summary>
    SlideBehind,

    /// <summary>The slide ran into the ball, and the holder kept it all the same.</summary>
    SlideBeaten,
}

/// <summary>
/// Why a try missed, in two lines: what happened, and what to do instead. The second line comes in the colour of going
/// on. A lesson's own words are its card's and its pages'; these only say how this try differed from them.
/// </summary>
public static class MissWords
{
    public static string For(TutorialManager.TutorialType step, Miss miss, KeyBindings keys)
    {
        var loft = $"ダブルタップか {KeyBindings.Caption(keys.Loft)}キーで";
        var (what, how) = (step, miss) switch
        {
            (SHOOT or SUPER_SHOOT, Miss.Passed) => ("はなすのが早くて パスになったよ", "0.5秒ほど押してから はなそう"),
            (CLEAR, Miss.Passed or Miss.Shot) => ($"はなすのが早くて {KickName(miss)}になったよ", "1秒ほど押してから はなそう"),
            (PASS, Miss.Shot or Miss.Cleared) => ($"長く押して {KickName(miss)}になったよ", "短く押して すぐはなそう"),
            (SHOOT or SUPER_SHOOT, Miss.Cleared) => ("長く押しすぎて クリアになったよ", "0.5秒ほどで はなそう"),
            (LOOP, Miss.Passed or Miss.Shot or Miss.Cleared) => ($"ふつうに けって {KickName(miss)}になったよ", $"{loft} ループパス"),
            (_, Miss.Lofted) => ("ループパスになったよ", "ACTIONボタンを 押す長さで けろう"),
            (SUPER_SHOOT, Miss.KeeperHit) => ("キーパーに当たって はね返されたよ", "黄色い所から まっすぐ うとう"),
            (SUPER_SHOOT, Miss.Wide) => ("キーパーから 離れすぎて 外れたよ", "黄色い所から まっすぐ うとう"),
            (SUPER_SHOOT, Miss.Taken) => ("キーパーに 近づきすぎて 取られたよ", "黄色い所で 止まって うとう"),
            (SUPER_SHOOT, Miss.OutOverSide) => ("横を向いたまま うったよ", $"{KeyBindings.Caption(keys.Up)}を押して ゴールの方へ うとう"),
            (SUPER_SHOOT, Miss.Spent) => ("シュートが ゴールに入らなかったよ", "黄色い所から まっすぐ うとう"),
            (SHOOT, Miss.Wide or Miss.OutOverSide) => ("シュートが ゴールを外れたよ", "ゴールの方を 向いてから うとう"),
            (SHOOT, Miss.Spent) => ("シュートが ゴールに入らなかったよ", "ゴールの まん中を ねらおう"),
            (SHOOT, Miss.Goal) => ("シュートしないで ゴールに入ったよ", "0.5秒ほど押して シュートしよう"),
            (PASS, Miss.Loose or Miss.OutOverSide or Miss.Wide) => ("パスが 味方に届かなかったよ", "味方の方を 向いてから パスしよう"),
            (LOOP, Miss.Loose or Miss.OutOverSide or Miss.Wide) => ("ループパスが 味方に届かなかったよ", "味方の方を 向いてから けろう"),
            (LOOP, Miss.Taken) => ("相手に ボールを取られたよ", $"{loft} 相手をこえよう"),
            (LOOP, Miss.OverHalfway) => ("ドリブルで ハーフラインをこえたよ", $"{loft} 味方に届けよう"),
            (DIRECT_SHOOT, Miss.Trapped) => ("ボールを 足で止めてしまったよ", "落ちてくる前に「今！」で押そう"),
            (DIRECT_SHOOT, Miss.Loose) => ("ボールに 合わせられなかったよ", "「今！」が出たら すぐ押そう"),
            (DIRECT_SHOOT, Miss.Wide or Miss.OutOverSide or Miss.Spent) => ("シュートが ゴールに入らなかったよ", "ゴールの方を 向いて 待とう"),
            (CUT, Miss.SlideEarly) => ("早すぎて ボールの手前で 止まったよ", "走りこんで もう少し 近くで 押そう"),
            (CUT, Miss.SlideLate) => ("押すのが おそくて ボールに くっついていたよ", "少し はなれて 走りこみながら 押そう"),
            (CUT, Miss.SlideWide) => ("ボールから 横に ずれて すべったよ", "ボールの方へ まっすぐ 走って 押そう"),
            (CUT, Miss.SlideBehind) => ("ボールに 背を向けて すべったよ", "ボールの方へ 走りながら 押そう"),
            (CUT, Miss.SlideBeaten) => ("ボールに 当たったけど 取れなかったよ", "その調子で もう一度 すべろう"),
            (_, Miss.OffCourt) => ("コートの外に 出たよ", "コートの中で やってみよう"),
            (_, Miss.Goal) => ("ゴールに入ったけど", $"今は {LessonName(step)}の練習だよ"),
            _ => ("ボールが コートの外に出たよ", "コートの中で やってみよう"),
        };
        return $"{what}\n<color={TutorialManager.ReadableMarkedColor}>{how}</color>";
    }

    static string KickName(Miss kick) => kick switch
    {
        Miss.Passed => "パス",
        Miss.Shot => "シュート",
        _ => "クリア",
    };

    /// <summary>The lesson's name, as its banner says it, without the asking.</summary>
    static string LessonName(TutorialManager.TutorialType step) =>
        Regex.Replace(TutorialTextData.themeDesc[(int)step], "<[^>]*>|してみよう！", "");
}
