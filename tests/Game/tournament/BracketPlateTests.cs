/*
 * Plays up to the guide's words before the draw, where the plates must be nameless and sealed, and
 * then through the reveal, after which each must show a name and no seal.
 */
namespace Dolvane.Tests.Game.Tournament;

public sealed class BracketPlateTests
{
    [Fact]
    public void APlateStaysSealedUntilTheDrawNamesIt() => Playthrough.Run(game =>
    {
        game.Start();
        game.SignUp();
        game.EnterTournament();
        game.Pass(2);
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
}
