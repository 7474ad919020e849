/*
 * Works out from an entry's number which text to show and which screen its button opens. Of
 * searches two tables, OfItem reads the description itself, and both fall back to the shared Gacha
 * route.
 */
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.Menus;

/// <summary>How a locked entry is won, and the button that leads there.</summary>
public sealed record UnlockRoute(string Text, SceneType Screen, string Label, float LabelSize)
{
    static readonly UnlockRoute Gacha = new("ガチャで獲得することで\n解放されます", SceneType.GACHA, "ガチャへ", Message.DefaultCharSize);

    public bool IsReward => Screen != SceneType.GACHA;

    public static UnlockRoute League(string text) => new(text, SceneType.ONLINE_BATTLE, "全国遠征へ", 6.5f);

    /// <summary>What neither table lists comes from the gacha.</summary>
    public static UnlockRoute Of(int no, IReadOnlyDictionary<int, string> league, IReadOnlyDictionary<int, string> tournament)
    {
        // The league table is asked first, so it wins for a number that both tables list.
        if (league.TryGetValue(no, out var text))
            return League(text);
        return tournament.TryGetValue(no, out text) ? new(text, SceneType.TOURNAMENT, "トーナメント", 5.75f) : Gacha;
    }

    /// <summary>
    /// A number without a description gives null and so the gacha; a text that doesn't mention a
    /// tournament leads to the league.
    /// </summary>
    public static UnlockRoute OfItem(int no) => GameDataParams.ITEM_REWORD_UNLOCK_DESC.GetValueOrDefault(no) switch
    {
        null => Gacha,
        var text when text.Contains("トーナメント", StringComparison.Ordinal) => new(text, SceneType.TOURNAMENT, "大会へ", 6.5f),
        var text => League(text),
    };
}
