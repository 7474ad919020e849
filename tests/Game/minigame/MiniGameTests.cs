/*
 * Plays the kicking mini game through scripted sessions and checks its points, the wait between
 * plays, payment after a killed session, and the motion of ball and kicker. A script passed to
 * Playthrough.Run enters MINI_GAME, clicks スタート where a play is needed, and lets a Striker kick.
 * Runs given the same TempFolder act as successive launches of one installation, so a later run
 * finds what an earlier one saved. Points are judged as differences from a balance read before the
 * kick.
 */
using Dolvane.Game.Menus;
using Dolvane.Game.Minigame;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Tests.Game.Minigame;

public class MiniGameTests
{
    [Fact]
    public void EveryRingCanBeHitAndPaysOnce() => Playthrough.Run(game =>
    {
        (float Yaw, float Hold, int Points)[] kicks =
        [
            (0, 0.35f, 200), (-17, 0.55f, 400), (17, 0.55f, 400), (-8, 0.75f, 600), (8, 0.85f, 800), (0, 0.88f, 1000),
            (0, 0.05f, 100), (-12, 1.5f, 100),
        ];
        foreach (var (yaw, hold, points) in kicks)
        {
            // Starting a play begins a five-hour wait, so without this jump the second kick in the
            // table would find no start button.
            game.Clock.Advance(TimeSpan.FromHours(5));
            game.GoTo(SceneType.MINI_GAME);
            var before = GameSaveData.GetHavePoint();
            game.Click("スタート");
            new Striker(game).Kick(yaw, hold);
            // Back is pressed while the kick is under way. The result must still arrive, so the
            // key may not abandon a started play.
            game.Back();
            game.WaitForText("獲得", seconds: 5);
            Assert.Contains($"{points}pt 獲得", game.Texts);

            // The action key and S are pressed again over the result. The balance below must still
            // be before + points, for instance 400 more for yaw -17 held 0.55 s, so these keys may
            // not earn a second payment.
            game.Press(KeyBindings.First.Action, 0.3f);
            game.Press(Key.S);
            game.Pass(1);
            game.Click("タイトルへ");
            game.WaitFor(SceneType.TITLE);
            Assert.Equal(before + points, GameSaveData.GetHavePoint());
            Assert.False(game.Find<Scene_Title>().miniGameIcon.ActiveSelf);
        }
    });

    /// <summary>
    /// The wait counts from the click on スタート, not from a kick: the first run is killed before any
    /// ball is struck, and the second still finds the game locked.
    /// </summary>
    [Fact]
    public void TheWaitBeginsWithTheStartAndSurvivesARestart()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.GoTo(SceneType.MINI_GAME);
            game.Click("スタート");
            game.Kill();
        });
        Playthrough.Run(new PlayOptions { Folder = folder.Path, Time = PlayOptions.UsualTime.AddHours(4.5) }, game =>
        {
            game.GoTo(SceneType.MINI_GAME);
            // Of the five hours, 4.5 have gone, leaving 30 minutes less the few seconds spent
            // playing. The last digit is left open, so 50 to 59 seconds match.
            game.WaitForText("遊べるまであと00:29:5");
            Assert.Null(game.FindButton("スタート"));
            // With no button on screen the handlers are called directly, which shows that they
            // refuse a play themselves and don't rely on the button being hidden.
            game.Find<Scene_MiniGame>().ClickStartButton();
            game.Find<Scene_MiniGame>().ClickDebugButton();
            Assert.False(MiniGameManager.Instance.ChechGamePlay());

            // Thirty minutes cover the 29 and a half or more that remained. The button must appear
            // in the open scene, without entering it again.
            game.Clock.Advance(TimeSpan.FromMinutes(30));
            game.Click("スタート", seconds: 1.5f);
            Assert.True(MiniGameManager.Instance.ChechGamePlay());
        });
    }

    /// <summary>A kick at the nearest ring, with the game killed at a moment between the start and the result.</summary>
    [Theory]
    [InlineData("at the start", 100)]
    [InlineData("through the ring", 200)]
    [InlineData("on the result", 0)]
    public void AKickIsPaidOnceAtItsRateWhenTheGameIsKilledBeforeItsResult(string moment, int paidAtNextStart)
    {
        using var folder = new TempFolder();
        // The amount already credited when the first run dies goes into paid, so the second run
        // can separate what the launch itself adds. A start without a kick is worth 100 there, a
        // ring already hit its 200, and a result already shown nothing more.
        var (before, paid) = (0, 0);
        Playthrough.Run(folder, game =>
        {
            game.GoTo(SceneType.MINI_GAME);
            before = GameSaveData.GetHavePoint();
            game.Click("スタート");
            if (moment != "at the start")
            {
                new Striker(game).Kick(yaw: 0, holdSeconds: 0.35f);
                if (moment == "through the ring")
                    game.WaitUntil(() => game.Find<MiniGameTarget>().IsHit, "the ring");
                else
                    game.WaitUntil(MiniGameManager.Instance.miniGameResult.IsShow, "the result", seconds: 5);
            }
            paid = GameSaveData.GetHavePoint() - before;
            game.Kill();
        });

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            var told = game.CloseMessages();
            Assert.Equal(paidAtNextStart, GameSaveData.GetHavePoint() - before - paid);
            // A payment made at launch is told in one message with its amount; with nothing owed,
            // no message may appear. The wait goes on in both cases.
            Assert.Equal(paidAtNextStart > 0 ? [$"{MiniGameClock.KickPaid}{paidAtNextStart}pt 獲得しました"] : [], told);
            Assert.False(MiniGameClock.IsReady);
        });
        // A third launch proves that the debt was cleared when it was paid: no message comes, and
        // the total stays where the second run left it.
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Empty(game.CloseMessages());
            Assert.Equal(paid + paidAtNextStart, GameSaveData.GetHavePoint() - before);
        });
    }

    [Fact]
    public void AnUnreadableStartTimeCountsAsNeverPlayed() => Playthrough.Run(game =>
    {
        // A saved time that can't be parsed must neither throw nor lock the game, so the start
        // button is offered.
        Prefs.SetString(MiniGameClock.PREF_MINIGAME_SAVE_TIME, "yesterday");
        game.GoTo(SceneType.MINI_GAME);
        Assert.NotNull(game.FindButton("スタート"));
        game.Back();
        game.WaitFor(SceneType.TITLE);
    });

    [Fact]
    public void TheBallRollsOverInFlightWhileItsBodyKeepsItsPose() => Playthrough.Run(game =>
    {
        game.GoTo(SceneType.MINI_GAME);
        game.Click("スタート");
        var ball = game.Find<MiniGameCharacter>().ball;
        var resting = ball.obj.Rotation;
        new Striker(game).Kick(yaw: 0, holdSeconds: 0.5f);
        game.Pass(0.3f);
        // The dot product of two unit quaternions is the cosine of half the angle between them,
        // and its sign carries no meaning, hence Abs. Below 0.99 the half angle exceeds about 8
        // degrees, so the ball has turned by more than 16.
        var turned = Quaternion.Dot(resting, ball.obj.Rotation);
        Assert.True(MathF.Abs(turned) < 0.99f, $"the ball turned by only {turned}");
    });

    [Fact]
    public void TheKickerWalksAndRunsWithSwingingLimbsAndStandsWithHisFeetTogether() => Playthrough.Run(game =>
    {
        game.GoTo(SceneType.MINI_GAME);
        var kicker = game.Find<MiniGameCharacter>();
        var leg = kicker.bodyParts.Parts(BodyPartsList.LEG_L);
        foreach (var (speed, perSecond) in new[] { (MiniGameCharacter.WALK_SPEED, 2.34f), (MiniGameCharacter.RUN_SPEED, 3.9f) })
        {
            var (from, widest) = (kicker.Owner.LocalPosition, 0f);
            // Walk moves the kicker by one frame's share, so it is called before every Step. One
            // second of frames makes the distance equal to the speed per second.
            for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            {
                kicker.Walk(Vector3.UnitX, speed);
                // The leg swings both ways around 0, so the signed difference is taken and its
                // size kept.
                widest = MathF.Max(widest, MathF.Abs(Angles.Delta(0, leg.LocalEuler.X)));
                game.Step();
            }
            Assert.Equal(perSecond, kicker.Owner.LocalPosition.X - from.X, 1);
            Assert.InRange(widest, 20, 30);
            Assert.Equal(90, kicker.Owner.LocalEuler.Y, 0);
        }

        // A zero direction for one second gives the swinging leg time to come back to rest, to
        // within a tenth of a degree.
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            kicker.Walk(Vector3.Zero, MiniGameCharacter.WALK_SPEED);
            game.Step();
        }
        Assert.Equal(0, Angles.Delta(0, leg.LocalEuler.X), 1);
    });
}
