namespace Dolvane.Game.Ui;

/// <summary>
/// Fills an outline in the x-y plane with a solid surface, and gives it to the mesh visual on its object, if any.
/// </summary>
public sealed class PolygonCollider3d : Component
{
    /// <summary>The outline, in order and in local coordinates.</summary>
    public required List<Vector3> vertexPos { get; set; }

    public bool isCreateOnAwake { get; init; }

    public static Vector3 PosRotation2D(Vector3 _pos, Vector3 _center, float _rot, CalcManager.AXIS _axis) =>
        CalcManager.PosRotation2D(_pos, _center, _rot, _axis);

    /// <summary>Builds the surface. A mirroring stays in the outline.</summary>
    public void Create(bool _reverseX = false, bool _reverseY = false)
    {
        if (vertexPos.Count < 3)
        {
            Log.Error("There is not enough number of vertices.");
            return;
        }

        var mirror = new Vector3(_reverseX ? -1 : 1, _reverseY ? -1 : 1, 1);
        vertexPos = [.. vertexPos.Select(point => point * mirror)];
        var triangles = Polygon.Triangulate([.. vertexPos.Select(point => point.XY)]).ToList();

        Owner.Get<MeshVisual>()?.Mesh = new Mesh(
            [.. vertexPos.Select(point => new Vertex(point, -Vector3.UnitZ, default, Color.White, default))],
            [.. triangles.SelectMany(triangle => new[] { triangle.A, triangle.C, triangle.B })]);
        var surface = Owner.Child("Polygon Collider");
        foreach (var (a, b, c) in triangles)
            surface.Child("Triangle").Add(new TriangleCollider(vertexPos[a], vertexPos[b], vertexPos[c]));
    }

    protected override void OnCreate()
    {
        if (isCreateOnAwake)
            Create();
    }
}
