using System.Numerics;
using Velota.Game.Content.Meshes;

namespace Velota.Game.Content.Shapes;

/// <summary>Roadside models are drawn for the road's right; the left side's come out of the same code through a mirrored frame.</summary>
internal static class SideFrame
{
    /// <summary>A builder whose frame mirrors x for the left side.</summary>
    public static MeshBuilder For(bool right)
    {
        var b = new MeshBuilder();
        if (!right)
            b.Push(Matrix4x4.CreateScale(-1, 1, 1));
        return b;
    }

    /// <summary>The mesh's name with its side.</summary>
    public static string Name(string name, bool right) => $"{name} ({(right ? "right" : "left")})";
}
