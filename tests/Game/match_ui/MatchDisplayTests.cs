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
        Assert.Equal(["0", "gold_1", "0"], Shown());
        game.Pass(1.1f);
        Assert.Equal(1, popUp.board.Scores[1].Group.Right.X, 0.001f);
        Assert.Equal(0, popUp.oldScore.Group.Right.X, 0.001f);
        game.Pass(2);
        Assert.False(popUp.IsLive);

        for (var goal = 0; goal < 99; goal++)
            GUM.AddScore(0);
        game.Score(0);
        Assert.Equal(["gold_9 gold_9", "1", "gold_9 gold_8"], Shown());
        Assert.Equal(100, GUM.GetTotalScore(0, real: true));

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
        Assert.InRange(marks.mark[0].Position.Y, 100, 300);
        Assert.True(marks.arrowAnchor[0].Up.Y > 0.5f);
    });

    [Fact]
    public void TwoPlayersSeeThroughTheScoreboardAndReadEverythingUpright() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, new MatchSetup { Mode = GameSaveData.MainGameMode.MULTI });
        drill.Clear();
        var top = FM.Get3dCamera().WorldToDisplay(new Vector3(0, 0, 9.5f)).Y > Display.Height / 2 ? 12.5f : -12.5f;
        drill.Put(1, 4, 4, 0, withBall: true);
        drill.Put(0, 4, 0, top);
        game.Pass(1.5f);
        Assert.InRange(GUM.uiObject.Opacity, 0.5f, 0.6f);

        drill.Put(0, 4, -2, 0, withBall: true);
        game.Pass(1.5f);
        Assert.Equal(1, GUM.uiObject.Opacity);

        // The second player's name goes under his feet rather than over the clock, and the board stays readable.
        var shown = game.Find<CharacterNameManager>().plates[1];
        foreach (var z in (float[])[top * 0.9f, top])
        {
            drill.Put(1, 4, 0, z, withBall: true);
            game.Pass(1.5f);
            var plateTop = shown.Back.Owner.Position.Y + shown.Back.Size.Y / 2;
            Assert.True(plateTop <= Display.Height - NamePlate.BoardDepth, $"The name plate lies on the scoreboard at {z}.");
        }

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
        Assert.Equal(0, GUM.effectAnchor.Children[^1].Roll);
    });

    [Fact]
    public void AFullGaugeBurnsUntilTheSuperShotWhichLeavesATrack() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        drill.Put(0, 4, 0, -6, withBall: true);
        var gauge = MCM.superGauge[0];
        gauge.ResetGauge();
        for (var pass = 0; pass < 9; pass++)
        {
            Assert.False(gauge.IsUseSuperShot);
            gauge.AddGauge(0.1f, setting: false);
            game.Step();
        }

        Assert.True(gauge.IsUseSuperShot && AM.IsSePlaying(AudioManager.SE_INDEX.GAUGE_FLAME));
        drill.Kick(0.6f);
        game.Pass(0.4f);
        Assert.False(gauge.IsUseSuperShot || gauge.maxGaugeEffect.IsEmitting);
        Assert.True(FM.objAnchor.GetAll<SuperShootEffect>().Single().scorch.Particles.Length > 4);
    });
}
