using Velota.Host.Rendering;

namespace Velota.Game.Menu;

/// <summary>Colour conversions the menu's own graphics share.</summary>
public static class UiColors
{
    /// <summary><paramref name="color"/> as it comes out of 8 bits per channel, as the vertex colours are stored.</summary>
    public static Color To8Bit(Color color) => Color.FromBytes(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
