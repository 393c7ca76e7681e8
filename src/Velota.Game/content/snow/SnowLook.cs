using System.Numerics;
using Velota.Game.Content.Shapes;
using Velota.Game.Road;
using Velota.Host.Rendering;
using D = Velota.Game.Content.DesertPalette;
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

    /// <summary>The snow's material set.</summary>
    public static EnviroSetup Setup()
    {
        var road = new Material("snow road", MaterialShader.Road) { MainTexture = DesertLook.Grain("frosted asphalt grain", 64, 0.12f, 23), MainTextureScale = new Vector2(1, 1) };
        road.SetColor(Material.AsphaltColorProperty, P.Asphalt);
        road.SetColor(Material.DirtColorProperty, P.Dirt);
        var ground = new Material("snow ground") { MainTexture = DesertLook.Dunes("snow drifts", 64, P.Snow, P.SnowShade), MainTextureScale = new Vector2(GroundPatch.TextureRepeats, GroundPatch.TextureRepeats) };
        var dust = new Material("snow powder", MaterialShader.Transparent) { Color = P.Snow.WithAlpha(0.85f) };
        return new EnviroSetup
        {
            enviroName = "Snow",
            enviroA = new Material("snow walls"),
            enviroARoof = new Material("snow roofs"),
            enviroB = new Material("snow nature"),
            enviroPowerup = new Material("snow stops"),
            powerup = new Material("snow pickups", MaterialShader.Unlit),
            ground = ground,
            road = road,
            dustParticle = dust,
        };
    }
}
