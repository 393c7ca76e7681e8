/*
 * Builds a car's geometry from the measures in its CarShape, as separate meshes so that the caller
 * can give each its own material. Shell and Details are two halves of one body: both start from
 * Measures and must agree on where the cabin, roof and nose lie, or gaps open between paint and
 * glass. The Extras flags add parts to one or both of them. Heights are relative to the car's
 * root, so the ground lies at -RootHeight; wheels are built around their own centre instead. No
 * state is kept between calls.
 */
using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Cars;

/// <summary>The meshes of one body: the painted shell, the unpainted details, a wheel and the shield bubble.</summary>
internal static class CarBodyMeshes
{
    /// <summary>Height of the car's root above the ground: body meshes are built that far down.</summary>
    public const float RootHeight = 0.65f;

    /// <summary>
    /// The shell uses this white throughout, so its colour is left to the material.
    /// </summary>
    private static readonly Color Paint = Color.White;
    private static readonly Color Glass = Color.FromHex("#27313F");
    private static readonly Color Trim = Color.FromHex("#2A2A2E");
    private static readonly Color Chrome = Color.FromHex("#B8BCC4");
    private static readonly Color Lamp = Color.FromHex("#FFF4C8");
    private static readonly Color TailLamp = Color.FromHex("#D0302A");
    private static readonly Color Hay = Color.FromHex("#E2C15A");
    private static readonly Color Rubber = Color.FromHex("#1E1E22");
    private static readonly Color Hub = Color.FromHex("#9EA3AB");

    /// <summary>The shell that takes the paint: lower body, bonnet, roof and the painted extras.</summary>
    public static Mesh Shell(CarShape s, string name)
    {
        var b = new ShapeBuilder(s.Length, s.Roof, -RootHeight);
        var (l, w, y0, belt, roof, cabinRear, cabinFront) = Measures(s);

        // Lower body in two halves, so the bonnet can slope down to the nose.
        b.Hull(new Vector3(-w, y0, -l), new Vector3(w, belt, cabinFront), new Vector2(0.97f, 1f), Vector2.One, Vector2.Zero, Paint);
        var noseLength = l - cabinFront;
        // The top is 0.96 as long as the base, which would pull it in by 2% at each end; shifting
        // it back by 2% keeps its rear edge flush with the cabin half.
        b.Hull(new Vector3(-w, y0, cabinFront), new Vector3(w, belt - s.NoseDrop, l), new Vector2(0.95f, 0.96f), Vector2.One,
            new Vector2(0f, -noseLength * 0.02f), Paint);
        // A wedge laid on the lowered nose makes the slope, rising to the belt at the cabin and
        // ending 15% short of the nose. Its top is only 0.05 of its length, and the shift of 0.475
        // puts that edge at the rear: 0.475 + 0.025 is half the length. Without a nose drop it
        // would have no height, so it is skipped.
        if (s.NoseDrop > 0f)
            b.Hull(new Vector3(-w * 0.97f, belt - s.NoseDrop, cabinFront), new Vector3(w * 0.97f, belt, l - noseLength * 0.15f),
                new Vector2(0.98f, 0.05f), Vector2.One, new Vector2(0f, -(noseLength * 0.85f) * 0.475f), Paint);

        if ((s.Extras & CarExtras.Open) == 0)
        {
            var roofLength = (cabinFront - cabinRear) * s.CabinTaper;
            // Uses the same taper and backward shift as the closed cabin's glass in Details, so
            // the panel sits over the glass top. A cabin from -1 to 0.6 with taper 0.7 gives a
            // roof 1.12 long, centred at -0.2 - 0.072 = -0.272.
            var roofCentre = (cabinFront + cabinRear) * 0.5f - (cabinFront - cabinRear) * (1f - s.CabinTaper) * 0.15f;
            b.Box(new Vector3(0f, roof - 0.04f, roofCentre), new Vector3(s.Width * (0.55f + 0.35f * s.CabinTaper), 0.08f, roofLength), Paint);
        }
        if ((s.Extras & CarExtras.Bed) != 0)
        {
            var bedFront = cabinRear;
            // The bed runs from the tail at -l to the back of the cabin. With l = 2.4 and
            // cabinRear = -0.4 it is 2.0 long and centred at -1.4.
            var bedLength = bedFront + l;
            var bedZ = -l + bedLength * 0.5f;
            // Walls 0.36 high, centred 0.18 above the belt, stand right on the belt line, and the
            // 0.06 inset keeps their outer faces flush with the flanks.
            b.Box(new Vector3(-w + 0.06f, belt + 0.18f, bedZ), new Vector3(0.12f, 0.36f, bedLength), Paint);
            b.Box(new Vector3(w - 0.06f, belt + 0.18f, bedZ), new Vector3(0.12f, 0.36f, bedLength), Paint);
            b.Box(new Vector3(0f, belt + 0.18f, -l + 0.06f), new Vector3(s.Width, 0.36f, 0.12f), Paint);
        }
        if ((s.Extras & CarExtras.Spoiler) != 0)
        {
            b.Box(new Vector3(0f, belt + 0.32f, -l + 0.25f), new Vector3(s.Width * 0.9f, 0.06f, 0.35f), Paint);
            // The struts reach from the belt to 0.30 above it, just into the wing, whose underside
            // is at 0.29, so no gap shows.
            b.Box(new Vector3(-w * 0.6f, belt + 0.15f, -l + 0.3f), new Vector3(0.08f, 0.3f, 0.15f), Paint);
            b.Box(new Vector3(w * 0.6f, belt + 0.15f, -l + 0.3f), new Vector3(0.08f, 0.3f, 0.15f), Paint);
        }
        if ((s.Extras & CarExtras.Scoop) != 0)
        {
            // With a roof rack the scoop goes on the roof, in the middle of the cabin; otherwise
            // it sits on the bonnet, a little behind its middle, at the mean height of the slope.
            var z = (s.Extras & CarExtras.RoofRack) != 0 ? (cabinFront + cabinRear) * 0.5f : (cabinFront + l) * 0.45f;
            var y = (s.Extras & CarExtras.RoofRack) != 0 ? roof : belt - s.NoseDrop * 0.5f;
            b.Hull(new Vector3(-0.25f, y, z - 0.35f), new Vector3(0.25f, y + 0.16f, z + 0.35f), new Vector2(0.8f, 0.5f), Vector2.One, new Vector2(0f, -0.15f), Paint);
        }
        return b.Build(name);
    }

    /// <summary>Glass, bumpers, lamps, racks, bars and cargo: everything the paint does not cover.</summary>
    public static Mesh Details(CarShape s, string name)
    {
        var b = new ShapeBuilder(s.Length, s.Roof, -RootHeight);
        var (l, w, y0, belt, roof, cabinRear, cabinFront) = Measures(s);
        var open = (s.Extras & CarExtras.Open) != 0;

        // A closed cabin stops 0.08 below the roof, exactly where the shell's roof panel begins.
        // An open car has no panel, and its windscreen reaches 60% of the way from belt to roof.
        var cabinTop = open ? belt + (roof - belt) * 0.6f : roof - 0.08f;
        if (open)
        {
            // Only a raked windscreen and two seats stand above the tub.
            b.Hull(new Vector3(-w * 0.85f, belt, cabinFront - 0.12f), new Vector3(w * 0.85f, cabinTop, cabinFront), new Vector2(0.95f, 1f), Vector2.One, new Vector2(0f, -0.3f), Glass);
            b.Box(new Vector3(-w * 0.4f, belt + 0.25f, (cabinRear + cabinFront) * 0.5f - 0.3f), new Vector3(0.5f, 0.5f, 0.2f), Trim);
            b.Box(new Vector3(w * 0.4f, belt + 0.25f, (cabinRear + cabinFront) * 0.5f - 0.3f), new Vector3(0.5f, 0.5f, 0.2f), Trim);
        }
        else
        {
            // Taper shortens the top of the glass and narrows it too, from 0.95 of the base width
            // at taper 1 towards 0.6. The shift must stay equal to the one in Shell's roofCentre.
            b.Hull(new Vector3(-w * 0.93f, belt, cabinRear), new Vector3(w * 0.93f, cabinTop, cabinFront),
                new Vector2(0.6f + 0.35f * s.CabinTaper, s.CabinTaper), Vector2.One,
                new Vector2(0f, -(cabinFront - cabinRear) * (1f - s.CabinTaper) * 0.15f), Glass);
        }

        // Bumpers, lamps and the dark grille.
        b.Box(new Vector3(0f, y0 + 0.12f, l + 0.04f), new Vector3(s.Width * 0.98f, 0.22f, 0.14f), Trim);
        b.Box(new Vector3(0f, y0 + 0.12f, -l - 0.04f), new Vector3(s.Width * 0.98f, 0.22f, 0.14f), Trim);
        // Lamps follow the nose down, but the lower bound keeps their bottom edge at y0 + 0.25 or
        // higher, clear of the bumper's top at y0 + 0.23. CarBodies repeats this formula for the
        // headlight glow.
        var lampY = MathF.Max(y0 + 0.32f, belt - s.NoseDrop - 0.12f);
        b.Box(new Vector3(-w * 0.7f, lampY, l + 0.01f), new Vector3(0.34f, 0.14f, 0.06f), Lamp);
        b.Box(new Vector3(w * 0.7f, lampY, l + 0.01f), new Vector3(0.34f, 0.14f, 0.06f), Lamp);
        b.Box(new Vector3(0f, lampY - 0.02f, l + 0.01f), new Vector3(s.Width * 0.35f, 0.12f, 0.05f), Trim);
        b.Box(new Vector3(-w * 0.72f, belt - 0.15f, -l - 0.01f), new Vector3(0.3f, 0.12f, 0.06f), TailLamp);
        b.Box(new Vector3(w * 0.72f, belt - 0.15f, -l - 0.01f), new Vector3(0.3f, 0.12f, 0.06f), TailLamp);

        if ((s.Extras & CarExtras.BullBar) != 0)
        {
            // Stands at l + 0.2 so that its back face, at l + 0.16, clears the bumper's front at l
            // + 0.11.
            b.Box(new Vector3(0f, y0 + 0.45f, l + 0.2f), new Vector3(s.Width * 0.8f, 0.08f, 0.08f), Chrome);
            b.Box(new Vector3(-w * 0.5f, y0 + 0.3f, l + 0.2f), new Vector3(0.08f, 0.5f, 0.08f), Chrome);
            b.Box(new Vector3(w * 0.5f, y0 + 0.3f, l + 0.2f), new Vector3(0.08f, 0.5f, 0.08f), Chrome);
        }
        if ((s.Extras & CarExtras.RoofRack) != 0)
        {
            var z = (cabinRear + cabinFront) * 0.5f;
            // The rails take 80% of the roof panel's length, and the crossbars sit 35% of the rail
            // length either side of the middle.
            var len = (cabinFront - cabinRear) * s.CabinTaper * 0.8f;
            b.Box(new Vector3(-w * 0.5f, roof + 0.08f, z), new Vector3(0.06f, 0.06f, len), Chrome);
            b.Box(new Vector3(w * 0.5f, roof + 0.08f, z), new Vector3(0.06f, 0.06f, len), Chrome);
            b.Box(new Vector3(0f, roof + 0.08f, z - len * 0.35f), new Vector3(s.Width * 0.55f, 0.05f, 0.06f), Chrome);
            b.Box(new Vector3(0f, roof + 0.08f, z + len * 0.35f), new Vector3(s.Width * 0.55f, 0.05f, 0.06f), Chrome);
        }
        if ((s.Extras & CarExtras.RollCage) != 0)
        {
            // The hoop stands 0.1 inside the back of the cabin; the side bars then run from it
            // exactly to cabinFront, which needs a cabin longer than 0.1.
            var z = cabinRear + 0.1f;
            b.Box(new Vector3(-w * 0.8f, (belt + roof) * 0.5f, z), new Vector3(0.08f, roof - belt, 0.08f), Chrome);
            b.Box(new Vector3(w * 0.8f, (belt + roof) * 0.5f, z), new Vector3(0.08f, roof - belt, 0.08f), Chrome);
            b.Box(new Vector3(0f, roof, z), new Vector3(s.Width * 0.8f, 0.08f, 0.08f), Chrome);
            b.Box(new Vector3(-w * 0.8f, roof, (z + cabinFront) * 0.5f), new Vector3(0.08f, 0.08f, cabinFront - z), Chrome);
            b.Box(new Vector3(w * 0.8f, roof, (z + cabinFront) * 0.5f), new Vector3(0.08f, 0.08f, cabinFront - z), Chrome);
        }
        if ((s.Extras & CarExtras.HayBales) != 0)
        {
            var bedLength = cabinRear + l;
            // Two rows share the bed. A bed 2.0 long gives bales of 0.9, covering 0.1 to 1.0 and
            // 1.05 to 1.95 from the tail. The bed must be longer than 0.2 for the length to stay
            // positive.
            var baleLength = bedLength / 2f - 0.1f;
            for (var i = 0; i < 2; i++)
            {
                var z = -l + 0.1f + baleLength * (i + 0.5f) + 0.05f * i;
                b.Box(new Vector3(-w * 0.45f, belt + 0.3f, z), new Vector3(w * 0.85f, 0.55f, baleLength), Hay);
                b.Box(new Vector3(w * 0.45f, belt + 0.3f, z), new Vector3(w * 0.85f, 0.55f, baleLength), Hay);
            }
            // One more bale on top, centred on the bed; its underside at belt + 0.575 meets the
            // tops of the lower ones.
            b.Box(new Vector3(0f, belt + 0.85f, -l + bedLength * 0.5f), new Vector3(w * 0.85f, 0.55f, baleLength), Hay);
        }
        return b.Build(name);
    }

    // Half length and width, then the heights of the underside, the belt line and the roof above
    // the car's root, then where the cabin begins and ends along the car.
    private static (float L, float W, float Y0, float Belt, float Roof, float CabinRear, float CabinFront) Measures(CarShape s) =>
        (s.Length * 0.5f, s.Width * 0.5f, s.Clearance - RootHeight, s.Belt - RootHeight, s.Roof - RootHeight, s.CabinRear * s.Length, s.CabinFront * s.Length);

    /// <summary>The police light bar: red on the left, blue on the right.</summary>
    public static Mesh LightBar(CarShape s, bool big)
    {
        var b = new ShapeBuilder(s.Length, s.Roof, -RootHeight);
        var roof = s.Roof - RootHeight;
        var z = (s.CabinRear + s.CabinFront) * 0.5f * s.Length;
        // Despite the name, this is the full width of each lamp: centred half of it either side of
        // the middle, the two meet at x = 0. The base is 0.1 wider than both together.
        var half = s.Width * (big ? 0.36f : 0.3f);
        var height = big ? 0.2f : 0.14f;
        b.Box(new Vector3(0f, roof + 0.03f, z), new Vector3(half * 2f + 0.1f, 0.06f, 0.35f), Trim);
        b.Box(new Vector3(-half * 0.5f, roof + 0.06f + height * 0.5f, z), new Vector3(half, height, 0.3f), Color.FromHex("#FF2B2B"));
        b.Box(new Vector3(half * 0.5f, roof + 0.06f + height * 0.5f, z), new Vector3(half, height, 0.3f), Color.FromHex("#2B6BFF"));
        return b.Build("light bar");
    }

    /// <summary>A wheel centred on its node.</summary>
    public static Mesh Wheel(CarShape s) => new ShapeBuilder(s.Length, s.Roof, -RootHeight).Wheel(Vector3.Zero, s.WheelRadius, s.WheelRadius * 0.75f, Rubber, Hub).Build("wheel");

    /// <summary>The shield bubble around the whole car.</summary>
    public static Mesh Bubble(CarShape s)
    {
        // Leaves 0.5 of room at the sides, ends and top, while the bottom stays at ground level.
        var l = s.Length * 0.5f + 0.5f;
        var w = s.Width * 0.5f + 0.5f;
        return new ShapeBuilder(s.Length, s.Roof, -RootHeight)
            .Hull(new Vector3(-w, -RootHeight, -l), new Vector3(w, s.Roof - RootHeight + 0.5f, l), new Vector2(0.7f, 0.75f), Vector2.One, Vector2.Zero, Color.FromHex("#7FE3FF").WithAlpha(0.35f))
            .Build("shield");
    }

    /// <summary>A pair of small glowing squares: headlight beams, the shield's light.</summary>
    public static Mesh Glow(Vector3 left, Vector3 right, float size, Color color) =>
        new ShapeBuilder(1f, 1f).Box(left, new Vector3(size, size, 0.05f), color).Box(right, new Vector3(size, size, 0.05f), color).Build("glow");
}
