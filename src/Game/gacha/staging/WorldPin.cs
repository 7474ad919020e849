namespace Dolvane.Game.Gacha;

/// <summary>Keeps something on the display over a point of the 3D world.</summary>
public sealed class WorldPin(SceneObject target, Vector3 offset) : Behaviour
{
    /// <summary>Half the width of what is pinned; with one, it is kept between the display's side margins.</summary>
    public float HalfWidth { get; init; }

    /// <summary>A height on the display at which what is pinned stays, following its target only from side to side.</summary>
    public float? DisplayY { get; init; }

    protected override void OnLateUpdate()
    {
        if (Camera.Active is not { } camera)
            return;
        var at = camera.WorldToDisplay(target.Position + offset).WithZ(0);
        if (HalfWidth > 0)
            at.X = Math.Clamp(at.X, Display.Centre.X + Kit.Left + HalfWidth, Display.Centre.X + Kit.Right - HalfWidth);
        if (DisplayY is { } y)
            at.Y = y;
        Owner.Position = at;
    }
}
