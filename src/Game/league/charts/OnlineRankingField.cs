/*
 * Builds three arrays of field names from word lists, putting the kind before each word. A name's
 * position in its array follows the order of the words, so inserting or moving a word shifts the
 * index of those after it.
 */
namespace Dolvane.Game.League;

/// <summary>The field names under which a store would count the players of each subject, club and prefecture.</summary>
public static class OnlineRankingField
{
    public static readonly string[] SubjectList =
        Names("subject", "japanese math social english science music art physical technology home moral");

    public static readonly string[] ClubList = Names("club", """
        baseBall soccer tennis tableTennis athletics judo swimming volleyBall basketBall brassBand art drama calligraphy goHome
        council comic computer band kendo
        """);

    /// <summary>
    /// The 47 prefectures and, last, other.
    /// </summary>
    public static readonly string[] AddressList = Names("address", """
        hokkaido aomori iwate miyagi akita yamagata fukushima ibaraki tochigi gunma saitama chiba tokyo kanagawa niigata toyama
        ishikawa fukui yamanashi nagano gifu shizuoka aichi mie shiga kyoto osaka hyogo nara wakayama tottori shimane okayama
        hiroshima yamaguchi tokushima kagawa ehime kochi fukuoka saga nagasaki kumamoto oita miyazaki kagoshima okinawa other
        """);

    /// <summary>
    /// The kind club and the word baseBall give club_baseBall. Splitting at both line-break
    /// characters lets a list span lines whatever line endings the source has.
    /// </summary>
    static string[] Names(string kind, string words) =>
        [.. words.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(word => $"{kind}_{word}")];
}
