using Velota.Host.Rendering;

namespace Velota.Game.Content.Forest;

/// <summary>The forest's colours: deep greens, warm timber and plaster, red and slate roofs under a soft green-grey haze.</summary>
public static class ForestPalette
{
    /// <summary>The soft green-grey sky and fog.</summary>
    public static readonly Color Sky = Color.FromHex("#B9C7B8");

    /// <summary>Meadow grass.</summary>
    public static readonly Color Grass = Color.FromHex("#6F9A4C");

    /// <summary>Darker grass and the woods' floor.</summary>
    public static readonly Color GrassDark = Color.FromHex("#56793B");

    /// <summary>Moss and the forest floor in shade.</summary>
    public static readonly Color Moss = Color.FromHex("#46623A");

    /// <summary>Broadleaf crowns in light.</summary>
    public static readonly Color Leaf = Color.FromHex("#4E8C3E");

    /// <summary>Broadleaf crowns in shade.</summary>
    public static readonly Color LeafDark = Color.FromHex("#386A33");

    /// <summary>Birch leaves, light and yellowish.</summary>
    public static readonly Color BirchLeaf = Color.FromHex("#8DB353");

    /// <summary>Spruce and pine needles.</summary>
    public static readonly Color Needle = Color.FromHex("#2D553A");

    /// <summary>Bark.</summary>
    public static readonly Color Bark = Color.FromHex("#5A4230");

    /// <summary>Birch bark.</summary>
    public static readonly Color BirchBark = Color.FromHex("#E7E3D7");

    /// <summary>Timber walls and fences.</summary>
    public static readonly Color Timber = Color.FromHex("#9C6B43");

    /// <summary>Dark timber beams.</summary>
    public static readonly Color TimberDark = Color.FromHex("#63412A");

    /// <summary>Plaster walls.</summary>
    public static readonly Color Plaster = Color.FromHex("#EFE5CE");

    /// <summary>Ochre plaster.</summary>
    public static readonly Color Ochre = Color.FromHex("#D9A85B");

    /// <summary>Stone walls, kerbs and rocks.</summary>
    public static readonly Color Stone = Color.FromHex("#9A978D");

    /// <summary>Red tiled roofs.</summary>
    public static readonly Color RoofRed = Color.FromHex("#A4422F");

    /// <summary>Slate roofs.</summary>
    public static readonly Color Slate = Color.FromHex("#4E5560");

    /// <summary>Window glass.</summary>
    public static readonly Color Glass = Color.FromHex("#3C5468");

    /// <summary>Road asphalt.</summary>
    public static readonly Color Asphalt = Color.FromHex("#4C4E51");

    /// <summary>The dirt road's earth.</summary>
    public static readonly Color Dirt = Color.FromHex("#7B5F43");

    /// <summary>Rails and iron.</summary>
    public static readonly Color Iron = Color.FromHex("#3C3E42");

    /// <summary>The train's red coaches.</summary>
    public static readonly Color TrainRed = Color.FromHex("#A8322A");

    /// <summary>The locomotive's green.</summary>
    public static readonly Color TrainGreen = Color.FromHex("#2F5E48");

    /// <summary>Hay and straw.</summary>
    public static readonly Color Hay = Color.FromHex("#D6BC68");

    /// <summary>Flowers.</summary>
    public static readonly Color[] Flowers = [Color.FromHex("#E0485A"), Color.FromHex("#F2D04B"), Color.FromHex("#E9E6F2"), Color.FromHex("#B75BD1")];

    /// <summary>Lettering and dark trims.</summary>
    public static readonly Color Ink = Color.FromHex("#23252A");

    /// <summary>Painted signs.</summary>
    public static readonly Color SignWhite = Color.FromHex("#F6F2E8");
}
