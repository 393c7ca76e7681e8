using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Meshes;

/// <summary>
/// Collects flat-shaded, vertex-coloured faces into one mesh. Every face is turned to face away
/// from a point given as its inside, so solids come out right under any frame, mirrored ones
/// included (a left-side lot is the right-side one mirrored). Points pass through the current
/// frame, which <see cref="Push(Matrix4x4)"/> and <see cref="Pop"/> nest.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new(512);
    private readonly List<Color> colors = new(512);
    private readonly Stack<Matrix4x4> frames = new();
    private Matrix4x4 frame = Matrix4x4.Identity;

    /// <summary>The frame points are placed in (row-vector: world = local × frame).</summary>
    public Matrix4x4 Frame => frame;

    /// <summary>True when the current frame mirrors, as for pieces built for the other side.</summary>
    public bool Mirrored => frame.GetDeterminant() < 0;

    /// <summary>Triangles so far.</summary>
    public int TriangleCount => vertices.Count / 3;

    /// <summary>Nests <paramref name="local"/> inside the current frame until the matching <see cref="Pop"/>.</summary>
    public MeshBuilder Push(Matrix4x4 local)
    {
        frames.Push(frame);
        frame = local * frame;
        return this;
    }

    /// <summary>Moves and turns (yaw in degrees) the frame until the matching <see cref="Pop"/>.</summary>
    public MeshBuilder Push(Vector3 offset, float yawDegrees = 0) =>
        Push(Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(offset));

    /// <summary>Returns to the frame before the last <see cref="Push(Matrix4x4)"/>.</summary>
    public MeshBuilder Pop()
    {
        frame = frames.Pop();
        return this;
    }

    /// <summary>A convex polygon in one colour, facing away from <paramref name="inside"/>.</summary>
    public void Face(ReadOnlySpan<Vector3> polygon, Color color, Vector3 inside)
    {
        if (polygon.Length < 3)
            return;
        var a = Place(polygon[0]);
        var centre = Place(inside);
        for (var i = 1; i + 1 < polygon.Length; i++)
        {
            var b = Place(polygon[i]);
            var c = Place(polygon[i + 1]);
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f)
                continue;
            if (Vector3.Dot(normal, a - centre) < 0)
                (b, c) = (c, b);
            Add(a, b, c, color);
        }
    }

    /// <summary>A flat four-cornered face, seen from the side <paramref name="front"/> points to.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 front)
    {
        var centre = (a + b + c + d) / 4;
        Face([a, b, c, d], color, centre - front);
    }

    /// <summary>
    /// A convex solid between two rings of the same count (a prism, a frustum, a box), sides in
    /// <paramref name="side"/>, the ends in <paramref name="bottomCap"/> and <paramref name="topCap"/>;
    /// a null cap leaves that end open, for an end that is buried or covered and would only cost triangles.
    /// </summary>
    public void Loft(ReadOnlySpan<Vector3> bottom, ReadOnlySpan<Vector3> top, Color side, Color? bottomCap, Color? topCap)
    {
        var inside = Vector3.Zero;
        foreach (var p in bottom)
            inside += p;
        foreach (var p in top)
            inside += p;
        inside /= bottom.Length + top.Length;
        var n = bottom.Length;
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            quad[0] = bottom[i];
            quad[1] = bottom[j];
            quad[2] = top[j];
            quad[3] = top[i];
            if (Vector3.DistanceSquared(quad[2], quad[3]) < 1e-12f)
                Face(quad[..3], side, inside);
            else
                Face(quad, side, inside);
        }
        if (bottomCap is { } bottomColor)
            Face(bottom, bottomColor, inside);
        if (topCap is { } topColor)
            Face(top, topColor, inside);
    }

    /// <summary>An axis-aligned box between two corners; the top may take its own colour.</summary>
    public void Box(Vector3 min, Vector3 max, Color color, Color? top = null)
    {
        ReadOnlySpan<Vector3> low = [new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z)];
        ReadOnlySpan<Vector3> high = [new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z)];
        Loft(low, high, color, color, top ?? color);
    }

    /// <summary>A box standing on the ground at <paramref name="baseCentre"/>.</summary>
    public void Block(Vector3 baseCentre, Vector3 size, Color color, Color? top = null)
    {
        var half = new Vector3(size.X / 2, 0, size.Z / 2);
        Box(baseCentre - half, baseCentre + half + new Vector3(0, size.Y, 0), color, top);
    }

    /// <summary>
    /// A profile drawn in the x–y plane (convex) extruded along z from <paramref name="z0"/> to
    /// <paramref name="z1"/>: gable roofs, mesas, ramps.
    /// </summary>
    public void Prism(ReadOnlySpan<Vector2> profile, float z0, float z1, Color side, Color ends)
    {
        Span<Vector3> near = stackalloc Vector3[profile.Length];
        Span<Vector3> far = stackalloc Vector3[profile.Length];
        for (var i = 0; i < profile.Length; i++)
        {
            near[i] = new Vector3(profile[i].X, profile[i].Y, z0);
            far[i] = new Vector3(profile[i].X, profile[i].Y, z1);
        }
        Loft(near, far, side, ends, ends);
    }

    /// <summary>A gable roof over the box from <paramref name="min"/> to <paramref name="max"/> (x–z), ridge along z at <paramref name="ridgeHeight"/> above min.Y.</summary>
    public void GableRoof(Vector3 min, Vector3 max, float ridgeHeight, Color roof, Color gable, float overhang = 0.3f)
    {
        var midX = (min.X + max.X) / 2;
        ReadOnlySpan<Vector2> profile = [new(min.X - overhang, min.Y), new(max.X + overhang, min.Y), new(midX, min.Y + ridgeHeight)];
        Prism(profile, min.Z - overhang, max.Z + overhang, roof, gable);
    }

    /// <summary>A frustum (a cylinder when the radii match, a cone when the top radius is 0) between two points.</summary>
    public void Frustum(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides, Color side, Color? caps = null) =>
        Frustum(from, to, radiusFrom, radiusTo, sides, side, caps ?? side, caps ?? side);

    /// <summary>
    /// The sides of a frustum with both ends left open: a trunk whose foot is buried and whose top
    /// is inside its crown, a tier whose underside faces only the ground.
    /// </summary>
    public void Mantle(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides, Color side) =>
        Frustum(from, to, radiusFrom, radiusTo, sides, side, null, null);

    private void Frustum(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides, Color side, Color? bottomCap, Color? topCap)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-6f)
            return;
        var up = axis / length;
        var helper = MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, up));
        var v = Vector3.Cross(up, u);
        Span<Vector3> low = stackalloc Vector3[sides];
        Span<Vector3> high = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = 2 * MathF.PI * i / sides;
            var ring = MathF.Cos(angle) * u + MathF.Sin(angle) * v;
            low[i] = from + ring * radiusFrom;
            // A top radius of 0 closes the ring on the tip, so the sides come out as single triangles.
            high[i] = to + ring * radiusTo;
        }
        Loft(low, high, side, bottomCap, topCap);
    }

    /// <summary>A cylinder between two points.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float radius, int sides, Color side, Color? caps = null) =>
        Frustum(from, to, radius, radius, sides, side, caps);

    /// <summary>A ring (a doughnut, a tyre) around <paramref name="axis"/> through <paramref name="centre"/>; the half facing along the axis in <paramref name="upper"/>.</summary>
    public void Torus(Vector3 centre, Vector3 axis, float majorRadius, float minorRadius, int majorSides, int minorSides, Color upper, Color? lower = null)
    {
        var up = Vector3.Normalize(axis);
        var helper = MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, up));
        var v = Vector3.Cross(up, u);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i < majorSides; i++)
        {
            var a0 = 2 * MathF.PI * i / majorSides;
            var a1 = 2 * MathF.PI * (i + 1) / majorSides;
            var r0 = MathF.Cos(a0) * u + MathF.Sin(a0) * v;
            var r1 = MathF.Cos(a1) * u + MathF.Sin(a1) * v;
            var mid = centre + (r0 + r1) / 2 * majorRadius;
            for (var j = 0; j < minorSides; j++)
            {
                var b0 = 2 * MathF.PI * j / minorSides;
                var b1 = 2 * MathF.PI * (j + 1) / minorSides;
                quad[0] = TorusPoint(centre, r0, up, majorRadius, minorRadius, b0);
                quad[1] = TorusPoint(centre, r1, up, majorRadius, minorRadius, b0);
                quad[2] = TorusPoint(centre, r1, up, majorRadius, minorRadius, b1);
                quad[3] = TorusPoint(centre, r0, up, majorRadius, minorRadius, b1);
                var facingUp = MathF.Sin((b0 + b1) / 2) > 0.2f;
                Face(quad, facingUp || lower is null ? upper : lower.Value, mid);
            }
        }
    }

    /// <summary>The collected faces as a mesh (normals left to the renderer: flat shading).</summary>
    public Mesh Build(string name)
    {
        var triangles = new int[vertices.Count];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = i;
        return new Mesh(name) { Vertices = [.. vertices], Colors = [.. colors], Triangles = triangles };
    }

    private static Vector3 TorusPoint(Vector3 centre, Vector3 radial, Vector3 up, float major, float minor, float angle) =>
        centre + radial * (major + minor * MathF.Cos(angle)) + up * (minor * MathF.Sin(angle));

    private Vector3 Place(Vector3 local) => Vector3.Transform(local, frame);

    private void Add(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        colors.Add(color);
        colors.Add(color);
        colors.Add(color);
    }
}
