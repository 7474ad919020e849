/*
 * Plays the game with and without the developer option and counts the active labels that show a
 * frame rate, of which a developer must see one and a player none.
 */
namespace Dolvane.Tests.Game.App;

public class FrameRateTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DevelopersSeeTheFrameRateOnceInTheUpperLeftCornerAndPlayersNever(bool developer) =>
        Playthrough.Run(new PlayOptions { Developer = developer }, game =>
        {
            game.Start();
            game.Pass(2);
            var rates = Scene.Root.GetAll<Label>()
                .Where(label => label.Owner.IsActive && label.Text.StartsWith("fps :", StringComparison.OrdinalIgnoreCase))
                .ToArray();
            Assert.Equal(developer ? 1 : 0, rates.Length);
            if (developer)
            {
                var at = rates[0].Owner.Position;
                // Y grows upwards, so the upper left corner is the first quarter of the width and
                // the top tenth of the height.
                Assert.True(at is { X: < Display.Width / 4, Y: > Display.Height * 0.9f }, $"the rate stands at {at}");
            }
        });
}
