/*
 * Holds the words of the help as data that HelpLayout turns into scene objects. Play explains the
 * match page by page with rows of controls, and TeamEdit gives plain tips. Both are computed anew
 * on each read, so captions follow the bindings as they are when the help is built.
 */
namespace Dolvane.Game.Menus;

/// <summary>An action and its two ways: a key, and a gesture with the mouse or the second player's key.</summary>
sealed record HelpControl(string Action, string Key, string? Gesture = null, string? SecondKey = null);

/// <summary>
/// Picture names both the image under help/ and the page's scene object. Without Controls,
/// HelpLayout splits Text into tips.
/// </summary>
sealed record HelpPage(string Picture, string Heading, string Text, params HelpControl[] Controls);

/// <summary>What the help says. Key names come from the bindings, so that they cannot go out of date.</summary>
static class HelpPages
{
    public static HelpPage[] Play =>
    [
        new("move", "選手を動かそう", "操作する選手は自動で切りかわります。\nダッシュはスタミナを使います。",
            new("移動", Keys.MoveCaption, "左半分をドラッグ"),
            new("ダッシュ", Cap(Keys.Dash), "右半分をはじく"),
            new("歩く", Cap(Keys.Walk), "小さくドラッグ")),
        new("kick", "パスとシュート", "押している長さでキックが変わります。\nゲージを見て、はなすとキック！",
            new("パス", Cap(Keys.Action), "右半分をクリック"),
            new("シュート", $"{Cap(Keys.Action)} 長押し", "右半分を長押し")),
        new("loft", "ループで攻めよう", "ループは相手の頭をこえていきます。\nボールが高いときはダイレクトシュート！",
            new("ループ", Cap(Keys.Loft), "ダブルクリック"),
            new("ダイレクト", Cap(Keys.Action), "右半分をクリック")),
        new("tackle", "ボールをうばおう", "ボールを持っていないときは\nスライディングでカットできます。",
            new HelpControl("カット", Cap(Keys.Action), "右半分をクリック")),
        new("super", "スーパーシュート", "パスをつなぐとゲージがたまります。\n満タンでシュートを打つと必殺の一撃に！",
            new HelpControl("シュート", $"{Cap(Keys.Action)} 長押し", "右半分を長押し")),
        new("two_players", "ふたりで遊ぶときは", "",
            new("移動", Keys.MoveCaption, SecondKey: KeyBindings.Second.MoveCaption),
            ForBoth("アクション", keys => keys.Action),
            ForBoth("ダッシュ", keys => keys.Dash),
            ForBoth("ループ", keys => keys.Loft),
            ForBoth("歩く", keys => keys.Walk)),
    ];

    /// <summary>
    /// A blank line starts a new tip box, a single line break stays inside one: the first page's
    /// text gives three boxes.
    /// </summary>
    public static HelpPage[] TeamEdit =>
    [
        new("edit_players", "選手を育てよう",
            "名前や背番号はクリックして入力できます。\n\nポジションをふたつ選ぶと\n選手が入れかわります。\n\nアイテムを持たせると能力がアップ！"),
        new("edit_team", "チームを仕上げよう",
            "ユニフォームやフォーメーションは\nガチャで増やせます。\n\nステータスは好きに割りふれます。\n\n最後に保存をわすれずに！"),
    ];

    static KeyBindings Keys => KeyBindings.First;

    static string Cap(Key key) => KeyBindings.Caption(key);

    /// <summary>
    /// Applies one selector to both players' bindings, so the two keys in a row stand for the same
    /// action.
    /// </summary>
    static HelpControl ForBoth(string action, Func<KeyBindings, Key> key) =>
        new(action, Cap(key(KeyBindings.First)), SecondKey: Cap(key(KeyBindings.Second)));
}
