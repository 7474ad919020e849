using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>
/// Points from the edge of the display to a steered player who has run out of view: from the spot of the edge nearest him,
/// or, where a player or a pad is there, from the nearest spot along that edge, or a little in from it, that is free.
/// </summary>
public sealed class CharaMarkArrowManager : Behaviour
{
    /// <summary>The share of its way that a mark glides each frame.</summary>
    const float COMPLIANCE_SPEED = 0.1f;

    /// <summary>Keeps a mark and its arrow on the display, and clear of the scoreboard and of the key captions.</summary>
    static readonly Vector2 showRange = new(630, 850);

    /// <summary>The badge's size, and how far from its middle the arrow is drawn, and that arrow's size.</summary>
    const float BadgeSize = 64;
    const float ArrowDistance = 42;
    static readonly Vector2 ArrowSize = new(48, 36);

    /// <summary>Between two spots that a mark tries, along the edge or in from it, and how many it tries each way.</summary>
    const float Step = 72;
    const int StepsAlong = 4;
    const int StepsIn = 3;

    public required SceneObject[] mark;
    public required SceneObject[] arrowAnchor;

    readonly List<(SceneObject Part, Rect Area)> keptClear = [];
    readonly List<(CharacterScript Chara, Rect Area)> figures = [];
    bool isMeasured;

    /// <summary>For each side, the spot that its mark took last, along the edge and in from it, while that stays free.</summary>
    readonly (int Along, int In)[] taken = new (int, int)[2];

    public static void Build(SceneObject parent)
    {
        var root = parent.Child("OffScreenMarks");
        SceneObject[] marks = [Mark(root, 0), Mark(root, 1)];
        root.Add(new CharaMarkArrowManager { mark = marks, arrowAnchor = [Dress(0), Dress(1)] });

        static SceneObject Mark(SceneObject root, int teamNo) => KeepClear.On(root.Child($"Mark{teamNo}")).SetActive(false);

        SceneObject Dress(int teamNo)
        {
            var arrow = marks[teamNo].Child("Arrow");
            Kit.Sprite(arrow, (0, -ArrowDistance), MatchArt.Pictures["pointer"]);
            MatchArt.PlayerMark(marks[teamNo], default, teamNo, size: BadgeSize);
            return arrow;
        }
    }

    protected override void OnUpdate()
    {
        isMeasured = false;
        for (var teamNo = 0; teamNo < mark.Length; teamNo++)
            mark[teamNo].SetActive(MGM.CheckInPlay() && MCM.IsPlayer(teamNo) && PointAtHiddenPlayer(teamNo));
    }

    /// <returns>Whether the player is out of view.</returns>
    bool PointAtHiddenPlayer(int teamNo)
    {
        var seen = FM.Get3dCamera().WorldToDisplay(MCM.GetControlChara(teamNo).GetPos());
        if (NamePlate.IsInView(seen.XY))
            return false;

        var player = seen.XY - Display.Centre;
        var target = FreeSpot(teamNo, player);
        var share = mark[teamNo].ActiveSelf ? COMPLIANCE_SPEED : 1;
        mark[teamNo].LocalPosition = Vector3.Lerp(mark[teamNo].LocalPosition, new Vector3(target, 0), share);
        arrowAnchor[teamNo].Roll = float.RadiansToDegrees(MathF.Atan2(player.Y - target.Y, player.X - target.X)) + 90;
        return true;
    }

    /// <summary>The spot of the range nearest the player that covers nobody and nothing kept clear, from the middle.</summary>
    Vector2 FreeSpot(int teamNo, Vector2 player)
    {
        var half = showRange / 2;
        var nearest = Vector2.Clamp(player, -half, half);
        if (!isMeasured)
            Measure();

        // Along the edge that the player is beyond, and in from it towards the middle.
        var isBeyondTopOrBottom = Math.Abs(player.Y) - half.Y >= Math.Abs(player.X) - half.X;
        var along = isBeyondTopOrBottom ? Vector2.UnitX : Vector2.UnitY;
        var inward = isBeyondTopOrBottom ? new Vector2(0, -Math.Sign(player.Y)) : new Vector2(-Math.Sign(player.X), 0);

        Vector2 At((int Along, int In) spot) => Vector2.Clamp(nearest + (spot.Along * along + spot.In * inward) * Step, -half, half);

        var best = taken[teamNo];
        var bestCost = Crowding(At(best), player, teamNo);
        if (best != default && Crowding(At(default), player, teamNo) == 0)
            (best, bestCost) = (default, 0);
        for (var stepIn = 0; stepIn <= StepsIn && bestCost > 0; stepIn++)
        {
            for (var stepAlong = 0; stepAlong <= 2 * StepsAlong && bestCost > 0; stepAlong++)
            {
                // 0, 1, -1, 2, -2, ...
                var spot = (stepAlong % 2 == 1 ? (stepAlong + 1) / 2 : -stepAlong / 2, stepIn);
                var cost = Crowding(At(spot), player, teamNo);
                if (cost < bestCost)
                    (best, bestCost) = (spot, cost);
            }
        }
        taken[teamNo] = best;
        return At(best);
    }

    /// <summary>How many other players on show and things kept clear a mark with its arrow would lie on at a spot.</summary>
    int Crowding(Vector2 spot, Vector2 player, int teamNo)
    {
        var way = (player - spot).Normalized;
        var centre = spot + Display.Centre;
        var area = Rect.Centred(new Vector2(BadgeSize), centre).Union(Rect.Centred(ArrowSize, centre + way * ArrowDistance));
        var count = 0;
        var own = MCM.GetControlChara(teamNo);
        foreach (var (chara, figure) in figures)
        {
            if (chara != own && figure.Overlaps(area))
                count++;
        }
        foreach (var kept in keptClear)
        {
            if (!kept.Part.IsWithin(mark[teamNo]) && KeepClear.Overlaps(kept, area))
                count++;
        }
        return count;
    }

    /// <summary>Where the players on show and the things kept clear are, once a frame in which a mark is placed.</summary>
    void Measure()
    {
        isMeasured = true;
        KeepClear.Shown(keptClear);
        figures.Clear();
        foreach (var chara in MCM.AllCharas)
        {
            if (chara.IsOnShow)
                figures.Add((chara, NamePlate.FigureArea(chara)));
        }
    }
}
