using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Players;

public sealed class PadFaceTests
{
    [Theory]
    [InlineData(MainGameMode.SINGLE)]
    [InlineData(MainGameMode.MULTI)]
    public void WhileKeysSteerThePadsStepAsideThinnedOnlyForAPlayerBehindAndTheMouseBringsThemBack(MainGameMode mode) =>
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

            // A goal behind the captions leaves them plain; a player on show behind any row of a player's captions thins
            // all of that player's rows, and only his.
            drill.Clear();
            MGM.isStopChara = true;
            var hasAGoalBehind = false;
            foreach (var (x, z) in new[] { (-4f, -11.9f), (4f, -11.9f), (-4f, 11.9f), (4f, 11.9f) })
            {
                BM.Release();
                drill.PutBall((x, 0.3f, z));
                game.Pass(1.2f);
                var goals = new[] { -1, 1 }.Select(OnDisplay).ToArray();
                hasAGoalBehind |= CM.padFaces.Take(players).SelectMany(faces => faces.keys.Children).SelectMany(row => row.Children)
                    .Any(part => goals.Any(goal => ClearOfPlayers.Drawn(part).Intersect(goal) is { Width: > 0, Height: > 0 }));
                AssertThinned(-1);
            }
            // The second player's captions sit beside the far goal's net whenever play nears that end.
            Assert.True(hasAGoalBehind || players == 1, "no goal stood behind the captions");
            for (var no = 0; no < players; no++)
            {
                var row = CM.padFaces[no].keys.Children[^1];
                var area = row.Children.Select(ClearOfPlayers.Drawn).Aggregate((a, b) => a.Union(b));
                var behind = drill.Put(no, 2, 0, 0);
                behind.Owner.Position = Drill.GroundAt(area.Centre);
                game.Pass(0.5f);
                AssertThinned(no);
                behind.Hide();
                game.Pass(0.5f);
                AssertThinned(-1);
            }

            void AssertThinned(int thinned)
            {
                for (var no = 0; no < players; no++)
                {
                    Assert.All(CM.padFaces[no].keys.Children, row => Assert.True(
                        no == thinned ? row.Opacity is > 0.5f and < 0.7f : row.Opacity == 1, $"pad {no}'s row at {row.Opacity}"));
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
