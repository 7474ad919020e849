/*
 * Parses the server's command line and runs one of three actions: serving, which is the root
 * command's own action, `limits`, which prints the limits in force, and `notice`, which shows or
 * changes the stored notice. Serving and `limits` both get their limits through LimitsOf, so they
 * read the same sources. `notice` works on the store in the data folder directly and starts no
 * server. Expected failures in any action travel up to Main, which turns them into one line on the
 * error stream and exit code 1.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Dolvane.Online.Store;
using Microsoft.Extensions.Options;

namespace Dolvane.Server;

/// <summary>The server's command line: serve, or change what the games are told.</summary>
static class Program
{
    /// <summary>
    /// Loopback, so a start without options passes the check that otherwise demands --open.
    /// </summary>
    const string DefaultUrl = "http://127.0.0.1:5280";

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; the default would
    /// return an empty one, and the store would land in a folder relative to the current directory.
    /// </summary>
    static readonly string UserFolder =
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    // The same word as the game's, which also keeps its files in a folder of its own; --data is still taken.
    static readonly Option<string> Data = new("--data-folder", "--data")
    {
        Description = "The folder that holds the store.",
        DefaultValueFactory = _ => Path.Combine(UserFolder, "DolvaneServer"),
        Recursive = true,
    };

    /// <summary>
    /// Each value needs its own --limit. Names are matched without regard to case and the last one
    /// wins: StoreRequests=5 and then storerequests=9 leaves 9.
    /// </summary>
    static readonly Option<string[]> Limit = new("--limit")
    {
        Description = $"Sets a limit, as NAME=VALUE (Rooms:Rooms=500 for one of the rooms'); also {LimitSettings.FileName} " +
            $"beside the server, or {LimitSettings.EnvironmentPrefix}{LimitSettings.Section}__NAME. See them with 'limits'.",
        Recursive = true,
        AllowMultipleArgumentsPerToken = false,
    };

    static async Task<int> Main(string[] args)
    {
        try
        {
            // The library's own handler has to be off, or it would catch the exceptions first and
            // the catch below would never see them.
            return await ServeCommand().Parse(args).InvokeAsync(new() { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error)
            when (error is StoreException or IOException or SocketException or FormatException or InvalidOperationException
                or ArgumentOutOfRangeException or OptionsValidationException)
        {
            Console.Error.WriteLine(error is StoreException ? $"The store cannot be used: {error.Message}" : error.Message);
            return 1;
        }
    }

    static RootCommand ServeCommand()
    {
        var url = new Option<string>("--url") { Description = "Where to listen.", DefaultValueFactory = _ => DefaultUrl };
        var open = new Option<bool>("--open")
        {
            Description = "Lets --url name an address other than loopback, which other machines can reach.",
        };
        var proxied = new Option<bool>("--behind-proxy")
        {
            Description = "A proxy on this machine passes the players on: count them by the address in X-Forwarded-For.",
        };
        var command = new RootCommand("Serves Dolvane. Keys are read from DOLVANE_APPLICATION_KEY and DOLVANE_CLIENT_KEY.")
        {
            Data, url, open, proxied, Limit, NoticeCommand(), LimitsCommand(),
        };
        command.SetAction(async (line, cancellation) =>
        {
            var listening = line.GetRequiredValue(url);
            if (!line.GetValue(open) && !IsLoopback(listening))
            {
                Console.Error.WriteLine($"{listening} can be reached from other machines. Add --open if that is meant.");
                return 2;
            }

            var keys = new AccessKeys(
                Environment.GetEnvironmentVariable("DOLVANE_APPLICATION_KEY") ?? "",
                Environment.GetEnvironmentVariable("DOLVANE_CLIENT_KEY") ?? "");
            var options = new ServerOptions(line.GetRequiredValue(Data))
            {
                Url = listening,
                Keys = keys,
                LogsToConsole = true,
                IsBehindProxy = line.GetValue(proxied),
                Limits = LimitsOf(line),
            };
            await using var server = await GameServer.StartAsync(options);
            Console.WriteLine($"Listening on {server.Address}");
            if (keys == AccessKeys.None)
                Console.WriteLine("No keys are set: anyone who can reach this address can play here.");
            // Holds the action open while the server runs; returning sooner would dispose it at
            // once. The library cancels the token on Ctrl+C or a termination signal.
            await server.WaitForShutdownAsync(cancellation);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// The settings file is looked for beside the program, not in the current directory or the data
    /// folder.
    /// </summary>
    static ServerLimits LimitsOf(ParseResult line) =>
        LimitSettings.Bind(LimitSettings.Read(AppContext.BaseDirectory, line.GetValue(Limit) ?? []));

    static Command LimitsCommand()
    {
        var rules = new Option<bool>("--rules") { Description = "Shows each limit's default, range and what it bounds besides." };
        var command = new Command("limits", "Shows the limits that the server would keep here, as they are set.") { rules };
        command.SetAction(line =>
        {
            // Binding judges only the form of each value, so the ranges are checked here before
            // anything is printed.
            var limits = LimitRules.Check(LimitsOf(line));
            Console.WriteLine(line.GetValue(rules) ? LimitSettings.Explain(limits) : LimitSettings.Describe(limits));
        });
        return command;
    }

    /// <summary>
    /// Kestrel listens on every address of a list split by semicolons, and takes any host name but localhost, and also * and
    /// +, to mean every interface.
    /// </summary>
    static bool IsLoopback(string urls) =>
        urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is { Length: > 0 } each
        && each.All(IsLoopbackOne);

    static bool IsLoopbackOne(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Host == "localhost" || (IPAddress.TryParse(address.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip)));

    static Command NoticeCommand()
    {
        // Nullable, so that an option left out differs from one set to the type's default value.
        var status = new Option<ServiceStatus?>("--status") { Description = "Info shows the message; Stop closes the league." };
        var message = new Option<string>("--message") { Description = "What the players are told." };
        var version = new Option<int?>("--min-version") { Description = "Older games are asked to update." };
        var command = new Command("notice", "Shows or changes what the games are told, also while the server runs.")
        {
            status, message, version,
        };
        command.SetAction(line =>
        {
            // An option left out keeps what is stored: --min-version 7 alone changes the version
            // and leaves message and status. It runs once for each platform, so each keeps its own
            // untouched values.
            ServiceNotice Change(ServiceNotice notice) => new(
                line.GetValue(version) ?? notice.Version,
                line.GetValue(message) ?? notice.Message,
                line.GetValue(status) ?? notice.Status);

            using var store = new ObjectStore(line.GetRequiredValue(Data), TimeProvider.System);
            // With no options the same values are written back, which is how the command shows the
            // notice. The line printed is Android's.
            var saved = store.ChangeServerRow(row => row with { Android = Change(row.Android), Ios = Change(row.Ios) }).Android;
            Console.WriteLine($"status {saved.Status}, version {saved.Version}, message \"{saved.Message}\"");
        });
        return command;
    }
}
