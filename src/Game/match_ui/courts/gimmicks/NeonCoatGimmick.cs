namespace Dolvane.Game.MatchUi;

/// <summary>The points that one circle of light passes, in order.</summary>
public sealed record SpotLightMovePath(IReadOnlyList<SceneObject> anchor);

/// <summary>Spot lights whose circles wander over the floor. Each light shines along its own +y.</summary>
public sealed class NeonCoatGimmick : Behaviour
{
    public required IReadOnlyList<SceneObject> spotLight { get; init; }
    public required IReadOnlyList<SceneObject> spotLightCircle { get; init; }
    public required IReadOnlyList<SpotLightMovePath> spotLightMovePath { get; init; }

    protected override void OnStart()
    {
        foreach (var (circle, path) in spotLightCircle.Zip(spotLightMovePath))
        {
            // Local points, so that the circles stay with their lights when the court turns at half time.
            var points = path.anchor.Select(anchor => circle.Parent!.ToLocal(anchor.Position).WithY(circle.LocalY)).ToList();
            circle.LocalPosition = points[0];
            if (CalcManager.GetHalfProbability())
                points.Reverse();
            circle.MoveAlong(points).Over(Rand.Range(10f, 15f), Ease.Linear).Loop();
        }
        AimLights();
    }

    protected override void OnUpdate() => AimLights();

    void AimLights()
    {
        for (var i = 0; i < spotLight.Count; i++)
        {
            spotLight[i].LookAt(spotLightCircle[i].Position);
            spotLight[i].Rotate(new Vector3(90, 0, 0));
        }
    }
}
