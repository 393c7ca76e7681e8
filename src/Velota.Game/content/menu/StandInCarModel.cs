/*
 * Turns a StandInCarShape into two meshes: Paint for the parts the car's paint colours, and
 * Trimming for those with fixed colours. Both derive their sizes from the same shape and
 * CabinSpan, which is how roof and glass line up although they are built separately. The extras
 * are split as well: spoiler, wing and scoop are painted, while the others come from AddExtra.
 * Each call uses a fresh builder, so the two can be called in either order.
 */
using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The menu's simple stand-in car models until the real car bodies exist: a painted lower body
/// and roof over dark glass, wheels, lights, and the extras of the car's kind (the police cars'
/// light bars, a pickup's bed). Built along +z with the road at y = 0.
/// </summary>
internal static class StandInCarModel
{
    /// <summary>
    /// Fixed colours go into the mesh part by part, so one trim mesh can hold glass, tyres and
    /// lights together.
    /// </summary>
    private static readonly Color Glass = Color.FromHex("#26303f");
    private static readonly Color Tyre = Color.FromHex("#1c1c20");
    private static readonly Color Rim = Color.FromHex("#b9bcc4");
    private static readonly Color Dark = Color.FromHex("#2c2c30");
    private static readonly Color Headlight = Color.FromHex("#fff3c4");
    private static readonly Color Taillight = Color.FromHex("#d8342c");
    private static readonly Color Siren = Color.FromHex("#e8283a");
    private static readonly Color SirenBlue = Color.FromHex("#2b6cf0");
    private static readonly Color HayColor = Color.FromHex("#e2c15a");

    /// <summary>The painted parts, in white so the paint material colours them.</summary>
    public static Mesh Paint(StandInCarShape shape)
    {
        var mesh = new MenuMeshBuilder();
        var (halfL, halfW) = (shape.Length * 0.5f, shape.Width * 0.5f);
        // The painted body starts at this height. The wheels reach up to 0.72 and so overlap it,
        // showing because they stand 0.02 outside its sides.
        var wheelTop = 0.35f;
        mesh.Frustum(new Vector3(-halfW, wheelTop, -halfL), new Vector3(halfW, shape.BodyHeight, halfL), new Vector2(0.04f, 0.05f), Vector2.Zero, Color.White);
        // A cabin height of 0 means an open car, with neither roof here nor glass in Trimming.
        if (shape.CabinHeight > 0f)
        {
            var (front, back) = CabinSpan(shape);
            var roofY = shape.BodyHeight + shape.CabinHeight;
            // The roof is pulled in by the full inset at the front and 0.6 of it at the back. With
            // slope 0.5 and cabin height 0.5 the inset is 0.25, so it ends 0.25 behind the cabin's
            // front and starts 0.15 ahead of its back.
            var inset = shape.Slope * shape.CabinHeight;
            mesh.Box(new Vector3(-halfW + 0.14f, roofY - 0.07f, back + inset * 0.6f), new Vector3(halfW - 0.14f, roofY, front - inset), Color.White);
        }
        // Extras not listed here add nothing to the paint mesh; AddExtra handles them.
        switch (shape.Extra)
        {
            case StandInExtra.Spoiler:
                // Set from the roof line but placed at the tail; with no cabin it drops to the top
                // of the body.
                mesh.Box(new Vector3(-halfW + 0.1f, shape.BodyHeight + shape.CabinHeight - 0.05f, -halfL + 0.05f), new Vector3(halfW - 0.1f, shape.BodyHeight + shape.CabinHeight + 0.03f, -halfL + 0.35f), Color.White);
                break;
            case StandInExtra.Wing:
                mesh.Box(new Vector3(-halfW + 0.05f, shape.BodyHeight + 0.3f, -halfL + 0.02f), new Vector3(halfW - 0.05f, shape.BodyHeight + 0.36f, -halfL + 0.4f), Color.White);
                break;
            case StandInExtra.Scoop:
                mesh.Frustum(new Vector3(-0.3f, shape.BodyHeight, halfL * 0.3f), new Vector3(0.3f, shape.BodyHeight + 0.14f, halfL * 0.75f), new Vector2(0.05f, 0.05f), Vector2.Zero, Color.White);
                break;
        }
        return mesh.Build("stand-in paint");
    }

    /// <summary>Glass, wheels, lights, bumpers and extras in their own colours.</summary>
    public static Mesh Trimming(StandInCarShape shape)
    {
        var mesh = new MenuMeshBuilder();
        var (halfL, halfW) = (shape.Length * 0.5f, shape.Width * 0.5f);
        if (shape.CabinHeight > 0f)
        {
            var (front, back) = CabinSpan(shape);
            var inset = shape.Slope * shape.CabinHeight;
            // The glass stops 0.07 below the roof line, where the roof slab begins. Its factors
            // match the roof's in Paint: 0.8 + 0.2 = 1 at the front and 0.8 - 0.2 = 0.6 at the
            // back, so change both together.
            mesh.Frustum(new Vector3(-halfW + 0.12f, shape.BodyHeight, back), new Vector3(halfW - 0.12f, shape.BodyHeight + shape.CabinHeight - 0.07f, front),
                new Vector2(0.02f, inset * 0.8f), new Vector2(0f, -inset * 0.2f), Glass);
        }
        // Also used as the axle height, so the tyres just touch the road at y = 0.
        var wheelRadius = 0.36f;
        var axleFront = halfL - 0.75f;
        var axleBack = -halfL + 0.75f;
        foreach (var z in (ReadOnlySpan<float>)[axleFront, axleBack])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Multiplying by side mirrors the wheel: it runs from 0.26 inside the body to 0.02
                // outside, 0.28 wide. The rim starts on the tyre's outer face and stands 0.015
                // proud of it.
                var outer = side * (halfW + 0.02f);
                var inner = side * (halfW - 0.26f);
                mesh.Cylinder(new Vector3(inner, wheelRadius, z), new Vector3(outer, wheelRadius, z), wheelRadius, 10, Tyre);
                mesh.Cylinder(new Vector3(outer, wheelRadius, z), new Vector3(outer + side * 0.015f, wheelRadius, z), wheelRadius * 0.55f, 8, Rim);
            }
        }
        // Bumpers reach 0.02 into the body and 0.08 beyond it, leaving no gap at either end.
        mesh.Box(new Vector3(-halfW + 0.05f, 0.25f, halfL - 0.02f), new Vector3(halfW - 0.05f, 0.42f, halfL + 0.08f), Dark);
        mesh.Box(new Vector3(-halfW + 0.05f, 0.25f, -halfL - 0.08f), new Vector3(halfW - 0.05f, 0.42f, -halfL + 0.02f), Dark);
        var lightY = shape.BodyHeight - 0.18f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The lower x edge of a lamp 0.33 wide, so the two sides need different offsets to
            // mirror. With halfW 0.9 the lamps cover 0.45 to 0.78 and -0.78 to -0.45.
            var x0 = side > 0 ? halfW - 0.45f : -halfW + 0.12f;
            mesh.Box(new Vector3(x0, lightY, halfL - 0.03f), new Vector3(x0 + 0.33f, lightY + 0.12f, halfL + 0.02f), Headlight);
            mesh.Box(new Vector3(x0, lightY, -halfL - 0.02f), new Vector3(x0 + 0.33f, lightY + 0.12f, -halfL + 0.03f), Taillight);
        }
        AddExtra(mesh, shape, halfL, halfW);
        return mesh.Build("stand-in trim");
    }

    /// <summary>
    /// Works from the cabin span even when the cabin height is 0, so open cars still need sensible
    /// CabinFront and CabinBack values to place the roll bar, windscreen and seats.
    /// </summary>
    private static void AddExtra(MenuMeshBuilder mesh, StandInCarShape shape, float halfL, float halfW)
    {
        var roofY = shape.BodyHeight + shape.CabinHeight;
        var (front, back) = CabinSpan(shape);
        var middle = (front + back) * 0.5f;
        switch (shape.Extra)
        {
            case StandInExtra.LightBar:
                // Two halves with a 0.04 gap between them, standing on the roof at the middle of
                // the cabin.
                mesh.Box(new Vector3(-0.55f, roofY, middle - 0.14f), new Vector3(-0.02f, roofY + 0.14f, middle + 0.14f), Siren);
                mesh.Box(new Vector3(0.02f, roofY, middle - 0.14f), new Vector3(0.55f, roofY + 0.14f, middle + 0.14f), SirenBlue);
                break;
            case StandInExtra.RollBar:
                // Two posts at the cabin's back joined by a bar over their top 0.1, then a low
                // block between them further forward.
                mesh.Box(new Vector3(-halfW + 0.15f, shape.BodyHeight, back - 0.06f), new Vector3(-halfW + 0.27f, shape.BodyHeight + 0.75f, back + 0.06f), Dark);
                mesh.Box(new Vector3(halfW - 0.27f, shape.BodyHeight, back - 0.06f), new Vector3(halfW - 0.15f, shape.BodyHeight + 0.75f, back + 0.06f), Dark);
                mesh.Box(new Vector3(-halfW + 0.15f, shape.BodyHeight + 0.65f, back - 0.06f), new Vector3(halfW - 0.15f, shape.BodyHeight + 0.75f, back + 0.06f), Dark);
                mesh.Box(new Vector3(-halfW + 0.3f, shape.BodyHeight, middle - 0.3f), new Vector3(halfW - 0.3f, shape.BodyHeight + 0.35f, middle + 0.1f), Dark);
                break;
            case StandInExtra.Windscreen:
                mesh.Frustum(new Vector3(-halfW + 0.15f, shape.BodyHeight, front - 0.08f), new Vector3(halfW - 0.15f, shape.BodyHeight + 0.38f, front), new Vector2(0f, 0f), new Vector2(0f, -0.12f), Glass);
                mesh.Box(new Vector3(-halfW + 0.3f, shape.BodyHeight, middle - 0.4f), new Vector3(halfW - 0.3f, shape.BodyHeight + 0.3f, middle), Dark);
                break;
            case StandInExtra.Bed:
                // A thin dark slab rising 0.01 above the body so it is not hidden inside the
                // paint. It ends 0.1 behind the cabin.
                mesh.Box(new Vector3(-halfW + 0.1f, shape.BodyHeight - 0.02f, -halfL + 0.1f), new Vector3(halfW - 0.1f, shape.BodyHeight + 0.01f, back - 0.1f), Dark);
                break;
            case StandInExtra.Hay:
                for (var i = 0; i < 3; i++)
                {
                    // Bales 0.75 long every 0.85 leave gaps of 0.1. Measured from the tail they
                    // start at 0.2, 1.05 and 1.9, and the last ends at 2.65, which is not checked
                    // against the cabin's back.
                    var z0 = -halfL + 0.2f + i * 0.85f;
                    mesh.Box(new Vector3(-halfW + 0.15f, shape.BodyHeight, z0), new Vector3(halfW - 0.15f, shape.BodyHeight + 0.55f, z0 + 0.75f), HayColor);
                }
                // The upper bale spans 0.6 to 1.5 from the tail, bridging the first gap and
                // resting on the first two bales.
                mesh.Box(new Vector3(-halfW + 0.35f, shape.BodyHeight + 0.55f, -halfL + 0.6f), new Vector3(halfW - 0.35f, shape.BodyHeight + 1.0f, -halfL + 1.5f), HayColor);
                break;
        }
    }

    // The cabin's nose-side and tail-side z.
    private static (float Front, float Back) CabinSpan(StandInCarShape shape)
    {
        var halfL = shape.Length * 0.5f;
        // CabinFront and CabinBack are fractions of the length measured from the nose, so
        // CabinBack must be the larger. With length 4 and fractions 0.3 and 0.8, front is 2 - 1.2
        // = 0.8 and back is 2 - 3.2 = -1.2.
        return (halfL - shape.CabinFront * shape.Length, halfL - shape.CabinBack * shape.Length);
    }
}
