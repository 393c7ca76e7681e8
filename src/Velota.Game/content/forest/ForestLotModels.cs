/*
 * Turns a lot's name and size into a mesh. Build hands Lay to SideFrame.Lot, and Lay's switch
 * picks the code that fills the builder; the names in ForestLots.Pools all have a case here. The
 * layouts share one frame: x runs away from the road towards the depth d, z along the road up to
 * the length l, and y is up. Most sizes are fixed distances from an edge, so a lot shorter or
 * shallower than its layout expects turns boxes inside out. The builder is the only thing passed
 * between the helpers, and no state is kept between lots.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Shapes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Forest.ForestPalette;

namespace Velota.Game.Content.Forest;

/// <summary>
/// The forest's border lots, built on the road's right facing the road (−x), the road along +z
/// from 0 to the lot's length; left lots are these mirrored. Town plots leave room for the first
/// floor the road puts on them. Each lot lays its floor last: what stands on it reaches the depth
/// buffer first, so the floor's covered pixels are never shaded.
/// </summary>
internal static class ForestLotModels
{
    /// <summary>Builds the lot named <paramref name="name"/> of <paramref name="length"/> by <paramref name="depth"/> for one side.</summary>
    public static Mesh Build(string name, bool right, float length, float depth) => SideFrame.Lot(name, right, length, depth, Lay);

    /// <summary>
    /// The callback SideFrame.Lot fills the mesh with. A name without a case throws, so a lot added
    /// to the pools needs a case here as well.
    /// </summary>
    private static void Lay(MeshBuilder b, string name, float l, float d)
    {
        switch (name)
        {
            // The four plots share one layout: the flag chooses hedges or two shrubs, and the
            // number from 1 to 4 varies the tree at the back.
            case "house plot": Plot(b, l, d, hedge: true, 1); break;
            case "wide house plot": Plot(b, l, d, hedge: false, 2); break;
            case "shop plot": Plot(b, l, d, hedge: false, 3); break;
            case "town square plot": Plot(b, l, d, hedge: true, 4); break;
            case "corner garden": Garden(b, l, d); break;
            case "chapel green": Chapel(b, l, d); break;
            case "farmstead": Farmstead(b, l, d); break;
            case "orchard": Orchard(b, l, d); break;
            case "meadow with hay": Meadow(b, l, d); break;
            case "wooden barn": Barn(b, l, d); break;
            case "sawmill": Sawmill(b, l, d); break;
            case "roadside shrine": Shrine(b, l); break;
            // Short enough to stay inline, yet the order is the same as in the methods: trees
            // first, floor last.
            case "pine wood": NatureShapes.ConiferStand(b, 1.5f, d, 1, l - 1, 10, 8, 14, P.Needle, P.Moss, P.Bark, null, 5); Floor(b, l, d, P.Moss); break;
            case "birch grove": Grove(b, l, d); break;
            case "oak wood": Oaks(b, l, d); break;
            case "forest clearing": Clearing(b, l, d); break;
            case "hunting lodge": Lodge(b, l, d); break;
            case "log pile clearing": LogPile(b, l, d); break;
            default: throw new ArgumentException($"No forest lot named {name}.", nameof(name));
        }
    }

    // Feet scattered over x0–x1 by z0–z1, and the order to plant them in (see NatureShapes.NearestFirst).
    private static void Scattered(Span<Vector3> feet, Span<int> order, float x0, float x1, float z0, float z1, int seedX, int seedZ)
    {
        // Foot i draws x and z with the same index but from two seeds, so that one coordinate does
        // not follow the other.
        for (var i = 0; i < feet.Length; i++)
            feet[i] = new Vector3(Scatter.Range(x0, x1, i, seedX), 0, Scatter.Range(z0, z1, i, seedZ));
        // Runs once the feet are filled, since the order depends on where they are. It holds
        // indices into feet, so callers make both spans the same length.
        NatureShapes.NearestFirst(feet, order);
    }

    private static void Floor(MeshBuilder b, float l, float d, Color ground) => CountryShapes.LotGround(b, l, d, ground);

    private static void Plot(MeshBuilder b, float l, float d, bool hedge, int seed)
    {
        // The middle of the house front, taken from the town models' own bounds, so the path and
        // the hedge gap follow the house if those bounds move.
        var door = (ForestTownModels.Z0 + ForestTownModels.Z1) / 2;
        Facade.Pad(b, 0.3f, ForestTownModels.X0, door - 0.6f, door + 0.6f, P.Stone, 0.05f);
        if (hedge)
        {
            // The two hedges leave a gap of 2 around the door, from door − 1 to door + 1. The path
            // is 1.2 wide, so 0.4 stays free on either side. The second hedge needs l above door +
            // 1.2.
            b.Box(new Vector3(0.6f, -0.1f, 0.2f), new Vector3(1.2f, 0.9f, door - 1f), P.LeafDark);
            b.Box(new Vector3(0.6f, -0.1f, door + 1f), new Vector3(1.2f, 0.9f, l - 0.2f), P.LeafDark);
        }
        else
        {
            NatureShapes.Clump(b, new Vector3(1f, 0.4f, 1.5f), 0.6f, 0.45f, P.LeafDark);
            NatureShapes.Clump(b, new Vector3(1f, 0.4f, l - 1.5f), 0.6f, 0.45f, P.Leaf);
        }
        // Behind the house a shed and a tree show over the roofs.
        b.Box(new Vector3(d - 0.3f, -0.1f, 0.6f), new Vector3(d + 1.8f, 2.2f, 2.8f), P.TimberDark);
        // For seeds 1 to 4, 7 + seed % 3 gives 8, 9, 7 and 8, so neighbouring plots differ. The
        // foot is 1 beyond the depth, to keep the tree clear of the house.
        NatureShapes.Broadleaf(b, new Vector3(d + 1f, 0, l - 1.5f), 7f + seed % 3, 2.4f, P.Leaf, P.LeafDark, P.Bark, seed);
        Floor(b, l, d, P.Grass);
    }

    private static void Garden(MeshBuilder b, float l, float d)
    {
        // Bed centres run from 1.5 to l − 1.5. With l = 8 they are 1.5, 4 and 6.5, which leaves
        // 0.9 between beds 1.6 wide; below l = 6.2 the beds would overlap.
        for (var i = 0; i < 3; i++)
        {
            var z = 1.5f + i * (l - 3) / 2;
            b.Box(new Vector3(2f, -0.1f, z - 0.8f), new Vector3(d - 1f, 0.25f, z + 0.8f), P.TimberDark);
            // Adding i to j shifts the colours by one from bed to bed, so the same flower does not
            // line up across them; the modulo keeps the index inside the palette.
            for (var j = 0; j < 4; j++)
                NatureShapes.Clump(b, new Vector3(2.6f + j * (d - 3.6f) / 4, 0.4f, z), 0.35f, 0.2f, P.Flowers[(i + j) % P.Flowers.Length]);
        }
        // The shed begins at d − 1, exactly where the beds end.
        b.Box(new Vector3(d - 1f, -0.1f, 0.5f), new Vector3(d + 0.8f, 2f, 3f), P.Timber);
        BuildingShapes.Gable(b, d - 1f, d + 0.8f, 0.5f, 3f, 2f, 1f, P.RoofRed, P.Timber, gableToRoad: true, null, 0.2f);
        Floor(b, l, d, P.Grass);
    }

    private static void Chapel(MeshBuilder b, float l, float d)
    {
        // Front wall of the nave. The tower, its spire and the path are placed from it, so they
        // move together. The nave spans z from 3 to l − 3 and needs l above 6.
        const float x0 = 3.5f;
        var x1 = d - 0.5f;
        BuildingShapes.Walls(b, x0, x1, 3f, l - 3f, -0.1f, 4.5f, P.Plaster, P.Glass, P.TimberDark, 2, withDoor: true);
        BuildingShapes.Gable(b, x0, x1, 3f, l - 3f, 4.5f, 3.5f, P.Slate, P.Plaster, gableToRoad: false);
        // The bell tower stands over the road end of the chapel.
        var zc = l / 2;
        // Straddles the front wall, from 0.5 before it to 1.9 behind. Its top at 9 clears the
        // roof, which starts at 4.5 and rises 3.5 to 8.
        b.Box(new Vector3(x0 - 0.5f, -0.1f, zc - 1.2f), new Vector3(x0 + 1.9f, 9f, zc + 1.2f), P.Plaster);
        Facade.Panel(b, x0 - 0.5f, zc - 0.5f, zc + 0.5f, 6.8f, 8.2f, P.Ink);
        // Centred at x0 + 0.7, the middle of the tower's depth. The spire ends at 13, where the
        // cross begins, so a change of height must move both.
        b.Frustum(new Vector3(x0 + 0.7f, 9f, zc), new Vector3(x0 + 0.7f, 13f, zc), 1.6f, 0.05f, 4, P.Slate);
        b.Box(new Vector3(x0 + 0.65f, 13f, zc - 0.04f), new Vector3(x0 + 0.75f, 14f, zc + 0.04f), P.Hay);
        b.Box(new Vector3(x0 + 0.65f, 13.5f, zc - 0.3f), new Vector3(x0 + 0.75f, 13.6f, zc + 0.3f), P.Hay);
        Facade.Pad(b, 0.3f, x0 - 0.5f, zc - 0.8f, zc + 0.8f, P.Stone, 0.05f);
        Floor(b, l, d, P.Grass);
    }

    private static void Farmstead(MeshBuilder b, float l, float d)
    {
        // House, yard and shed split the length by fractions. With l = 20 the house covers z 1.5
        // to 11, the yard 12 to 19.5 and the shed 13 to 19, so they stay apart as the lot grows.
        BuildingShapes.Walls(b, 3f, d - 1f, 1.5f, l * 0.55f, -0.1f, 3.2f, P.Plaster, P.Glass, P.TimberDark, 2, withDoor: true);
        BuildingShapes.Gable(b, 3f, d - 1f, 1.5f, l * 0.55f, 3.2f, 2.6f, P.RoofRed, P.Plaster, gableToRoad: false);
        BuildingShapes.Chimney(b, d - 2.5f, 3f, 4f, 6.5f, P.Stone, P.Ink);
        Facade.Pad(b, 3f, d - 1f, l * 0.6f, l - 0.5f, P.Dirt, 0.05f);
        b.Box(new Vector3(d - 3f, -0.1f, l * 0.65f), new Vector3(d - 0.5f, 2.4f, l - 1f), P.TimberDark);
        BuildingShapes.Gable(b, d - 3f, d - 0.5f, l * 0.65f, l - 1f, 2.4f, 1.2f, P.Slate, P.TimberDark, gableToRoad: false, null, 0.3f);
        NatureShapes.Broadleaf(b, new Vector3(2f, 0, l * 0.7f), 7f, 2.2f, P.Leaf, P.LeafDark, P.Bark, 11);
        Floor(b, l, d, P.Grass);
    }

    private static void Orchard(MeshBuilder b, float l, float d)
    {
        // Runs on through all the rows, so no two trees share a seed, and also decides which trees
        // bear fruit.
        var seed = 20;
        // The number of trees follows the lot's size. With d = 12 and l = 18 there are 3 rows, at
        // x 2.5, 6 and 9.5, of 5 trees each.
        for (var x = 2.5f; x < d; x += 3.5f)
        {
            for (var z = 2f; z < l - 1; z += 3.6f)
            {
                NatureShapes.Broadleaf(b, new Vector3(x, 0, z), 4.2f, 1.5f, P.Leaf, P.LeafDark, P.Bark, seed++);
                // The seed has already been raised by the call above. The first tree grows from
                // 20, the test sees 21 and it gets fruit; after that it is every third tree. The
                // fruit hangs 0.9 towards the road, where it can be seen.
                if (seed % 3 == 0)
                    NatureShapes.Clump(b, new Vector3(x - 0.9f, 2.8f, z), 0.15f, 0.15f, P.TrainRed);
            }
        }
        Floor(b, l, d, P.Grass);
    }

    private static void Meadow(MeshBuilder b, float l, float d)
    {
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector3(Scatter.Range(2.5f, d - 1.5f, i, 51), 0, Scatter.Range(2, l - 2, i, 52));
            // The foot is sunk 0.1 below the ground so that no gap shows under the stack.
            b.Frustum(at - new Vector3(0, 0.1f, 0), at + new Vector3(0, 1.8f, 0), 0.9f, 0.15f, 7, P.Hay, P.Hay);
        }
        // Seeds of their own keep the flowers from following the haystacks. Eight clumps go twice
        // through the four colours.
        for (var i = 0; i < 8; i++)
            NatureShapes.Clump(b, new Vector3(Scatter.Range(1, d, i, 53), 0.1f, Scatter.Range(1, l - 1, i, 54)), 0.25f, 0.1f, P.Flowers[i % P.Flowers.Length]);
        Floor(b, l, d, P.Grass);
    }

    private static void Barn(MeshBuilder b, float l, float d)
    {
        const float x0 = 3f;
        var x1 = d - 1;
        b.Box(new Vector3(x0, -0.1f, 1.5f), new Vector3(x1, 4.5f, l - 2f), P.Timber);
        // Thin dark strips 0.8 apart make the one flat wall look planked. With l = 20 there are 21
        // of them.
        for (var z = 1.5f; z < l - 2f; z += 0.8f)
            Facade.Panel(b, x0, z, z + 0.08f, 0, 4.5f, P.TimberDark);
        // Set 0.01 nearer the road than the strips, so the door covers them instead of sharing
        // their plane. It is centred on the barn: the middle of 1.5 to l − 2 is l / 2 − 0.25.
        Facade.Panel(b, x0 - 0.01f, l / 2 - 2f, l / 2 + 1.5f, 0, 3.5f, P.TimberDark);
        BuildingShapes.Gable(b, x0, x1, 1.5f, l - 2f, 4.5f, 3.5f, P.RoofRed, P.Timber, gableToRoad: false, null, 0.7f);
        // Bales 1.2 long at steps of 1.6 leave gaps of 0.4. Their backs reach x 2.45, short of the
        // barn's front at 3, and a centre at 0.6 with radius 0.65 presses them slightly into the
        // ground.
        for (var i = 0; i < 3; i++)
            b.Cylinder(new Vector3(1.8f, 0.6f, 2f + i * 1.6f), new Vector3(1.8f, 0.6f, 3.2f + i * 1.6f), 0.65f, 8, P.Hay, P.Hay);
        Floor(b, l, d, P.GrassDark);
    }

    private static void Sawmill(MeshBuilder b, float l, float d)
    {
        Facade.Porch(b, d - 1f, d - 4f, 1.5f, l - 1.5f, 4f, P.Slate, P.TimberDark);
        b.Box(new Vector3(d - 1f, -0.1f, 1.5f), new Vector3(d - 0.7f, 4f, l - 1.5f), P.TimberDark);
        // Rows of 5, 4 and 3 logs. A row shifts by 0.3, half the spacing of 0.6, and rises 0.55,
        // so its logs lie in the hollows of the row below. The pile ends at about z 4.7.
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 5 - row; i++)
                NatureShapes.Log(b, new Vector3(2f, 0.3f + row * 0.55f, 2f + i * 0.6f + row * 0.3f), new Vector3(d - 2f, 0.3f + row * 0.55f, 2f + i * 0.6f + row * 0.3f), 0.3f, P.Bark, P.Hay);
        }
        // Four layers, each starting where the last one ends, from −0.1 up to 0.9. They begin at l
        // − 7, so the lot must be longer than about 11.7 to keep them clear of the logs.
        for (var i = 0; i < 4; i++)
            b.Box(new Vector3(3f, -0.1f + i * 0.25f, l - 7f), new Vector3(d - 2f, 0.15f + i * 0.25f, l - 3f), i % 2 == 0 ? P.Timber : P.Hay);
        b.Cylinder(new Vector3(d - 2f, 4f, l / 2), new Vector3(d - 2f, 7f, l / 2), 0.3f, 6, P.Iron);
        Floor(b, l, d, P.Dirt);
    }

    /// <summary>
    /// Takes no depth: it lays its own pad, from x 0.5 to 4, instead of the common floor, and
    /// centres the shrine on l / 2.
    /// </summary>
    private static void Shrine(MeshBuilder b, float l)
    {
        Facade.Pad(b, 0.5f, 4f, 0.5f, l - 0.5f, P.Grass, 0.03f);
        b.Box(new Vector3(2f, -0.1f, l / 2 - 0.3f), new Vector3(2.3f, 1.6f, l / 2 + 0.3f), P.Stone);
        b.Box(new Vector3(1.8f, 1.6f, l / 2 - 0.6f), new Vector3(2.6f, 2.6f, l / 2 + 0.6f), P.Plaster);
        Facade.Panel(b, 1.8f, l / 2 - 0.3f, l / 2 + 0.3f, 1.8f, 2.4f, P.TrainRed);
        BuildingShapes.Gable(b, 1.8f, 2.6f, l / 2 - 0.6f, l / 2 + 0.6f, 2.6f, 0.6f, P.Slate, P.Plaster, gableToRoad: true, null, 0.2f);
        // Offsets −1.2, −0.4, 0.4 and 1.2 about the middle. The colour index has no modulo, so the
        // palette must keep at least four flowers.
        for (var i = 0; i < 4; i++)
            NatureShapes.Clump(b, new Vector3(1.4f, 0.2f, l / 2 - 1.2f + i * 0.8f), 0.25f, 0.12f, P.Flowers[i]);
    }

    private static void Grove(MeshBuilder b, float l, float d)
    {
        // Both spans live on the stack and take their length from feet, so changing the 9 is
        // enough to change the number of birches.
        Span<Vector3> feet = stackalloc Vector3[9];
        Span<int> order = stackalloc int[feet.Length];
        Scattered(feet, order, 2, d, 1, l - 1, 71, 72);
        // Here i is the foot's index, not its turn, so a birch keeps its height and shape whatever
        // the planting order.
        foreach (var i in order)
            NatureShapes.Birch(b, feet[i], Scatter.Range(7, 11, i, 73), P.BirchLeaf, P.BirchBark, P.Ink, i);
        for (var i = 0; i < 5; i++)
            NatureShapes.Clump(b, new Vector3(Scatter.Range(1.5f, d, i, 74), 0.3f, Scatter.Range(1, l - 1, i, 75)), 0.6f, 0.35f, P.Leaf);
        Floor(b, l, d, P.Grass);
    }

    private static void Oaks(MeshBuilder b, float l, float d)
    {
        Span<Vector3> feet = stackalloc Vector3[6];
        Span<int> order = stackalloc int[feet.Length];
        Scattered(feet, order, 3, d, 2, l - 2, 81, 82);
        // As in the birch grove, the values hang on the foot's index and not on the order. The
        // oaks start at x 3, which leaves the roadside to the rocks.
        foreach (var i in order)
            NatureShapes.Broadleaf(b, feet[i], Scatter.Range(8, 12, i, 83), Scatter.Range(2.6f, 3.4f, i, 84), P.Leaf, P.LeafDark, P.Bark, i + 90);
        NatureShapes.ConiferStand(b, d * 0.5f, d, 1, l - 1, 3, 9, 13, P.Needle, P.Moss, P.Bark, null, 85);
        for (var i = 0; i < 4; i++)
            NatureShapes.Rock(b, new Vector3(Scatter.Range(1.5f, d, i, 86), 0, Scatter.Range(1, l - 1, i, 87)), 0.6f, P.Stone, P.Moss, i);
        Floor(b, l, d, P.Moss);
    }

    private static void Clearing(MeshBuilder b, float l, float d)
    {
        // The conifers keep to the last 35% of the depth and the flowers below stop at 60%, which
        // leaves the front open as a clearing.
        NatureShapes.ConiferStand(b, d * 0.65f, d, 1, l - 1, 5, 8, 13, P.Needle, P.Moss, P.Bark, null, 95);
        NatureShapes.Log(b, new Vector3(2.5f, 0.25f, 3f), new Vector3(5.5f, 0.25f, 5f), 0.3f, P.Bark, P.Hay);
        b.Cylinder(new Vector3(3f, -0.1f, l - 4f), new Vector3(3f, 0.5f, l - 4f), 0.5f, 7, P.Bark, P.Hay);
        for (var i = 0; i < 6; i++)
            NatureShapes.Clump(b, new Vector3(Scatter.Range(1.5f, d * 0.6f, i, 96), 0.15f, Scatter.Range(1, l - 1, i, 97)), 0.3f, 0.15f, i % 2 == 0 ? P.Flowers[1] : P.Flowers[2]);
        Floor(b, l, d, P.Grass);
    }

    private static void Lodge(MeshBuilder b, float l, float d)
    {
        const float x0 = 3f;
        var x1 = d - 1f;
        // Eight logs with centres from 0.2 to 3.0. A radius of 0.21 is just over half the step of
        // 0.4, so they overlap and show no gaps.
        for (var y = 0f; y < 3.2f; y += 0.4f)
            NatureShapes.Log(b, new Vector3(x0, y + 0.2f, 2f), new Vector3(x0, y + 0.2f, l - 2f), 0.21f, y % 0.8f < 0.4f ? P.Timber : P.TimberDark, P.Hay);
        b.Box(new Vector3(x0, -0.1f, 2f), new Vector3(x1, 3.3f, l - 2f), P.TimberDark);
        // Door and windows are set 0.2 in front of x0; at x0 itself they would be buried in the
        // logs, which bulge past it.
        Facade.Panel(b, x0 - 0.2f, l / 2 - 0.6f, l / 2 + 0.6f, 0, 2.2f, P.Ink);
        // The two windows mirror each other about l / 2, each keeping 0.4 from the door. They need
        // l above 7.
        Facade.Windows(b, x0 - 0.2f, 2.5f, l / 2 - 1f, 1.1f, 2.2f, 1, P.Hay);
        Facade.Windows(b, x0 - 0.2f, l / 2 + 1f, l - 2.5f, 1.1f, 2.2f, 1, P.Hay);
        BuildingShapes.Gable(b, x0, x1, 2f, l - 2f, 3.3f, 2.8f, P.Moss, P.TimberDark, gableToRoad: false, null, 0.8f);
        BuildingShapes.Chimney(b, x1 - 1.2f, l - 3.5f, 4f, 7f, P.Stone, P.Ink);
        // Planted from the back wall to 2 beyond the depth, so the trees rise behind the roof.
        NatureShapes.ConiferStand(b, x1, d + 2, 0, l, 4, 9, 14, P.Needle, P.Moss, P.Bark, null, 99);
        Floor(b, l, d, P.GrassDark);
    }

    private static void LogPile(MeshBuilder b, float l, float d)
    {
        CountryShapes.LogStack(b, 2.5f, 0.3f, 2f, l - 4f, 4, 6, 0.62f, 0.52f, 0.3f, P.Bark, P.Hay);
        NatureShapes.ConiferStand(b, d * 0.7f, d, 1, l - 1, 4, 8, 12, P.Needle, P.Moss, P.Bark, null, 101);
        // A red block at the far end of the lot. Its back at x 3.4 stays in front of the conifers,
        // which start at 0.7 of the depth, as long as d is above about 4.9.
        b.Box(new Vector3(2f, -0.1f, l - 3f), new Vector3(3.4f, 1.2f, l - 1f), P.TrainRed);
        Floor(b, l, d, P.Dirt);
    }
}
