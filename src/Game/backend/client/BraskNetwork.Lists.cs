namespace Dolvane.Game.Backend;

// Small helpers for lists of ids and for sorting by several keys.
public sealed partial class BraskNetwork
{
    public static string[] SplitString(string text) => text.Split(',');

    public static string JoinString(IEnumerable<string> parts) => string.Join(',', parts);

    public static string AddString(string text, string id) => text.Length == 0 ? id : JoinString([text, id]);

    /// <summary>The list without the first occurrence of the id.</summary>
    public static string RemoveString(string text, string id)
    {
        var parts = SplitString(text).ToList();
        parts.Remove(id);
        return JoinString(parts);
    }

    /// <summary>Orders by the first of its comparisons that tells two values apart.</summary>
    public sealed class MultiKeyComp<T>(params Comparison<T>[] comps) : IComparer<T>
    {
        public int Compare(T? x, T? y) => comps.Select(compare => compare(x!, y!)).FirstOrDefault(order => order != 0);
    }
}
