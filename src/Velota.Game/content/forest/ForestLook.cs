using Velota.Game.Content.Desert;
using Velota.Game.Content.Shapes;
using Velota.Game.Road;
using Velota.Host.Rendering;
using D = Velota.Game.Content.Desert.DesertPalette;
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
    public static EnviroSetup Setup() => DesertLook.MakeSetup("Forest", DesertLook.Dunes("meadow", 64, P.Grass, P.Moss), P.Asphalt, P.Dirt, P.Dirt.WithAlpha(0.8f), grainSeed: 31);
}
