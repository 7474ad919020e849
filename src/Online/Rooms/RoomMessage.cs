/*
 * Defines the messages between client and relay, and their JSON form. Encode writes a message with
 * a "type" name beside its camel-case properties, and Decode uses that name to pick the record to
 * build. Both go through the generated RoomJson, whose options make Decode refuse missing or null
 * values that a record requires.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dolvane.Online.Rooms;

public sealed record RoomInfo(string Name, bool IsOpen, bool IsVisible, int PlayerCount);

/// <summary>Everything that a client and the relay say to each other. On the wire each is one JSON object.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "type")]
[JsonDerivedType(typeof(Hello), "hello")]
[JsonDerivedType(typeof(Create), "create")]
[JsonDerivedType(typeof(Join), "join")]
[JsonDerivedType(typeof(Close), "close")]
[JsonDerivedType(typeof(Call), "call")]
[JsonDerivedType(typeof(Data), "data")]
[JsonDerivedType(typeof(LobbyJoined), "lobbyJoined")]
[JsonDerivedType(typeof(RoomList), "roomList")]
[JsonDerivedType(typeof(Created), "created")]
[JsonDerivedType(typeof(CreateFailed), "createFailed")]
[JsonDerivedType(typeof(Joined), "joined")]
[JsonDerivedType(typeof(JoinFailed), "joinFailed")]
[JsonDerivedType(typeof(PlayerEntered), "playerEntered")]
[JsonDerivedType(typeof(PlayerLeft), "playerLeft")]
public abstract record RoomMessage
{
    // From a client.
    public sealed record Hello(string Version) : RoomMessage;
    public sealed record Create(string Room, string PlayerName) : RoomMessage;
    public sealed record Join(string Room, string PlayerName) : RoomMessage;
    public sealed record Close : RoomMessage;

    // Passed on: a call to every member of the room, data to the other one.
    public sealed record Call(string Name) : RoomMessage;
    /// <summary>
    /// JSON holds the bytes as Base64, so the 64 that the relay accepts at most become 88
    /// characters.
    /// </summary>
    public sealed record Data(byte[] Bytes) : RoomMessage;

    // From the relay.
    public sealed record LobbyJoined(double Clock) : RoomMessage;
    public sealed record RoomList(RoomInfo[] Rooms) : RoomMessage;
    /// <summary>
    /// Sent before the creator's Joined, so the client knows that it is master when it enters.
    /// </summary>
    public sealed record Created : RoomMessage;
    public sealed record CreateFailed(string Reason) : RoomMessage;
    /// <summary>
    /// The name is null for a room's creator, who enters it empty.
    /// </summary>
    public sealed record Joined(string? RivalName) : RoomMessage;
    public sealed record JoinFailed(string Reason) : RoomMessage;
    public sealed record PlayerEntered(string Name) : RoomMessage;
    public sealed record PlayerLeft : RoomMessage;

    /// <summary>
    /// Serialized as the base type, which is what writes the discriminator: Hello("1") gives
    /// {"type":"hello","version":"1"}.
    /// </summary>
    public byte[] Encode() => JsonSerializer.SerializeToUtf8Bytes(this, RoomJson.Default.RoomMessage);

    /// <summary>Null for anything that is not a whole, well-formed message.</summary>
    public static RoomMessage? Decode(ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, RoomJson.Default.RoomMessage);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            // An unknown type or a missing property, such as a join without playerName, throws
            // JsonException; an object without a type throws NotSupportedException, as the base is
            // abstract.
            return null;
        }
    }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(RoomMessage))]
sealed partial class RoomJson : JsonSerializerContext;
