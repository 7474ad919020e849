using System.Text.Json;
using Dolvane.Engine.Storage;
using Dolvane.Game.Backend;
using Dolvane.Game.Save;
using Dolvane.Game.Ui;
using Dolvane.Online.Store;
using Microsoft.Data.Sqlite;

namespace Dolvane.Playtest.Saves;

/// <summary>
/// Gives a signed-up player's folder a league that does not know the save's team, or a school name that no league takes,
/// and enters the league as the player would. The player must get to the hub with the same team and read what happened,
/// never a failed connection, and the save must keep all but what the league begins again.
/// </summary>
public static class UnknownTeams
{
    const string EnteredName = "OWN_SCHOOL_NAME_0";
    const string RefusedName = "白浜\u0007高校";

    /// <summary>What a team entered again begins from nothing with, as every team's record in a new league does.</summary>
    static readonly string[] Restarted =
        [BraskNetwork.DEFINE_BEFORE_WIN, BraskNetwork.DEFINE_BEFORE_LOSE, BraskNetwork.DEFINE_BEFORE_DRAW, BraskNetwork.DEFINE_WEEK_NUM];

    /// <summary>What a visit to the league changes of its own accord.</summary>
    static readonly string[] Visited =
        ["SCHOOL_SERIES_CHECK_CNT", BraskNetwork.DEFINE_BATTLE, BraskNetwork.DEFINE_OPEN_RANKING, BraskNetwork.DEFINE_WEEKLY_NUM];

    /// <summary>What is done to the folder (given another player's), what may change, and what the player must read.</summary>
    sealed record Case(string Name, Action<string, string> Damage, string[] MayChange, string[] Told);

    static readonly Case[] Cases =
    [
        new("another player's league, with its key", (folder, other) => CopyLeague(other, folder, withKey: true), Restarted,
            [LossNotice.LeagueTeamUnknown]),
        new("another player's league, without its key", (folder, other) => CopyLeague(other, folder, withKey: false),
            Restarted, [LossNotice.LeagueTeamUnknown]),
        new("the team's rows gone", (folder, _) => DeleteRows(Path.Combine(folder, ObjectStore.FileName), SchoolOf(folder)),
            Restarted, [LossNotice.LeagueTeamUnknown]),
        new("a refused name beside a whole copy", (folder, _) => SetName(folder, FilePrefsStore.FileName), [],
            [LossNotice.EntriesRestored]),
        new("a refused name in the copy too", (folder, _) =>
        {
            SetName(folder, FilePrefsStore.FileName);
            SetName(folder, FilePrefsStore.BackupName);
        }, [EnteredName], [LeagueFileText.SchoolNameRefused]),
    ];

    /// <summary>Runs every case on copies of the signed-up folder; answers how many of them went wrong.</summary>
    public static int Run(string original)
    {
        using var other = new TempFolder();
        Playthrough.Run(new PlayOptions { Folder = other.Path }, game =>
        {
            game.Start();
            game.SignUp();
        });
        var saved = Entries(Path.Combine(original, FilePrefsStore.FileName));
        var school = JsonSerializer.Deserialize<string>(saved[BraskNetwork.DEFINE_SCHOOL_ID])!;

        var faults = 0;
        foreach (var damage in Cases)
        {
            using var folder = new TempFolder();
            foreach (var file in Directory.EnumerateFiles(original))
                File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
            damage.Damage(folder.Path, other.Path);

            var (told, isSameTeam, failure) = (new List<string>(), false, false);
            Playthrough.Run(new PlayOptions { Folder = folder.Path }, game =>
            {
                game.Launch();
                game.CloseLoginBonus();
                told.AddRange(game.CloseMessages());
                game.EnterLeague();
                // The house's own poster may come first, as it does to any player.
                game.WaitUntil(() => DM.Instance.IsOpen() || game.FindButton("対戦する") is not null
                    || game.FindButton("CloseRecommendation") is not null, "the hub or a message");
                if (game.FindButton("CloseRecommendation") is not null)
                    game.Click("CloseRecommendation");
                game.WaitUntil(() => DM.Instance.IsOpen() || game.FindButton("対戦する") is not null, "the hub or a message");
                told.AddRange(game.CloseMessages());
                failure = game.Shows("通信エラー");
                game.WaitForButton("対戦する");
                isSameTeam = BraskNetwork.IsSignedUp && BraskNetwork.Instance.myData.schoolId == school;
            });

            var after = Entries(Path.Combine(folder.Path, FilePrefsStore.FileName));
            var changed = saved.Keys.Where(key => after.GetValueOrDefault(key) != saved[key]).Except(Visited).ToList();
            var isFault = changed.Except(damage.MayChange).Any() || !told.SequenceEqual(damage.Told) || !isSameTeam || failure;
            faults += isFault ? 1 : 0;
            Report.Line(new
            {
                damaged = damage.Name,
                kept = saved.Count - changed.Count,
                of = saved.Count,
                changed,
                told,
                teamInLeague = isSameTeam,
                connectionError = failure,
                fault = isFault,
            });
        }
        return faults;
    }

    static void CopyLeague(string from, string to, bool withKey)
    {
        foreach (var name in Directory.EnumerateFiles(to, ObjectStore.FileName + "*"))
            File.Delete(name);
        foreach (var name in withKey ? [ObjectStore.FileName, ObjectStore.KeyFileName] : new[] { ObjectStore.FileName })
            File.Copy(Path.Combine(from, name), Path.Combine(to, name), overwrite: true);
    }

    static string SchoolOf(string folder) => JsonSerializer.Deserialize<string>(
        Entries(Path.Combine(folder, FilePrefsStore.FileName))[BraskNetwork.DEFINE_SCHOOL_ID])!;

    /// <summary>Removes every row of the team from the league's file, as an editor of the file could.</summary>
    public static void DeleteRows(string league, string school)
    {
        using var connection = new SqliteConnection($"Data Source={league};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM WeeklyData WHERE schoolId = $id; DELETE FROM UserData WHERE schoolId = $id";
        command.Parameters.AddWithValue("$id", school);
        command.ExecuteNonQuery();
    }

    /// <summary>Gives the entered team, in that file, a name with a control character in it.</summary>
    static void SetName(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        var entries = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))!;
        entries[EnteredName] = JsonSerializer.SerializeToElement(RefusedName);
        File.WriteAllText(path, JsonSerializer.Serialize(entries));
    }

    static Dictionary<string, string> Entries(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetRawText(),
            StringComparer.Ordinal);
    }
}
