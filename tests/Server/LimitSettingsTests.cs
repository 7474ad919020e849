/*
 * Checks how the server's limits are read, derived, validated and documented. Most tests go
 * through the same path: Read gathers the settings file, the environment and the command line,
 * Bind turns them into limits, and LimitRules.Check or the start of the server refuses bad ones by
 * name. Others build ServerLimits directly to see which values follow from others, or from the
 * number of files that may be open. Each test has a temporary folder of its own, where the
 * settings file is written and which is deleted at the end.
 */
using System.Diagnostics;
using Dolvane.Server;
using Microsoft.Extensions.Options;

namespace Dolvane.Tests.Server;

public sealed class LimitSettingsTests : IDisposable
{
    /// <summary>
    /// In an environment variable's name the double underscore stands for the colon between section
    /// and key, so this sets Limits:StoreRequestsPerAddress.
    /// </summary>
    const string Variable = "DOLVANE_Limits__StoreRequestsPerAddress";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dolvane-settings");

    [Fact]
    public void TheFileTheEnvironmentAndTheCommandLineSetLimitsEachOverTheOneBefore()
    {
        File.WriteAllText(Path.Combine(folder.FullName, LimitSettings.FileName), """
            { "Limits": { "StoreRequestsPerAddress": 3, "WrongIdsPerAddress": 5, "IdlePatience": "00:00:09",
                          "Rooms": { "WaitingRoomsPerAddress": 4 } } }
            """);
        // The variable belongs to the whole process, so the finally block must clear it or later
        // tests would read 6 as well.
        Environment.SetEnvironmentVariable(Variable, "6");
        try
        {
            // StoreRequestsPerAddress goes from 3 in the file to 6 in the environment, and
            // WrongIdsPerAddress from 5 in the file to 7 on the command line. The last setting
            // shows that case and the spaces around the equals sign don't matter.
            var limits = LimitSettings.Bind(LimitSettings.Read(folder.FullName, ["WrongIdsPerAddress=7", "rooms:rooms = 9"]));
            Assert.Equal(
                (6, 7, TimeSpan.FromSeconds(9), 4, 9),
                (limits.StoreRequestsPerAddress, limits.WrongIdsPerAddress, limits.IdlePatience,
                    limits.Rooms.WaitingRoomsPerAddress, limits.Rooms.Rooms));
            Assert.Equal(new ServerLimits().SignUpsPerAddress, limits.SignUpsPerAddress);
        }
        finally
        {
            Environment.SetEnvironmentVariable(Variable, null);
        }
    }

    [Fact]
    public void WhatFollowsFromTheConnectionsFollowsTheOnesThatAreSet()
    {
        // From 200 connections follow 50 store requests, a quarter, and 100 rooms, a half. An
        // eighth of the 50 is 6.25, which gives 6 for each address.
        var limits = LimitSettings.Bind(LimitSettings.Read(folder.FullName, ["Connections=200", "Sockets=30"]));
        Assert.Equal((200, 30, 50, 6, 100), (limits.Connections, limits.Sockets, limits.StoreRequests,
            limits.StoreRequestsPerAddress, limits.Rooms.Rooms));

        // An eighth of 4 would round down to 0 and shut everyone out, so the share stays at 1.
        var fewTurns = LimitSettings.Bind(LimitSettings.Read(folder.FullName, ["StoreRequests=4"]));
        Assert.Equal((4, 1), (fewTurns.StoreRequests, fewTurns.StoreRequestsPerAddress));
    }

    /// <summary>Each setting, and the name that its refusal must give.</summary>
    public static TheoryData<string, string> Mistakes() => new()
    {
        { "NoSuchLimit=3", "NoSuchLimit" },
        { "Rooms:NoSuchLimit=3", "Rooms:NoSuchLimit" },
        { "StoreRequests", "--limit StoreRequests" },
        { "=3", "--limit =3" },
        { "IdlePatience=soon", "IdlePatience" },
        { "StoreRequests=x", "StoreRequests" },
        { "IdlePatience=1", "IdlePatience" },
        { "Rooms:Life=1", "Rooms:Life" },
        { "StoreRequests=0", "StoreRequests" },
        { "IdlePatience=-00:00:01", "IdlePatience" },
        { "WrongIdsPerNetwork=-5", "WrongIdsPerNetwork" },
        { "SignUpsPerNetwork=0", "SignUpsPerNetwork" },
        { "SocketsPerNetwork=-1", "SocketsPerNetwork" },
        { "ConnectionsPerNetwork=0", "ConnectionsPerNetwork" },
        { "BodyGrace=00:00:01", "BodyGrace" },
        { "AnswerGrace=00:00:00.5", "AnswerGrace" },
        { "StoreRequests=100000", "StoreRequests" },
        { "Connections=2147483647", "Connections" },
        { "Rooms:Life=00:00:00.001", "Rooms:Life" },
        { "IdlePatience=00:00:00.0000001", "IdlePatience" },
        { "SlowestAnswerBytesPerSecond=2147483647", "SlowestAnswerBytesPerSecond" },
        { "WrongIdRefill=2.00:00:00", "WrongIdRefill" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void AMistakeStopsTheStartByItsNameInsteadOfBeingIgnored(string setting, string name)
    {
        // Reading, binding and checking all run inside the recorded call, because a mistake may
        // come to light in any of them: a misspelt name, a value that doesn't parse, or one out of
        // range.
        var error = Record.Exception(() => LimitRules.Check(LimitSettings.Bind(LimitSettings.Read(folder.FullName, [setting]))));
        Assert.IsType<FormatException>(error);
        Assert.Contains(name, error.Message);
    }

    [Theory]
    [InlineData("WrongIdsPerNetwork=-5", "WrongIdsPerNetwork")]
    [InlineData("BodyGrace=00:00:01", "BodyGrace")]
    [InlineData("AnswerGrace=00:00:00.5", "AnswerGrace")]
    [InlineData("StoreRequests=100000", "StoreRequests")]
    [InlineData("Connections=2147483647", "Connections")]
    public async Task TheStartRefusesWhatLimitsRefusesByTheSameName(string setting, string name)
    {
        // These values parse well, so reading and binding let them pass and the refusal has to
        // come from the start itself.
        var limits = LimitSettings.Bind(LimitSettings.Read(folder.FullName, [setting]));
        var error = await Assert.ThrowsAsync<OptionsValidationException>(
            () => GameServer.StartAsync(new ServerOptions(folder.FullName) { Limits = limits }));
        Assert.Contains($"The limit {name} must be", error.Message);
    }

    [Fact]
    public void EveryLimitHasARangeAndIsTakenAtItsEndsAndRefusedByNameJustPastThem()
    {
        Assert.Empty(LimitRules.Problems(new ServerLimits()));
        // Going through the limits themselves, not a list kept here, brings a newly added limit
        // under this test; its rule is looked up by the same name.
        foreach (var (name, _) in LimitSettings.Each(new ServerLimits()))
        {
            var rule = LimitRules.All[name];
            foreach (var end in new[] { rule.Least, rule.Most })
                LimitRules.Check(LimitSettings.Bind(LimitSettings.Read(folder.FullName, [$"{name}={LimitRules.Show(end)}"])));
            // One step outside each end: a range of 1 to 10 would be tried at 0 and 11.
            foreach (var past in new[] { Step(rule.Least, -1), Step(rule.Most, 1) })
            {
                var setting = $"{name}={LimitRules.Show(past)}";
                var error = Record.Exception(() => LimitRules.Check(LimitSettings.Bind(LimitSettings.Read(folder.FullName, [setting]))));
                // The space after the name keeps a longer name from passing for a shorter one, as
                // StoreRequestsPerAddress would for StoreRequests.
                Assert.True(error is FormatException && error.Message.Contains($"The limit {name} "), $"{setting}: {error}");
            }
        }

        // A time moves by one tick, 100 nanoseconds, the smallest step a TimeSpan has, so the
        // range is tested right at its edge.
        static object Step(object value, int by) => value switch
        {
            int count => count + by,
            TimeSpan time => time + TimeSpan.FromTicks(by),
            _ => throw new ArgumentException(value.ToString()),
        };
    }

    [Fact]
    public void ADamagedFileStopsTheStart()
    {
        // The JSON breaks off in the middle of a value, and Read itself must throw, before
        // anything is bound.
        File.WriteAllText(Path.Combine(folder.FullName, LimitSettings.FileName), """{ "Limits": { "Connections": """);
        Assert.Throws<FormatException>(() => LimitSettings.Read(folder.FullName, []));
    }

    /// <summary>What stands in the settings file's place, and what its refusal must say.</summary>
    public static TheoryData<string, string> StrangeFiles() => new()
    {
        { "folder", "a folder" },
        { "pipe", "a named pipe" },
        { "large", "MB" },
        { "misspelt", "\"Limit\"" },
    };

    [Theory]
    [MemberData(nameof(StrangeFiles))]
    public async Task WhatIsNoSettingsFileIsRefusedByNameAtOnce(string what, string told)
    {
        var path = Path.Combine(folder.FullName, LimitSettings.FileName);
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            // Windows has no mkfifo, so there this case ends without checking anything.
            case "pipe" when OperatingSystem.IsWindows():
                return;
            case "pipe":
                using (var making = Process.Start("mkfifo", [path]))
                {
                    await making.WaitForExitAsync();
                    Assert.Equal(0, making.ExitCode);
                }
                break;
            case "large":
                // Valid JSON with a valid limit, padded to about two million characters, so that
                // only its size can be the reason for refusal.
                File.WriteAllText(path, $$"""{ "Limits": { "Connections": 100 }, "x": "{{new string('a', 2_000_000)}}" }""");
                break;
            default:
                File.WriteAllText(path, """{ "Limit": { "Connections": 100 } }""");
                break;
        }

        // Opening a pipe that nobody writes to can block for good. Reading on another thread with
        // a time limit turns such a hang into a TimeoutException, which fails the test.
        var error = await Assert.ThrowsAsync<FormatException>(
            () => Task.Run(() => LimitSettings.Read(folder.FullName, [])).WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains(LimitSettings.FileName, error.Message);
        Assert.Contains(told, error.Message);
    }

    [Fact]
    public void TheHostingNotesTellEveryLimitAsTheServerKeepsIt()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // The tests run from a build folder somewhere below the project, so this climbs until it
        // finds the folder with the solution file.
        while (!File.Exists(Path.Combine(root.FullName, "Dolvane.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The project's folder is not above the tests.");
        // Line endings are made alike first, since a checkout may have turned them into the
        // Windows kind.
        var notes = File.ReadAllText(Path.Combine(root.FullName, "docs", "hosting.md")).ReplaceLineEndings("\n");
        var table = LimitRules.NotesTable(new ServerLimits());
        Assert.True(notes.Contains(table + "\n"), $"docs/hosting.md's table of limits is not:\n{table}");
    }

    /// <summary>
    /// Where few files may be open, the defaults follow them down to a server of a few players, and below that the start
    /// names the open files, not a limit that the host never set.
    /// </summary>
    [Theory]
    [InlineData(256, 21)]
    [InlineData(380, null)]
    [InlineData(239, 4)]
    [InlineData(238, 3)]
    [InlineData(100, 0)]
    public void FewOpenFilesGiveFewerConnectionsOrAreToldAsTheOpenFiles(int openFiles, int? connections)
    {
        var files = ServerLimits.FileShares.For(openFiles);
        // Null leaves the exact count open, and only the sums below are checked.
        if (connections is { } expected)
            Assert.Equal(expected, files.Connections);
        // The files that the shares would use, with three for each reader and for one reader more;
        // unless no connections are left, the total must fit in what may be open.
        var needed = 3 * (files.Readers + 1) + files.RefusalMargin + files.Connections + ServerLimits.FileShares.ReservedFiles;
        Assert.True(files.Connections == 0 || needed <= openFiles, $"{needed} files needed of {openFiles}");

        // At least 4 connections are asked for even where the files give fewer. With 238 files the
        // shares give 3, the limit is set to 4, and the one problem told must be the open files.
        var problems = LimitRules.Problems(new ServerLimits { Connections = Math.Max(4, files.Connections) }, files).ToList();
        if (files.Connections >= 4)
        {
            Assert.Empty(problems);
        }
        else
        {
            var told = Assert.Single(problems);
            Assert.Contains($"The open files ({openFiles} here)", told);
            Assert.DoesNotContain("The limit", told);
        }
    }

    [Fact]
    public void WhatFollowsAnotherLimitFollowsItAsItIsSetAndWhatIsSetStays()
    {
        // 40 store requests give 5 for an address and 15 for a network, and 10 connections for an
        // address give 30 for a network. The 7 set by hand stays as it is.
        var limits = new ServerLimits { StoreRequests = 40 } with { ConnectionsPerAddress = 10, WrongIdsPerNetwork = 7 };
        Assert.Equal((5, 15, 30, 7), (limits.StoreRequestsPerAddress, limits.StoreRequestsPerNetwork, limits.ConnectionsPerNetwork,
            limits.WrongIdsPerNetwork));
        Assert.Equal(limits.Connections / 2, limits.Rooms.Rooms);
        // Once set, the number of rooms no longer follows half the connections.
        Assert.Equal(9, (limits with { Rooms = limits.Rooms with { Rooms = 9 } }).Rooms.Rooms);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
