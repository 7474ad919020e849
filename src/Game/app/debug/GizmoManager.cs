/*
 * Draws one shape, chosen by gsType and measured by gsData, at its object's position while debug
 * mode is on. The setters only replace gsData; Paint compares type and vectors with those of the
 * mesh it holds and has BuildMesh make a new one when they differ.
 */
namespace Dolvane.Game.App;

/// <summary>Marks a place with a simple shape that only debug mode shows.</summary>
public sealed class GizmoManager : Visual
{
    const float LineShare = 0.006f;

    (GizmoType Type, Vector3 Vec1, Vector3 Vec2, Mesh Mesh)? built;

    public enum GizmoType
    {
        RAY,
        LINE,
        CUBE,
        WIRE_CUBE,
        SPHERE,
        WIRE_SPHERE,
    }

    public GizmoType gsType { get; set; }
    public GizmoData gsData { get; set; } = new(Vector3.Zero, new Vector3(10), Color.White, "label");

    public void SetVec1(Vector3 _vec) => gsData = gsData with { vec1 = _vec };

    public void SetVec2(Vector3 _vec) => gsData = gsData with { vec2 = _vec };

    public void SetColor(Color _col) => gsData = gsData with { color = _col };

    public void SetLabel(string _label) => gsData = gsData with { label = _label };

    public override void Paint(ICanvas canvas, float opacity)
    {
        if (!DebugManager.IsOn)
            return;

        // Colour, opacity and the object's position are left out of the comparison because they
        // are applied at drawing, so changing them costs no rebuild.
        if (built is not { } shape || (shape.Type, shape.Vec1, shape.Vec2) != (gsType, gsData.vec1, gsData.vec2))
            built = shape = (gsType, gsData.vec1, gsData.vec2, BuildMesh(gsData.vec1, gsData.vec2));
        canvas.Mesh(shape.Mesh, Material.Unlit, Matrix4x4.CreateTranslation(Owner.Position), gsData.color.Faded(opacity));
    }

    Mesh BuildMesh(Vector3 at, Vector3 extent)
    {
        var mesh = new MeshBuilder();
        var line = extent.Length() * LineShare;
        // A ray adds vec2 to its start, while a line takes it as the end: from x = 1 with vec2 x =
        // 10, the ray ends at 11 and the line at 10. WIRE_CUBE falls to the last arm.
        return (gsType switch
        {
            GizmoType.RAY => mesh.Rod(at, at + extent, line),
            GizmoType.LINE => mesh.Rod(at, extent, line),
            GizmoType.CUBE => mesh.Box(at, extent),
            GizmoType.SPHERE => mesh.Sphere(at, extent.X),
            GizmoType.WIRE_SPHERE => AddRings(mesh, at, extent.X),
            _ => AddEdges(mesh, at, extent, line),
        }).Build();
    }

    static MeshBuilder AddRings(MeshBuilder mesh, Vector3 centre, float radius)
    {
        foreach (var turn in new Point[] { default, (90, 0), (0, 0, 90) })
        {
            // The thickness follows the diameter: radius 10 gives 0.12.
            using (mesh.At(centre, turn))
                mesh.Torus(default, radius, 2 * radius * LineShare);
        }
        return mesh;
    }

    static MeshBuilder AddEdges(MeshBuilder mesh, Vector3 centre, Vector3 size, float line)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            // Bits 1, 2 and 4 of a corner's number are its x, y and z sides. Going only from a
            // clear bit to a set one draws each of the 12 edges once: corner 3 adds just the edge
            // to 7.
            foreach (var axisBit in new[] { 1, 2, 4 }.Where(bit => (corner & bit) == 0))
                mesh.Rod(CornerAt(corner), CornerAt(corner | axisBit), line);
        }
        return mesh;

        // Corner 5 of a cube of size 10 lies at (5, -5, 5) from the centre.
        Vector3 CornerAt(int bits) => centre + size * (new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f));
    }

    /// <param name="vec1">The shape's offset from its object.</param>
    /// <param name="vec2">A ray's way, a line's other end, a box's size, or in x a sphere's radius.</param>
    public readonly record struct GizmoData(Vector3 vec1, Vector3 vec2, Color color, string label);
}
