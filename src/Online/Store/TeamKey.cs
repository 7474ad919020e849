using System.Security.Cryptography;

namespace Dolvane.Online.Store;

/// <summary>A team's public id and the secret take-over id that proves who owns it.</summary>
public sealed record TeamKey(string SchoolId, string TakeoverId)
{
    public const int SchoolIdLength = 20;
    public const int TakeoverIdLength = 10;

    // No 0, l, o, I or O: a take-over id may be copied by hand.
    const string Alphabet = "123456789abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ";

    public static TeamKey Generate() => new(GenerateId(SchoolIdLength), GenerateId(TakeoverIdLength));

    public static string GenerateId(int length) => RandomNumberGenerator.GetString(Alphabet, length);

    /// <summary>Leaves the secret out, so that a logged request gives nothing away.</summary>
    public override string ToString() => SchoolId;
}
