using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;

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

    /// <summary>Lays a lot of <paramref name="length"/> by <paramref name="depth"/> for one side, its mesh named with the side.</summary>
    public static Mesh Lot(string name, bool right, float length, float depth, Action<MeshBuilder, string, float, float> lay)
    {
        var b = For(right);
        lay(b, name, length, depth);
        return b.Build(Name(name, right));
    }

    /// <summary>The mesh's name with its side.</summary>
    public static string Name(string name, bool right) => $"{name} ({(right ? "right" : "left")})";
}
