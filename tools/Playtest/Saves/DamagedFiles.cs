using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;
using System.Text;
using System.Text.Json;
using Dolvane.Desktop.Setup;
using Dolvane.Engine.Storage;
using Dolvane.Game.Backend;
using Dolvane.Game.Monetize;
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
    const string SchoolId = BraskNetwork.DEFINE_SCHOOL_ID;
    const string TeamName = "OWN_SCHOOL_NAME_3";

    /// <summary>What a sign-up whose team no id of the save reaches gives up, so that the league offers the sign-up again.</summary>
    static readonly string[] ForgottenSignUp =
    [
        BraskNetwork.DEFINE_SIGN_UP, BraskNetwork.DEFINE_BEFORE_WIN, BraskNetwork.DEFINE_BEFORE_LOSE,
        BraskNetwork.DEFINE_BEFORE_DRAW,
    ];
    const int Cuts = 20;
    const int PointsNow = 7777, PointsBefore = 5555;

    /// <summary>
    /// What is done to the folder, what may change because of it, what the player is told, and which entries must be as
    /// they were after play too.
    /// </summary>
    /// <param name="InPlay">Done to the folder once the title has told its messages, before a league battle; what the
    /// player is told then is expected after what they were told at the title.</param>
    /// <param name="PastCut">The share of the save that is left of a cut that nothing gives back: the entries after it may
    /// change too.</param>
    /// <param name="LostPast">The entry before which a cut that nothing gives back is made, in the order of a save of
    /// older games: the entries from the one before it on may change too.</param>
    /// <param name="HoldsFolder">Played with the data folder held as the program holds it, which must keep a second copy out
    /// after play too.</param>
    /// <param name="StartsOver">Nothing of the save is left to show what the title paid, and it may pay it again.</param>
    /// <param name="After">What is wrong with the folder after play, or null.</param>
    sealed record Case(
        string Name, Action<string> Damage, string[] MayChange, string? Told, bool IsLeague = false, string[]? Keeps = null,
        Action<string>? InPlay = null, double? PastCut = null, string? ToldAfter = null, string? LostPast = null,
        bool HoldsFolder = false, bool StartsOver = false, Func<string, string?>? After = null);

    static readonly Case[] Cases =
    [
        new("a number for a team's name", folder => SetEntry(folder, FilePrefsStore.FileName, "7", TeamName), [],
            LossNotice.EntriesRestored, Keeps: [TeamName]),
        new("a number for a team's name, and no backup", folder =>
        {
            SetEntry(folder, FilePrefsStore.FileName, "7", TeamName);
            File.Delete(Path.Combine(folder, FilePrefsStore.BackupName));
        }, [TeamName], LossNotice.EntriesDropped),
        .. Enumerable.Range(1, Cuts).Select(cut => new Case($"the save cut at {cut} of {Cuts}",
            folder => Cut(folder, FilePrefsStore.FileName, (double)cut / (Cuts + 1)), [Points], LossNotice.EntriesRestored)),
        new("the save without its last brace", folder => CutBytes(folder, FilePrefsStore.FileName, 1), [Points],
            LossNotice.EntriesRestored),
        new("no school id, and no backup", folder =>
        {
            SetEntry(folder, FilePrefsStore.FileName, "null", SchoolId);
            File.Delete(Path.Combine(folder, FilePrefsStore.BackupName));
        }, [SchoolId], LossNotice.EntriesDropped, IsLeague: true, Keeps: [TakeOver]),
        new("no take-over id, and no backup", folder =>
        {
            SetEntry(folder, FilePrefsStore.FileName, "null", TakeOver);
            File.Delete(Path.Combine(folder, FilePrefsStore.BackupName));
        }, [TakeOver, .. ForgottenSignUp], LossNotice.EntriesDropped, Keeps: [SchoolId], ToldAfter: LossNotice.TakeoverIdLost),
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
        new("a league that lost a table", folder => EditLeague(folder, "DROP TABLE Pairings"), [], LossNotice.LeagueReset,
            IsLeague: true),
        new("a league beside another program's tables", folder => EditLeague(folder, "CREATE TABLE notes (body TEXT)"), [],
            LossNotice.LeagueReset, IsLeague: true),
        new("a lost league key", folder => File.Delete(Path.Combine(folder, ObjectStore.KeyFileName)), [], null, IsLeague: true),
        new("a garbled league key", folder => Garble(folder, ObjectStore.KeyFileName), [], null, IsLeague: true),
        new("a folder for the league", folder =>
        {
            File.Delete(Path.Combine(folder, ObjectStore.FileName));
            Directory.CreateDirectory(Path.Combine(folder, ObjectStore.FileName));
        }, [], LossNotice.LeagueReset, IsLeague: true),
        .. CutBeside("garbled", folder => Garble(folder, FilePrefsStore.BackupName)),
        .. CutBeside("cut", folder => Cut(folder, FilePrefsStore.BackupName, Half)),
        .. CutBeside("a folder", folder =>
        {
            File.Delete(Path.Combine(folder, FilePrefsStore.BackupName));
            Directory.CreateDirectory(Path.Combine(folder, FilePrefsStore.BackupName));
        }),
        .. CutBeside("gone", folder => File.Delete(Path.Combine(folder, FilePrefsStore.BackupName))),
        new("the save an empty object", folder => File.WriteAllText(Path.Combine(folder, FilePrefsStore.FileName), "{}"),
            [Points], LossNotice.SaveDamaged, IsLeague: true),
        new("an empty object before the save", folder =>
        {
            var save = Path.Combine(folder, FilePrefsStore.FileName);
            File.WriteAllText(save, "{}" + File.ReadAllText(save));
        }, [Points], LossNotice.SaveDamaged, IsLeague: true),
        new("a copy of 17 MB", folder =>
        {
            using var copy = File.OpenWrite(Path.Combine(folder, FilePrefsStore.BackupName));
            copy.SetLength(17_000_000);
        }, [], null),
        new("an older game's save cut past its points, and no copy", folder =>
        {
            var save = Path.Combine(folder, FilePrefsStore.FileName);
            var text = InOlderOrder(File.ReadAllText(save));
            File.WriteAllText(save, text[..text.IndexOf($"\"{LoginCalendar.DEFINE_ROGIN_BONUS_DAY}\"", StringComparison.Ordinal)]);
            File.Delete(Path.Combine(folder, FilePrefsStore.BackupName));
        }, [], LossNotice.EntriesDropped, LostPast: LoginCalendar.DEFINE_ROGIN_BONUS_DAY),
        new("the league gone while closed", DeleteLeague, [], LossNotice.LeagueGone, IsLeague: true),
        new("the league gone during play", _ => { }, [], LossNotice.LeagueGone, IsLeague: true, InPlay: DeleteLeague),
        new("a folder as the next save", folder => Directory.CreateDirectory(Path.Combine(folder, FilePrefsStore.DraftName)), [],
            null, Keeps: [TeamName], InPlay: SaveAgain),
        new("a folder as the league key", folder =>
        {
            File.Delete(Path.Combine(folder, ObjectStore.KeyFileName));
            Directory.CreateDirectory(Path.Combine(folder, ObjectStore.KeyFileName));
        }, [], null, IsLeague: true),
        new("the data folder removed during play", _ => { }, [], LossNotice.LeagueGone, IsLeague: true, Keeps: [SchoolId, TakeOver],
            InPlay: folder => Directory.Delete(folder, recursive: true), HoldsFolder: true),
        new("the save an empty object, and no copy", folder => Alone(folder, "{}"), [], LossNotice.SaveLost, IsLeague: true,
            PastCut: 0, StartsOver: true),
        new("the save only points, and no copy", folder => Alone(folder, $$"""{"{{Points}}":100}"""), [],
            LossNotice.EntriesDropped, IsLeague: true, PastCut: 0),
        new("the save without its first start, and no copy", folder => Alone(folder, WithoutFirstStart(folder)), [FirstStart],
            LossNotice.EntriesDropped, IsLeague: true),
        new("the save without its first start, beside a copy of 17 MB", folder =>
        {
            var save = Path.Combine(folder, FilePrefsStore.FileName);
            File.WriteAllText(save, WithoutFirstStart(folder));
            using var copy = File.Create(save + ".bak");
            copy.SetLength(17_000_000);
        }, [FirstStart], LossNotice.EntriesDropped, IsLeague: true),
        .. CutBeside("an empty object", folder => File.WriteAllText(Path.Combine(folder, FilePrefsStore.BackupName), "{}")),
        // Where files have more names than one, and modes.
        .. OperatingSystem.IsWindows() ? Array.Empty<Case>()
            : [new("the save a hard link to another player's", LinkToOtherPlayer, [], null, PastCut: 0, After: OtherPlayerUntouched)],
        new("a save killed between its two moves", folder =>
            File.Move(Path.Combine(folder, FilePrefsStore.FileName), Path.Combine(folder, FilePrefsStore.DraftName)), [], null,
            IsLeague: true, After: folder => File.Exists(Path.Combine(folder, FilePrefsStore.DraftName)) ? "the draft is left" : null),
    ];

    const string FirstStart = Game.Menus.Scene_Title.PREF_FIRST_START_UP;

    /// <summary>The save as the folder holds it, without the mark of the first start.</summary>
    static string WithoutFirstStart(string folder)
    {
        var text = File.ReadAllText(Path.Combine(folder, FilePrefsStore.FileName));
        return System.Text.RegularExpressions.Regex.Replace(text, $"\\s*\"{FirstStart}\": 1,", "");
    }

    /// <summary>The save written as given, with no copy beside it.</summary>
    static void Alone(string folder, string save)
    {
        File.WriteAllText(Path.Combine(folder, FilePrefsStore.FileName), save);
        File.Delete(Path.Combine(folder, FilePrefsStore.BackupName));
    }

    const string OtherPlayer = "another player";

    /// <summary>
    /// The save a second name of another player's, which is open to all as an older game left it; that player's folder
    /// is one of their own, inside the data folder, where the game looks at nothing.
    /// </summary>
    static void LinkToOtherPlayer(string folder)
    {
        var other = OtherPlayerFolder(folder);
        Directory.CreateDirectory(other);
        Playthrough.Run(new PlayOptions { Folder = other }, game =>
        {
            game.Start();
            game.SignUp();
            Prefs.SetInt(Points, 50, save: true);
        });
        var theirs = Path.Combine(other, FilePrefsStore.FileName);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(theirs, OddEntries.Open);
        File.Copy(theirs, theirs + ".before");
        var save = Path.Combine(folder, FilePrefsStore.FileName);
        File.Delete(save);
        OddEntries.HardLink(save, theirs);
    }

    static string OtherPlayerFolder(string folder) => Path.Combine(folder, OtherPlayer);

    static string? OtherPlayerUntouched(string folder)
    {
        var theirs = Path.Combine(OtherPlayerFolder(folder), FilePrefsStore.FileName);
        return !OperatingSystem.IsWindows() && File.GetUnixFileMode(theirs) != OddEntries.Open
            ? "the other player's save changed its mode"
            : File.ReadAllText(theirs) != File.ReadAllText(theirs + ".before") ? "the other player's save changed"
            : !File.Exists(Path.Combine(folder, FilePrefsStore.BackupName + ".unused1")) ? "this player's copy is not kept"
            : null;
    }

    /// <summary>A change that the player makes, saved at once.</summary>
    static void SaveAgain(string folder) => Prefs.SetInt(Points, Prefs.GetInt(Points) + 1, save: true);

    const double Half = 0.5;

    /// <summary>
    /// The save cut at a few places, one of them before the league's entries of a save written in the order of the names,
    /// beside a copy that cannot stand in for it. The league on this machine gives the team back, with a new take-over id.
    /// </summary>
    static IEnumerable<Case> CutBeside(string copy, Action<string> damageCopy) => new[] { 0.15, Half, 0.85 }.Select(share =>
        new Case($"the save cut at {share:P0}, its copy {copy}", folder =>
        {
            Cut(folder, FilePrefsStore.FileName, share);
            damageCopy(folder);
        }, [TakeOver], LossNotice.EntriesDropped, IsLeague: true, Keeps: [SchoolId], PastCut: share));

    static void DeleteLeague(string folder) => File.Delete(Path.Combine(folder, ObjectStore.FileName));

    /// <summary>Runs every case; answers how many of them lost more than they should, or did not say so.</summary>
    public static int Run()
    {
        using var original = new TempFolder();
        MakeSave(original.Path);
        var savedText = File.ReadAllText(Path.Combine(original.Path, FilePrefsStore.FileName));
        var saved = Entries(savedText);
        var faults = 0;
        foreach (var damage in Cases)
        {
            using var folder = new TempFolder();
            foreach (var file in Directory.EnumerateFiles(original.Path))
                File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
            damage.Damage(folder.Path);

            var found = Play(folder.Path, damage, JsonSerializer.Deserialize<string>(saved[SchoolId])!);
            var changed = saved.Where(entry => found.Kept.GetValueOrDefault(entry.Key) != entry.Value)
                .Select(entry => entry.Key).ToList();
            var mayChange = damage.PastCut is { } share ? [.. damage.MayChange, .. PastCut(savedText, share)] : damage.MayChange;
            if (damage.LostPast is { } first)
            {
                // The entry before the cut counts only once the name after it is whole.
                var order = OlderOrder(saved.Keys).ToList();
                mayChange = [.. mayChange, .. order[Math.Max(0, order.IndexOf(first) - 1)..]];
            }
            var after = damage.Keeps is null ? [] : Entries(File.ReadAllText(Path.Combine(folder.Path, FilePrefsStore.FileName)));
            var lostInPlay = (damage.Keeps ?? []).Where(key => after.GetValueOrDefault(key) != saved[key]).ToList();
            var setAside = Directory.EnumerateFileSystemEntries(folder.Path, "*.*")
                .Select(Path.GetFileName)
                .Where(name => name!.Contains(".unreadable") || name.Contains(".damaged") || name.Contains(".unused")).ToList();
            // The game's clock stands on the day of the save, whose bonus and gifts were paid: no damage pays them again.
            var fault = found.Fault ?? damage.After?.Invoke(folder.Path);
            var isFault = changed.Except(mayChange).Any() || !found.Told.SequenceEqual(new[] { damage.Told, damage.ToldAfter }.OfType<string>())
                || (found.PointsAtTitle > found.Points && !damage.StartsOver)
                || (damage.IsLeague && !found.IsSameTeamInLeague) || lostInPlay.Count > 0 || fault is not null;
            faults += isFault ? 1 : 0;
            Report.Line(new
            {
                damaged = damage.Name,
                kept = saved.Count - changed.Count,
                of = saved.Count,
                changed = changed.Except(mayChange),
                lostPastCut = changed.Intersect(mayChange).Count(),
                lostInPlay,
                points = found.Points,
                pointsAtTitle = found.PointsAtTitle,
                told = found.Told,
                setAside,
                teamInLeague = damage.IsLeague ? found.IsSameTeamInLeague : (bool?)null,
                inPlay = fault,
                fault = isFault,
            });
        }
        return faults + RefusedFiles.Run(original.Path) + UnknownTeams.Run(original.Path) + LeftOnResult.Run(original.Path)
            + DiskRefusals.Run(original.Path);
    }

    static Case Entry(string kind, string value) =>
        new(kind, folder => SetEntry(folder, FilePrefsStore.FileName, value), [Points], LossNotice.EntriesRestored);

    /// <summary>
    /// A player who has signed up for the league, has named a team, and whose last two saves hold different balances.
    /// </summary>
    static void MakeSave(string folder) => Playthrough.Run(new PlayOptions { Folder = folder }, game =>
    {
        game.Start();
        game.SignUp();
        SchoolData.SetSchoolName(3, "白浜高校");
        Prefs.SetInt(Points, PointsBefore, save: true);
        Prefs.SetInt(Points, PointsNow, save: true);
    });

    /// <param name="Fault">What went wrong in play after the damage, or null.</param>
    /// <param name="Points">The balance as loaded.</param>
    /// <param name="PointsAtTitle">The balance once the title has told its messages.</param>
    sealed record Found(
        Dictionary<string, string> Kept, int Points, int PointsAtTitle, IReadOnlyList<string> Told, bool IsSameTeamInLeague,
        string? Fault);

    static Found Play(string folder, Case damage, string school)
    {
        var kept = new List<string>();
        var told = new List<string>();
        var (points, pointsAtTitle, isSameTeam, fault) = (0, 0, false, (string?)null);
        using var held = damage.HoldsFolder ? new DataFolder(folder) : null;
        Playthrough.Run(new PlayOptions { Folder = folder }, game =>
        {
            if (held is not null)
                FolderClaim.Renew = HeldAgain;

            // As loaded, before the game has played a frame.
            var store = game.Runtime.Prefs;
            foreach (var key in store.Keys)
                kept.AddRange([key, store.HoldsText(key)
                    ? JsonSerializer.Serialize(store.GetString(key)) : store.GetInt(key).ToString(CultureInfo.InvariantCulture)]);
            points = store.GetInt(Points);

            game.Launch();
            game.CloseLoginBonus();
            told.AddRange(game.CloseMessages());
            pointsAtTitle = GameSaveData.GetHavePoint();
            if (!damage.IsLeague)
            {
                damage.InPlay?.Invoke(folder);
                return;
            }

            game.Ask((client, done) => client.CallLogin(done));
            if (damage.InPlay is { } inPlay)
            {
                // A battle won after the league's file went: it must count in the league that the game holds from then on.
                inPlay(folder);
                game.Ask((client, done) => client.CallFindRival(done));
                game.Ask((client, done) => client.CallBattleResult(BraskNetwork.BATTLE_RESULT.WIN, 3, 0, done));
                told.AddRange(game.CloseMessages());
                if (!File.Exists(Path.Combine(folder, ObjectStore.FileName)))
                    fault = "the battle went to no league file";
                game.Ask((client, done) => client.CallLogin(done));
                if (BraskNetwork.Instance.myData.totalWin != 1)
                    fault = $"the league holds {BraskNetwork.Instance.myData.totalWin} wins after one";
            }
            isSameTeam = BraskNetwork.IsSignedUp && BraskNetwork.Instance.myData.schoolId == school;
            if (held is not null && SecondCopyStarts(folder))
                fault = "a second copy started on the folder made again";
        });
        var entries = kept.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal);
        return new Found(entries, points, pointsAtTitle, told, isSameTeam, fault);
    }

    /// <summary>
    /// The folder is held by the program's own part, outside the run's copy of the game: a save of the run asks that part to
    /// take the folder again, as the program's one copy of the game does. A refusal because another copy holds the folder
    /// comes back as the run's own kind of refusal, which the program's one copy would throw.
    /// </summary>
    internal static void HeldAgain(string folder)
    {
        try
        {
            AssemblyLoadContext.Default.Assemblies
                .First(assembly => assembly.GetName().Name == typeof(FolderClaim).Assembly.GetName().Name)
                .GetType(typeof(FolderClaim).FullName!)!.GetMethod(nameof(FolderClaim.Before))!
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [folder], null);
        }
        catch (IOException taken) when (taken.GetType().FullName == typeof(FolderTakenException).FullName)
        {
            throw new FolderTakenException(taken.Message, taken);
        }
    }

    static bool SecondCopyStarts(string folder)
    {
        try
        {
            new DataFolder(folder).Dispose();
            return true;
        }
        catch (Desktop.StartupException)
        {
            return false;
        }
    }

    /// <summary>
    /// The keys of the save that a cut at that share of its text loses: an entry counts only once the name of the next one,
    /// or the closing brace, is whole.
    /// </summary>
    static IEnumerable<string> PastCut(string text, double share)
    {
        var cut = (int)(Encoding.UTF8.GetByteCount(text) * share);
        using var document = JsonDocument.Parse(text);
        var keys = document.RootElement.EnumerateObject().Select(entry => entry.Name).ToList();
        var ends = keys.Skip(1).Select(key => text.IndexOf($"\"{key}\": ", StringComparison.Ordinal) + key.Length + 2)
            .Append(text.LastIndexOf('}') + 1);
        return keys.Zip(ends).Where(pair => Encoding.UTF8.GetByteCount(text.AsSpan(0, pair.Second)) > cut)
            .Select(pair => pair.First).ToList();
    }

    /// <summary>The save as older games wrote it: the league's entries, the first start and the points, then the rest by name.</summary>
    static string InOlderOrder(string json)
    {
        var entries = Entries(json);
        return "{\n" + string.Join(",\n", OlderOrder(entries.Keys).Select(key => $"  \"{key}\": {entries[key]}")) + "\n}";
    }

    static IEnumerable<string> OlderOrder(IEnumerable<string> keys)
    {
        string[] first = [BraskNetwork.DEFINE_SIGN_UP, SchoolId, TakeOver, BraskNetwork.DEFINE_SCHOOL_NAME,
            BraskNetwork.DEFINE_SCHOOL_ADDRESS, Game.Menus.Scene_Title.PREF_FIRST_START_UP, Points];
        return keys.OrderBy(key => Array.IndexOf(first, key) is >= 0 and var at ? at : first.Length)
            .ThenBy(key => key, StringComparer.Ordinal);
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

    static void EditLeague(string folder, string sql)
    {
        using var league = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(folder, ObjectStore.FileName)};Pooling=False");
        league.Open();
        using var edit = league.CreateCommand();
        edit.CommandText = sql;
        edit.ExecuteNonQuery();
    }

    static void Garble(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        var bytes = File.ReadAllBytes(path);
        new Random(1).NextBytes(bytes.AsSpan(0, Math.Min(100, bytes.Length)));
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Cuts the file at that share of its length.</summary>
    static void Cut(string folder, string file, double share)
    {
        var path = Path.Combine(folder, file);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(int)(bytes.Length * share)]);
    }

    /// <summary>Cuts that many bytes, and the white space before them, off the end of the file.</summary>
    static void CutBytes(string folder, string file, int count)
    {
        var path = Path.Combine(folder, file);
        var text = File.ReadAllText(path).TrimEnd();
        File.WriteAllText(path, text[..^count]);
    }

    static void Truncate(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
    }
}
