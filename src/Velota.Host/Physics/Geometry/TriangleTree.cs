using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Physics.Geometry;

/// <summary>
/// A mesh's triangles placed in world space, under a bounding-box tree split at the median, so
/// ray casts and box queries visit a handful of triangles. Loading copies the mesh, so edits the
/// game makes to its arrays take effect only at the next load. Arrays grow but are never shrunk,
/// so reloading a mesh of the same size allocates nothing.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    private Vector3[] localVertices = [];
    private Vector3[] worldVertices = [];
    private int vertexCount;
    private int[] corners = [];
    private int[] sourceTriangles = [];
    private int count;

    private Vector3[] a = [];
    private Vector3[] b = [];
    private Vector3[] c = [];
    private int[] order = [];
    private float[] keys = [];

    private Vector3[] nodeMin = [];
    private Vector3[] nodeMax = [];
    // A leaf holds nodeCount > 0 triangles from order[nodeFirst]; an inner node has nodeCount 0 and children nodeFirst, nodeFirst + 1.
    private int[] nodeFirst = [];
    private int[] nodeCount = [];
    private int nodes;

    /// <summary>Triangles kept from the last load.</summary>
    public int TriangleCount => count;

    /// <summary>The world box around every triangle, as of the last placement.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Copies the first <paramref name="indexCount"/> indices' triangles, skipping any with an index outside the vertices.</summary>
    public void Load(Vector3[] vertices, int[] triangles, int indexCount)
    {
        vertexCount = vertices.Length;
        Grow(ref localVertices, vertexCount);
        Grow(ref worldVertices, vertexCount);
        Array.Copy(vertices, localVertices, vertexCount);
        var capacity = indexCount / 3;
        Grow(ref corners, capacity * 3);
        Grow(ref sourceTriangles, capacity);
        count = 0;
        for (var t = 0; t < capacity; t++)
        {
            int i0 = triangles[3 * t], i1 = triangles[3 * t + 1], i2 = triangles[3 * t + 2];
            if ((uint)i0 >= (uint)vertexCount || (uint)i1 >= (uint)vertexCount || (uint)i2 >= (uint)vertexCount)
                continue;
            corners[3 * count] = i0;
            corners[3 * count + 1] = i1;
            corners[3 * count + 2] = i2;
            sourceTriangles[count] = t;
            count++;
        }
        nodes = 0;
    }

    /// <summary>
    /// Places the loaded triangles with <paramref name="localToWorld"/>. After a load the tree is
    /// built afresh; after a mere move its boxes are refitted, which keeps the split.
    /// </summary>
    /// <returns>False when there are no triangles to collide with.</returns>
    public bool Place(in Matrix4x4 localToWorld)
    {
        for (var i = 0; i < vertexCount; i++)
            worldVertices[i] = Vector3.Transform(localVertices[i], localToWorld);
        Grow(ref a, count);
        Grow(ref b, count);
        Grow(ref c, count);
        for (var t = 0; t < count; t++)
        {
            a[t] = worldVertices[corners[3 * t]];
            b[t] = worldVertices[corners[3 * t + 1]];
            c[t] = worldVertices[corners[3 * t + 2]];
        }
        if (count == 0)
        {
            Bounds = default;
            return false;
        }
        if (nodes == 0)
            Build();
        else
            Refit();
        Bounds = Bounds.FromMinMax(nodeMin[0], nodeMax[0]);
        return float.IsFinite(nodeMin[0].X + nodeMin[0].Y + nodeMin[0].Z + nodeMax[0].X + nodeMax[0].Y + nodeMax[0].Z);
    }

    public void GetTriangle(int slot, out Vector3 v0, out Vector3 v1, out Vector3 v2)
    {
        v0 = a[slot];
        v1 = b[slot];
        v2 = c[slot];
    }

    /// <summary>The triangle's index in the mesh's triangle list (indices / 3).</summary>
    public int SourceTriangle(int slot) => sourceTriangles[slot];

    /// <summary>Appends the slots of the triangles whose boxes meet [min, max].</summary>
    public void Overlapping(Vector3 min, Vector3 max, List<int> results)
    {
        var visitor = new BoxVisitor(this, min, max, results);
        Walk(ref visitor);
    }

    /// <summary>The nearest front-face hit of the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int slot)
    {
        var visitor = new RayVisitor(this, origin, direction, maxDistance);
        Walk(ref visitor);
        distance = visitor.Distance;
        slot = visitor.Slot;
        normal = default;
        if (slot < 0)
            return false;
        normal = Vector3.Normalize(Vector3.Cross(b[slot] - a[slot], c[slot] - a[slot]));
        return true;
    }

    // Depth first through the nodes the visitor enters, handing it the triangles of each leaf reached.
    private void Walk<TVisitor>(ref TVisitor visitor) where TVisitor : struct, ITreeVisitor
    {
        if (nodes == 0)
            return;
        Span<int> stack = stackalloc int[MaxDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var node = stack[--top];
            if (!visitor.Enters(nodeMin[node], nodeMax[node]))
                continue;
            if (nodeCount[node] == 0)
            {
                stack[top++] = nodeFirst[node];
                stack[top++] = nodeFirst[node] + 1;
                continue;
            }
            var end = nodeFirst[node] + nodeCount[node];
            for (var k = nodeFirst[node]; k < end; k++)
                visitor.Visit(order[k]);
        }
    }

    private interface ITreeVisitor
    {
        bool Enters(Vector3 min, Vector3 max);

        void Visit(int slot);
    }

    private struct BoxVisitor(TriangleTree tree, Vector3 min, Vector3 max, List<int> results) : ITreeVisitor
    {
        public readonly bool Enters(Vector3 nodeMin, Vector3 nodeMax) => Overlaps(nodeMin, nodeMax, min, max);

        public readonly void Visit(int slot)
        {
            Vector3 v0 = tree.a[slot], v1 = tree.b[slot], v2 = tree.c[slot];
            if (Overlaps(Vector3.Min(v0, Vector3.Min(v1, v2)), Vector3.Max(v0, Vector3.Max(v1, v2)), min, max))
                results.Add(slot);
        }
    }

    private struct RayVisitor(TriangleTree tree, Vector3 origin, Vector3 direction, float maxDistance) : ITreeVisitor
    {
        public float Distance = maxDistance;
        public int Slot = -1;

        public readonly bool Enters(Vector3 nodeMin, Vector3 nodeMax) => RayMath.HitsBox(origin, direction, nodeMin, nodeMax, Distance);

        public void Visit(int slot)
        {
            if (!RayMath.HitsTriangleFront(origin, direction, tree.a[slot], tree.b[slot], tree.c[slot], Distance, out var hit))
                return;
            Distance = hit;
            Slot = slot;
        }
    }

    private void Build()
    {
        var capacity = Math.Max(1, 2 * count);
        Grow(ref nodeMin, capacity);
        Grow(ref nodeMax, capacity);
        Grow(ref nodeFirst, capacity);
        Grow(ref nodeCount, capacity);
        Grow(ref order, count);
        Grow(ref keys, count);
        for (var t = 0; t < count; t++)
            order[t] = t;

        // Median splits keep the depth near log2(count / LeafSize), so the fixed stacks always suffice.
        Span<int> pending = stackalloc int[3 * MaxDepth];
        var top = 0;
        nodes = 1;
        Push(pending, ref top, 0, 0, count);
        while (top > 0)
        {
            var end = pending[--top];
            var start = pending[--top];
            var node = pending[--top];
            FitLeafRange(node, start, end);
            var length = end - start;
            if (length <= LeafSize)
            {
                nodeFirst[node] = start;
                nodeCount[node] = length;
                continue;
            }
            var axis = WidestCentroidAxis(start, end);
            for (var k = start; k < end; k++)
            {
                var t = order[k];
                keys[k] = Along(a[t] + b[t] + c[t], axis);
            }
            keys.AsSpan(start, length).Sort(order.AsSpan(start, length));
            var middle = start + length / 2;
            var left = nodes;
            nodes += 2;
            nodeFirst[node] = left;
            nodeCount[node] = 0;
            Push(pending, ref top, left, start, middle);
            Push(pending, ref top, left + 1, middle, end);
        }
    }

    // Children always sit after their parent, so one backward pass fixes every box.
    private void Refit()
    {
        for (var node = nodes - 1; node >= 0; node--)
        {
            if (nodeCount[node] > 0)
            {
                FitLeafRange(node, nodeFirst[node], nodeFirst[node] + nodeCount[node]);
                continue;
            }
            var left = nodeFirst[node];
            nodeMin[node] = Vector3.Min(nodeMin[left], nodeMin[left + 1]);
            nodeMax[node] = Vector3.Max(nodeMax[left], nodeMax[left + 1]);
        }
    }

    private void FitLeafRange(int node, int start, int end)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var k = start; k < end; k++)
        {
            var t = order[k];
            min = Vector3.Min(min, Vector3.Min(a[t], Vector3.Min(b[t], c[t])));
            max = Vector3.Max(max, Vector3.Max(a[t], Vector3.Max(b[t], c[t])));
        }
        nodeMin[node] = min;
        nodeMax[node] = max;
    }

    private int WidestCentroidAxis(int start, int end)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var k = start; k < end; k++)
        {
            var t = order[k];
            var centroid = a[t] + b[t] + c[t];
            min = Vector3.Min(min, centroid);
            max = Vector3.Max(max, centroid);
        }
        var extent = max - min;
        if (extent.X >= extent.Y && extent.X >= extent.Z)
            return 0;
        return extent.Y >= extent.Z ? 1 : 2;
    }

    private static void Push(Span<int> pending, ref int top, int node, int start, int end)
    {
        pending[top++] = node;
        pending[top++] = start;
        pending[top++] = end;
    }

    private static float Along(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static bool Overlaps(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 2)];
    }
}
