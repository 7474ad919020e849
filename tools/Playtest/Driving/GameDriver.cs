using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest;

/// <summary>Runs the real game without a person: steps its frames, feeds it input and reads what it shows.</summary>
/// <remarks>Nothing has run until <see cref="Start"/> or the first step, so a script can set up saved state first.</remarks>
public sealed partial class GameDriver : IDisposable
{
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    readonly TempFolder? ownFolder;
    readonly List<string> faults = [];
    bool isKilled;

    public GameDriver(PlayOptions options)
    {
        ownFolder = options.Folder is null ? new TempFolder() : null;
        Clock = new FakeTimeProvider(options.Time);
        Log.Written += Record;
        Links.Opening += OpenedLinks.Add;
        var settings = new GameSettings
        {
            DataFolder = options.Folder ?? ownFolder!.Path,
            Server = options.Server,
            Ads = options.Ads,
            Developer = options.Developer,
            WaitsForStore = true,
        };
        Runtime = Launcher.Launch(settings, options.Seed, Clock, CultureInfo.GetCultureInfo(options.Language));
    }

    public Runtime Runtime { get; }

    /// <summary>The clock of the device and of the embedded store. Advance it to let hours or days pass.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>The links that would have opened in a browser.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The warnings and errors that the game has logged.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>The screen that is up, or null outside the main scene.</summary>
    public SceneType? Screen => SceneManager.Existing?.GetNowScene();

    public bool IsSwitching => SceneManager.Existing?.GetFadeFlg() ?? false;

    /// <summary>A real window to play in; the frames then run at its pace, and input reaches it as the desktop's own.</summary>
    public IDesk? Desk { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Desk is { } desk)
            {
                // A window that falls behind runs several frames at once, and each counts.
                var passed = desk.RunFrames();
                Clock.Advance(FrameLength * passed);
                i += passed - 1;
            }
            else
            {
                Clock.Advance(FrameLength);
                Runtime.Step();
            }
            ThrowOnFault();
        }
    }

    public void Pass(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <param name="what">What is being waited for, to name it when it never comes.</param>
    public void WaitUntil(Func<bool> condition, string what, float seconds = 30)
    {
        if (!PassUntil(condition, seconds))
            throw DeadEnd($"Waited {seconds} s for {what}");
    }

    /// <summary>Runs until something holds or time is up, and tells which.</summary>
    public bool PassUntil(Func<bool> condition, float seconds)
    {
        for (var left = seconds * Time.FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    public void WaitFor(SceneType screen, float seconds = 30) =>
        WaitUntil(() => Screen == screen && !IsSwitching, $"{screen}", seconds);

    /// <summary>Switches to a screen directly, to set a scene up.</summary>
    public void GoTo(SceneType screen)
    {
        Start();
        SceneManager.Instance.NextScene(screen);
        WaitFor(screen);
    }

    /// <summary>Minimises the window, lets time pass and restores it.</summary>
    public void Minimise(TimeSpan away)
    {
        Runtime.SetBackground(true);
        Clock.Advance(away);
        Runtime.SetBackground(false);
        Step();
    }

    /// <summary>Makes this run end as a killed process does: without saving.</summary>
    public void Kill() => isKilled = true;

    public void ThrowOnFault()
    {
        if (faults.Count == 0)
            return;

        var report = string.Join('\n', faults.Distinct().Take(5));
        faults.Clear();
        throw new DeadEndException($"The game logged a fault on {Screen} in frame {Time.Frame}:\n{report}");
    }

    public void Dispose()
    {
        Log.Written -= Record;
        Links.Opening -= OpenedLinks.Add;
        Runtime.Shut(saves: !isKilled);
        ownFolder?.Dispose();
    }

    public DeadEndException DeadEnd(string problem) => new($"""
        {problem} on {Screen}.
        Buttons: {string.Join(", ", Buttons.Select(button => button.Name))}
        Texts: {string.Join(" | ", Texts)}
        """);

    void Record(LogLevel level, string line)
    {
        if (level != LogLevel.Debug)
            (level == LogLevel.Fault ? faults : LogLines).Add(line);
    }
}
