using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dolvane.Game.Save;

/// <summary>
/// Turns values, collections and plain records into UTF-8 JSON and back. The data names no types: the caller's type alone
/// decides what is built, whatever has been done to the store.
/// </summary>
public static class ObjectSerializer
{
    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static byte[] Serialize<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Format);

    /// <summary>Ignores a tail of zero bytes.</summary>
    /// <exception cref="JsonException">The bytes do not hold a <typeparamref name="T"/>.</exception>
    public static T? Deserialize<T>(ReadOnlySpan<byte> bytes) => JsonSerializer.Deserialize<T>(bytes.TrimEnd((byte)0), Format);
}
