namespace Dolvane.Game.Gacha;

/// <summary>Keeps something on the display over a point of the 3D world.</summary>
public sealed class WorldPin(SceneObject target, Vector3 offset) : Behaviour
{
    /// <summary>Half the width of what is pinned; with one, it is kept between the display's side margins.</summary>
    public float HalfWidth { get; init; }

    protected override void OnLateUpdate()
    {
        if (Camera.Active is not { } camera)
            return;
        var at = camera.WorldToDisplay(target.Position + offset).WithZ(0);
        if (HalfWidth > 0)
            at.X = Math.Clamp(at.X, Display.Centre.X + Kit.Left + HalfWidth, Display.Centre.X + Kit.Right - HalfWidth);
        Owner.Position = at;
    }
}
