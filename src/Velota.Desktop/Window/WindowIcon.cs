using Raylib_cs;
using Velota.Desktop.Packaging;
using Velota.Game.Content.Icon;

namespace Velota.Desktop.Window;

/// <summary>Gives the window the game's icon, drawn at the two sizes title bars and task switchers pick from.</summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [32, 64];

    public static unsafe void Apply()
    {
        var pixels = new byte[Sizes.Length][];
        for (var i = 0; i < Sizes.Length; i++)
            pixels[i] = PngFile.TopDownRgba(GameIcon.Draw(Sizes[i]));
        fixed (byte* small = pixels[0], large = pixels[1])
        {
            // The window system copies the pixels, so they need only live through the call.
            var images = stackalloc Image[2];
            images[0] = new Image { Data = small, Width = Sizes[0], Height = Sizes[0], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            images[1] = new Image { Data = large, Width = Sizes[1], Height = Sizes[1], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcons(images, 2);
        }
    }
}
