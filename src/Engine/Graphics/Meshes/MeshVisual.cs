namespace Dolvane.Engine.Graphics;

/// <summary>A plainer mesh of the same shape, for a mesh shown smaller than its detail needs.</summary>
/// <param name="BelowPixels">The size in pixels across its bounding ball under which it takes the place of the mesh.</param>
/// <param name="Farther">A plainer one still, which takes its place in turn under a smaller size.</param>
public sealed record DistantForm(Mesh Mesh, float BelowPixels, DistantForm? Farther = null);

/// <summary>Shows a mesh. An object with several materials carries one of these for each.</summary>
public sealed class MeshVisual(Mesh mesh, Material material) : Visual
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>What is drawn instead while the mesh is small on the screen, where its finer detail cannot show.</summary>
    public DistantForm? Distant { get; set; }
    public Material Material { get; set; } = material;

    /// <summary>Changes the world transform for drawing only, to cheat a pose toward the camera.</summary>
    public Func<Matrix4x4, Matrix4x4>? Restage { get; set; }

    public override bool IsOpaque => Material.Blend is null && Alpha >= 1;

    public override void Paint(ICanvas canvas, float opacity)
    {
        var transform = Restage?.Invoke(Owner.WorldMatrix) ?? Owner.WorldMatrix;
        var stretch = MathF.Max(transform.X.Length(), MathF.Max(transform.Y.Length(), transform.Z.Length()));
        if (Alpha * opacity <= 0 || stretch <= 0 || !canvas.CanSee(Vector3.Transform(Mesh.Centre, transform), Mesh.Reach * stretch))
            return;

        var shown = Mesh;
        if (Distant is { } distant)
        {
            var pixels = canvas.PixelsAcross(transform.Translation, Mesh.Radius * stretch);
            for (var form = distant; form is not null && pixels < form.BelowPixels; form = form.Farther)
                shown = form.Mesh;
        }
        canvas.Mesh(shown, Material, transform, Color.Faded(opacity));
    }
}
