using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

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

    /// <summary>
    /// What the store keeps of a take-over id: a few characters that find it among the teams, a salt of its own and the id's
    /// stretched hash. So a copy of the file gives up no id without a long search for each team on its own.
    /// </summary>
    internal static string Seal(string takeoverId)
    {
        var salt = Convert.ToHexString(RandomNumberGenerator.GetBytes(SaltBytes));
        return $"{Tag(takeoverId)}{SealMark}{salt}{SealMark}{Stretch(takeoverId, salt)}";
    }

    /// <summary>Whether the sealed id is this one. An id kept as a plain hash, as stores did at first, opens it too.</summary>
    internal static bool Opens(string sealedId, string takeoverId)
    {
        if (sealedId.Split(SealMark) is not [var tag, var salt, var stretched])
            return sealedId.Length > 0 && Same(sealedId, PlainHash(takeoverId));

        var hash = PlainHash(takeoverId);
        if (tag != hash[..TagLength])
            return false;
        if (Opened.TryGetValue(sealedId, out var known) && Same(known, hash))
            return true;
        if (!Same(stretched, Stretch(takeoverId, salt)))
            return false;
        Remember(sealedId, hash);
        return true;
    }

    // The stretched hash is slow on purpose, and an owner proves who it is at every request: the ids that opened their
    // seals lately are known here, in memory alone, so that each is stretched once and not at every request.
    const int MostRemembered = 20_000;
    static readonly ConcurrentDictionary<string, string> Opened = new(StringComparer.Ordinal);

    static void Remember(string sealedId, string hash)
    {
        if (Opened.Count >= MostRemembered)
            Opened.Clear();
        Opened[sealedId] = hash;
    }

    /// <summary>Whether the id is kept as a plain hash, which its owner's next write seals.</summary>
    internal static bool IsPlain(string sealedId) => sealedId.Length > 0 && !sealedId.Contains(SealMark);

    /// <summary>
    /// The first characters of every id that could be this one: sealed ones begin with the tag, and plain ones are it.
    /// </summary>
    internal static (string SealedFrom, string SealedTo, string Plain) Candidates(string takeoverId) =>
        (Tag(takeoverId) + SealMark, Tag(takeoverId) + (char)(SealMark + 1), PlainHash(takeoverId));

    // Three hex digits part the teams into 4,096 groups, few enough to look through and too many to tell much of an id.
    const int TagLength = 3;
    const int SaltBytes = 16;
    const int Rounds = 1000;
    const char SealMark = '.';

    static string Tag(string takeoverId) => PlainHash(takeoverId)[..TagLength];

    static string PlainHash(string takeoverId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(takeoverId)));

    static string Stretch(string takeoverId, string salt) => Convert.ToHexString(Rfc2898DeriveBytes.Pbkdf2(
        Encoding.UTF8.GetBytes(takeoverId), Encoding.ASCII.GetBytes(salt), Rounds, HashAlgorithmName.SHA256, 32));

    static bool Same(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b));
}
