/*
 * Builds the particles of a sliding tackle from two layers, soft puffs and flying scraps, varied
 * to suit the ground. Build takes the number that StageData.GetSlidingEffectNo returns, and a
 * number without a case of its own gets the plain look of NORMAL.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>What a sliding tackle throws up: a trail of puffs, and scraps of whatever the court is made of.</summary>
public static class SlidingEffect
{
    /// <summary>The shared effects are measured in display units.</summary>
    const float WorldScale = 0.01f;

    /// <summary>
    /// WorldScale brings these down to world size: a puff of 45 to 80 display units is 0.45 to 0.8
    /// across.
    /// </summary>
    static readonly ParticleSettings Puffs =
        Fx.Dust with { Burst = 4, Rate = 26, Duration = 0.4f, Speed = (60, 200), Size = (45, 80) };

    static readonly ParticleSettings Scraps = new(Fx.Pictures["dot"])
    {
        InWorld = true,
        Burst = 6,
        Rate = 30,
        Duration = 0.35f,
        Emitter = Emitter.Cone(50, radius: 15),
        Speed = (250, 450),
        Gravity = 1200,
        Lifetime = (0.4f, 0.6f),
        Size = (10, 18),
        Angle = (0, 360),
        Spin = (-400, 400),
    };

    /// <summary>
    /// Copies Scraps, so it must stay below it: static fields are set in textual order. A quarter
    /// of the gravity, plus drag and flutter, lets leaves drift where scraps drop.
    /// </summary>
    static readonly ParticleSettings Leaves = Scraps with
    {
        Picture = Fx.Pictures["leaf"],
        Gravity = 300,
        Drag = 3,
        Lifetime = (0.7f, 1),
        Size = (22, 32),
        Flutter = (1, 2),
        Colors = [Palette.Green, ToyColors.Gold, Palette.Orange],
    };

    /// <param name="no">A <see cref="StageData.SlidingEffectType"/>.</param>
    public static ParticleSystem Build(int no, SceneObject parent) =>
        Fx.AddGroup(parent, (0, 0.15f, 0), WorldScale, (StageData.SlidingEffectType)no switch
        {
            StageData.SlidingEffectType.DIRT =>
                [Puffs with { StartColor = ToyColors.Cream }, Scraps with { Colors = [ToyColors.Brown, Palette.DarkWood] }],
            StageData.SlidingEffectType.DUST =>
                [Puffs with { StartColor = Color.White, Rate = 40 },
                 Scraps with { Picture = Fx.Pictures["sparkle"], Size = (20, 30) }],
            StageData.SlidingEffectType.LEAF => [Puffs with { Rate = 14 }, Leaves],
            _ => [Puffs, Scraps with { Colors = [Color.White, Palette.Yellow] }],
        });
}
