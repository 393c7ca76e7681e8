using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Shapes;

/// <summary>Moves a finished roadside model away from the road, for pieces the road lays nearer than they should stand.</summary>
public static class MeshShift
{
    /// <summary>A copy of <paramref name="mesh"/> moved <paramref name="by"/> away from the road on its side (+x on the right, −x on the left).</summary>
    public static Mesh Outward(Mesh mesh, bool right, float by)
    {
        var offset = new Vector3(right ? by : -by, 0, 0);
        var source = mesh.Vertices;
        var moved = new Vector3[source.Length];
        for (var i = 0; i < moved.Length; i++)
            moved[i] = source[i] + offset;
        return new Mesh(mesh.Name) { Vertices = moved, Colors = mesh.Colors, Triangles = mesh.Triangles };
    }
}
