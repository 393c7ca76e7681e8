/*
 * Builds the forest's roadside pieces as meshes, chosen by name or, for the bridge, train and
 * farm, by a method of their own. Edges and decorations take their builder from SideFrame for the
 * side asked for, and the side goes into the mesh name too. A fence is built once for both sides,
 * while the bridge and the farm draw both sides into one mesh by repeating a loop under a
 * mirroring scale. The public methods make a builder and return the finished mesh; the private
 * ones only add to the builder they are given. Nothing is kept between calls.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Models;
using Velota.Game.Content.Shapes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Forest.ForestPalette;

namespace Velota.Game.Content.Forest;

/// <summary>
/// The forest's edges, fences, decorations, the railway bridge with its train and the huge farm,
/// built on the road's right: x = 0 where the piece stands, +x away from the road, the road along +z.
/// </summary>
internal static class ForestPropModels
{
    /// <summary>An edge piece of <paramref name="length"/> for one side.</summary>
    public static Mesh Edge(string name, bool right, float length)
    {
        // The side is settled here, before any shape is added, so the cases below need only
        // right-hand numbers. An unknown name throws.
        var b = SideFrame.For(right);
        switch (name)
        {
            case "kerb":
                // The stone's top at 0.1 stands 0.14 above the grass behind it, which makes the
                // step of the kerb.
                b.Box(new Vector3(-0.05f, -0.2f, 0), new Vector3(0.3f, 0.1f, length), P.Stone);
                b.Box(new Vector3(0.3f, -0.2f, 0), new Vector3(1.5f, -0.04f, length), P.Grass);
                break;
            case "grass verge":
                // A painted line on the road side of the verge. Its top is 0.03 above the grass,
                // so it stays visible beside it.
                b.Box(new Vector3(-0.45f, -0.2f, 0), new Vector3(-0.3f, -0.02f, length), P.SignWhite);
                b.Box(new Vector3(-0.3f, -0.2f, 0), new Vector3(1.6f, -0.05f, length), P.GrassDark);
                // The tufts keep 0.5 clear of both ends, which needs a length of at least 1.
                for (var i = 0; i < 3; i++)
                    NatureShapes.Clump(b, new Vector3(Scatter.Range(0.4f, 1.4f, i, 3), 0.05f, Scatter.Range(0.5f, length - 0.5f, i, 4)), 0.3f, 0.15f, P.Leaf);
                break;
            case "forest shoulder":
                b.Box(new Vector3(-0.3f, -0.2f, 0), new Vector3(1.8f, -0.06f, length), P.Dirt);
                for (var i = 0; i < 3; i++)
                    NatureShapes.Clump(b, new Vector3(Scatter.Range(0.8f, 1.7f, i, 5), 0.05f, Scatter.Range(0.5f, length - 0.5f, i, 6)), 0.35f, 0.2f, i == 1 ? P.Moss : P.GrassDark);
                break;
            case "cobbled sidewalk":
                b.Box(new Vector3(-0.6f, -0.2f, 0), new Vector3(-0.35f, 0.06f, length), P.Stone);
                b.Box(new Vector3(-0.35f, -0.2f, 0), new Vector3(1.3f, 0.04f, length), P.Ochre);
                // Joints across the paving, 0.06 wide and raised 0.005 above it so that the two
                // surfaces do not flicker. Starting at 0.6 leaves the seam between sections free;
                // a length of 4 gives six joints.
                for (var z = 0.6f; z < length; z += 0.6f)
                    b.Box(new Vector3(-0.35f, 0.04f, z - 0.03f), new Vector3(1.3f, 0.045f, z + 0.03f), P.Stone);
                break;
            case "gravel apron":
                b.Box(new Vector3(-0.5f, -0.2f, 0), new Vector3(1.4f, -0.04f, length), P.Stone);
                break;
            case "leaf litter apron":
                b.Box(new Vector3(-0.5f, -0.2f, 0), new Vector3(1.4f, -0.05f, length), P.TimberDark);
                break;
            default:
                throw new ArgumentException($"No forest edge named {name}.", nameof(name));
        }
        return b.Build(SideFrame.Name(name, right));
    }

    /// <summary>A fence section of <paramref name="length"/>, built for the right side (the left one is mirrored by its scale).</summary>
    public static Mesh Fence(string name, float length)
    {
        // The picket fence comes whole from the shared edge models, so it returns before a builder
        // is made.
        if (name == "picket fence")
            return EdgeModels.Fence(name, length);
        var b = new MeshBuilder();
        switch (name)
        {
            case "rail fence":
                // Posts stand near the start and at the middle only. When sections are laid end to
                // end, the next one's first post holds the far end.
                Post(b, 0.2f, 1.3f);
                Post(b, length / 2, 1.3f);
                // Crossed rails, the old way of fencing pasture.
                b.Push(new Vector3(0, 0.75f, 0));
                // Inside the push y counts from 0.75, so this rail spans 0.67 to 0.83, between the
                // lower one at 0.30 to 0.44 and the upper one at 1.10 to 1.22. All three run
                // level. The pop must come before the other two, which are measured from the
                // ground.
                b.Box(new Vector3(-0.06f, -0.08f, 0), new Vector3(0.05f, 0.08f, length), P.Timber);
                b.Pop();
                b.Box(new Vector3(-0.06f, 0.3f, 0), new Vector3(0.05f, 0.44f, length), P.Timber);
                b.Box(new Vector3(-0.06f, 1.1f, 0), new Vector3(0.05f, 1.22f, length), P.Timber);
                break;
            case "wattle fence":
                // Stakes one unit apart. Their number follows the length, and their tops at 1.0
                // stand just above the highest band at 0.95.
                for (var z = 0.3f; z < length; z += 1.0f)
                    b.Cylinder(new Vector3(0, -0.1f, z), new Vector3(0, 1.0f, z), 0.05f, 5, P.TimberDark);
                // Even bands lie towards the road and odd ones away from it, so they seem to weave
                // round the stakes at x 0. Each is 0.1 high at steps of 0.15, leaving slits of
                // 0.05.
                for (var i = 0; i < 6; i++)
                    b.Box(new Vector3(i % 2 == 0 ? -0.07f : -0.02f, 0.1f + i * 0.15f, 0), new Vector3(i % 2 == 0 ? 0.02f : 0.07f, 0.2f + i * 0.15f, length), i % 2 == 0 ? P.Timber : P.Hay);
                break;
            default:
                throw new ArgumentException($"No forest fence named {name}.", nameof(name));
        }
        return b.Build(name);
    }

    /// <summary>A decoration named <paramref name="name"/>, standing about the road's edge.</summary>
    public static Mesh Decoration(string name, bool right)
    {
        // Unlike edges and fences, the pieces shaped here are centred on z 0 and have no length.
        // They stand at x 0.5 or more, off the road.
        var b = SideFrame.For(right);
        switch (name)
        {
            case "town bench":
                CountryShapes.Bench(b, P.Timber, P.Iron);
                break;
            case "street lamp":
                CountryShapes.StreetLamp(b, P.Iron, P.Hay);
                break;
            case "berry bush":
                NatureShapes.Clump(b, new Vector3(1.2f, 0.5f, 0), 0.9f, 0.55f, P.LeafDark);
                // Berries climb round the bush from height 0.6 to 1.0. At steps of 1.7 radians the
                // fifth is at 6.8, past a full turn of about 6.28, so it does not land above the
                // first.
                for (var i = 0; i < 5; i++)
                    NatureShapes.Clump(b, new Vector3(1.2f + 0.6f * MathF.Cos(i * 1.7f), 0.6f + 0.1f * i, 0.6f * MathF.Sin(i * 1.7f)), 0.09f, 0.09f, P.TrainRed);
                break;
            case "tree stump":
                b.Cylinder(new Vector3(1.2f, -0.1f, 0), new Vector3(1.2f, 0.55f, 0), 0.45f, 7, P.Bark, P.Hay);
                NatureShapes.Clump(b, new Vector3(1.6f, 0.1f, 0.3f), 0.3f, 0.12f, P.Moss);
                break;
            case "young spruce": NatureShapes.Conifer(b, new Vector3(1.6f, 0, 0), 5f, 1.4f, P.Needle, P.Moss, P.Bark); break;
            case "young birch": NatureShapes.Birch(b, new Vector3(1.6f, 0, 0), 6f, P.BirchLeaf, P.BirchBark, P.Ink, 2); break;
            case "mossy rock": NatureShapes.Rock(b, new Vector3(1.5f, 0, 0), 1.1f, P.Stone, P.Moss, 5); break;
            case "notice board":
                b.Box(new Vector3(0.6f, -0.1f, -0.8f), new Vector3(0.7f, 1.2f, -0.7f), P.TimberDark);
                b.Box(new Vector3(0.6f, -0.1f, 0.7f), new Vector3(0.7f, 1.2f, 0.8f), P.TimberDark);
                // The board starts at the top of the posts and stands 0.05 in front of them. The
                // two sheets below use the same x of 0.55 as its face, so they must move with it.
                b.Box(new Vector3(0.55f, 1.2f, -0.9f), new Vector3(0.7f, 2.2f, 0.9f), P.Timber);
                Facade.Panel(b, 0.55f, -0.7f, -0.1f, 1.4f, 2.0f, P.SignWhite);
                Facade.Panel(b, 0.55f, 0.1f, 0.7f, 1.5f, 1.9f, P.Hay);
                BuildingShapes.Gable(b, 0.5f, 0.75f, -1f, 1f, 2.2f, 0.3f, P.Slate, P.Timber, gableToRoad: false, null, 0.15f);
                break;
            case "fern clump":
                // Five fronds from one foot. A step of 1.26 radians is close to a fifth of a turn,
                // so they spread evenly, each leaning out as far as it rises.
                for (var i = 0; i < 5; i++)
                    b.Frustum(new Vector3(1.2f, 0, 0), new Vector3(1.2f + 0.7f * MathF.Cos(i * 1.26f), 0.7f, 0.7f * MathF.Sin(i * 1.26f)), 0.12f, 0.02f, 4, i % 2 == 0 ? P.Leaf : P.GrassDark);
                break;
            case "log": NatureShapes.Log(b, new Vector3(1.2f, 0.25f, -1.4f), new Vector3(1.6f, 0.25f, 1.4f), 0.32f, P.Bark, P.Hay); break;
            default:
                throw new ArgumentException($"No forest decoration named {name}.", nameof(name));
        }
        return b.Build(SideFrame.Name(name, right));
    }

    /// <summary>The railway bridge over the road: stone piers on both sides, a steel deck and its rails, <paramref name="length"/> along the road.</summary>
    public static Mesh RailwayBridge(float length)
    {
        var b = new MeshBuilder();
        // The deck is 5 wide about the middle of the length. With a length of 20 it covers z 7.5
        // to 12.5, and the embankment, 2 wider on each side, 5.5 to 14.5.
        var z0 = length / 2 - 2.5f;
        var z1 = length / 2 + 2.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            // The scale of −1 mirrors the same numbers to the other side. The pop at the end of
            // the loop is needed so that the second side and the deck do not inherit it.
            b.Push(Matrix4x4.CreateScale(side, 1, 1));
            // The piers start 7.5 from the centre, leaving an opening 15 wide. Their top at 6.2 is
            // the deck's underside, so the two heights must change together.
            b.Box(new Vector3(7.5f, -0.1f, z0 - 0.5f), new Vector3(10f, 6.2f, z1 + 0.5f), P.Stone);
            // The embankment the line runs along, out into the woods: earth sides, a ballast top.
            b.Box(new Vector3(10f, -0.1f, z0 - 2f), new Vector3(60f, 6.2f, z1 + 2f), P.GrassDark, P.Stone);
            b.Pop();
        }
        b.Box(new Vector3(-10f, 6.2f, z0), new Vector3(10f, 6.9f, z1), P.Iron);
        // Eight railing posts from −9.5 to 8, standing on the deck's top at 6.9. They end at 8,
        // level with the red beam added below.
        for (var x = -9.5f; x <= 9.5f; x += 2.5f)
            b.Box(new Vector3(x - 0.1f, 6.9f, z0), new Vector3(x + 0.1f, 8f, z0 + 0.2f), P.Iron);
        for (var x = -9.5f; x <= 9.5f; x += 2.5f)
            b.Box(new Vector3(x - 0.1f, 6.9f, z1 - 0.2f), new Vector3(x + 0.1f, 8f, z1), P.Iron);
        b.Box(new Vector3(-10f, 7.8f, z0), new Vector3(10f, 8f, z0 + 0.2f), P.TrainRed);
        b.Box(new Vector3(-10f, 7.8f, z1 - 0.2f), new Vector3(10f, 8f, z1), P.TrainRed);
        // The rails are 1.5 apart, matching the wheels, whose discs are centred 0.75 from the
        // train's middle line. They run the full 60 each way, to the ends of the embankments.
        foreach (var rail in new[] { length / 2 - 0.75f, length / 2 + 0.75f })
            b.Box(new Vector3(-60f, 6.9f, rail - 0.06f), new Vector3(60f, 7.05f, rail + 0.06f), P.Stone);
        return b.Build("railway bridge");
    }

    /// <summary>A train of a locomotive and coaches, running along +x centred on the origin, wheels on the rails at y 0.</summary>
    public static Mesh Train()
    {
        var b = new MeshBuilder();
        // The origin is the locomotive's middle, not the whole train's. The coaches trail behind
        // it at −10, −19 and −28, so the mesh reaches from about −32.3 to 4.4. With roofs 8.6 long
        // at steps of 9, gaps of 0.4 remain between coaches.
        Locomotive(b, 0);
        for (var i = 0; i < 3; i++)
            Coach(b, -10f - 9f * i, i);
        return b.Build("train");
    }

    /// <summary>The huge forest farm lining both sides of the road for <paramref name="length"/>: fields, a farmyard and the wood's edge.</summary>
    public static Mesh HugeFarm(float length)
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            // As on the bridge, the left side is the right one mirrored, and the pop below must
            // close it before the next turn.
            b.Push(Matrix4x4.CreateScale(side, 1, 1));
            for (var i = 0; i < 4; i++)
            {
                // Four fields share the length, each ending 0.5 early to leave a strip between
                // them. With a length of 80 they cover 0 to 19.5, 20 to 39.5 and so on.
                var z = i * length / 4;
                Facade.Pad(b, 5f, 28f, z, z + length / 4 - 0.5f, i % 2 == 0 ? P.Hay : P.Grass, 0.02f);
            }
            CountryShapes.FarmFence(b, length, 1.2f, 0.8f, 0.95f, P.TimberDark, P.Timber);
            // The barns stand at 30% of the length on the left and 55% on the right, so they do
            // not face each other across the road.
            var barnZ = side < 0 ? length * 0.3f : length * 0.55f;
            CountryShapes.FarmBarn(b, barnZ, P.TrainRed, P.Slate, P.SignWhite);
            // Both ends of a bale ask for the same index and seeds and so get the same point; only
            // the 1.2 added along z gives the bale its length. A change to one end must be made to
            // the other.
            for (var i = 0; i < 5; i++)
                b.Cylinder(new Vector3(Scatter.Range(8, 13, i, 30), 0.6f, Scatter.Range(3, length - 3, i, 31)), new Vector3(Scatter.Range(8, 13, i, 30), 0.6f, Scatter.Range(3, length - 3, i, 31) + 1.2f), 0.65f, 8, P.Hay, P.Hay);
            // The side turns the seed into 31 or 33, so the two woods are not mirror images.
            NatureShapes.ConiferStand(b, 26f, 34f, 0, length, 8, 9, 14, P.Needle, P.Moss, P.Bark, null, 32 + (int)side);
            b.Pop();
        }
        return b.Build("huge forest farm");
    }

    /// <summary>
    /// Faces +x: the boiler and red front beam lie ahead of the cab, and the coaches follow on the
    /// −x side.
    /// </summary>
    private static void Locomotive(MeshBuilder b, float x)
    {
        b.Box(new Vector3(x - 4f, 0.5f, -1.2f), new Vector3(x + 4f, 1f, 1.2f), P.Iron);
        // With its centre at 2 and a radius of 1.05 the boiler dips 0.05 into the frame, whose top
        // is at 1. The chimney and dome start at 3, just inside the boiler's top, so no gap shows.
        b.Cylinder(new Vector3(x - 1f, 2f, 0), new Vector3(x + 4f, 2f, 0), 1.05f, 10, P.TrainGreen, P.Iron);
        b.Box(new Vector3(x - 4f, 1f, -1.3f), new Vector3(x - 1f, 3.8f, 1.3f), P.TrainGreen);
        b.Box(new Vector3(x - 4.2f, 3.8f, -1.5f), new Vector3(x - 0.8f, 4.1f, 1.5f), P.Iron);
        Facade.Panel(b, x - 4f, -0.6f, 0.6f, 2.4f, 3.3f, P.Hay);
        b.Frustum(new Vector3(x + 3f, 3f, 0), new Vector3(x + 3f, 4.2f, 0), 0.3f, 0.45f, 8, P.Iron);
        b.Cylinder(new Vector3(x + 1.2f, 3f, 0), new Vector3(x + 1.2f, 3.6f, 0), 0.4f, 8, P.Hay);
        b.Box(new Vector3(x + 4f, 0.5f, -1.1f), new Vector3(x + 4.4f, 1.4f, 1.1f), P.TrainRed);
        Wheels(b, x, 4, 0.55f);
    }

    /// <summary>
    /// The seed only picks the colour: with 0, 1 and 2 the coaches are red, green and red.
    /// </summary>
    private static void Coach(MeshBuilder b, float x, int seed)
    {
        b.Box(new Vector3(x - 4.2f, 0.6f, -1.3f), new Vector3(x + 4.2f, 3.4f, 1.3f), seed % 2 == 0 ? P.TrainRed : P.TrainGreen);
        b.Box(new Vector3(x - 4.3f, 3.4f, -1.35f), new Vector3(x + 4.3f, 3.7f, 1.35f), P.Slate);
        for (var i = 0; i < 5; i++)
        {
            // Window centres run from x − 3.4 to x + 3.4. One box passes right through the coach
            // and sticks out 0.02 on both sides, so it makes the windows of both walls at once.
            var wx = x - 3.4f + i * 1.7f;
            b.Box(new Vector3(wx - 0.5f, 1.8f, -1.32f), new Vector3(wx + 0.5f, 2.8f, 1.32f), P.Hay);
        }
        b.Box(new Vector3(x - 4.2f, 1.2f, -1.31f), new Vector3(x + 4.2f, 1.3f, 1.31f), P.SignWhite);
        Wheels(b, x, 2, 0.45f);
    }

    /// <summary>
    /// Spreads the pairs over 6 units: four stand 2 apart, two stand 6 apart. The Max keeps a
    /// single pair from dividing zero by zero, which would give it no valid position; it stands at
    /// x − 3 instead. The radius is also the centre's height, so wheels of any size touch y 0.
    /// </summary>
    private static void Wheels(MeshBuilder b, float x, int pairs, float radius)
    {
        for (var i = 0; i < pairs; i++)
        {
            var wx = x - 3f + i * 6f / Math.Max(1, pairs - 1);
            b.Cylinder(new Vector3(wx, radius, -0.85f), new Vector3(wx, radius, -0.65f), radius, 8, P.Iron);
            b.Cylinder(new Vector3(wx, radius, 0.65f), new Vector3(wx, radius, 0.85f), radius, 8, P.Iron);
        }
    }

    private static void Post(MeshBuilder b, float z, float height) => CountryShapes.Post(b, z, height, P.TimberDark);
}
