/*
 * Draws the pictures for the pitch marks and assembles them into CharacterCursor components.
 * Cursor makes the full set and PassCircle the ring alone; both lay their sprites through Flat.
 * Either mark starts switched off, until CharacterCursor.Show turns it on.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>The marks that lie on the pitch under the steered player and under the one he would pass to.</summary>
public static class CursorLayout
{
    /// <summary>
    /// Shared by the track and the gauge so that the filled part lies exactly over the faint one.
    /// </summary>
    const float GaugeSize = 2.25f;

    /// <summary>
    /// The dark stroke is 18 wide under a white one of 12, which leaves an edge of 3 on both sides.
    /// </summary>
    static readonly Picture Ring = Picture.Draw("cursor_ring", 128, 128, $"""
        <circle cx="64" cy="64" r="54" fill="none" stroke="{Palette.Ink}" stroke-width="18" opacity=".45"/>
        <circle cx="64" cy="64" r="54" fill="none" stroke="#fff" stroke-width="12"/>
        """);

    static readonly Picture Arrow = Picture.Draw("cursor_arrow", 64, 64, $"""
        <path d="M32 8l24 46-24-11-24 11z" fill="#fff" stroke="{Palette.Ink}" stroke-width="5" stroke-linejoin="round"/>
        """);

    /// <summary>Pass, shot and clearance, clockwise from the top.</summary>
    static readonly Picture Gauge = Picture.Draw("cursor_gauge", 128, 128, $"""
        <g fill="none" stroke-width="14">
          <path d="M64 9a55 55 0 0 1 55 55" stroke="#7FE0FF"/>
          <path d="M119 64a55 55 0 0 1-110 0" stroke="#FF4A2F"/>
          <path d="M9 64a55 55 0 0 1 55-55" stroke="#fff"/>
        </g>
        """);

    public static CharacterCursor Cursor(SceneObject parent, int teamNo)
    {
        var root = parent.Child($"Cursor{teamNo}").SetActive(false);
        var color = teamNo == 0 ? Palette.Yellow : Palette.Pink;
        return root.Add(new CharacterCursor
        {
            cursorCircle = Flat(root, Ring, 1.5f, color),
            arrow = Flat(root, Arrow, 0.6f, color).Owner,
            gaugeTrack = Flat(root, Gauge, GaugeSize, Palette.Pencil.WithAlpha(0.55f)),
            shootGauge = Flat(root, Gauge, GaugeSize, Color.White),
        });
    }

    public static CharacterCursor PassCircle(SceneObject parent, int teamNo)
    {
        var root = parent.Child($"PassCircle{teamNo}").SetActive(false);
        // Arrow and gauges stay null here; CharacterCursor skips them when they are missing.
        return root.Add(new CharacterCursor { cursorCircle = Flat(root, Ring, 1.3f, Palette.OfSide(teamNo).Pale()) });
    }

    static Sprite Flat(SceneObject parent, Picture picture, float size, Color color)
    {
        // Raised 0.04 above the parent's origin.
        var sprite = CourtSet.Flat(parent, picture.Name, (0, 0.04f, 0), picture, size);
        sprite.Color = color;
        return sprite;
    }
}
