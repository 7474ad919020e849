namespace Dolvane.Game.Monetize;

/// <summary>The invented goods that the built-in networks advertise.</summary>
public static class Products
{
    public static readonly Poster Milk = new("のびのび牛乳", "毎朝1本、ぐんぐん のびる！", "items/milk", Tone.Blue);
    public static readonly Poster Lunch = new("はらぺこ弁当", "後半戦も、おなかいっぱい。", "items/lunch_box", Tone.Orange);
    public static readonly Poster Drink = new("シュワッとチャージ", "ハーフタイムに、ひとくち！", "items/drink", Tone.Pink);
    public static readonly Poster Boots = new("つむじ風スパイク", "きのうの自分を追いこせ。", "items/boot", Tone.Teal);
    public static readonly Poster Gloves = new("がっちりグローブ", "つかんだら、はなさない！", "items/glove", Tone.Purple);

    static readonly Poster[] All = [Milk, Lunch, Drink, Boots, Gloves];

    static int shown;

    /// <summary>They take turns, so that showing ads leaves the game's own draws as they would be without.</summary>
    public static Poster Next() => All[shown++ % All.Length];
}
