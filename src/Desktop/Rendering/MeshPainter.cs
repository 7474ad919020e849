using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>Draws meshes with toon light and an ink outline.</summary>
sealed class MeshPainter(Textures textures, BlendSwitch blending)
{
    const long BudgetBytes = 24 << 20;
    const int CullFront = 0, CullBack = 1;

    // In display units: thick enough to read on a distant player, never thicker than the line of the drawings.
    internal const float ThinnestOutline = 1.7f, ThickestOutline = 5;

    readonly BoundedCache<Mesh, GpuMesh> meshes = new(BudgetBytes, mesh => mesh.Free());

    // One shader for each mix of features, since a software rasteriser pays for every line in every pixel.
    readonly Dictionary<(bool IsTextured, bool IsCutOut, bool IsLit), ShaderProgram> shaders = [];

    public void Draw(Mesh mesh, Material material, in Matrix4x4 transform, Color tint, in View view)
    {
        if (!meshes.TryGet(mesh, out var uploaded))
        {
            uploaded = new GpuMesh(mesh);
            meshes.Add(mesh, uploaded, uploaded.Bytes);
        }
        var isSolidSurface = true;
        if (material.Texture is { } picture)
        {
            var surface = textures.Surface(picture);
            Driver.EnableTexture(surface.Texture);
            isSolidSurface = textures.IsSolid(surface);
        }

        var size = (transform.X.Length() + transform.Y.Length()) / 2;
        var pixelsPerUnit = view.Letterbox.Scale;
        var shader = ShaderFor(material);
        shader.Use();
        shader.Set("toClip", transform * view.ToClip);
        shader.Set("light", Vector3.TransformNormal(view.Light, Matrix4x4.Transpose(transform)).Normalized);
        shader.Set("tint", (material.Color * tint).Channels);
        shader.Set("ink", material.OutlineColor.Faded(tint.A).Channels);
        var widths = new Vector3(material.Outline * size * view.Magnification, ThinnestOutline, ThickestOutline);
        shader.Set("outline", new Vector4(widths * pixelsPerUnit, material.OutlineSetBack));
        shader.Set("halfWindow", view.Letterbox.WindowSize / 2);
        shader.Set("coverage", material.Blend == Blend.Additive ? 0 : 1);

        SetFaces(material, isMirrored: transform.GetDeterminant() < 0);
        var withOutline = material is { Outline: > 0, IsTwoSided: false };

        // What hides all behind it, outline and all, blends to its own colour; it need not read the pixels that it covers,
        // which a software driver does for each of the smoothing samples.
        var hides = uploaded.IsSolid && tint.A >= 1
            && isSolidSurface && material is { Blend: null, Color.A: >= 1 }
            && (!withOutline || material.OutlineColor.A >= 1);
        blending.Set(!hides);
        uploaded.Draw(withOutline);
    }

    public void EndFrame() => meshes.EndFrame();

    static void SetFaces(Material material, bool isMirrored)
    {
        if (material.Blend is null)
            Driver.EnableDepthMask();
        else
            Driver.DisableDepthMask();

        if (material.IsTwoSided)
            Driver.DisableBackfaceCulling();
        else
            Driver.EnableBackfaceCulling();

        // Left-handed space: outsides are clockwise, which OpenGL calls the back.
        Driver.SetCullFace(isMirrored ? CullBack : CullFront);
    }

    ShaderProgram ShaderFor(Material material)
    {
        var key = (IsTextured: material.Texture is not null, material.IsCutOut, material.IsLit);
        if (shaders.TryGetValue(key, out var known))
            return known;

        string?[] features = [key.IsTextured ? "TEXTURED" : null, key.IsCutOut ? "CUT_OUT" : null, key.IsLit ? "LIT" : null];
        return shaders[key] = new ShaderProgram("mesh", features.OfType<string>());
    }
}
