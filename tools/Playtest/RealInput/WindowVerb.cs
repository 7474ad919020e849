using System.CommandLine;
using System.Diagnostics;
using Dolvane.Desktop.Window;
using Dolvane.Game.Save;
using Raylib_cs;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Playtest.RealInput;

/// <summary>
/// Goes from the title to the first pass of a match in the real window, with mouse and key events from xdotool.
/// </summary>
sealed class WindowVerb : IVerb
{
    public Command Build()
    {
        var command = new Command("window", "Plays to the first pass with real X input. Needs an X display and xdotool.");
        command.SetAction(_ => Playthrough.RunHere(new PlayOptions(), game =>
        {
            using var window = new GameWindow(height: 800);
            using var loop = new GameLoop(game.Runtime, window);
            game.Start();
            new Player(game, window, loop).PlayToTheFirstPass();
            Report.Line(new { passed = true, frames = Time.Frame });
        }));
        return command;
    }

    sealed class Player(GameDriver game, GameWindow window, GameLoop loop)
    {
        static readonly TimeSpan Patience = TimeSpan.FromSeconds(45);

        public void PlayToTheFirstPass()
        {
            // A new player is shown the help pages first.
            Click("ひとりで遊ぶ");
            WaitUntil(() => game.FindButton("HelpNext") is not null, "the help");
            Pass(1);
            Send("key", "Escape");
            foreach (var button in (string[])["3分", "Choose0", "決定", "決定", "コート選択", "試合開始"])
                Click(button);

            // The roulette is a toss of a coin, and the pass has to be ours.
            WaitUntil(() => game.FindButton("キックオフ") is not null, "the roulette");
            GameSaveData.isFirstPlayerFirstAttack = true;
            Click("キックオフ");
            WaitUntil(() => game.Screen == SceneManager.SceneType.MAIN_GAME && !game.IsSwitching, "the match");
            WaitUntil(() => MGM.CheckInPlay() && MCM.GetHaveBallChara()?.teamNo == 0, "the kick-off");
            var holder = MCM.GetHaveBallChara();
            Send("keydown", "s", "key", "space");
            WaitUntil(() => MCM.GetHaveBallChara() is null && BM.GetBallSpeed() > BallScript.SLOW_BALL_BORDER,
                $"a pass by {holder?.Owner.Name}");
            Send("keyup", "s");
        }

        static void Send(params string[] commands)
        {
            using var xdotool = Process.Start("xdotool", commands);
            xdotool.WaitForExit();
        }

        void Click(string name)
        {
            Pass(0.7f);
            WaitUntil(() => !game.IsSwitching && game.FindButton(name) is not null, $"the button {name}");
            var pixel = Vector2.Transform(GameDriver.TouchPointOf(game.FindButton(name)!)!.Value, window.Letterbox.ToWindow);
            var onScreen = Raylib.GetWindowPosition() + pixel with { Y = window.Letterbox.WindowSize.Y - pixel.Y };
            Send("mousemove", $"{(int)onScreen.X}", $"{(int)onScreen.Y}", "click", "1");
        }

        void Pass(float seconds)
        {
            var end = Time.UnscaledElapsed + seconds;
            WaitUntil(() => Time.UnscaledElapsed >= end, "time to pass");
        }

        void WaitUntil(Func<bool> condition, string what)
        {
            for (var timer = Stopwatch.StartNew(); !condition(); loop.Turn())
            {
                game.ThrowOnFault();
                if (timer.Elapsed > Patience)
                    throw game.DeadEnd($"Waited in vain for {what}");
            }
        }
    }
}
