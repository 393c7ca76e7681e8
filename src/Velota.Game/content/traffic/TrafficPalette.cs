/*
 * Holds shared colours as static fields, built once when the class is initialised. Tumbleweeds,
 * for instance, passes WeedOuter and WeedInner to its mesh builder, which writes them into the
 * panels of cached meshes, so a colour is fixed when the mesh is first built. CarPaints is a
 * readonly reference, but its elements can still be assigned, so callers must treat the array as
 * constant.
 */
using Velota.Host.Rendering;

namespace Velota.Game.Content.Traffic;

/// <summary>The colours of the traffic, the police and the roadside hazards.</summary>
internal static class TrafficPalette
{
    public static readonly Color Glass = Color.FromHex("#2E3A48");
    public static readonly Color Tyre = Color.FromHex("#222226");
    public static readonly Color Hub = Color.FromHex("#A7A9AE");
    public static readonly Color Chrome = Color.FromHex("#C9CCD1");
    public static readonly Color Bumper = Color.FromHex("#3B3B40");
    public static readonly Color Headlight = Color.FromHex("#FFF3C4");
    public static readonly Color TailLight = Color.FromHex("#C8281E");
    public static readonly Color Hazard = Color.FromHex("#FFA41C");
    public static readonly Color Smoke = Color.FromHex("#6E6A66");
    public static readonly Color Steam = Color.FromHex("#D8D4CE");
    public static readonly Color Undercarriage = Color.FromHex("#2A2826");

    /// <summary>
    /// SirenOff is a colour of its own because TrafficMaterials.Lamp is unlit: scene light does not
    /// dim such a lamp, so its dark state has to come from the vertex colour.
    /// </summary>
    public static readonly Color PoliceWhite = Color.FromHex("#F1F1EE");
    public static readonly Color PoliceBlack = Color.FromHex("#1E2128");
    public static readonly Color SirenRed = Color.FromHex("#FF2A2A");
    public static readonly Color SirenBlue = Color.FromHex("#2A6BFF");
    public static readonly Color SirenOff = Color.FromHex("#5A5F6A");
    public static readonly Color LayBy = Color.FromHex("#5A5A60");
    public static readonly Color Paint = Color.FromHex("#E8E2CF");

    public static readonly Color Rail = Color.FromHex("#8A8F96");
    public static readonly Color Sleeper = Color.FromHex("#6B4A33");
    public static readonly Color Ballast = Color.FromHex("#9C8570");
    public static readonly Color BarrierRed = Color.FromHex("#D0302A");
    public static readonly Color BarrierWhite = Color.FromHex("#F4F0E6");
    public static readonly Color Post = Color.FromHex("#55585E");
    public static readonly Color Locomotive = Color.FromHex("#B5553A");
    public static readonly Color LocomotiveTrim = Color.FromHex("#F4C542");
    public static readonly Color Wagon = Color.FromHex("#7A6A58");
    public static readonly Color WagonRoof = Color.FromHex("#5E5246");

    /// <summary>
    /// WeedOuter colours nine long twigs and WeedInner six shorter ones inside them, so the darker
    /// tone reads as a core.
    /// </summary>
    public static readonly Color WeedOuter = Color.FromHex("#A8844F");
    public static readonly Color WeedInner = Color.FromHex("#7D5F36");
    public static readonly Color EagleBrown = Color.FromHex("#5B3A24");
    public static readonly Color EagleWhite = Color.FromHex("#F2EEE4");
    public static readonly Color Beak = Color.FromHex("#E2A12B");
    /// <summary>
    /// Built from floats to carry alpha: at 0.35, about 65 percent of the ground shows through
    /// under a blending material such as TrafficMaterials.Shade.
    /// </summary>
    public static readonly Color Shadow = new(0.2f, 0.13f, 0.08f, 0.35f);

    /// <summary>Faded paints of the traffic cars, one per model, warm enough for the desert and apart from the accents.</summary>
    public static readonly Color[] CarPaints =
    [
        Color.FromHex("#3E7C7A"), Color.FromHex("#D9A441"), Color.FromHex("#6A8FB3"),
        Color.FromHex("#8C3B3B"), Color.FromHex("#E8DCC0"), Color.FromHex("#7A8450"),
        Color.FromHex("#C46B3C"), Color.FromHex("#EDEDED"),
    ];
}
