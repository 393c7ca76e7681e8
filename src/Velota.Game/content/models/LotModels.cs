/*
 * Builds the scenery beside the road, one mesh per lot. Build makes a fresh MeshBuilder, mirrors
 * it for the left side and hands it to Lay, which picks a method by name; that method adds its
 * shapes to the builder, and Build then returns the mesh. The lot methods take l along the road
 * (z) and d away from it (x), with small x nearest the road. WindPump and Boulder are public and
 * add to whatever builder they are given, in its current frame.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Desert.DesertPalette;

namespace Velota.Game.Content.Models;

/// <summary>
/// The desert's border lots, built on the road's right facing the road (−x), the road along +z
/// from 0 to the lot's length; left lots are these mirrored.
/// </summary>
public static class LotModels
{
    /// <summary>Builds the lot named <paramref name="name"/> of <paramref name="length"/> by <paramref name="depth"/> for one side.</summary>
    public static Mesh Build(string name, bool right, float length, float depth)
    {
        // On the left side x is negated for everything laid after the Push. PixelFont.Lay checks
        // for a mirrored frame and reverses its run of letters, so signs laid through it still
        // read the right way.
        var b = new MeshBuilder();
        if (!right)
            b.Push(Matrix4x4.CreateScale(-1, 1, 1));
        Lay(b, name, length, depth);
        return b.Build($"{name} ({(right ? "right" : "left")})");
    }

    /// <summary>
    /// Names are matched exactly, case included. Several lots share a method and differ only in the
    /// arguments given here, so a change to Shop, FalseFront, Ranch, Mesa or Rocks shows in two
    /// lots.
    /// </summary>
    private static void Lay(MeshBuilder b, string name, float l, float d)
    {
        switch (name)
        {
            case "town house": TownHouse(b, l, d); break;
            case "corner shop": Shop(b, l, d, "SHOP", P.Adobe, P.Turquoise); break;
            case "general store": FalseFront(b, l, d, "GENERAL STORE", P.Timber, P.SignWhite); break;
            case "saloon": FalseFront(b, l, d, "SALOON", P.TimberDark, P.GasYellow); break;
            case "hardware shop": Shop(b, l, d, "HARDWARE", P.Whitewash, P.BarnRed); break;
            case "diner": Diner(b, l, d); break;
            case "water tower lot": WaterTower(b, l, d); break;
            case "ranch lot": Ranch(b, l, d, withField: true); break;
            case "ranch house": Ranch(b, l, d, withField: false); break;
            case "red barn": Barn(b, l, d); break;
            case "hay yard": HayYard(b, l, d); break;
            case "billboard": RoadsideBillboard(b, l, d); break;
            case "windmill pasture": Windmill(b, l, d); break;
            case "mesa": Mesa(b, l, d, twin: false); break;
            case "twin mesa": Mesa(b, l, d, twin: true); break;
            case "rock pile": Rocks(b, l, d, 5, 2.6f); break;
            case "boulder field": Rocks(b, l, d, 9, 1.8f); break;
            case "farm shed": FarmShed(b, l, d); break;
            case "grain silo lot": Silos(b, l, d); break;
            default: throw new ArgumentException($"No lot model named {name}.", nameof(name));
        }
    }

    private static void TownHouse(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SandDark);
        Facade.House(b, 2.5f, d - 0.5f, 1.5f, l - 1.5f, 3.6f, 2.4f, P.Whitewash, P.Terracotta);
        Facade.Porch(b, 2.5f, 1.6f, 2.5f, l - 2.5f, 2.6f, P.Timber, P.Timber);
        b.Block(new Vector3(1.2f, 0, 1.0f), new Vector3(0.3f, 1.1f, 0.3f), P.Timber);
        // The base at 1.1 is the height of the post under it, so the two change together.
        b.Block(new Vector3(1.2f, 1.1f, 1.0f), new Vector3(0.5f, 0.4f, 0.7f), P.Turquoise);
    }

    /// <summary>
    /// The front wall, window, awning and sign are all placed from x0, so moving it moves the whole
    /// front while the back wall stays at d - 0.5.
    /// </summary>
    private static void Shop(MeshBuilder b, float l, float d, string sign, Color wall, Color trim)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.Concrete);
        const float x0 = 2f;
        b.Box(new Vector3(x0, -0.1f, 1), new Vector3(d - 0.5f, 4.6f, l - 1), wall);
        b.Box(new Vector3(x0 - 0.1f, 4.6f, 0.9f), new Vector3(d - 0.4f, 5.2f, l - 0.9f), trim);
        Facade.Panel(b, x0, 2f, l - 2f, 0.4f, 2.6f, P.Glass);
        // A striped awning sloping toward the road.
        for (var i = 0; i < 6; i++)
        {
            // Six equal stripes share l - 3: at l = 12 each is 1.5 wide, the first from 1.5 to 3
            // and the last from 9 to 10.5. Even ones take the trim colour, odd ones white.
            var z0 = 1.5f + (l - 3f) * i / 6;
            var z1 = 1.5f + (l - 3f) * (i + 1) / 6;
            b.Prism([new(x0, 3.2f), new(x0, 3.4f), new(x0 - 1.8f, 2.7f), new(x0 - 1.8f, 2.5f)], z0, z1, i % 2 == 0 ? trim : P.SignWhite, P.SignWhite);
        }
        // The cell is at most 0.16 and shrinks on a short lot. HARDWARE is 8 × 6 - 1 = 47 cells,
        // so at l = 10 it gets 7 / 47, about 0.149.
        Facade.Letters(b, sign, x0, 3.95f, l / 2, MathF.Min(0.16f, (l - 3) / PixelFont.WidthInCells(sign)), P.Ink);
    }

    /// <summary>
    /// The visible front is the plane x0 - 0.2, the road side of the tall slab; the windows,
    /// letters and porch are all given that x, while the walls behind start at x0.
    /// </summary>
    private static void FalseFront(MeshBuilder b, float l, float d, string sign, Color wall, Color ink)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SandDark);
        const float x0 = 2.4f;
        b.Box(new Vector3(x0, -0.1f, 1), new Vector3(d - 0.6f, 4f, l - 1), wall);
        // The ridge reaches 4 + 1.6 = 5.6, below the front's 6.4, and the eaves stop at x0 + 0.3,
        // behind it. A roof raised by more than 0.8 would show over the front.
        b.GableRoof(new Vector3(x0 + 0.5f, 4f, 1), new Vector3(d - 0.6f, 4f, l - 1), 1.6f, P.TimberDark, wall, 0.2f);
        // The tall flat front hides the roof from the street, as on every old main street.
        b.Box(new Vector3(x0 - 0.2f, -0.1f, 0.8f), new Vector3(x0, 6.4f, l - 0.8f), wall);
        b.Box(new Vector3(x0 - 0.35f, 6.4f, 0.6f), new Vector3(x0, 6.7f, l - 0.6f), P.TimberDark);
        Facade.Windows(b, x0 - 0.2f, 1.5f, l - 1.5f, 0.6f, 2.4f, 3, P.Glass);
        // SALOON is 35 cells, 7 units at the full 0.2. GENERAL STORE is 77 cells, so at l = 12 its
        // cell shrinks to 9.6 / 77, about 0.125.
        Facade.Letters(b, sign, x0 - 0.2f, 5.1f, l / 2, MathF.Min(0.2f, (l - 2.4f) / PixelFont.WidthInCells(sign)), ink);
        Facade.Porch(b, x0 - 0.2f, 1.8f, 1, l - 1, 3f, P.Timber, P.TimberDark);
    }

    private static void Diner(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.Concrete);
        const float x0 = 3f;
        var x1 = d - 1f;
        // A long rail-car body with a rounded roof.
        ReadOnlySpan<Vector2> profile = [new(x0, -0.1f), new(x1, -0.1f), new(x1, 3f), new(x1 - 0.8f, 3.8f), new(x0 + 0.8f, 3.8f), new(x0, 3f)];
        // The profile must stay convex, since Face fans each end from its first corner.
        b.Prism(profile, 2, l - 2, P.Metal, P.Metal);
        Facade.Panel(b, x0, 2.2f, l - 2.2f, 0.2f, 0.7f, P.GasRed);
        Facade.Windows(b, x0, 2.6f, l - 2.6f, 1.3f, 2.4f, 6, P.Glass);
        Facade.Panel(b, x0, 2.2f, l - 2.2f, 2.7f, 2.9f, P.GasRed);
        // A tall pole sign by the road.
        b.Cylinder(new Vector3(1.2f, -0.1f, 1.2f), new Vector3(1.2f, 6f, 1.2f), 0.18f, 6, P.Metal);
        b.Box(new Vector3(1f, 6f, 0.1f), new Vector3(1.4f, 8.2f, 3.6f), P.GasRed);
        // The letters are centred on the board: 7.1 is midway from 6 to 8.2, and 1.85 midway from
        // 0.1 to 3.6. DINER is 29 cells, 3.48 at this size, on a board 3.5 wide, so a longer word
        // needs a smaller cell.
        Facade.Letters(b, "DINER", 1f, 7.1f, 1.85f, 0.12f, P.SignWhite);
    }

    private static void WaterTower(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SandDark);
        var c = new Vector3(d / 2 + 0.5f, 0, l / 2);
        const float top = 9f;
        for (var i = 0; i < 4; i++)
        {
            // The legs stand at 45, 135, 225 and 315 degrees and lean in from 2.6 to 1.8, so their
            // heads end under the tank, whose radius is 2.4.
            var angle = MathF.PI / 4 + i * MathF.PI / 2;
            var foot = c + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 2.6f;
            var head = c + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 1.8f + new Vector3(0, top, 0);
            b.Cylinder(foot - Vector3.UnitY * 0.1f, head, 0.15f, 5, P.Metal);
        }
        b.Cylinder(c + new Vector3(0, top, 0), c + new Vector3(0, top + 3.2f, 0), 2.4f, 10, P.Concrete);
        b.Frustum(c + new Vector3(0, top + 3.2f, 0), c + new Vector3(0, top + 4.4f, 0), 2.5f, 0.2f, 10, P.Metal);
        // The ten-sided tank turns a flat side to the road, about 2.28 from its axis, so the flat
        // lettering at 2.45 stays in front of it. The height, top + 1.6, is the middle of the
        // tank.
        PixelFont.Lay(b, "WATER", c + new Vector3(-2.45f, top + 1.6f, 0), Facade.ReadingRight, Vector3.UnitY, 0.12f, P.GasRed);
        b.Box(new Vector3(1.5f, -0.1f, 0.8f), new Vector3(3.6f, 2.4f, 3.4f), P.Timber);
    }

    private static void Ranch(MeshBuilder b, float l, float d, bool withField)
    {
        if (withField)
        {
            Facade.Pad(b, 0.5f, d, 0.2f, l * 0.55f, P.Bush);
            // The blocks stop short of the field's end: at l = 20 the field ends at 11 and z takes
            // 1.5, 3.9, 6.3 and 8.7. The house starts beyond it, at 0.6 of l.
            for (var z = 1.5f; z < l * 0.55f - 1; z += 2.4f)
                b.Block(new Vector3(d * 0.45f, 0, z), new Vector3(1.4f, 0.9f, 0.9f), P.GasYellow);
            Facade.House(b, 3f, d - 1, l * 0.6f, l - 1, 3f, 2f, P.Adobe, P.TimberDark);
        }
        else
        {
            Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SandDark);
            Facade.House(b, 3f, d - 1.5f, 1.5f, l - 1.5f, 3.2f, 2f, P.Adobe, P.Terracotta);
            Facade.Porch(b, 3f, 2f, 2f, l - 2f, 2.6f, P.TimberDark, P.Timber);
            b.Block(new Vector3(1.4f, 0, l - 2.5f), new Vector3(1f, 0.7f, 2.4f), P.Metal);
        }
    }

    private static void Barn(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SandDark);
        var x0 = 3f;
        var x1 = d - 1;
        var w = x1 - x0;
        // The gambrel roof: steep lower slopes, shallow upper ones.
        ReadOnlySpan<Vector2> profile = [new(x0, -0.1f), new(x1, -0.1f), new(x1, 4.5f), new(x1 - w * 0.18f, 7f), new(x0 + w / 2, 8.2f), new(x0 + w * 0.18f, 7f), new(x0, 4.5f)];
        b.Prism(profile, 2, l - 4, P.BarnRed, P.BarnRed);
        // The roof's road side takes two slabs, since Face needs convex outlines and a single slab
        // bent at x0 + w * 0.18 would be concave underneath. They meet along the edge from 7 to
        // 7.3.
        b.Prism([new(x0 - 0.2f, 4.5f), new(x0 + w * 0.18f, 7f), new(x0 + w * 0.18f, 7.3f), new(x0 - 0.4f, 4.7f)], 1.8f, l - 3.8f, P.TimberDark, P.TimberDark);
        b.Prism([new(x0 + w * 0.18f, 7f), new(x0 + w / 2, 8.2f), new(x0 + w / 2, 8.5f), new(x0 + w * 0.18f, 7.3f)], 1.8f, l - 3.8f, P.TimberDark, P.TimberDark);
        // The barn runs from z = 2 to l - 4, and this is its middle: at l = 16 it spans 2 to 12
        // and zc is 7.
        var zc = (l - 2) / 2;
        Facade.Panel(b, x0, zc - 2f, zc + 2f, 0, 3.6f, P.SignWhite);
        // This panel is 0.01 nearer the road than the white one and 0.2 smaller all round, so the
        // white shows as a frame.
        Facade.Panel(b, x0 - 0.01f, zc - 1.8f, zc + 1.8f, 0.2f, 3.4f, P.BarnRed);
        // A radius of 1.6 around l - 2 leaves 0.4 to the barn's end wall and 0.4 to the end of the
        // lot.
        b.Cylinder(new Vector3(x1 - 1.5f, -0.1f, l - 2f), new Vector3(x1 - 1.5f, 9f, l - 2f), 1.6f, 10, P.Metal);
        b.Frustum(new Vector3(x1 - 1.5f, 9f, l - 2f), new Vector3(x1 - 1.5f, 10.2f, l - 2f), 1.7f, 0.1f, 10, P.Metal);
    }

    private static void HayYard(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SandDark);
        for (var row = 0; row < 3; row++)
        {
            // Blocks 1.5 long at steps of 1.6 leave gaps of 0.1. At l = 14 z must stay below 8, so
            // the first row gets five, from 1.5 to 7.9, and the others four each. At l = 7.5 or
            // less there are none.
            for (var z = 1.5f + row * 0.6f; z < l - 6; z += 1.6f)
                b.Block(new Vector3(2.5f + row * 1.2f, row * 0.9f, z), new Vector3(1.1f, 0.9f, 1.5f), P.GasYellow, Color.FromHex("#E6C35A"));
        }
        Facade.Porch(b, d - 0.5f, 5f, l - 6f, l - 0.8f, 3.2f, P.Metal, P.Timber);
        // The z range and the height match those given to the porch, so they change together.
        b.Box(new Vector3(d - 0.7f, -0.1f, l - 6f), new Vector3(d - 0.5f, 3.2f, l - 0.8f), P.Timber);
    }

    private static void RoadsideBillboard(MeshBuilder b, float l, float d)
    {
        Facade.Billboard(b, 1.8f, 0.5f, l - 0.5f, 2.4f, 5.4f, P.SignWhite, P.GasRed, "EAT AT DOT'S", P.GasRed);
        b.Block(new Vector3(2.6f, 0, l / 2), new Vector3(1.4f, 0.5f, 1.2f), P.Rock);
    }

    private static void Windmill(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.Bush);
        var c = new Vector3(d * 0.45f, 0, l * 0.4f);
        WindPump(b, c, 8f);
        b.Cylinder(c + new Vector3(2.5f, -0.1f, 3f), c + new Vector3(2.5f, 1.4f, 3f), 1.8f, 10, P.Metal);
        b.Block(c + new Vector3(-1.5f, 0, 4f), new Vector3(0.8f, 0.6f, 3f), P.Metal);
    }

    /// <summary>A windpump: a tapering lattice tower with a wheel of blades and a tail vane.</summary>
    public static void WindPump(MeshBuilder b, Vector3 foot, float height)
    {
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.PI / 4 + i * MathF.PI / 2;
            var spread = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            b.Cylinder(foot + spread * 1.4f - Vector3.UnitY * 0.1f, foot + spread * 0.3f + new Vector3(0, height, 0), 0.09f, 4, P.Metal);
        }
        // The hub sits 0.5 to the road side of the tower, whose legs close to 0.3 at the top. At
        // height 8 the wheel's lowest point is 8.4 - 1.8 = 6.6; a much lower pump would bring the
        // wheel down to where the legs reach out past 0.5.
        var hub = foot + new Vector3(-0.5f, height + 0.4f, 0);
        for (var blade = 0; blade < 12; blade++)
        {
            var angle = blade * MathF.PI / 6;
            // dir runs along the blade and side across it, at right angles in the y–z plane, so
            // the wheel faces along x. Blade 0 has dir (0, 0, 1) and side (0, 0.18, 0).
            var dir = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
            var side = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle)) * 0.18f;
            // A Quad faces one way, so each blade is laid twice from the same corners, white
            // toward the road and metal behind. It widens from 0.18 either side of its middle at
            // the hub to 0.288 at the rim.
            b.Quad(hub + dir * 0.3f - side, hub + dir * 1.8f - side * 1.6f, hub + dir * 1.8f + side * 1.6f, hub + dir * 0.3f + side, P.SignWhite, -Vector3.UnitX);
            b.Quad(hub + dir * 0.3f - side, hub + dir * 1.8f - side * 1.6f, hub + dir * 1.8f + side * 1.6f, hub + dir * 0.3f + side, P.Metal, Vector3.UnitX);
        }
        b.Box(hub + new Vector3(0.2f, -0.15f, -0.15f), hub + new Vector3(2.2f, 0.15f, 0.15f), P.Metal);
        b.Quad(hub + new Vector3(2.2f, -0.1f, 0), hub + new Vector3(3.2f, -0.6f, 0), hub + new Vector3(3.2f, 0.9f, 0), hub + new Vector3(2.2f, 0.4f, 0), P.GasRed, Vector3.UnitZ);
        b.Quad(hub + new Vector3(2.2f, -0.1f, 0), hub + new Vector3(3.2f, -0.6f, 0), hub + new Vector3(3.2f, 0.9f, 0), hub + new Vector3(2.2f, 0.4f, 0), P.GasRed, -Vector3.UnitZ);
    }

    private static void Mesa(MeshBuilder b, float l, float d, bool twin)
    {
        if (twin)
        {
            // The twins keep fixed sizes and only their places follow the lot, while the single
            // butte scales with it. The half sizes describe the foot of the cliffs; the slope
            // below spreads 1.35 times as far.
            Butte(b, new Vector3(d * 0.4f, 0, l * 0.28f), 5f, 6f, 11f);
            Butte(b, new Vector3(d * 0.62f, 0, l * 0.72f), 4f, 5f, 15f);
        }
        else
        {
            Butte(b, new Vector3(d * 0.55f, 0, l / 2), l * 0.42f, d * 0.38f, 14f);
        }
        Rubble(b, new Vector3(2.5f, 0, l * 0.2f), 1.2f, 7);
        Rubble(b, new Vector3(3.5f, 0, l * 0.8f), 0.9f, 3);
    }

    // A flat-topped rock in bands: a wide talus slope, then steep cliffs with a paler stripe.
    private static void Butte(MeshBuilder b, Vector3 foot, float halfLength, float halfDepth, float height)
    {
        // One pair of rings is refilled for each band, which works because Loft has added the
        // placed points to the builder by the time it returns.
        Span<Vector3> low = stackalloc Vector3[7];
        Span<Vector3> high = stackalloc Vector3[7];
        // Each band holds its start and end as shares of the height, its start and end widths, and
        // its colour. A band must start at the height and width where the one below ends, or a
        // step or gap shows. At height 14 the joins lie at 3.92, 8.4 and 10.08.
        var bands = new[] { (0f, 0.28f, 1.35f, 1.0f, P.SandDark), (0.28f, 0.6f, 1.0f, 0.92f, P.Mesa), (0.6f, 0.72f, 0.92f, 0.9f, P.MesaBand), (0.72f, 1f, 0.9f, 0.82f, P.Mesa) };
        foreach (var (from, to, widthFrom, widthTo, color) in bands)
        {
            for (var i = 0; i < 7; i++)
            {
                var angle = i * MathF.PI * 2 / 7 + 0.3f;
                // The wobble, at most 12 percent, depends on i alone, so a corner shifts alike in
                // every band and the edges line up.
                var wobble = 1 + 0.12f * MathF.Sin(i * 2.3f);
                var ring = new Vector3(MathF.Cos(angle) * halfDepth * wobble, 0, MathF.Sin(angle) * halfLength * wobble);
                // Only the lowest ring is sunk by 0.1; doing so higher up would part the bands.
                low[i] = foot + ring * widthFrom + new Vector3(0, height * from - (from == 0 ? 0.1f : 0), 0);
                high[i] = foot + ring * widthTo + new Vector3(0, height * to, 0);
            }
            b.Loft(low, high, color, color, to >= 1 ? P.MesaBand : color);
        }
    }

    private static void Rocks(MeshBuilder b, float l, float d, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            var t = (i + 0.5f) / count;
            // Sines of i scatter the rocks without random numbers, so the same arguments give the
            // same lot. The share of d - 4 stays between 0.05 and 0.95.
            var x = 2.5f + (d - 4) * (0.5f + 0.45f * MathF.Sin(i * 2.17f));
            var z = 1 + (l - 2) * t;
            // The factor runs from 0.6 to 1.1. For i = 0 the sine is about 0.389, which gives 0.6
            // + 0.5 × 0.695 = 0.947, so a size of 2.6 becomes about 2.46.
            var s = size * (0.6f + 0.5f * (0.5f + 0.5f * MathF.Sin(i * 1.31f + 0.4f)));
            Boulder(b, new Vector3(x, 0, z), s, i);
        }
    }

    /// <summary>A faceted boulder: a squat, slightly skewed frustum.</summary>
    public static void Boulder(MeshBuilder b, Vector3 foot, float size, int variant)
    {
        // The variant shifts the top sideways, gives 5 sides when even and 6 when odd, and picks
        // Rock for multiples of 3, Mesa otherwise. Keep it at zero or above: -1 % 2 is -1, which
        // would leave 4 sides.
        var top = foot + new Vector3(0.15f * size * MathF.Sin(variant), size * 0.8f, 0.1f * size * MathF.Cos(variant));
        b.Frustum(foot - new Vector3(0, 0.15f, 0), top, size * 0.7f, size * 0.35f, 5 + variant % 2, variant % 3 == 0 ? P.Rock : P.Mesa, P.MesaBand);
    }

    /// <summary>
    /// The second stone is 0.6 of the first, and the next variant number gives it the other side
    /// count. The centres are about 1.42 sizes apart and the radii add up to 1.12, so the two don't
    /// touch.
    /// </summary>
    private static void Rubble(MeshBuilder b, Vector3 at, float size, int variant)
    {
        Boulder(b, at, size, variant);
        Boulder(b, at + new Vector3(0.9f * size, 0, 1.1f * size), size * 0.6f, variant + 1);
    }

    private static void FarmShed(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.SandDark);
        b.Box(new Vector3(3f, -0.1f, 2f), new Vector3(d - 1, 3.6f, l - 2f), P.Metal);
        b.GableRoof(new Vector3(3f, 3.6f, 2f), new Vector3(d - 1, 3.6f, l - 2f), 1.2f, P.Rust, P.Metal, 0.4f);
        Facade.Panel(b, 3f, l / 2 - 2.2f, l / 2 + 2.2f, 0, 3.1f, P.TimberDark);
        // An old tractor parked by the shed.
        var t = new Vector3(1.6f, 0, 3f);
        b.Block(t + new Vector3(0, 0.6f, 0), new Vector3(1.1f, 0.9f, 2f), P.GasRed);
        // Each axle's height equals its wheel's radius, 0.75 here and 0.4 for the next pair, so
        // all the wheels reach the ground.
        b.Cylinder(t + new Vector3(-0.7f, 0.75f, -0.6f), t + new Vector3(0.7f, 0.75f, -0.6f), 0.75f, 8, P.Iron);
        b.Cylinder(t + new Vector3(-0.6f, 0.4f, 0.8f), t + new Vector3(0.6f, 0.4f, 0.8f), 0.4f, 8, P.Iron);
        b.Cylinder(t + new Vector3(0, 1.5f, 0.5f), t + new Vector3(0, 2.3f, 0.5f), 0.07f, 4, P.Iron);
    }

    private static void Silos(MeshBuilder b, float l, float d)
    {
        Facade.Pad(b, 0.5f, d, 0.2f, l - 0.2f, P.Concrete);
        for (var i = 0; i < 2; i++)
        {
            // The centres are 0.4 of l apart: at l = 12 that is 4.8, which leaves 0.4 between the
            // caps of radius 2.2. Below l = 11 they would overlap.
            var c = new Vector3(d * 0.55f, 0, l * (0.3f + 0.4f * i));
            b.Cylinder(c - Vector3.UnitY * 0.1f, c + new Vector3(0, 10f, 0), 2.1f, 12, P.Metal);
            b.Frustum(c + new Vector3(0, 10f, 0), c + new Vector3(0, 11.4f, 0), 2.2f, 0.3f, 12, P.Concrete);
            // The band's radius is 0.05 more than the silo's, so it shows outside the wall.
            b.Cylinder(c + new Vector3(0, 2.5f, 0), c + new Vector3(0, 2.7f, 0), 2.15f, 12, P.Rust);
        }
        b.Box(new Vector3(2f, -0.1f, l / 2 - 1.5f), new Vector3(d * 0.35f, 2.5f, l / 2 + 1.5f), P.Timber);
    }
}
