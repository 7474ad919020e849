/*
 * Plays short matches in the running game and checks what is drawn over the pitch: the goal
 * pop-up, half-time texts, name plates, edge marks, scoreboard and gauge. A typical test starts a
 * match through Drill, clears the pitch, puts players and ball at chosen coordinates, then lets
 * frames run with Pass or Step before it reads positions, names and opacities. That order matters,
 * because the display catches up with a changed layout as frames run. Several tests also spoil the
 * layout by hand and read HouseRules.Breaches at once, which proves that the rules notice the
 * fault and not merely that they stay silent.
 */
using Dolvane.Playtest.Gallery;
using Dolvane.Tests.Game.Menus;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Tests.Game.MatchUi;

public sealed class MatchDisplayTests
{
    [Fact]
    public void TheGoalPopUpTurnsTheOldScoreIntoTheNewAndNeverShowsMoreThan99() => Playthrough.Run(game =>
    {
        new MatchSetup().Start(game);
        var popUp = GUM.addScoreObj;
        game.Score(1);
        // Shown lists side 0's score, side 1's score and then the old score, so a first goal for
        // side 1 reads 0, a gold 1 and the 0 that it replaces.
        Assert.Equal(["0", "gold_1", "0"], Shown());
        game.Pass(1.1f);
        // Right.X is 1 for digits facing the viewer and 0 for digits turned edge-on, so after 1.1
        // seconds the new score has swung into view and the old one out of it.
        Assert.Equal(1, popUp.board.Scores[1].Group.Right.X, 0.001f);
        Assert.Equal(0, popUp.oldScore.Group.Right.X, 0.001f);
        game.Pass(2);
        Assert.False(popUp.IsLive);

        // Ninety-nine goals added straight to the counter and one more through game.Score make
        // 100. The pop-up stops at 99 with 98 as its old score, while the real total goes on to
        // 100. Side 1's digit is plain now, as side 0 scored last.
        for (var goal = 0; goal < 99; goal++)
            GUM.AddScore(0);
        game.Score(0);
        Assert.Equal(["gold_9 gold_9", "1", "gold_9 gold_8"], Shown());
        Assert.Equal(100, GUM.GetTotalScore(0, real: true));

        // Reads tens before ones and skips disabled digits, so 0 gives "0" and 99 gives "gold_9
        // gold_9" once the "number_" prefix is cut from the picture names.
        IEnumerable<string> Shown() => popUp.board.Scores.Append(popUp.oldScore).Select(digits => string.Join(' ',
            new[] { digits.Tens, digits.Ones }.Where(digit => digit.Enabled)
                .Select(digit => digit.Picture.Name["number_".Length..])));
    });

    [Theory]
    [InlineData("ja-JP", "前半終了", "ハーフタイム", "後半")]
    [InlineData("fr-FR", "End of 1st half", "HALF TIME", "2nd")]
    public void HalfTimeIsCalledInTheDevicesLanguage(string language, string banner, string board, string half) =>
        Playthrough.Run(new PlayOptions { Language = language }, game =>
        {
            _ = new Drill(game);
            // Ending the half directly saves playing it through. The banner has one second to
            // appear and the board four more after that.
            MGM.EndFirstHalf();
            game.WaitForText(banner, seconds: 1);
            game.WaitForText(board, seconds: 4);
            Assert.True(game.Shows(half) && game.Shows(SchoolData.GetCommonSchoolName(1)));
            Assert.False(game.Shows(Drill.Steered.name));
        });

    [Fact]
    public void PlatesNameTheSteeredPlayerAndTheComputersHolderAndAMarkPointsToOneOutOfView() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var rival = drill.Put(1, 2, 4, 9);
        var steered = drill.Put(0, 1, 0, 6);
        // The ball lies loose, away from both players, so the rival holds nothing and must stay
        // unnamed until CatchBall gives it to him.
        drill.PutBall((-4, 0.3f, 10));
        game.Step(2);
        Assert.True(game.Shows($"{steered.uniformNumber}. {steered.name}"));
        Assert.False(game.Shows(rival.name));

        MCM.CatchBall(rival);
        MGM.isStopChara = true;
        game.Pass(2);
        var marks = game.Find<CharaMarkArrowManager>();
        Assert.True(game.Shows(rival.name));
        Assert.False(marks.mark[0].ActiveSelf);

        steered.Owner.Position = new Vector3(0, 0, -11);
        game.Step(3);
        Assert.True(marks.mark[0].ActiveSelf);
        // The mark sits low on the display because he left by the bottom. The arrow points against
        // its anchor's Up, so an Up that leans upwards means an arrow aimed down at him.
        Assert.InRange(marks.mark[0].Position.Y, 100, 300);
        Assert.True(marks.arrowAnchor[0].Up.Y > 0.5f);
    });

    [Fact]
    public void APlateStaysWholeOnTheDisplayOffOtherPlayersAndInFrontOfTheConfetti() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        MGM.isStopChara = true;
        var plate = game.Find<CharacterNameManager>().plates[1];
        // Both corners are tried because the plate has a different edge of the display to keep
        // inside on each side, and the team-mate stands 1.2 nearer the middle each time.
        foreach (var side in (float[])[-1, 1])
        {
            // A taker in the corner, with a team-mate just upfield of him where the plate would otherwise go.
            var taker = drill.Put(1, 2, side * 7.6f, -15.2f, withBall: true);
            var neighbour = drill.Put(1, 3, side * 6.4f, -13.6f);
            MCM.CatchBall(taker);
            game.Pass(1.5f);
            var area = Rect.Centred(plate.Back.Size, plate.Back.Owner.Position.XY);
            Assert.True(area is { X: >= 0, Y: >= 0 } && area.Max.X <= Display.Width && area.Max.Y <= Display.Height,
                $"the taker's plate at {area} leaves the display, on the {side} side");
            // Areas that merely touch or lie apart intersect in a rectangle without width or
            // height, so either being 0 means that no part of the team-mate is covered.
            Assert.True(NamePlate.FigureArea(neighbour).Intersect(area) is { Width: 0 } or { Height: 0 },
                $"the taker's plate lies on his team-mate, on the {side} side");
        }

        // A goal brings the confetti, and the rules are read 1.1 seconds later, while the
        // celebration is on show. Other breaches are ignored here.
        drill.Put(0, 4, 0, 12, withBall: true);
        game.PutInGoal(0);
        game.Pass(1.1f);
        Assert.DoesNotContain(HouseRules.Breaches(), breach => breach.Contains("name plate"));
    });

    [Fact]
    public void APlateKeepsOffTheKeyCaptionsTheBadgesAndTheBallAndTheRulesFindOneThatDoesNot() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, new MatchSetup { Mode = GameSaveData.MainGameMode.MULTI });
        drill.Clear();
        MGM.isStopChara = true;

        // Each player at each end, in the corners and the middle, where his captions and badges are, with the ball at his
        // feet and then beside him.
        List<string> breaches = [];
        // Six team and depth pairs, five places across and two ball spots make 60 layouts. A ballX
        // of 0 puts the ball 0.6 further along the pitch from the player, and 0.9 puts it level
        // with him at his side.
        foreach (var (teamNo, z) in new[] { (0, -15f), (0, -13f), (0, 14f), (1, 15f), (1, 13f), (1, -14f) })
        {
            foreach (var x in (float[])[-7, -3.5f, 0, 3.5f, 7])
            {
                foreach (var ballX in (float[])[0, 0.9f])
                {
                    drill.Put(teamNo, 4, x, z);
                    drill.PutBall((x + ballX, BallScript.size / 2, z + (ballX == 0 ? 0.6f : 0)));
                    game.Step(3);
                    // Breaches are gathered with the layout that caused them and cut down to the
                    // part from "NamePlates" on, so one failing run lists all the bad layouts
                    // instead of stopping at the first.
                    breaches.AddRange(HouseRules.Breaches().Where(breach => breach.StartsWith("name plate", StringComparison.Ordinal)).Select(breach => $"{teamNo} at {x}, {z}, ball {ballX}: {breach[breach.IndexOf("NamePlates", StringComparison.Ordinal)..]}"));
                }
            }
        }
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));

        // A plate laid on a badge, a caption or the ball by hand breaks the rules: the plate of a player in view.
        drill.Put(0, 4, 0, -12);
        game.Step(3);
        var plate = game.Find<CharacterNameManager>().plates[0].Back.Owner.Parent!;
        var keys = Scene.Root.GetAll<Label>().First(label => label.Text == KeyBindings.First.MoveCaption && label.Owner.IsActive).Owner;
        var ball = NamePlate.BallArea()!.Value.Centre;
        // Each spot is paired with the text that its breach must contain. The plate keeps its own
        // depth, and no frame runs between moving it and reading the rules, since the game could
        // lay it elsewhere in that frame.
        foreach (var (spot, what) in new[] { (GUM.playerMark[0].Position.XY, "PlayerMark0"), (keys.Position.XY, "Pad0"), (ball, "the ball") })
        {
            plate.Position = spot.WithZ(plate.Position.Z);
            Assert.Contains(HouseRules.Breaches(), breach => breach.StartsWith("name plate", StringComparison.Ordinal) && breach.Contains(what));
        }
    });

    [Fact]
    public void AMarkPointsFromAFreeSpotOfTheEdgeAPlateOnlyNamesAPlayerInViewAndTheRulesFindBoth() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, new MatchSetup { Mode = GameSaveData.MainGameMode.MULTI });
        drill.Clear();
        MGM.isStopChara = true;
        var holder = drill.Put(1, 4, 3, 9, withBall: true);
        var steered = drill.Put(0, 1, -3, 3);
        game.Pass(1.5f);
        var marks = game.Find<CharaMarkArrowManager>();
        var plates = game.Find<CharacterNameManager>().plates;
        Assert.Equal(steered, plates[0].Named);
        // The holder's plate must keep off the second pad's drawn parts. The ! on DrawnArea means
        // that a part with nothing drawn would fail the test here.
        Assert.DoesNotContain(CM.padFaces[1].touch.Children.Where(part => part.Name is "plate" or "button"),
            part => KeepClear.DrawnArea(part)!.Value.Overlaps(plates[1].Area!.Value));

        // He runs out of the bottom of the view, where a team-mate stands at the spot of the edge nearest him.
        steered.Owner.Position = new Vector3(-3, 0, -11);
        game.Step(2);
        // Taken while that edge is still free, this is the spot the mark prefers, and the
        // team-mate is about to be stood on it.
        var nearest = marks.mark[0].Position.XY;
        var mate = drill.Put(0, 2, 0, 0);
        // GroundAt turns a display point into a place on the pitch. Aiming 30 below the mark sets
        // his feet there, so that his body covers the spot itself.
        mate.Owner.Position = Drill.GroundAt(nearest - new Vector2(0, 30));
        // Control is handed to the first player again after the team-mate is put down, because
        // mark 0 and plate 0 follow whoever side 0 steers.
        MCM.ChangeControlChara(steered);
        game.Pass(1);
        // Guards the set-up: if the team-mate missed the 64 by 64 square round the old spot, the
        // mark would have no reason to move and the next checks would prove nothing.
        Assert.True(NamePlate.FigureArea(mate).Overlaps(Rect.Centred(new Vector2(64), nearest)), "the team-mate is not at the nearest spot");
        Assert.True(marks.mark[0].ActiveSelf);
        Assert.False(KeepClear.DrawnArea(marks.mark[0])!.Value.Overlaps(NamePlate.FigureArea(mate)), "the mark lies on the team-mate");
        // Both directions have length 1, so their dot product is the cosine of the angle between
        // them, and more than 0.99 allows an error of about 8 degrees.
        var toHim = (FM.Get3dCamera().WorldToDisplay(steered.GetPos()).XY - marks.mark[0].Position.XY).Normalized;
        Assert.True(Vector2.Dot(-marks.arrowAnchor[0].Up.XY, toHim) > 0.99f, "the arrow does not point at him");
        Assert.Null(plates[0].Named);
        Assert.Empty(Marked());

        // A mark laid on the team-mate or on a pad, a plate shown for him while he is out of view, and a plate on a
        // steered player's ring each break the rules.
        var pad = KeepClear.Shown().First(kept => kept.Part.Name == "button" && kept.Part.IsWithin(CM.padFaces[0].touch));
        foreach (var (spot, what) in new[] { (NamePlate.FigureArea(mate).Centre, mate.name), (pad.Area.Centre, "button") })
        {
            marks.mark[0].Position = spot.WithZ(marks.mark[0].Position.Z);
            Assert.Contains(Marked(), breach => breach.StartsWith("mark", StringComparison.Ordinal) && breach.Contains(what, StringComparison.Ordinal));
        }
        // A frame lets the game put the mark back where it belongs, so that the breach found next
        // comes from the plate alone. The same is done before the ring is tried.
        game.Step();
        plates[0].Back.Owner.Parent!.SetActive(true);
        Assert.Contains(Marked(), breach => breach.Contains("out of view", StringComparison.Ordinal));
        game.Step();
        var plate = plates[1].Back.Owner.Parent!;
        plate.Position = MCM.GetCursor(1).RingArea(FM.Get3dCamera())!.Value.Centre.WithZ(plate.Position.Z);
        Assert.Contains(Marked(), breach => breach.Contains("ring", StringComparison.Ordinal));
        Assert.Equal(holder, plates[1].Named);

        // Keeps just the three kinds of breach that this test provokes, so an unrelated rule
        // cannot make the empty check fail or a later one pass.
        static string[] Marked() => [.. HouseRules.Breaches().Where(breach => breach.StartsWith("mark", StringComparison.Ordinal)
            || breach.Contains("out of view", StringComparison.Ordinal) || breach.Contains("ring", StringComparison.Ordinal))];
    });

    [Fact]
    public void TwoPlayersSeeThroughTheScoreboardAndReadEverythingUpright() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, new MatchSetup { Mode = GameSaveData.MainGameMode.MULTI });
        drill.Clear();
        // Finds which end of the pitch is drawn at the top of the display: if z = 9.5 projects
        // above the middle, top is 12.5, otherwise -12.5. Positions written as multiples of top
        // then hold for either camera direction.
        var top = FM.Get3dCamera().WorldToDisplay(new Vector3(0, 0, 9.5f)).Y > Display.Height / 2 ? 12.5f : -12.5f;
        drill.Put(1, 4, 4, 0, withBall: true);
        drill.Put(0, 4, 0, top);
        game.Pass(1.5f);
        // Side 0's steered player now stands behind the board, which has to thin to let him show.
        // Once he is put back near the middle it must be solid again.
        Assert.InRange(GUM.uiObject.Opacity, 0.5f, 0.6f);

        drill.Put(0, 4, -2, 0, withBall: true);
        game.Pass(1.5f);
        Assert.Equal(1, GUM.uiObject.Opacity);

        // With the ball in the middle, as at a kick-off, the far goal already shows below the board.
        var farBar = FM.Get3dCamera().WorldToDisplay(new Vector3(0, Pitch.GoalHeight, Math.Sign(top) * (Pitch.Length / 2 + Pitch.GoalDepth)));
        Assert.True(farBar.Y <= Display.Height - NamePlate.BoardDepth, $"at the kick-off the far goal lies under the board at {farBar.Y}");

        // The second player's name goes under his feet rather than over the clock, and the board stays readable.
        var shown = game.Find<CharacterNameManager>().plates[1];
        foreach (var z in (float[])[top * 0.9f, top])
        {
            drill.Put(1, 4, 0, z, withBall: true);
            game.Pass(1.5f);
            // The plate's position is its centre, so half its height is added to get the upper
            // edge, which may touch the board's lower edge but not pass it.
            var plateTop = shown.Back.Owner.Position.Y + shown.Back.Size.Y / 2;
            Assert.True(plateTop <= Display.Height - NamePlate.BoardDepth, $"The name plate lies on the scoreboard at {z}.");
        }

        // In the open, the second player's name stands clear of him, not on his head.
        var second = drill.Put(1, 4, 0, 0, withBall: true);
        game.Pass(1.5f);
        Assert.False(shown.Area!.Value.Overlaps(NamePlate.FigureArea(second)), "the second player's plate lies on him");

        // At the far end, the goal and its keeper show below the board, its clock and gauges, and the first player's
        // mark for a player out of view stays above his key captions.
        foreach (var bindings in KeyBindings.All)
            game.Press(bindings.Up, 0.1f);
        drill.Put(1, 4, 3, top * 0.72f, withBall: true);
        drill.Put(1, 0, 0, top * 0.96f);
        // Steering returns to player 4 after the keeper is put down, so that the view is settled
        // around the attacker and not the keeper.
        MCM.ChangeControlChara(MCM.charaList[1][4]);
        game.Pass(1.5f);
        // At -0.9 of top, 11.25 from the middle towards the near end, side 0's player is out of
        // view and needs a mark.
        drill.Put(0, 1, -3, -top * 0.9f);
        game.Step(6);
        var camera = FM.Get3dCamera();
        var goalLine = top / Math.Abs(top) * Pitch.Length / 2;
        foreach (var x in (float[])[-Pitch.GoalWidth / 2, Pitch.GoalWidth / 2])
        {
            var bar = camera.WorldToDisplay(new Vector3(x, Pitch.GoalHeight, goalLine + Math.Sign(top) * Pitch.GoalDepth));
            Assert.True(bar.Y <= Display.Height - NamePlate.BoardDepth, $"the crossbar lies under the board at {bar.Y}");
        }
        Assert.True(NamePlate.FigureArea(MCM.charaList[1][0]).Max.Y <= Display.Height - NamePlate.BoardDepth,
            "the keeper stands under the board");
        var mark = game.Find<CharaMarkArrowManager>().mark[0];
        Assert.True(mark.ActiveSelf);
        // Min over the upper edges picks the lowest row of captions, and the mark's lower edge
        // must be at or above it.
        var keys = Scene.Root.GetAll<Label>().Where(label => label.Text == "移動" && label.Owner.IsActive)
            .Min(label => GuideClearance.AreaOf(label).Max.Y);
        Assert.True(GuideClearance.AreaOf(mark).Y >= keys, "the mark stands on the key captions");

        // Both players sit before one screen: nothing of the second player's is turned to face across a table.
        Assert.True(game.Shows(MCM.GetControlChara(1).name));
        Assert.Equal(0, shown.Back.Owner.Roll);
        Assert.All(GUM.playerMark, mark => Assert.Equal(0, mark.Roll));
        var board = GUM.uiObject;
        Assert.Equal((0f, Display.Width / 2), (GUM.multiUiAnchor.Roll, board.Position.X));
        Assert.InRange(board.Position.Y, Display.Height - 80, Display.Height);

        game.PutInGoal(1);
        game.Step(5);
        Assert.NotEmpty(GUM.effectAnchor.Children);
        Assert.All(GUM.effectAnchor.Children, banner => Assert.Equal(0, banner.Roll));
        game.WaitUntil(() => GUM.addScoreObj.Owner.ActiveSelf, "the goal pop-up");
        Assert.Equal((0, 0), (GUM.addScoreObj.Owner.Roll, GUM.addScoreObj.Owner.LocalY));
        MGM.EndGame();
        // The end banner is the last child added, so it is checked apart from the goal banners
        // already there.
        Assert.Equal(0, GUM.effectAnchor.Children[^1].Roll);
    });

    [Fact]
    public void OnlyTheBallAndPlayersOnShowThinWhatTheyAreBehind() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, new MatchSetup { Mode = GameSaveData.MainGameMode.MULTI });
        drill.Clear();
        MGM.isStopChara = true;
        var top = FM.Get3dCamera().WorldToDisplay(new Vector3(0, 0, 9.5f)).Y > Display.Height / 2 ? 12.5f : -12.5f;
        drill.Put(0, 4, -2, 0);

        // Side 1's steered player and the ball behind the board, and another behind a card that any player thins: all
        // kept off the pitch, as in a lesson.
        drill.Put(1, 4, 0, top).Hide();
        BM.ball.Show(false);
        drill.PutBall((2, BallScript.size / 2, top * 1.1f));
        var other = MCM.charaList[1][2];
        other.Owner.Position = new Vector3(3, 0, top / 2);
        // Time runs with the player hidden, so a board that reacted to hidden players would have
        // thinned by the check below.
        game.Pass(1.5f);
        var page = Kit.Overlay(Scene.Root, "Page", Depth.FullScreenAdvert);
        page.LocalPosition = Display.Centre.WithZ(0);
        // The page is centred on the display, so taking the centre away turns the projected point
        // into an offset within it and lays the card right over the other player.
        var card = page.Child("Card", FM.Get3dCamera().WorldToDisplay(other.GetPos()).XY - Display.Centre);
        card.Add(new SeeThrough(Rect.Centred(new Vector2(200), default), forEveryone: true));
        game.Pass(0.5f);
        Assert.Equal((1f, 1f), (GUM.uiObject.Opacity, card.Opacity));

        other.Show();
        BM.ball.Show(true);
        game.Pass(1.5f);
        // Nothing has moved since the solid check. Showing the player and the ball is the sole
        // change, so it alone accounts for the thinning.
        Assert.Equal((SeeThrough.ThinOpacity, SeeThrough.ThinOpacity), (GUM.uiObject.Opacity, card.Opacity));
    });

    [Fact]
    public void TheRulesFindCaptionsOrABoardThinnedWithNobodyBehindThem() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, new MatchSetup { Mode = GameSaveData.MainGameMode.MULTI });
        foreach (var keys in KeyBindings.All)
            game.Press(keys.Up, 0.1f);
        drill.Clear();
        MGM.isStopChara = true;
        var top = FM.Get3dCamera().WorldToDisplay(new Vector3(0, 0, 9.5f)).Y > Display.Height / 2 ? 12.5f : -12.5f;
        drill.Put(0, 4, -2, 0);
        game.Pass(1);
        Assert.Empty(Thinned());

        var row = CM.padFaces[1].keys.Children[0];
        (row.Opacity, GUM.uiObject.Opacity) = (ClearOfPlayers.ThinOpacity, SeeThrough.ThinOpacity);
        var breaches = Thinned();
        Assert.Equal(2, breaches.Length);
        Assert.Contains(breaches, breach => breach.Contains(row.ToString(), StringComparison.Ordinal));
        Assert.Contains(breaches, breach => breach.Contains(GUM.uiObject.ToString(), StringComparison.Ordinal));

        // With a player behind each, both thin and break nothing.
        drill.Put(1, 2, 0, 0).Owner.Position = Drill.GroundAt(KeepClear.DrawnArea(row)!.Value.Centre);
        drill.Put(0, 4, 0, top);
        game.Pass(1.5f);
        Assert.True(row.Opacity < 1 && GUM.uiObject.Opacity < 1);
        Assert.Empty(Thinned());

        static string[] Thinned() => [.. HouseRules.Breaches().Where(breach => breach.Contains("thinned", StringComparison.Ordinal))];
    });

    [Fact]
    public void AFullGaugeBurnsUntilTheSuperShotWhichLeavesATrack() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        drill.Put(0, 4, 0, -6, withBall: true);
        var gauge = MCM.superGauge[0];
        gauge.ResetGauge();
        // The check comes before each addition, so eight steps of 0.1 must leave the super shot
        // unavailable and the ninth must unlock it.
        for (var pass = 0; pass < 9; pass++)
        {
            Assert.False(gauge.IsUseSuperShot);
            gauge.AddGauge(0.1f, setting: false);
            game.Step();
        }

        Assert.True(gauge.IsUseSuperShot && AM.IsSePlaying(AudioManager.SE_INDEX.GAUGE_FLAME));
        drill.Kick(0.6f);
        game.Pass(0.4f);
        // The kick has to spend the gauge and put out its flame within 0.4 seconds.
        Assert.False(gauge.IsUseSuperShot || gauge.maxGaugeEffect.IsEmitting);
        // Single also fails if the one shot left two effects.
        Assert.True(FM.objAnchor.GetAll<SuperShootEffect>().Single().scorch.Particles.Length > 4);
    });
}
