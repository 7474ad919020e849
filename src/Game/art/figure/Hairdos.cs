/*
 * Builds one style's hair on a head sculptor that FigureMeshes.Hair has already posed and
 * stretched. A cap covers the skull first, then the switch adds the locks that tell the styles
 * apart. No state is kept between calls.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.Art;

/// <summary>The five haircuts of a team, modelled on a head of radius 1.</summary>
static class Hairdos
{
    const float Thickness = 1.16f;
    /// <summary>
    /// One fixed texture point, away from the gleam, gives the locks a single plain colour.
    /// </summary>
    static readonly Vector2 BelowGleam = new(0.1f, 0.1f);

    public static void Add(Sculptor head, int style)
    {
        var locks = head.Mapped(BelowGleam);
        AddCap(head, nape: style == 2 ? 142 : 128);
        switch (style)
        {
            case 0:
                Tuft(locks, around: 20, down: 22, length: 0.42f);
                Tuft(locks, around: -70, down: 20, length: 0.34f);
                Tuft(locks, around: 170, down: 22, length: 0.34f);
                break;
            case 1:
                for (var i = 0; i < 5; i++)
                    Tuft(locks, around: i * 72, down: 34, length: 0.36f);
                Tuft(locks, around: 0, down: 0, length: 0.42f);
                break;
            case 2:
                locks.Posed((0.2f, 1.1f, 0), (0, 0, -20)).Arch(White, default, 0.25f, 0.06f);
                break;
            case 3:
                locks.Ball(White, (0, 1.15f, -0.4f), 0.36f);
                break;
            default:
                // Any style but 0 to 3 gets this crest, at 26, 2, -22 and -46 degrees; negative
                // angles pass the crown to the back.
                for (var i = 0; i < 4; i++)
                    Tuft(locks, around: 0, down: 26 - i * 24, length: 0.46f - i * 0.04f);
                break;
        }
    }

    /// <summary>
    /// The hairline runs from a ragged fringe over the ears to the nape; the hair grows thicker toward the crown.
    /// </summary>
    static void AddCap(Sculptor head, float nape)
    {
        // Must stay even, or the raggedness would not match where the two ends meet at the back.
        const int columns = 16;
        const int rows = 4;
        head.Surface(White, default, columns, rows, (u, v) =>
        {
            var around = u * 360 - 180;
            var backward = Math.Clamp((MathF.Abs(around) - 50) / 85, 0, 1);
            // 0 at even columns and 1 at odd ones, so alternate fringe points rise from 78 to 65
            // degrees.
            var ragged = 1 - MathF.Abs(u * columns % 2 - 1);
            var hairline = float.Lerp(78, nape, backward) - ragged * 13 * (1 - v);
            return FigureMeshes.OnHead(around, hairline * (1 - v), float.Lerp(1.04f, Thickness, MathF.Min(1, v * v * 2.5f)));
        }, isPatterned: true);
    }

    /// <summary>
    /// The base starts at 1.06, below the cap's full thickness, so that the lock grows out of the
    /// hair.
    /// </summary>
    static void Tuft(Sculptor locks, float around, float down, float length) =>
        locks.Posed(default, (down, around, 0)).Lathe(White, (0, 1.06f, 0), 5, (0.3f, 0), (0, length * 0.85f));
}
