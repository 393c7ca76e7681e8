/*
 * Builds the body meshes and measurements of the traffic cars and the patrol car. In each model +z
 * is the front, y 0 is the ground and x 0 the centre line. A model method stacks coloured boxes
 * and tapered blocks, has Trim add the parts common to all, and returns a CarShape with the
 * collision box and wheel positions. Wheels are left out of the body mesh so that callers can
 * place them as separate objects using Wheel. In Model, any index outside 0 to 4 gives the box
 * truck.
 */
using System.Numerics;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Traffic.TrafficPalette;

namespace Velota.Game.Content.Traffic;

/// <summary>The traffic's car models, about 1.8 by 4 units like the player's cars, each with its own silhouette.</summary>
internal static class TrafficCarModels
{
    /// <summary>How many distinct traffic models there are.</summary>
    public const int Count = 6;

    /// <summary>Traffic model <paramref name="index"/> (0 … <see cref="Count"/> − 1) in <paramref name="paint"/>.</summary>
    public static CarShape Model(int index, Color paint) => index switch
    {
        0 => Sedan(paint),
        1 => Pickup(paint),
        2 => Van(paint),
        3 => Hatchback(paint),
        4 => Wagon(paint),
        _ => BoxTruck(paint),
    };

    /// <summary>The patrol car: a black-and-white sedan with a light bar base on the roof (the lamps are a separate object).</summary>
    public static CarShape PoliceSedan()
    {
        // Later boxes are laid over the black sedan. The white one is 1.83 wide against the body's
        // 1.8, so it stands 0.015 proud on each side and shows as door panels.
        var mesh = SedanBody(P.PoliceBlack, P.PoliceBlack);
        mesh.Box(new Vector3(0, 0.62f, -0.15f), new Vector3(1.83f, 0.34f, 2.1f), P.PoliceWhite);
        // Spans y 1.30 to 1.38, just above the roof's top at 1.285. The light bar made in
        // PolicePatrolLot starts at 1.38.
        mesh.Box(new Vector3(0, 1.34f, -0.25f), new Vector3(1.16f, 0.08f, 0.34f), P.PoliceBlack);
        // Reaches z 2.27, beyond the bumper's 2.19. The collision box still ends at 2.1, as on the
        // plain sedan.
        mesh.Box(new Vector3(0, 0.52f, 2.2f), new Vector3(1.3f, 0.3f, 0.14f), P.PoliceBlack);
        return new CarShape("patrol sedan", mesh.Build("patrol sedan"), Axles(0.82f, 0.36f, 1.35f, -1.35f), 0.36f, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 1.4f, 4.2f));
    }

    private static CarShape Sedan(Color paint)
    {
        var mesh = SedanBody(paint, paint);
        return new CarShape("sedan", mesh.Build("sedan"), Axles(0.82f, 0.36f, 1.35f, -1.35f), 0.36f, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 1.4f, 4.2f));
    }

    /// <summary>
    /// The glass starts at y 0.72, exactly where the lower body ends. Its top is shifted by -0.05
    /// to z -0.25, the roof's centre, and the roof is slightly larger so that it caps the glass.
    /// The windscreen runs from z 0.85 at the bottom to 0.40 at the top. The patrol car uses this
    /// body too, so changes here show on both.
    /// </summary>
    private static LowPolyMesh SedanBody(Color paint, Color roof)
    {
        var mesh = new LowPolyMesh()
            .Box(new Vector3(0, 0.47f, 0), new Vector3(1.8f, 0.5f, 4.2f), paint)
            .Block(new Vector3(0, 0.98f, -0.2f), new Vector3(1.66f, 0.52f, 2.1f), 1.36f, 1.3f, -0.05f, P.Glass)
            .Box(new Vector3(0, 1.26f, -0.25f), new Vector3(1.38f, 0.05f, 1.34f), roof);
        return Trim(mesh, 0.82f, 2.1f, -2.1f, 0.55f);
    }

    /// <summary>
    /// The bed is open: three thin walls stand on the lower body's top at y 0.8, and a dark floor
    /// 0.02 thick lies between them. The floor is 1.66 wide because the side walls' inner faces are
    /// at x ±0.83.
    /// </summary>
    private static CarShape Pickup(Color paint)
    {
        var mesh = new LowPolyMesh()
            .Box(new Vector3(0, 0.52f, 0), new Vector3(1.86f, 0.56f, 4.6f), paint)
            .Block(new Vector3(0, 1.08f, 0.6f), new Vector3(1.72f, 0.56f, 1.4f), 1.46f, 0.95f, -0.12f, P.Glass)
            .Box(new Vector3(0, 1.38f, 0.52f), new Vector3(1.48f, 0.06f, 0.98f), paint)
            .Box(new Vector3(0.88f, 1.0f, -1.25f), new Vector3(0.1f, 0.4f, 2.05f), paint)
            .Box(new Vector3(-0.88f, 1.0f, -1.25f), new Vector3(0.1f, 0.4f, 2.05f), paint)
            .Box(new Vector3(0, 1.0f, -2.25f), new Vector3(1.86f, 0.4f, 0.1f), paint)
            .Box(new Vector3(0, 0.81f, -1.25f), new Vector3(1.66f, 0.02f, 2.0f), P.Undercarriage)
            .Box(new Vector3(0, 1.0f, -0.2f), new Vector3(1.7f, 0.4f, 0.08f), P.Chrome);
        // The result can be ignored because Trim adds to the mesh it is given. It must run before
        // Build, which makes the mesh from the parts added so far.
        Trim(mesh, 0.84f, 2.3f, -2.3f, 0.6f);
        return new CarShape("pickup", mesh.Build("pickup"), Axles(0.84f, 0.4f, 1.5f, -1.45f), 0.4f, new Vector3(0, 0.75f, 0), new Vector3(1.86f, 1.5f, 4.6f));
    }

    /// <summary>
    /// The side windows and stripes are thin slabs centred at x ±0.935, just outside the body's
    /// half width of 0.93, so they are not buried in the paint. The stripes use a fixed palette
    /// colour, not the car's own paint.
    /// </summary>
    private static CarShape Van(Color paint)
    {
        var mesh = new LowPolyMesh()
            .Block(new Vector3(0, 1.15f, -0.25f), new Vector3(1.86f, 1.5f, 3.9f), 1.8f, 3.6f, -0.15f, paint)
            .Block(new Vector3(0, 0.62f, 1.95f), new Vector3(1.86f, 0.44f, 0.5f), 1.8f, 0.4f, -0.05f, paint)
            .Block(new Vector3(0, 1.25f, 1.8f), new Vector3(1.7f, 0.8f, 0.2f), 1.7f, 0.05f, -0.2f, P.Glass)
            .Box(new Vector3(0.935f, 1.45f, 0.55f), new Vector3(0.02f, 0.42f, 1.5f), P.Glass)
            .Box(new Vector3(-0.935f, 1.45f, 0.55f), new Vector3(0.02f, 0.42f, 1.5f), P.Glass)
            .Box(new Vector3(0.935f, 1.0f, -0.9f), new Vector3(0.02f, 0.12f, 2.6f), P.Paint)
            .Box(new Vector3(-0.935f, 1.0f, -0.9f), new Vector3(0.02f, 0.12f, 2.6f), P.Paint);
        Trim(mesh, 0.82f, 2.2f, -2.2f, 0.55f);
        return new CarShape("van", mesh.Build("van"), Axles(0.84f, 0.38f, 1.45f, -1.5f), 0.38f, new Vector3(0, 1.0f, 0), new Vector3(1.86f, 2.0f, 4.4f));
    }

    /// <summary>
    /// The glass top is shifted back by 0.2, which makes the two ends differ: the windscreen leans
    /// 0.45 while the rear leans only 0.05, giving the steep tail.
    /// </summary>
    private static CarShape Hatchback(Color paint)
    {
        var mesh = new LowPolyMesh()
            .Box(new Vector3(0, 0.45f, 0), new Vector3(1.74f, 0.5f, 3.7f), paint)
            .Block(new Vector3(0, 0.96f, -0.35f), new Vector3(1.6f, 0.52f, 2.4f), 1.34f, 1.9f, -0.2f, P.Glass)
            .Box(new Vector3(0, 1.24f, -0.52f), new Vector3(1.36f, 0.05f, 1.9f), paint);
        Trim(mesh, 0.78f, 1.85f, -1.85f, 0.55f);
        return new CarShape("hatchback", mesh.Build("hatchback"), Axles(0.8f, 0.33f, 1.15f, -1.15f), 0.33f, new Vector3(0, 0.7f, 0), new Vector3(1.74f, 1.4f, 3.7f));
    }

    /// <summary>
    /// The long glass block runs from z -2.0 to 1.0, nearly to the tail at -2.25. The chrome roof
    /// rails start at y 1.30, just above the roof's top at 1.295.
    /// </summary>
    private static CarShape Wagon(Color paint)
    {
        var mesh = new LowPolyMesh()
            .Box(new Vector3(0, 0.46f, 0), new Vector3(1.82f, 0.5f, 4.5f), paint)
            .Block(new Vector3(0, 0.98f, -0.5f), new Vector3(1.68f, 0.54f, 3.0f), 1.42f, 2.7f, -0.1f, P.Glass)
            .Box(new Vector3(0, 1.27f, -0.6f), new Vector3(1.44f, 0.05f, 2.6f), paint)
            .Box(new Vector3(0.6f, 1.33f, -0.6f), new Vector3(0.05f, 0.06f, 2.4f), P.Chrome)
            .Box(new Vector3(-0.6f, 1.33f, -0.6f), new Vector3(0.05f, 0.06f, 2.4f), P.Chrome)
            .Box(new Vector3(0.915f, 0.55f, -0.3f), new Vector3(0.02f, 0.14f, 3.4f), P.Sleeper);
        Trim(mesh, 0.82f, 2.25f, -2.25f, 0.55f);
        return new CarShape("station wagon", mesh.Build("station wagon"), Axles(0.83f, 0.36f, 1.45f, -1.5f), 0.36f, new Vector3(0, 0.7f, 0), new Vector3(1.82f, 1.4f, 4.5f));
    }

    /// <summary>
    /// The cab and cargo box take the place of the single lower body used by the sedan. The cargo
    /// box is a fixed colour, so the paint shows only on the cab and on the side stripes, which
    /// stand just outside the box's half width of 1.05.
    /// </summary>
    private static CarShape BoxTruck(Color paint)
    {
        var mesh = new LowPolyMesh()
            .Box(new Vector3(0, 0.6f, 0), new Vector3(1.9f, 0.36f, 6.0f), P.Undercarriage)
            .Block(new Vector3(0, 1.25f, 2.2f), new Vector3(2.0f, 1.3f, 1.6f), 1.92f, 1.15f, -0.2f, paint)
            .Block(new Vector3(0, 1.62f, 2.42f), new Vector3(1.96f, 0.5f, 0.95f), 1.9f, 0.62f, -0.18f, P.Glass)
            .Box(new Vector3(0, 1.72f, -0.75f), new Vector3(2.1f, 2.2f, 4.4f), P.Paint)
            .Box(new Vector3(1.06f, 1.25f, -0.75f), new Vector3(0.02f, 0.32f, 4.3f), paint)
            .Box(new Vector3(-1.06f, 1.25f, -0.75f), new Vector3(0.02f, 0.32f, 4.3f), paint)
            .Box(new Vector3(0, 1.72f, -2.96f), new Vector3(0.04f, 2.1f, 0.02f), P.Post);
        Trim(mesh, 0.86f, 3.0f, -3.0f, 0.6f);
        // Written out by hand because Axles makes two axles and this truck has three. Code that
        // places wheels must go by the array's length, which is six here and four elsewhere.
        // Height 0.45 equals the wheel radius passed below.
        var wheels = new[]
        {
            new Vector3(0.86f, 0.45f, 2.15f), new Vector3(-0.86f, 0.45f, 2.15f),
            new Vector3(0.86f, 0.45f, -1.6f), new Vector3(-0.86f, 0.45f, -1.6f),
            new Vector3(0.86f, 0.45f, -2.55f), new Vector3(-0.86f, 0.45f, -2.55f),
        };
        return new CarShape("box truck", mesh.Build("box truck"), wheels, 0.45f, new Vector3(0, 1.45f, 0), new Vector3(2.1f, 2.9f, 6.0f));
    }

    // Bumpers, lamps and the dark underside every car shares.
    private static LowPolyMesh Trim(LowPolyMesh mesh, float halfTrack, float front, float back, float lampHeight)
    {
        // The back is passed as a negative z, so front - back is the body length: 2.1 and -2.1
        // give 4.2, and an underside 3.6 long. Lamps are centred 0.01 beyond the body's end and
        // are 0.06 deep, so they stick out 0.04 and stay visible. With a half track of 0.82 the
        // bumper is 1.84 wide.
        mesh.Box(new Vector3(0, lampHeight - 0.22f, front + 0.02f), new Vector3(2 * halfTrack + 0.2f, 0.2f, 0.14f), P.Bumper)
            .Box(new Vector3(0, lampHeight - 0.22f, back - 0.02f), new Vector3(2 * halfTrack + 0.2f, 0.2f, 0.14f), P.Bumper)
            .Box(new Vector3(halfTrack - 0.15f, lampHeight, front + 0.01f), new Vector3(0.34f, 0.14f, 0.06f), P.Headlight)
            .Box(new Vector3(0.15f - halfTrack, lampHeight, front + 0.01f), new Vector3(0.34f, 0.14f, 0.06f), P.Headlight)
            .Box(new Vector3(halfTrack - 0.12f, lampHeight, back - 0.01f), new Vector3(0.3f, 0.14f, 0.06f), P.TailLight)
            .Box(new Vector3(0.12f - halfTrack, lampHeight, back - 0.01f), new Vector3(0.3f, 0.14f, 0.06f), P.TailLight)
            .Box(new Vector3(0, 0.2f, 0), new Vector3(2 * halfTrack - 0.3f, 0.08f, front - back - 0.6f), P.Undercarriage);
        return mesh;
    }

    /// <summary>
    /// Each wheel centre is as high as its radius, so the tyre just touches y 0. The front pair
    /// comes first, and +x comes first within each pair.
    /// </summary>
    private static Vector3[] Axles(float halfTrack, float radius, float frontZ, float backZ) =>
    [
        new(halfTrack, radius, frontZ), new(-halfTrack, radius, frontZ),
        new(halfTrack, radius, backZ), new(-halfTrack, radius, backZ),
    ];

    /// <summary>A wheel centred on its own origin, turning about x.</summary>
    public static Mesh Wheel(float radius) => new LowPolyMesh()
        .CylinderX(Vector3.Zero, radius, 0.26f, 10, P.Tyre, P.Tyre)
        .CylinderX(Vector3.Zero, radius * 0.55f, 0.28f, 6, P.Hub, P.Hub)
        .Build("wheel");
}
