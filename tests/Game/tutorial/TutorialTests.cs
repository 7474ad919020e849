/*
 * Plays the tutorial through a scripted game and checks its pages, its practices, the reasons it
 * gives for a miss and its layout. A Pupil does the common work: Read turns a lesson's pages up to
 * the practice and returns their number, Pass does the practice, and AwaitVerdict tells whether a
 * try made by the test itself counted. ToTheLesson, ToThePractice and ToTheVolley use it to reach
 * one lesson, and a test makes its own tries only after that. Progress is read from
 * TutorialManager.Instance and the players from MCM. The walks step through TutorialType by number
 * from MOVE towards COMPLETE, so they depend on the order of its values.
 */
using Dolvane.Playtest.Gallery;
using Dolvane.Tests.Game.Menus;
using Dolvane.Game.Menus;
using Dolvane.Game.Tutorial;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Tutorial.TutorialManager;
using static Dolvane.Game.Tutorial.TutorialManager.TutorialType;

namespace Dolvane.Tests.Game.Tutorial;

public class TutorialTests
{
    /// <summary>
    /// Read anew at each use, so the tests press whatever keys the first bindings hold at that
    /// moment.
    /// </summary>
    static KeyBindings Keys => KeyBindings.First;

    [Fact]
    public void AFirstLaunchLeadsFromTheGreetingThroughEveryLessonBackToTheTitle()
    {
        // Shared by both runs below, so that the second launch reads what the first one saved.
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            game.Click("チーム");
            game.WaitForText("初めまして");
            game.Back();
            game.Click(TutorialLayout.PageButton);
            game.Press(Key.Enter);
            game.WaitFor(SceneType.TUTORIAL);
            // Going back must not leave the tutorial here: the lessons below are read straight
            // after it.
            game.Back();
            var (pupils, rivals) = (SchoolData.GetCommonUniformNo(0), SchoolData.GetCommonUniformNo(1));
            Assert.False(UniformListManager.Clash(pupils, rivals), "the opponents wear the pupil's colour");
            var pupilNames = MCM.charaList[0].Select(chara => chara.name).ToHashSet();
            Assert.DoesNotContain(MCM.charaList[1], rival => pupilNames.Contains(rival.name));

            var pupil = new Pupil(game);
            List<int> pages = [];
            // COMPLETE is left out because it has pages but no practice to pass; its pages are
            // read after the loop.
            for (var step = MOVE; step < COMPLETE; step++)
            {
                pages.Add(pupil.Read());

                // The click that closed the last page must not have reached the pad as a tap.
                game.Pass(0.4f);
                // A tap that reached the pad would have put the learner into some action, so
                // standing idle after 0.4 seconds shows that the click was spent on the page.
                Assert.Equal(CharacterScript.ActionState.STANDARD, MCM.GetPivot(0).GetActionState());
                pupil.Pass();
            }
            pages.Add(pupil.Read());
            // One count for each step from MOVE to COMPLETE, in order. Adding or removing a page
            // of a lesson changes its number here.
            Assert.Equal([7, 5, 5, 2, 2, 6, 4, 4, 6, 4], pages);

            game.WaitFor(SceneType.TITLE);
            game.Pass(3);
            game.Click("チーム");
            game.WaitFor(SceneType.SCHOOL_EDIT_SELECT);
            game.Kill();
        });
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            // The new launch has only the folder to go by, so these hold only if the end of the
            // tutorial was written to it.
            Assert.False(game.Find<Scene_Title>().isStartTutorial);
            Assert.False(GameSaveData.GetTutorial());
        });
    }

    [Fact]
    public void TheGuideAndHerWordsKeepOffThePadThePromptAndTheGaugeThatTheyExplain() => Playthrough.Run(game =>
    {
        var pupil = new Pupil(game);
        game.GoTo(SceneType.TUTORIAL);
        var pad = Scene.Find<ControllerManager>()!.stickObj[0].back;
        for (var step = MOVE; step <= COMPLETE; step++)
        {
            pupil.Read(page =>
            {
                // Gives the page a second to settle, since the rectangles are measured from where
                // things stand at that moment.
                game.Pass(1);
                var where = $"{step} page {page}";
                var bubble = GuideClearance.Bubble;
                if (pad.IsActive)
                    Assert.True(GuideClearance.Lowest >= GuideClearance.AreaOf(pad).Max.Y, $"the guide stands on the pad on {where}");
                Assert.False(GuideClearance.Overlap(bubble, Area("Prompt")), $"the words cover the prompt on {where}");
                // The gauge is explained in the super shot lesson, so her words may lie over its
                // place in the others.
                if (step == SUPER_SHOOT)
                    Assert.False(GuideClearance.Overlap(bubble, Area("GaugeAnchor")), $"the words cover the gauge on {where}");
                Assert.False(GuideClearance.Overlap(bubble, Area("スキップ")), $"the words cover the skip button on {where}");
            });
            if (step < COMPLETE)
                pupil.Pass();
        }

        // Searches from the tutorial's parent, so the names may belong to neighbours of the
        // tutorial and not only to its own children.
        static Rect Area(string name) => GuideClearance.AreaOf(TutorialManager.Instance.Owner.Parent!.Find(name)!);
    });

    /// <summary>
    /// While she talks, the learner and his plate stand clear of the guide, of her words and of the key card, and no page
    /// breaks the house rules: his plate is not under the power dial either.
    /// </summary>
    [Fact]
    public void OnEveryPageTheLearnerStandsClearOfTheGuideHerWordsAndTheKeyCard() => Playthrough.Run(game =>
    {
        var pupil = new Pupil(game);
        game.GoTo(SceneType.TUTORIAL);
        var guide = CharacterManager.Instance;
        var card = TutorialManager.Instance.keyCard;
        // Plate 0 belongs with MCM.GetPivot(0), the learner, and both are compared with the same
        // areas below.
        var plate = Scene.Find<CharacterNameManager>()!.plates[0].Back.Owner;
        // Breaches are gathered and asserted once at the end, so that one failing run lists the
        // trouble on all the pages it checked.
        List<string> covered = [];
        for (var step = MOVE; step <= COMPLETE; step++)
        {
            pupil.Read(page =>
            {
                game.Pass(1);
                var learner = MCM.GetPivot(0);
                // With no learner on show nothing of his can be covered. The return ends the whole
                // check of this page, the house rules included.
                if (step == COMPLETE || learner.CheckCharaHide())
                    return;
                (string What, Rect Area)[] shown =
                [
                    ("the guide", GuideBody()),
                    ("her hand", GuideHand()),
                    ("her words", GuideClearance.Bubble),
                    .. card.Area is { } cardArea ? [("the key card", cardArea)] : Array.Empty<(string, Rect)>(),
                ];
                foreach (var (what, area) in shown)
                {
                    if (GuideClearance.Overlap(NamePlate.FigureArea(learner), area))
                        covered.Add($"{what} covers the learner on {step} page {page + 1} {NamePlate.FigureArea(learner)} {area}");
                    // A hidden plate still has a position, so it is measured only while it is
                    // active.
                    if (plate.IsActive && GuideClearance.Overlap(GuideClearance.AreaOf(plate), area))
                        covered.Add($"{what} covers his plate on {step} page {page + 1}");
                }
                covered.AddRange(HouseRules.Breaches().Select(breach => $"{breach} on {step} page {page + 1}"));
            });
            if (step < COMPLETE)
                pupil.Pass();
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));

        // Her picture is far wider than she is: it leaves room for the hand that she waves and for her ponytail.
        static Rect GuideBody() => AboutHerFace(-110, 110, -GuideLayout.LowestBelowFace, 190);
        // A box to the left of her face and below it, in the sheet's own units: from 200 to 100
        // left and from 130 to 40 down. It is tested apart from the body so that the empty space
        // around the hand stays free.
        static Rect GuideHand() => AboutHerFace(-200, -100, -130, -40);
        // Takes distances from her face in sheet units, with right and up positive, and returns
        // the rectangle where they fall on the screen.
        static Rect AboutHerFace(float left, float right, float bottom, float top)
        {
            var sheet = GuideClearance.AreaOf(CharacterManager.Instance.charaSprite);
            // The sheet is counted as 440 units wide with her face 220 from its left and 200 from
            // its top. Drawn 880 wide, the scale is 2, the face lies 440 right of Min.X and 400
            // below Max.Y, and a left of -110 becomes 220 left of the face.
            var scale = sheet.Width / 440;
            var face = new Vector2(sheet.Min.X + 220 * scale, sheet.Max.Y - 200 * scale);
            return Rect.Between(face + new Vector2(left, bottom) * scale, face + new Vector2(right, top) * scale);
        }
    });

    /// <summary>
    /// The learner's plate laid by hand on the power dial, on the guide or on her words breaks the rules; on the empty
    /// corner of the sheet that she is drawn on, it does not.
    /// </summary>
    [Fact]
    public void APlateOnThePowerDialOrOnTheGuideBreaksTheRulesButOneBesideHerDoesNot() => Playthrough.Run(game =>
    {
        var pupil = ToTheLesson(game, PASS);
        var dial = TutorialManager.Instance.tutorialAni.gaugePanel;
        var guide = CharacterManager.Instance;
        var plate = Scene.Find<CharacterNameManager>()!.plates[0].Back.Owner.Parent!;
        // Counts the pages that were really tested, since the callback returns early where the
        // dial is hidden and a lesson without it would pass untested.
        var checkedPages = 0;
        pupil.Read(_ =>
        {
            game.Pass(1);
            if (!dial.IsActive)
                return;
            checkedPages++;
            // The free spot is taken from this sheet's lower left corner, 70 in and 40 up. It lies
            // inside the rectangle of her picture, so a rule that went by the whole picture would
            // wrongly report it.
            var sheet = GuideClearance.AreaOf(guide.charaSprite);
            var face = guide.charaSprite.Owner.Position.XY;
            (Vector2 Spot, string? Under)[] spots =
            [
                (dial.Position.XY, dial.Name),
                (face + new Vector2(0, -200), guide.charaSprite.Owner.Name),
                (GuideClearance.Bubble.Centre, guide.wordObj.Owner.Name),
                (sheet.Min + new Vector2(70, 40), null),
            ];
            foreach (var (spot, under) in spots)
            {
                // Only X and Y change; the plate keeps its own Z and with it its depth.
                plate.Position = spot.WithZ(plate.Position.Z);
                var breaches = HouseRules.Breaches().Where(breach => breach.StartsWith("name plate", StringComparison.Ordinal)).ToList();
                // A spot with no name must bring no breach of the plate at all, while a named one
                // needs a breach that names that very object, so a report about something else
                // does not pass.
                if (under is null)
                    Assert.True(breaches.Count == 0, $"beside the guide at {spot}: {string.Join("\n", breaches)}");
                else
                    Assert.Contains(breaches, breach => breach.Contains($"/{under}, which is kept clear", StringComparison.Ordinal));
            }
        });
        Assert.Equal(1, checkedPages);
    });

    [Fact]
    public void AWrongTryRestartsItsPracticeSaysWhyAndCanThenBePassed() => Playthrough.Run(game =>
    {
        var pupil = new Pupil(game);
        // The length of the press chooses the kick: 0.15 seconds passes, 0.5 shoots and 1 clears.
        // The mistakes below are mostly the right key held for the wrong time.
        Action pass = () => game.Press(Keys.Action, 0.15f), shoot = () => game.Press(Keys.Action, 0.5f);
        Action clear = () => game.Press(Keys.Action, 1), loft = () => game.Press(Keys.Loft), wait = () => { };
        // Joined with +, actions run from left to right, so turnLeft + pass turns him for 0.3
        // seconds and then kicks the way he faces.
        Action turnLeft = () => game.Press(Keys.Left, 0.3f);
        Action upAndShoot = () =>
        {
            // Up stays down through the whole press, so he is still facing up the field when the
            // ball leaves.
            game.Hold(Keys.Up);
            shoot();
            game.Release(Keys.Up);
        };
        (TutorialType Step, Action Mistake, Miss Why, string Words)[] mistakes =
        [
            (DASH, Run(Keys.Left), Miss.OffCourt, "コートの外に 出た"),
            (PASS, shoot, Miss.Shot, "長く押して シュートになった"),
            (PASS, loft, Miss.Lofted, "ループパスになった"),
            (PASS, turnLeft + pass, Miss.OutOverSide, "味方に届かなかった"),
            (SHOOT, pass, Miss.Passed, "はなすのが早くて パスになった"),
            (SHOOT, clear, Miss.Cleared, "長く押しすぎて クリアになった"),
            (SHOOT, Run(Keys.Up), Miss.Goal, "シュートしないで ゴールに入った"),
            (CLEAR, shoot, Miss.Shot, "はなすのが早くて シュートになった"),
            (SUPER_SHOOT, pass, Miss.Passed, "はなすのが早くて パスになった"),
            (SUPER_SHOOT, turnLeft + shoot, Miss.OutOverSide, "横を向いたまま"),
            (SUPER_SHOOT, upAndShoot, Miss.KeeperHit, "キーパーに当たって"),
            (LOOP, pass, Miss.Passed, "ふつうに けって パスになった"),
            (LOOP, turnLeft + turnLeft + Run(Keys.Up), Miss.OverHalfway, "ハーフラインをこえた"),
            (DIRECT_SHOOT, wait, Miss.Trapped, "足で止めて"),
            (CUT, Run(Keys.Up) + (() => Assert.True(MCM.CheckHaveBallTeam(1))), Miss.OffCourt, "コートの外に 出た"),
            (CUT, turnLeft + pass, Miss.SlideWide, "横に ずれて"),
        ];

        game.GoTo(SceneType.TUTORIAL);
        for (var step = MOVE; step < COMPLETE; step++)
        {
            pupil.Read();
            // Taken when the practice begins, to check after each miss that he was put back within
            // half a unit of it.
            var start = MCM.GetPivot(0).GetPos().WithY(0);
            // A lesson may have several rows, tried one after another in the same practice; MOVE
            // has none and goes straight on to be passed.
            foreach (var (_, mistake, why, words) in mistakes.Where(row => row.Step == step))
            {
                mistake();
                // Waits for the try to be judged. For the volley the mistake is to do nothing, so
                // the miss comes about during this wait.
                Assert.False(pupil.AwaitVerdict(step), $"{step} was passed by mistake");
                Assert.True(game.Shows("もう一度！"), $"a missed {step} came back without a word");
                // The step is the same on both sides and is there only so that a failure names the
                // lesson beside the wrong reason.
                Assert.Equal((step, why), (step, TutorialManager.Instance.LastMiss));
                Assert.True(game.Shows(words), $"a missed {step} did not say \"{words}\"");
                Assert.True(MCM.GetPivot(0).DistanceTo(start) < 0.5f);
                // The super shot must be ready again after a miss in its own lesson, or the next
                // try could not succeed, and it must stay off in the others.
                Assert.Equal(step == SUPER_SHOOT, MCM.IsUseSuperShot(0));
            }

            // The reason stays through the next try, and goes with the lesson.
            Assert.Equal(mistakes.Any(row => row.Step == step), TutorialManager.Instance.missNote.IsShown);
            // Passing after the misses shows that they left the practice in a state that can still
            // be won.
            pupil.Pass();
            Assert.False(TutorialManager.Instance.missNote.IsShown, $"the reason of a miss outlived {step}");
        }

        // Builds an action that runs one way until the try is over; nothing happens until the
        // row's mistake is called.
        Action Run(Key key) => () =>
        {
            game.Hold(key);
            // PassUntil simply goes on when its time is up, so three seconds without a verdict
            // lead to the turn left below. If the try has already ended, the second wait returns
            // at once.
            game.PassUntil(() => !TutorialManager.Instance.IsPractice, seconds: 3);

            // Whoever is stuck behind an opponent goes round him and off the side.
            game.Hold(Keys.Left);
            game.PassUntil(() => !TutorialManager.Instance.IsPractice, seconds: 10);
            game.Release(Keys.Left);
            game.Release(key);
        };
    });

    [Fact]
    public void TheSuperShotCardDrawsBothItsKeysAndItsStripsLieBesideTheKeeperOnlyOnceHeStands() => Playthrough.Run(game =>
    {
        var pupil = ToTheLesson(game, SUPER_SHOOT);
        var tutorial = TutorialManager.Instance;
        // No page may show the strips, because the keeper they lie beside is not promised to stand
        // there until the practice.
        pupil.Read(page => Assert.False(tutorial.shotLanes.IsShown, $"the strips lie on the pitch on page {page + 1}"));

        Assert.True(tutorial.shotLanes.IsShown);
        Assert.False(MCM.charaList[1][0].CheckCharaHide(), "the strips lie beside no keeper");
        // Only active labels count, so a caption left on a hidden key does not pass for one the
        // player can read.
        var caps = tutorial.keyCard.Holder.GetAll<Label>().Where(label => label.Owner.IsActive).Select(label => label.Text);
        // Asks that both captions be among those shown; other labels on the card are allowed.
        Assert.Superset(new HashSet<string> { KeyBindings.Caption(Keys.Up), KeyBindings.Caption(Keys.Action) }, caps.ToHashSet());
    });

    /// <summary>The corners of the strips that show where a super shot passes the keeper, on either side.</summary>
    [Theory]
    [InlineData(1, -1, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(-1, -1, 1)]
    [InlineData(-1, 1, 0)]
    public void ASuperShotStraightUpFieldFromAnyCornerOfTheStripsGoesPastTheKeeper(int side, int edge, int end) =>
        Playthrough.Run(game =>
        {
            // The rows take two opposite corners of each strip, so both sides, both edges and both
            // ends are tried.
            var pupil = ToThePractice(game, SUPER_SHOOT);
            Assert.True(TutorialManager.Instance.shotLanes.IsShown);

            var learner = MCM.GetPivot(0);
            // Side picks the strip and edge its inner (-1) or outer (1) border, drawn in by 5% of
            // the half width to stay on it. With an offset of 3 and a width of 1, side -1 and edge
            // 1 give x = -(3 + 0.475) = -3.475.
            var (x, z) = (side * (ShotLanes.Offset + edge * ShotLanes.Width / 2 * 0.95f), end == 0 ? ShotLanes.NearZ : ShotLanes.FarZ);
            learner.Owner.Position = new Vector3(x, learner.GetPos().Y, z);
            // Lets the game run on from the new place before the keys go down.
            game.Pass(0.3f);
            game.Hold(Keys.Up);
            game.Press(Keys.Action, 0.5f);
            game.Release(Keys.Up);
            Assert.True(pupil.AwaitVerdict(SUPER_SHOOT), $"missed from ({x}, {z}): {TutorialManager.Instance.LastMiss}");
        });

    [Fact]
    public void AfterAMissedVolleyTheTeamMateShowsTheBallForASecondBeforeHeCrosses() => Playthrough.Run(game =>
    {
        var pupil = ToTheVolley(game);
        var fade = TutorialManager.Instance.fadeInOut;
        // Goes round twice, so that the pause is shown to come after a second miss as well as
        // after the first.
        for (var miss = 0; miss < 2; miss++)
        {
            // No key is pressed, so the volley is missed by itself.
            Assert.False(pupil.AwaitVerdict(DIRECT_SHOOT));
            game.WaitUntil(() => fade.Alpha < 0.02f, "the fade to clear", seconds: 2);
            // The clock starts when the fade has all but gone, since the player cannot see the
            // ball before that.
            var cleared = Time.Elapsed;
            // The ball rising above 0.5 is taken as the start of the cross, because until then it
            // lies at the team mate's feet.
            game.WaitUntil(() => BM.GetBallPos().Y > 0.5f, "the cross", seconds: 3);
            Assert.InRange(Time.Elapsed - cleared, 0.9f, 1.3f);
        }
    });

    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.45f)]
    [InlineData(0.75f)]
    public void AnEarlyTapSpoilsNoVolleyAndATapWhileTheMarkShowsScores(float reaction) => Playthrough.Run(game =>
    {
        var pupil = ToTheVolley(game);
        // Puts the first tap well before the mark. It must start no kick, or he would be busy when
        // the real chance comes.
        game.Pass(0.3f);
        game.Press(Keys.Action, 0.1f);
        Assert.Equal(CharacterScript.ActionState.STANDARD, MCM.GetPivot(0).GetActionState());

        var cue = game.Find<VolleyCue>();
        game.WaitUntil(() => cue.IsShown, "the mark to press", seconds: 3);
        game.Pass(reaction);
        // With the longest reaction, this requires the mark to stay up for at least 0.75 seconds.
        Assert.True(cue.IsShown, "the mark went before a person could answer it");
        game.Press(Keys.Action, 0.1f);
        Assert.True(pupil.AwaitVerdict(DIRECT_SHOOT), $"a tap {reaction} s into the mark missed");
    });

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    [InlineData(1.2f)]
    public void TappingAtASteadyPaceWithoutLookingPassesTheVolleyWithinThreeTries(float period) => Playthrough.Run(game =>
    {
        ToTheVolley(game);
        // ToTheVolley ends inside a practice, so the first try is already running and only later
        // ones are counted below.
        var tries = 1;
        var wasPractising = true;
        // Thirty taps last from 18 to 36 seconds for the paces given; a volley still not passed by
        // then fails below.
        for (var tap = 0; tap < 30 && TutorialManager.Instance.Step == DIRECT_SHOOT; tap++)
        {
            game.Press(Keys.Action, 0.1f);
            game.PassUntil(() =>
            {
                var isPractising = TutorialManager.Instance.IsPractice;
                // A try begins where practice goes from false to true. Readings of true, false,
                // false, true add one, however many frames the break lasts.
                tries += isPractising && !wasPractising ? 1 : 0;
                wasPractising = isPractising;
                return TutorialManager.Instance.Step != DIRECT_SHOOT;
            }, period - 0.1f);
        }
        Assert.NotEqual(DIRECT_SHOOT, TutorialManager.Instance.Step);
        Assert.InRange(tries, 1, 3);
    });

    static Pupil ToTheVolley(GameDriver game) => ToThePractice(game, DIRECT_SHOOT);

    static Pupil ToThePractice(GameDriver game, TutorialType step)
    {
        var pupil = ToTheLesson(game, step);
        // Turning the last page starts the practice, so the caller can act at once.
        pupil.Read();
        return pupil;
    }

    /// <summary>Passes every lesson before one, up to its first page.</summary>
    static Pupil ToTheLesson(GameDriver game, TutorialType step)
    {
        var pupil = new Pupil(game);
        game.GoTo(SceneType.TUTORIAL);
        // Goes by the order of TutorialType; asked for MOVE, the loop does not run and the first
        // lesson is left unread.
        while (TutorialManager.Instance.Step < step)
        {
            pupil.Read();
            pupil.Pass();
        }
        return pupil;
    }

    /// <summary>
    /// Each way that a slide can win nothing is named, and what the words then say passes: a run straight at the ball,
    /// pressed a little before it, with a quick tap or a longer press.
    /// </summary>
    [Theory]
    [InlineData("from where he starts", Miss.SlideEarly, "手前で 止まった", 0.08f)]
    [InlineData("standing against the ball", Miss.SlideLate, "押すのが おそくて", 0.2f)]
    [InlineData("running past beside the ball", Miss.SlideWide, "横に ずれて", 0.08f)]
    [InlineData("turned away from the ball", Miss.SlideBehind, "背を向けて", 0.2f)]
    public void AMissedSlideSaysHowAndDoingAsItSaysWinsTheBall(string mistake, Miss why, string words, float tap) =>
        Playthrough.Run(game =>
        {
            var pupil = ToThePractice(game, CUT);
            var stick = new KeyboardPlayer(game);
            var me = MCM.GetPivot(0);
            // Worked out anew at each call, so the steering follows both the ball and the learner
            // as they move.
            Vector3 ToBall() => BM.GetBallPos() - me.GetPos();
            // SlideEarly has no case: he presses from where the practice puts him, too far off to
            // reach the ball.
            switch (why)
            {
                case Miss.SlideLate:
                    // The condition never holds, so it serves only to steer at the ball on each
                    // check for the full 1.5 seconds. He then stands against it for half a second
                    // before he slides.
                    game.PassUntil(() => { stick.Steer(ToBall()); return false; }, seconds: 1.5f);
                    stick.Steer(Vector3.Zero);
                    game.Pass(0.5f);
                    break;
                case Miss.SlideWide:
                    stick.Steer(-Vector3.UnitX);
                    // He steps aside until the ball is more than 1 across from him, then runs
                    // forward until it is less than 2 ahead, so that the slide passes beside it.
                    game.PassUntil(() => ToBall().X > 1, seconds: 2);
                    stick.Steer(Vector3.UnitZ);
                    game.PassUntil(() => ToBall().Z < 2, seconds: 2);
                    break;
                case Miss.SlideBehind:
                    // Running away for 0.6 seconds leaves his back to the ball when he presses.
                    stick.Steer(-Vector3.UnitZ);
                    game.Pass(0.6f);
                    break;
            }
            game.Press(Keys.Action, tap);
            stick.Steer(Vector3.Zero);
            Assert.False(pupil.AwaitVerdict(CUT), $"a slide {mistake} won the ball");
            Assert.Equal(why, TutorialManager.Instance.LastMiss);
            Assert.True(game.Shows(words), $"a slide {mistake} did not say \"{words}\"");

            // The dice may beat a slide that met the ball; then the words say so, and the same again wins.
            for (var tries = 1; ; tries++)
            {
                // Backs off until the ball is more than 3 ahead, which gives room for a run, then
                // heads for it and presses less than 2 away.
                stick.Steer(-Vector3.UnitZ);
                game.PassUntil(() => ToBall().Z > 3, seconds: 2);
                game.PassUntil(() => { stick.Steer(ToBall()); return ToBall().Length() < 2; }, seconds: 3);
                game.Press(Keys.Action, tap);
                // The stick is still held towards the ball while the slide runs, and let go only
                // when the try has ended.
                game.PassUntil(() => !TutorialManager.Instance.IsPractice, seconds: 2);
                stick.Steer(Vector3.Zero);
                if (pupil.AwaitVerdict(CUT))
                    break;
                // Only one failure is forgiven, and only if the slide met the ball and was beaten.
                // A second failure, or any other reason, ends the test, which also keeps the loop
                // from running on.
                Assert.True(tries < 2 && TutorialManager.Instance.LastMiss == Miss.SlideBeaten, $"a run at the ball missed: {TutorialManager.Instance.LastMiss}");
            }
        });

    /// <summary>What the slide met first decides; then where the ball lay as it began, in the slider's own frame.</summary>
    [Theory]
    [InlineData(0, 1.5f, false, true, Miss.SlideBeaten)]
    [InlineData(0, -1.5f, true, false, Miss.SlideBehind)]
    [InlineData(1.4f, -0.3f, false, false, Miss.SlideBehind)]
    [InlineData(0.1f, 0.5f, true, false, Miss.SlideLate)]
    [InlineData(0.8f, 1.5f, false, false, Miss.SlideWide)]
    [InlineData(1.4f, -0.2f, false, false, Miss.SlideWide)]
    [InlineData(0.4f, 2f, false, false, Miss.SlideEarly)]
    public void ASlideThatWonNothingIsToldByHowItBegan(float across, float ahead, bool wasTouching, bool hasMet, Miss why) =>
        Assert.Equal(why, SlideMiss.Of(new Vector3(across, 0.2f, ahead), Vector3.UnitZ, wasTouching, hasMet));

    [Fact]
    public void SkipLeavesEveryLessonForAUsableTitle() => Playthrough.Run(game =>
    {
        var pupil = new Pupil(game);
        // Starts the tutorial anew for each step and passes the ones before it, so Skip is tried
        // once from every step, COMPLETE included.
        for (var last = MOVE; last <= COMPLETE; last++)
        {
            game.GoTo(SceneType.TUTORIAL);
            GameSaveData.SetTutorial(false);
            while (TutorialManager.Instance.Step < last)
            {
                pupil.Read();
                pupil.Pass();
            }

            // By turns from a practice and from the pages.
            if ((int)last % 2 == 0)
                pupil.Read();
            game.Click("スキップ");
            game.WaitFor(SceneType.TITLE);
            // The flag was set to false above, so this shows that neither the lessons nor Skip
            // turned it on again.
            Assert.False(GameSaveData.GetTutorial());
            // Her bubble belongs to the shared CharacterManager, so it could outlive the tutorial
            // and hang over the title.
            Assert.False(CharacterManager.Instance.wordObj.Owner.IsActive);
            Assert.True(game.Find<Scene_Title>().IsActive());
        }
    });

    [Fact]
    public void EnterTurnsOnePageAndDoesNothingInAPractice() => Playthrough.Run(game =>
    {
        game.GoTo(SceneType.TUTORIAL);
        game.WaitForText("始めるね");
        // The first lesson has seven pages. If one press turned two of them, the practice would
        // begin early and the check at the top of the loop would fail.
        for (var page = 0; page < 7; page++)
        {
            Assert.False(TutorialManager.Instance.IsPractice);
            game.Press(Key.Enter, seconds: 0.5f);
        }

        // The eighth press falls inside the practice, which must go on with the pages' fade still
        // off.
        game.Press(Key.Enter);
        Assert.Equal((true, false), (TutorialManager.Instance.IsPractice, TutorialManager.Instance.tutorialFade.ActiveSelf));
    });

    [Fact]
    public void HintsRunUntilTheyAreHidden() => Playthrough.Run(game =>
    {
        game.GoTo(SceneType.TUTORIAL);
        var hints = game.Find<TutorialAnimation>();
        Sprite[] sprites = [hints.arrow, hints.finger, .. hints.areaBaseTexs, .. hints.areaTexs];
        // The range leaves out the last value of the enum, which is not played here.
        foreach (var type in Enum.GetValues<TutorialAnimation.Type>()[..^1])
        {
            hints.Play(type);
            game.Pass(1.2f);
            Assert.True(IsShowing(), $"{type}");
            hints.Hide(type);
            game.Pass(1);
            // A hint counts as gone only when the gauge panel is off and each listed sprite has
            // faded fully to zero.
            Assert.False(IsShowing(), $"{type}");
        }

        hints.Play(TutorialAnimation.Type.GAUGE_CHARGE);
        // The labels must light in the order 0, 1, 2 and then 0 again, which shows that the charge
        // hint starts over and does not stop at its end.
        foreach (var label in (int[])[0, 1, 2, 0])
            game.WaitUntil(() => hints.gaugeTexts[0][label].IsActive, $"label {label}", seconds: 2);

        bool IsShowing() => hints.gaugePanel.IsActive || sprites.Any(sprite => sprite.Alpha > 0);
    });
}
