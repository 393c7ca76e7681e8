using System.Numerics;
using Velota.Game.Roadside;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using P = Velota.Game.Content.Traffic.TrafficPalette;

namespace Velota.Game.Content.Traffic;

/// <summary>Tumbleweeds: a loose ball of dry twigs around a denser core, rolling and hopping across the sand.</summary>
public static class Tumbleweeds
{
    private static Mesh? outerMesh, innerMesh;

    /// <summary>A tumbleweed under <paramref name="parent"/> at <paramref name="at"/>, rolling towards <paramref name="yaw"/> degrees.</summary>
    public static GameObject Make(GameHost host, GameObject parent, Vector3 at, float yaw)
    {
        var materials = new TrafficMaterials();
        var root = parent.CreateChild("tumbleweed");
        root.Transform.LocalPosition = at;
        root.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(0f, yaw, 0f);
        var body = root.CreateChild("body");
        var outside = body.CreateChild("outside");
        outside.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        outside.AddComponent(new MeshRenderer { Mesh = outerMesh ??= Ball(0.55f, 9, P.WeedOuter), SharedMaterial = materials.Body });
        var inside = body.CreateChild("inside");
        inside.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        inside.AddComponent(new MeshRenderer { Mesh = innerMesh ??= Ball(0.32f, 6, P.WeedInner), SharedMaterial = materials.Body });
        root.AddComponent(new Tumbleweed { tw = body, outside = outside, inside = inside });
        return root;
    }

    /// <summary>A tumbleweed template for roadside pools: it rolls from its origin along its forward axis.</summary>
    public static Template Template() => new("tumbleweed", host =>
    {
        var holder = host.CreateObject("tumbleweed holder");
        Make(host, holder, Vector3.Zero, 0f);
        return holder;
    });

    // Crossed twig bars at scattered angles, so the ball reads as a tangle, not a sphere.
    private static Mesh Ball(float radius, int twigs, Color color)
    {
        var mesh = new LowPolyMesh();
        for (var i = 0; i < twigs; i++)
        {
            var yaw = 137.5f * i * MathF.PI / 180f;
            var pitch = (i % 3 - 1) * 0.9f;
            var rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0.6f * i);
            var start = Vector3.Transform(new Vector3(-radius, 0f, 0f), rotation);
            var end = Vector3.Transform(new Vector3(radius, 0f, 0f), rotation);
            var across = Vector3.Transform(new Vector3(0f, 0.05f, 0f), rotation);
            var depth = Vector3.Transform(new Vector3(0f, 0f, 0.05f), rotation);
            mesh.Panel(start - across, end - across, end + across, start + across, color, depth, twoSided: true);
            mesh.Panel(start - depth, end - depth, end + depth, start + depth, color, across, twoSided: true);
        }
        return mesh.Build("tumbleweed");
    }
}
