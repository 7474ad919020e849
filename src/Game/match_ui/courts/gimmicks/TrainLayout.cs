/*
 * Models the train as two shared meshes, a shell that takes the livery and fittings that keep
 * their own colours. Build nests the body inside a train object, so that TrainScript can drive the
 * outer one along the track while it shakes the inner one.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.MatchUi;

/// <summary>A three-car train, short enough to be out of sight at both ends of its run.</summary>
static class TrainLayout
{
    const float CarLength = 3;
    static readonly Material[] Liveries = [Livery(Teal), Livery(Yellow)];
    static readonly Mesh Shell = Train(AddShell);
    static readonly Mesh Fittings = Train(AddFittings);

    public static void Build(SceneObject court, float trackX)
    {
        var train = court.Child("Train", (trackX, 0.2f, 0));
        var body = train.Child("Body");
        body.Add(new MeshVisual(Fittings, CourtSet.SceneryMaterial));
        train.Add(new TrainScript
        {
            trainObj = body,
            trainMesh = [body.Add(new MeshVisual(Shell, Liveries[0]))],
            trainMaterial = Liveries,
        });
    }

    static Material Livery(Color color) => CourtSet.SceneryMaterial with { Color = color };

    /// <summary>
    /// Sets addCar's model down three times, at z -3.15, 0 and 3.15, and merges the cars into one
    /// mesh.
    /// </summary>
    static Mesh Train(Action<Sculptor> addCar)
    {
        var train = new Sculptor(new MeshBuilder());
        for (var car = -1; car <= 1; car++)
            addCar(train.At(0, car * (CarLength + 0.15f)));
        return CourtSet.Shaded(train.Mesh.Build());
    }

    /// <summary>
    /// White, so that the colour of the livery material shows unaltered.
    /// </summary>
    static void AddShell(Sculptor car) => car.Box(White, (0, 0.15f, 0), (1.3f, 1.1f, CarLength));

    static void AddFittings(Sculptor car)
    {
        // Longer than the shell by the 0.15 gap between cars, so the underframes join up into one
        // train.
        car.Box(Charcoal, default, (1.05f, 0.6f, CarLength + 0.15f));
        car.Box(Paper, (0, 1.25f, 0), (0.8f, 0.1f, CarLength - 0.3f));
        car.Box(Steel, (0, 1.35f, 0), (0.6f, 0.14f, 0.9f));
        // One side and one end are modelled, then repeated half a turn round. The panels sit 0.01
        // outside the shell's faces at 0.65 and 1.5, or they would flicker against them.
        foreach (var half in (Sculptor[])[car, car.At(0, 0, 180)])
        {
            Props.Windows(half.At(0, 0, 90), Sky, (0, 0.88f, -0.65f), 4, 1, 0.7f);
            half.At(0, 0, 90).Panel(Paper, (0, 0.45f, -0.66f), CarLength, 0.14f);
            half.Panel(Sky, (0, 0.9f, -CarLength / 2 - 0.01f), 1, 0.45f);
            foreach (var side in Sculptor.Sides)
                half.Dot(Paper, (side * 0.38f, 0.42f, -CarLength / 2 - 0.01f), 0.12f);
        }
    }
}
