/*
 * Turns quads into triangles on the CPU and draws them in runs. Add transforms the corners at
 * once, so quads with different matrices can share a run, and calls Flush itself when the texture
 * changes or the array is full. What is still waiting after the last Add shows only once a caller
 * flushes.
 */
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>Gathers quads that share a texture into one draw call.</summary>
sealed unsafe class QuadBatch
{
    /// <summary>
    /// A multiple of six, so the array fills exactly at the end of a quad and none is split.
    /// </summary>
    const int Capacity = 6 * 8192;

    readonly ShaderProgram shader = new("quad", []);
    readonly PackedCorner[] corners = new PackedCorner[Capacity];
    readonly uint vertexArray = Driver.LoadVertexArray();
    readonly uint buffer;
    readonly BlendSwitch blending;
    uint texture;

    // The buffer is filled round and round, so that the driver never has to wait for a part that is still being drawn.
    int drawn;
    int count;

    public QuadBatch(BlendSwitch blending)
    {
        this.blending = blending;
        Driver.EnableVertexArray(vertexArray);
        buffer = Driver.LoadVertexBuffer(null, Capacity * sizeof(PackedCorner), true);
        VertexLayout.Describe(sizeof(PackedCorner), 4, 2, VertexLayout.PackedColor);
    }

    public void Add(Image image, Blend blend, in Matrix4x4 toClip, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        // Flush draws with the texture field, so it must run before that field changes.
        if (image.Texture != texture || count == Capacity)
            Flush();

        texture = image.Texture;
        // Two triangles, a-b-c and a-c-d, so the corners must come in order round the quad.
        corners[count] = corners[count + 3] = Pack(a, image, blend, toClip);
        corners[count + 1] = Pack(b, image, blend, toClip);
        corners[count + 2] = corners[count + 4] = Pack(c, image, blend, toClip);
        corners[count + 5] = Pack(d, image, blend, toClip);
        count += 6;
    }

    public void Flush()
    {
        if (count == drawn)
            return;

        shader.Use();
        blending.Set(true);
        Driver.DisableDepthMask();
        Driver.DisableBackfaceCulling();
        Driver.EnableTexture(texture);
        Driver.EnableVertexArray(vertexArray);
        fixed (PackedCorner* start = &corners[drawn])
            Driver.UpdateVertexBuffer(buffer, start, (count - drawn) * sizeof(PackedCorner), drawn * sizeof(PackedCorner));
        Driver.DrawVertexArray(drawn, count - drawn);
        // A full array wraps to 0; at 600 both stay 600, and the next run follows.
        drawn = count %= Capacity;
    }

    /// <summary>
    /// Colour is premultiplied: at alpha 0.5 the channels are halved. Additive quads store alpha 0,
    /// which leaves what lies behind undimmed.
    /// </summary>
    static PackedCorner Pack(in Corner corner, Image image, Blend blend, in Matrix4x4 toClip) => new(
        Vector4.Transform(new Vector4(corner.Position, 1), toClip),
        image.Uv.Min + corner.Uv * image.Uv.Size,
        VertexLayout.Pack(corner.Color.WithAlpha(blend == Blend.Additive ? 0 : 1).Channels * Math.Clamp(corner.Color.A, 0, 1)));

    readonly record struct PackedCorner(Vector4 Position, Vector2 Uv, uint Color);
}
