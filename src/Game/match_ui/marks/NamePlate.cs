using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>A player's number and name over his stamina bar, which follows him about the display.</summary>
public sealed class NamePlate
{
    const float TiredShare = 0.3f;
    const float Padding = 28;

    /// <summary>From the top of the display down to the lowest edge of the scoreboard, its clock and its gauges.</summary>
    public const float BoardDepth = 167;

    /// <summary>From the plate's middle up to its top.</summary>
    const float HalfHeight = 18;

    /// <summary>From the plate's middle down to the bottom of its stamina bar.</summary>
    const float BarDepth = 34;

    /// <summary>How close to the display's edge a plate may come.</summary>
    const float Edge = 6;

    /// <summary>Between a player and a plate that stands beside him.</summary>
    const float SideGap = 30;

    /// <summary>The size of a figure as drawn, in metres at his feet: half his width, his height and the room below his feet.</summary>
    const float FigureHalfWidth = 0.4f;
    const float FigureHeight = 1.4f;
    const float FootRoom = 0.1f;

    static readonly Color Rested = Color.Hex(0x7FE0FF);

    readonly SceneObject root;
    readonly Label text;
    readonly Sprite staminaGauge;
    CharacterScript? named;
    bool isBeside;

    public NamePlate(SceneObject parent, int teamNo)
    {
        root = parent.Child($"NamePlate{teamNo}").SetActive(false);
        Back = Kit.Plate(root, default, (140, 36), Plates.Chip(Color.White, 16));
        Back.Color = Palette.OfSide(teamNo).Lighter(0.82f);
        text = Kit.NameLabel(Back.Owner, (0, 1), TextStyle.Body.Sized(22), maxWidth: 180);
        staminaGauge = Kit.Gauge(Back.Owner, (0, -24), (100, 20), Rested);
    }

    public Sprite Back { get; }

    /// <summary>Up the display from the player's feet.</summary>
    public float Offset { get; set; }

    /// <summary>
    /// Where the plate goes instead when above him it would lie on the scoreboard: below his feet, and at least as low as
    /// the board's edge.
    /// </summary>
    public float OffsetUnderBoard { get; set; }

    public void Follow(CharacterScript? chara)
    {
        var isShown = chara is not null && !chara.CheckCharaHide() && !MGM.CheckGameState(MainGameManager.GameState.HALF_TIME);
        root.SetActive(isShown);
        if (!isShown)
            return;

        if (chara != named)
        {
            (named, text.Text, isBeside) = (chara, $"{chara!.uniformNumber}. {chara.name}", false);
            Back.Size = Back.Size with { X = Math.Max(text.Size.X + Padding, 116) };
        }

        var stamina = chara!.GetStaminaPer();
        staminaGauge.Clip = new Rect(0, 0, stamina, 1);
        staminaGauge.Color = stamina < TiredShare ? Palette.Pink : Rested;
        var camera = FM.Get3dCamera();
        var feet = camera.WorldToDisplay(chara.GetPos());
        var head = camera.WorldToDisplay(chara.GetPos().WithY(chara.HeadHeight));
        var centre = Place(feet, head, chara);
        root.Position = new Vector3(centre, root.Position.Z);
    }

    /// <summary>
    /// Over or under the player as his side has it, unless that runs off the display or onto another player; then beside
    /// him, on the side towards the middle; and if that crowds someone too, where it was meant to be, pushed onto the display.
    /// </summary>
    Vector2 Place(Vector3 feet, Vector3 head, CharacterScript chara)
    {
        var y = feet.Y + Offset;
        var boardBottom = Display.Height - BoardDepth;
        if (y + HalfHeight > boardBottom)
            y = Math.Min(Math.Min(y, feet.Y + OffsetUnderBoard), boardBottom - HalfHeight);
        var meant = new Vector2(feet.X, y);

        var towardMiddle = feet.X < Display.Width / 2 ? 1 : -1;
        var beside = new Vector2(feet.X + towardMiddle * (Back.Size.X / 2 + SideGap), (feet.Y + head.Y) / 2);

        // A plate that has moved aside stays there while it may, so that it does not flit to and fro in a crowd.
        ReadOnlySpan<Vector2> choices = isBeside ? [beside, meant] : [meant, beside];
        foreach (var centre in choices)
        {
            if (IsOnDisplay(centre) && !Crowds(centre, chara))
            {
                isBeside = centre == beside;
                return centre;
            }
        }
        isBeside = false;
        return OntoDisplay(meant);
    }

    /// <summary>The plate with its stamina bar, around its middle.</summary>
    Rect AreaAt(Vector2 centre) =>
        Rect.Between(centre - new Vector2(Back.Size.X / 2, BarDepth), centre + new Vector2(Back.Size.X / 2, HalfHeight));

    /// <summary>On the display and below the scoreboard.</summary>
    bool IsOnDisplay(Vector2 centre)
    {
        var area = AreaAt(centre);
        return area.X >= Edge && area.Max.X <= Display.Width - Edge && area.Y >= Edge && area.Max.Y <= Display.Height - BoardDepth;
    }

    Vector2 OntoDisplay(Vector2 centre)
    {
        var half = Back.Size.X / 2 + Edge;
        return new Vector2(
            Math.Clamp(centre.X, half, Display.Width - half),
            Math.Clamp(centre.Y, BarDepth + Edge, Display.Height - BoardDepth - HalfHeight));
    }

    /// <summary>Whether the plate there would lie on another player who is on show.</summary>
    bool Crowds(Vector2 centre, CharacterScript named)
    {
        var area = AreaAt(centre);
        foreach (var other in MCM.AllCharas)
        {
            if (other != named && !other.CheckCharaHide() && FigureArea(other).Intersect(area) is { Width: > 0, Height: > 0 })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where a player is drawn. The figures lean back to face the camera, so they stand up the display from their feet
    /// as tall as they are, whichever way the camera looks.
    /// </summary>
    public static Rect FigureArea(CharacterScript chara)
    {
        var camera = FM.Get3dCamera();
        var feet = camera.WorldToDisplay(chara.GetPos()).XY;
        var metre = Math.Abs(camera.WorldToDisplay(chara.GetPos() + Vector3.UnitX).X - feet.X);
        return Rect.Between(feet - new Vector2(FigureHalfWidth, FootRoom) * metre, feet + new Vector2(FigureHalfWidth, FigureHeight) * metre);
    }
}
