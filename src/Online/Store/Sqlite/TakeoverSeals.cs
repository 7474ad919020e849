using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Dolvane.Online.Store;

/// <summary>
/// What the store keeps of a take-over id: a keyed hash of it, under a key that lives in a file of its own beside the
/// league's, so that a copy of the league alone tells nothing of any id, nor lets one guess be tried against every team at
/// once. The same id always gives the same seal, so a team is found by its seal as by any other value, at one hash a guess.
/// </summary>
/// <remarks>
/// A seal begins with a fingerprint of its key, so that a seal made under a key that is gone is known as such. Stores kept
/// ids at first as plain hashes, which an upgrade seals, and then salted and stretched behind three characters of the plain
/// hash, which can only be sealed when their owners next prove them.
/// </remarks>
sealed class TakeoverSeals
{
    const int KeyBytes = 32;
    const char KeyMark = ':';
    const char OldMark = '.';

    readonly byte[] key;

    TakeoverSeals(byte[] key)
    {
        this.key = key;
        Fingerprint = Convert.ToHexStringLower(HMACSHA256.HashData(key, "fingerprint"u8))[..8];
    }

    /// <summary>Eight characters that tell this key from another, and nothing of it.</summary>
    public string Fingerprint { get; }

    /// <summary>Whether the key was made now, for a store that had none.</summary>
    public bool IsNew { get; private init; }

    public string Seal(string takeoverId) => SealPlain(PlainHash(takeoverId));

    /// <summary>The seal of an id that a store kept as its plain hash.</summary>
    public string SealPlain(string plainHash) =>
        $"{Fingerprint}{KeyMark}{Convert.ToHexString(HMACSHA256.HashData(key, Convert.FromHexString(plainHash)))}";

    public bool IsCurrent(string seal) =>
        seal.Length == Fingerprint.Length + 1 + 2 * HMACSHA256.HashSizeInBytes && seal.StartsWith(Fingerprint + KeyMark, StringComparison.Ordinal);

    /// <summary>Sealed under a key that this store no longer has.</summary>
    public bool IsUnderAnotherKey(string seal) => seal.Contains(KeyMark) && !IsCurrent(seal);

    public static bool IsPlain(string seal) => seal.Length > 0 && !seal.Contains(KeyMark) && !seal.Contains(OldMark);

    public static bool IsStretched(string seal) => seal.Split(OldMark).Length == 3;

    public static string PlainHash(string takeoverId) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(takeoverId)));

    /// <summary>The range of values in which the stretched seals that this id might open lie: those that begin with its tag.</summary>
    public static (string From, string To) StretchedRange(string takeoverId)
    {
        var tag = PlainHash(takeoverId)[..OldTagLength];
        return (tag + OldMark, tag + (char)(OldMark + 1));
    }

    /// <summary>Whether the id opens a stretched seal: slow on purpose, and so never done while the store is held.</summary>
    public static bool OpensStretched(string seal, string takeoverId)
    {
        if (seal.Split(OldMark) is not [var tag, var salt, var stretched])
            return false;
        var hash = PlainHash(takeoverId);
        if (tag != hash[..OldTagLength])
            return false;
        if (Opened.TryGetValue(seal, out var known))
            return Same(known, hash);
        var opens = Same(stretched, Convert.ToHexString(Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(takeoverId), Encoding.ASCII.GetBytes(salt), OldRounds, HashAlgorithmName.SHA256, 32)));
        if (opens)
            Remember(seal, hash);
        return opens;
    }

    /// <summary>What is known without stretching: true or false, or null where only stretching tells.</summary>
    public static bool? OpensStretchedAtOnce(string seal, string takeoverId)
    {
        var hash = PlainHash(takeoverId);
        if (seal.Split(OldMark) is not [var tag, _, _] || tag != hash[..OldTagLength])
            return false;
        return Opened.TryGetValue(seal, out var known) && Same(known, hash) ? true : null;
    }

    public static bool Same(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b));

    const int OldTagLength = 3;
    const int OldRounds = 1000;

    // An owner whose seal is still a stretched one proves it at every request until a write seals it anew: ids that opened
    // such seals lately are known here, in memory alone, so that each is stretched once.
    const int MostRemembered = 20_000;
    static readonly ConcurrentDictionary<string, string> Opened = new(StringComparer.Ordinal);

    static void Remember(string seal, string hash)
    {
        if (Opened.Count >= MostRemembered)
            Opened.Clear();
        Opened[seal] = hash;
    }

    /// <summary>
    /// The key in the folder's key file. A missing one is made now, but written only by <see cref="Keep"/>, once the store
    /// has said that it may have a new key; so is one for a key file that is empty, as a first start cut short left it
    /// before keys were written aside. Only a regular file is read, without waiting on a pipe, and one that others may
    /// read or write is kept to its owner first.
    /// </summary>
    public static TakeoverSeals Read(string folder)
    {
        var path = Path.Combine(folder, ObjectStore.KeyFileName);
        byte[] bytes;
        try
        {
            bytes = DataFile.Read(path, LargestKeyFile, ownerOnly: true);
        }
        catch (FileNotFoundException)
        {
            return new(RandomNumberGenerator.GetBytes(KeyBytes)) { IsNew = true };
        }
        catch (NotAFileException refusal)
        {
            throw Unusable($"{path} holds no key: {refusal.Message}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unusable($"{path} cannot be read: {error.Message}");
        }

        var text = Encoding.ASCII.GetString(bytes).Trim();
        if (text.Length == 0)
            return new(RandomNumberGenerator.GetBytes(KeyBytes)) { IsNew = true, WasEmpty = true };
        if (text.Length != 2 * KeyBytes || !text.All(Uri.IsHexDigit))
            throw Unusable($"{path} holds no key: 64 hexadecimal digits are expected.");
        return new(Convert.FromHexString(text));
    }

    /// <summary>Whether the key file was there but empty, and this key is new.</summary>
    public bool WasEmpty { get; private init; }

    /// <summary>
    /// Writes a new key, for the owner alone, whole or not at all, and on the disk with its name before the store uses it:
    /// a key lost to a power cut would leave every seal made under it unopenable. A key that another process wrote first
    /// is the one kept.
    /// </summary>
    public TakeoverSeals Keep(string folder)
    {
        if (!IsNew)
            return this;
        var path = Path.Combine(folder, ObjectStore.KeyFileName);
        try
        {
            // Only an empty key is replaced; any other was written by a store that got here first.
            DataFile.WriteWhole(
                path, Encoding.ASCII.GetBytes(Convert.ToHexString(key) + "\n"), durable: true, ownerOnly: true, replace: WasEmpty);
            return new(key);
        }
        catch (IOException) when (File.Exists(path) && !WasEmpty)
        {
            return Read(folder);
        }
    }

    /// <summary>Puts a key file that belongs to no store aside, whatever it is, so that a new key can take its place.</summary>
    /// <returns>The name that it has now, or null where there was none.</returns>
    public static string? SetAside(string folder)
    {
        var path = Path.Combine(folder, ObjectStore.KeyFileName);
        return DataFile.TypeOf(path) is (EntryType.Missing, false) ? null : DataFile.MoveAside(path, "unused");
    }

    /// <summary>Far more than a key and its line's end: anything longer is no key, and is not read.</summary>
    const long LargestKeyFile = 4 << 10;

    public static StoreException Unusable(string reason) => new(HttpStatusCode.ServiceUnavailable, reason);
}

/// <summary>
/// The stretched seals that one request has had opened outside the store, so that its transaction, run again, finds them
/// decided.
/// </summary>
sealed class StretchedProofs
{
    readonly Dictionary<(string Seal, string Id), bool> decided = [];

    /// <summary>Whether the id opens the seal, where that is known; else the request is stopped to have it stretched.</summary>
    public bool Opens(string seal, string takeoverId) => Decide([seal], takeoverId).Contains(seal);

    /// <summary>Those of the seals that the id opens; the request is stopped to have them stretched, where that is not known.</summary>
    public HashSet<string> Decide(IEnumerable<string> seals, string takeoverId)
    {
        var opened = new HashSet<string>(StringComparer.Ordinal);
        var unknown = new List<string>();
        foreach (var seal in seals)
        {
            var known = decided.TryGetValue((seal, takeoverId), out var was) ? was : TakeoverSeals.OpensStretchedAtOnce(seal, takeoverId);
            if (known == true)
                opened.Add(seal);
            else if (known is null)
                unknown.Add(seal);
        }
        if (unknown.Count > 0)
            throw new SealsToStretch(takeoverId, unknown);
        return opened;
    }

    public void Stretch(SealsToStretch needed)
    {
        foreach (var seal in needed.Seals)
            decided[(seal, needed.TakeoverId)] = TakeoverSeals.OpensStretched(seal, needed.TakeoverId);
    }
}

/// <summary>Stops a transaction that met stretched seals, to be run again once they have been opened outside it.</summary>
sealed class SealsToStretch(string takeoverId, IReadOnlyList<string> seals) : Exception("Seals are to be stretched.")
{
    public string TakeoverId { get; } = takeoverId;
    public IReadOnlyList<string> Seals { get; } = seals;
}
