using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Players;

public sealed class PadFaceTests
{
    [Theory]
    [InlineData(MainGameMode.SINGLE)]
    [InlineData(MainGameMode.MULTI)]
    public void WhileKeysSteerThePadsStepAsideClearOfBothGoalsAndTheMouseBringsThemBack(MainGameMode mode) =>
        Playthrough.Run(game =>
        {
            var drill = new Drill(game, new MatchSetup { Mode = mode });
            var players = mode == MainGameMode.MULTI ? 2 : 1;
            Assert.All(CM.padFaces, faces => Assert.False(faces.keys.ActiveSelf));
            foreach (var keys in KeyBindings.All.Take(players))
                game.Press(keys.Up, 0.1f);
            game.Pass(0.4f);
            for (var no = 0; no < players; no++)
                Assert.Equal((true, false, true), (CM.IsSteppedAside(no), CM.padFaces[no].touch.ActiveSelf, CM.padFaces[no].keys.ActiveSelf));

            // Wherever the camera looks, a player's captions thin together while one of them is in front of a goal, and
            // can still be read; in midfield every one is plain.
            foreach (var (x, z) in new[] { (-5.5f, -11.5f), (5.5f, -11.5f), (0, 0), (-5.5f, 11.5f), (5.5f, 11.5f) })
            {
                BM.Release();
                drill.PutBall((x, 0.3f, z));
                game.Pass(1.2f);
                var goals = new[] { -1, 1 }.Select(OnDisplay).ToArray();
                foreach (var rows in CM.padFaces.Take(players).Select(faces => faces.keys.Children))
                {
                    var isOnAGoal = rows.SelectMany(row => row.Children).Select(ClearOfGoals.Drawn)
                        .Any(drawn => goals.Any(goal => drawn.Intersect(goal) is { Width: > 0, Height: > 0 }));
                    Assert.All(rows, row => Assert.True(isOnAGoal ? row.Opacity is > 0.5f and < 0.7f : row.Opacity == 1, $"{(x, z)}: {row.Opacity}"));
                    Assert.True(z != 0 || !isOnAGoal);
                }
            }

            // The mouse is the finger: a click on the first player's half brings that pad back, and still acts.
            game.ClickAt((Display.Width * 0.75f, Display.Height * 0.2f));
            Assert.False(CM.IsSteppedAside(0));
            Assert.Equal(players == 2, CM.IsSteppedAside(1));
            game.Pass(0.4f);
            Assert.Equal((true, false), (CM.padFaces[0].touch.ActiveSelf, CM.padFaces[0].keys.ActiveSelf));
        });

    /// <summary>The goal of one end, from its posts to the back of its net, as the match camera shows it.</summary>
    static Rect OnDisplay(int end)
    {
        var camera = FM.Get3dCamera();
        var corners = from x in new[] { -1, 1 }
                      from y in new[] { 0f, Pitch.GoalHeight }
                      from depth in new[] { 0f, Pitch.GoalDepth }
                      select camera.WorldToDisplay(new Vector3(x * Pitch.GoalWidth / 2, y, end * (Pitch.Length / 2 + depth))).XY;
        var points = corners.ToArray();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
