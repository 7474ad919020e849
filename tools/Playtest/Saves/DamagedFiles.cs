using System.Globalization;
using System.Text.Json;
using Dolvane.Engine.Storage;
using Dolvane.Game.Backend;
using Dolvane.Game.Save;
using Dolvane.Game.Ui;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Saves;

/// <summary>
/// Damages one file of a player's data folder at a time, starts the game on it and reports what it kept. Only the damaged
/// value may go, and the player must hear of anything that they had and lost.
/// </summary>
static class DamagedFiles
{
    const string Points = "HAVE_POINT";
    const string TakeOver = BraskNetwork.DEFINE_TAKEOVER_ID;
    const int PointsNow = 7777, PointsBefore = 5555;

    /// <summary>What is done to the folder, what may change because of it, and what the player is told.</summary>
    sealed record Case(string Name, Action<string> Damage, string[] MayChange, string? Told, bool IsLeague = false);

    static readonly Case[] Cases =
    [
        Entry("a float", "7777.5"),
        Entry("too large", "3000000000"),
        Entry("null", "null"),
        Entry("an array", "[7777]"),
        Entry("an object", """{ "points": 7777 }"""),
        Entry("true", "true"),
        Entry("a string for a number", "\"7777\""),
        new("a number for the take-over id", folder => SetEntry(folder, FilePrefsStore.FileName, "12345", TakeOver),
            [TakeOver], LossNotice.EntriesRestored, IsLeague: true),
        new("damaged in the backup too", folder =>
        {
            SetEntry(folder, FilePrefsStore.FileName, "null");
            SetEntry(folder, FilePrefsStore.BackupName, "2.5");
        }, [Points], LossNotice.EntriesDropped),
        new("a damaged backup", folder => Garble(folder, FilePrefsStore.BackupName), [], null),
        new("a save that is no object", folder => Garble(folder, FilePrefsStore.FileName), [Points], LossNotice.SaveDamaged),
        new("a garbled league", folder => Garble(folder, ObjectStore.FileName), [], LossNotice.LeagueReset, IsLeague: true),
        new("a truncated league", folder => Truncate(folder, ObjectStore.FileName), [], LossNotice.LeagueReset, IsLeague: true),
        new("an empty league", folder => File.WriteAllBytes(Path.Combine(folder, ObjectStore.FileName), []), [],
            LossNotice.LeagueReset, IsLeague: true),
        new("a folder for the league", folder =>
        {
            File.Delete(Path.Combine(folder, ObjectStore.FileName));
            Directory.CreateDirectory(Path.Combine(folder, ObjectStore.FileName));
        }, [], LossNotice.LeagueReset, IsLeague: true),
    ];

    /// <summary>Runs every case; answers how many of them lost more than they should, or did not say so.</summary>
    public static int Run()
    {
        using var original = new TempFolder();
        MakeSave(original.Path);
        var saved = Entries(File.ReadAllText(Path.Combine(original.Path, FilePrefsStore.FileName)));
        var faults = 0;
        foreach (var damage in Cases)
        {
            using var folder = new TempFolder();
            foreach (var file in Directory.EnumerateFiles(original.Path))
                File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
            damage.Damage(folder.Path);

            var found = Play(folder.Path, damage.IsLeague);
            var changed = saved.Where(entry => found.Kept.GetValueOrDefault(entry.Key) != entry.Value)
                .Select(entry => entry.Key).ToList();
            var setAside = Directory.EnumerateFileSystemEntries(folder.Path, "*.*")
                .Select(Path.GetFileName).Where(name => name!.Contains(".unreadable") || name.Contains(".damaged")).ToList();
            var isFault = changed.Except(damage.MayChange).Any() || found.Told != damage.Told
                || (damage.IsLeague && !found.IsSameTeamInLeague);
            faults += isFault ? 1 : 0;
            Report.Line(new
            {
                damaged = damage.Name,
                kept = saved.Count - changed.Count,
                of = saved.Count,
                changed,
                points = found.Points,
                told = found.Told,
                setAside,
                teamInLeague = damage.IsLeague ? found.IsSameTeamInLeague : (bool?)null,
                fault = isFault,
            });
        }
        return faults;
    }

    static Case Entry(string kind, string value) =>
        new(kind, folder => SetEntry(folder, FilePrefsStore.FileName, value), [Points], LossNotice.EntriesRestored);

    /// <summary>A player who has signed up for the league and whose last two saves hold different balances.</summary>
    static void MakeSave(string folder) => Playthrough.Run(new PlayOptions { Folder = folder }, game =>
    {
        game.Start();
        game.SignUp();
        Prefs.SetInt(Points, PointsBefore, save: true);
        Prefs.SetInt(Points, PointsNow, save: true);
    });

    sealed record Found(Dictionary<string, string> Kept, int Points, string? Told, bool IsSameTeamInLeague);

    static Found Play(string folder, bool logsIn)
    {
        var kept = new List<string>();
        var (points, told, isSameTeam) = (0, (string?)null, false);
        Playthrough.Run(new PlayOptions { Folder = folder }, game =>
        {
            // As loaded, before the game has played a frame.
            var store = game.Runtime.Prefs;
            foreach (var key in store.Keys)
                kept.AddRange([key, store.HoldsText(key)
                    ? JsonSerializer.Serialize(store.GetString(key)) : store.GetInt(key).ToString(CultureInfo.InvariantCulture)]);
            points = store.GetInt(Points);
            var school = store.GetString(BraskNetwork.DEFINE_SCHOOL_ID);

            game.Launch();
            game.CloseLoginBonus();
            if (game.PassUntil(() => DM.Instance.IsOpen(), seconds: 3))
            {
                told = DM.Instance.Shown.Text;
                while (DM.Instance.IsOpen())
                    game.Click("閉じる");
            }
            if (logsIn)
            {
                game.Ask((client, done) => client.CallLogin(done));
                isSameTeam = BraskNetwork.IsSignedUp && BraskNetwork.Instance.myData.schoolId == school;
            }
        });
        var entries = kept.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal);
        return new Found(entries, points, told, isSameTeam);
    }

    static Dictionary<string, string> Entries(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry =>
            entry.Value.ValueKind == JsonValueKind.String ? JsonSerializer.Serialize(entry.Value.GetString()) : entry.Value.GetRawText(),
            StringComparer.Ordinal);
    }

    static void SetEntry(string folder, string file, string value, string key = Points)
    {
        var path = Path.Combine(folder, file);
        var text = File.ReadAllText(path);
        var start = text.IndexOf($"\"{key}\": ", StringComparison.Ordinal) + key.Length + 4;
        var end = text.IndexOfAny([',', '\n', '}'], start);
        File.WriteAllText(path, text[..start] + value + text[end..]);
    }

    static void Garble(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        var bytes = File.ReadAllBytes(path);
        new Random(1).NextBytes(bytes.AsSpan(0, Math.Min(100, bytes.Length)));
        File.WriteAllBytes(path, bytes);
    }

    static void Truncate(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
    }
}
