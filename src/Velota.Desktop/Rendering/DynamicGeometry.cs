using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Desktop.Rendering;

/// <summary>
/// Builds the frame's ribbons (lines, trails) and particle quads in world space, in the packed
/// vertex layout, into one buffer reused from frame to frame.
/// </summary>
internal sealed class DynamicGeometry
{
    private float[] buffer = new float[MeshPacker.Stride * 6 * 512];

    public float[] Buffer => buffer;

    public int VertexCount { get; private set; }

    public void Clear() => VertexCount = 0;

    /// <summary>A quad facing the camera, <paramref name="size"/> across, centred on <paramref name="center"/>.</summary>
    public void AddBillboard(Vector3 center, float size, Color color, Vector3 cameraRight, Vector3 cameraUp)
    {
        var right = cameraRight * (size * 0.5f);
        var up = cameraUp * (size * 0.5f);
        AddQuad(center - right - up, center + right - up, center + right + up, center - right + up, color, color);
    }

    /// <summary>One piece of a ribbon from <paramref name="from"/> to <paramref name="to"/>, widths and colours at each end.</summary>
    public void AddSegment(
        Vector3 from, float fromWidth, Color fromColor,
        Vector3 to, float toWidth, Color toColor,
        Vector3 cameraPosition, Vector3? flatUp)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-12f)
            return;
        var facing = flatUp ?? (cameraPosition - (from + to) * 0.5f);
        var side = Vector3.Cross(along, facing);
        var length = side.Length();
        if (length < 1e-9f)
            return;
        side /= length;
        var a = side * (fromWidth * 0.5f);
        var b = side * (toWidth * 0.5f);
        AddQuad(from - a, to - b, to + b, from + a, fromColor, toColor);
    }

    // Two triangles; ribbons are drawn without culling, so the winding does not matter.
    private void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color first, Color second)
    {
        Reserve(6);
        Put(a, first);
        Put(b, second);
        Put(c, second);
        Put(a, first);
        Put(c, second);
        Put(d, first);
    }

    private void Reserve(int vertices)
    {
        var needed = (VertexCount + vertices) * MeshPacker.Stride;
        if (needed > buffer.Length)
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }

    private void Put(Vector3 position, Color color)
    {
        var o = VertexCount * MeshPacker.Stride;
        buffer[o] = position.X;
        buffer[o + 1] = position.Y;
        buffer[o + 2] = position.Z;
        buffer[o + 3] = 0f;
        buffer[o + 4] = 1f;
        buffer[o + 5] = 0f;
        buffer[o + 6] = 0.5f;
        buffer[o + 7] = 0.5f;
        buffer[o + 8] = color.R;
        buffer[o + 9] = color.G;
        buffer[o + 10] = color.B;
        buffer[o + 11] = color.A;
        VertexCount++;
    }
}
