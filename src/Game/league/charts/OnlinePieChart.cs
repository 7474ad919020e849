/*
 * Builds a pie from full discs laid over one another, each rolled to its start and swept open to
 * its share. Init clears the old plates, turns sizes into fractions with Slices, creates a plate
 * for each and starts the routine that uncovers them. Delete stops that routine before it destroys
 * the plates, since the routine goes through the same list.
 */
namespace Dolvane.Game.League;

/// <summary>A pie whose slices are uncovered clockwise.</summary>
public sealed class OnlinePieChart : Behaviour
{
    const float Diameter = 420;
    const float RevealStep = 0.01f;

    static readonly Picture Disc =
        Picture.Draw("disc", Diameter, Diameter, $"""<circle cx="210" cy="210" r="210" fill="#fff"/>""");

    readonly List<(Sprite Plate, float Start, float Share)> slices = [];

    public static OnlinePieChart Build(SceneObject parent, Point at)
    {
        var roulette = parent.Child("Roulette", at);
        Kit.Sprite(roulette, default, Disc, Diameter + 12).Color = Palette.Ink;
        Kit.Sprite(roulette, default, Disc).Color = Palette.Cream;
        return roulette.Add(new OnlinePieChart());
    }

    /// <summary>Each group's share of the whole and then what is left, as far as there is room.</summary>
    public static IEnumerable<(float Start, float Share)> Slices(IEnumerable<float> sizes, int all)
    {
        // No players means no slices, and avoids dividing by zero.
        if (all == 0)
            yield break;
        var laid = 0f;
        foreach (var size in sizes)
        {
            yield return (laid / all, size / all);
            laid += size;
            // Sizes 50 and 30 of 100 give (0, 0.5), (0.5, 0.3) and a rest of (0.8, 0.2). Sizes 60
            // and 40 fill the pie, so it ends here without an empty rest.
            if (laid >= all)
                yield break;
        }
        yield return (laid / all, (all - laid) / all);
    }

    public void Init(float[] sizeList, int allData)
    {
        Delete();
        foreach (var (no, (start, share)) in Slices(sizeList, allData).Index())
        {
            // The rest is a slice too, so five groups can need a sixth entry in RankingColor.
            var plate = Kit.Sprite(Owner, default, Disc);
            (plate.Color, plate.Owner.Roll) = (OnlineRanking.RankingColor[no], -360 * start);
            slices.Add((plate, start, share));
        }
        Show();
    }

    public void Show()
    {
        StopRoutines();
        StartRoutine(ShowAnim());
    }

    public void Delete()
    {
        StopRoutines();
        foreach (var (plate, _, _) in slices)
            plate.Owner.Destroy();
        slices.Clear();
    }

    IEnumerable<Wait> ShowAnim()
    {
        // The limit lies one step beyond 1 so that rounding in the repeated addition cannot leave
        // the last slice short.
        for (var fill = 0f; fill < 1 + RevealStep; fill += RevealStep)
        {
            // At a fill of 0.6, a slice with start 0.5 and share 0.3 sweeps 36 degrees; one
            // starting later stays at 0.
            foreach (var (plate, start, share) in slices)
                plate.Sweep = 360 * Math.Clamp(fill - start, 0, share);
            yield return Wait.Seconds(RevealStep);
        }
    }
}
