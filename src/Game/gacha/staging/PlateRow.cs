namespace Dolvane.Game.Gacha;

/// <summary>
/// Keeps name plates in one row at a height of the display, each under its target from side to side, and pushes
/// neighbours apart where their names are long enough to touch, within the display's side margins.
/// </summary>
public sealed class PlateRow((SceneObject Target, GlintSlicedController Plate)[] plates, float displayY, float gap) : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (Camera.Active is not { } camera)
            return;

        var wanted = plates.Select(each => camera.WorldToDisplay(each.Target.Position).X).ToArray();
        var halves = plates.Select(each => each.Plate.Size.X / 2).ToArray();
        var xs = Spread(wanted, halves, Display.Centre.X + Kit.Left, Display.Centre.X + Kit.Right, gap);
        foreach (var (index, (_, plate)) in plates.Index())
            plate.Owner.Position = new Vector3(xs[index], displayY, 0);
    }

    /// <summary>
    /// The middles of plates of the given half widths, each as near its wanted middle as its neighbours and the edges
    /// allow, in the wanted order, at least <paramref name="gap"/> apart where the row has room for that.
    /// </summary>
    public static float[] Spread(float[] wanted, float[] halves, float left, float right, float gap)
    {
        var order = Enumerable.Range(0, wanted.Length).OrderBy(index => wanted[index]).ToArray();
        var xs = (float[])wanted.Clone();
        for (var i = 0; i < order.Length; i++)
        {
            var (at, before) = (order[i], i == 0 ? -1 : order[i - 1]);
            var least = before < 0 ? left + halves[at] : xs[before] + halves[before] + gap + halves[at];
            xs[at] = Math.Max(xs[at], least);
        }
        for (var i = order.Length - 1; i >= 0; i--)
        {
            var (at, after) = (order[i], i == order.Length - 1 ? -1 : order[i + 1]);
            var most = after < 0 ? right - halves[at] : xs[after] - halves[after] - gap - halves[at];
            xs[at] = Math.Min(xs[at], most);
        }
        return xs;
    }
}
