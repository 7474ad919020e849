using System.CommandLine;
using System.Diagnostics;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Starts the built server with few open files and attacks it as an unfriendly player would, from loopback only, each attack
/// bounded in count and time. Fails when the server took a forgery, stopped serving through a flood, or stopped.
/// </summary>
sealed class HostileVerb : IVerb
{
    public Command Build()
    {
        IHostileAttack[] attacks = [.. Plugins.Of<IHostileAttack>()];
        var only = new Option<string[]>("--only") { Description = "The attacks to make.", AllowMultipleArgumentsPerToken = true };
        only.AcceptOnlyFromAmong([.. attacks.Select(attack => attack.Name)]);
        var isShort = new Option<bool>("--short") { Description = "Fewer attempts, for a check of a minute or less." };
        var command = new Command("hostile", "Attacks a real server on loopback and reports what it took.") { only, isShort };
        command.SetAction(async flags =>
        {
            var chosen = flags.GetValue(only) is [_, ..] names ? attacks.Where(attack => names.Contains(attack.Name)) : attacks;
            await using var server = await HostileServer.StartAsync();
            var holds = true;
            foreach (var attack in chosen)
            {
                var start = Stopwatch.GetTimestamp();
                var finding = await attack.RunAsync(server, flags.GetValue(isShort));
                var serverUp = server.IsUp && await server.AnswersAsync(TimeSpan.FromSeconds(30));
                Report.Line(new
                {
                    attack = attack.Name,
                    tried = finding.Tried,
                    finding.Attempts,
                    finding.Accepted,
                    finding.Holds,
                    serverUp,
                    openFiles = HostileServer.OpenFiles,
                    seconds = Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 1),
                    details = finding.Details,
                });
                holds &= finding.Holds && serverUp;
                if (!server.IsUp)
                    break;
            }
            return holds ? 0 : 1;
        });
        return command;
    }
}
