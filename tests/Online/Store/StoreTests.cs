/*
 * Runs one suite of behaviour tests against two forms of the league's store. StoreTests holds the
 * common tests and helpers, and its two subclasses supply the store through OpenAsync: one
 * embedded in the process, one reached over HTTP from a server started for the test. xUnit builds
 * a new instance for each test case, so Folder, Clock and the store are never shared between
 * cases. InitializeAsync opens the store, the test sends it requests, and DisposeAsync closes it
 * before deleting the folder. Tests of old or damaged files edit the file through Sql or Damage
 * and then usually reopen it with OpenAsync.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Dolvane.Engine.Storage;
using Dolvane.Online.Store;
using Dolvane.Playtest.Saves;
using Dolvane.Server;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Tests.Online.Store;

/// <summary>
/// Inherits the common suite and adds what concerns a store that one game keeps for itself: it
/// recovers from a lost key or a damaged file by setting the old one aside and going on, where the
/// served store refuses to start.
/// </summary>
public sealed class EmbeddedStoreTests : StoreTests
{
    protected override bool IsShared => false;

    /// <summary>
    /// Opens on the same Folder and Clock at each call, so disposing of Store and calling this
    /// again reopens the same league.
    /// </summary>
    protected override Task<IStore> OpenAsync() => Task.FromResult<IStore>(new EmbeddedStore(Folder, Clock));

    /// <summary>
    /// InitializeAsync has already constructed the store when this runs, so an empty folder proves
    /// that construction alone creates no file. Other tests rely on this: a file can be read after
    /// OpenAsync and still be as it was before.
    /// </summary>
    [Fact]
    public void NothingIsOpenedBeforeTheFirstRequest() => Assert.Empty(Directory.GetFiles(Folder));

    /// <summary>
    /// The journal removed while the game plays, and then a crash: what is left is the file itself, which must hold every
    /// battle that the league counted, before the journal went and after.
    /// </summary>
    [Fact]
    public async Task ACrashAfterTheJournalWasRemovedLosesNoBattle()
    {
        var (me, rival, next) = (await SignUpAsync(), await SignUpAsync(), await SignUpAsync());
        await PlayAsync(me, rival);
        // SQLite's write-ahead log is deleted while the store still has the database open, so the
        // second battle is played after the log's name has gone from the folder.
        File.Delete(Path.Combine(Folder, ObjectStore.FileName + "-wal"));
        await PlayAsync(me, next);

        // Copies the database and the key but no log, and does so before Store is closed, since
        // closing could still write to the file. The copy therefore holds only what had reached
        // the database itself by then.
        using var left = new TempFolder();
        foreach (var name in new[] { ObjectStore.FileName, ObjectStore.KeyFileName })
            File.Copy(Path.Combine(Folder, name), Path.Combine(left.Path, name));
        using var after = new EmbeddedStore(left.Path, Clock);
        // Two wins, one for each PlayAsync, whose default outcome is a win for its first team. The
        // check below shows that the copy was read as it stood and not replaced by a new league.
        Assert.Equal(2, (await after.SendAsync(new FindOwnTeam(me)))?.Total.Win);
        Assert.False(after.TryTakeReset(out _));
    }

    /// <summary>
    /// A full disk refuses the index of the league's journal as it is grown, which SQLite tells only as an input/output
    /// error: with next to nothing free, that is a full disk, and is told in the game's words for one.
    /// </summary>
    [Theory]
    [InlineData(13, 13, 1L << 30, LeagueFileProblem.DiskFull)]
    [InlineData(10, 4874, 0L, LeagueFileProblem.DiskFull)]
    [InlineData(14, 14, 4096L, LeagueFileProblem.DiskFull)]
    [InlineData(10, 4874, 1L << 30, LeagueFileProblem.DiskError)]
    [InlineData(10, 10, null, LeagueFileProblem.DiskError)]
    [InlineData(8, 8, 0L, LeagueFileProblem.ReadOnly)]
    public void AnInputOutputErrorOnADiskWithNothingFreeIsAFullDisk(int code, int extended, long? free, LeagueFileProblem told) =>
        Assert.Equal(told, EmbeddedStore.ProblemOf(new SqliteException("refused", code, extended), () => free));

    /// <summary>
    /// Rebuilds by hand a file of layout 1, whose CountedBattles has no time column, with the
    /// rival's half already entered. Opening must carry that entry over, or the half sent again
    /// would count a second time.
    /// </summary>
    [Fact]
    public async Task AStoreFromBeforeBattlesHadTimesStillCountsItsBattlesOnce()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        // PlayAsync answers with the reporter's half; Half turns it into the rival's, with the
        // same battle id, which is what the store recognises when it is sent again.
        var battle = Half(await PlayAsync(me, rival), rival, BattleOutcome.Lose, goals: 1);
        Store.Dispose();
        Sql($"""
            DROP TABLE CountedBattles;
            CREATE TABLE CountedBattles (battleId TEXT, schoolId TEXT, PRIMARY KEY (battleId, schoolId)) STRICT, WITHOUT ROWID;
            INSERT INTO CountedBattles VALUES ('{battle.BattleId}', '{rival.SchoolId}');
            PRAGMA user_version = 1;
            """);

        Store = await OpenAsync();
        await Store.SendAsync(battle);
        // The rebuilt table held one row and the repeated half adds none. The rival's losses
        // likewise stay at the one that PlayAsync recorded.
        Assert.Equal(1, CountedBattles());
        Assert.Equal(1, (await Store.SendAsync(new FindOwnTeam(rival)))!.Total.Lose);
    }

    /// <summary>
    /// In layout 3 the reporter's own half counted as soon as it came. After the upgrade an own
    /// half waits for the rival's, so a battle that was halfway through must not give the reporter
    /// a second win when the other half arrives.
    /// </summary>
    [Fact]
    public async Task AStoreFromBeforeOwnHalvesWaitedForTheRivalsCountsNoneTwice()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        await Store.SendAsync(new FindLeagueRivals([], [me.SchoolId]));
        // Reporter and team are the same here, which makes this the reporter's own half. Only this
        // half is sent before the file is turned back to the older layout.
        var mine = Battle(me, me, BattleOutcome.Win, goals: 2);
        await Store.SendAsync(mine);
        Store.Dispose();

        // Such a store counted the own half as it came, and noted no time for it.
        Sql($"""
            UPDATE WeeklyData SET totalWin = 1, totalBattle = 1, weeklyWin = 1, weeklyBattle = 1, weeklyScore = 2
            WHERE schoolId = '{me.SchoolId}';
            UPDATE Pairings SET playedAt = 0;
            DROP INDEX Pairings_played;
            PRAGMA user_version = 3;
            """);
        // Opening upgrades the file; then the missing half arrives and the own half is repeated.
        // The win written by the SQL above must stay at one, while the rival gains its loss.
        Store = await OpenAsync();
        await Store.SendAsync(Half(mine, rival, BattleOutcome.Lose, goals: 1));
        await Store.SendAsync(mine);
        Assert.Equal((1, 1), ((await RowAsync(me)).Total.Win, (await RowAsync(rival)).Total.Lose));
        // Both older layouts, 3 here and 4 in the next test, must end at version 6, so these
        // checks change together whenever the layout does.
        Assert.Equal(6L, Sql("PRAGMA user_version"));
    }

    /// <summary>
    /// The search is made before the file goes back to layout 4 and both halves are sent after the
    /// upgrade. A pairing that lacks the newer column must still be accepted as the ground for a
    /// battle.
    /// </summary>
    [Fact]
    public async Task AStoreFromBeforeSearchesWereProvenStillCountsTheBattleOfASearchMadeThen()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        Assert.Equal(rival.SchoolId, (await SearchAsync(me))[0].SchoolId);
        Store.Dispose();
        // The index goes first because SQLite refuses to drop a column that an index uses.
        Sql("""
            DROP INDEX Pairings_rival;
            ALTER TABLE Pairings DROP COLUMN proven;
            PRAGMA user_version = 4;
            """);

        Store = await OpenAsync();
        var mine = Battle(me, me, BattleOutcome.Win, goals: 2);
        await Store.SendAsync(mine);
        await Store.SendAsync(Half(mine, rival, BattleOutcome.Lose, goals: 1));
        Assert.Equal(6L, Sql("PRAGMA user_version"));
        Assert.Equal((1, 1), ((await RowAsync(me)).Total.Win, (await RowAsync(rival)).Total.Lose));
    }

    /// <summary>
    /// Each case gives what happens to the key, or to the log's place, and the account expected
    /// afterwards. Null means that no account is expected, since a missing key leaves nothing to
    /// set aside.
    /// </summary>
    [Theory]
    [InlineData("lost", null)]
    [InlineData("damaged", "league.key holds no key: 64 hexadecimal digits are expected; it is now league.key.unused1")]
    [InlineData("a folder", "league.key holds no key: It is a folder, not a file; it is now league.key.unused1")]
    [InlineData("empty", "league.key is empty; it is now league.key.unused1")]
    [InlineData("a folder for its journal",
        "league.db-wal was a folder, where the league keeps its journal; it is now league.db-wal.unreadable1")]
    public async Task ALostOrDamagedKeyLosesThePlayerNoTeam(string how, string? told)
    {
        var me = await SignUpAsync();
        Store.Dispose();
        var key = Path.Combine(Folder, ObjectStore.KeyFileName);
        if (how is "lost" or "a folder")
            File.Delete(key);
        // The key's folder is given a folder of its own inside, so that it cannot be removed as an
        // empty one could; it has to be renamed with its contents.
        if (how == "a folder")
            Directory.CreateDirectory(Path.Combine(key, "within"));
        else if (how == "a folder for its journal")
            Directory.CreateDirectory(Path.Combine(Folder, ObjectStore.FileName + "-wal"));
        else if (how != "lost")
            File.WriteAllText(key, how == "empty" ? "" : "not a key");
        Store = await OpenAsync();

        // The game's save holds the ids, and its own store lets them in; from then on the team is sealed under the new key.
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new LogIn(me, 0, 0, Now))).Row.SchoolId);
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new TakeOver(me.TakeoverId, Now)))?.Row.SchoolId);
        // Only the three cases in which something unusable stood in the key's place leave a
        // renamed entry. A lost key has nothing to rename, and in the journal's case the key was
        // never touched.
        Assert.Equal(how is "damaged" or "a folder" or "empty", Path.Exists(key + ".unused1"));
        Assert.Matches("^[0-9A-F]{64}$", File.ReadAllText(key).Trim());

        // The game logs each account, which names the file that it is about.
        var accounts = new List<string>();
        // Drains the accounts rather than taking one, so that the checks below also fail if the
        // same entry is reported twice.
        while (((EmbeddedStore)Store).TryTakeSetAside(out var account))
            accounts.Add(account);
        // The expected text begins with the file's name, so joining it to Folder gives the full
        // path followed by the rest of the account.
        if (told is null)
            Assert.Empty(accounts);
        else
            Assert.StartsWith(Path.Combine(Folder, told), Assert.Single(accounts), StringComparison.Ordinal);
    }

    /// <summary>
    /// The time sent with the login is five hours ahead of Clock and must be kept as sent. The
    /// served store's counterpart, TheLeagueKeepsItsOwnTimeWhateverTheGamesSend, expects the
    /// opposite.
    /// </summary>
    [Fact]
    public async Task TheGameSetsTheTimesOfItsOwnStore()
    {
        var me = await SignUpAsync();
        var ahead = Now.AddHours(5);
        var row = (await Store.SendAsync(new LogIn(me, 0, 0, ahead))).Row;
        Assert.Equal(ahead, row.LoginTime);
    }
    /// <summary>
    /// Each case is a kind of damage made by Damage. The outcome is the same for them: the old
    /// entry is kept under a new name, a new league with its 47 schools begins, and the loss is
    /// told once.
    /// </summary>
    [Theory]
    [InlineData("header")]
    [InlineData("half")]
    [InlineData("page")]
    [InlineData("page in use")]
    [InlineData("empty")]
    [InlineData("a folder")]
    [InlineData("page 10")]
    [InlineData("no Pairings")]
    [InlineData("no UserData")]
    [InlineData("no ban")]
    [InlineData("another program's")]
    [InlineData("another program's beside the league's")]
    public async Task ADamagedFileIsSetAsideOnceAndTheLeagueBeginsAgainWithItsSchools(string damage)
    {
        var me = await SignUpAsync();
        var file = Path.Combine(Folder, ObjectStore.FileName);
        Store.Dispose();
        // This case opens the store first and sends a request, so that the file is already in use
        // when it is damaged.
        if (damage == "page in use")
        {
            // Found not on opening but by a request that reads the damaged part.
            Store = await OpenAsync();
            await Store.SendAsync(new SyncTime());
        }
        Damage(file, damage);
        if (damage != "page in use")
            Store = await OpenAsync();
        // No request has been sent since the damage, so these are the damaged bytes, kept to
        // compare with the entry set aside. For a folder File.Exists is false and the value stays
        // null.
        var damaged = File.Exists(file) ? File.ReadAllBytes(file) : null;

        // This request succeeds although it is the one that meets the damage: the store begins
        // anew within the call. The 47 are the seed teams; the team signed up before is gone, as
        // the next check shows.
        Assert.Equal(47, (await Store.SendAsync(new FindLeagueRivals([], []))).Count);
        Assert.Null(await Store.SendAsync(new FindOwnTeam(me)));
        Assert.Equal(damaged, damaged is null ? null : File.ReadAllBytes(file + ".damaged1"));
        Assert.True(Path.Exists(file + ".damaged1"));
        var embedded = (EmbeddedStore)Store;
        Assert.True(embedded.TryTakeReset(out var account));
        Assert.Contains("league.db.damaged1", account, StringComparison.Ordinal);
        // Taking the account clears it, so a player is told of one loss once.
        Assert.False(embedded.TryTakeReset(out _));

        // Writing to the new league and reopening it must bring no second reset, and the single
        // damaged entry shows that the replacement file was itself found sound.
        await SignUpAsync();
        Store.Dispose();
        Store = await OpenAsync();
        Assert.False(((EmbeddedStore)Store).TryTakeReset(out _));
        Assert.Single(Directory.GetFileSystemEntries(Folder, "*.damaged*"));
    }

    /// <summary>
    /// Signing up has to write, and the other connection's open transaction prevents that. The
    /// refusal must name the file as in use and not as damaged or full.
    /// </summary>
    [Fact]
    public async Task ALockThatAnotherProgramHoldsIsToldAsThat()
    {
        await SignUpAsync();
        using var other = Hold("EXCLUSIVE");

        var refusal = await Assert.ThrowsAsync<StoreException>(() => SignUpAsync());
        Assert.Equal(LeagueFileProblem.InUse, refusal.FileProblem);
    }

    /// <summary>
    /// An IMMEDIATE transaction holds the right to write but lets others read. A null answer here
    /// proves that a wrong take-over id is settled by reading alone, so guesses do not queue for
    /// the writer.
    /// </summary>
    [Fact]
    public async Task AWrongTakeOverIdIsAnsweredWhileAnotherHoldsTheWriter()
    {
        await SignUpAsync();
        using var other = Hold("IMMEDIATE");

        Assert.Null(await Store.SendAsync(new TakeOver("1111111111", Now)));
    }

    /// <summary>Another program's transaction on the file, of the given kind, until the connection is disposed of.</summary>
    private SqliteConnection Hold(string kind)
    {
        // Pooling is off because a pooled connection would keep the file open after it is disposed
        // of. The BEGIN below has no matching COMMIT; closing the connection is what ends the
        // transaction.
        var other = new SqliteConnection($"Data Source={Path.Combine(Folder, ObjectStore.FileName)};Pooling=false");
        other.Open();
        using var hold = other.CreateCommand();
        hold.CommandText = $"BEGIN {kind}";
        hold.ExecuteNonQuery();
        return other;
    }

    [Fact]
    public async Task AFileThatMayNotBeWrittenIsToldAsThat()
    {
        // The superuser may write any file.
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
            return;

        // The first sign-up creates the file, so that there is something whose mode can be changed
        // once the store has let go of it.
        await SignUpAsync();
        Store.Dispose();
        File.SetUnixFileMode(Path.Combine(Folder, ObjectStore.FileName), UnixFileMode.UserRead);
        Store = await OpenAsync();

        var refusal = await Assert.ThrowsAsync<StoreException>(() => SignUpAsync());
        Assert.Equal(LeagueFileProblem.ReadOnly, refusal.FileProblem);
        // A file that cannot be written is still whole, so it must stay in its place and not be
        // set aside as a damaged one is.
        Assert.Empty(Directory.GetFileSystemEntries(Folder, "*.damaged*"));
    }

    [Fact]
    public async Task DamageThatTheFilesOwnCheckMissesBeginsTheLeagueAgainDuringPlay()
    {
        var me = await SignUpAsync();
        // Removes rows by ordinary SQL, so the file remains a well-formed database. Only a request
        // that needs the missing row can notice the loss.
        Sql("DELETE FROM ServerData");

        // Answered rather than refused: the store starts the league again inside the request. The
        // account names the table, and the team signed up before is no longer found.
        await Store.SendAsync(new SyncTime());
        Assert.True(((EmbeddedStore)Store).TryTakeReset(out var account));
        Assert.Contains("ServerData", account, StringComparison.Ordinal);
        Assert.Null(await Store.SendAsync(new FindOwnTeam(me)));
    }
}

/// <summary>
/// Sends the common suite through HttpStore to a GameServer running in the test's own process, and
/// adds what concerns a shared league: refusing to start on a bad key or file, limits on wrong ids,
/// and keeping to the server's own clock.
/// </summary>
public sealed class ServedStoreTests : StoreTests
{
    /// <summary>
    /// Null only until InitializeAsync has called OpenAsync. Later calls replace it, so a test that
    /// needs the running server stopped must do so before it opens another.
    /// </summary>
    private GameServer server = null!;

    protected override bool IsShared => true;

    protected override async Task<IStore> OpenAsync()
    {
        // Server and client get the same access keys; a server started without them, as in the
        // tests of wrong ids, is paired with AccessKeys.None. The sign-up limit is set to 100
        // because a test's teams come from one address, 31 of them in the test of battles sent at
        // once.
        var keys = new AccessKeys("部活", "s3cret key");
        server = await GameServer.StartAsync(new ServerOptions(Folder) { Clock = Clock, Keys = keys, Limits = new() { SignUpsPerAddress = 100 } });
        return new HttpStore(server.Address, keys);
    }

    public override async Task DisposeAsync()
    {
        // The server has the league's files open, so it stops before the base class closes the
        // client and deletes the folder.
        await server.DisposeAsync();
        await base.DisposeAsync();
    }

    /// <summary>
    /// Each case gives what stands in the key's or the log's place and how the refusal must begin
    /// after the folder's path. Unlike the embedded store, a server must not make a new key for a
    /// league that already has teams, nor move anything out of the way.
    /// </summary>
    [Theory]
    [InlineData("lost", "league.key is missing, and without it no owner can prove a team")]
    [InlineData("another", "league.key is not the key of")]
    [InlineData("empty", "league.key is empty, and without it no owner can prove a team")]
    [InlineData("a folder", "league.key holds no key: It is a folder, not a file.")]
    [InlineData("a pipe", "league.key holds no key: It is a named pipe, not a file.")]
    [InlineData("a folder for its journal", "league.db-wal is a folder, where SQLite keeps a journal of")]
    public async Task AServerDoesNotStartWithoutTheKeyOfItsStoreAndSaysWhatStandsInItsPlace(string how, string told)
    {
        if (how == "a pipe" && OperatingSystem.IsWindows())
            return;

        var me = await SignUpAsync();
        await server.DisposeAsync();
        var key = Path.Combine(Folder, ObjectStore.KeyFileName);
        // Kept so that the end of the test can restore the right key and show that the refused
        // starts harmed nothing.
        var kept = File.ReadAllText(key);
        // A folder or a pipe needs the name free before it can be made. The empty file and the
        // other key simply overwrite the old one, the latter with 32 random bytes as 64
        // hexadecimal digits, so its form is right and only its value is wrong.
        if (how is "lost" or "a folder" or "a pipe")
            File.Delete(key);
        if (how == "a folder")
            Directory.CreateDirectory(key);
        else if (how == "a pipe")
            OddEntries.Pipe(key);
        else if (how == "a folder for its journal")
            Directory.CreateDirectory(Path.Combine(Folder, ObjectStore.FileName + "-wal"));
        else if (how != "lost")
            File.WriteAllText(key, how == "empty" ? "" : Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));

        // A pipe opened to read waits for a writer, and would hold the start for good.
        var starting = GameServer.StartAsync(new ServerOptions(Folder));
        // WhenAny answers with whichever task ended first. A start that hangs therefore fails here
        // after thirty seconds with a reason, instead of stopping the whole test run.
        Assert.True(await Task.WhenAny(starting, Task.Delay(TimeSpan.FromSeconds(30))) == starting, "The start waits on the key");
        var refusal = await Assert.ThrowsAsync<StoreException>(() => starting);
        Assert.StartsWith(Path.Combine(Folder, told), refusal.Message, StringComparison.Ordinal);
        // What stood in the key's place must still stand there, and where the key was lost none
        // may have been made.
        Assert.Equal(how != "lost", Path.Exists(key));
        Assert.DoesNotContain(
            Directory.GetFileSystemEntries(Folder), entry => entry.Contains(".unused") || entry.Contains(".unreadable"));

        // File.Delete does not remove a folder, so folders go first; they were created empty,
        // which Directory.Delete requires. The File.Delete below then clears a file or pipe and
        // does nothing if the name is already free.
        foreach (var inTheWay in new[] { key, Path.Combine(Folder, ObjectStore.FileName + "-wal") }.Where(Directory.Exists))
            Directory.Delete(inTheWay);
        File.Delete(key);
        File.WriteAllText(key, kept);
        Store.Dispose();
        Store = await OpenAsync();
        // Logging in with the old ids works only if both the league and its original key came
        // through.
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new LogIn(me, 0, 0, Now))).Row.SchoolId);
    }

    /// <summary>
    /// The cases come from DamagesFoundOnOpening in the base class: the name of a damage for
    /// Damage, and words that the refusal must contain.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagesFoundOnOpening))]
    public async Task AServerDoesNotStartOnADamagedStoreAndNamesWhatIsWrong(string damage, string told)
    {
        await SignUpAsync();
        await server.DisposeAsync();
        var file = Path.Combine(Folder, ObjectStore.FileName);
        Damage(file, damage);
        // Read after the damage was done, so the comparison below proves that the refused start
        // changed no byte of the file.
        var damaged = File.ReadAllBytes(file);

        var refusal = await Assert.ThrowsAsync<StoreException>(() => GameServer.StartAsync(new ServerOptions(Folder)));
        Assert.StartsWith(file, refusal.Message, StringComparison.Ordinal);
        Assert.Contains(told, refusal.Message, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(file));
        // A server leaves the file where it is and its operator decides; the embedded store would
        // have renamed it.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(Folder), entry => entry.Contains(".damaged"));

        // Moved away, the file gives way to a new league, made as on a first start.
        File.Move(file, file + ".kept");
        Store.Dispose();
        Store = await OpenAsync();
        Assert.Equal(47, (await Store.SendAsync(new FindLeagueRivals([], []))).Count);
    }

    /// <summary>
    /// Version 99 together with an unknown table must not count as another program's file. The
    /// tables of the league are there, so the server starts and its teams can log in.
    /// </summary>
    [Fact]
    public async Task AServerStartsOnAStoreThatALaterServerGaveTablesOfItsOwn()
    {
        var me = await SignUpAsync();
        await server.DisposeAsync();
        Sql("CREATE TABLE LaterThings (x INTEGER); PRAGMA user_version = 99");

        Store.Dispose();
        Store = await OpenAsync();
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new LogIn(me, 0, 0, Now))).Row.SchoolId);
    }

    [Fact]
    public async Task AServerMakesItsKeyWholeOrNotAtAllAndKeepsItToItsOwner()
    {
        await server.DisposeAsync();
        Store.Dispose();
        // Empties the folder once both server and client are closed, so that the next OpenAsync is
        // a first start with no league in it.
        foreach (var entry in Directory.GetFileSystemEntries(Folder))
            File.Delete(entry);

        // A first start cut short while the key was written, before any seal was made under it, and a draft in the way.
        var key = Path.Combine(Folder, ObjectStore.KeyFileName);
        File.WriteAllText(key, "");
        Directory.CreateDirectory(key + ".tmp");
        Store = await OpenAsync();
        var me = await SignUpAsync();
        // The empty key file counts as no key here because there is no league yet that was sealed
        // under one; compare the refusal of an empty key above. The new key is one line of 64
        // hexadecimal digits, and the draft's name is free again.
        Assert.Matches("^[0-9A-F]{64}\\n$", File.ReadAllText(key));
        Assert.False(Path.Exists(key + ".tmp"));
        if (OperatingSystem.IsWindows())
            return;
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));

        // One that an older server or the host left open to others is kept to its owner as it is read.
        await server.DisposeAsync();
        // Loosens the file's mode between two runs. The next start must keep the same key, which
        // the login proves, and narrow the mode again.
        File.SetUnixFileMode(key, OddEntries.Open);
        Store.Dispose();
        Store = await OpenAsync();
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new LogIn(me, 0, 0, Now))).Row.SchoolId);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
    }

    [Fact]
    public async Task WrongIdsPastTheirShareAreRefusedWhileTheOwnerBesideThemProvesHisTeam()
    {
        var (me, classmate) = (await SignUpAsync(), await SignUpAsync());
        await server.DisposeAsync();
        // The shares are small enough to use up by hand, and the address's is larger than the
        // team's, so each can be reached separately. Clock stands still until it is advanced, so
        // nothing grows back in between.
        var limits = new ServerLimits() with
        {
            WrongIdsPerAddress = 3,
            WrongIdsPerTeam = 2,
            WrongIdRefill = TimeSpan.FromMinutes(10),
        };
        // This server has no access keys, hence the client made with AccessKeys.None below. It
        // runs on the same Folder, so both teams are still there.
        server = await GameServer.StartAsync(new ServerOptions(Folder) { Clock = Clock, Limits = limits });
        Store.Dispose();
        Store = new HttpStore(server.Address, AccessKeys.None);
        // A login names its team, so this wrong id counts against the classmate's share as well as
        // the address's. A wrong take-over names no team and counts against the address alone.
        var wrongClassmate = new LogIn(classmate with { TakeoverId = "1111111111" }, 0, 0, Now);

        // Two slips and the right id are let in; a third slip fills the address's share, and a take-over, which names no
        // team, then waits whatever its id.
        Assert.Null(await Store.SendAsync(new TakeOver("1111111111", Now)));
        await AssertRefusedAsync(HttpStatusCode.Forbidden, wrongClassmate);
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new TakeOver(me.TakeoverId, Now)))?.Row.SchoolId);
        Assert.Null(await Store.SendAsync(new TakeOver("2222222222", Now)));
        // Three wrong ids have now been counted: 1111111111, the classmate's login and 2222222222.
        // The right take-over in between used up nothing.
        await AssertRefusedAsync(HttpStatusCode.TooManyRequests, new TakeOver(me.TakeoverId, Now), StoreRefusal.WrongIdsHere);

        // The owner beside the guesser proves his team by its key, and a new team signs up.
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new LogIn(me, 0, 0, Now))).Row.SchoolId);
        await SignUpAsync();

        // A team guessed at past its own share is refused from here, the right id as a wrong one: the guesser and its owner
        // are one to the server.
        await AssertRefusedAsync(HttpStatusCode.Forbidden, wrongClassmate);
        await AssertRefusedAsync(HttpStatusCode.TooManyRequests, wrongClassmate, StoreRefusal.WrongIdsHere);
        await AssertRefusedAsync(HttpStatusCode.TooManyRequests, new LogIn(classmate, 0, 0, Now), StoreRefusal.WrongIdsHere);

        // Every share grows back whole in the time that the address's does, so the team's gains a try in fifteen minutes.
        Clock.Advance(TimeSpan.FromMinutes(15));
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new TakeOver(me.TakeoverId, Now)))?.Row.SchoolId);
        Assert.Equal(classmate.SchoolId, (await Store.SendAsync(new LogIn(classmate, 0, 0, Now))).Row.SchoolId);
        await Store.SendAsync(new SyncTime());
    }

    [Fact]
    public async Task WrongTakeOverIdsSentAllAtOnceAreTestedNoMoreThanTheAddressMayTry()
    {
        await server.DisposeAsync();
        var limits = new ServerLimits() with { WrongIdsPerAddress = 3, WrongIdRefill = TimeSpan.FromMinutes(10) };
        server = await GameServer.StartAsync(new ServerOptions(Folder) { Clock = Clock, Limits = limits });
        // The requests share one address and Clock does not move, so no try can grow back while
        // the guesses run.
        using var guesser = new HttpStore(server.Address, AccessKeys.None, unheardRetries: TimeSpan.Zero);

        // Each guess that is answered at all was tested; those past the address's share are refused before the store sees them.
        var answers = await Task.WhenAll(Enumerable.Range(0, 24).Select(async guess =>
        {
            try
            {
                return await guesser.SendAsync(new TakeOver(TeamKey.GenerateId(TeamKey.TakeoverIdLength), Now)) is null;
            }
            catch (StoreException refusal) when (refusal.Refusal == StoreRefusal.WrongIdsHere)
            {
                return false;
            }
        }));
        // At least one must have been tested, or refusing everything would pass; more than three
        // would mean that guesses in flight together slipped past the count.
        Assert.InRange(answers.Count(tested => tested), 1, 3);
    }

    [Fact]
    public async Task TheLeagueKeepsItsOwnTimeWhateverTheGamesSend()
    {
        var (me, rival, late, other) = (await SignUpAsync(), await SignUpAsync(), await SignUpAsync(), await SignUpAsync());

        // A battle dated into the next week leaves the rival in this one, and a login from year 1 is a login now.
        await PlayAsync(late, rival, BattleOutcome.Lose, time: Now.AddMinutes(59));
        Assert.Equal(400, (await RowAsync(rival)).WeeklyNum);
        Assert.Equal(Now, (await Store.SendAsync(new LogIn(me, 0, 0, default))).Row.LoginTime);

        // Of two equal scores, the one that came first leads, whatever times were sent.
        Clock.Advance(TimeSpan.FromSeconds(30));
        // Both leaders have one win. This battle is dated a day earlier but arrives thirty seconds
        // later, so the rival stays in front.
        await PlayAsync(me, late, time: Now.AddDays(-1));
        Assert.Equal([rival.SchoolId, me.SchoolId], (await RankingAsync(400, RankingKind.Wins)).Select(team => team.SchoolId));

        // Once the week has closed, a battle dated back into it counts in the new week.
        Clock.Advance(TimeSpan.FromMinutes(1));
        // The thirty seconds before and this minute carry Clock past the end of week 400. The
        // ranking is noted here to show that nothing sent afterwards changes it.
        var closed = await WeekAsync(400);
        await PlayAsync(other, rival, BattleOutcome.Lose, time: Now.AddDays(-7));
        Assert.Equal(closed, await WeekAsync(400));
        var row = await RowAsync(rival);
        // One battle, one win and two goals in week 401, although the battle was dated a week
        // back. The win from week 400 is not carried into the new weekly tally.
        Assert.Equal((401, new Tally(1, 1, 0, 0, 2)), (row.WeeklyNum, row.Weekly));
    }
}

/// <summary>What the store must do, wherever it runs.</summary>
public abstract class StoreTests : IAsyncLifetime
{
    /// <summary>
    /// Five members of three fields each, then four numbers; 區/ parts fields, 區, parts entries and
    /// 區| comes before the numbers. Tests make variants by replacing pieces of this very text, such
    /// as 區/12區/ or 區|3區,4區,2區,3. If such a piece no longer occurs, Replace changes nothing and the
    /// variant stays valid, so edit both together.
    /// </summary>
    private const string Team = "A區/1區/0區,B區/7區/3區,C區/9區/0區,D區/12區/5區,E區/4區/0區|3區,4區,2區,3";

    /// <summary>
    /// The name holds a quote and SQL's comment marks, so a store that pasted names into its
    /// statements would fail in nearly all of these tests. Address 12 and the year 1955 are the
    /// values that the tests of locked fields start from.
    /// </summary>
    private static readonly TeamProfile Profile = new("'--;DROP学校", 12, 1955, Team, 1, 3, 2, 11, 21, 7, NoBattle: 0);

    private IStore store = null!;

    /// <summary>
    /// Can be set so that a test may put a reopened store in its place. DisposeAsync closes
    /// whichever was set last, so the test itself must dispose of the one it replaces.
    /// </summary>
    protected IStore Store { get => store; set => store = value; }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("dolvane-store").FullName;

    // One minute before week 400 ends.
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 2, 10, 14, 59, 0, TimeSpan.Zero));

    /// <summary>
    /// Read afresh from Clock at each use. A request built before Clock is advanced keeps the
    /// earlier time, which several tests use to send late reports.
    /// </summary>
    protected DateTime Now => LeagueCalendar.FromUtc(Clock.GetUtcNow());

    /// <summary>
    /// xUnit calls this after the constructor, so Folder and Clock are ready for the subclass's
    /// OpenAsync.
    /// </summary>
    public async Task InitializeAsync() => store = await OpenAsync();

    public virtual Task DisposeAsync()
    {
        // The store goes first, since its files lie in the folder and some systems refuse to
        // delete a file that is open.
        store.Dispose();
        Directory.Delete(Folder, recursive: true);
        return Task.CompletedTask;
    }

    [Fact]
    public async Task ANewStoreIsOpenTellsItsTimeAndHasRivalsForEveryColour()
    {
        Assert.Equal(new Saved<ServerRow>(ServerRow.Initial, Clock.GetUtcNow()), await store.SendAsync(new SyncTime()));

        var seeds = await store.SendAsync(new FindLeagueRivals([], []));
        // The 47 addresses run from 0 to 46 with none twice, so each prefecture has one seed team.
        Assert.Equal(Enumerable.Range(0, 47), seeds.Select(team => team.Profile.Address).Order());
        // 47 teams over eight colours is a little under six each: seven colours with six teams and
        // one with five.
        Assert.All(seeds.CountBy(team => team.Profile.UniformNo % 8), colour => Assert.InRange(colour.Value, 5, 6));
        // Integer division sorts the teams by the quarter of their battles that they won: 3 wins
        // in 10 gives 12 / 10 = 1. All four quarters occur, and no seed has won everything, which
        // would give 4.
        Assert.Equal([0, 1, 2, 3], seeds.Select(team => 4 * team.Total.Win / team.Total.Battle).Distinct().Order());
        Assert.Empty(await RankingAsync(0, RankingKind.Wins));
    }

    [Fact]
    public async Task SigningUpTwiceKeepsOneTeamWhichItsTakeOverIdFinds()
    {
        var me = await SignUpAsync();
        // The same key signs up again with another address, before the team has played. The row
        // must be changed and not doubled, which Assert.Single checks.
        await store.SendAsync(new SignUp(me, Profile with { Address = 3 }, 2, new GeoPoint(0, 0), Now));

        var row = Assert.Single(await store.SendAsync(new FindLeagueRivals([], [])), team => team.SchoolId == me.SchoolId);
        Assert.Equal((Profile with { Address = 3 }, 400, Now.AddDays(7)), (row.Profile, row.WeeklyNum, row.EditableTime));
        Assert.Equal(me.SchoolId, (await store.SendAsync(new TakeOver(me.TakeoverId, Now)))?.Row.SchoolId);
        // An empty id must find nobody, and so must a generated key that never signed up; both
        // answers are null rather than refusals.
        Assert.Null(await store.SendAsync(new TakeOver("", Now)));
        Assert.Null(await store.SendAsync(new FindOwnTeam(TeamKey.Generate())));
    }

    [Fact]
    public async Task OnlyTheOwnerWritesToATeamAndOnlyValuesInRange()
    {
        var me = await SignUpAsync();
        var before = await RowAsync(me);
        // The right school id with a wrong take-over id. The seed below is a team that no player
        // owns, so no id may claim it.
        var thief = me with { TakeoverId = "1111111111" };
        var seed = new TeamKey(SeedTeams.Create().First().SchoolId, "1111111111");

        // The requests share one answer type, which lets a single loop check them. The last is a
        // battle reported by a key that never signed up.
        StoreRequest<Saved<TeamRow>>[] forbidden =
        [
            new SignUp(thief, Profile, 2, new GeoPoint(0, 0), Now), new SignUp(seed, Profile, 2, new GeoPoint(0, 0), Now),
            new LogIn(thief, 0, 0, Now), new UpdateProfile(thief, Profile, true, Now),
            new RegisterForWeek(thief, Profile, true, Now), Battle(TeamKey.Generate(), me, BattleOutcome.Lose),
        ];
        // Address 47 is one past the last prefecture, the login claims two losses where the team
        // has none, and outcome 3 is one past the last of the three outcomes.
        StoreRequest<Saved<TeamRow>>[] outOfRange =
        [
            new UpdateProfile(me, Profile with { Address = 47 }, true, Now),
            new UpdateProfile(me, Profile with { SchoolName = "two\nlines" }, true, Now),
            new RegisterForWeek(me, Profile with { Achieve1 = -1 }, true, Now), new LogIn(me, 1, 2, Now),
            Battle(me, me, BattleOutcome.Win, goals: -1), Battle(me, me, (BattleOutcome)3),
        ];
        foreach (var request in forbidden)
            await AssertRefusedAsync(HttpStatusCode.Forbidden, request);
        foreach (var request in outOfRange)
            await AssertRefusedAsync(HttpStatusCode.BadRequest, request);
        // Compares the whole row, so a request that was refused only after it had written
        // something would show here.
        Assert.Equal(before, await RowAsync(me));
    }

    [Fact]
    public async Task AProfileIsRefusedWhateverTheTeamEditorCouldNotHaveMade()
    {
        var me = await SignUpAsync();
        var before = await RowAsync(me);
        // Each variant breaks one rule. Second fields may run from 0 to 15, as the accepted edge
        // case below shows, so 16 fails; so does a second 7, which another member already has. The
        // four numbers may each be 10, so 11 fails, as do five numbers or three.
        string[] teams =
        [
            Team.Replace("區/12區/", "區/-2147483648區/", StringComparison.Ordinal),
            Team.Replace("區/12區/", "區/16區/", StringComparison.Ordinal),
            Team.Replace("區/12區/", "區/7區/", StringComparison.Ordinal),
            Team.Replace("區|3區,4區,2區,3", "區|10區,10區,10區,11", StringComparison.Ordinal),
            Team.Replace("區|3區,4區,2區,3", "區|10區,10區,10區,10區,1", StringComparison.Ordinal),
            Team.Replace("區|3區,4區,2區,3", "區|3區,4區,2", StringComparison.Ordinal),
            Team.Replace("A區/", "​區/", StringComparison.Ordinal),
            Team.Replace("A區/", "長すぎる名前區/", StringComparison.Ordinal),
            Team.Replace("區,E區/4區/0", "", StringComparison.Ordinal),
            Team + "區,F區/5區/0",
            Team.Replace("區/0區,B", "區/-1區,B", StringComparison.Ordinal),
        ];
        // Covers blank, invisible and symbol-only names, over-long ones and marks. Nine letters
        // before 学校 are refused where the eight characters in Profile's own name pass, and so are
        // eight letters with no ending, the ending alone, and a trailing space.
        string[] names =
        [
            "", "　 ", "​‍", "⚽🏆", "とても長い名前の学校農業高校", "a<b>", "ABCDEFGHIJKL", "'); DROP--", "ABCDEFGH", "学校",
            "ABCDEFGHI学校", "ABCDEFGH学校 ",
        ];
        // Starts from the valid Profile and changes one field, so a refusal can only be owed to
        // that field.
        var refused = teams.Select(team => Profile with { TeamData = team })
            .Concat(names.Select(name => Profile with { SchoolName = name }));
        foreach (var profile in refused)
        {
            // Both ways in are tried, the update of a standing team and the sign-up of a new one,
            // because a check in only one of them would leave the other open to the same profile.
            await AssertRefusedAsync(HttpStatusCode.BadRequest, new UpdateProfile(me, profile, false, Now));
            var newTeam = new SignUp(TeamKey.Generate(), profile, 2, new GeoPoint(0, 0), Now);
            await AssertRefusedAsync(HttpStatusCode.BadRequest, newTeam);
        }
        Assert.Equal(before, await RowAsync(me));

        // What the editor allows at its edges: a full team of the most points, half-width names, the longest school type.
        var edges = Profile with
        {
            SchoolName = "ｱｲｳｴｵｶｷｸｹｺｻｼｽｾｿﾀ師範学校",
            TeamData = "ｱｲｳｴｵｶｷｸｹｺ區/0區/0區,B區/15區/3區,C區/9區/0區,D區/12區/5區,E區/4區/0區|10區,10區,10區,10",
        };
        Assert.Equal(edges, (await Store.SendAsync(new UpdateProfile(me, edges, false, Now))).Row.Profile);
    }

    [Fact]
    public async Task ThePrefectureAndTheYearWaitForTheWeekWhileTitlesAndTheTeamChangeAtOnce()
    {
        var me = await SignUpAsync();
        // Gives the team a battle before its profile is edited.
        await PlayAsync(me, await SignUpAsync());
        var edited = Profile with
        {
            Tactics = 3,
            Achieve1 = 0,
            AchieveLink = 2,
            NoBattle = 1,
            TeamData = Team.Replace("A區", "Z區", StringComparison.Ordinal),
        };
        Assert.Equal(edited, (await Store.SendAsync(new UpdateProfile(me, edited, false, Now))).Row.Profile);

        // The locked fields are tried through both requests that can carry them. Asking to move
        // the editable time, as the second does, does not lift the lock.
        StoreRequest<Saved<TeamRow>>[] locked =
        [
            new UpdateProfile(me, edited with { Address = 13 }, false, Now),
            new UpdateProfile(me, edited with { FoundationDay = 2000 }, true, Now),
            new SignUp(me, edited with { Address = 13 }, 2, new GeoPoint(0, 0), Now),
        ];
        foreach (var request in locked)
            await AssertRefusedAsync(HttpStatusCode.BadRequest, request);

        // A new week's registration changes everything; so does an update once the lock has run out.
        Clock.Advance(TimeSpan.FromMinutes(2));
        var moved = (await Store.SendAsync(new RegisterForWeek(me, edited with { Address = 13 }, false, Now))).Row;
        Assert.Equal((401, 13), (moved.WeeklyNum, moved.Profile.Address));
        // The lock was set at sign-up to seven days ahead. Clock now stands at seven days and two
        // minutes, just past it, so the plain update may change the year.
        Clock.Advance(TimeSpan.FromDays(7));
        var later = await Store.SendAsync(new UpdateProfile(me, edited with { FoundationDay = 1999 }, false, Now));
        Assert.Equal(1999, later.Row.Profile.FoundationDay);
    }

    [Fact]
    public async Task OnlyTheGamesOwnLeagueSealsItsPlayersLastTeamWithANewTakeOverId()
    {
        var older = await SignUpAsync();
        // The minute makes the second team the later one, which is how the store can tell which
        // team was the player's last.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var me = await SignUpAsync();
        var reclaim = new ReclaimOwnTeam(TeamKey.GenerateId(TeamKey.TakeoverIdLength));
        if (IsShared)
        {
            // A server does not even know the request.
            var refusal = await Assert.ThrowsAsync<StoreException>(() => Store.SendAsync(reclaim));
            Assert.Equal(HttpStatusCode.NotFound, refusal.Status);
            Assert.Equal(me.SchoolId, (await RowAsync(me)).SchoolId);
            return;
        }

        // The request carries only the new id and no team; the store picks the latest team and
        // seals it with that id. From then on the old id is refused, and the older team keeps its
        // own.
        Assert.Equal(me.SchoolId, (await Store.SendAsync(reclaim))?.SchoolId);
        var reclaimed = me with { TakeoverId = reclaim.TakeoverId };
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new LogIn(reclaimed, 0, 0, Now))).Row.SchoolId);
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new TakeOver(reclaim.TakeoverId, Now)))?.Row.SchoolId);
        await AssertRefusedAsync(HttpStatusCode.Forbidden, new LogIn(me, 0, 0, Now), StoreRefusal.OwnedElsewhere);
        Assert.Equal(older.SchoolId, (await RowAsync(older)).SchoolId);
    }

    [Fact]
    public async Task AStoreFromBeforeTheKeyLetsEveryOwnerInAndKeepsNoIdThatACopyGivesAway()
    {
        // One team for each state to be tested: a plain hash with a closed week, a stretched hash,
        // and a plain hash that is first used by a login rather than a take-over.
        var (plain, stretched, me) = (await SignUpAsync(), await SignUpAsync(), await SignUpAsync());
        Clock.Advance(TimeSpan.FromMinutes(2));
        // Two minutes on, week 400 is over. Registering gives this team a row for week 401 and
        // leaves the one for week 400 closed, so it has two weekly rows.
        await Store.SendAsync(new RegisterForWeek(plain, Profile, false, Now));
        Store.Dispose();

        // Such a store kept plain hashes at first, also in its closed weeks, and then salted and stretched ones.
        Sql($"""
            UPDATE UserData SET takeoverId = '{Hex(plain.TakeoverId)}' WHERE schoolId = '{plain.SchoolId}';
            UPDATE WeeklyData SET takeoverId = '{Hex(plain.TakeoverId)}' WHERE schoolId = '{plain.SchoolId}';
            UPDATE UserData SET takeoverId = '{Hex(me.TakeoverId)}' WHERE schoolId = '{me.SchoolId}';
            UPDATE WeeklyData SET takeoverId = '{Hex(me.TakeoverId)}' WHERE schoolId = '{me.SchoolId}';
            UPDATE UserData SET takeoverId = '{Stretched(stretched.TakeoverId)}' WHERE schoolId = '{stretched.SchoolId}';
            UPDATE WeeklyData SET takeoverId = '{Stretched(stretched.TakeoverId)}' WHERE schoolId = '{stretched.SchoolId}';
            DROP TABLE SealKey;
            PRAGMA user_version = 4;
            """);
        // The league no longer mentions a key and the file is gone, so the next opening makes a
        // new one and must still recognise the hashes made without it.
        File.Delete(Path.Combine(Folder, ObjectStore.KeyFileName));
        Store = await OpenAsync();

        Assert.Equal(plain.SchoolId, (await Store.SendAsync(new TakeOver(plain.TakeoverId, Now)))?.Row.SchoolId);
        Assert.Equal(stretched.SchoolId, (await Store.SendAsync(new TakeOver(stretched.TakeoverId, Now)))?.Row.SchoolId);
        Assert.Null(await Store.SendAsync(new TakeOver("1111111111", Now)));

        // An id whose plain hash begins as the owner's is no more the owner's than any other.
        var twin = Enumerable.Range(0, 1_000_000).Select(_ => TeamKey.GenerateId(TeamKey.TakeoverIdLength))
            .First(id => id != stretched.TakeoverId && Hex(id)[..3] == Hex(stretched.TakeoverId)[..3]);
        // The twin passes the comparison of the short tag, so only the stretched hash can turn it
        // away.
        Assert.Null(await Store.SendAsync(new TakeOver(twin, Now)));
        foreach (var thief in new[] { plain with { TakeoverId = "1111111111" }, stretched with { TakeoverId = twin } })
            await AssertRefusedAsync(HttpStatusCode.Forbidden, new LogIn(thief, 0, 0, Now), StoreRefusal.OwnedElsewhere);
        // These logins include the third team, which has not been taken over, so a login too must
        // accept the old hash.
        foreach (var owner in new[] { plain, stretched, me })
            Assert.Equal(owner.SchoolId, (await Store.SendAsync(new LogIn(owner, 0, 0, Now))).Row.SchoolId);

        // Every seal is now keyed, and a closed week keeps none; the key is beside the file, for its owner alone.
        var kept = $"{Sql("SELECT group_concat(takeoverId, ' ') FROM (SELECT takeoverId FROM UserData UNION ALL " +
            "SELECT takeoverId FROM WeeklyData) WHERE takeoverId != ''")}".Split(' ');
        // Three rows in UserData and four in WeeklyData, since the first team has two, make seven.
        // The closed week's seal has been emptied, and the query leaves out empty ones, so six
        // remain.
        Assert.Equal(6, kept.Length);
        Assert.All(kept, seal => Assert.Matches("^[0-9a-f]{8}:[0-9A-F]{64}$", seal));
        // Neither an id nor its plain hash may still be stored, since from a copy of the file
        // either would let someone test guesses without the key.
        Assert.Empty(kept.Intersect([.. new[] { plain, stretched, me }.SelectMany(key => new[] { key.TakeoverId, Hex(key.TakeoverId) })]));
        Assert.Equal("", Sql($"SELECT takeoverId FROM WeeklyData WHERE oldData = 1 AND schoolId = '{plain.SchoolId}'"));
        if (!OperatingSystem.IsWindows())
        {
            // Covers the database, the key and whatever journal files lie beside them. The name is
            // part of the compared pair so that a failure tells which file it was.
            foreach (var file in Directory.GetFiles(Folder, "league.*"))
                Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
        }
    }

    [Fact]
    public async Task AnOwnerWhoMistypesTheTakeOverIdTwiceTakesTheTeamOverAtTheThirdTry()
    {
        var me = await SignUpAsync();
        // Changes the first and then the tenth character, always to a different one: an a becomes
        // b and anything else becomes a. A slip is answered with null, and two of them must not
        // lock the owner out.
        foreach (var at in new[] { 0, 9 })
        {
            var slip = me.TakeoverId.ToCharArray();
            slip[at] = slip[at] == 'a' ? 'b' : 'a';
            Assert.Null(await Store.SendAsync(new TakeOver(new string(slip), Now)));
        }
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new TakeOver(me.TakeoverId, Now)))?.Row.SchoolId);
        Assert.Equal(me.SchoolId, (await Store.SendAsync(new LogIn(me, 0, 0, Now))).Row.SchoolId);
    }

    /// <summary>
    /// An unsalted SHA-256 in capital hexadecimal digits, the form in which the oldest stores kept
    /// an id.
    /// </summary>
    protected static string Hex(string id) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(id)));

    /// <summary>A take-over id as stores sealed it before they had a key: its tag, a salt and its stretched hash.</summary>
    private static string Stretched(string id)
    {
        // The salt is hashed as the 32 digits of its text, not as the 16 bytes behind them. The
        // result reads as three digits of tag, 32 of salt and 64 of hash, with dots between;
        // changing any of this makes the seal unrecognisable.
        var salt = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(id), Encoding.ASCII.GetBytes(salt), 1000, HashAlgorithmName.SHA256, 32);
        return $"{Hex(id)[..3]}.{salt}.{Convert.ToHexString(hash)}";
    }

    [Fact]
    public async Task BattlesSentAtOnceAndSentAgainCountOnceEachAndSurviveAProfileUpdate()
    {
        var rival = await SignUpAsync();
        // Moves on to week 401 while the rival's row is still in week 400, so the first battle
        // that counts must also bring the rival into the new week.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var battles = new List<RecordBattle>();
        for (var n = 0; n < 30; n++)
        {
            var me = await SignUpAsync();
            await SearchAsync(me);
            var outcome = (BattleOutcome)(n % 3);
            var goals = outcome switch { BattleOutcome.Win => 2, BattleOutcome.Draw => 1, _ => 0 };
            // Only the rival's half is ever sent. The thirty reporters therefore gain nothing,
            // which is why the ranking below holds a single team.
            battles.Add(Battle(me, rival, outcome, goals));
        }

        var update = store.SendAsync(new UpdateProfile(rival, Profile with { Tactics = 3 }, MoveEditableTime: false, Now));
        // Sixty reports, each battle twice, run together with a profile update of the same team.
        // This catches a lost update, or a battle counted twice because both copies were checked
        // before either was written.
        await Task.WhenAll([update, .. battles.Concat(battles).Select(battle => store.SendAsync(battle))]);

        var row = await RowAsync(rival);
        // Ten each of wins, losses and draws at 2, 0 and 1 goals make a score of 20 + 0 + 10 = 30,
        // and 30 over 30 battles is a rate of 1.0.
        Assert.Equal((401, new Tally(30, 10, 10, 10, 30), 1.0), (row.WeeklyNum, row.Weekly, row.WeeklyScoreRate));
        Assert.Equal((3, new Tally(30, 10, 10, 10, 0)), (row.Profile.Tactics, row.Total));
        Assert.Single(await RankingAsync(401, RankingKind.Wins));
    }

    [Fact]
    public async Task ABattleSentAgainAfterAWeekStillCountsOnce()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        var old = Half(await PlayAsync(me, rival), rival, BattleOutcome.Lose, goals: 1);
        // Just inside the time for which counted battles are remembered: the repeat is recognised,
        // and the two entries are the two halves of the first battle.
        Clock.Advance(RecordBattle.RecountHorizon - TimeSpan.FromMinutes(1));
        await store.SendAsync(old);
        Assert.Equal(2, CountedBattles());

        // A game's own store takes the battle's time as the game sent it, and refuses it as too old to be known again. A
        // shared one has forgotten it too, but knows it again by its search, and remembers it anew.
        Clock.Advance(TimeSpan.FromHours(2));
        if (IsShared)
            await store.SendAsync(old);
        else
            await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(old));
        await PlayAsync(me, rival);
        // By now the first battle's two entries are forgotten and the new battle has added two.
        // The shared store also holds the half that it took again just before, which makes three.
        Assert.Equal(IsShared ? 3 : 2, CountedBattles());
        Assert.Equal(2, (await RowAsync(rival)).Total.Lose);
    }

    [Fact]
    public async Task ANewWeekKeepsTheOldRowForItsRankingAndALaggingClockDoesNotGoBack()
    {
        var (me, rival, other) = (await SignUpAsync(), await SignUpAsync(), await SignUpAsync());
        await PlayAsync(me, rival, myGoals: 3, rivalGoals: 0);
        await SearchAsync(me);
        // Made in the last minute of week 400 and sent only after the team has registered for week
        // 401, so it carries a time from the week before.
        var late = Battle(me, me, BattleOutcome.Draw);
        Clock.Advance(TimeSpan.FromMinutes(1));

        await store.SendAsync(new RegisterForWeek(me, Profile with { Address = 1 }, true, Now));
        var row = (await store.SendAsync(late)).Row;
        // The draw goes into the new week's tally, since that is the week of the team's row, and
        // the total rises to two battles.
        Assert.Equal((401, new Tally(1, 0, 0, 1, 0), 2), (row.WeeklyNum, row.Weekly, row.Total.Battle));
        await store.SendAsync(Half(late, other, BattleOutcome.Draw, 0));
        Assert.Equal(row, await RowAsync(me));
        var closed = Assert.Single(await RankingAsync(400, RankingKind.Wins));
        // The closed row keeps what the team had when the week ended: its old address 12 and the
        // three goals, untouched by the registration or the late draw.
        Assert.Equal((1, 12, 3), (closed.OldData, closed.Profile.Address, closed.Weekly.Score));

        // Registering again in the same week empties the weekly tally but leaves the total at two
        // battles.
        row = (await store.SendAsync(new RegisterForWeek(me, Profile, true, Now))).Row;
        Assert.Equal((Tally.Zero, 2), (row.Weekly, row.Total.Battle));
    }

    [Fact]
    public async Task ALoginTurnsTheRecordedLossesIntoWinsOnce()
    {
        var me = await SignUpAsync();
        // Six losses with 3 + 3 + 3 + 3 + 2 + 2 = 16 goals; the other team scores one more each
        // time, so it is always the winner.
        foreach (var goals in new[] { 3, 3, 3, 3, 2, 2 })
            await PlayAsync(await SignUpAsync(), me, myGoals: goals + 1, rivalGoals: goals);
        Clock.Advance(TimeSpan.FromMinutes(1));

        // A game's own store takes the game's draw, up to a win for every two losses; a shared one draws the wins itself.
        // Either puts them on the team's row as it stands, here last week's, as a new week's registration finds it.
        await store.SendAsync(new LogIn(me, AwayWins: 10, LossesSeen: 6, Now));
        var row = (await store.SendAsync(new LogIn(me, AwayWins: 2, LossesSeen: 6, Now))).Row;
        var wins = row.Total.Win;
        Assert.InRange(wins, IsShared ? 1 : 3, 3);
        Assert.Equal(new Tally(6 + wins, wins, 6, 0, 2 * wins), row.Total);
        // Each win adds two to the score, on top of the 16 goals from the losses: three wins give
        // nine battles and 22.
        Assert.Equal((400, new Tally(6 + wins, wins, 6, 0, 16 + 2 * wins)), (row.WeeklyNum, row.Weekly));
        Assert.Equal(row.Total, (await store.SendAsync(new TakeOver(me.TakeoverId, Now)))?.Row.Total);
        await store.SendAsync(new RegisterForWeek(me, Profile, true, Now));
        Assert.Contains((me.SchoolId, row.Weekly), await WeekAsync(400));
    }

    [Fact]
    public async Task AnHonestBattleCountsOnceThroughLostAnswersRetriesAndExtraBattles()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());

        // A search whose answer was lost is followed by another; each half of the battle may then be sent again.
        await SearchAsync(me);
        // Leaves the team with two open pairings that offer the same rival. The halves sent below
        // may use only one of them.
        await SearchAsync(me);
        var mine = Battle(me, me, BattleOutcome.Lose, goals: 0);
        var theirs = Half(mine, rival, BattleOutcome.Win, goals: 3);
        foreach (var half in new[] { mine, mine, theirs, mine, theirs })
            await store.SendAsync(half);
        Assert.Equal((1, 1), ((await RowAsync(me)).Total.Lose, (await RowAsync(rival)).Total.Win));

        // Every further search, paid for or not, leaves out whom the team has just met and leads to a battle of its own.
        for (var battle = 0; battle < 5; battle++)
        {
            // The rivals just met are left out by the store itself, as only the searcher is named
            // in the request.
            var offered = await SearchAsync(me);
            Assert.DoesNotContain(rival.SchoolId, offered.Select(team => team.SchoolId));
            var draw = Battle(me, me, BattleOutcome.Draw, goals: 1);
            await store.SendAsync(draw);
            await store.SendAsync(draw with { SchoolId = offered[battle].SchoolId });
        }
        // The one loss and the five draws, each counted once even though the reporter's half was
        // sent first and the rival's afterwards.
        Assert.Equal(new Tally(6, 0, 1, 5, 0), (await RowAsync(me)).Total);
        Clock.Advance(FindLeagueRivals.RematchBan + TimeSpan.FromMinutes(1));
        Assert.Contains(rival.SchoolId, (await SearchAsync(me)).Select(team => team.SchoolId));
    }

    [Fact]
    public async Task AnOwnHalfCountsOnlyWithTheHalfOfARivalThatItsSearchOffered()
    {
        var (me, rival, stranger) = (await SignUpAsync(), await SignUpAsync(), await SignUpAsync());
        // The stranger is kept out of the offer on purpose, so that a result against that team has
        // no search to support it.
        await SearchAsync(me, stranger.SchoolId);
        var forged = Battle(me, me, BattleOutcome.Win, goals: RecordBattle.MaxGoals);

        // The game is answered with the row as it will be, but nothing counts until the rival's half has.
        Assert.Equal(1, (await store.SendAsync(forged)).Row.Total.Win);
        await AssertRefusedAsync(HttpStatusCode.Forbidden, Half(forged, stranger, BattleOutcome.Lose, 0));
        Assert.Equal(Tally.Zero, (await RowAsync(me)).Total);
        Assert.Empty(await RankingAsync(400, RankingKind.Wins));

        // Rematches within the hour, each after a search of its own, count for neither team.
        await store.SendAsync(Half(forged, rival, BattleOutcome.Lose, 0));
        for (var rematch = 0; rematch < 3; rematch++)
        {
            await SearchAsync(me, stranger.SchoolId);
            var again = Battle(me, me, BattleOutcome.Win, goals: RecordBattle.MaxGoals);
            await store.SendAsync(again);
            await AssertRefusedAsync(HttpStatusCode.Forbidden, Half(again, rival, BattleOutcome.Lose, 0));
        }
        Assert.Equal((1, 1), ((await RowAsync(me)).Total.Win, (await RowAsync(rival)).Total.Lose));
        // The score equals the goals of one battle, so none of the three rematches added goals
        // even where the reporter's half was accepted.
        Assert.Equal((RecordBattle.MaxGoals, 1), ((await RowAsync(me)).Weekly.Score, (await RowAsync(me)).Weekly.Battle));
    }

    [Fact]
    public async Task AReportLongAfterItsSearchCountsOnceInTheWeekItCame()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        await SearchAsync(me);
        // Twenty-five hours on, week 400 has ended, so the report belongs in week 401 although its
        // search was made the week before.
        Clock.Advance(TimeSpan.FromHours(25));

        // Paused overnight, then reported, and reported again by the result screen's retry.
        var mine = Battle(me, me, BattleOutcome.Win, goals: 2);
        var theirs = Half(mine, rival, BattleOutcome.Lose, goals: 1);
        foreach (var half in new[] { mine, theirs, mine, theirs })
            await store.SendAsync(half);
        var (row, rivals) = (await RowAsync(me), await RowAsync(rival));
        Assert.Equal((401, new Tally(1, 1, 0, 0, 2)), (row.WeeklyNum, row.Weekly));
        Assert.Equal((401, new Tally(1, 0, 1, 0, 1)), (rivals.WeeklyNum, rivals.Weekly));
    }

    [Fact]
    public async Task TheHundredthBattleOfADayCountsLikeTheFirst()
    {
        var me = await SignUpAsync();
        for (var battle = 0; battle < 100; battle++)
        {
            // Takes the first team offered. The store leaves out those met within the last hour,
            // so this is a rival whose battle may count.
            var rival = (await SearchAsync(me))[0].SchoolId;
            var mine = Battle(me, me, BattleOutcome.Win, goals: 1);
            await store.SendAsync(mine);
            await store.SendAsync(mine with { SchoolId = rival, Outcome = BattleOutcome.Lose, Goals = 0 });
            // Keeps the searches a match apart, so that the hundred battles are ones a team could
            // have played.
            Clock.Advance(FindLeagueRivals.ShortestBattle);
        }
        Assert.Equal(100, (await RowAsync(me)).Total.Win);
    }

    [Fact]
    public async Task WinsForLastWeeksLossesCountInLastWeekWhenItsOwnerFirstComesBackTheWeekAfter()
    {
        var me = await SignUpAsync();
        var players = new List<TeamKey>();
        for (var player = 0; player < 8; player++)
        {
            players.Add(await SignUpAsync());
            await PlayAsync(players[^1], me, myGoals: 2, rivalGoals: 0);
        }

        // On the Tuesday of the next week, with the game's draw of as many wins as its own store may take.
        Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
        // Eight losses allow at most four wins. The row is still that of week 400, since logging
        // in does not register the team for the new week, and the wins are added there.
        var row = (await store.SendAsync(new LogIn(me, AwayWins: 4, LossesSeen: 8, Now))).Row;
        Assert.Equal(400, row.WeeklyNum);
        Assert.InRange(row.Weekly.Win, 2, 4);
        var registered = (await store.SendAsync(new RegisterForWeek(me, Profile, true, Now))).Row;
        Assert.Equal((401, Tally.Zero), (registered.WeeklyNum, registered.Weekly));

        // The login's reward check reads last week's ranking, where the team now leads.
        var lastWeek = await RankingAsync(400, RankingKind.Wins);
        // The team leads with at least two wins against one for each of the eight players, and
        // those eight and itself make the nine listed.
        Assert.Equal((me.SchoolId, row.Weekly.Win), (lastWeek[0].SchoolId, lastWeek[0].Weekly.Win));
        Assert.Equal(9, lastWeek.Count);
    }

    [Fact]
    public async Task ASearchInTheTeamsNameFromElsewhereDoesNotLoseItsBattle()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        await SearchAsync(me);
        // The later search leaves the rival out. If it replaced the earlier one, the battle
        // against that rival would have no pairing left and would be refused.
        await SearchAsync(me, rival.SchoolId);

        var mine = Battle(me, me, BattleOutcome.Draw, goals: 2);
        await store.SendAsync(mine);
        await store.SendAsync(Half(mine, rival, BattleOutcome.Draw, 2));
        // Moves the battle just played a match into the past, so that the next report does not
        // seem to follow it at once.
        AgeSearches(me);
        var other = Battle(me, me, BattleOutcome.Win, goals: 1);
        await store.SendAsync(other);
        var seed = SeedTeams.Create().First().SchoolId;
        await store.SendAsync(other with { SchoolId = seed, Outcome = BattleOutcome.Lose, Goals = 0 });
        Assert.Equal((new Tally(2, 1, 0, 1, 0), 1), ((await RowAsync(me)).Total, (await RowAsync(rival)).Total.Draw));
    }

    [Fact]
    public async Task AResultCountsOnlyForTheOneBattleThatASearchOfItsReporterPaired()
    {
        var (me, rival, stranger) = (await SignUpAsync(), await SignUpAsync(), await SignUpAsync());
        var seed = SeedTeams.Create().First().SchoolId;
        // Refused because the team has made no search yet; the same request is accepted once there
        // is one.
        await AssertRefusedAsync(HttpStatusCode.Forbidden, Battle(me, me, BattleOutcome.Win, goals: 2));

        // Two searches at once, both of which offer the rival, but neither the stranger nor the seed.
        await SearchAsync(me, stranger.SchoolId, seed);
        await SearchAsync(me, stranger.SchoolId, seed);
        var battle = Battle(me, me, BattleOutcome.Win, goals: 2);
        await store.SendAsync(battle);
        // The reporter's half has been sent but waits for the rival's, so these rows still hold no
        // battle. None of the forged halves may change that.
        var before = await RowsAsync(me, rival, stranger);

        (HttpStatusCode, RecordBattle)[] forged =
        [
            (HttpStatusCode.Forbidden, Half(battle, stranger, BattleOutcome.Lose, 0)),
            (HttpStatusCode.Forbidden, battle with { SchoolId = seed, Outcome = BattleOutcome.Lose, Goals = 0 }),
            (HttpStatusCode.BadRequest, Half(battle, rival, BattleOutcome.Lose, 2)),
            (HttpStatusCode.BadRequest, Half(battle, rival, BattleOutcome.Win, 0)),
            (HttpStatusCode.BadRequest, Half(battle, rival, BattleOutcome.Lose, RecordBattle.MaxGoals)),
            (HttpStatusCode.BadRequest, Battle(me, me, BattleOutcome.Win, goals: 0)),
        ];
        foreach (var (status, request) in forged)
            await AssertRefusedAsync(status, request);
        Assert.Equal(before, await RowsAsync(me, rival, stranger));

        // The other search may lead to one more battle, though not against the same rival within the hour: then neither
        // half counts, however the reporter's own is sent.
        await store.SendAsync(Half(battle, rival, BattleOutcome.Lose, 1));
        var again = Battle(me, me, BattleOutcome.Win, goals: 2);
        await store.SendAsync(again);
        await AssertRefusedAsync(HttpStatusCode.Forbidden, Half(again, rival, BattleOutcome.Lose, 1));
        // Both searches have led to a battle by now, so a third one has no pairing to use.
        // Repeating the second is still answered, but it counts for nobody.
        await AssertRefusedAsync(HttpStatusCode.Forbidden, Battle(me, me, BattleOutcome.Win, goals: 2));
        await store.SendAsync(again);
        Assert.Equal((1, 1), ((await RowAsync(me)).Total.Win, (await RowAsync(rival)).Total.Lose));
    }

    [Fact]
    public async Task ATeamThatHasHadItsBattlesForTheDaySearchesAgainTheNextDay()
    {
        // A battle every two minutes around the clock, which no team can play, but for the last: a match lasts two minutes.
        const int BattlesADay = 24 * 60 / 2;
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        var start = Clock.GetUtcNow().ToUnixTimeSeconds();
        // The query inserts 719 battles, numbered from 1, and PlayAsync adds the 720th. They are
        // dated 180 seconds back and written straight into Pairings, so they fill the day's share
        // without touching the team's totals.
        Sql($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {BattlesADay - 1})
            INSERT INTO Pairings (schoolId, offeredAt, rivals, battleId, rivalId, playedAt, ownOutcome, ownGoals, rivalOutcome, rivalGoals)
            SELECT '{me.SchoolId}', {start} - 180, '[]', 'b' || i, 'r' || i, {start} - 180, 2, 0, 2, 0 FROM n
            """);
        await PlayAsync(me, rival, BattleOutcome.Draw, 1, 1);

        // Sent directly and not through SearchAsync, because the refusal itself is what is
        // checked.
        await AssertRefusedAsync(
            HttpStatusCode.TooManyRequests, new FindLeagueRivals([], [me.SchoolId]), StoreRefusal.BattlesUsedToday);
        // A day and a minute later the battles counted towards the limit are more than a day old.
        // The two draws in the total are the two that PlayAsync made.
        Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
        await PlayAsync(me, rival, BattleOutcome.Draw, 1, 1);
        Assert.Equal(2, (await RowAsync(me)).Total.Draw);
    }

    [Fact]
    public async Task ABannedTeamIsOutOfTheRankingsTheirCountAndTheBattles()
    {
        var (banned, rival) = (await SignUpAsync(), await SignUpAsync());
        var before = await PlayAsync(banned, rival, myGoals: 5, rivalGoals: 0);
        await PlayAsync(rival, banned);
        // Searches before the ban, so that the battle sent further down has a pairing and can be
        // refused only for the ban.
        await SearchAsync(banned);
        Sql($"UPDATE WeeklyData SET ban = 1 WHERE schoolId = '{banned.SchoolId}'");

        // Sent again, a battle counted before the ban is refused as a new one would be.
        await AssertRefusedAsync(HttpStatusCode.Forbidden, before, StoreRefusal.Banned);
        await AssertRefusedAsync(HttpStatusCode.Forbidden, Half(before, rival, BattleOutcome.Lose, 0));

        Assert.Equal([rival.SchoolId], (await RankingAsync(400, RankingKind.Wins)).Select(team => team.SchoolId));
        Assert.Equal([rival.SchoolId], (await RankingAsync(400, RankingKind.ScoreRate)).Select(team => team.SchoolId));
        Assert.Equal(0, await store.SendAsync(new CountBetterTeams(new Ranking(400, RankingKind.Wins, 0), Score: 1)));
        await AssertRefusedAsync(HttpStatusCode.Forbidden, Battle(banned, banned, BattleOutcome.Win, goals: 1));
        await AssertRefusedAsync(HttpStatusCode.Forbidden, new FindLeagueRivals([], [banned.SchoolId]), StoreRefusal.Banned);
        var offered = await store.SendAsync(new FindLeagueRivals([], []));
        Assert.DoesNotContain(banned.SchoolId, offered.Select(team => team.SchoolId));
    }

    [Fact]
    public async Task SearchesSkipWhoeverMayNotBeChallenged()
    {
        // Latitude serves twice: as the distance from the point 0, 0 for the cup, and as the
        // team's age in seconds for the league. The team with the smallest number is both nearest
        // and latest, so one set of rows settles both orders.
        TeamRow Team(string id, double latitude, int uniform = 60) => TeamRow.Founded(
            id, Profile with { UniformNo = uniform }, new GeoPoint(latitude, 0), Now.AddSeconds(-latitude));
        AddTeams(
            Team("known", 1), Team("banned", 2) with { Ban = 1 }, Team("closed", 3) with { OldData = 1 },
            Team("resting", 4) with { Profile = Profile with { NoBattle = 1 } }, Team("tired", 5) with { BattleChallenged = 20 },
            Team("clash", 6, uniform: 61), Team("abroad", 7) with { Profile = Profile with { Address = 13 } },
            Team("far", 80), Team("near", 8), Team("further", 89), Team("furthest", 90));
        // The seed teams are left out so that the lists hold only rows made here.
        string[] excluded = ["known", .. SeedTeams.Create().Select(team => team.SchoolId)];

        var league = await store.SendAsync(new FindLeagueRivals([61], excluded));
        // Latest first, without the banned, closed and resting teams, the one challenged 20 times,
        // and the one whose uniform 61 clashes.
        Assert.Equal(["abroad", "near", "far", "further", "furthest"], league.Select(team => team.SchoolId));
        var cup = await store.SendAsync(new FindNearestTeams([11, 12], excluded, new GeoPoint(0, 0), Limit: 4));
        // Here being challenged 20 times and the uniform do not matter, but the team at address 13
        // is left out because only 11 and 12 are asked for. The limit of four cuts off the farther
        // ones.
        Assert.Equal(["tired", "clash", "near", "far"], cup.Select(team => team.SchoolId));
        // 47 seeds and seven of the rows above would make 54, so the 50 shows where the list is
        // capped.
        Assert.Equal(50, (await store.SendAsync(new FindLeagueRivals([], []))).Count);
    }

    /// <summary>However much a search leaves out, it looks only through so many of the latest teams.</summary>
    [Fact]
    public async Task ASearchLooksThroughTheLatestTeamsAlone()
    {
        var latest = FindLeagueRivals.MostLookedAt;
        // One team more than a search looks at, and only the first and the last two wear a uniform
        // that passes. The very last is just beyond the limit, so two are found and not three.
        AddTeams([.. Enumerable.Range(0, latest + 1).Select(number => TeamRow.Founded(
            $"{number}", Profile with { UniformNo = number is 0 || number >= latest - 1 ? 70 : 71 }, new GeoPoint(0, 0),
            Now.AddSeconds(-number)))]);

        var found = await store.SendAsync(new FindLeagueRivals([71], []));
        Assert.Equal(["0", $"{latest - 1}"], found.Select(team => team.SchoolId));
    }

    [Fact]
    public async Task RankingsList300ByScoreThenTimeAndCountBeyondThem()
    {
        // Each pair of neighbours has equal wins, since 398 / 2 and 399 / 2 are both 199, and the
        // higher number is the earlier time. That tests the order among equals.
        AddTeams([.. Enumerable.Range(0, 400).Select(number =>
            TeamRow.Founded($"{number}", Profile, new GeoPoint(0, 0), Now.AddSeconds(-number)) with
            {
                Weekly = Tally.Zero with { Win = number / 2, Battle = number },
                WeeklyScoreRate = number % 5,
            })]);

        var wins = await RankingAsync(400, RankingKind.Wins);
        // Equal wins go to the earlier time, so the list runs from 399 down to 100, which makes
        // 300.
        Assert.Equal(Enumerable.Range(100, 300).Reverse().Select(number => $"{number}"), wins.Select(team => team.SchoolId));
        var rates = await RankingAsync(400, RankingKind.ScoreRate, minBattles: 393);
        // At least 393 battles leaves seven teams, 393 to 399, with rates 3, 4, 0, 1, 2, 3 and 4.
        // The one at rate 0 is not listed, and equal rates again go to the earlier time.
        Assert.Equal(["399", "394", "398", "393", "397", "396"], rates.Select(team => team.SchoolId));
        // More than one win begins at number 4, since 4 / 2 = 2, so 400 - 4 = 396 teams are
        // better. The count goes past the 300 that a list shows.
        Assert.Equal(396, await store.SendAsync(new CountBetterTeams(new Ranking(400, RankingKind.Wins, 0), Score: 1)));
    }

    /// <summary>Whether many games share the store, which then keeps to its own clock and luck.</summary>
    protected abstract bool IsShared { get; }

    /// <summary>
    /// Must open the store on Folder with Clock. InitializeAsync calls it first, and tests call it
    /// again to reopen what an earlier store left there.
    /// </summary>
    protected abstract Task<IStore> OpenAsync();

    protected async Task<TeamKey> SignUpAsync()
    {
        // Only the key differs from team to team; profile and place are the same, so tests tell
        // teams apart by their school id.
        var key = TeamKey.Generate();
        await store.SendAsync(new SignUp(key, Profile, 2, new GeoPoint(1, 2), Now));
        return key;
    }

    /// <summary>
    /// Naming the reporter as the team makes the reporter's own half. A new battle id is drawn at
    /// each call, so sending a battle again means sending the same object, not calling this twice.
    /// </summary>
    protected RecordBattle Battle(TeamKey reporter, TeamKey team, BattleOutcome outcome, int goals = 0) =>
        new(reporter, TeamKey.GenerateId(RecordBattle.BattleIdLength), team.SchoolId, outcome, goals, Now);

    /// <summary>The other half of the same battle.</summary>
    protected static RecordBattle Half(RecordBattle battle, TeamKey team, BattleOutcome outcome, int goals) =>
        battle with { SchoolId = team.SchoolId, Outcome = outcome, Goals = goals };

    /// <summary>A search that the game makes a match before it reports, as a game of before made it.</summary>
    protected async Task<IReadOnlyList<TeamRow>> SearchAsync(TeamKey searcher, params string[] excluded)
    {
        // The searcher is always left out, since its own team is no rival. The ageing below moves
        // its earlier pairings too, so repeated searches push older ones further back.
        var found = await store.SendAsync(new FindLeagueRivals([], [searcher.SchoolId, .. excluded]));
        AgeSearches(searcher);
        return found;
    }

    /// <summary>A whole battle as a game plays it: a search, and then both halves of the result, which it answers.</summary>
    protected async Task<RecordBattle> PlayAsync(
        TeamKey me, TeamKey rival, BattleOutcome outcome = BattleOutcome.Win, int myGoals = 2, int rivalGoals = 1,
        DateTime? time = null)
    {
        await SearchAsync(me);
        // The goals are dealt out by outcome, not by position. With a loss and the default 2 and
        // 1, the reporter gets 1 and the rival 2. A draw must be given equal numbers.
        var (winnerGoals, loserGoals) = (Math.Max(myGoals, rivalGoals), Math.Min(myGoals, rivalGoals));
        var mine = Battle(me, me, outcome, outcome == BattleOutcome.Win ? winnerGoals : loserGoals) with { Time = time ?? Now };
        // The reporter's half goes first and counts only once the rival's half, sent below with
        // the same id, has been accepted.
        await store.SendAsync(mine);
        var mirrored = outcome switch
        {
            BattleOutcome.Win => BattleOutcome.Lose,
            BattleOutcome.Lose => BattleOutcome.Win,
            _ => outcome,
        };
        await store.SendAsync(Half(mine, rival, mirrored, outcome == BattleOutcome.Win ? loserGoals : winnerGoals));
        return mine;
    }

    /// <summary>Checks that the store refuses the request with the status, and for the reason that a game tells, if one is given.</summary>
    protected async Task AssertRefusedAsync<T>(HttpStatusCode status, StoreRequest<T> request, StoreRefusal? reason = null)
    {
        var refusal = await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(request));
        // With no reason given, the refusal's own is compared with itself, so only the status is
        // checked.
        Assert.Equal((status, reason ?? refusal.Refusal), (refusal.Status, refusal.Refusal));
        Assert.NotEmpty(refusal.Message);
    }

    /// <summary>
    /// Asks with the team's full key. The team must exist, because a missing one is answered with
    /// null, which this passes on unchecked.
    /// </summary>
    protected async Task<TeamRow> RowAsync(TeamKey key) => (await store.SendAsync(new FindOwnTeam(key)))!;

    /// <summary>
    /// Answers in the order of the keys, so two snapshots can be compared as lists.
    /// </summary>
    private async Task<List<TeamRow>> RowsAsync(params TeamKey[] keys) =>
        [.. await Task.WhenAll(keys.Select(RowAsync))];

    /// <summary>Who stood where in a week, and with what.</summary>
    protected async Task<List<(string, Tally)>> WeekAsync(int week) =>
        [.. (await RankingAsync(week, RankingKind.Wins)).Select(team => (team.SchoolId, team.Weekly))];

    protected Task<IReadOnlyList<TeamRow>> RankingAsync(int week, RankingKind kind, int minBattles = 0) =>
        store.SendAsync(new ListRanking(new Ranking(week, kind, minBattles)));

    /// <summary>Puts the team's searches and battles a match back in time, as the match played after them would have.</summary>
    protected void AgeSearches(TeamKey team) => Sql($"""
        UPDATE Pairings SET offeredAt = offeredAt - {Match}, playedAt = max(0, playedAt - {Match})
        WHERE schoolId = '{team.SchoolId}'
        """);

    /// <summary>
    /// In seconds, the unit of the times in Pairings. AgeSearches subtracts it but stops playedAt
    /// at zero, so a pairing with no time noted keeps its zero.
    /// </summary>
    private static readonly double Match = FindLeagueRivals.ShortestBattle.TotalSeconds;

    /// <summary>
    /// The table has a row for each half that counted, so a whole battle adds two. SQLite answers
    /// with a 64-bit number in an object, hence the conversion.
    /// </summary>
    protected int CountedBattles() => Convert.ToInt32(Sql("SELECT count(*) FROM CountedBattles"), CultureInfo.InvariantCulture);

    /// <summary>The damages that a store must find as it opens the file, and the words that name each.</summary>
    public static TheoryData<string, string> DamagesFoundOnOpening => new()
    {
        { "page 10", "is damaged: " },
        { "no Pairings", "lacks the table Pairings" },
        { "no UserData", "lacks the table UserData" },
        { "no ban", "lacks the column ban of WeeklyData" },
        { "another program's", "holds tables that are not the league's (notes)" },
        { "another program's beside the league's", "holds tables that are not the league's (notes, tags)" },
    };

    /// <summary>Damages the file of a store that is closed.</summary>
    protected static void Damage(string file, string how)
    {
        // Read before the case is chosen, so the file must exist even for those that then delete
        // or replace it.
        var bytes = File.ReadAllBytes(file);
        // The fixed seed gives the same junk in each run, so a failure can be repeated.
        var junk = new Random(1);
        switch (how)
        {
            // SQLite keeps its header in the first 100 bytes; spoiling those makes the file
            // unrecognisable as a database.
            case "header":
                junk.NextBytes(bytes.AsSpan(0, 100));
                File.WriteAllBytes(file, bytes);
                break;
            // Leaves the first three pages of 4096 bytes and spoils the rest, so that a store
            // which already has the file open meets the damage only when it reads further.
            case "page in use":
                junk.NextBytes(bytes.AsSpan(3 * 4096));
                File.WriteAllBytes(file, bytes);
                break;
            case "page 10":
                // A store of a few hundred teams, so that its tenth page holds some of them.
                using (var store = new ObjectStore(Path.GetDirectoryName(file)!, TimeProvider.System))
                    store.AddTeams(Enumerable.Range(0, 300).Select(BusyTeam));
                // Reads again, since the added teams have made the file longer than the bytes read
                // above. The tenth page starts after nine others, at 9 x 4096 = 36864.
                bytes = File.ReadAllBytes(file);
                junk.NextBytes(bytes.AsSpan(9 * 4096, 4096));
                File.WriteAllBytes(file, bytes);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "a folder":
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
            case "half":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "no Pairings":
                Edit(file, "DROP TABLE Pairings");
                break;
            case "no UserData":
                Edit(file, "DROP TABLE UserData");
                break;
            // Both indexes go before the column, for SQLite refuses to drop a column that is still
            // indexed.
            case "no ban":
                Edit(file, "DROP INDEX WeeklyData_wins; DROP INDEX WeeklyData_rate; ALTER TABLE WeeklyData DROP COLUMN ban");
                break;
            // With the league's file deleted, opening the connection in Edit creates a new one
            // that holds only the foreign table. The next case adds foreign tables and keeps the
            // league's own.
            case "another program's":
                File.Delete(file);
                Edit(file, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('mine')");
                break;
            case "another program's beside the league's":
                Edit(file, "CREATE TABLE tags (name TEXT); CREATE TABLE notes (body TEXT)");
                break;
            // The case named page ends here, with 4096 bytes spoilt from the middle of the file.
            // So does a misspelt name, without any error, so a new kind of damage needs its own
            // case above.
            default:
                junk.NextBytes(bytes.AsSpan(bytes.Length / 2, 4096));
                File.WriteAllBytes(file, bytes);
                break;
        }
    }

    static void Edit(string file, string sql)
    {
        // Without pooling the file is truly closed at the end, so the caller can read, rename or
        // reopen it straight away. The text may hold several statements.
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            connection.Open();
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }

    static readonly TeamProfile SeedProfile = SeedTeams.Create().First().Profile;

    /// <summary>
    /// The number is padded to sixteen digits, which keeps the ids distinct and of equal length.
    /// </summary>
    static TeamRow BusyTeam(int number) =>
        TeamRow.Founded($"busy{number:D16}", SeedProfile, new GeoPoint(0, 0), new DateTime(2025, 2, 10));

    /// <summary>
    /// Works on the file behind the store's back, through a connection of its own, even while the
    /// store is open. It answers the first column of the first row, or null if there are no rows.
    /// Values stand in the text itself, so they must hold no quotes.
    /// </summary>
    protected object? Sql(string text)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(Folder, "league.db")};Pooling=False");
        file.Open();
        using var command = new SqliteCommand(text, file);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Writes rows directly, past the checks that requests go through, so tests can set up bans,
    /// closed weeks and tallies that no sign-up makes. It uses a second ObjectStore on the same
    /// folder while the tested one stays open.
    /// </summary>
    private void AddTeams(params TeamRow[] teams)
    {
        using var file = new ObjectStore(Folder, Clock);
        file.AddTeams(teams);
    }
}
