/*
 * Builds the two visuals of a goal, a solid frame and a see-through net, and hangs them on child
 * objects of the given scene object. The meshes and materials are static, built once and shared by
 * all goals, so altering one alters every goal. Frame and net are measured from the same
 * constants, which keeps the net attached to the posts.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.Art;

/// <summary>The looks of a goal whose mouth stands on the origin and opens toward +z.</summary>
public sealed record GoalModel(MeshVisual Post, MeshVisual Net)
{
    const float PostRadius = 0.08f;
    /// <summary>
    /// Posts and bar are placed by their middle line, so adding the radius leaves a clear mouth of
    /// 3 by 1.8 between their surfaces.
    /// </summary>
    const float HalfWidth = 1.5f + PostRadius;
    const float Height = 1.8f + PostRadius;
    const float Depth = 1.35f;
    const float MeshSize = 0.27f;

    static readonly Mesh FrameMesh = BuildFrame();
    static readonly Mesh NetMesh = BuildNet();
    static readonly Material FrameMaterial = new() { Outline = 0.03f };

    static readonly Material NetMaterial = Material.Unlit with
    {
        Blend = Blend.Alpha,
        IsTwoSided = true,
        Texture = Picture.Draw("net", 32, 32, $"""
            <rect width="32" height="32" fill="#27405A" opacity=".16"/>
            <path d="M16 -4v40M-4 16h40" stroke="#fff" stroke-width="4" opacity=".9"/>
            """),
    };

    public static GoalModel Add(SceneObject goal) => new(
        goal.Child("Post").Add(new MeshVisual(FrameMesh, FrameMaterial)),
        goal.Child("Net").Add(new MeshVisual(NetMesh, NetMaterial)));

    static Mesh BuildFrame()
    {
        const float stay = 0.035f;
        var mesh = new MeshBuilder().Capsule((-HalfWidth, Height, 0), (HalfWidth, Height, 0), PostRadius);
        foreach (var x in (float[])[-HalfWidth, HalfWidth])
        {
            // Paint holds for whatever is added after it, so white must be set again for the
            // second post, and the two back bars below come out in steel.
            mesh.Paint(White).Rod((x, 0, 0), (x, Height, 0), PostRadius)
                .Paint(Steel).Rod((x, Height, 0), (x, Height, -Depth), stay, segments: 5)
                .Rod((x, Height, -Depth), (x, 0, -Depth), stay, segments: 5)
                .Rod((x, stay, -Depth), (x, stay, 0), stay, segments: 5);
        }
        foreach (var y in (float[])[stay, Height])
            mesh.Rod((-HalfWidth, y, -Depth), (HalfWidth, y, -Depth), stay, segments: 5);
        return mesh.Build();
    }

    static Mesh BuildNet()
    {
        var mesh = new MeshBuilder().Outline(0);
        var (across, up, back) = (Vector3.UnitX * 2 * HalfWidth, Vector3.UnitY * Height, Vector3.UnitZ * -Depth);
        var foot = new Vector3(-HalfWidth, 0, 0);
        AddSheet(foot + back, across, up);
        AddSheet(foot, back, up);
        AddSheet(foot + across, back, up);
        AddSheet(foot + up, across, back);
        return mesh.Build();

        // Rounds the texture repeats to whole numbers so that no sheet ends in a cut mesh: the
        // back, 3.16 by 1.88, gets 12 by 7.
        void AddSheet(Vector3 corner, Vector3 width, Vector3 height) =>
            mesh.Map(Rect.Between(Vector2.Zero, Vector2.Round(new Vector2(width.Length(), height.Length()) / MeshSize)))
                .Quad(corner, corner + height, corner + width + height, corner + width);
    }
}
