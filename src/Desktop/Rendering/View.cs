namespace Dolvane.Desktop.Rendering;

/// <summary>How one pass sees the scene.</summary>
/// <remarks>
/// The depth buffer is shared out so that it never needs clearing in mid-frame: the world has the far half, and each model
/// on the display gets a slice of the near half, nearer than all before it.
/// </remarks>
/// <param name="ToClip">From world space to the window's clip space.</param>
/// <param name="Magnification">Display units for one world unit, at distance 1 where there is perspective.</param>
readonly record struct View(
    Letterbox Letterbox, Matrix4x4 ToClip, Quaternion Rotation, Vector3 Light, float Magnification, bool IsWorld)
{
    const int Slices = 128;

    /// <summary>How far in front of and behind its root a model on the display may reach.</summary>
    const float ModelReach = 1500;

    public static View OfWorld(Letterbox letterbox, Camera camera)
    {
        var projection = camera.ViewProjection;
        var toDisplay = projection * Matrix4x4.CreateTranslation(1, 1, 1) * Matrix4x4.CreateScale(Display.Centre.WithZ(0.5f));
        var magnification = new Vector3(projection.M12, projection.M22, projection.M32).Length() * Display.Centre.Y;
        var rotation = camera.Owner.Rotation;
        return new View(letterbox, toDisplay * DisplayToClip(letterbox), rotation, camera.Light.Rotated(rotation), magnification,
            IsWorld: true);
    }

    /// <summary>The display without depth, for sprites that are simply painted over each other.</summary>
    public static View OfDisplay(Letterbox letterbox) => OnDisplay(letterbox, Matrix4x4.CreateScale(1, 1, 0));

    public static View OfModel(Letterbox letterbox, int slice, float rootZ) => OnDisplay(letterbox,
        Matrix4x4.CreateTranslation(0, 0, -rootZ)
        * Matrix4x4.CreateScale(1, 1, 0.5f / Slices / ModelReach)
        * Matrix4x4.CreateTranslation(0, 0, -(Math.Min(slice, Slices - 1) + 0.5f) / Slices));

    static View OnDisplay(Letterbox letterbox, Matrix4x4 depth)
    {
        // The sun keeps its place on the screen when the display lies on its side.
        var light = Display.IsTurned ? Material.UsualLight.Rotated(Angles.FromEuler(new(0, 0, -90))) : Material.UsualLight;
        return new View(
            letterbox, depth * DisplayToClip(letterbox), Quaternion.Identity, light, Magnification: 1, IsWorld: false);
    }

    static Matrix4x4 DisplayToClip(Letterbox letterbox) => new(
        letterbox.ToWindow * Matrix3x2.CreateScale(new Vector2(2) / letterbox.WindowSize) * Matrix3x2.CreateTranslation(-1, -1));
}
