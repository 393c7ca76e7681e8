/*
 * Gives the physics tests short ways to place boxes, attach journals, run frames and make a road
 * mesh. Box and Journal change the scene at once, while callbacks arrive only once Steps runs
 * frames of length Step.
 */
using System.Numerics;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Physics;

/// <summary>Builders for the small scenes the physics tests run; one physics step per frame.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// Speeds expected in the tests follow from this: 0.2 units moved in one step is 10 units a
    /// second.
    /// </summary>
    public const float Step = 0.02f;

    public static GameObject Box(this GameHost host, string name, Vector3 position, Vector3 size, bool body = false, bool trigger = false, int layer = 0)
    {
        var target = host.CreateObject(name);
        target.Layer = layer;
        target.Transform.Position = position;
        if (body)
            target.AddComponent<Rigidbody>();
        target.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return target;
    }

    /// <summary>
    /// An existing journal is reused, so asking twice does not record each callback twice.
    /// </summary>
    public static ContactJournal Journal(this GameObject target) => target.GetComponent<ContactJournal>() ?? target.AddComponent<ContactJournal>();

    public static void Steps(this GameHost host, int steps) => host.RunFrames(steps, Step);

    /// <summary>A flat strip of rows along +z, two vertices a row (right edge, then left), front faces up.</summary>
    public static Mesh RoadStrip(int rows, float rowLength, float halfWidth, float height = 0f)
    {
        var vertices = new Vector3[rows * 2];
        for (var r = 0; r < rows; r++)
        {
            vertices[2 * r] = new Vector3(halfWidth, height, r * rowLength);
            vertices[2 * r + 1] = new Vector3(-halfWidth, height, r * rowLength);
        }
        // Each gap between two rows holds two triangles, so 11 rows give 20. At least one row is
        // needed, or the array length below turns negative.
        var triangleCount = 2 * (rows - 1);
        var triangles = new int[triangleCount * 3];
        for (var i = 0; i < triangleCount; i++)
        {
            // Neighbouring triangles in a strip wind opposite ways, so odd ones swap their first
            // two vertices to keep facing up: 4 uses 4, 5, 6 and 5 uses 6, 5, 7.
            var even = i % 2 == 0;
            triangles[3 * i] = even ? i : i + 1;
            triangles[3 * i + 1] = even ? i + 1 : i;
            triangles[3 * i + 2] = i + 2;
        }
        return new Mesh("road") { Vertices = vertices, Triangles = triangles };
    }
}
