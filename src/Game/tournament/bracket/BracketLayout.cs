/*
 * Builds the scene objects of the bracket: a column for each round, the lines that join its
 * matches, and the plates of the schools. HeightOf ties them together, since plates and lines both
 * take their heights from it, and JoinX gives the lines their horizontal steps. AddLines returns
 * lines by round and then by match, and AddPlates returns plates by slot; slots 2 * match and 2 *
 * match + 1 meet in the first round.
 */
namespace Dolvane.Game.Tournament;

/// <summary>The bracket as it is chalked on the blackboard: eight plates on the left, three rounds, and the trophy.</summary>
static class BracketLayout
{
    public const float MiddleY = 40;
    public const float TrophyX = 272;

    const float PlateX = -156;
    const float PlateWidth = 340;
    /// <summary>
    /// Comes to -156 + 170 - 10 = 4, which is 10 inside the plate's right edge, so the first lines
    /// start on the plate without a gap.
    /// </summary>
    const float PlateEnd = PlateX + PlateWidth / 2 - 10;
    const float ChalkWidth = 5;

    static readonly Color Chalk = Color.Lerp(Palette.Board, Color.White, 0.62f);
    static readonly string[] RoundNames = ["1回戦", "2回戦", "決勝"];

    /// <summary>Where the two sides of each round join, and lastly where the champion's line ends.</summary>
    static readonly float[] JoinX = [56, 128, 200, 246];

    public static TournamentLine[][] AddLines(SceneObject root)
    {
        foreach (var (round, name) in RoundNames.Index())
            AddColumn(root, JoinX[round] + 6, name, isFinal: round == RoundNames.Length - 1);

        // The shift halves the field for each round: eight schools give 4, 2 and 1 matches.
        return [.. RoundNames.Select((_, round) =>
            Enumerable.Range(0, GameDataParams.TOURNAMENT_PT_SCHOOLS_NUM >> (round + 1))
                .Select(match => AddLine(root, round, match))
                .ToArray())];
    }

    public static TournamentSchoolData[] AddPlates(SceneObject root) =>
        [.. Enumerable.Range(0, GameDataParams.TOURNAMENT_PT_SCHOOLS_NUM).Select(slot => AddPlate(root, slot))];

    static void AddColumn(SceneObject root, float x, string name, bool isFinal)
    {
        Kit.Plate(root, (x, 56), (68, 908), Plates.Patch(Color.Lerp(Palette.Board, Palette.Ink, 0.3f), radius: 10));
        var tab = Kit.Plate(root, (x, 490), (68, 42), Plates.Patch(isFinal ? Palette.Yellow : Palette.Paper, radius: 10));
        Kit.Label(tab.Owner, default, TextStyle.Body.Sized(22), name);
    }

    static TournamentSchoolData AddPlate(SceneObject root, int slot)
    {
        // Slot 0 lies at 422 and slot 1 at 318, which is 52 either side of their match's height of
        // 370.
        var holder = KeepClear.On(root.Child("School", (PlateX, HeightOf(0, slot), -2)));
        var flipper = holder.Child("Flipper");
        var plate = Kit.Plate(flipper, default, (PlateWidth, 78), TournamentArt.Pictures["underlay37"]);
        plate.Owner.Name = $"School{slot}";
        var name = Kit.NameLabel(plate.Owner, (0, 3), TextStyle.OnColor.Sized(32), PlateWidth - 44);
        // The tab hangs on the holder, not on the flipper, so turning the flipper moves the plate
        // with its name and mark but leaves the tab still.
        var tab = Kit.Plate(holder, (0, 45), (211, 32), Plates.Chip(Palette.Ink, radius: 14));
        return holder.Add(new TournamentSchoolData
        {
            btnNo = slot,
            flipper = flipper,
            button = Kit.MakeButton(plate),
            schoolNameText = name,
            sealedMark = SealedMark(plate.Owner),
            dataBack = tab,
            dataText = Kit.Label(tab.Owner, (0, 1), TextStyle.Heading.Sized(22)),
        });
    }

    static Label SealedMark(SceneObject plate)
    {
        // Sits at the same spot as the school's name, so the two are meant to be shown in turn.
        var mark = Kit.Label(plate, (0, 3), TextStyle.OnColor.Sized(34), "？  ？  ？");
        mark.Alpha = 0.8f;
        return mark;
    }

    /// <summary>The height of a place in a round: its plate's in the first, and later midway between the two before.</summary>
    static float HeightOf(int round, int place) => round switch
    {
        0 => HeightOf(1, place / 2) + (place % 2 == 0 ? 52 : -52),
        1 => MiddleY + (1.5f - place) * 220,
        _ => (HeightOf(round - 1, 2 * place) + HeightOf(round - 1, 2 * place + 1)) / 2,
    };

    static TournamentLine AddLine(SceneObject root, int round, int match)
    {
        var holder = root.Child("Line");
        // The lines into the final are what the guide's words over the bracket must leave to be seen.
        if (round == RoundNames.Length - 1)
            KeepClear.On(holder);
        // The join has the height of the match's place in the next round. In round 1, match 0
        // joins at (128, 260), midway between its corners at 370 and 150, and its onward line runs
        // to x 200.
        var join = new Vector2(JoinX[round], HeightOf(round + 1, match));
        var onward = Segment(holder, join, join with { X = JoinX[round + 1] });
        Vector2[] corners = [.. Enumerable.Range(2 * match, 2).Select(place => join with { Y = HeightOf(round, place) })];
        // Only the first round needs a piece from the plate to the corner; later, the onward line
        // of the round before already ends there. Both sides' paths share one onward sprite and
        // have equally many pieces, so overlays counted from the first path suffice for either.
        Sprite[][] paths = [.. corners.Select(corner => round == 0
            ? new[] { Segment(holder, corner with { X = PlateEnd }, corner), Segment(holder, corner, join), onward }
            : [Segment(holder, corner, join), onward])];

        return holder.Add(new TournamentLine
        {
            paths = paths,
            animationLine = [.. paths[0].Select(_ => Overlay(holder))],
            pointText = [.. corners.Select(corner =>
                Kit.Label(holder, (corner.X + 14, corner.Y), TextStyle.OnColor.Sized(34), anchor: Anchors.Left))],
        });
    }

    static Sprite Segment(SceneObject holder, Vector2 from, Vector2 to)
    {
        // The extra half chalk width carries the line past its end point, which closes the notch
        // where two pieces meet at a right angle. Anchored at its left end, the piece turns about
        // its starting point.
        var chalk = Kit.Fill(holder, from, (Vector2.Distance(from, to) + ChalkWidth / 2, ChalkWidth), Chalk);
        chalk.Anchor = Anchors.Left;
        chalk.Owner.Roll = TouchManager.Rot(from.WithZ(0), to.WithZ(0));
        return chalk;
    }

    static GlintSlicedController Overlay(SceneObject holder)
    {
        var overlay = Kit.Plate(holder.Child("Path", (0, 0, -1)), default, default, Plates.Patch(Color.White, radius: 4));
        // Uses the same anchor as Segment, so an overlay given a piece's position and roll grows
        // from the same end.
        overlay.Anchor = Anchors.Left;
        return overlay;
    }
}
