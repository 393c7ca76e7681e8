using System.Numerics;
using Velota.Game.Content.Shapes;
using Velota.Game.Road;
using Velota.Host.Rendering;
using D = Velota.Game.Content.DesertPalette;
using P = Velota.Game.Content.Forest.ForestPalette;

namespace Velota.Game.Content.Forest;

/// <summary>The forest's material set, light and air, and the re-dressing of the shared stops and signs in the forest's colours.</summary>
internal static class ForestLook
{
    /// <summary>Soft daylight through a green-grey haze.</summary>
    public static readonly TrackStyle Style = new(P.Sky, new Color(0.55f, 0.6f, 0.54f), Color.FromHex("#FFF2D8"), 0.72f, 35, 170, [P.Asphalt, P.Dirt], Color.FromHex("#D8A22C"));

    /// <summary>The desert's colours in the shared models, turned to the forest's.</summary>
    public static MeshRestyle Restyle() => new(
    [
        (D.Sand, P.Grass), (D.SandDark, P.GrassDark), (D.Dirt, P.Dirt), (D.Cactus, P.Leaf), (D.Bush, P.LeafDark),
        (D.Mesa, P.Stone), (D.MesaBand, P.Stone), (D.Rock, P.Stone), (D.Adobe, P.Plaster), (D.Whitewash, P.Plaster),
        (D.Terracotta, P.RoofRed), (D.Turquoise, P.TrainGreen),
    ]);

    /// <summary>The forest's material set.</summary>
    public static EnviroSetup Setup()
    {
        var road = new Material("forest road", MaterialShader.Road) { MainTexture = DesertLook.Grain("asphalt grain", 64, 0.1f, 31), MainTextureScale = new Vector2(1, 1) };
        road.SetColor(Material.AsphaltColorProperty, P.Asphalt);
        road.SetColor(Material.DirtColorProperty, P.Dirt);
        var ground = new Material("forest ground") { MainTexture = DesertLook.Dunes("meadow", 64, P.Grass, P.Moss), MainTextureScale = new Vector2(GroundPatch.TextureRepeats, GroundPatch.TextureRepeats) };
        var dust = new Material("forest dust", MaterialShader.Transparent) { Color = P.Dirt.WithAlpha(0.8f) };
        return new EnviroSetup
        {
            enviroName = "Forest",
            enviroA = new Material("forest walls"),
            enviroARoof = new Material("forest roofs"),
            enviroB = new Material("forest nature"),
            enviroPowerup = new Material("forest stops"),
            powerup = new Material("forest pickups", MaterialShader.Unlit),
            ground = ground,
            road = road,
            dustParticle = dust,
        };
    }
}
