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

    /// <summary>How much further towards the middle a plate goes when beside him, too, something is in its way.</summary>
    const float FarStep = 90;

    /// <summary>The size of a figure as drawn, in metres at his feet: half his width, his height and the room below his feet.</summary>
    const float FigureHalfWidth = 0.4f;
    const float FigureHeight = 1.4f;
    const float FootRoom = 0.1f;

    /// <summary>What a place costs for each player that the plate would lie on, and for each thing kept clear.</summary>
    const int PlayerCost = 4;
    const int KeptClearCost = 16;

    /// <summary>How far a plate keeps from what is kept clear, so as not to seem part of it.</summary>
    const float KeptClearMargin = 6;

    static readonly Color Rested = Color.Hex(0x7FE0FF);

    readonly SceneObject root;
    readonly Label text;
    readonly Sprite staminaGauge;
    CharacterScript? named;

    /// <summary>What else the plate keeps off, as things kept clear: the ball, the other plate and the steered players' rings.</summary>
    readonly List<Rect> alsoClear = [];
    readonly List<Rect> rings = [];

    /// <summary>Which of the places that <see cref="Place"/> tries the plate stands at.</summary>
    int placed;

    public NamePlate(SceneObject parent, int teamNo)
    {
        root = parent.Child($"NamePlate{teamNo}").SetActive(false);
        Back = Kit.Plate(root, default, (140, 36), Plates.Chip(Color.White, 16));
        Back.Color = Palette.OfSide(teamNo).Lighter(0.82f);
        text = Kit.NameLabel(Back.Owner, (0, 1), TextStyle.Body.Sized(22), maxWidth: 180);
        staminaGauge = Kit.Gauge(Back.Owner, (0, -24), (100, 20), Rested);
    }

    public Sprite Back { get; }

    /// <summary>The player whom the plate names, while it is on show.</summary>
    public CharacterScript? Named => root.IsActive ? named : null;

    /// <summary>Up the display from the player's feet.</summary>
    public float Offset { get; set; }

    /// <summary>
    /// Where the plate goes instead when above him it would lie on the scoreboard: below his feet, and at least as low as
    /// the board's edge.
    /// </summary>
    public float OffsetUnderBoard { get; set; }

    /// <param name="keptClear">Where the display shows what the plate must leave readable.</param>
    /// <summary>Up the display from the player's feet to the plate on his other end, if it must go there.</summary>
    public float OffsetOtherEnd { get; set; }

    /// <summary>Where the plate is drawn with its stamina bar, while it is on show.</summary>
    public Rect? Area => root.IsActive ? AreaAt(root.Position.XY) : null;

    /// <param name="other">Where another plate already stands, which this one keeps off as well.</param>
    public void Follow(CharacterScript? chara, List<(SceneObject Part, Rect Area)> keptClear, Rect? other = null)
    {
        // A player out of view has no plate: it would be pinned to the edge over somebody else, and his mark points at him.
        var isShown = chara is { IsOnShow: true } && !MGM.CheckGameState(MainGameManager.GameState.HALF_TIME)
            && IsInView(FM.Get3dCamera().WorldToDisplay(chara.GetPos()).XY);
        root.SetActive(isShown);
        if (!isShown)
            return;

        if (chara != named)
        {
            (named, text.Text, placed) = (chara, $"{chara!.uniformNumber}. {chara.name}", 0);
            Back.Size = Back.Size with { X = Math.Max(text.Size.X + Padding, 116) };
        }

        var stamina = chara!.GetStaminaPer();
        staminaGauge.Clip = new Rect(0, 0, stamina, 1);
        staminaGauge.Color = stamina < TiredShare ? Palette.Pink : Rested;
        var camera = FM.Get3dCamera();
        var feet = camera.WorldToDisplay(chara.GetPos());
        var head = camera.WorldToDisplay(chara.GetPos().WithY(chara.HeadHeight));
        var centre = Place(feet, head, chara, keptClear, other);
        root.Position = new Vector3(centre, root.Position.Z);
    }

    /// <summary>
    /// Over or under the player as his side has it; unless that runs off the display, onto the board, onto another player
    /// or onto something to be kept clear: then beside him, on the side towards the middle or else the other; or on his
    /// other end; or further towards the middle, or away from it, or further off his other end, or yet further towards the
    /// middle, out from under a pad in a corner; or beside his head, above a pad or a card at his feet and below the ball
    /// in front of him. Of those that all crowd something, the one that crowds the least, pushed onto the display.
    /// </summary>
    Vector2 Place(Vector3 feet, Vector3 head, CharacterScript chara, List<(SceneObject Part, Rect Area)> keptClear, Rect? other)
    {
        var boardBottom = Display.Height - BoardDepth;
        var y = feet.Y + Offset;
        if (y + HalfHeight > boardBottom)
            y = Math.Min(Math.Min(y, feet.Y + OffsetUnderBoard), boardBottom - HalfHeight);

        var towardMiddle = feet.X < Display.Width / 2 ? 1 : -1;
        var besideX = Back.Size.X / 2 + SideGap;
        var besideY = (feet.Y + head.Y) / 2;
        var headY = FigureArea(chara).Max.Y - HalfHeight;
        ReadOnlySpan<Vector2> choices =
        [
            new(feet.X, y),
            new(feet.X + towardMiddle * besideX, besideY),
            new(feet.X - towardMiddle * besideX, besideY),
            new(feet.X, feet.Y + OffsetOtherEnd),
            new(feet.X + towardMiddle * (besideX + FarStep), besideY),
            new(feet.X - towardMiddle * (besideX + FarStep), besideY),
            new(feet.X + towardMiddle * (besideX + 2 * FarStep), besideY),
            new(feet.X, feet.Y + OffsetOtherEnd + Math.Sign(OffsetOtherEnd) * FarStep),
            new(feet.X + towardMiddle * besideX, headY),
            new(feet.X - towardMiddle * besideX, headY),
        ];

        // A plate that has moved stays where it went while that costs no more, so that it does not flit in a crowd.
        alsoClear.Clear();
        if (BallArea() is { } ball)
            alsoClear.Add(ball);
        if (other is { } plate)
            alsoClear.Add(plate);
        rings.Clear();
        for (var teamNo = 0; teamNo < 2; teamNo++)
        {
            if (MCM.GetCursor(teamNo).RingArea(FM.Get3dCamera()) is { } ring)
                rings.Add(ring);
        }
        var (best, bestCost) = (placed, Cost(OntoDisplay(choices[placed]), choices[placed], chara, keptClear));
        for (var index = 0; index < choices.Length && bestCost > 0; index++)
        {
            var cost = Cost(OntoDisplay(choices[index]), choices[index], chara, keptClear);
            if (cost < bestCost)
                (best, bestCost) = (index, cost);
        }
        placed = best;
        return OntoDisplay(choices[best]);
    }

    /// <summary>Whether a point of the display is on it, as a player's feet must be for him to be in view.</summary>
    public static bool IsInView(Vector2 onDisplay) => Display.Bounds.Contains(onDisplay);

    /// <summary>
    /// Nothing for a plate wholly on the display that covers nothing; a little for one pushed onto it; more for each player
    /// that it lies on, its own among them; and far more for each thing to be kept clear, the ball and the steered players'
    /// rings among them.
    /// </summary>
    int Cost(Vector2 centre, Vector2 meant, CharacterScript chara, List<(SceneObject Part, Rect Area)> keptClear)
    {
        var area = AreaAt(centre);
        var cost = 0;
        if (Vector2.DistanceSquared(centre, meant) > 1)
            cost += area.Overlaps(FigureArea(chara)) ? PlayerCost + 1 : 1;
        foreach (var other in MCM.AllCharas)
        {
            if (other != chara && other.IsOnShow && FigureArea(other).Overlaps(area))
                cost += PlayerCost;
        }
        var roomy = area.Grown(KeptClearMargin);
        foreach (var kept in keptClear)
        {
            if (KeepClear.Overlaps(kept, roomy))
                cost += KeptClearCost;
        }
        foreach (var other in alsoClear)
        {
            if (other.Overlaps(roomy))
                cost += KeptClearCost;
        }
        foreach (var ring in rings)
        {
            if (OnRing(ring, roomy))
                cost += KeptClearCost;
        }
        return cost;
    }


    /// <summary>Where the ball is drawn, while it is on the pitch.</summary>
    public static Rect? BallArea()
    {
        if (BallManager.Existing is not { ball: { } ball } || !ball.Owner.IsActive)
            return null;
        var camera = FM.Get3dCamera();
        var centre = camera.WorldToDisplay(ball.Owner.Position);
        var edge = camera.WorldToDisplay(ball.Owner.Position + Vector3.UnitX * BallScript.size / 2);
        var radius = Vector2.Distance(centre.XY, edge.XY);
        return Rect.Centred(new Vector2(2 * radius), centre.XY);
    }

    /// <summary>Whether an area reaches into the round that a ring's rectangle holds, rather than only into its corners.</summary>
    public static bool OnRing(Rect ring, Rect area)
    {
        var radii = ring.Size / 2;
        var nearest = Vector2.Clamp(ring.Centre, area.Min, area.Max);
        return radii is { X: > 0, Y: > 0 } && ((nearest - ring.Centre) / radii).LengthSquared() <= 1;
    }

    /// <summary>The plate with its stamina bar, around its middle.</summary>
    Rect AreaAt(Vector2 centre) =>
        Rect.Between(centre - new Vector2(Back.Size.X / 2, BarDepth), centre + new Vector2(Back.Size.X / 2, HalfHeight));

    Vector2 OntoDisplay(Vector2 centre)
    {
        var half = Back.Size.X / 2 + Edge;
        return new Vector2(
            Math.Clamp(centre.X, half, Display.Width - half),
            Math.Clamp(centre.Y, BarDepth + Edge, Display.Height - BoardDepth - HalfHeight));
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
