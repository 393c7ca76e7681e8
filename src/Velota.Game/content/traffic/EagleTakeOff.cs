/*
 * Assembles the eagle set piece as one object tree: a solid post, a bird with two separately
 * movable wings, a flat shadow and a trigger volume. Build creates the children first, because the
 * two behaviours added to the root at the end take references to them: EagleStart gets the bird
 * and shadow objects, while EagleFlight gets their transforms, both wings and the animator. The
 * tree is returned inactive, so the caller has to activate it.
 */
using System.Numerics;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using P = Velota.Game.Content.Traffic.TrafficPalette;

namespace Velota.Game.Content.Traffic;

/// <summary>The eagle at the right road edge where a dirt stretch begins: a post it perches on, the bird and its shadow, and the trigger before it.</summary>
public static class EagleTakeOff
{
    /// <summary>Builds the eagle start, inactive until the road places it.</summary>
    public static GameObject Build(GameHost host)
    {
        var materials = new TrafficMaterials();
        var root = RoadsidePiece.Make(host, "eagle perch", null, null);
        var post = root.CreateChild("eagle post");
        var postModel = new LowPolyMesh()
            .CylinderY(new Vector3(0.6f, 0.5f, 0f), 0.12f, 1f, 6, P.Sleeper, P.WeedInner)
            .Box(new Vector3(0.6f, 0.04f, 0f), new Vector3(0.5f, 0.08f, 0.5f), P.Ballast)
            .Build("eagle post");
        post.AddComponent(new MeshRenderer { Mesh = postModel, SharedMaterial = materials.Body });
        RoadsidePiece.AddSolid(post, "eagle post", postModel);
        // In the root's local space the trigger covers x -11 to 3, y 0 to 3 and z -27 to -17, so
        // its near face is 17 units short of the post along z.
        root.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(-4f, 1.5f, -22f), Size = new Vector3(14f, 3f, 10f) });
        var anim = root.AddComponent<Animator>();
        anim.AddState(new AnimatorState("EagleTakeOff", EagleStart.FlightSeconds));

        var bird = root.CreateChild("eagle");
        bird.AddComponent(new MeshRenderer { Mesh = Body(), SharedMaterial = materials.Body });
        var left = Wing(bird, "left wing", -1f, materials);
        var right = Wing(bird, "right wing", 1f, materials);
        // The shadow hangs from the root, not the bird, so moving or tilting the bird does not
        // carry it along.
        var shadow = root.CreateChild("eagle shadow");
        shadow.AddComponent(new MeshRenderer { Mesh = Shadow(), SharedMaterial = materials.Shade });
        root.AddComponent(new EagleStart { eagle = bird, eagleShadow = shadow });
        root.AddComponent(new EagleFlight { anim = anim, bird = bird.Transform, leftWing = left, rightWing = right, shadow = shadow.Transform });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Side is -1 for left and 1 for right, mirroring both the shoulder offset and the mesh. The
    /// mesh starts at its own origin (0.55 - 1.1 / 2 = 0), so rotating the returned transform
    /// swings the wing about the shoulder.
    /// </summary>
    private static Transform Wing(GameObject bird, string name, float side, TrafficMaterials materials)
    {
        var wing = bird.CreateChild(name);
        wing.Transform.LocalPosition = new Vector3(0.22f * side, 0.1f, 0.05f);
        wing.AddComponent(new MeshRenderer { Mesh = WingMesh(side), SharedMaterial = materials.Body });
        return wing.Transform;
    }

    private static Mesh Body() => new LowPolyMesh()
        .Block(new Vector3(0f, 0f, 0f), new Vector3(0.46f, 0.36f, 0.9f), 0.3f, 0.7f, 0.05f, P.EagleBrown)
        .Block(new Vector3(0f, 0.12f, 0.58f), new Vector3(0.28f, 0.28f, 0.3f), 0.2f, 0.22f, 0.02f, P.EagleWhite)
        .Block(new Vector3(0f, 0.08f, 0.8f), new Vector3(0.1f, 0.1f, 0.16f), 0.04f, 0.06f, 0.04f, P.Beak)
        .Block(new Vector3(0f, 0.02f, -0.6f), new Vector3(0.42f, 0.06f, 0.36f), 0.3f, 0.3f, 0f, P.EagleWhite)
        .Build("eagle body");

    // A broad wing reaching out to the given side from the shoulder, with dark primaries at the tip.
    private static Mesh WingMesh(float side) => new LowPolyMesh()
        .Block(new Vector3(0.55f * side, 0f, 0f), new Vector3(1.1f, 0.05f, 0.55f), 1.0f, 0.5f, -0.03f, P.EagleBrown)
        .Block(new Vector3(1.35f * side, 0f, -0.05f), new Vector3(0.5f, 0.04f, 0.45f), 0.45f, 0.35f, -0.04f, P.Undercarriage)
        .Build("eagle wing");

    /// <summary>
    /// Two overlapping panels lie flat at y = 0: a kite 3.4 wide for the wings and a strip 0.4 by
    /// 1.6 for the body.
    /// </summary>
    private static Mesh Shadow()
    {
        var mesh = new LowPolyMesh();
        var up = Vector3.UnitY;
        mesh.Panel(new Vector3(-1.7f, 0f, 0f), new Vector3(0f, 0f, 0.5f), new Vector3(1.7f, 0f, 0f), new Vector3(0f, 0f, -0.3f), P.Shadow, up);
        mesh.Panel(new Vector3(-0.2f, 0f, 0.8f), new Vector3(0.2f, 0f, 0.8f), new Vector3(0.2f, 0f, -0.8f), new Vector3(-0.2f, 0f, -0.8f), P.Shadow, up);
        return mesh.Build("eagle shadow");
    }
}
