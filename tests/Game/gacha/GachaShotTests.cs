/*
 * Plays the capsule shot through the real screen, from a purchase with rolled prizes to the result
 * display, and checks what the physics and the effects do on the way. Both tests open the gacha,
 * buy, click a capsule to trigger the kick, then step the game until the result shows. One looks
 * for overlaps after each step, the other counts the marks laid on the pitch.
 */
using Dolvane.Game.Gacha;

namespace Dolvane.Tests.Game.Gacha;

public class GachaShotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(Scene_Gacha.FIVE)]
    public void NoCapsuleFliesThroughAStandingDefender(int pulls) => Playthrough.Run(game =>
    {
        // The loop runs to FIVE for a single pull too, because the player may pick any of the five
        // capsules, and each pick is a shot of its own.
        for (var capsuleNo = 0; capsuleNo < Scene_Gacha.FIVE; capsuleNo++)
        {
            var screen = game.OpenGacha();
            screen.Buy(GachaDraw.Roll(pulls));
            game.Click($"Capsule{capsuleNo}");
            var director = screen.gachaManager;
            // A kinematic body is moved by script, so the first capsule that stops being kinematic
            // marks the kick. Overlaps are looked for only from then on.
            game.WaitUntil(() => director.gachaCapsules.Any(capsule => !capsule.Rigid.IsKinematic), "the kick");
            while (!director.gachaResult.GetIsShow())
            {
                foreach (var capsule in director.gachaCapsules.Where(capsule => capsule.Owner.IsActive && !capsule.Rigid.IsKinematic))
                {
                    foreach (var defender in director.Cast.Defenders.Where(IsStanding))
                        Assert.False(Overlaps(capsule, defender), $"capsule {capsule.Owner.Position} in {defender.Owner.Position}");
                }
                game.Step();
            }
        }
    });

    [Fact]
    public void AFiveFoldShotBurnsMarksIntoThePitchThatFadeAway() => Playthrough.Run(game =>
    {
        var screen = game.OpenGacha();
        screen.Buy(GachaDraw.Roll(Scene_Gacha.FIVE));
        game.Click("Capsule2");
        var marks = game.Find<GachaManager>().Owner.Parent!.Find("Marks")!;
        var most = 0;
        game.WaitUntil(() =>
        {
            // Marks vanish while the shot still runs, so the peak is kept and not the final count.
            // Five capsules at twenty marks would make 100.
            most = Math.Max(most, marks.Children.Count);
            return screen.gachaManager.gachaResult.GetIsShow();
        }, "the opening");

        // Five capsules over some ten units of grass, a mark each half unit.
        Assert.InRange(most, 60, 120);
        Assert.All(marks.Children, mark => Assert.Equal(marks.Position.Y, mark.Position.Y, 3));
        game.Pass(3);
        Assert.Empty(marks.Children);
    });

    static bool IsStanding(GachaCharacter defender) => defender.Owner.Get<PhysicsBody>()!.IsKinematic;

    /// <summary>
    /// Treats the defender as an upright cylinder, 0.56 in radius and 1.5 high from its foot. A
    /// capsule 0.5 aside and 1 above the foot overlaps; one 0.6 aside does not.
    /// </summary>
    static bool Overlaps(GachaCapsule capsule, GachaCharacter defender)
    {
        const float reach = 0.3f + 0.26f;
        var (at, foot) = (capsule.Owner.Position, defender.Owner.Position);
        return Vector2.Distance(new(at.X, at.Z), new(foot.X, foot.Z)) < reach && at.Y > foot.Y && at.Y < foot.Y + 1.5f;
    }
}
