using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Traffic;

/// <summary>
/// The traffic models' shorthand over <see cref="MeshBuilder"/>: pieces given by their centre and
/// size, chained, so a car reads as one list of parts.
/// </summary>
internal sealed class LowPolyMesh
{
    private readonly MeshBuilder builder = new();

    /// <summary>An axis-aligned box.</summary>
    public LowPolyMesh Box(Vector3 center, Vector3 size, Color color)
    {
        builder.Box(center - size / 2f, center + size / 2f, color);
        return this;
    }

    /// <summary>
    /// A box whose top face is <paramref name="topWidth"/> by <paramref name="topLength"/> and slid
    /// <paramref name="topShift"/> along z: cabins with raked screens, hoods, wedges.
    /// </summary>
    public LowPolyMesh Block(Vector3 center, Vector3 size, float topWidth, float topLength, float topShift, Color color)
    {
        var h = size / 2f;
        var tw = topWidth / 2f;
        var tl = topLength / 2f;
        ReadOnlySpan<Vector3> bottom =
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, -h.Y, h.Z), center + new Vector3(-h.X, -h.Y, h.Z),
        ];
        ReadOnlySpan<Vector3> top =
        [
            center + new Vector3(-tw, h.Y, topShift - tl), center + new Vector3(tw, h.Y, topShift - tl),
            center + new Vector3(tw, h.Y, topShift + tl), center + new Vector3(-tw, h.Y, topShift + tl),
        ];
        builder.Loft(bottom, top, color, color, color);
        return this;
    }

    /// <summary>A prism of <paramref name="sides"/> sides around the x axis (wheels, drums).</summary>
    public LowPolyMesh CylinderX(Vector3 center, float radius, float width, int sides, Color side, Color cap) =>
        Cylinder(center, Vector3.UnitX * (width / 2f), radius, sides, side, cap);

    /// <summary>A prism of <paramref name="sides"/> sides around the y axis (posts, chimneys).</summary>
    public LowPolyMesh CylinderY(Vector3 center, float radius, float height, int sides, Color side, Color cap) =>
        Cylinder(center, Vector3.UnitY * (height / 2f), radius, sides, side, cap);

    /// <summary>A prism of <paramref name="sides"/> sides around the z axis.</summary>
    public LowPolyMesh CylinderZ(Vector3 center, float radius, float length, int sides, Color side, Color cap) =>
        Cylinder(center, Vector3.UnitZ * (length / 2f), radius, sides, side, cap);

    /// <summary>A flat quad seen from the side <paramref name="outward"/> points to, or from both sides.</summary>
    public LowPolyMesh Panel(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward, bool twoSided = false)
    {
        builder.Quad(a, b, c, d, color, outward);
        if (twoSided)
            builder.Quad(a, b, c, d, color, -outward);
        return this;
    }

    /// <summary>The mesh made so far.</summary>
    public Mesh Build(string name) => builder.Build(name);

    private LowPolyMesh Cylinder(Vector3 center, Vector3 halfAxis, float radius, int sides, Color side, Color cap)
    {
        builder.Cylinder(center - halfAxis, center + halfAxis, radius, sides, side, cap);
        return this;
    }
}
