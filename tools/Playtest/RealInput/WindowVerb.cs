using System.CommandLine;
using System.Diagnostics;
using Dolvane.Desktop.Window;
using Dolvane.Game.HeadMatch;
using Dolvane.Game.Monetize;
using Dolvane.Game.Ui;
using Dolvane.Game.Save;
using Dolvane.Game.Menus;
using Dolvane.Game.Tournament;
using Dolvane.Engine.Storage;
using Dolvane.Game.Tutorial;
using Dolvane.Playtest.Duel;
using Raylib_cs;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Tutorial.TutorialManager;

namespace Dolvane.Playtest.RealInput;

/// <summary>
/// Plays in the real window with mouse and key events from xdotool: to the first pass of a match, through the tutorial
/// from a first launch, through a match against the weakest computer, through a tournament's three days, whose first
/// match it plays by keys, through a defeat in a tournament's first match, to the panels with one way on, which it leaves by Enter, or past the words and the name plates
/// that a player reads on the way.
/// </summary>
/// <remarks>The driver's own scripts run unchanged here: it hands their clicks and keys to the desktop.</remarks>
sealed class WindowVerb : IVerb
{
    public enum Round { FirstPass, Tutorial, Match, Tournament, Defeat, Panels, Looks, Crowds }

    public Command Build()
    {
        var round = new Option<Round>("--round") { Description = "What to play.", DefaultValueFactory = _ => Round.FirstPass };
        var shots = new Option<string?>("--shots") { Description = "A folder for screenshots of the turns on the way." };
        var command = new Command("window", "Plays in the real window with real X input. Needs an X display and xdotool.")
        {
            round, shots,
        };
        command.SetAction(result => Playthrough.RunHere(new PlayOptions(), game =>
        {
            using var window = new GameWindow(height: 800);
            using var loop = new GameLoop(game.Runtime, window);
            var player = new Player(game, window, loop, result.GetValue(shots));
            game.Desk = player;
            var outcome = result.GetValue(round) switch
            {
                Round.Tutorial => player.TakeTheTutorial(),
                Round.Match => player.PlayAMatch(),
                Round.Tournament => player.WinATournament(),
                Round.Defeat => player.LoseATournament(),
                Round.Panels => player.LeavePanelsByEnter(),
                Round.Looks => player.LookAtTheWordsAndPlates(),
                Round.Crowds => player.LookAtScreens(),
                _ => player.PlayToTheFirstPass(),
            };
            Report.Line(new { passed = true, outcome, frames = Time.Frame });
        }));
        return command;
    }

    sealed class Player(GameDriver game, GameWindow window, GameLoop loop, string? shots) : IDesk
    {
        readonly HashSet<Key> held = [];

        public string PlayToTheFirstPass()
        {
            game.Start();
            OpenSinglePlay();

            // The pass has to be ours.
            KickOff("3分", isOurs: true);
            game.WaitUntil(() => MGM.CheckInPlay() && MCM.GetHaveBallChara()?.teamNo == 0, "the kick-off");
            var holder = MCM.GetHaveBallChara();
            game.Hold(Key.S);
            game.Press(Key.Space);
            game.WaitUntil(() => MCM.GetHaveBallChara() is null && BM.GetBallSpeed() > BallScript.SLOW_BALL_BORDER,
                $"a pass by {holder?.Owner.Name}");
            game.Release(Key.S);
            return "passed";
        }

        /// <summary>Accepts the tutorial that a first launch offers, and passes every lesson to its ending.</summary>
        public string TakeTheTutorial()
        {
            game.Launch();
            game.CloseLoginBonus();
            Shoot("greeting");
            while (game.Screen == SceneManager.SceneType.TITLE && !game.IsSwitching)
                game.Click(TutorialLayout.PageButton);
            game.WaitFor(SceneManager.SceneType.TUTORIAL);

            var step = TutorialType.MOVE;
            List<string> tries = [];
            var pupil = new Pupil(game) { Look = moment => Shoot($"{(int)step}-{step}-{moment}") };
            for (; step <= TutorialType.COMPLETE; step++)
            {
                pupil.Read(page => Shoot($"{(int)step}-{step}-page{page}"));
                if (step == TutorialType.COMPLETE)
                    break;
                game.Pass(0.4f);
                Shoot($"{(int)step}-{step}-practice");
                if (step is TutorialType.SHOOT or TutorialType.SUPER_SHOOT or TutorialType.CUT)
                {
                    // The first try goes wrong as a newcomer's does, and comes back saying why.
                    pupil.Mistake();
                    Shoot($"{(int)step}-{step}-miss");
                    pupil.AwaitVerdict(step);
                    game.Pass(1);
                    Shoot($"{(int)step}-{step}-again");
                }
                var missed = pupil.Missed.Count;
                var passedIn = pupil.Pass();
                tries.Add(passedIn == 1 ? $"{step} 1" : $"{step} {passedIn} ({string.Join(", ", pupil.Missed[missed..])})");
            }
            game.WaitFor(SceneManager.SceneType.TITLE);
            game.Pass(2);
            Shoot("after");
            return $"tutorial passed; tries: {string.Join(", ", tries)}";
        }

        /// <summary>Plays a one-minute match against the weakest computer, by keys alone, and reads its result.</summary>
        public string PlayAMatch()
        {
            game.Start();
            var points = GameSaveData.GetHavePoint();
            OpenSinglePlay();
            game.Click("Strength");
            game.Click("とても弱い");
            Shoot("strength");
            game.Click("決定");
            KickOff("1分");

            var summary = PlayByKeys("match");
            var score = $"{summary.HomeGoals}-{summary.AwayGoals}";
            var atTheEnd = GameSaveData.GetHavePoint();
            for (var look = 0; look < 3; look++)
            {
                game.Pass(2);
                Shoot($"result-{look}");
            }
            game.Click("タイトル");
            game.WaitFor(SceneManager.SceneType.TITLE);
            for (var look = 0; look < 3; look++)
            {
                game.Pass(1.5f);
                Shoot($"title-{look}");
            }
            return $"{score}; points {points}, {atTheEnd} at the end, {GameSaveData.GetHavePoint()} on the title";
        }

        /// <summary>
        /// Signs up, enters a tournament and wins it over its three days. The first match is played by keys against the
        /// weakest computer, which the keys beat; the script scores the other eight, so that the run shows the brackets,
        /// the productions and the prizes in a few minutes more.
        /// </summary>
        public string WinATournament()
        {
            game.Start();
            game.SignUp();
            game.EnterTournament();
            var played = "";
            for (var day = 1; day <= 3; day++)
            {
                Watch($"day{day}-open");
                Shoot($"day{day}-bracket");
                for (var round = 1; round <= 3; round++)
                {
                    var isByKeys = day == 1 && round == 1;
                    game.StartTournamentMatch(isByKeys ? AiStrength.NOOB : null);
                    game.Pass(1);
                    Shoot($"day{day}-match{round}");
                    if (isByKeys)
                    {
                        var summary = PlayByKeys($"day{day}-match{round}");
                        played = $"{summary.HomeGoals}-{summary.AwayGoals}";
                        if (summary.HomeGoals <= summary.AwayGoals)
                            throw game.DeadEnd($"The match played by keys ended {played}, and the tournament with it");
                    }
                    else
                    {
                        game.Finish(1, 0);
                    }
                    game.Pass(1.5f);
                    Shoot($"day{day}-match{round}-result");
                    game.ReturnToBracket();
                    Watch($"day{day}-round{round}");
                }
                Shoot($"day{day}-notice");
                game.ReadNotice();
                game.Pass(1);
                Shoot($"day{day}-after");
                if (day < 3)
                    game.VisitTournament(daysLater: 1);
            }
            return $"{played} in the match played by keys; {GameSaveData.GetHavePoint()} points";
        }

        /// <summary>
        /// Loses a tournament's first match, leaves its result by Enter, and turns the defeat's staging by Enter alone,
        /// held down each time for long enough that the keyboard repeats it: each hold turns one step, and no more.
        /// </summary>
        public string LoseATournament()
        {
            game.Start();
            game.SignUp();
            game.EnterTournament();
            Watch("open");
            game.StartTournamentMatch();
            game.Finish(0, 1);
            EnterOn("戻る", "defeat-result");
            game.WaitFor(SceneManager.SceneType.TOURNAMENT, seconds: 10);

            var defeat = game.Find<LoseProduction>();
            var girl = CharacterManager.Instance;
            string Step() => DM.Instance.IsOpen() ? "notice" : !defeat.isPlay ? "bracket"
                : girl.wordObj.Owner.IsActive ? girl.wordText.Text : "staging";
            List<string> steps = [];
            for (var hold = 0; hold < 6 && Step() != "bracket"; hold++)
            {
                game.WaitUntil(() => defeat.tapPrompt.Owner.IsActive || DM.Instance.IsOpen(), "a prompt");
                var step = Step();
                steps.Add(step);
                Shoot($"defeat-{hold}");
                game.Hold(Key.Enter);
                game.Pass(1.5f);
                game.Release(Key.Enter);
                game.PassUntil(() => Step() != step, seconds: 1);
                if (Step() == step)
                    throw game.DeadEnd($"Enter held on \"{step}\" of the defeat turned nothing");
            }

            // Her regret, her encouragement, the staging left alone, then the notice.
            if (steps.Count != 4 || steps[0] == steps[1] || steps[2..] is not ["staging", "notice"] || Step() != "bracket")
                throw game.DeadEnd($"Enter turned the defeat as {string.Join(" → ", steps)} → {Step()}");
            return $"a defeat turned by held Enter: {string.Join(" → ", steps.Select(step => step.Replace('\n', ' ')))}";
        }

        /// <summary>
        /// Clicks from the title to the panels with one way on that a newcomer meets and leaves each by Enter alone: the
        /// help of the menus, the league's welcome and its hub's help, the rankings' help and rewards, a one-on-one against the computer whose
        /// score is made 3-2 in its last half second, with its result and the outcome's notice in the lobby, the mini
        /// game's result, and a tournament match's result.
        /// </summary>
        public string LeavePanelsByEnter()
        {
            game.Start();
            List<string> left = [];
            game.Click("ランキング");
            game.WaitFor(SceneManager.SceneType.ONLINE_BATTLE);
            left.Add(TurnByEnter("ranking-help", "週間ランキング", "ランキング報酬"));
            game.Click("報酬");
            left.Add(TurnByEnter("ranking-rewards", "勝利数 ランキング報酬", "得点率 ランキング報酬"));
            game.Click("戻る");
            game.WaitFor(SceneManager.SceneType.TITLE);

            game.Click("イベント");
            game.WaitUntil(() => game.FindButton("HelpNext") is not null, "the help");
            for (var page = 0; page < 10 && game.FindButton("HelpNext") is not null; page++)
            {
                game.Pass(0.8f);
                Shoot($"menu-help-{page}");
                game.Press(Key.Enter);
            }
            left.Add("menu-help");
            game.WaitFor(SceneManager.SceneType.EVENT_SELECT);
            game.Click("全国遠征");
            game.WaitFor(SceneManager.SceneType.ONLINE_BATTLE);
            left.Add(TurnByEnter("welcome", "全国遠征へようこそ！", "称号をつけよう"));
            BackTo(SceneManager.SceneType.EVENT_SELECT);

            // The one-on-one is for those in the league, whose hub greets them with help of its own.
            game.SignUp();
            GameSaveData.AddHavePoint(Scene_RandomMatch.PLAY_POINT_1ON1);
            game.Click("全国遠征");
            game.WaitFor(SceneManager.SceneType.ONLINE_BATTLE);
            left.Add(TurnByEnter("hub-help", "ライバルを探そう", "ポイントをもらおう", "勝利を重ねよう"));
            BackTo(SceneManager.SceneType.EVENT_SELECT);
            var score = PlayOneOnOne(3, 2, shot: "head-play");
            EnterOn("ロビーへ戻る", "head-result");
            game.WaitFor(SceneManager.SceneType.RANDOM_MATCH, seconds: 10);
            EnterOn("OK", "head-outcome");
            game.Pass(1);
            if (game.Shows("OK"))
                throw game.DeadEnd("Enter left the outcome of the one-on-one open");
            left.Add($"one-on-one ended {score}");
            BackTo(SceneManager.SceneType.TITLE);

            game.Click("ミニゲーム");
            game.WaitFor(SceneManager.SceneType.MINI_GAME);
            game.Click("スタート");
            new Striker(game).Kick(yaw: 0, holdSeconds: 0.35f);
            EnterOn("獲得", "mini-game-result");
            game.WaitFor(SceneManager.SceneType.TITLE, seconds: 5);
            left.Add("mini game");

            // A tournament's result has 戻る alone; the match is scored by the script to reach it quickly.
            game.EnterTournament();
            game.WatchTournament();
            game.StartTournamentMatch();
            game.Finish(1, 0);
            EnterOn("戻る", "tournament-result");
            game.WaitFor(SceneManager.SceneType.TOURNAMENT, seconds: 5);
            left.Add("tournament result");
            return $"left by Enter: {string.Join(", ", left)}";
        }

        /// <summary>
        /// Clicks from the title to what a player reads and types on the way: the team editor's hint, its school name
        /// typed key by key past its limit, the choice of teams with and without watching, a paused match, a goal, a
        /// result's share with no browser to open, and a match of two at the far end and after a goal.
        /// </summary>
        public string LookAtTheWordsAndPlates()
        {
            game.Start();
            game.Click("チーム");
            game.Click("Choose0");
            game.WaitFor(SceneManager.SceneType.SCHOOL_EDIT);
            PastTheHelp(null);
            Shoot("editor-swap-hint");
            game.Click("SchoolName");
            game.WaitUntil(() => Scene.Find<ScreenKeyboard>() is not null, "the entry box");
            var box = game.Find<ScreenKeyboard>();
            while (box.Text != "")
                game.Press(Key.Backspace);
            const string typed = "NewbieFC99";
            Send("type", "--delay", "120", typed);
            game.Pass(0.4f);
            Shoot("name-box-at-its-limit");
            var kept = box.Text;
            game.Press(Key.Enter);
            game.Pass(0.6f);
            Shoot("name-kept");
            game.Back();
            game.WaitUntil(() => game.Screen != SceneManager.SceneType.SCHOOL_EDIT && !game.IsSwitching, "the editor to close");
            BackTo(SceneManager.SceneType.TITLE);

            PastTheHelp("ひとりで遊ぶ");
            game.Click("1分");
            game.Pass(0.8f);
            Shoot("teams-not-watching");
            game.Click("Watching");
            game.Pass(0.8f);
            Shoot("teams-watching-told");
            game.Press(Key.Enter);
            game.Pass(0.6f);
            Shoot("teams-watching");
            game.Click("Watching");
            game.Press(Key.Enter);
            foreach (var button in (string[])["Choose0", "決定", "おまかせ", "決定", "コート選択", "Court2", "試合開始", "キックオフ"])
                game.Click(button);
            game.WaitFor(SceneManager.SceneType.MAIN_GAME);
            game.WaitUntil(MGM.CheckInPlay, "open play");
            game.Click("Pause");
            game.Pass(0.8f);
            Shoot("pause");
            game.Click("Resume");
            game.PutInGoal(0);
            game.Pass(1.1f);
            Shoot("goal");
            game.Finish();
            game.Pass(1.6f);

            // As the host does where no browser takes the page.
            Action<Uri> noBrowser = Links.Failed;
            Links.Opening += noBrowser;
            game.Click("ShareMessage");
            game.WaitForText("ブラウザ", seconds: 5);
            game.Pass(0.6f);
            Shoot("no-browser");
            Links.Opening -= noBrowser;
            game.Press(Key.Enter);
            game.Pass(0.6f);
            game.Click("タイトル");
            game.WaitFor(SceneManager.SceneType.TITLE);

            PastTheHelp("ふたりで");
            game.Click("1分");
            game.Pass(0.6f);
            Shoot("two-players-teams");
            foreach (var button in (string[])["Choose0", "決定", "おまかせ", "決定", "コート選択", "Court2", "試合開始", "キックオフ"])
                game.Click(button);
            game.WaitFor(SceneManager.SceneType.MAIN_GAME);
            game.WaitUntil(MGM.CheckInPlay, "open play");
            foreach (var keys in KeyBindings.All)
                game.Press(keys.Up, 0.1f);
            game.Pass(1);
            Shoot("two-players");
            var far = FM.Get3dCamera().WorldToDisplay(new Vector3(0, 0, 9.5f)).Y > Display.Height / 2 ? 1 : -1;
            var holder = MCM.charaList[1][4];
            holder.Owner.Position = new Vector3(3, 0, far * 9);
            MCM.CatchBall(holder);
            MCM.charaList[0][1].Owner.Position = new Vector3(-3, 0, -far * 11);
            MCM.ChangeControlChara(MCM.charaList[0][1]);
            game.Pass(1.5f);
            Shoot("two-players-far-end");
            game.PutInGoal(1);
            game.Pass(1.1f);
            Shoot("two-players-goal");
            game.Pass(3.2f);
            Shoot("two-players-score");
            return $"the name box kept \"{kept}\" of \"{typed}\"";
        }

        /// <summary>Presses a button that may show the help first, or waits for help that may come by itself, and closes it.</summary>
        void PastTheHelp(string? button)
        {
            if (button is not null)
                game.Click(button);
            if (!game.PassUntil(() => game.FindButton("HelpNext") is not null, seconds: 3))
                return;
            game.Pass(1);
            game.Back();
            game.Pass(0.6f);
        }

        /// <summary>
        /// Clicks from the title to screens that are easily crowded and looks at each: the choice of teams, the gacha shop,
        /// the title picker, a lost league battle's result, the hub behind a failure and behind a notice, and the lobby after
        /// a lost one-on-one. The league's failure and notice are caused by the script; everything else is clicked.
        /// </summary>
        public string LookAtScreens()
        {
            game.Start();
            OpenSinglePlay();
            game.Click("3分");
            game.WaitForButton("Choose0");
            game.Pass(1);
            Shoot("teams");
            BackToTitle();

            game.Click("ガチャ");
            game.WaitFor(SceneManager.SceneType.GACHA);
            game.WaitForButton("1回ガチャ");
            game.Pass(2);
            Shoot("gacha-shop");
            BackToTitle();

            game.SignUp();
            foreach (var panel in new[] { "PROFILE", "MAIN", "RANKING" })
                Prefs.SetFlag($"DEFINE_FIRST_HELP_{panel}", true);
            GameSaveData.AddHavePoint(Scene_RandomMatch.PLAY_POINT_1ON1);
            EnterLeagueByClicks();
            game.Click("プロフィール");
            game.Click("Achieve1");
            game.WaitForButton("閉じる");
            game.Pass(1);
            Shoot("title-picker");
            game.Click("閉じる");
            game.Pass(1);
            game.Click("戻る");
            game.WaitForButton("対戦する");

            game.Click("対戦する");
            game.WaitFor(SceneManager.SceneType.MAIN_GAME, seconds: 60);
            game.WaitUntil(() => MGM.CheckInPlay(), "the kick-off", seconds: 60);
            MatchDebugPanel.ScoreFor(1);
            game.WaitUntil(() => GUM.GetTotalScore(1, real: true) == 1, "the rival's goal");
            game.WaitUntil(() => MGM.CheckInPlay(), "the restart", seconds: 60);
            MGM.EndGame();
            game.Click("Return", seconds: 60);
            game.WaitFor(SceneManager.SceneType.ONLINE_BATTLE);
            game.WaitForButton("閉じる");
            game.Pass(1.5f);
            Shoot("league-loss");
            game.Click("閉じる");
            game.Pass(1);
            BackToTitle();

            BraskNetwork.Instance.debugError = true;
            EnterLeagueByClicks(isHub: false);
            game.WaitForButton("閉じる");
            game.Pass(1);
            Shoot("league-failure");
            BraskNetwork.Instance.debugError = false;
            game.Click("閉じる");
            game.WaitFor(SceneManager.SceneType.TITLE, seconds: 10);

            game.Announce(Dolvane.Online.Store.ServiceStatus.Info, "今週末は全国遠征が大にぎわい！\nみなさんの挑戦をお待ちしています。");
            EnterLeagueByClicks(isHub: false);
            game.WaitForButton("OK");
            game.Pass(1);
            Shoot("league-notice");
            game.Announce(Dolvane.Online.Store.ServiceStatus.Normal, "");
            game.Click("OK");
            game.WaitForButton("対戦する");
            BackTo(SceneManager.SceneType.EVENT_SELECT);

            PlayOneOnOne(0, 3);
            game.WaitForText("ロビーへ戻る", seconds: 20);
            game.Pass(1.5f);
            game.Click("ロビーへ戻る");
            game.WaitFor(SceneManager.SceneType.RANDOM_MATCH, seconds: 10);
            game.WaitForText("OK", seconds: 20);
            game.Pass(1.5f);
            Shoot("head-loss");
            game.Click("OK");
            return "looked at 7 screens";
        }

        /// <summary>From the events, a one-on-one against the computer whose score is made that in its last half second.</summary>
        /// <param name="shot">A picture to take once the players are on the pitch.</param>
        /// <returns>The score, ours first.</returns>
        string PlayOneOnOne(int ours, int theirs, string? shot = null)
        {
            game.Click("ヘディング対戦");
            game.WaitFor(SceneManager.SceneType.RANDOM_MATCH);
            game.Click("開始");
            game.WaitUntil(() => HeadScript.IsInMatch, "the one-on-one", seconds: 40);
            if (shot is not null)
            {
                game.Pass(6);
                Shoot(shot);
            }
            var clock = game.Find<Time_Head>();
            game.WaitUntil(() => (float)clock.time < 0.5f, "the last half second", seconds: 90);
            (clock.goal_2.score, clock.goal_1.score) = (ours, theirs);
            game.WaitUntil(() => GameEndHandler.RESULT, "the final whistle", seconds: 5);
            return $"{clock.goal_2.score}-{clock.goal_1.score}";
        }

        void BackToTitle()
        {
            for (var clicks = 0; clicks < 4 && game.Screen != SceneManager.SceneType.TITLE; clicks++)
            {
                var from = game.Screen;
                game.Click("戻る");
                game.WaitUntil(() => game.Screen != from && !game.IsSwitching, $"a screen after {from}", seconds: 20);
            }
        }

        /// <summary>From the title to the league by the event menu, past the menu's help that a new player is shown first.</summary>
        void EnterLeagueByClicks(bool isHub = true)
        {
            game.Click("イベント");
            game.WaitUntil(
                () => game.Screen == SceneManager.SceneType.EVENT_SELECT || game.FindButton("HelpNext") is not null, "the events");
            for (var page = 0; page < 10 && game.FindButton("HelpNext") is not null; page++)
            {
                game.Pass(0.5f);
                game.Click("HelpNext");
            }
            game.WaitFor(SceneManager.SceneType.EVENT_SELECT);
            game.Click("全国遠征");
            game.WaitFor(SceneManager.SceneType.ONLINE_BATTLE);
            if (isHub)
                game.WaitForButton("対戦する");
        }

        /// <summary>Waits for a panel's text, looks at the panel, and presses Enter on it.</summary>
        void EnterOn(string text, string shot)
        {
            game.WaitForText(text, seconds: 20);
            game.Pass(1.5f);
            Shoot(shot);
            game.Press(Key.Enter);
        }

        /// <summary>Clicks 戻る until the screen is reached, and from the title goes on to the events.</summary>
        void BackTo(SceneManager.SceneType screen)
        {
            for (var clicks = 0; clicks < 3 && game.Screen != screen; clicks++)
            {
                var from = game.Screen;
                game.Click(game.Screen == SceneManager.SceneType.TITLE ? "イベント" : "戻る");
                game.WaitUntil(() => game.Screen != from && !game.IsSwitching, $"a screen after {from}");
            }
            if (game.Screen != screen)
                throw game.DeadEnd($"戻る did not lead to {screen}");
        }

        /// <summary>Turns each page of a paged panel by Enter, and fails unless the last one closes it.</summary>
        string TurnByEnter(string name, params string[] headings)
        {
            foreach (var (page, heading) in headings.Index())
            {
                game.WaitForText(heading, seconds: 10);
                game.Pass(0.8f);
                Shoot($"{name}-{page}");
                game.Press(Key.Enter);
            }
            game.Pass(0.8f);
            if (headings.Any(game.Shows))
                throw game.DeadEnd($"Enter left the {name} open");
            return name;
        }

        /// <summary>
        /// Plays the running match to its end by keys alone, looking at it every twenty seconds, and at the first goal kick
        /// and the first corner at each end, where the pads would stand in the way.
        /// </summary>
        MatchWatcher.Summary PlayByKeys(string name)
        {
            const int shotFrames = 20 * Time.FramesPerSecond;
            const int setPieceFrames = Time.FramesPerSecond;
            var (keys, nextShot) = (new KeyboardPlayer(game), Time.Frame + shotFrames);
            var (seen, setPiece, setPieceShot) = (new HashSet<string>(), "", 0L);
            var summary = new MatchWatcher(game).PlayToTheEnd(() =>
            {
                keys.Play();
                var restart = MGM.CheckGameState(MainGameManager.GameState.GOAL_KICK) ? "goal-kick"
                    : MGM.CheckGameState(MainGameManager.GameState.CORNER_KICK) ? "corner" : null;
                var end = BM.GetBallPos().Z < 0 ? "near" : "far";
                if (restart is not null && seen.Add($"{restart}-{end}-end"))
                    (setPiece, setPieceShot) = ($"{restart}-{end}-end", Time.Frame + setPieceFrames);
                if (setPieceShot != 0 && Time.Frame >= setPieceShot)
                {
                    Shoot($"{name}-{setPiece}");
                    setPieceShot = 0;
                }

                if (Time.Frame < nextShot)
                    return;
                Shoot($"{name}-{Time.Frame / Time.FramesPerSecond}s");
                nextShot += shotFrames;
            });
            foreach (var key in held.ToArray())
                Hold(key, isDown: false);
            return summary.Finished ? summary : throw game.DeadEnd("The match stood still");
        }

        /// <summary>Goes from the title to the choice of a match's length, past the help that a new player is shown first.</summary>
        void OpenSinglePlay()
        {
            game.Click("ひとりで遊ぶ");
            game.WaitUntil(() => game.FindButton("HelpNext") is not null, "the help");
            game.Pass(1);
            game.Back();
        }

        /// <summary>
        /// Chooses a length, the first team and the first court, and starts the match: by its button once the roulette
        /// stops, or by Enter pressed while the panel is still getting ready, which is kept until it is.
        /// </summary>
        /// <param name="isOurs">Gives our side the kick-off, which the roulette would leave to a toss of a coin.</param>
        void KickOff(string length, bool isOurs = false)
        {
            foreach (var button in (string[])[length, "Choose0", "決定", "決定", "コート選択", "試合開始"])
                game.Click(button);
            if (!isOurs)
            {
                game.WaitUntil(() => AdManager.Instance.IsShowNativeAd(0), "the loading panel");
                game.Pass(1);
                game.Press(Key.Enter);
                var panel = game.Find<LoadingPanel>();
                if (!panel.IsStartKept)
                    throw game.DeadEnd("The kick-off panel let Enter go while it was getting ready");
                Shoot("kick-off-kept");
                game.WaitFor(SceneManager.SceneType.MAIN_GAME, seconds: 10);
                return;
            }
            game.WaitUntil(() => game.FindButton("キックオフ") is not null, "the roulette");
            GameSaveData.isFirstPlayerFirstAttack = true;
            game.Click("キックオフ");
            game.WaitFor(SceneManager.SceneType.MAIN_GAME);
        }

        /// <summary>
        /// Looks at what is staged now and then while turning it with Enter, as a player at the keyboard would, and then
        /// taps through whatever is left to the bracket.
        /// </summary>
        void Watch(string name)
        {
            const int mostPresses = 12;
            for (var look = 0; look < 3; look++)
            {
                game.Pass(1.2f);
                Shoot($"{name}-{look}");
            }
            for (var press = 0; press < mostPresses && IsAskingForATap(); press++)
            {
                game.Press(Key.Enter);
                game.Pass(1.2f);
            }
            game.WatchTournament();
        }

        bool IsAskingForATap() => game.Shows("クリックで次へ");

        public int RunFrames()
        {
            var frame = Time.Frame;
            while (Time.Frame == frame)
                loop.Turn();
            return (int)(Time.Frame - frame);
        }

        public void Hold(Key key, bool isDown)
        {
            if (isDown ? held.Add(key) : held.Remove(key))
                Send(isDown ? "keydown" : "keyup", KeySym(key));
        }

        public void Touch(Point point, bool isDown)
        {
            var pixel = Vector2.Transform(point, window.Letterbox.ToWindow);
            var onScreen = Raylib.GetWindowPosition() + pixel with { Y = window.Letterbox.WindowSize.Y - pixel.Y };
            Send("mousemove", $"{(int)onScreen.X}", $"{(int)onScreen.Y}", isDown ? "mousedown" : "mouseup", "1");
        }

        void Shoot(string name)
        {
            if (shots is null)
                return;
            Directory.CreateDirectory(shots);
            loop.Turn();
            using var import = Process.Start("import", ["-window", "root", Path.Combine(shots, $"{name}.png")]);
            import.WaitForExit();
        }

        static string KeySym(Key key) => key switch
        {
            Key.LeftShift => "Shift_L",
            Key.RightShift => "Shift_R",
            Key.Enter => "Return",
            Key.Space => "space",
            Key.Backspace => "BackSpace",
            >= Key.A and <= Key.Z => key.ToString().ToLowerInvariant(),
            _ => key.ToString(),
        };

        static void Send(params string[] commands)
        {
            using var xdotool = Process.Start("xdotool", commands);
            xdotool.WaitForExit();
        }
    }
}
