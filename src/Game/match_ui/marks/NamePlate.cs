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

    static readonly Color Rested = Color.Hex(0x7FE0FF);

    readonly SceneObject root;
    readonly Label text;
    readonly Sprite staminaGauge;
    CharacterScript? named;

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
            (named, text.Text) = (chara, $"{chara!.uniformNumber}. {chara.name}");
            Back.Size = Back.Size with { X = Math.Max(text.Size.X + Padding, 116) };
        }

        var stamina = chara!.GetStaminaPer();
        staminaGauge.Clip = new Rect(0, 0, stamina, 1);
        staminaGauge.Color = stamina < TiredShare ? Palette.Pink : Rested;
        var feet = FM.Get3dCamera().WorldToDisplay(chara.GetPos());
        var y = feet.Y + Offset;
        var boardBottom = Display.Height - BoardDepth;
        if (y + HalfHeight > boardBottom)
            y = Math.Min(Math.Min(y, feet.Y + OffsetUnderBoard), boardBottom - HalfHeight);
        root.Position = feet with { Y = y, Z = root.Position.Z };
    }
}
