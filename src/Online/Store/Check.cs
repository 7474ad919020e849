/*
 * Turns a broken bound into a StoreException with status BadRequest: the other checks pass their
 * condition and message to That, and the compiler supplies the name from the caller's argument
 * expression.
 */
using System.Net;
using System.Runtime.CompilerServices;

namespace Dolvane.Online.Store;

/// <summary>Refuses a request whose values are out of bounds, naming the value.</summary>
static class Check
{
    const int LongestList = 500;

    public static void That(bool holds, string reason)
    {
        if (!holds)
            throw new StoreException(HttpStatusCode.BadRequest, reason);
    }

    /// <summary>
    /// Both ends are allowed, and NaN is refused because it fails either comparison.
    /// </summary>
    public static void Range(double value, double min, double max, [CallerArgumentExpression(nameof(value))] string name = "") =>
        That(value >= min && value <= max, FormattableString.Invariant($"{name} must be within {min}..{max}."));

    public static void Text(string value, int maxLength, [CallerArgumentExpression(nameof(value))] string name = "") =>
        That(value.Length <= maxLength && !value.Any(char.IsControl), $"{name} must be a line of up to {maxLength} letters.");

    /// <summary>
    /// A null has no length to match, so it is refused before its characters are read.
    /// </summary>
    public static void Id(string? value, int length, [CallerArgumentExpression(nameof(value))] string name = "") =>
        That(value?.Length == length && value.All(char.IsAsciiLetterOrDigit), $"{name} must be {length} letters or digits.");

    /// <summary>
    /// A number cast to the enum can lie outside it: 2 is refused for RankingKind, which has only 0
    /// and 1.
    /// </summary>
    public static void Defined<T>(T value, [CallerArgumentExpression(nameof(value))] string name = "") where T : struct, Enum =>
        That(Enum.IsDefined(value), $"{name} has no such value.");

    /// <summary>
    /// An empty list passes; the count is tested first, so an overlong list is never walked for
    /// nulls.
    /// </summary>
    public static void List<T>(IReadOnlyList<T> values, [CallerArgumentExpression(nameof(values))] string name = "") =>
        That(values.Count <= LongestList && values.All(value => value != null), $"{name} must hold up to {LongestList} values.");
}
