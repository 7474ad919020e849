namespace Dolvane.Game.Gacha;

/// <summary>Keeps something on the display over a point of the 3D world.</summary>
public sealed class WorldPin(SceneObject target, Vector3 offset) : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (Camera.Active is { } camera)
            Owner.Position = camera.WorldToDisplay(target.Position + offset).WithZ(0);
    }
}
