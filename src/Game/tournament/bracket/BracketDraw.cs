/*
 * Marks the second school of a prefecture in the constructor, then lets Order either shuffle
 * freely or draw with neighbours in mind. In the second case Pair fills the slots from shuffled
 * winners and runners-up, and random swaps then vary the positions. Slots 0 and 1 form a pair, as
 * do 2 and 3 and so on, and slots 0 to 3 form a half.
 */
namespace Dolvane.Game.Tournament;

/// <summary>Draws eight schools, known by their prefectures, into the slots of a bracket.</summary>
public sealed class BracketDraw
{
    const int Pairs = 4;
    const int Half = 4;

    readonly int[] prefectures;
    readonly HashSet<int> runnersUp = [];

    public BracketDraw(int[] prefectures)
    {
        this.prefectures = prefectures;
        foreach (var (school, prefecture) in prefectures.Index())
        {
            // For prefectures 3, 7, 3, school 0 finds school 2 and marks it. School 2 is then
            // skipped, so it marks nobody in turn. For the last school the search starts at the
            // array's end, which IndexOf allows and answers with -1.
            if (!IsRunnerUp(school) && Array.IndexOf(prefectures, prefecture, school + 1) is >= 0 and var neighbour)
                runnersUp.Add(neighbour);
        }
    }

    public static T[] Shuffle<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        // Each pass fixes the last open place with a random item from those still open, itself
        // included. Rand.Range must leave out its upper bound here.
        for (var count = shuffled.Length; count > 1; count--)
            Swap(shuffled, Rand.Range(0, count), count - 1, length: 1);
        return shuffled;
    }

    /// <summary>Whether a school is the second of two from one prefecture.</summary>
    public bool IsRunnerUp(int school) => runnersUp.Contains(school);

    /// <summary>The school of each slot.</summary>
    public int[] Order(bool keepsNeighboursApart)
    {
        var schools = Enumerable.Range(0, prefectures.Length);
        if (!keepsNeighboursApart || runnersUp.Count == 0)
            return Shuffle(schools);

        var order = Pair([.. Shuffle(schools.Except(runnersUp))], [.. Shuffle(schools.Where(IsRunnerUp))]);
        // These swaps exchange the sides of a pair, the two halves, and the pairs within a half.
        // None splits a pair or a half, so what Pair arranged still holds.
        for (var pair = 0; pair < Pairs; pair++)
            MaybeSwapNeighbours(order, 2 * pair, length: 1);
        MaybeSwapNeighbours(order, 0, Half);
        MaybeSwapNeighbours(order, 0, length: 2);
        MaybeSwapNeighbours(order, Half, length: 2);
        return order;
    }

    static void MaybeSwapNeighbours(int[] order, int start, int length)
    {
        if (SchoolData.IsPer(50))
            Swap(order, start, start + length, length);
    }

    static void Swap<T>(T[] items, int first, int second, int length)
    {
        for (var i = 0; i < length; i++)
            (items[first + i], items[second + i]) = (items[second + i], items[first + i]);
    }

    /// <summary>Pairs winners with runners-up, and gives the first half four different prefectures where it can.</summary>
    int[] Pair(List<int> winners, List<int> seconds)
    {
        List<int> order = [];
        while (order.Count < prefectures.Length)
        {
            var (preferred, other) = order.Count % 2 == 0 ? (winners, seconds) : (seconds, winners);
            // The preferred kind stands last because the search runs from the end, so the other
            // kind is used only when no preferred school fits. If nobody fits, the last candidate
            // is taken, which keeps the loop moving.
            List<int> candidates = [.. other, .. preferred];
            var fitting = candidates.FindLastIndex(school => CheckCanSelectedSchool(school, order));
            order.Add(fitting >= 0 ? candidates[fitting] : candidates[^1]);
            winners.Remove(order[^1]);
            seconds.Remove(order[^1]);
        }
        return [.. order];
    }

    bool CheckCanSelectedSchool(int school, List<int> placed) =>
        placed.Count >= Half || placed.All(other => prefectures[other] != prefectures[school]);
}
