/*
 * Pairs each line of text with its voice clip, in one table for each moment of a tournament. A
 * getter picks one entry of its table, and the caller hands the pair to TournamentGuide.Appear,
 * which shows the text and plays the voice. The line breaks are placed by hand, so the wording
 * must suit the spot where it is shown.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.App.AudioManager.VOICE_GIRL_INDEX;

namespace Dolvane.Game.Tournament;

/// <summary>What the guide may say at each moment of a tournament.</summary>
public static class TournamentManagerWordList
{
    // What she says over the bracket stands in the board's top right corner, which holds six characters a line.
    static readonly WordData[] TOURNAMENT_START =
    [
        new("大会が\n始まったよ！\n絶対優勝\nしようね！", TOURNAMENT_OPEN_0),
        new("大会開始\nだよ！\n頑張ってね！", TOURNAMENT_OPEN_1),
        new("大会開始！\n練習の成果を\n出そう！", TOURNAMENT_OPEN_2),
        new("大会が開催\nされたよ！\n気合いれて\nいこう！", TOURNAMENT_OPEN_3),
        new("大会が\n始まったね！\nファイト！", TOURNAMENT_OPEN_4),
    ];

    /// <summary>
    /// These run longer than the bracket corner holds: the second opens with nine characters
    /// against its six.
    /// </summary>
    static readonly WordData[] MATCH_START =
    [
        new("緊張してきたね。\n落ち着いていこう！", TOURNAMENT_MATCH_0),
        new("強そうな相手だけど\nきっと勝てるよ！", TOURNAMENT_MATCH_1),
        new("強気の気持ちで\n挑もう！", TOURNAMENT_MATCH_2),
    ];

    /// <summary>
    /// Broken to at most six characters a line (おめでとう！ is the longest), so these fit the bracket
    /// corner too.
    /// </summary>
    static readonly WordData[] WIN =
    [
        new("やったね！\n次も\nこの調子で\nいこう！", TOURNAMENT_WIN_0),
        new("すごい\nじゃん！\nきっと次も\n勝てるよ！", TOURNAMENT_WIN_1),
        new("おめでとう！\nこの調子\nだよ！", TOURNAMENT_WIN_2),
    ];

    static readonly WordData[] LOSE_REGRET =
    [
        new("負けちゃったぁ・・・", TOURNAMENT_LOSE_REGRET_0),
        new("悔しい！\n負けちゃったよ・・・", TOURNAMENT_LOSE_REGRET_1),
        new("優勝したかったなぁ・・・", TOURNAMENT_LOSE_REGRET_2),
        new("そんなぁ・・・悔しいよぉ", TOURNAMENT_LOSE_REGRET_3),
        new("惜しかったね・・・", TOURNAMENT_LOSE_REGRET_4),
    ];

    static readonly WordData[] LOSE_ENCOURAGE =
    [
        new("お疲れ様！\n次はきっとうまくいくよ！", TOURNAMENT_LOSE_ENCOURAGE_0),
        new("お疲れ！\nまた次回頑張ろう！", TOURNAMENT_LOSE_ENCOURAGE_1),
        new("お疲れ様。\n次はきっと勝てるよ！", TOURNAMENT_LOSE_ENCOURAGE_2),
        new("お疲れ様。\n練習してリベンジしようね！", TOURNAMENT_LOSE_ENCOURAGE_3),
        new("お疲れ！\n次こそは勝とうね！", TOURNAMENT_LOSE_ENCOURAGE_4),
    ];

    /// <summary>
    /// The first line calls the national title still a dream, so it would be wrong after winning
    /// that one.
    /// </summary>
    static readonly WordData[] VICTORY =
    [
        new("優勝おめでとう！\n全国優勝も夢じゃないね！", TOURNAMENT_VICTORY_0),
        new("おめでとう！優勝だよ！", TOURNAMENT_VICTORY_2),
    ];

    static readonly WordData[] VICTORY_NATIONAL_COMPE =
    [
        new("やったぁ！\n全国大会優勝だよ！", TOURNAMENT_VICTORY_1),
        new("おめでとう！優勝だよ！", TOURNAMENT_VICTORY_2),
    ];

    public static WordData GetRandomTournamentStart() => Rand.Pick(TOURNAMENT_START);

    public static WordData GetRandomMatchStart() => Rand.Pick(MATCH_START);

    public static WordData GetRandomWin() => Rand.Pick(WIN);

    public static WordData GetRandomLoseRegret() => Rand.Pick(LOSE_REGRET);

    /// <summary>
    /// Drawn independently of GetRandomLoseRegret, so any line of one table can pair with any of
    /// the other.
    /// </summary>
    public static WordData GetRandomLoseEncourage() => Rand.Pick(LOSE_ENCOURAGE);

    /// <summary>
    /// Pass true only for the national title; the other competitions share VICTORY.
    /// </summary>
    public static WordData GetRandomVictory(bool _nationalCompe) => Rand.Pick(_nationalCompe ? VICTORY_NATIONAL_COMPE : VICTORY);

    /// <summary>The text of the bubble, and the voice that goes with it.</summary>
    public readonly record struct WordData(string word, VOICE_GIRL_INDEX voice);
}
