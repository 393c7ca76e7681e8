/*
 * Turns a prop's name into a finished mesh for either side of the road. Build sets up the side and
 * the offset as transforms on a fresh MeshBuilder, Lay picks the shapes for the name, and the
 * larger props go to helpers here or in LotModels and Facade. The builder is the one thing passed
 * through these steps; each adds geometry to it and returns nothing. Shapes are drawn in a local
 * frame where y = 0 is the ground, z runs along the road and -x looks toward the road. Drawing
 * code therefore needs no knowledge of the side or the offset.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Desert.DesertPalette;

namespace Velota.Game.Content.Models;

/// <summary>
/// Small roadside props, cacti and the far scenery, built on the road's right with the prop
/// standing offset distances out from where the road places it.
/// </summary>
public static class PropModels
{
    /// <summary>The prop <paramref name="name"/> for one side, standing <paramref name="offset"/> units out from its origin.</summary>
    public static Mesh Build(string name, bool right, float offset)
    {
        var b = new MeshBuilder();
        // The mirror is pushed before the offset so that it encloses it: a left prop with offset 3
        // ends up around x = -3, still showing the road the face it was drawn with at -x. Swapping
        // the two pushes would leave the offset itself unmirrored.
        if (!right)
            b.Push(Matrix4x4.CreateScale(-1, 1, 1));
        b.Push(new Vector3(offset, 0, 0));
        Lay(b, name);
        return b.Build($"{name} ({(right ? "right" : "left")})");
    }

    /// <summary>
    /// Draws under whatever transforms the caller has pushed, so coordinates here are relative to
    /// the prop's own foot. The name must match a case exactly, including capitals and spaces.
    /// </summary>
    private static void Lay(MeshBuilder b, string name)
    {
        switch (name)
        {
            case "mailbox":
                b.Block(Vector3.Zero, new Vector3(0.12f, 1.0f, 0.12f), P.Timber);
                b.Prism([new(-0.22f, 1f), new(0.22f, 1f), new(0.22f, 1.22f), new(0, 1.36f), new(-0.22f, 1.22f)], -0.3f, 0.3f, P.Turquoise, P.Turquoise);
                // The flag starts at y = 1.22, inside the box, because the sloping roof is at
                // about 1.32 there; only the part above that shows.
                b.Box(new Vector3(0.05f, 1.22f, 0.2f), new Vector3(0.09f, 1.5f, 0.26f), P.GasRed);
                break;
            case "bench":
                b.Box(new Vector3(-0.25f, 0.45f, -1f), new Vector3(0.25f, 0.55f, 1f), P.Timber);
                // The backrest is on the +x edge of the seat, so whoever sits here looks toward
                // the road.
                b.Box(new Vector3(0.2f, 0.55f, -1f), new Vector3(0.28f, 1.0f, 1f), P.Timber);
                b.Block(new Vector3(0, 0, -0.85f), new Vector3(0.45f, 0.45f, 0.1f), P.Iron);
                b.Block(new Vector3(0, 0, 0.85f), new Vector3(0.45f, 0.45f, 0.1f), P.Iron);
                break;
            case "barrel":
                Barrel(b, new Vector3(0, 0, 0), P.Rust);
                // The two barrels stand about 0.78 apart, more than twice the hoop radius of
                // 0.335, so they do not cut into each other.
                Barrel(b, new Vector3(0.5f, 0, 0.6f), P.BarnRed);
                break;
            case "dirt ramp":
                Ramp(b, P.Dirt, P.TimberDark);
                break;
            case "tumbleweed bush":
            case "dry bush":
                // Both bushes share one shape and differ in size and colour, so a change in Bush
                // alters both.
                Bush(b, Vector3.Zero, name == "dry bush" ? 0.9f : 0.6f, name == "dry bush" ? P.Bush : P.SandDark);
                break;
            case "rusty sign":
                b.Block(Vector3.Zero, new Vector3(0.1f, 1.6f, 0.1f), P.Metal);
                b.Box(new Vector3(-0.06f, 1.3f, -0.5f), new Vector3(-0.03f, 2.1f, 0.5f), P.Rust);
                Facade.Letters(b, "NO GAS", -0.06f, 1.7f, 0, 0.05f, P.Bone);
                Facade.Letters(b, "80 MI", -0.06f, 1.45f, 0, 0.04f, P.Bone);
                break;
            case "cattle skull":
                b.Block(new Vector3(0, 0, 0), new Vector3(0.12f, 0.8f, 0.12f), P.Timber);
                // The skull tapers downward, from 0.22 at the brow to 0.1 at the muzzle, and hangs
                // on the road side of the post at x = -0.1.
                b.Frustum(new Vector3(-0.1f, 0.85f, 0), new Vector3(-0.1f, 0.55f, 0), 0.22f, 0.1f, 5, P.Bone);
                b.Frustum(new Vector3(-0.1f, 0.9f, -0.15f), new Vector3(-0.1f, 1.15f, -0.55f), 0.06f, 0.01f, 4, P.Bone);
                b.Frustum(new Vector3(-0.1f, 0.9f, 0.15f), new Vector3(-0.1f, 1.15f, 0.55f), 0.06f, 0.01f, 4, P.Bone);
                break;
            case "boulder":
                LotModels.Boulder(b, Vector3.Zero, 1.3f, 2);
                break;
            case "rock stack":
                LotModels.Boulder(b, Vector3.Zero, 1.4f, 0);
                LotModels.Boulder(b, new Vector3(0.1f, 1.0f, 0), 0.9f, 1);
                LotModels.Boulder(b, new Vector3(0, 1.7f, 0.05f), 0.55f, 3);
                break;
            case "dead tree":
                DeadTree(b, Vector3.Zero, 4f);
                break;
            case "fire hydrant":
                b.Cylinder(new Vector3(0, -0.05f, 0), new Vector3(0, 0.6f, 0), 0.15f, 6, P.GasRed);
                b.Frustum(new Vector3(0, 0.6f, 0), new Vector3(0, 0.78f, 0), 0.17f, 0.06f, 6, P.GasRed);
                b.Cylinder(new Vector3(-0.25f, 0.38f, 0), new Vector3(0.25f, 0.38f, 0), 0.06f, 5, P.GasYellow);
                break;
            case "street lamp":
                b.Cylinder(new Vector3(0, -0.05f, 0), new Vector3(0, 4.6f, 0), 0.09f, 5, P.Iron);
                // The arm reaches toward -x, so the lamp hangs out on the road's side of its post.
                b.Box(new Vector3(-1.2f, 4.5f, -0.05f), new Vector3(0, 4.6f, 0.05f), P.Iron);
                b.Frustum(new Vector3(-1.1f, 4.55f, 0), new Vector3(-1.1f, 4.25f, 0), 0.12f, 0.3f, 6, P.Iron, P.GasYellow);
                break;
            case "wanted poster board":
                b.Block(new Vector3(0, 0, -0.6f), new Vector3(0.12f, 1.9f, 0.12f), P.TimberDark);
                b.Block(new Vector3(0, 0, 0.6f), new Vector3(0.12f, 1.9f, 0.12f), P.TimberDark);
                b.Box(new Vector3(-0.08f, 0.9f, -0.8f), new Vector3(0.0f, 1.9f, 0.8f), P.Timber);
                Facade.Panel(b, -0.08f, -0.55f, -0.05f, 1.05f, 1.7f, P.Bone);
                Facade.Panel(b, -0.08f, 0.1f, 0.6f, 1.05f, 1.7f, P.Bone);
                Facade.Letters(b, "WANTED", -0.09f, 1.6f, -0.3f, 0.035f, P.Ink);
                break;
            case "wagon wheel":
                // The hub height of 0.72 just exceeds the rim's outer radius, 0.65 + 0.06 = 0.71,
                // so the wheel rests almost on the ground.
                b.Torus(new Vector3(0.2f, 0.72f, 0), Vector3.UnitX, 0.65f, 0.06f, 12, 4, P.TimberDark);
                // Each bar runs through the hub from rim to rim, so four bars 45 degrees apart
                // make eight spokes. Their half length of 0.62 ends inside the rim's tube, which
                // spans 0.59 to 0.71.
                for (var i = 0; i < 4; i++)
                {
                    var angle = i * MathF.PI / 4;
                    var dir = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle)) * 0.62f;
                    b.Cylinder(new Vector3(0.2f, 0.72f, 0) - dir, new Vector3(0.2f, 0.72f, 0) + dir, 0.03f, 4, P.Timber);
                }
                break;
            case "saguaro":
                Saguaro(b, 1f);
                break;
            case "barrel cactus":
                b.Frustum(new Vector3(0, -0.1f, 0), new Vector3(0, 0.7f, 0), 0.45f, 0.3f, 8, P.Cactus, Color.FromHex("#E8452F"));
                break;
            case "prickly pear":
                PricklyPear(b);
                break;
            case "windpump":
                LotModels.WindPump(b, Vector3.Zero, 7f);
                break;
            case "far rock":
                LotModels.Boulder(b, Vector3.Zero, 4f, 1);
                LotModels.Boulder(b, new Vector3(2.5f, 0, 3f), 2.6f, 4);
                break;
            case "telegraph pole":
                b.Cylinder(new Vector3(0, -0.1f, 0), new Vector3(0, 7f, 0), 0.14f, 5, P.TimberDark);
                b.Box(new Vector3(-0.1f, 6.3f, -1.1f), new Vector3(0.1f, 6.5f, 1.1f), P.TimberDark);
                b.Box(new Vector3(-0.1f, 5.6f, -0.8f), new Vector3(0.1f, 5.75f, 0.8f), P.TimberDark);
                break;
            default:
                // Build's builder is local, so an unknown name yields no mesh at all rather than
                // an empty one.
                throw new ArgumentException($"No prop model named {name}.", nameof(name));
        }
    }

    private static void Barrel(MeshBuilder b, Vector3 at, Color color)
    {
        b.Cylinder(at - new Vector3(0, 0.05f, 0), at + new Vector3(0, 0.95f, 0), 0.32f, 8, color);
        // The hoops are 0.015 wider than the barrel; at the same radius or less their sides would
        // not stand clear of the wood.
        b.Cylinder(at + new Vector3(0, 0.3f, 0), at + new Vector3(0, 0.36f, 0), 0.335f, 8, P.Iron);
        b.Cylinder(at + new Vector3(0, 0.65f, 0), at + new Vector3(0, 0.71f, 0), 0.335f, 8, P.Iron);
    }

    private static void Bush(MeshBuilder b, Vector3 at, float size, Color color)
    {
        b.Frustum(at - new Vector3(0, 0.1f, 0), at + new Vector3(0, size * 0.7f, 0), size * 0.8f, size * 0.45f, 6, color);
        // The side clump sits half of size off centre, since 0.3 and 0.4 make a distance of 0.5.
        // With a base radius of half size it reaches back to the middle, so the two clumps overlap
        // and read as one bush.
        b.Frustum(at + new Vector3(size * 0.3f, 0, size * 0.4f), at + new Vector3(size * 0.3f, size * 0.5f, size * 0.4f), size * 0.5f, size * 0.2f, 5, color);
    }

    /// <summary>A bare, forked tree.</summary>
    public static void DeadTree(MeshBuilder b, Vector3 at, float height)
    {
        // Only heights scale with the height argument. Trunk thickness and the sideways reach of
        // the branches are fixed, so a taller tree is also a slimmer one.
        var fork = at + new Vector3(0, height * 0.55f, 0);
        b.Frustum(at - new Vector3(0, 0.1f, 0), fork, 0.25f, 0.15f, 5, P.TimberDark);
        // This branch tip is the top of the tree, as 0.55 + 0.45 gives the full height, at (0.6,
        // height, 0.5) from the foot. SignModels.EaglePerch seats its eagle at exactly that point
        // for a height of 5, so move both together.
        b.Frustum(fork, fork + new Vector3(0.6f, height * 0.45f, 0.5f), 0.14f, 0.03f, 4, P.TimberDark);
        b.Frustum(fork, fork + new Vector3(-0.7f, height * 0.35f, -0.3f), 0.12f, 0.03f, 4, P.TimberDark);
        // The twig starts near the middle of the first branch, so it has to follow if that branch
        // is moved.
        b.Frustum(fork + new Vector3(0.3f, height * 0.2f, 0.25f), fork + new Vector3(0.2f, height * 0.35f, 1.1f), 0.06f, 0.02f, 4, P.TimberDark);
    }

    /// <summary>A saguaro: a ribbed trunk with two bent arms.</summary>
    public static void Saguaro(MeshBuilder b, float scale)
    {
        // There is no position argument: the cactus grows from the current origin, and a caller
        // that wants it elsewhere must push a transform first.
        var h = 4.2f * scale;
        b.Frustum(new Vector3(0, -0.1f, 0), new Vector3(0, h, 0), 0.38f * scale, 0.3f * scale, 8, P.Cactus);
        b.Frustum(new Vector3(0, h, 0), new Vector3(0, h + 0.3f * scale, 0), 0.3f * scale, 0.08f, 8, P.Cactus);
        // The arms leave at different heights on opposite sides along z. At scale 1 they start at
        // 1.68 and 2.31 and end at 3.18 and 3.81, below the trunk's shoulder at 4.2.
        Arm(b, new Vector3(0, h * 0.4f, 0), 1, scale);
        Arm(b, new Vector3(0, h * 0.55f, 0), -1, scale);
    }

    /// <summary>
    /// A side of 1 bends the arm toward +z and -1 toward -z. The start point lies on the trunk's
    /// axis, so the arm's inner end is hidden in the trunk.
    /// </summary>
    private static void Arm(MeshBuilder b, Vector3 from, float side, float scale)
    {
        var elbow = from + new Vector3(0, 0, side * 1.0f * scale);
        b.Cylinder(from, elbow, 0.22f * scale, 6, P.Cactus);
        var tip = elbow + new Vector3(0, 1.3f * scale, 0);
        // Starting 0.2 below the elbow fills the outer corner, where two cylinders merely meeting
        // at their axes would leave a notch.
        b.Cylinder(elbow - new Vector3(0, 0.2f * scale, 0), tip, 0.22f * scale, 6, P.Cactus);
        b.Frustum(tip, tip + new Vector3(0, 0.2f * scale, 0), 0.22f * scale, 0.06f, 6, P.Cactus);
    }

    private static void PricklyPear(MeshBuilder b)
    {
        ReadOnlySpan<(float X, float Y, float Z, float Tilt)> pads = [(0, 0.5f, 0, 0), (0, 1.2f, 0.35f, 0.5f), (0, 1.1f, -0.4f, -0.6f), (0, 1.75f, 0.1f, 0.2f)];
        // Both outlines are allocated once outside the loop, so the stack does not grow with the
        // pads, and are overwritten for each pad after Loft has used them.
        Span<Vector3> ring = stackalloc Vector3[6];
        Span<Vector3> back = stackalloc Vector3[6];
        foreach (var pad in pads)
        {
            var c = new Vector3(pad.X, pad.Y, pad.Z);
            // The tilt turns the pad in the y-z plane, a positive one leaning its top toward +z.
            // The up and across vectors stay at right angles, so a tilted pad keeps its shape.
            var up = new Vector3(0, MathF.Cos(pad.Tilt), MathF.Sin(pad.Tilt)) * 0.45f;
            var across = new Vector3(0, -MathF.Sin(pad.Tilt), MathF.Cos(pad.Tilt)) * 0.32f;
            for (var i = 0; i < 6; i++)
            {
                var angle = i * MathF.PI / 3;
                // Corners fall every 60 degrees starting from the across direction, so none lies
                // straight up: an untilted pad reaches 0.45 * 0.87, about 0.39, above its centre.
                // The shift of 0.08 and the 0.16 added for the back centre the thickness on the
                // pad.
                ring[i] = c + up * MathF.Sin(angle) + across * MathF.Cos(angle) - Vector3.UnitX * 0.08f;
                back[i] = ring[i] + Vector3.UnitX * 0.16f;
            }
            b.Loft(ring, back, P.Cactus, P.Cactus, P.Cactus);
        }
    }

    /// <summary>
    /// A packed-earth ramp rising toward +z, its low lip at the origin: a car that runs onto it
    /// along the road is thrown up. Boards down its face keep it readable against the sand.
    /// </summary>
    public static void Ramp(MeshBuilder b, Color earth, Color boards)
    {
        const float width = 2.4f;
        const float length = 3.2f;
        const float height = 0.55f;
        // The two outlines list their corners in the same order, which pairs each lower corner
        // with the one above it. The top climbs from 0.02 to 0.55 over 3.2 units, a slope of about
        // 9 degrees.
        b.Loft(
            [new(-width / 2, -0.05f, 0), new(width / 2, -0.05f, 0), new(width / 2, -0.05f, length), new(-width / 2, -0.05f, length)],
            [new(-width / 2, 0.02f, 0), new(width / 2, 0.02f, 0), new(width / 2, height, length), new(-width / 2, height, length)],
            earth, null, earth);
        for (var i = 0; i < 3; i++)
        {
            // Board centres fall at -0.7, 0 and 0.7. Each is 0.3 wide, so the outer edges at 0.85
            // stay within the ramp's half width of 1.2.
            var x = -0.7f + 0.7f * i;
            b.Quad(new Vector3(x - 0.15f, 0.03f, 0.1f), new Vector3(x + 0.15f, 0.03f, 0.1f), new Vector3(x + 0.15f, height + 0.01f, length - 0.05f), new Vector3(x - 0.15f, height + 0.01f, length - 0.05f), boards, Vector3.UnitY);
        }
    }
}
