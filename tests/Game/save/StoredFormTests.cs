/*
 * Checks the text forms in which lists, dictionaries, times and flat arrays are stored, and the
 * cipher, by writing values and reading them back or by planting bad text under a key. Damaged
 * text must give an empty list or the default, not an exception. The base class sets a culture
 * with its own minus sign and decimal comma, so a conversion that follows the current culture
 * would show up in the stored text.
 */
using System.Security.Cryptography;
using System.Text;

namespace Dolvane.Tests.Game.Save;

public sealed class StoredFormTests : SaveTest
{
    [Fact]
    public void ListsAndDictionariesComeBackExactly()
    {
        List<string?> texts = ["", " ", null, "青葉台\0", new string('x', 300)];
        // The odd last tick is lost by any form coarser than a tick, and each kind of time is
        // covered.
        List<DateTime> times = [.. Enum.GetValues<DateTimeKind>().Select(kind => new DateTime(637_000_000_000_000_001, kind))];
        Dictionary<int, float[]> table = new() { [-1] = [0.1f, float.NaN] };

        StoredPrefsUtility.SaveList("texts", texts);
        StoredPrefsUtility.SaveList("times", times);
        StoredPrefsUtility.SaveDict("table", table);

        Assert.Equal(texts, StoredPrefsUtility.LoadList<string?>("texts"));
        Assert.Equal(times.Select(Exactly), StoredPrefsUtility.LoadList<DateTime>("times").Select(Exactly));
        Assert.Equal(table[-1], StoredPrefsUtility.LoadDict<int, float[]>("table")[-1]);
        // Pins the decoded sizes, so a change to the stored form shows here even if the lists
        // still load.
        Assert.Equal([512, 256],
            ((string[])["texts", "times"]).Select(key => Convert.FromBase64String(Prefs.GetString(key)).Length));
    }

    [Fact]
    public void AMissingOrDamagedListIsEmpty()
    {
        Assert.Empty(StoredPrefsUtility.LoadList<string>("list"));
        Assert.Empty(Stored());

        // These are valid Base64 around wrong content: nothing at all, null, a number, an unclosed
        // list, an object and 5000 nested brackets. The text added in the loop isn't even Base64.
        string[] contents = ["", "null", "[1]", "[\"a\"", "{\"$type\":\"System.Object\"}", new string('[', 5000)];
        var encoded = contents.Select(content => Convert.ToBase64String(Encoding.UTF8.GetBytes(content)));
        foreach (var text in encoded.Append("no Base64!"))
        {
            Prefs.SetString("list", text);
            Assert.Empty(StoredPrefsUtility.LoadList<string>("list"));
        }
    }

    [Fact]
    public void TimesKeepTheirKindAndUnreadableOnesGiveTheDefault()
    {
        foreach (var kind in Enum.GetValues<DateTimeKind>())
        {
            var time = new DateTime(2026, 4, 8, 12, 0, 0, kind);
            Prefs.SetDateTime("time", time);
            Assert.Equal(Exactly(time), Exactly(Prefs.GetDateTime("time")));
        }

        // The first isn't a number; the second is one, but exceeds the ticks that a DateTime can
        // hold.
        foreach (var text in new[] { "noon", $"{long.MaxValue}" })
        {
            Prefs.SetString("time", text);
            Assert.Equal(DateTime.UnixEpoch, Prefs.GetDateTime("time", DateTime.UnixEpoch));
        }
    }

    [Fact]
    public void FlatArraysAreJoinedTheSameInEveryCulture()
    {
        StoredPrefsCustom.SetBoolArray("bools", true, false);
        StoredPrefsCustom.SetIntArray("ints", 3, -1);
        StoredPrefsCustom.SetStringArray("texts", "a", "", "b");
        StoredPrefsCustom.SetVector3("vector", new Vector3(0.5f, -1, 2));

        // With no values the call returns false and leaves the stored "3|-1" as it was, as the
        // next check shows.
        Assert.False(StoredPrefsCustom.SetIntArray("ints"));
        Assert.Equal(["bools=True|False", "ints=3|-1", "texts=a\n\nb", "vector=0.5|-1|2"], Stored());
        Assert.Equal([3, -1], StoredPrefsCustom.GetIntArray("ints"));
        Assert.Equal(["a", "", "b"], StoredPrefsCustom.GetStringArray("texts"));
        Assert.Equal(new Vector3(0.5f, -1, 2), StoredPrefsCustom.GetVector3("vector"));
        // "3|-1" has two parts where a vector needs three, so the result is zero. "True|False"
        // holds no integers, so the default 7 comes back in both places.
        Assert.Equal(Vector3.Zero, StoredPrefsCustom.GetVector3("ints"));
        Assert.Equal([7, 7], StoredPrefsCustom.GetIntArray("bools", 7, 2));
    }

    [Fact]
    public void TheCipherAgreesWithAnIndependentImplementation()
    {
        // A fixed result means that the same text and password must give the same output each
        // time. Decrypting with another password must throw.
        const string expected = "QVA5Tt41gmdgNPa/bVm/cQ==";

        Assert.Equal(expected, EncDec.EncryptString("青葉台高校", "secret"));
        Assert.Equal("青葉台高校", EncDec.DecryptString(expected, "secret"));
        Assert.Throws<CryptographicException>(() => EncDec.DecryptString(expected, "guess"));
    }

    /// <summary>
    /// DateTime's own equality compares ticks and ignores the kind, so a lost kind would go
    /// unnoticed without this pair.
    /// </summary>
    static (long, DateTimeKind) Exactly(DateTime time) => (time.Ticks, time.Kind);
}
