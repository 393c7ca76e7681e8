/*
 * Builds the meshes of the roadside stops from boxes, cylinders, rings, panels and letters. A
 * stop's builder takes a MeshBuilder from Start, which has already set the mirror for a left stop,
 * lays a ground pad, adds pieces at set distances x from the road and at z positions mostly
 * derived from the length, then calls Build. Both sides therefore share one set of coordinates, in
 * which a smaller x is nearer the road. Nothing is kept between calls.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Desert.DesertPalette;

namespace Velota.Game.Content.Models;

/// <summary>
/// The roadside stops, built on the road's right from the road's edge (x = 0) outward, the road
/// along +z from 0 to the stop's length; left stops are these mirrored.
/// </summary>
public static class StopModels
{
    /// <summary>Where a stop's pump, door or lot sits, for the colliders and moving parts the stop object adds.</summary>
    public readonly record struct Layout(float Length, float Depth, Vector3 Spot);

    /// <summary>A gas station of road kind <paramref name="kind"/>: forecourt, canopy on posts, a kiosk and the tall price sign.</summary>
    public static Mesh GasStation(int kind, bool right, float length)
    {
        var b = Start(right);
        // Kind 1 gets a yellow canopy with a red stripe; any other value falls through to red with
        // white. Kind 2 differs only in its ground, kiosk and price.
        Color canopy = kind == 1 ? P.GasYellow : P.GasRed;
        Color stripe = kind == 1 ? P.GasRed : P.SignWhite;
        Facade.Pad(b, 0.3f, 14f, 0, length, kind == 2 ? P.SandDark : P.Concrete);
        // Posts, pumps and kiosk are all placed from these two marks. At length 20 they are 5 and
        // 14: the canopy reaches 0.5 past both, and the posts stand 0.5 inside, at 5.5 and 13.5.
        var z0 = length * 0.25f;
        var z1 = length * 0.7f;
        foreach (var (x, z) in new[] { (3.5f, z0 + 0.5f), (8.5f, z0 + 0.5f), (3.5f, z1 - 0.5f), (8.5f, z1 - 0.5f) })
            b.Cylinder(new Vector3(x, -0.1f, z), new Vector3(x, 4.6f, z), 0.18f, 6, P.SignWhite);
        b.Box(new Vector3(2.5f, 4.6f, z0 - 0.5f), new Vector3(9.5f, 5.3f, z1 + 0.5f), canopy);
        // Sticks out 0.05 beyond the canopy on all four sides, because faces in the same plane
        // would flicker. The letters use its road face, x 2.45, and its middle height, 4.95.
        b.Box(new Vector3(2.45f, 4.85f, z0 - 0.55f), new Vector3(9.55f, 5.05f, z1 + 0.55f), stripe);
        Facade.Letters(b, "GAS", 2.45f, 4.95f, (z0 + z1) / 2, 0.1f, kind == 1 ? P.GasRed : P.GasRed);
        // The pumps stand midway between the post rows at x 3.5 and 8.5, at z 7.4 and 11.6 when
        // the length is 20.
        Pump(b, new Vector3(6f, 0, z0 + length * 0.12f), canopy);
        Pump(b, new Vector3(6f, 0, z1 - length * 0.12f), canopy);
        b.Block(new Vector3(6f, -0.05f, (z0 + z1) / 2), new Vector3(1.2f, 0.25f, z1 - z0 - 2), P.Concrete);
        // The kiosk behind the pumps.
        var kz0 = z1 + 1.5f;
        // The kiosk has to fit behind the canopy. Its window runs from z1 + 2.1 to length - 1.8,
        // so its width is positive only for a length above 13.
        var kiosk = kind == 2 ? P.Timber : P.Whitewash;
        b.Box(new Vector3(9f, -0.1f, kz0), new Vector3(13.5f, 3.4f, length - 1f), kiosk);
        b.Box(new Vector3(8.8f, 3.4f, kz0 - 0.2f), new Vector3(13.7f, 3.8f, length - 0.8f), canopy);
        Facade.Panel(b, 9f, kz0 + 0.6f, length - 1.8f, 0.6f, 2.6f, P.Glass);
        // The tall price sign by the road.
        var signZ = length * 0.12f;
        b.Cylinder(new Vector3(1.2f, -0.1f, signZ), new Vector3(1.2f, 7f, signZ), 0.2f, 6, P.Metal);
        b.Box(new Vector3(1.0f, 6.2f, signZ - 1.4f), new Vector3(1.4f, 9.2f, signZ + 1.4f), canopy);
        Facade.Letters(b, "GAS", 1.0f, 8.4f, signZ, 0.14f, stripe);
        Facade.Letters(b, kind == 2 ? "3.49" : kind == 1 ? "3.19" : "2.99", 1.0f, 7.0f, signZ, 0.1f, stripe);
        return b.Build($"gas station {kind}");
    }

    private static void Pump(MeshBuilder b, Vector3 at, Color accent)
    {
        b.Block(at, new Vector3(0.8f, 1.7f, 0.6f), P.SignWhite);
        b.Block(at + new Vector3(0, 1.2f, 0), new Vector3(0.84f, 0.5f, 0.64f), accent);
        // The screen lies on the -x side, toward the road. The pump needs no side of its own, as
        // the builder's mirror turns it with the rest of a left stop.
        b.Box(at + new Vector3(-0.43f, 0.6f, -0.2f), at + new Vector3(-0.41f, 1.0f, 0.2f), P.Ink);
    }

    /// <summary>The small screen on a pump that turns when the pump is used.</summary>
    public static Mesh PumpDisplay(bool used)
    {
        // Skips Start, so one mesh serves both sides: its back lies at x 0 and its 0.05 of
        // thickness goes toward -x.
        var b = new MeshBuilder();
        b.Box(new Vector3(-0.05f, 0, -0.25f), new Vector3(0, 0.3f, 0.25f), used ? Color.FromHex("#3DBE5A") : P.Ink);
        return b.Build(used ? "pump display used" : "pump display");
    }

    /// <summary>The service garage: a workshop with a big door, a tyre stack and a wrench on the roof.</summary>
    public static Mesh Garage(bool right, float length)
    {
        var b = Start(right);
        Facade.Pad(b, 0.3f, 14f, 0, length, P.Concrete);
        var z0 = 4f;
        var z1 = length - 3f;
        b.Box(new Vector3(6f, -0.1f, z0), new Vector3(13.5f, 5f, z1), P.Metal);
        b.GableRoof(new Vector3(6f, 5f, z0), new Vector3(13.5f, 5f, z1), 1.4f, P.Turquoise, P.Metal);
        for (var door = 0; door < 2; door++)
        {
            // Each door gets half the wall, starting 2 in and 3 narrower than that half. At length
            // 27 the wall runs from 4 to 24 and the doors cover 6 to 13 and 16 to 23. A length of
            // 13 or less leaves them no width.
            var dz = z0 + 2f + door * (z1 - z0) / 2;
            Facade.Panel(b, 6f, dz, dz + (z1 - z0) / 2 - 3f, 0, 3.8f, P.TimberDark);
            // Slats lie 0.01 in front of the door so the two surfaces don't share a plane. The
            // last ends at 3.34, below the door's top at 3.8.
            for (var slat = 0; slat < 6; slat++)
                Facade.Panel(b, 5.99f, dz, dz + (z1 - z0) / 2 - 3f, 0.3f + slat * 0.6f, 0.34f + slat * 0.6f, P.Iron);
        }
        Facade.Letters(b, "GARAGE", 6f, 4.4f, (z0 + z1) / 2, 0.14f, P.SignWhite);
        // A tyre is 0.4 thick and the step is 0.42, so the tyres stack without cutting into each
        // other, the lowest resting on y 0.
        for (var i = 0; i < 4; i++)
            b.Torus(new Vector3(3.2f, 0.2f + i * 0.42f, z0 - 1.2f), Vector3.UnitY, 0.55f, 0.2f, 10, 4, P.Iron);
        for (var i = 0; i < 3; i++)
            b.Torus(new Vector3(4.5f, 0.2f + i * 0.42f, z0 - 2.3f), Vector3.UnitY, 0.55f, 0.2f, 10, 4, P.Iron);
        // A big wrench standing on the roof ridge.
        var w = new Vector3(9.75f, 6.4f, (z0 + z1) / 2);
        // The wrench's base repeats the roof's numbers: x 9.75 is the middle of 6 and 13.5, and y
        // 6.4 is the wall's 5 plus the roof's rise of 1.4. Change them together.
        b.Box(w + new Vector3(-0.15f, 0, -2.2f), w + new Vector3(0.15f, 0.6f, 1.6f), P.GasYellow);
        b.Torus(w + new Vector3(0, 0.3f, 2.3f), Vector3.UnitX, 0.75f, 0.25f, 8, 4, P.GasYellow);
        return b.Build("service garage");
    }

    /// <summary>The doughnut shop: a small bakery with a giant doughnut on its roof.</summary>
    public static Mesh DoughnutShop(bool right, float length)
    {
        var b = Start(right);
        Facade.Pad(b, 0.3f, 12f, 0, length, P.Concrete);
        b.Box(new Vector3(5f, -0.1f, 3f), new Vector3(11.5f, 3.6f, length - 3f), P.Whitewash);
        b.Box(new Vector3(4.8f, 3.6f, 2.8f), new Vector3(11.7f, 4f, length - 2.8f), P.Icing);
        Facade.Panel(b, 5f, 4f, length - 4f, 0.5f, 2.5f, P.Glass);
        Facade.Letters(b, "DONUTS", 5f, 3.1f, length / 2, 0.1f, P.Icing);
        var c = new Vector3(8.2f, 7.2f, length / 2);
        b.Cylinder(new Vector3(8.2f, 4f, length / 2), new Vector3(8.2f, 4.6f, length / 2), 0.35f, 6, P.Metal);
        // The ring's axis is x, so its hole faces the road. The icing ring is 0.05 thinner but
        // shifted 0.15 roadward: it reaches 1.2 in front of the centre against the dough's 1.1,
        // while the dough still shows behind.
        b.Torus(c, Vector3.UnitX, 2.4f, 1.1f, 16, 8, P.Dough);
        // Icing on the face toward the road, with sprinkles.
        b.Torus(c + new Vector3(-0.15f, 0, 0), Vector3.UnitX, 2.4f, 1.05f, 16, 8, P.Icing, P.Dough);
        Color[] sprinkles = [P.SignWhite, P.GasYellow, P.Turquoise, P.PoliceBlue];
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle. The sprinkles sit at the ring's middle
            // radius, 2.4, and at x -1.2, where the icing comes furthest forward.
            var angle = i * MathF.PI / 6 + 0.2f;
            var at = c + new Vector3(-1.2f, MathF.Sin(angle) * 2.4f, MathF.Cos(angle) * 2.4f);
            b.Box(at - new Vector3(0.05f, 0.12f, 0.05f), at + new Vector3(0.05f, 0.12f, 0.05f), sprinkles[i % sprinkles.Length]);
        }
        return b.Build("doughnut shop");
    }

    /// <summary>The motel: a long low block of doors, a lot in front and a neon sign by the road.</summary>
    public static Mesh Motel(bool right, float length)
    {
        var b = Start(right);
        Facade.Pad(b, 0.3f, 14f, 0, length, P.Asphalt, 0.03f);
        for (var z = 3f; z < length - 2; z += 3f)
            b.Box(new Vector3(4f, -0.07f, z - 0.06f), new Vector3(7f, -0.065f, z + 0.06f), P.SignWhite);
        b.Box(new Vector3(8.5f, -0.1f, 2f), new Vector3(13.5f, 3.2f, length - 2f), P.Adobe);
        // The roof's front edge at x 7 matches the porch, which comes 1.5 out from the wall at
        // 8.5.
        b.Box(new Vector3(7f, 3.2f, 1.6f), new Vector3(13.8f, 3.6f, length - 1.6f), P.Terracotta);
        Facade.Porch(b, 8.5f, 1.5f, 2f, length - 2f, 3.2f, P.Terracotta, P.Timber);
        // Rounding down keeps the last room inside the block: its window ends at least 1.2 before
        // the end wall. Length 25 gives 19 / 3, so 6 rooms; below 9 there are none.
        var rooms = (int)((length - 6) / 3);
        for (var i = 0; i < rooms; i++)
        {
            var z = 3.5f + i * 3f;
            Facade.Panel(b, 8.5f, z, z + 0.9f, 0, 2.1f, P.Turquoise);
            Facade.Panel(b, 8.5f, z + 1.3f, z + 2.3f, 1.0f, 2.0f, P.Glass);
        }
        var signZ = 1.5f;
        b.Cylinder(new Vector3(1.2f, -0.1f, signZ), new Vector3(1.2f, 6f, signZ), 0.18f, 6, P.Metal);
        b.Box(new Vector3(1.0f, 6f, signZ - 1.8f), new Vector3(1.4f, 8f, signZ + 1.8f), P.Turquoise);
        Facade.Letters(b, "MOTEL", 1.0f, 7.3f, signZ, 0.11f, P.Neon);
        // Hangs 0.1 under the main board with the same road face, x 1.0, which both sets of
        // letters lie on.
        b.Box(new Vector3(1.0f, 5.2f, signZ - 1.3f), new Vector3(1.4f, 5.9f, signZ + 1.3f), P.Ink);
        Facade.Letters(b, "VACANCY", 1.0f, 5.55f, signZ, 0.055f, P.Neon);
        return b.Build("motel");
    }

    /// <summary>The junkyard: a corrugated fence with a gate, stacks of wrecks and a crane.</summary>
    public static Mesh Junkyard(bool right, float length)
    {
        var b = Start(right);
        Facade.Pad(b, 0.3f, 16f, 0, length, P.Dirt);
        const float fence = 3f;
        var gate0 = length * 0.35f;
        var gate1 = length * 0.55f;
        Color[] sheets = [P.Metal, P.Rust, Color.FromHex("#7D8A8C")];
        var sheet = 0;
        // The sheet counter also advances when a sheet is skipped, so the colours go on after the
        // gate as if the fence had no gap.
        for (var z = 0.5f; z < length - 0.5f; z += 2f, sheet++)
        {
            // Drops any sheet that overlaps the gate, whole. At length 24 the gate is 8.4 to 13.2,
            // and the sheets starting at 6.5, 8.5, 10.5 and 12.5 are left out.
            if (z + 2 > gate0 && z < gate1)
                continue;
            b.Box(new Vector3(fence, -0.1f, z), new Vector3(fence + 0.12f, 2.6f, z + 2f), sheets[sheet % sheets.Length]);
        }
        b.Box(new Vector3(fence, -0.1f, length - 0.6f), new Vector3(15.5f, 2.6f, length - 0.5f), P.Metal);
        b.Box(new Vector3(fence, -0.1f, 0.5f), new Vector3(15.5f, 2.6f, 0.6f), P.Metal);
        b.Box(new Vector3(fence - 0.1f, 2.8f, gate0 - 0.2f), new Vector3(fence + 0.2f, 3.8f, gate1 + 0.2f), P.Rust);
        Facade.Letters(b, "JUNK", fence - 0.1f, 3.3f, (gate0 + gate1) / 2, 0.1f, P.GasYellow);
        // The posts stand outside the gate's edges, so the opening keeps its full width, and the
        // beam's 0.2 overhang ends on top of their 0.3.
        b.Box(new Vector3(fence - 0.1f, -0.1f, gate0 - 0.3f), new Vector3(fence + 0.2f, 3.8f, gate0), P.Iron);
        b.Box(new Vector3(fence - 0.1f, -0.1f, gate1), new Vector3(fence + 0.2f, 3.8f, gate1 + 0.3f), P.Iron);
        Color[] wrecks = [P.Rust, P.Turquoise, P.BarnRed, P.Metal, P.GasYellow];
        for (var stack = 0; stack < 4; stack++)
        {
            // Even stacks are three high at x 8, odd ones two high at x 11. At length 24 they
            // start at z 3, 7.5, 12 and 16.5, leaving 0.5 between wrecks that are 4 long.
            var z = 3f + stack * (length - 6) / 4;
            for (var level = 0; level < 3 - stack % 2; level++)
            {
                var at = new Vector3(8f + (stack % 2) * 3f, level * 1.1f, z + level * 0.2f);
                // Body and dark top make 1.1 together, exactly the step between levels, so each
                // wreck rests on the one below. The colour index also moves with the level, so
                // neighbours in a stack differ.
                b.Box(at + new Vector3(-0.95f, 0, -2f), at + new Vector3(0.95f, 1.05f, 2f), wrecks[(stack + level) % wrecks.Length]);
                b.Box(at + new Vector3(-0.8f, 1.05f, -0.9f), at + new Vector3(0.8f, 1.1f, 0.8f), P.Iron);
            }
        }
        // The crane: a lattice mast, a cab, a long boom and its magnet.
        var mast = new Vector3(13f, 0, length * 0.7f);
        b.Block(mast, new Vector3(2.2f, 1.2f, 2.6f), P.GasYellow);
        b.Box(mast + new Vector3(-0.4f, 1.2f, -0.4f), mast + new Vector3(0.4f, 9f, 0.4f), P.GasYellow);
        b.Box(mast + new Vector3(-0.9f, 8f, -0.9f), mast + new Vector3(0.9f, 9.6f, 0.9f), P.GasYellow);
        // The boom reaches x 5.5, still behind the fence. Cable and magnet hang from its underside
        // at 9.2 down to 4.8, clear of the highest stack's 3.3.
        b.Box(mast + new Vector3(-7.5f, 9.2f, -0.25f), mast + new Vector3(0.5f, 9.7f, 0.25f), P.GasYellow);
        b.Cylinder(mast + new Vector3(-7f, 9.2f, 0), mast + new Vector3(-7f, 5.2f, 0), 0.04f, 4, P.Iron);
        b.Cylinder(mast + new Vector3(-7f, 5.2f, 0), mast + new Vector3(-7f, 4.8f, 0), 0.9f, 8, P.Iron);
        return b.Build("junkyard");
    }

    /// <summary>The police lay-by: a paved pull-out with a parked patrol car facing the road.</summary>
    public static Mesh PoliceLayBy(bool right, float length)
    {
        var b = Start(right);
        // Starts at -0.3, unlike the other stops' pads, so the paving overlaps the road's edge and
        // leaves no strip between them.
        Facade.Pad(b, -0.3f, 5.5f, 0, length, P.Asphalt, 0.02f);
        b.Box(new Vector3(5.5f, -0.2f, 0), new Vector3(5.8f, 0.15f, length), P.Concrete);
        b.Block(new Vector3(6.8f, 0, length - 2f), new Vector3(0.12f, 2.2f, 0.12f), P.Metal);
        b.Box(new Vector3(6.7f, 1.6f, length - 2.6f), new Vector3(6.74f, 2.6f, length - 1.4f), P.SignWhite);
        Facade.Letters(b, "SPEED", 6.7f, 2.3f, length - 2f, 0.025f, P.Ink);
        Facade.Letters(b, "CHECK", 6.7f, 1.95f, length - 2f, 0.025f, P.Ink);
        return b.Build("police lay-by");
    }

    /// <summary>The parked patrol car, nose toward the road at an angle, ready to pull out.</summary>
    public static Mesh PatrolCar(bool right)
    {
        var b = Start(right);
        // This turn nests inside the mirror from Start, so a left car is the exact mirror image of
        // a right one. Pop removes only the turn.
        b.Push(new Vector3(2.8f, 0, 0), -70);
        CarModels.Sedan(b, Vector3.Zero, P.PoliceBlue, police: true);
        b.Pop();
        return b.Build("patrol car");
    }

    /// <summary>
    /// Returns the builder every stop begins with. For a left stop it pushes a flip of x, taking
    /// (9, 0, 5) to (-9, 0, 5), and leaves it pushed so that it covers all later pieces; a
    /// builder's own pushes must be popped without touching it.
    /// </summary>
    private static MeshBuilder Start(bool right)
    {
        var b = new MeshBuilder();
        if (!right)
            b.Push(Matrix4x4.CreateScale(-1, 1, 1));
        return b;
    }
}
