using Velota.Host.Rendering;

namespace Velota.Game.Content.Desert;

/// <summary>The desert's colours: warm sand, mesas and a pale sky, with saturated accents for what matters.</summary>
public static class DesertPalette
{
    /// <summary>The sky and the fog the road dissolves into.</summary>
    public static readonly Color Sky = Color.FromHex("#F2C79B");

    /// <summary>Light sand.</summary>
    public static readonly Color Sand = Color.FromHex("#E3B27A");

    /// <summary>Darker sand and packed earth.</summary>
    public static readonly Color SandDark = Color.FromHex("#C98F5A");

    /// <summary>The road's asphalt.</summary>
    public static readonly Color Asphalt = Color.FromHex("#4A4A50");

    /// <summary>Dirt: the dust a car throws and wears on its body.</summary>
    public static readonly Color Dirt = Color.FromHex("#B98155");

    /// <summary>
    /// The dirt road: packed, wheel-darkened earth a clear step darker and redder than the
    /// darkest sand, so a dirt stretch reads as road and not as more desert.
    /// </summary>
    public static readonly Color DirtRoad = Color.FromHex("#8C5536");

    /// <summary>Cactus green.</summary>
    public static readonly Color Cactus = Color.FromHex("#5E8C4A");

    /// <summary>Dry bush olive.</summary>
    public static readonly Color Bush = Color.FromHex("#8A8A4A");

    /// <summary>Mesa red rock.</summary>
    public static readonly Color Mesa = Color.FromHex("#B5553A");

    /// <summary>The mesas' lighter bands.</summary>
    public static readonly Color MesaBand = Color.FromHex("#CF7A52");

    /// <summary>Grey rock.</summary>
    public static readonly Color Rock = Color.FromHex("#9C7E66");

    /// <summary>Adobe walls.</summary>
    public static readonly Color Adobe = Color.FromHex("#E8C9A0");

    /// <summary>Whitewashed walls.</summary>
    public static readonly Color Whitewash = Color.FromHex("#F3E6D0");

    /// <summary>Terracotta roofs.</summary>
    public static readonly Color Terracotta = Color.FromHex("#B8643E");

    /// <summary>Weathered timber.</summary>
    public static readonly Color Timber = Color.FromHex("#8B5E3C");

    /// <summary>Dark timber and shadows under roofs.</summary>
    public static readonly Color TimberDark = Color.FromHex("#5C3B25");

    /// <summary>Barn red.</summary>
    public static readonly Color BarnRed = Color.FromHex("#A63A2B");

    /// <summary>Faded turquoise trim.</summary>
    public static readonly Color Turquoise = Color.FromHex("#4FA3A0");

    /// <summary>Window glass.</summary>
    public static readonly Color Glass = Color.FromHex("#3B5870");

    /// <summary>Concrete and kerbs.</summary>
    public static readonly Color Concrete = Color.FromHex("#CFC4B4");

    /// <summary>Galvanised metal.</summary>
    public static readonly Color Metal = Color.FromHex("#9AA0A6");

    /// <summary>Rust.</summary>
    public static readonly Color Rust = Color.FromHex("#8E4A2A");

    /// <summary>Dark rubber and iron.</summary>
    public static readonly Color Iron = Color.FromHex("#2E2A2A");

    /// <summary>Bone.</summary>
    public static readonly Color Bone = Color.FromHex("#EDE3CF");

    /// <summary>Sign white.</summary>
    public static readonly Color SignWhite = Color.FromHex("#F7F3EA");

    /// <summary>Sign and lettering black.</summary>
    public static readonly Color Ink = Color.FromHex("#1F1F24");

    /// <summary>Gas stations' accent red.</summary>
    public static readonly Color GasRed = Color.FromHex("#E03C31");

    /// <summary>Gas stations' accent yellow.</summary>
    public static readonly Color GasYellow = Color.FromHex("#F7C31F");

    /// <summary>Coins and caps.</summary>
    public static readonly Color Gold = Color.FromHex("#F4C542");

    /// <summary>The coins' darker rim.</summary>
    public static readonly Color GoldDark = Color.FromHex("#C9962A");

    /// <summary>Doughnut icing.</summary>
    public static readonly Color Icing = Color.FromHex("#F08BB4");

    /// <summary>Doughnut dough.</summary>
    public static readonly Color Dough = Color.FromHex("#D9A066");

    /// <summary>Motel neon.</summary>
    public static readonly Color Neon = Color.FromHex("#FF4FA0");

    /// <summary>Police blue.</summary>
    public static readonly Color PoliceBlue = Color.FromHex("#1E4FD8");

    /// <summary>Police red light.</summary>
    public static readonly Color PoliceRed = Color.FromHex("#E52B2B");

    /// <summary>Rocket stage colours, one per difficulty stage.</summary>
    public static readonly Color[] RocketStages = [Color.FromHex("#3DBE5A"), Color.FromHex("#2F8FE8"), Color.FromHex("#E8452F")];
}
