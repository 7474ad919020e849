using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>Describes packed vertices to the bound vertex array.</summary>
static class VertexLayout
{
    /// <summary>Stands in a list of float counts for a colour of four bytes.</summary>
    public const int PackedColor = 0;

    public static void Describe(int stride, params ReadOnlySpan<int> attributes)
    {
        for (int index = 0, offset = 0; index < attributes.Length; index++)
        {
            var isColor = attributes[index] == PackedColor;
            Driver.SetVertexAttribute(
                (uint)index, isColor ? 4 : attributes[index], isColor ? Rlgl.UNSIGNED_BYTE : Rlgl.FLOAT, isColor, stride, offset);
            Driver.EnableVertexAttribute((uint)index);
            offset += sizeof(float) * Math.Max(1, attributes[index]);
        }
    }

    public static uint Pack(Vector4 color)
    {
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
