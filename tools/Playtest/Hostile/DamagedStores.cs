using Dolvane.Online.Store;
using Microsoft.Data.Sqlite;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Starts servers of their own on a league file that lost a table or a column, has a page written over, or is another
/// program's. Each must refuse to start, naming the file and what is wrong, with exit code 1 and the file as it was; the
/// same league whole must still start and let its player in, and a folder without a league must still start a new one.
/// </summary>
sealed class DamagedStores : IHostileAttack
{
    public string Name => "damaged-stores";

    sealed record Case(string Name, string Told, Action<string> Damage);

    static readonly Case[] Cases =
    [
        new("Pairings dropped", "lacks the table Pairings", file => Edit(file, "DROP TABLE Pairings")),
        new("UserData dropped", "lacks the table UserData", file => Edit(file, "DROP TABLE UserData")),
        new("WeeklyData without ban", "lacks the column ban of WeeklyData", file => Edit(
            file, "DROP INDEX WeeklyData_wins; DROP INDEX WeeklyData_rate; ALTER TABLE WeeklyData DROP COLUMN ban")),
        new("page 10 written over", "is damaged", file =>
        {
            var bytes = File.ReadAllBytes(file);
            new Random(10).NextBytes(bytes.AsSpan(9 * 4096, 4096));
            File.WriteAllBytes(file, bytes);
        }),
        new("another program's file", "holds tables that are not the league's", file =>
        {
            File.Delete(file);
            Edit(file, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('mine')");
        }),
        new("another program's tables beside the league's", "holds tables that are not the league's",
            file => Edit(file, "CREATE TABLE notes (body TEXT)")),
    ];

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        using var sound = new TempFolder();
        var player = await MakeLeagueAsync(sound.Path);
        var results = new List<object>();
        var unsound = 0;
        foreach (var damage in Cases)
        {
            using var folder = Copy(sound.Path);
            var file = Path.Combine(folder.Path, ObjectStore.FileName);
            damage.Damage(file);
            var damaged = File.ReadAllBytes(file);

            var found = await KeyFiles.StartAsync(folder.Path);
            if (found.Started)
                await KeyFiles.EndAsync(found.Process);
            var lines = found.Said.TrimEnd().Split('\n');
            var exitCode = found.Process.HasExited ? found.Process.ExitCode : (int?)null;
            var isSound = found.Answered && !found.Started && exitCode == 1 && lines.Length == 1
                && lines[0].Contains(file, StringComparison.Ordinal) && lines[0].Contains(damage.Told, StringComparison.Ordinal)
                && damaged.AsSpan().SequenceEqual(File.ReadAllBytes(file));
            unsound += isSound ? 0 : 1;
            results.Add(new
            {
                store = damage.Name,
                started = found.Started,
                exitCode,
                answeredSeconds = Math.Round(found.Seconds, 1),
                told = lines[0],
                sound = isSound,
            });
            found.Process.Dispose();
        }

        // The honest host: the same league whole, and a folder with none yet.
        using (var whole = Copy(sound.Path))
            results.Add(await ServesAsync("the same league whole", whole.Path, player, () => unsound++));
        using (var empty = new TempFolder())
            results.Add(await ServesAsync("no league yet", empty.Path, null, () => unsound++));

        return new("servers started on a league that lost a table or a column, has a page written over, or is another "
            + "program's file", Cases.Length + 2, unsound, unsound == 0, results);
    }

    /// <summary>A league that a player has signed up to, with enough teams that its tenth page holds some.</summary>
    static async Task<TeamKey> MakeLeagueAsync(string folder)
    {
        var player = TeamKey.Generate();
        var first = await KeyFiles.StartAsync(folder);
        using (var store = new HttpStore(first.Address!, AccessKeys.None))
            await store.SendAsync(new SignUp(player, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), HostileServer.Now));
        await KeyFiles.EndAsync(first.Process);
        first.Process.Dispose();

        var profile = SeedTeams.Create().Last().Profile;
        using (var store = new ObjectStore(folder, TimeProvider.System))
        {
            store.AddTeams(Enumerable.Range(0, 300).Select(number =>
                TeamRow.Founded($"load{number:D16}", profile, new GeoPoint(0, 0), HostileServer.Now)));
        }
        return player;
    }

    /// <summary>Starts a server on the folder and has the player in, or a new league's time for none.</summary>
    static async Task<object> ServesAsync(string name, string folder, TeamKey? player, Action unsound)
    {
        var found = await KeyFiles.StartAsync(folder);
        var served = false;
        if (found.Started)
        {
            using var store = new HttpStore(found.Address!, AccessKeys.None);
            try
            {
                served = player is { } key ? await store.SendAsync(new FindOwnTeam(key)) is not null
                    : (await store.SendAsync(new FindLeagueRivals([], []))).Count == SeedTeams.Create().Count();
            }
            catch (StoreException)
            {
            }
            await KeyFiles.EndAsync(found.Process);
        }
        found.Process.Dispose();
        if (!served)
            unsound();
        return new { store = name, started = found.Started, honestPlayerServed = served, answeredSeconds = Math.Round(found.Seconds, 1) };
    }

    static TempFolder Copy(string from)
    {
        var copy = new TempFolder();
        foreach (var name in new[] { ObjectStore.FileName, ObjectStore.KeyFileName })
            File.Copy(Path.Combine(from, name), Path.Combine(copy.Path, name));
        return copy;
    }

    static void Edit(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var edit = connection.CreateCommand();
        edit.CommandText = sql;
        edit.ExecuteNonQuery();
    }
}
