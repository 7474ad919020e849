using Dolvane.Server;

namespace Dolvane.Tests.Server;

public sealed class LimitSettingsTests : IDisposable
{
    const string Variable = "DOLVANE_Limits__StoreRequestsPerAddress";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dolvane-settings");

    [Fact]
    public void TheFileTheEnvironmentAndTheCommandLineSetLimitsEachOverTheOneBefore()
    {
        File.WriteAllText(Path.Combine(folder.FullName, LimitSettings.FileName), """
            { "Limits": { "StoreRequestsPerAddress": 3, "WrongIdsPerAddress": 5, "IdlePatience": "00:00:09",
                          "Rooms": { "WaitingRoomsPerAddress": 4 } } }
            """);
        Environment.SetEnvironmentVariable(Variable, "6");
        try
        {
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
        var limits = LimitSettings.Bind(LimitSettings.Read(folder.FullName, ["Connections=200", "Sockets=30"]));
        Assert.Equal((200, 30, 50, 6, 100), (limits.Connections, limits.Sockets, limits.StoreRequests,
            limits.StoreRequestsPerAddress, limits.Rooms.Rooms));

        var fewTurns = LimitSettings.Bind(LimitSettings.Read(folder.FullName, ["StoreRequests=4"]));
        Assert.Equal((4, 1), (fewTurns.StoreRequests, fewTurns.StoreRequestsPerAddress));
    }

    [Theory]
    [InlineData("NoSuchLimit=3")]
    [InlineData("StoreRequests=0")]
    [InlineData("IdlePatience=-00:00:01")]
    [InlineData("IdlePatience=soon")]
    [InlineData("StoreRequests")]
    [InlineData("=3")]
    public void AMistakeStopsTheStartInsteadOfBeingIgnored(string setting)
    {
        var error = Record.Exception(() => LimitSettings.Bind(LimitSettings.Read(folder.FullName, [setting])));
        Assert.True(error is FormatException or InvalidOperationException, error?.ToString() ?? "nothing was refused");
    }

    [Fact]
    public void ADamagedFileStopsTheStart()
    {
        File.WriteAllText(Path.Combine(folder.FullName, LimitSettings.FileName), """{ "Limits": { "Connections": """);
        Assert.Throws<FormatException>(() => LimitSettings.Read(folder.FullName, []));
    }

    [Fact]
    public void EveryLimitIsExplainedInTheHostingNotes()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Dolvane.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The project's folder is not above the tests.");
        var notes = File.ReadAllText(Path.Combine(root.FullName, "docs", "hosting.md"));
        var unexplained = LimitSettings.Each(new ServerLimits()).Select(limit => limit.Name).Where(name => !notes.Contains($"`{name}`"));
        Assert.Equal([], unexplained);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
