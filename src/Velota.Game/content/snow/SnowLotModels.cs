/*
 * Builds the meshes of the snow's border lots from boxes, prisms and the shared building, country
 * and nature shapes. Build hands Lay to SideFrame.Lot, and Lay picks by name the method that adds
 * that lot's pieces to the builder it is given. The names must match those in SnowLots.Pools, as
 * an unknown one throws. The layout methods share one frame, x growing away from the road up to
 * the depth d and z running along it up to l, and keep nothing between calls. Many margins are
 * fixed numbers, so a lot much smaller than its recipe would turn pieces inside out.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Shapes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Snow.SnowPalette;

namespace Velota.Game.Content.Snow;

/// <summary>
/// The snow's border lots, built on the road's right facing the road (−x), the road along +z from
/// 0 to the lot's length; left lots are these mirrored.
/// </summary>
internal static class SnowLotModels
{
    /// <summary>Builds the lot named <paramref name="name"/> of <paramref name="length"/> by <paramref name="depth"/> for one side.</summary>
    public static Mesh Build(string name, bool right, float length, float depth) => SideFrame.Lot(name, right, length, depth, Lay);

    private static void Lay(MeshBuilder b, string name, float l, float d)
    {
        switch (name)
        {
            case "chalet": Chalet(b, 2.5f, d - 0.5f, 1.5f, l - 1.5f, P.Plaster, P.Timber, 1); break;
            // The two houses part at l / 2 with 0.4 left free on each side: at l = 12 they run
            // from 0.8 to 5.6 and from 6.4 to 11.2.
            case "twin chalet":
                Chalet(b, 2.5f, d - 0.5f, 0.8f, l / 2 - 0.4f, P.Plaster, P.TimberDark, 2);
                Chalet(b, 2.5f, d - 0.5f, l / 2 + 0.4f, l - 0.8f, P.Timber, P.TimberDark, 3);
                break;
            case "ski shop": Shop(b, l, d, "SKI", P.Red); break;
            case "bakery chalet": Shop(b, l, d, "BAKERY", P.Orange); break;
            case "mountain inn": Inn(b, l, d); break;
            case "town skating rink": Rink(b, l, d); break;
            case "frozen ranch lot": Ranch(b, l, d, field: true); break;
            case "ranch house in snow": Ranch(b, l, d, field: false); break;
            case "log barn": Barn(b, l, d); break;
            case "snowed hay yard": HayYard(b, l, d); break;
            case "snowed billboard": Billboard(b, l); break;
            case "frozen pond": Pond(b, l, d); break;
            case "snowy pine stand": Pad(b, l, d); NatureShapes.ConiferStand(b, 1.5f, d, 1, l - 1, 9, 6, 11, P.Pine, P.PineDark, P.Bark, P.Snow, 11); break;
            case "pine ridge": Ridge(b, l, d); break;
            case "drifted rocks": Rocks(b, l, d); break;
            case "snow drift field": Drifts(b, l, d); break;
            case "ski lift": SkiLift(b, l, d); break;
            case "woodcutter's shed": Woodcutter(b, l, d); break;
            default: throw new ArgumentException($"No snow lot named {name}.", nameof(name));
        }
    }

    /// <summary>
    /// Called before a lot's other pieces. Those mostly start at -0.1 rather than 0, so that no gap
    /// shows where they meet the ground.
    /// </summary>
    private static void Pad(MeshBuilder b, float l, float d) => CountryShapes.LotGround(b, l, d, P.Snow);

    /// <summary>
    /// The storeys meet at 2.8 and 5.2, and walls, balcony and gable repeat these heights, so they
    /// must change together. The seed moves nothing but the pine at the back corner: 1 sets it at
    /// z0 - 0.1, 3 at z0 + 0.1.
    /// </summary>
    private static void Chalet(MeshBuilder b, float x0, float x1, float z0, float z1, Color ground, Color upper, int seed)
    {
        Facade.Pad(b, x0 - 2.2f, x0, (z0 + z1) / 2 - 0.7f, (z0 + z1) / 2 + 0.7f, P.SnowGrey, 0.04f);
        BuildingShapes.Walls(b, x0, x1, z0, z1, -0.1f, 2.8f, ground, P.Window, P.TimberDark, 2, withDoor: true);
        BuildingShapes.Walls(b, x0, x1, z0, z1, 2.8f, 5.2f, upper, P.Window, P.TimberDark, 2, withDoor: false);
        BuildingShapes.Balcony(b, x0, z0 + 0.3f, z1 - 0.3f, 2.8f, P.TimberDark);
        BuildingShapes.Gable(b, x0, x1, z0, z1, 5.2f, 2.6f, P.TimberDark, upper, gableToRoad: true, P.Snow, 0.8f);
        // Starts at 5.6, inside the roof, and ends at 8 to clear the ridge at 5.2 + 2.6 = 7.8.
        BuildingShapes.Chimney(b, (x0 + x1) / 2 + 1.5f, z1 - 1.2f, 5.6f, 8f, P.Stone, P.Snow);
        NatureShapes.Conifer(b, new Vector3(x1 + 0.2f, 0, z0 - 0.2f + seed * 0.1f), 5.5f, 1.5f, P.Pine, P.PineDark, P.Bark, P.Snow);
        NatureShapes.Mound(b, new Vector3(x0 - 0.8f, 0, z1 - 0.6f), 1.2f, 0.5f, P.Snow);
    }

    private static void Shop(MeshBuilder b, float l, float d, string sign, Color trim)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SnowGrey, 0.04f);
        const float x0 = 2.2f;
        BuildingShapes.Walls(b, x0, d - 0.5f, 1f, l - 1f, -0.1f, 3.4f, P.Plaster, P.Window, P.TimberDark, 4, withDoor: true);
        Facade.Panel(b, x0, 1.6f, l / 2 - 0.8f, 0.6f, 2.6f, P.Window);
        BuildingShapes.Walls(b, x0, d - 0.5f, 1f, l - 1f, 3.4f, 5.6f, P.Timber, P.Window, P.TimberDark, 3, withDoor: false);
        BuildingShapes.Gable(b, x0, d - 0.5f, 1f, l - 1f, 5.6f, 2.2f, P.Slate, P.Timber, gableToRoad: false, P.Snow, 0.7f);
        b.Box(new Vector3(x0 - 0.25f, 2.9f, 1.5f), new Vector3(x0, 3.7f, l - 1.5f), trim);
        // The cell size is capped at 0.14 and shrinks for long words so that the text fits in l -
        // 4, half a unit short of the board at each end. At l = 11 that is 7 units, so a word
        // wider than 50 cells would be scaled down.
        Facade.Letters(b, sign, x0 - 0.25f, 3.3f, l / 2, MathF.Min(0.14f, (l - 4) / PixelFont.WidthInCells(sign)), P.Snow);
        // Skis and a sledge leant against the front.
        for (var i = 0; i < 3; i++)
            b.Box(new Vector3(x0 - 0.35f, -0.05f, l - 2.4f + 0.3f * i), new Vector3(x0 - 0.25f, 1.8f, l - 2.3f + 0.3f * i), i == 1 ? P.Red : P.Steel);
    }

    /// <summary>
    /// Three storeys stacked at 3, 5.6 and 8, each starting where the one below ends; the balcony
    /// sits at the foot of the top one. The sign stands at x = 1, two units in front of the wall.
    /// </summary>
    private static void Inn(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SnowGrey, 0.04f);
        const float x0 = 3f;
        var x1 = d - 0.5f;
        BuildingShapes.Walls(b, x0, x1, 1f, l - 1f, -0.1f, 3f, P.Stone, P.Window, P.TimberDark, 4, withDoor: true);
        BuildingShapes.Walls(b, x0, x1, 1f, l - 1f, 3f, 5.6f, P.Plaster, P.Window, P.TimberDark, 5, withDoor: false);
        BuildingShapes.Walls(b, x0, x1, 1f, l - 1f, 5.6f, 8f, P.Timber, P.Window, P.TimberDark, 5, withDoor: false);
        BuildingShapes.Balcony(b, x0, 1.3f, l - 1.3f, 5.6f, P.TimberDark);
        BuildingShapes.Gable(b, x0, x1, 1f, l - 1f, 8f, 3f, P.TimberDark, P.Timber, gableToRoad: false, P.Snow, 0.9f);
        BuildingShapes.Chimney(b, x1 - 2f, 2.5f, 8.5f, 11.5f, P.Stone, P.Snow);
        Facade.Billboard(b, 1f, l / 2 - 2f, l / 2 + 2f, 2.2f, 3.6f, P.Timber, P.TimberDark, "INN", P.Snow);
    }

    private static void Rink(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        b.Box(new Vector3(1.5f, -0.1f, 1.5f), new Vector3(d - 1f, 0.08f, l - 1.5f), P.Ice);
        // The red boards run the full length, corners included, and the snow-coloured ones fit
        // between them from 1.5 to d - 1, so the four meet without overlapping. They stand just
        // outside the ice, whose edges they repeat.
        b.Box(new Vector3(1.3f, -0.1f, 1.3f), new Vector3(1.5f, 0.7f, l - 1.3f), P.Red);
        b.Box(new Vector3(d - 1f, -0.1f, 1.3f), new Vector3(d - 0.8f, 0.7f, l - 1.3f), P.Red);
        b.Box(new Vector3(1.5f, -0.1f, 1.3f), new Vector3(d - 1f, 0.7f, 1.5f), P.Snow);
        b.Box(new Vector3(1.5f, -0.1f, l - 1.5f), new Vector3(d - 1f, 0.7f, l - 1.3f), P.Snow);
        // A string of lamps on poles at the corners.
        foreach (var z in new[] { 1.3f, l - 1.3f })
        {
            b.Cylinder(new Vector3(1.2f, -0.1f, z), new Vector3(1.2f, 4.5f, z), 0.08f, 5, P.Steel);
            b.Block(new Vector3(1.2f, 4.5f, z), new Vector3(0.4f, 0.3f, 0.4f), P.Window);
        }
        for (var i = 0; i < 4; i++)
            NatureShapes.Mound(b, new Vector3(Scatter.Range(2.5f, d - 2, i, 5), 0, Scatter.Range(3, l - 3, i, 6)), 0.5f, 0.25f, P.Snow);
    }

    /// <summary>
    /// With a field, the drifts are centred in the near half and the house starts at 0.55 l: at l =
    /// 20, drifts from 1.5 to 10 and house from 11 to 19. Without one, the house takes all but the
    /// last 3.5 units, which hold the snow-topped block.
    /// </summary>
    private static void Ranch(MeshBuilder b, float l, float d, bool field)
    {
        Pad(b, l, d);
        if (field)
        {
            for (var i = 0; i < 5; i++)
                NatureShapes.Mound(b, new Vector3(Scatter.Range(2, d - 2, i, 21), 0, Scatter.Range(1.5f, l * 0.5f, i, 22)), 1.6f, 0.45f, P.SnowShade);
            Farmhouse(b, 3f, d - 1f, l * 0.55f, l - 1f);
        }
        else
        {
            Farmhouse(b, 3f, d - 1.5f, 1.5f, l - 3.5f);
            b.Block(new Vector3(1.6f, 0, l - 2f), new Vector3(1.2f, 1.4f, 2.2f), P.TimberDark, P.Snow);
        }
    }

    private static void Farmhouse(MeshBuilder b, float x0, float x1, float z0, float z1)
    {
        BuildingShapes.Walls(b, x0, x1, z0, z1, -0.1f, 3.2f, P.BarnRed, P.Window, P.TimberDark, 2, withDoor: true);
        BuildingShapes.Gable(b, x0, x1, z0, z1, 3.2f, 2.2f, P.Slate, P.BarnRed, gableToRoad: false, P.Snow, 0.6f);
        BuildingShapes.Chimney(b, (x0 + x1) / 2, z1 - 1f, 4f, 6.2f, P.Stone, P.Snow);
    }

    private static void Barn(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        const float x0 = 3f;
        var x1 = d - 1;
        // Round logs stacked into the walls read as a barn even from far off.
        for (var y = 0f; y < 4.2f; y += 0.42f)
        {
            // Courses are 0.42 apart and the logs 0.44 thick, so they overlap slightly and leave
            // no slits. The remainder by 0.84, two courses, alternates the colours on the road
            // side: y = 0 gives 0 and dark, 0.42 gives 0.42 and light, 0.84 gives 0 and dark
            // again.
            NatureShapes.Log(b, new Vector3(x0, y + 0.2f, 1.6f), new Vector3(x0, y + 0.2f, l - 2.4f), 0.22f, y % 0.84f < 0.4f ? P.TimberDark : P.Timber, P.Hay);
            NatureShapes.Log(b, new Vector3(x1, y + 0.2f, 1.6f), new Vector3(x1, y + 0.2f, l - 2.4f), 0.22f, P.TimberDark, P.Hay);
        }
        // A solid core closes the barn between the log walls; it stops 0.4 short of the logs at
        // each end, so their ends stick out.
        b.Box(new Vector3(x0, -0.1f, 2f), new Vector3(x1, 4.3f, l - 2.8f), P.TimberDark);
        // Centred on the walls, not on the lot: both have their middle at l / 2 - 0.4, as the
        // walls run from 1.6 to l - 2.4.
        Facade.Panel(b, x0 - 0.2f, l / 2 - 2.2f, l / 2 + 1.4f, 0, 3.4f, P.Timber);
        BuildingShapes.Gable(b, x0, x1, 1.6f, l - 2.4f, 4.3f, 3f, P.TimberDark, P.TimberDark, gableToRoad: false, P.Snow, 0.8f);
    }

    private static void HayYard(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        for (var row = 0; row < 2; row++)
        {
            // Bales are 1.5 long at a pitch of 2.2, leaving gaps of 0.7, and the second row starts
            // one unit later so that the gaps do not line up. At l = 16 the first row starts bales
            // at 1.5 to 10.3, five in all, and the second has four.
            for (var z = 1.5f + row; z < l - 5; z += 2.2f)
                b.Cylinder(new Vector3(2.5f + row * 1.6f, 0.7f, z), new Vector3(2.5f + row * 1.6f, 0.7f, z + 1.5f), 0.75f, 8, P.Hay, P.Snow);
        }
        Facade.Porch(b, d - 0.5f, 4.5f, l - 5.5f, l - 0.8f, 3.2f, P.Snow, P.TimberDark);
    }

    private static void Billboard(MeshBuilder b, float l)
    {
        Facade.Billboard(b, 1.8f, 0.5f, l - 0.5f, 2.4f, 5.2f, P.Snow, P.Red, "HOT COCOA", P.Red);
        b.Box(new Vector3(1.75f, 5.2f, 0.4f), new Vector3(2.1f, 5.45f, l - 0.4f), P.Snow);
        NatureShapes.Mound(b, new Vector3(2.4f, 0, l / 2), 1.6f, 0.6f, P.Snow);
    }

    private static void Pond(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        b.Box(new Vector3(2.5f, -0.1f, 2f), new Vector3(d - 1.5f, 0.06f, l - 2f), P.Ice);
        // Even rocks go on the road side and odd ones on the far side, each 0.2 outside the ice.
        // Six rocks make five steps, so the last lands at l - 2.5: at l = 18 they stand 2.6 apart.
        for (var i = 0; i < 6; i++)
            NatureShapes.Rock(b, new Vector3(i % 2 == 0 ? 2.3f : d - 1.3f, 0, 2.5f + i * (l - 5) / 5), 0.5f, P.Stone, P.Snow, i);
        NatureShapes.Conifer(b, new Vector3(d - 0.5f, 0, l - 1.5f), 7, 2, P.Pine, P.PineDark, P.Bark, P.Snow);
        NatureShapes.Conifer(b, new Vector3(d - 1f, 0, 1.2f), 5.5f, 1.6f, P.Pine, P.PineDark, P.Bark, P.Snow);
    }

    private static void Ridge(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        // The slope climbs to 3.6 at 0.6 d, then more gently to 5 at the back. The points run
        // counterclockwise with x to the right and y up, as in the ski lift's hill; keep that
        // order when editing.
        ReadOnlySpan<Vector2> slope = [new(2f, -0.1f), new(d, -0.1f), new(d, 5f), new(d * 0.6f, 3.6f)];
        b.Prism(slope, 0.5f, l - 0.5f, P.SnowShade, P.Snow);
        NatureShapes.ConiferStand(b, d * 0.55f, d, 1, l - 1, 7, 7, 12, P.Pine, P.PineDark, P.Bark, P.Snow, 23);
        NatureShapes.ConiferStand(b, 1.5f, d * 0.4f, 1, l - 1, 3, 4, 6, P.Pine, P.PineDark, P.Bark, P.Snow, 24);
    }

    private static void Rocks(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        for (var i = 0; i < 6; i++)
            NatureShapes.Rock(b, new Vector3(Scatter.Range(2, d - 1, i, 31), 0, Scatter.Range(1.5f, l - 1.5f, i, 32)), Scatter.Range(1, 2.4f, i, 33), P.Stone, P.Snow, i + 40);
        NatureShapes.ConiferStand(b, 3, d, 2, l - 2, 2, 4, 6, P.Pine, P.PineDark, P.Bark, P.Snow, 34);
    }

    private static void Drifts(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        // Position, width and height each draw with their own last number, 41 to 44, so that they
        // vary independently for the same i.
        for (var i = 0; i < 7; i++)
            NatureShapes.Mound(b, new Vector3(Scatter.Range(2, d - 1, i, 41), 0, Scatter.Range(1.5f, l - 1.5f, i, 42)), Scatter.Range(1.2f, 2.6f, i, 43), Scatter.Range(0.4f, 1.1f, i, 44), i % 2 == 0 ? P.Snow : P.SnowShade);
        NatureShapes.Conifer(b, new Vector3(d - 1.5f, 0, l * 0.6f), 6, 1.7f, P.Pine, P.PineDark, P.Bark, P.Snow);
        // A line of snow poles marks where the field drops away.
        for (var z = 1f; z < l; z += 3f)
            b.Box(new Vector3(1.2f, -0.1f, z), new Vector3(1.3f, 1.5f, z + 0.1f), P.Orange);
    }

    private static void SkiLift(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        // The valley station by the road, towers climbing away from it and chairs on the cable.
        b.Box(new Vector3(2f, -0.1f, l / 2 - 2.5f), new Vector3(5f, 3f, l / 2 + 2.5f), P.Red);
        BuildingShapes.Gable(b, 2f, 5f, l / 2 - 2.5f, l / 2 + 2.5f, 3f, 1.2f, P.Slate, P.Red, gableToRoad: true, P.Snow, 0.4f);
        ReadOnlySpan<Vector2> hill = [new(5f, -0.1f), new(d, -0.1f), new(d, 3f)];
        b.Prism(hill, 1f, l - 1f, P.SnowShade, P.Snow);
        var cableLow = new Vector3(4f, 4.2f, l / 2);
        for (var i = 0; i < 3; i++)
        {
            // Spreads three towers from x = 7 to d - 1: at d = 16 they stand at 7, 11 and 15. The
            // depth must be above 8, or they would not move away from the road.
            var x = 7f + i * (d - 8f) / 2;
            // Follows the hill from 0 at x = 5 to 3 at x = d, so the towers climb with it; at d =
            // 16 and x = 11 it gives about 1.64. The foot goes 0.2 deeper to stay buried.
            var ground = 3f * (x - 5f) / (d - 5f);
            var top = ground + 6.5f;
            b.Box(new Vector3(x - 0.2f, ground - 0.2f, l / 2 - 0.2f), new Vector3(x + 0.2f, top, l / 2 + 0.2f), P.Steel);
            b.Box(new Vector3(x - 0.15f, top, l / 2 - 2f), new Vector3(x + 0.15f, top + 0.3f, l / 2 + 2f), P.Steel);
        }
        // Repeats the last tower's position, x = d - 1, and its top, plus 0.2 to lie within the
        // 0.3 thick crossarm. Changing the tower formula or its 6.5 height means changing this
        // too.
        var cableHigh = new Vector3(d - 1f, 3f * (d - 6f) / (d - 5f) + 6.7f, l / 2);
        foreach (var side in new[] { -1.8f, 1.8f })
        {
            var from = cableLow + new Vector3(0, 0, side);
            var to = cableHigh + new Vector3(0, 0, side);
            b.Cylinder(from, to, 0.04f, 4, P.Ink);
            // Puts chairs at 0.15, 0.37, 0.59 and 0.81 of the cable. The other side is shifted by
            // 0.1, so the chairs do not pass level and the last, at 0.91, stays on the cable.
            for (var t = 0.15f; t < 0.95f; t += 0.22f)
            {
                var hang = Vector3.Lerp(from, to, t + (side > 0 ? 0.1f : 0));
                b.Box(hang - new Vector3(0.03f, 1.3f, 0.03f), hang + new Vector3(0.03f, 0, 0.03f), P.Ink);
                // The seat hangs from 1.6 to 1.3 below the cable; the negative parts of the
                // subtracted vector add, giving the far corner.
                b.Box(hang - new Vector3(0.4f, 1.6f, 0.5f), hang - new Vector3(-0.4f, 1.3f, -0.5f), P.Red);
                // The backrest is on the road side of the seat, so the chair faces uphill.
                b.Box(hang - new Vector3(0.4f, 1.6f, 0.5f), hang - new Vector3(0.3f, 0.8f, -0.5f), P.Red);
            }
        }
    }

    private static void Woodcutter(MeshBuilder b, float l, float d)
    {
        Pad(b, l, d);
        BuildingShapes.Walls(b, 3f, d - 1f, 1.5f, l - 5f, -0.1f, 2.8f, P.TimberDark, P.Window, P.Timber, 1, withDoor: true);
        BuildingShapes.Gable(b, 3f, d - 1f, 1.5f, l - 5f, 2.8f, 1.8f, P.Slate, P.TimberDark, gableToRoad: false, P.Snow, 0.5f);
        CountryShapes.LogStack(b, 2.5f, 0.25f, l - 4.2f, l - 1.2f, 3, 4, 0.5f, 0.42f, 0.22f, P.Bark, P.Hay);
        // The snow lies at 1.3 on the stack's top and reaches 0.2 past the logs at both ends.
        b.Box(new Vector3(2.2f, 1.3f, l - 4.4f), new Vector3(4.6f, 1.45f, l - 1f), P.Snow);
        NatureShapes.Conifer(b, new Vector3(d - 0.5f, 0, l - 2f), 8, 2.2f, P.Pine, P.PineDark, P.Bark, P.Snow);
    }
}
