/*
 * Gives each guide's line as a clip, or null where no words are written for it. The type of the
 * index picks the overload, and with it the word table and the speaker. Speaker.Say then has
 * Reading turn the words into morae and synthesises the sound, anew at each call.
 */
using Boy = Dolvane.Game.App.AudioManager.VOICE_BOY_INDEX;
using Girl = Dolvane.Game.App.AudioManager.VOICE_GIRL_INDEX;

namespace Dolvane.Game.App;

/// <summary>What the two guides say, written as it is pronounced; see <see cref="Reading"/>.</summary>
public static class VoiceLines
{
    /// <summary>Null for the lines that are never spoken.</summary>
    public static AudioClip? ClipOf(Girl line) => WordsOf(line) is { } words ? Speaker.Girl.Say(words) : null;

    /// <inheritdoc cref="ClipOf(Girl)"/>
    public static AudioClip? ClipOf(Boy line) => WordsOf(line) is { } words ? Speaker.Boy.Say(words) : null;

    /// <summary>
    /// Spell by sound, since Reading goes letter by letter: the particle は is written わ, and a long
    /// vowel takes ー. Each sentence needs a syllable and a closing ！, 。 or …, and anything but
    /// kana, spaces and ' throws, though only when that line is asked for. In GOAL, ゴ with its four
    /// dashes lasts five beats, and ル gets a second beat for ending the sentence: seven beats of
    /// 0.108 s, about 0.76 s.
    /// </summary>
    static string? WordsOf(Girl line) => line switch
    {
        Girl.TITLE_CALL => "タヴリーン！",
        Girl.KICK_OFF => "キックオ'フ！",
        Girl.END_FIRST_HALF => "ぜんはん しゅーりょー！",
        Girl.TIME_UP => "タイムア'ップ！",
        Girl.CORNER_KICK => "コーナーキ'ック！",
        Girl.GOAL => "ゴーーーー'ル！",
        Girl.KICK_IN => "キックイ'ン！",
        Girl.GOAL_CLEARANCE => "ゴールクリ'アランス！",

        Girl.TOURNAMENT_OPEN_0 => "たいかいが はじま'ったよ！ぜったい ゆーしょー しよー'ね！",
        Girl.TOURNAMENT_OPEN_1 => "たいかい かいしだ'よ！がんば'ってね！",
        Girl.TOURNAMENT_OPEN_2 => "たいかい かいし！れんしゅーの せ'いかを だそー！",
        Girl.TOURNAMENT_OPEN_3 => "たいかいが かいさい された'よ！きあい いれていこー！",
        Girl.TOURNAMENT_OPEN_4 => "たいかいが はじま'ったね！ファ'イト！",
        Girl.TOURNAMENT_MATCH_0 => "きんちょー してき'たね。おちついて いこー！",
        Girl.TOURNAMENT_MATCH_1 => "つよそー'な あいて'だけど。きっと かて'るよ！",
        Girl.TOURNAMENT_MATCH_2 => "つよきの きもちで いどもー！",
        Girl.TOURNAMENT_WIN_0 => "やった'ね！つぎ'も このちょーしで いこー！",
        Girl.TOURNAMENT_WIN_1 => "すご'いじゃん！きっと つぎ'も かて'るよ！",
        Girl.TOURNAMENT_WIN_2 => "おめでとー！このちょーしだ'よ！",
        Girl.TOURNAMENT_LOSE_REGRET_0 => "まけちゃ'ったぁ…",
        Girl.TOURNAMENT_LOSE_REGRET_1 => "くやし'い！まけちゃ'ったよ…",
        Girl.TOURNAMENT_LOSE_REGRET_2 => "ゆーしょー したか'ったなぁ…",
        Girl.TOURNAMENT_LOSE_REGRET_3 => "そんなぁ…くやし'いよぉ…",
        Girl.TOURNAMENT_LOSE_REGRET_4 => "おし'かったね…",
        Girl.TOURNAMENT_LOSE_ENCOURAGE_0 => "おつかれさま！つぎ'わ きっと う'まく いくよ！",
        Girl.TOURNAMENT_LOSE_ENCOURAGE_1 => "おつかれ！また じ'かい がんばろー！",
        Girl.TOURNAMENT_LOSE_ENCOURAGE_2 => "おつかれさま。つぎ'わ きっと かて'るよ！",
        Girl.TOURNAMENT_LOSE_ENCOURAGE_3 => "おつかれさま。れんしゅーして リベ'ンジ しよー'ね！",
        Girl.TOURNAMENT_LOSE_ENCOURAGE_4 => "おつかれ！つぎこ'そわ かとー'ね！",
        Girl.TOURNAMENT_VICTORY_0 => "ゆーしょー おめでとー！ぜんこくゆ'うしょーも ゆめ'じゃ な'いね！",
        Girl.TOURNAMENT_VICTORY_1 => "やったぁ！ぜんこくた'いかい ゆーしょーだ'よ！",
        Girl.TOURNAMENT_VICTORY_2 => "おめでとー！ゆーしょーだ'よ！",

        Girl.TUTORIAL_0 => "はじめま'して！",
        Girl.TUTORIAL_1 => "チュートリ'アルを はじめる'ね！",
        Girl.TUTORIAL_2 => "せつめー する'よ！",
        Girl.TUTORIAL_4 => "やってみよー！",
        Girl.TUTORIAL_6 => "い'いね！",
        Girl.TUTORIAL_7 => "そんな かんじだ'よ！",
        Girl.TUTORIAL_8 => "すごー'い！",
        Girl.TUTORIAL_9 => "ばっち'り！",
        Girl.TUTORIAL_10 => "おつかれさま！ほんばんも がんば'ってね！",
        _ => null,
    };

    /// <summary>
    /// The same spelling rules hold here. In GOOD_2 the ' after the first い makes that syllable
    /// high, at 4 semitones, and the rest low. A word without the mark, such as カンペキだ, starts low
    /// and stays high to its end.
    /// </summary>
    static string? WordsOf(Boy line) => line switch
    {
        Boy.TITLE_CALL => "タヴリーン！",
        Boy.TITLE_CALL_GACHA => "ガ'チャ！",
        Boy.POINT_STRIKER => "ポイント ストラ'イカー！",
        Boy.GOOD_0 => "カンペキだ！",
        Boy.GOOD_1 => "やった'ぜ！",
        Boy.GOOD_2 => "い'いね。",
        Boy.GOOD_3 => "ナ'イス！",
        Boy.GOOD_4 => "いただき！",
        Boy.BAD_0 => "また ちょーせんだ。",
        Boy.BAD_1 => "そんな…",
        Boy.BAD_2 => "つぎ'わ はずさない。",
        _ => null,
    };
}
