using Dolvane.Game.Menus;
using Dolvane.Playtest.Gallery;
using Dolvane.Tests.Game.Menus;

namespace Dolvane.Tests.Game.Tournament;

public sealed class TournamentScreenTests
{
    [Fact]
    public void APlateStaysSealedUntilTheDrawNamesIt() => Playthrough.Run(game =>
    {
        game.AwaitTheDraw();
        Assert.All(game.Bracket.plates, plate =>
        {
            Assert.Equal("", plate.schoolNameText.Text);
            Assert.True(plate.sealedMark!.Enabled);
        });

        game.WatchTournament();
        Assert.All(game.Bracket.plates, plate =>
        {
            Assert.NotEqual("", plate.schoolNameText.Text);
            Assert.False(plate.sealedMark!.Enabled);
        });
    });

    [Fact]
    public void EnterTurnsTheGuidesWordsAndTheDrawAsClicksDo() => Playthrough.Run(game =>
    {
        game.AwaitTheDraw();
        Assert.True(game.Bracket.tapPrompt.Owner.IsActive);
        var presses = 0;
        for (; presses < 20 && game.FindButton("Start") is null; presses++)
        {
            game.Press(Key.Enter);
            game.Pass(1.5f);
        }
        Assert.NotNull(game.FindButton("Start"));
        Assert.All(game.Bracket.plates, plate => Assert.NotEqual("", plate.schoolNameText.Text));
        Assert.InRange(presses, 2, 19);
    });

    [Fact]
    public void TheGuideHerWordsAndTheTapPromptKeepOffTheButtons() => Playthrough.Run(game =>
    {
        game.AwaitTheDraw();

        var screen = game.Bracket.Owner;
        var buttons = new[] { screen.Find("Start")!, screen.Find("報酬")!, screen.Find("ルール")! }.Select(GuideClearance.AreaOf).ToArray();
        var prompt = GuideClearance.AreaOf(game.Bracket.tapPrompt.Owner);
        Assert.True(game.Bracket.tapPrompt.Owner.IsActive);
        Assert.All(buttons, button =>
        {
            Assert.True(GuideClearance.Lowest >= button.Max.Y, "the guide stands on a button");
            Assert.False(GuideClearance.Overlap(GuideClearance.Bubble, button), "her words cover a button");
            Assert.False(GuideClearance.Overlap(prompt, button), "the prompt lies on a button");
        });
        Assert.False(GuideClearance.Overlap(GuideClearance.Bubble, prompt), "her words cover the prompt");

        // Her words leave every school to be read, and the house rules find them when they do not.
        Assert.DoesNotContain(HouseRules.Breaches(), breach => breach.StartsWith("the guide's words", StringComparison.Ordinal));
        var words = CharacterManager.Instance.wordObj.Owner;
        words.StopTweens();
        words.LocalScale = Vector3.One;
        words.Position = game.Bracket.plates[4].Owner.Position + new Vector3(150, 0, words.Position.Z);
        Assert.Contains(HouseRules.Breaches(), breach => breach.StartsWith("the guide's words", StringComparison.Ordinal));
    });
}
