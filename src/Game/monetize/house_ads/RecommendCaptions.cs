/*
 * Holds the small caption pictures, from which HouseAdManager.UpdateRecommendApp takes one by the
 * server's number or by a drawn one.
 */
namespace Dolvane.Game.Monetize;

/// <summary>The captions under the title's recommended app.</summary>
public static class RecommendCaptions
{
    /// <summary>
    /// The position is the caption's number, so the order must suit the numbers the server sends.
    /// </summary>
    static readonly Picture[] All =
    [
        Draw(0, "おすすめ", Palette.Orange),
        Draw(1, "新作！", Palette.Pink),
        Draw(2, "人気！", Palette.Teal),
    ];

    public static int Count => All.Length;

    /// <summary>
    /// Throws outside 0 to Count - 1; the caller draws a number for a negative one and takes
    /// caption 0 for one too large.
    /// </summary>
    public static Picture Of(int no) => All[no];

    static Picture Draw(int no, string text, Color color) => Picture.Draw($"text_recommend_{no}", 120, 40, $"""
        <rect x="2" y="2" width="116" height="36" rx="18" fill="{color}" stroke="{Palette.Ink}" stroke-width="4"/>
        <g font-size="22" font-weight="800" text-anchor="middle">
          <text x="60" y="28" stroke="{Palette.Ink}" stroke-width="5">{text}</text>
          <text x="60" y="28" fill="#fff">{text}</text>
        </g>
        """);
}
