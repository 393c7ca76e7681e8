using Velota.Host.Rendering;

namespace Velota.Game.Content.Snow;

/// <summary>The snow's colours: white and blue-grey shade, dark pines, warm timber and lit windows against the cold.</summary>
public static class SnowPalette
{
    /// <summary>The pale sky and the fog the road fades into.</summary>
    public static readonly Color Sky = Color.FromHex("#DCE6F0");

    /// <summary>Fresh snow in light.</summary>
    public static readonly Color Snow = Color.FromHex("#F4F7FB");

    /// <summary>Snow in shade and the drifts' hollows.</summary>
    public static readonly Color SnowShade = Color.FromHex("#CBD7E6");

    /// <summary>Old, trodden snow by the road.</summary>
    public static readonly Color SnowGrey = Color.FromHex("#B3BCC8");

    /// <summary>Ice on ponds and rinks.</summary>
    public static readonly Color Ice = Color.FromHex("#A9CFE4");

    /// <summary>The road's asphalt, cold and grey.</summary>
    public static readonly Color Asphalt = Color.FromHex("#4F535B");

    /// <summary>The road's packed snow and gravel.</summary>
    public static readonly Color Dirt = Color.FromHex("#A39A93");

    /// <summary>Pine needles in shade.</summary>
    public static readonly Color PineDark = Color.FromHex("#24453A");

    /// <summary>Pine needles in light.</summary>
    public static readonly Color Pine = Color.FromHex("#35604F");

    /// <summary>Tree bark.</summary>
    public static readonly Color Bark = Color.FromHex("#4E3A2E");

    /// <summary>Chalet timber.</summary>
    public static readonly Color Timber = Color.FromHex("#93603C");

    /// <summary>Dark timber beams and log walls.</summary>
    public static readonly Color TimberDark = Color.FromHex("#5E3B27");

    /// <summary>Plastered chalet ground floors.</summary>
    public static readonly Color Plaster = Color.FromHex("#E9E1D2");

    /// <summary>Red roofs and barn walls.</summary>
    public static readonly Color BarnRed = Color.FromHex("#9C3A30");

    /// <summary>Slate and metal roofs.</summary>
    public static readonly Color Slate = Color.FromHex("#4C5664");

    /// <summary>Grey stone and rock.</summary>
    public static readonly Color Stone = Color.FromHex("#7F858F");

    /// <summary>Lit windows.</summary>
    public static readonly Color Window = Color.FromHex("#F2C46B");

    /// <summary>Dark glass.</summary>
    public static readonly Color Glass = Color.FromHex("#3A4D63");

    /// <summary>Steel, lift towers and poles.</summary>
    public static readonly Color Steel = Color.FromHex("#9AA3AE");

    /// <summary>Lift chairs, signs and the scarf of the snowman.</summary>
    public static readonly Color Red = Color.FromHex("#D23C32");

    /// <summary>Hay under its snow.</summary>
    public static readonly Color Hay = Color.FromHex("#C9AE62");

    /// <summary>The snowman's nose, and warm trims.</summary>
    public static readonly Color Orange = Color.FromHex("#EE8A2C");

    /// <summary>Lettering and coal.</summary>
    public static readonly Color Ink = Color.FromHex("#22252B");
}
