using Velota.Game.Content.Desert;
using Velota.Game.Content.Shapes;
using Velota.Game.Road;
using Velota.Host.Rendering;
using D = Velota.Game.Content.Desert.DesertPalette;
using P = Velota.Game.Content.Snow.SnowPalette;

namespace Velota.Game.Content.Snow;

/// <summary>The snow's material set, light and air, and the re-dressing that puts the shared stops and signs under snow.</summary>
internal static class SnowLook
{
    /// <summary>Cold light from a low sun and a pale fog the road fades into.</summary>
    public static readonly TrackStyle Style = new(P.Sky, new Color(0.66f, 0.7f, 0.78f), Color.FromHex("#F3F6FF"), 0.68f, 50, 230, [P.Asphalt, P.Dirt], Color.FromHex("#2F6FD0"));

    /// <summary>The desert's colours in the shared models, turned to the snow's, with snow on everything above head height that faces the sky.</summary>
    public static MeshRestyle Restyle() => new(
    [
        (D.Sand, P.Snow), (D.SandDark, P.SnowShade), (D.Dirt, P.SnowGrey), (D.Cactus, P.Pine), (D.Bush, P.PineDark),
        (D.Mesa, P.Stone), (D.MesaBand, P.SnowShade), (D.Rock, P.Stone), (D.Adobe, P.Plaster), (D.Whitewash, P.Plaster),
        (D.Terracotta, P.BarnRed), (D.Turquoise, P.Slate), (D.Concrete, P.SnowGrey),
    ], P.Snow, snowAbove: 1.2f);

    /// <summary>Snow on the traffic's roofs and bonnets.</summary>
    public static MeshRestyle TrafficRestyle() => new([], P.Snow, snowAbove: 0.75f);

    /// <summary>The snow's material set.</summary>
    public static EnviroSetup Setup() => DesertLook.MakeSetup("Snow", DesertLook.Dunes("snow drifts", 64, P.Snow, P.SnowShade), P.Asphalt, P.Dirt, P.Snow.WithAlpha(0.85f), grainSeed: 23);
}
