using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Dolvane.Engine.Lockstep;

/// <summary>What one participant did in one tick: a number under each of a few keys, zero unless written.</summary>
[InlineArray(KeyCount)]
public struct InputRecord
{
    public const int KeyCount = 5;

    const int MessageLength = sizeof(int) * (1 + KeyCount);

    int first;

    /// <summary>The record as it travels, marked with the tick that it is for.</summary>
    public readonly byte[] Encode(int tick)
    {
        var message = new byte[MessageLength];
        BinaryPrimitives.WriteInt32LittleEndian(message, tick);
        for (var key = 0; key < KeyCount; key++)
            BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(sizeof(int) * (1 + key)), this[key]);
        return message;
    }

    internal static bool TryDecode(ReadOnlySpan<byte> message, int expectedTick, out InputRecord record)
    {
        record = default;
        if (message.Length != MessageLength || BinaryPrimitives.ReadInt32LittleEndian(message) != expectedTick)
            return false;

        for (var key = 0; key < KeyCount; key++)
            record[key] = BinaryPrimitives.ReadInt32LittleEndian(message[(sizeof(int) * (1 + key))..]);
        return true;
    }
}
