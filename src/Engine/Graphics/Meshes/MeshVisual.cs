namespace Dolvane.Engine.Graphics;

/// <summary>Shows a mesh. An object with several materials carries one of these for each.</summary>
public sealed class MeshVisual(Mesh mesh, Material material) : Visual
{
    public Mesh Mesh { get; set; } = mesh;
    public Material Material { get; set; } = material;

    /// <summary>Changes the world transform for drawing only, to cheat a pose toward the camera.</summary>
    public Func<Matrix4x4, Matrix4x4>? Restage { get; set; }

    public override bool IsOpaque => Material.Blend is null && Alpha >= 1;

    public override void Paint(ICanvas canvas, float opacity)
    {
        var transform = Restage?.Invoke(Owner.WorldMatrix) ?? Owner.WorldMatrix;
        var stretch = MathF.Max(transform.X.Length(), MathF.Max(transform.Y.Length(), transform.Z.Length()));
        if (Alpha * opacity > 0 && stretch > 0 && canvas.CanSee(transform.Translation, Mesh.Radius * stretch))
            canvas.Mesh(Mesh, Material, transform, Color.Faded(opacity));
    }
}
