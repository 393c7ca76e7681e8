using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Shapes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Forest.ForestPalette;

namespace Velota.Game.Content.Forest;

/// <summary>
/// The forest town's pieces: first floors and the roofs that sit on them, city decorations and
/// front trees, built for the road's right (the road along +z, facing it along −x).
/// </summary>
internal static class ForestTownModels
{
    /// <summary>Where every first floor stands on its plot, so any roof fits any floor.</summary>
    public const float X0 = 2.2f, X1 = 8.4f, Z0 = 1.2f, Z1 = 8.8f, FloorHeight = 3.2f;

    /// <summary>The first-floor kinds.</summary>
    public static readonly string[] Floors = ["timber house floor", "shop floor", "stone house floor"];

    /// <summary>The roof kinds; each carries the upper storey that sits under it.</summary>
    public static readonly string[] Roofs = ["red gable roof", "slate gable roof", "hip roof"];

    /// <summary>The city decoration kinds.</summary>
    public static readonly string[] CityDecorations = ["flower tub", "hydrant", "town lamp", "bin"];

    /// <summary>The front tree kinds.</summary>
    public static readonly string[] FrontTrees = ["front oak", "front birch", "front spruce"];

    // How far behind the lot's road line a front tree's crown stays.
    private const float CrownClearance = 0.2f;

    /// <summary>A first floor: walls, door and windows on the plot, up to <see cref="FloorHeight"/>.</summary>
    public static Mesh Floor(string name)
    {
        var b = new MeshBuilder();
        switch (name)
        {
            case "timber house floor":
                BuildingShapes.Walls(b, X0, X1, Z0, Z1, -0.1f, FloorHeight, P.Plaster, P.Glass, P.TimberDark, 2, withDoor: true);
                Beams(b, P.TimberDark);
                // The doorstep is 1.3 deep and centred on z = 5, the middle of the front (Z0 + Z1)
                // / 2; its literal z values must be moved by hand if the footprint changes.
                b.Box(new Vector3(X0 - 1.3f, -0.1f, 3.8f), new Vector3(X0, 0.15f, 6.2f), P.Stone);
                Flowers(b, X0 - 0.15f, 1);
                break;
            case "shop floor":
                BuildingShapes.Walls(b, X0, X1, Z0, Z1, -0.1f, FloorHeight, P.Ochre, P.Glass, P.TimberDark, 0, withDoor: true);
                // The two shop windows run from z = 1.7 to 4.2 and from 5.8 to 8.3, mirrored about
                // z = 5, which leaves 1.6 free in the middle of the front.
                Facade.Panel(b, X0, Z0 + 0.5f, 4.2f, 0.5f, 2.5f, P.Glass);
                Facade.Panel(b, X0, 5.8f, Z1 - 0.5f, 0.5f, 2.5f, P.Glass);
                // A striped awning over the shop windows.
                for (var i = 0; i < 6; i++)
                {
                    // Both edges use the same formula, so one strip ends exactly where the next
                    // begins. With a front 7.6 long, strip 0 runs from 1.2 to about 2.47 and strip
                    // 5 ends at 8.8. The float factor comes first, so dividing by 6 loses nothing
                    // to integer division.
                    var z0 = Z0 + (Z1 - Z0) * i / 6;
                    var z1 = Z0 + (Z1 - Z0) * (i + 1) / 6;
                    // The profile is a slab 0.2 thick that drops 0.6 from the wall to its outer
                    // edge, 1.4 towards the road. Even strips are green and odd ones white.
                    b.Prism([new(X0, 2.7f), new(X0, 2.9f), new(X0 - 1.4f, 2.3f), new(X0 - 1.4f, 2.1f)], z0, z1, i % 2 == 0 ? P.TrainGreen : P.SignWhite, P.SignWhite);
                }
                break;
            case "stone house floor":
                BuildingShapes.Walls(b, X0, X1, Z0, Z1, -0.1f, FloorHeight, P.Stone, P.Glass, P.RoofRed, 2, withDoor: true);
                // Starts at z = 1.2 and steps by 1.3, giving six panels 0.6 wide with gaps of 0.7.
                // The last one covers 7.7 to 8.3 and stays on the wall; a wider panel or another
                // step could run past Z1.
                for (var z = Z0; z < Z1; z += 1.3f)
                    Facade.Panel(b, X0, z, z + 0.6f, 0.2f, 0.5f, P.TimberDark);
                Flowers(b, X0 - 0.15f, 2);
                break;
            default:
                throw new ArgumentException($"No first floor named {name}.", nameof(name));
        }
        return b.Build(name);
    }

    /// <summary>A roof with the upper storey under it, standing on a first floor (its origin is the floor's).</summary>
    public static Mesh Roof(string name)
    {
        var b = new MeshBuilder();
        // Roof geometry is already raised by the floor's height, so a roof is placed at the
        // floor's own origin; lifting it again would leave it floating.
        const float y = FloorHeight;
        switch (name)
        {
            case "red gable roof":
                BuildingShapes.Walls(b, X0, X1, Z0, Z1, y, y + 2.6f, P.Plaster, P.Glass, P.TimberDark, 3, withDoor: false);
                BuildingShapes.Gable(b, X0, X1, Z0, Z1, y + 2.6f, 2.8f, P.RoofRed, P.Plaster, gableToRoad: false);
                BuildingShapes.Chimney(b, X1 - 1.5f, Z1 - 1.5f, y + 3.5f, y + 6.4f, P.Stone, P.Ink);
                break;
            case "slate gable roof":
                BuildingShapes.Walls(b, X0, X1, Z0, Z1, y, y + 2.6f, P.Plaster, P.Glass, P.TimberDark, 2, withDoor: false);
                // Passing y moves the framing up to the storey that starts at FloorHeight; without
                // it the beams would be drawn over the ground floor.
                Beams(b, P.TimberDark, y);
                BuildingShapes.Gable(b, X0, X1, Z0, Z1, y + 2.6f, 3.4f, P.Slate, P.Plaster, gableToRoad: true);
                break;
            case "hip roof":
                // This kind has no upper walls: the slopes start right at the floor's top, and the
                // footprint is widened by 0.5 on all sides to form the eaves.
                Hip(b, X0 - 0.5f, X1 + 0.5f, Z0 - 0.5f, Z1 + 0.5f, y, 2.6f, P.RoofRed);
                // A dormer looking out over the road.
                b.Box(new Vector3(X0 + 0.4f, y + 0.4f, 4.2f), new Vector3(X0 + 1.8f, y + 1.8f, 5.8f), P.Plaster);
                // The window lies in the plane of the dormer's road face, x = X0 + 0.4, and is 0.3
                // narrower than the dormer at either end, so these numbers must move together with
                // the box above.
                Facade.Panel(b, X0 + 0.4f, 4.5f, 5.5f, y + 0.6f, y + 1.5f, P.Glass);
                BuildingShapes.Gable(b, X0 + 0.4f, X0 + 1.8f, 4.2f, 5.8f, y + 1.8f, 0.7f, P.RoofRed, P.Plaster, gableToRoad: true, null, 0.15f);
                break;
            default:
                throw new ArgumentException($"No roof named {name}.", nameof(name));
        }
        return b.Build(name);
    }

    /// <summary>A city decoration standing about the road's edge.</summary>
    public static Mesh CityDecoration(string name)
    {
        var b = new MeshBuilder();
        switch (name)
        {
            case "flower tub":
                b.Frustum(new Vector3(0.8f, -0.1f, 0), new Vector3(0.8f, 0.6f, 0), 0.45f, 0.55f, 8, P.TimberDark, P.GrassDark);
                // Steps of 1.3 radians are close to a fifth of a turn (about 1.257), so five
                // clumps form a nearly even ring of radius 0.25 around the tub's centre. The
                // modulo lets the palette hold fewer than five colours, though not zero.
                for (var i = 0; i < 5; i++)
                    NatureShapes.Clump(b, new Vector3(0.8f + 0.25f * MathF.Cos(i * 1.3f), 0.75f, 0.25f * MathF.Sin(i * 1.3f)), 0.16f, 0.12f, P.Flowers[i % P.Flowers.Length]);
                break;
            case "hydrant":
                b.Cylinder(new Vector3(0.7f, -0.1f, 0), new Vector3(0.7f, 0.8f, 0), 0.16f, 8, P.TrainRed);
                b.Frustum(new Vector3(0.7f, 0.8f, 0), new Vector3(0.7f, 1.0f, 0), 0.18f, 0.06f, 8, P.TrainRed);
                // The crossbar reaches from x = 0.5 to 0.9 while the body, with radius 0.16,
                // covers 0.54 to 0.86, so 0.04 sticks out at both ends.
                b.Cylinder(new Vector3(0.5f, 0.55f, 0), new Vector3(0.9f, 0.55f, 0), 0.07f, 6, P.Iron);
                break;
            case "town lamp":
                b.Cylinder(new Vector3(0.6f, -0.1f, 0), new Vector3(0.6f, 3.6f, 0), 0.08f, 6, P.Iron);
                // Post, lantern and cap share their end heights, 3.6 and 4.1, so they stack
                // without gaps; changing one means changing its neighbour. The cap's 0.32 radius
                // overhangs the lantern's 0.28 top.
                b.Frustum(new Vector3(0.6f, 3.6f, 0), new Vector3(0.6f, 4.1f, 0), 0.18f, 0.28f, 6, P.Hay);
                b.Frustum(new Vector3(0.6f, 4.1f, 0), new Vector3(0.6f, 4.35f, 0), 0.32f, 0.02f, 6, P.Iron);
                break;
            case "bin":
                b.Frustum(new Vector3(0.7f, -0.1f, 0), new Vector3(0.7f, 0.9f, 0), 0.25f, 0.28f, 8, P.TrainGreen, P.Iron);
                break;
            default:
                throw new ArgumentException($"No city decoration named {name}.", nameof(name));
        }
        return b.Build(name);
    }

    /// <summary>A front tree, standing at its lot's end by the road.</summary>
    public static Mesh FrontTree(string name)
    {
        // The tree stands at the lot's near corner, on the line the lot keeps from the road; the trunk
        // goes far enough in that the crown's road side stays a hand's breadth behind that line.
        var reach = -TreeAt(name, Vector3.Zero).Bounds.Min.X;
        return TreeAt(name, new Vector3(reach + CrownClearance, 0, 0));
    }

    private static Mesh TreeAt(string name, Vector3 foot)
    {
        var b = new MeshBuilder();
        switch (name)
        {
            case "front oak": NatureShapes.Broadleaf(b, foot, 8f, 2.6f, P.Leaf, P.LeafDark, P.Bark, 3); break;
            case "front birch": NatureShapes.Birch(b, foot, 8.5f, P.BirchLeaf, P.BirchBark, P.Ink, 4); break;
            case "front spruce": NatureShapes.Conifer(b, foot, 9f, 2f, P.Needle, P.Moss, P.Bark); break;
            default: throw new ArgumentException($"No front tree named {name}.", nameof(name));
        }
        return b.Build(name);
    }

    // Timber framing drawn on the road face of a storey.
    private static void Beams(MeshBuilder b, Color beam, float y = 0)
    {
        // One beam along the top and a post at either end, all 0.2 wide; y is the storey's base,
        // so y = 0 puts the top beam between 3.0 and 3.2. The posts overlap the beam in the
        // corners, where the shared colour hides it.
        Facade.Panel(b, X0, Z0, Z1, y + FloorHeight - 0.2f, y + FloorHeight, beam);
        Facade.Panel(b, X0, Z0, Z0 + 0.2f, y, y + FloorHeight, beam);
        Facade.Panel(b, X0, Z1 - 0.2f, Z1, y, y + FloorHeight, beam);
    }

    /// <summary>
    /// Two planted boxes, centred 1.2 in from the ends of the front at z = 2.4 and 7.6. The x
    /// argument is the side nearest the wall, and the box extends 0.3 from there towards the road.
    /// The seed shifts which flower colours are picked; it must not be negative, since the
    /// remainder would then give a negative index.
    /// </summary>
    private static void Flowers(MeshBuilder b, float x, int seed)
    {
        for (var i = 0; i < 2; i++)
        {
            var z = i == 0 ? Z0 + 1.2f : Z1 - 1.2f;
            b.Box(new Vector3(x - 0.3f, 0.9f, z - 0.6f), new Vector3(x, 1.1f, z + 0.6f), P.TimberDark);
            NatureShapes.Clump(b, new Vector3(x - 0.15f, 1.2f, z), 0.5f, 0.15f, P.Flowers[(i + seed) % P.Flowers.Length]);
        }
    }

    private static void Hip(MeshBuilder b, float x0, float x1, float z0, float z1, float y, float height, Color roof)
    {
        var xm = (x0 + x1) / 2;
        // Pulling the ridge in by half the width gives the end slopes the same pitch as the sides.
        // The footprint must be at least as long in z as it is wide in x, or the ridge ends would
        // cross: here 8.6 by 7.2 gives an inset of 3.6 and a ridge 1.4 long.
        var inset = (x1 - x0) / 2;
        ReadOnlySpan<Vector3> low = [new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1)];
        // The ridge has just two distinct points, each listed twice so that this ring matches the
        // four eave corners one for one. The ends therefore narrow to triangles and the sides stay
        // four-cornered.
        ReadOnlySpan<Vector3> high = [new(xm, y + height, z0 + inset), new(xm, y + height, z0 + inset), new(xm, y + height, z1 - inset), new(xm, y + height, z1 - inset)];
        b.Loft(low, high, roof, P.Plaster, roof);
    }
}
