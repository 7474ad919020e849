namespace Dolvane.Engine.Graphics;

/// <summary>
/// Shows <see cref="Space.World"/> behind the display, looking along its object's +z. The last one enabled is used.
/// </summary>
public sealed class Camera : Component
{
    const float Near = 0.3f;
    const float Far = 300;

    static readonly List<Camera> Live = [];

    public static Camera? Active => Live.Count > 0 ? Live[^1] : null;

    /// <summary>Degrees from the bottom of the display to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The way to the sun, in the camera's own axes, so that faces stay lit wherever it looks.</summary>
    public Vector3 Light { get; set; } = Material.UsualLight;

    /// <summary>From world space to the display's clip space, where x, y and z each run from -1 to 1.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            const float aspect = Display.Width / Display.Height;
            var view = Matrix4x4.CreateTranslation(-Owner.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));
            var lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Angles.ToRadians, aspect, Near, Far);
            return view * lens * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        }
    }

    /// <summary>Where a world point shows on the display; z is its distance ahead of the camera.</summary>
    public Vector3 WorldToDisplay(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), ViewProjection);
        var flat = clip.W == 0 ? Vector2.Zero : new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3((flat + Vector2.One) * Display.Centre, Vector3.Dot(point - Owner.Position, Owner.Forward));
    }

    /// <summary>The line of sight through a point of the display, from the near plane to the far one.</summary>
    public (Vector3 From, Vector3 To) DisplayToLine(Vector2 point)
    {
        Matrix4x4.Invert(ViewProjection, out var toWorld);
        return (AtDepth(-1), AtDepth(1));

        Vector3 AtDepth(float depth)
        {
            var world = Vector4.Transform(new Vector4(point / Display.Centre - Vector2.One, depth, 1), toWorld);
            return world.AsVector3() / world.W;
        }
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
