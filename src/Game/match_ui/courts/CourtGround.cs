namespace Dolvane.Game.MatchUi;

/// <summary>
/// The pitch, the desk around it and the floor around that. Each has a hole for the one within, so no pixel is drawn twice.
/// </summary>
public sealed record CourtGround(MeshVisual Field, MeshVisual Desk, MeshVisual Floor)
{
    /// <summary>
    /// The sun for a camera that looks steeply down: low enough to light the fronts of things as well as their tops.
    /// </summary>
    public static readonly Vector3 Sun = new Vector3(-0.5f, 0.05f, -0.86f).Normalized;

    const float DeskYaw = 90;
    const float TileSize = 8;
    static readonly Vector2 FieldHalfSize = new(7, 14);
    static readonly Vector2 DeskHalfSize = new(10, 17);
    static readonly Vector2 FloorHalfSize = new(40, 48);

    static readonly Mesh FieldMesh = new MeshBuilder().Floor(default, 2 * FieldHalfSize.X, 2 * FieldHalfSize.Y).Build();
    static readonly Mesh DeskMesh = Frame(FieldHalfSize, DeskHalfSize, -DeskYaw);
    static readonly Mesh FloorMesh = Frame(DeskHalfSize, FloorHalfSize, 0);

    /// <summary>The desk's object stands at a yaw of 90 degrees.</summary>
    public static CourtGround Build(SceneObject fieldAnchor)
    {
        var ground = new CourtGround(Surface("Field", FieldMesh), Surface("Desk", DeskMesh), Surface("Floor", FloorMesh));
        ground.Desk.Owner.LocalEuler = new Vector3(0, DeskYaw, 0);
        return ground;

        MeshVisual Surface(string name, Mesh mesh) => fieldAnchor.Child(name).Add(new MeshVisual(mesh, Material.Unlit));
    }

    /// <summary>A court for a screen that always plays on the same one: its ground, dressed, and its scenery.</summary>
    public static void Lay(SceneObject world, int courtNo)
    {
        Build(world).Dress(StageListManager.GetStageData(courtNo));
        world.Attach(StageListManager.InstantiateObj(courtNo, Vector3.Zero, Quaternion.Identity));
    }

    public void Dress(StageData court)
    {
        var light = Color.White.Darker(1 - court.GetLightBrightness());
        (Field.Material, Desk.Material, Floor.Material) =
            (court.GetFieldMaterial(), court.GetDeskMaterial(), court.GetFloorMaterial());
        Field.Color = Desk.Color = Floor.Color = light;
    }

    /// <summary>Four slabs round a hole, tiled by their place in the world so that like grounds join up.</summary>
    static Mesh Frame(Vector2 hole, Vector2 outer, float yaw)
    {
        // The slabs reach a hair under the edge of the hole, or rounding would leave pinholes along it.
        var inner = hole - new Vector2(0.02f);
        var mesh = new MeshBuilder();
        using var placement = mesh.At((0, -0.0002f * outer.X, 0), (0, yaw, 0));
        Slab(-outer, new Vector2(outer.X, -inner.Y));
        Slab(new Vector2(-outer.X, inner.Y), outer);
        Slab(new Vector2(-outer.X, -hole.Y), new Vector2(-inner.X, hole.Y));
        Slab(new Vector2(inner.X, -hole.Y), new Vector2(outer.X, hole.Y));
        return mesh.Build();

        void Slab(Vector2 min, Vector2 max) => mesh.Map(Rect.Between(min / TileSize, max / TileSize))
            .Floor(((min.X + max.X) / 2, 0, (min.Y + max.Y) / 2), max.X - min.X, max.Y - min.Y);
    }
}
