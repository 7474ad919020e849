/*
 * Gathers what both ends of a store request must share: its path, its size limit, the names of its
 * types and the JSON settings.
 */
using System.Collections.Frozen;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Dolvane.Online.Store;

/// <summary>How requests travel over HTTP: each is posted as JSON to <c>/store/</c> and its type's name.</summary>
public static class StoreWire
{
    public const string Path = "/store/";
    /// <summary>
    /// Also sizes Kestrel's read-ahead buffer, so raising it lets each connection hold more memory.
    /// </summary>
    public const int MaxRequestBytes = 16 * 1024;

    /// <summary>
    /// Keys are case-sensitive type names, so renaming a request type changes its address.
    /// </summary>
    public static FrozenDictionary<string, Type> RequestTypes { get; } = new[]
    {
        typeof(SyncTime), typeof(SignUp), typeof(FindOwnTeam), typeof(LogIn), typeof(TakeOver), typeof(UpdateProfile),
        typeof(RegisterForWeek), typeof(FindLeagueRivals), typeof(FindNearestTeams), typeof(RecordBattle), typeof(ListRanking),
        typeof(CountBetterTeams),
    }.ToFrozenDictionary(type => type.Name);

    /// <summary>
    /// Strict refuses unknown or duplicate properties; the encoder leaves most non-ASCII letters
    /// unescaped.
    /// </summary>
    public static JsonSerializerOptions Json { get; } = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };
}
